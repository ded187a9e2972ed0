/*
 * Indexes the tables about units, skills, grades and levels for quick lookup. InitDictionaries
 * calls IndexUnits after the tables are filled and in parallel with the other builders, so it
 * reads rows and writes only the properties declared here. The dictionaries are replaced whole on
 * each run, while the two maximum levels carry over from one run to the next. Lookups by unit and
 * grade share GradeKey with the code that builds their indexes, so both sides always agree on the
 * key.
 */
namespace Orrisfall.Shared;

public partial class MasterData
{
    /// <summary>By unit id * 10 + grade, from the highest order number down.</summary>
    public Dictionary<int, List<master_unit_attack_orderRow>> unit_attack_orderDictionary { get; private set; } = [];

    /// <summary>By unit id * 10 + grade.</summary>
    public Dictionary<int, UnitGradeGrowthData> unit_grade_growthDictionary { get; private set; } = [];

    /// <summary>By skill id.</summary>
    public Dictionary<int, List<skill_effectRow>> skill_effectDictionary { get; private set; } = [];

    /// <summary>The sub-grades of each grade number.</summary>
    public Dictionary<int, List<master_gradeRow>> gradeDictionary { get; private set; } = [];

    /// <summary>By track, in ascending power level.</summary>
    public Dictionary<int, List<master_power_upRow>> powerDictionary { get; private set; } = [];

    /// <summary>By unit id, in ascending number.</summary>
    public Dictionary<int, List<master_unit_mystiqueRow>> unit_mystiqueDictionary { get; private set; } = [];

    /// <summary>The first class-up of each unit id.</summary>
    public Dictionary<int, master_unit_class_upRow> master_unit_class_upDictionary { get; private set; } = [];

    /// <summary>By tag id.</summary>
    public Dictionary<int, List<master_unit_tagRow>> unit_tagDictionary { get; private set; } = [];

    /// <summary>By unit id.</summary>
    public Dictionary<int, List<unit_variation_rscRow>> unit_variation_rscDictionary { get; private set; } = [];

    /// <summary>By enemy id.</summary>
    public Dictionary<int, List<unit_variation_rscRow>> enemy_variation_rscDictionary { get; private set; } = [];

    /// <summary>The largest skill level of any load so far.</summary>
    public int max_skillLevel { get; private set; }

    /// <summary>The largest player level of any load so far.</summary>
    public int max_playerLevel { get; private set; }

    public int MaxSkillLevel => max_skillLevel;
    public int MaxPlayerLevel => max_playerLevel;

    /// <summary>
    /// Null, not an empty list, when the unit has no attack order at that grade.
    /// </summary>
    public List<master_unit_attack_orderRow>? GetUnitAttackOrderList(int id, int grade) =>
        unit_attack_orderDictionary.GetValueOrDefault(GradeKey(id, grade));

    public UnitGradeGrowthData? GetUnitGradeGrowthRateData(int id, int grade) =>
        unit_grade_growthDictionary.GetValueOrDefault(GradeKey(id, grade));

    public List<skill_effectRow>? GetSkillEffectList(int id) => skill_effectDictionary.GetValueOrDefault(id);

    /// <summary>
    /// Packs both numbers into one int: unit 12 at grade 3 gives 123. Grades must stay within 0 to
    /// 9, since unit 12 at grade 13 would give 133, the key of unit 13 at grade 3.
    /// </summary>
    private static int GradeKey(int unitId, int grade) => unitId * 10 + grade;

    private void IndexUnits()
    {
        // Group sorts ascending only, so the order number is negated: 1, 3, 2 become -1, -3, -2
        // and come out as 3, 2, 1.
        unit_attack_orderDictionary = Group(
            unit_attack_orderList.Rows,
            row => GradeKey(row.unit_id, row.grade_id),
            row => -row.order_number
        );
        // From receives all rows of one unit and grade together and makes a single object of them.
        unit_grade_growthDictionary = unit_grade_growthList
            .Rows.GroupBy(row => GradeKey(row.unit_id, row.grade_number))
            .ToDictionary(rows => rows.Key, UnitGradeGrowthData.From);
        skill_effectDictionary = Group(skill_effectList.Rows, row => row.skill_id);
        gradeDictionary = Group(gradeList.Rows, row => row.grade_number);
        powerDictionary = Group(power_upList.Rows, row => row.type, row => row.power_level);
        unit_mystiqueDictionary = Group(unit_mystiqueList.Rows, row => row.unit_id, row => row.number);
        master_unit_class_upDictionary = FirstBy(master_unit_class_upList.Rows, row => row.unit_id);
        unit_tagDictionary = Group(unit_tagList.Rows, row => row.tag_id);

        // One table serves units and enemies, and a row is filed by the id that the other side
        // leaves at 0 or below. A row with both ids positive lands in neither index.
        var variations = unit_variation_rscList.Rows;
        unit_variation_rscDictionary = Group(variations.Where(row => row.enemy_id <= 0), row => row.unit_id);
        enemy_variation_rscDictionary = Group(variations.Where(row => row.unit_id <= 0), row => row.enemy_id);

        // Appending the previous maximum keeps Max from throwing on an empty table and keeps the
        // level from falling: after 40, a load that ends at 30 still gives 40.
        max_skillLevel = skill_upList.Data.Keys.Append(max_skillLevel).Max();
        max_playerLevel = player_expList.Data.Keys.Append(max_playerLevel).Max();
    }
}
