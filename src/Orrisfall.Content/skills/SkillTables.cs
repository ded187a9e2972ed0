/*
 * Turns each kit into table rows: one for every skill, one for every effect of a skill, and the
 * unit's order of attack at each grade. Build fetches the unit's own row first and writes into it
 * the links to its sub skill and second phase. Skill ids and timeline paths come from SkillKit,
 * which SkillBuilder uses as well, so the rows and the packed prefabs agree. Descriptions leave
 * here with {0} and {1} still open, for the rate and the seconds.
 */
using static Orrisfall.Game.BattleActor.HitData;

namespace Orrisfall.Content;

/// <summary>The rows of every skill, its effects, and each unit's rotation at each grade.</summary>
internal sealed class SkillTables : TableFormula
{
    /// <summary>
    /// Stands for the basic attack among the mystique numbers of a rotation. Zero is free for this
    /// because mystiques count from 1.
    /// </summary>
    private const int NormalAttack = 0;

    // What each skill level adds, as a share of the first level's value.
    private const float AmountPerLevel = 0.015f;
    /// <summary>
    /// Strength grows more slowly than amounts: a rate of 25 gains 0.2 a level here, but 0.38 as an
    /// attack or heal.
    /// </summary>
    private const float StrengthPerLevel = 0.008f;
    private const float SecondsPerLevel = 0.008f;

    public override int Order => -1;

    public override void Build(TableSet tables)
    {
        foreach (var kit in Kits.All)
        {
            var unit = tables.Row<master_unitRow>(kit.UnitId);
            foreach (var (id, plan) in kit.Skills)
            {
                tables.Add(Skill(unit, id, plan));
                tables.Add(plan.Effects.Select((_, index) => Effect(unit, id, plan, index)));
                // A unit has room for one sub skill, so if a kit had two manual skills the later
                // would win.
                if (plan.Use == SkillUse.Manual)
                    unit.sub_skill_id = id;
            }
            // The second phase's skills are in no rotation, so their ids reach the unit only
            // through this string.
            if (kit.SecondPhase != null)
                unit.extension_parameters = $"velkan,{kit.IntroId},{kit.SecondSpecialId}";
            tables.Add(Enumerable.Range(1, GrowthTables.MaxGrade).SelectMany(grade => Rotation(unit, grade)));
        }
    }

    private static master_skillRow Skill(master_unitRow unit, int id, SkillPlan plan)
    {
        var (firstLine, secondLine) =
            plan.Use == SkillUse.Special && unit.IsPlayable() ? ("103", "102") : ("attack_002", "attack_003");
        // Normal attacks and passives get empty voice keys.
        var isSpoken = plan.Use is not (SkillUse.Normal or SkillUse.Passive);
        // The path has "{pr}" where SkillBuilder puts the unit's model, but the same method makes
        // both, so the endings match.
        return new()
        {
            id = id,
            type = plan.Use == SkillUse.Special ? "mystery" : "mystique",
            name_ja = Words.Split(plan.Name),
            action_type = plan.Use switch
            {
                SkillUse.Passive => "passive",
                SkillUse.Manual => "manual",
                _ => "active",
            },
            icon = "skill_" + plan.Icon,
            skill_resource = plan.Staging == null ? "" : SkillKit.TimelinePath("{pr}", id),
            voice_01 = isSpoken ? UnitTables.VoiceKey(unit.id, firstLine) : "",
            voice_02 = isSpoken ? UnitTables.VoiceKey(unit.id, secondLine) : "",
        };
    }

    private static skill_effectRow Effect(master_unitRow unit, int skillId, SkillPlan plan, int index)
    {
        var effect = plan.Effects[index];
        var attribute = effect.Attribute ?? (unit.IsCaster() ? MagicalAttribute : PhysicalAttribute);
        var aim = plan.AimOf(effect);
        // Only an attack takes the staging's number of hits. An effect beside it lands once,
        // however many blows there are.
        var hits = effect.IsAttack ? plan.Staging?.Hits ?? 1 : 1;
        // A passive has no duration, and a zero here also removes the "for … s" from its
        // description.
        var seconds = plan.Use == SkillUse.Passive ? 0 : effect.Seconds;
        var growth = effect.Type is "attack" or "heal" or "hot" ? AmountPerLevel : StrengthPerLevel;
        // The group index counts from 1 and must match the one Stage gives the effect's action.
        // Gains are rounded to two places: 12 seconds grow by 0.096, written as 0.1.
        return new()
        {
            skill_id = skillId,
            name_ja = Describe(effect, aim, hits, isTimed: seconds > 0, isFollowed: index < plan.Effects.Length - 1),
            type = effect.Type,
            attribute = attribute,
            icon = EffectIcons.Of(effect.Type, isMagical: attribute == MagicalAttribute),
            group_index = index + 1,
            hit_count = hits,
            rate = effect.Rate,
            lvup_rate = MathF.Round(effect.Rate * growth, 2),
            effect_time = seconds,
            lvup_effect_time = MathF.Round(seconds * SecondsPerLevel, 2),
            scope = aim.Scope,
            sort = aim.Sort,
            order_by = aim.IsDescending ? "desc" : "asc",
            dead_status = aim.IsForFallen ? "dead_only" : "alive_only",
            count_min = aim.Least ?? aim.Most,
            count_max = aim.Most,
        };
    }

    /// <summary>A skill's description is its effects' joined with nothing between, so each brings its own space.</summary>
    private static Words Describe(SkillEffect effect, Aim aim, int hits, bool isTimed, bool isFollowed)
    {
        var nothing = Words.Of("");
        // Slow on the front enemy becomes "Lowers the speed of the front enemy by {0:0.#}% for
        // {1:0.#}s." The hits are written in as a number, since they do not grow with the level.
        var text = effect
            .Text.Replace("$who", aim.Who)
            .Replace("$rate", Words.Of("{0:0.#}%"))
            .Replace("$for", isTimed ? new(" for {1:0.#}s", "{1:0.#}秒間、", "{1:0.#}초 동안 ") : nothing)
            .Replace("$hits", hits > 1 ? new($" {hits} times", $"{hits}回", $"{hits}번 ") : nothing);
        // English and Korean need a space before the next sentence, Japanese does not, and the
        // last effect gets none.
        return isFollowed ? text with { En = text.En + " ", Ko = text.Ko + " " } : text;
    }

    private static IEnumerable<master_unit_attack_orderRow> Rotation(master_unitRow unit, int grade)
    {
        // Mystique numbers. A boss opens with its second, once.
        const int BossOpening = 2;
        // Mystique 4 opens at grade 5, so a playable unit has it in its rotation only above grade
        // 4. Bosses and other enemies have the same turns at every grade.
        int[] turns =
            unit.IsBoss() ? [BossOpening, NormalAttack, 1, NormalAttack, 4, NormalAttack]
            : !unit.IsPlayable() ? [NormalAttack, NormalAttack, 1]
            : grade > 4 ? [NormalAttack, 1, NormalAttack, 4]
            : [NormalAttack, 1, NormalAttack];
        // The order number counts down, so four turns get 4, 3, 2 and 1, and the first has the
        // highest. The boss's opening alone is not repeatable.
        return turns.Select(
            (number, turn) =>
                new master_unit_attack_orderRow
                {
                    unit_id = unit.id,
                    grade_id = grade,
                    skill_type = number == NormalAttack ? "basic" : "mystique",
                    unit_mystique_id = number == NormalAttack ? 0 : Ids.Mystique(unit.id, number),
                    order_number = turns.Length - turn,
                    is_repeatable = number == BossOpening ? 0 : 1,
                }
        );
    }
}
