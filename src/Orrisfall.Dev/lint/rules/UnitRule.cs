/*
 * Checks that the units the code refers to by id exist, that the ladders of grades, levels,
 * experience and power have no gaps, and that each unit has the rows it needs at every grade.
 * Check starts with the fixed ids and the tutorial's unit, then calls CheckLadders once for the
 * shared tables and CheckUnit for each unit. The small predicates at the end define what counts as
 * consecutive, rising, typed or repeatable.
 */
using Orrisfall.Content;

namespace Orrisfall.Dev;

/// <summary>The units, and the rows of growth that the unit model and the battle rely on.</summary>
internal sealed class UnitRule : ILintRule
{
    /// <summary>
    /// These ids and those of OpeningBattle must exist as rows in the unit table; renumbering a
    /// unit there means changing them here.
    /// </summary>
    private const int Navigator = 1;
    private const int Starter = 2;
    private const int TutorialStandIn = 31;

    /// <summary>The indexes by unit and grade keep the grade in one decimal digit.</summary>
    private const int GradeLimit = 10;
    private static readonly int[] OpeningBattle = [2, 3, 4, 25, 26, 13, 14, 12, 6, 7, 8];

    /// <summary>The curves of growth, which come from formulas rather than typed rows.</summary>
    private static readonly Type[] Curves =
    [
        typeof(master_player_expRow),
        typeof(master_unit_expRow),
        typeof(master_skill_upRow),
        typeof(master_gradeRow),
        typeof(unit_grade_growthRow),
        typeof(master_power_upRow),
    ];

    /// <summary>Each critical rate: its limit in whole percents, and the shortfall that the levels make up.</summary>
    private static readonly Func<master_unitRow, (int Limit, int Shortfall)>[] CriticalRates =
    [
        unit => (unit.upper_limit_critical_hit_rate, unit.base_critical_hit_rate),
        unit => (unit.upper_limit_critical_damage_rate, unit.base_critical_damage_rate),
        unit => (unit.upper_limit_critical_hit_reduction_rate, unit.base_critical_hit_reduction_rate),
        unit => (unit.upper_limit_critical_damage_reduction_rate, unit.base_critical_damage_reduction_rate),
    ];

    public void Check(Lint lint)
    {
        var tables = lint.Tables;
        lint.RequireRows(tables.unitList, [Navigator, Starter, TutorialStandIn, .. OpeningBattle]);
        var standIn = tables.unitList[TutorialStandIn];
        // The unit's initial_grade is a key into the grade table; it is the grade_number found
        // there that must be 2, not the key itself.
        lint.Require(
            standIn.class_id == 2 && tables.gradeList[standIn.initial_grade].grade_number == 2,
            "the tutorial needs class 2 and grade 2",
            Lint.Where(standIn)
        );

        CheckLadders(lint, tables);
        // Rows of these tables may come only from formulas. One origin in the tables folder is
        // enough to report a curve, hence Take(1).
        foreach (var curve in Curves)
        foreach (var origin in lint.Sources.OriginsOf(curve).Where(IsSource).Take(1))
            lint.Report($"{TableSchema.Of(curve).Name} has a typed row, but its curve comes from a formula", origin);
        foreach (var unit in tables.unitList.Rows)
            CheckUnit(lint, tables, unit);
    }

