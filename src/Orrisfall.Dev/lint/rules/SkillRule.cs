/*
 * Checks skills in two passes: first each skill with its list of effects, then each effect row by
 * itself. An effect type is known if it is in TypesBesidesBuffs or if BuffKinds finds a kind for
 * its type and attribute, so a new type that is no buff must be added to that list.
 */
namespace Orrisfall.Dev;

/// <summary>The battle passes over a skill that it cannot make sense of in silence, so its rows are checked here.</summary>
internal sealed class SkillRule : ILintRule
{
    internal static readonly string[] TypesBesidesBuffs =
    [
        "attack",
        "heal",
        "cancellation",
        "resuscitation",
        "buff_extension",
        "random_bad_status",
    ];

    public void Check(Lint lint)
    {
        foreach (var skill in lint.Tables.skillList.Rows)
        {
            // A skill without an entry gives null, which is turned into an empty list and reported
            // below as having no effect.
            var effects = lint.Tables.GetSkillEffectList(skill.id) ?? [];
            var where = Lint.Where(skill);
            lint.Require(effects.Count > 0, $"{where} has no effect");
            lint.Require(skill.action_type == "passive" || skill.skill_resource != "", $"{where} has no timeline");
            // Effects in groups 1, 1 and 2 leave two distinct groups for three effects, which is a
            // fault.
            lint.Require(
                effects.DistinctBy(row => row.group_index).Count() == effects.Count,
                $"{where} has two effects in one group"
            );
        }

        foreach (var row in lint.Tables.skill_effectDictionary.Values.SelectMany(rows => rows))
        {
            var isKnown = TypesBesidesBuffs.Contains(row.type) || BuffKinds.Of(row.type, row.attribute) != null;
            lint.Require(isKnown, $"{Lint.Where(row)} has the unknown type \"{row.type}\"");
            // Equal counts are allowed and leave a single possible value.
            lint.Require(row.count_min <= row.count_max, $"{Lint.Where(row)} has its counts the wrong way round");
        }
    }
}
