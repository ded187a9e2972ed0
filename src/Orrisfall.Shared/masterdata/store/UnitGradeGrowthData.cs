/*
 * Gathers a unit's growth rows, one per stat, into a single object of rate and minimum pairs. From
 * starts with rate 1 and minimum 0 and passes each row to Set. It reads neither unit_id nor
 * grade_number, so callers must pass the rows of one unit at one grade.
 */
namespace Orrisfall.Shared;

/// <summary>The stat growth of one unit at one grade.</summary>
public sealed class UnitGradeGrowthData
{
    public float healthGrowthRate = 1;
    public float healthMinimumGrowthRate;
    public float strengthGrowthRate = 1;
    public float strengthMinimumGrowthRate;
    public float intelligenceGrowthRate = 1;
    public float intelligenceMinimumGrowthRate;
    public float agilityGrowthRate = 1;
    public float agilityMinimumGrowthRate;

    internal static UnitGradeGrowthData From(IEnumerable<unit_grade_growthRow> rows)
    {
        var data = new UnitGradeGrowthData();
        foreach (var row in rows)
            data.Set(row.type, (row.growth_rate, row.minimum_growth_rate));
        return data;
    }

    /// <summary>
    /// Names match exactly: an unknown one changes nothing, and a repeated stat keeps its last row.
    /// </summary>
    private void Set(string stat, (float, float) rates)
    {
        if (stat == "health")
            (healthGrowthRate, healthMinimumGrowthRate) = rates;
        else if (stat == "strength")
            (strengthGrowthRate, strengthMinimumGrowthRate) = rates;
        else if (stat == "intelligence")
            (intelligenceGrowthRate, intelligenceMinimumGrowthRate) = rates;
        else if (stat == "agility")
            (agilityGrowthRate, agilityMinimumGrowthRate) = rates;
    }
}
