/*
 * Fills the gaps that the other formulas leave in the skill tables. For each unit it lists the
 * skill ids the unit should have, adds a skill row with one damage effect where the id is missing,
 * and adds an attack pattern where the unit has none. It relies on UnitTables having set the
 * unit's skill ids before.
 */
namespace Orrisfall.Content;

/// <summary>Gives a plain strike to each skill id that has no row of its own, and a plain pattern to each such unit.</summary>
internal sealed class PlainSkillTables : TableFormula
{
    private static readonly Words Attack = new("Attack", "通常攻撃", "기본 공격");
    private static readonly Words Special = new("{0}'s Best Effort", "{0}の全力", "{0}의 전력");
    private static readonly Words Technique = new("Technique {0}", "技 その{0}", "기술 {0}");
    private static readonly Words Damage = new(
        "Deals {0}% damage to the front enemy.",
        "先頭の敵に{0}%のダメージを与える。",
        "맨 앞의 적에게 {0}%의 피해를 준다."
    );

    /// <summary>
    /// The highest possible order, because a row added by a later formula would not be seen here
    /// and its skill would be written twice.
    /// </summary>
    public override int Order => int.MaxValue;

    public override void Build(TableSet tables)
    {
        // Both sets are taken before the loop adds anything, so they hold only what earlier
        // formulas wrote.
        var written = tables.Rows<master_skillRow>().Select(row => row.id).ToHashSet();
        var patterned = tables.Rows<master_unit_attack_orderRow>().Select(row => row.unit_id).ToHashSet();
        foreach (var unit in tables.Rows<master_unitRow>())
        {
            // The skill and its effect come as a pair. An id that already has a skill row gets no
            // effect from here either.
            foreach (var (id, name, rate) in SkillsOf(unit).Where(skill => !written.Contains(skill.Id)))
                tables.Add(Skill(unit, id, name), Strike(unit, id, rate));
            // One row for any grade counts as a pattern, so a unit with a partial pattern is not
            // filled up for its other grades.
            if (!patterned.Contains(unit.id))
                tables.Add(Enumerable.Range(1, GrowthTables.MaxGrade).Select(grade => Pattern(unit, grade)));
        }
    }

    /// <summary>
    /// The last number is the damage in percent, which Strike also turns into the gain per level.
    /// </summary>
    private static IEnumerable<(int Id, Words Name, int Rate)> SkillsOf(master_unitRow unit) =>
        [
            (unit.normal_attack_skill_id, Attack, 100),
            (unit.mystery_skill_id, Special.With(unit.name_ja), 300),
            .. Enumerable
                .Range(1, Ids.MystiqueCount)
                .Select(number => (Ids.Mystique(unit.id, number), Technique.With(number), 150)),
        ];

    private static master_skillRow Skill(master_unitRow unit, int id, Words name) =>
        new()
        {
            id = id,
            type = id == unit.mystery_skill_id ? "mystery" : "mystique",
            name_ja = name,
            action_type = "active",
            icon = unit.IsCaster() ? "skill_staff" : "skill_slash",
        };

    /// <summary>
    /// The float divisor keeps fractions. Rates of 100, 150 and 300 gain 2, 3 and 6 for lvup_rate.
    /// </summary>
    private static skill_effectRow Strike(master_unitRow unit, int skillId, int rate) =>
        new()
        {
            skill_id = skillId,
            name_ja = Damage,
            type = "attack",
            attribute = unit.IsCaster() ? "magic" : "phisical",
            rate = rate,
            lvup_rate = rate / 50f,
            scope = "foe",
            sort = "default",
            count_min = 1,
            count_max = 1,
            hit_count = 1,
        };

    /// <summary>
    /// A single repeatable step. The grade is the number from 1 to MaxGrade, not the id of a
    /// sub-grade.
    /// </summary>
    private static master_unit_attack_orderRow Pattern(master_unitRow unit, int grade) =>
        new()
        {
            unit_id = unit.id,
            grade_id = grade,
            skill_type = "basic",
            order_number = 1,
            is_repeatable = 1,
        };
}