    private static void CheckLadders(Lint lint, MasterData tables)
    {
        lint.Require(CountsFromOne(tables.gradeList.Data.Keys), "grade ids must be consecutive");
        // The highest grade that passes is 9; a grade of 10 would need a second digit in the
        // combined index.
        lint.Require(tables.gradeDictionary.Keys.Max() < GradeLimit, $"grades must stay below {GradeLimit}");
        lint.Require(CountsFromOne(tables.skill_upList.Data.Keys), "skill levels must be consecutive");
        lint.Require(CountsFromOne(tables.player_expList.Data.Keys), "player levels must be consecutive");
        lint.Require(
            Rises(tables.player_expList.Rows.Select(row => (long)row.threshold_exp)),
            "player experience must be cumulative"
        );
        lint.Require(
            Rises(tables.unit_expList.Rows.Select(row => row.threshold_exp)),
            "unit experience must be cumulative"
        );
        // Range takes a count, so this asks for levels 1 to MaxPlayerLevel + 1: with a top level
        // of 50, row 51 must exist too.
        lint.RequireRows(tables.unit_expList, [.. Enumerable.Range(1, tables.MaxPlayerLevel + 1)]);
        // Power tracks are found by the role's type, not its id. A missing track fails in the same
        // way as one with a gap.
        foreach (var role in tables.unit_role_typeList.Rows)
            lint.Require(
                tables.powerDictionary.TryGetValue(role.type, out var track)
                    && CountsFromOne(track.Select(row => row.power_level)),
                "needs a track of consecutive power levels",
                Lint.Where(role)
            );
    }

    private static void CheckUnit(Lint lint, MasterData tables, master_unitRow unit)
    {
        // Completes the message and points it at the unit's row, so callers pass only the name of
        // what is missing.
        void Require(bool condition, string what) => lint.Require(condition, $"has no {what}", Lint.Where(unit));

        Require(tables.unit_rscList.GetRow(unit.id) != null, "model");
        Require(tables.unit_iconList.GetRow(unit.id) != null, "icon");
        Require(tables.unit_fragmentList.ContainsKey(unit.id), "fragment item");
        Require(unit.mystery_skill_id > 0 && unit.normal_attack_skill_id > 0, "special skill or no normal attack");
        // A unit without an entry gives a null count, which compares as false and so fails like a
        // list that is too short.
        Require(
            tables.unit_mystiqueDictionary.GetValueOrDefault(unit.id)?.Count >= Ids.MystiqueCount,
            "five mystiques"
        );
        // At level 1 a rate is limit / 100 - (1 - 34 / 36) x shortfall. A limit written as a fraction, or a
        // shortfall scaled to percents, makes it negative.
        lint.Require(
            CriticalRates.All(rate =>
                rate(unit) is { Limit: >= 0 and <= 100, Shortfall: >= 0 } and var (limit, shortfall)
                && limit * 0.01f - (1 - 34f / 36) * shortfall >= 0
            ),
            "its critical rates need limits in whole percents, above their shortfalls at level 1",
            Lint.Where(unit)
        );
        // Covers each grade in the table, including those below the unit's initial grade.
        foreach (var grade in tables.gradeDictionary.Keys)
        {
            Require(tables.GetUnitGradeGrowthRateData(unit.id, grade) != null, $"growth rates at grade {grade}");
            Require(
                tables.GetUnitAttackOrderList(unit.id, grade)?.Any(IsRepeatedAttack) == true,
                $"repeatable normal attack at grade {grade}"
            );
        }
    }

    /// <summary>
    /// Both spellings occur as skill types, in any letter case. A unit whose only repeatable
    /// entries are mystiques therefore has no normal attack to fall back on.
    /// </summary>
    private static bool IsRepeatedAttack(master_unit_attack_orderRow row) =>
        row.is_repeatable != 0 && row.skill_type.ToLowerInvariant() is not ("mystique" or "mistique");

    /// <summary>
    /// The slash keeps out a folder whose name merely begins with the same letters.
    /// </summary>
    private static bool IsSource(string origin) => origin.StartsWith(CompiledTables.TablesFolder + "/");

    /// <summary>
    /// Depends on order as well as on gaps: 1, 2, 3 passes, while 1, 3, 2 and 0, 1, 2 fail. An
    /// empty sequence passes.
    /// </summary>
    private static bool CountsFromOne(IEnumerable<int> ids) => ids.Index().All(each => each.Item == each.Index + 1);

    /// <summary>
    /// Compares each value with its successor, strictly: 0, 100, 250 passes and 0, 100, 100 fails.
    /// Fewer than two values pass.
    /// </summary>
    private static bool Rises(IEnumerable<long> values) =>
        values.Zip(values.Skip(1)).All(pair => pair.First < pair.Second);
}
