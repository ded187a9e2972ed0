/*
 * Computes the level, skill cost and grade tables from formulas and from the Grades list, then
 * adds growth rates for each unit row already in the set. Other formulas take MaxLevel, MaxGrade
 * and FirstGradeId from here, so that their grade numbers and ids agree with these rows.
 */
namespace Orrisfall.Content;

/// <summary>The curves of growth: levels, grades and skill levels.</summary>
internal sealed class GrowthTables : TableFormula
{
    public const int MaxLevel = 60;

    private const int FragmentsToUnlock = 10;
    private const int ActionPointsAtLevelZero = 59;
    private const float GrowthPerGrade = 0.2f;
    private const float GrowthPerSubGrade = 0.04f;
    private static readonly string[] Stats = ["health", "strength", "intelligence", "agility"];

    /// <summary>
    /// The position in this list is the grade number, and the sub-grades are numbered through it,
    /// so a new entry or a changed count shifts the ids of all later grades. Gold needs 0 fragments
    /// because no step follows it.
    /// </summary>
    private static readonly (string Color, int SubGrades, int FragmentsPerStep)[] Grades =
    [
        ("white", 2, 10),
        ("green", 2, 15),
        ("blue", 3, 20),
        ("purple", 3, 25),
        ("orange", 3, 30),
        ("red", 4, 35),
        ("gold", 1, 0),
    ];

    public static int MaxGrade => Grades.Length;

    public override int Order => -2;

    /// <summary>The id of a grade's first sub-grade.</summary>
    public static int FirstGradeId(int grade) => 1 + Grades.Take(grade - 1).Sum(each => each.SubGrades);

    public override void Build(TableSet tables)
    {
        tables.Add(Enumerable.Range(1, MaxLevel).Select(PlayerLevel));
        // The gauge of a unit at the top level still needs the threshold after it.
        tables.Add(Enumerable.Range(1, MaxLevel + 1).Select(UnitLevel));
        tables.Add(Enumerable.Range(1, MaxLevel).Select(SkillLevel));
        tables.Add(GradeRows());
        // Reads the units, so their rows have to be in the set before this formula runs.
        tables.Add(tables.Rows<master_unitRow>().SelectMany(GrowthRates));
    }

    /// <summary>
    /// Sums the cost of each level below the given one. Level 1 gives an empty range and so 0,
    /// while level 0 would make the count negative and throw.
    /// </summary>
    private static int TotalBelow(int level, Func<int, int> toNextLevel) =>
        Enumerable.Range(1, level - 1).Sum(toNextLevel);

    /// <summary>
    /// The division cuts off at each level before the sum: level 3 needs 10 + 21 = 31. The action
    /// point limit runs from 60 to 119, and the servant limit gains 1 every ten levels, from 3 to
    /// 9.
    /// </summary>
    private static master_player_expRow PlayerLevel(int level) =>
        new()
        {
            id = level,
            threshold_exp = TotalBelow(level, from => 10 * from + from * from / 4),
            ap_limit = ActionPointsAtLevelZero + level,
            servant_limit = 3 + level / 10,
        };

    /// <summary>
    /// Level 3 needs 22 + 48 = 70.
    /// </summary>
    private static master_unit_expRow UnitLevel(int level) =>
        new() { id = level, threshold_exp = TotalBelow(level, from => 20 * from + 2 * from * from) };

    /// <summary>
    /// Item counts rise in jumps because of the whole division: level 14 takes 1 tome and level 15
    /// takes 2.
    /// </summary>
    private static master_skill_upRow SkillLevel(int level) =>
        new()
        {
            id = level,
            use_game_coin = 50 * level + 5 * level * level,
            mystery_use_item_id = ItemIds.SecretTome,
            mystery_use_item_count = 1 + level / 15,
            skill_use_item_id = ItemIds.SkillManual,
            skill_use_item_count = 1 + level / 10,
        };

    private static IEnumerable<master_gradeRow> GradeRows()
    {
        // The unlocking cost is part of every total, so the first row holds 10 and not 0.
        var total = FragmentsToUnlock;
        foreach (var (index, grade) in Grades.Index())
            for (var step = 0; step < grade.SubGrades; step++)
            {
                yield return new()
                {
                    id = FirstGradeId(index + 1) + step,
                    grade_number = index + 1,
                    sub_grade_number = step + 1,
                    sub_grade_color = grade.Color,
                    next_fragment_count = grade.FragmentsPerStep,
                    total_fragment_count = total,
                };
                // Added after the row is made, so a total covers what it takes to reach that
                // sub-grade and not the next: 10, 20, 30, 45, 60.
                total += grade.FragmentsPerStep;
            }
    }

    /// <summary>
    /// Gives 7 * 4 = 28 rows to a unit. The rate climbs from 1 at grade 1 to 2.2 at grade 7.
    /// </summary>
    private static IEnumerable<unit_grade_growthRow> GrowthRates(master_unitRow unit) =>
        from grade in Enumerable.Range(1, MaxGrade)
        from stat in Stats
        select new unit_grade_growthRow
        {
            unit_id = unit.id,
            grade_number = grade,
            type = stat,
            growth_rate = 1 + GrowthPerGrade * (grade - 1),
            minimum_growth_rate = GrowthPerSubGrade,
        };
}
