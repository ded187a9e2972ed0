namespace Orrisfall.Shared;

/// <summary>
/// A unit's record bound to its master rows, from which every stat is computed on demand. The client and the server
/// share it, so that they always agree on a unit's power.
/// </summary>
public partial class UnitModel
{
    private readonly MasterData tables;
    private readonly Func<Buff_Status_Type, float> facilityBonus;

    /// <param name="facilityBonus">The owner's facility bonus on a stat, in percent. None when left out.</param>
    public UnitModel(MasterData tables, PlayerUnit data, Func<Buff_Status_Type, float>? facilityBonus = null)
    {
        this.tables = tables;
        this.facilityBonus = facilityBonus ?? (_ => 0);
        Bind(data);
    }

    public PlayerUnit Data { get; private set; } = null!;
    public master_unitRow Base { get; private set; } = null!;
    public class_upRow BaseClass { get; private set; } = null!;
    public master_gradeRow BaseGrade { get; private set; } = null!;
    public master_unit_role_typeRow BaseRoleType { get; private set; } = null!;
    public UnitGradeGrowthData BaseGrowthData { get; private set; } = null!;

    /// <summary>The power-up rows of the unit's role, in ascending power level.</summary>
    private IReadOnlyList<master_power_upRow> PowerTrack =>
        tables.powerDictionary.GetValueOrDefault(BaseRoleType.type) ?? [];

    public master_power_upRow? GetPowerLevel(int _nLv) => PowerTrack.FirstOrDefault(row => row.power_level == _nLv);

    /// <summary>The row of the unit's power level. Level 0 counts as the first row, a level too high as the last.</summary>
    public master_power_upRow? GetCurrentPowerLevel()
    {
        var track = PowerTrack;
        if (track.Count == 0)
            return null;
        var level = Data.power_level;
        if (GetPowerLevel(level) is { } row)
            return row;

        OnUnknownPowerLevel();
        if (level == 0)
            return track[0];
        return level > 0 && level > track[^1].power_level ? track[^1] : null;
    }

    /// <summary>
    /// The row that the next power-up pays for; at the highest power level, the last row, and the flag set. A role
    /// without power-up rows gives none and leaves the flag as it was.
    /// </summary>
    public master_power_upRow? GetAvailablePowerUp(ref bool mMaxPowerUp)
    {
        if (PowerTrack.Count == 0)
            return null;
        var next = GetPowerLevel(Data.power_level + 1);
        mMaxPowerUp = next is null;
        return next ?? PowerTrack[^1];
    }

    protected virtual void OnUnknownPowerLevel() { }

    /// <summary>Binds the record. A row that the tables lack is replaced by a neutral one, so stats stay computable.</summary>
    protected void Bind(PlayerUnit data)
    {
        Data = data;
        Base = tables.unitList.GetRow(data.unit_id) ?? new master_unitRow { id = data.unit_id };
        BaseGrade = tables.GradeOf(data) ?? BaseGrade ?? new master_gradeRow();
        BaseClass = tables.class_upList.GetRow(data.class_id) ?? tables.class_upList.GetRow(Base.class_id) ?? NoClass();
        BaseRoleType = tables.unit_role_typeList.GetRow(Base.unit_role_type_id) ?? new master_unit_role_typeRow();
        BaseGrowthData = tables.GetUnitGradeGrowthRateData(data.unit_id, data.grade) ?? new UnitGradeGrowthData();
    }

    private static class_upRow NoClass() =>
        new()
        {
            class_level = 1,
            growth_health_bonus = 1,
            growth_strength_bonus = 1,
            growth_intelligence_bonus = 1,
            growth_agility_bonus = 1,
        };
}
