/*
 * Plays the skills of the game's tables, passive ones excepted, and checks that their content is
 * complete. One battle stays open throughout; each unit in turn is created in it as a caster, its
 * skills are loaded, AssertStaged looks at their timelines, and PlayThrough uses them until they
 * end. The action types met on the way are collected and compared at the end with the concrete
 * TimelineAction classes found by reflection, so an action that no skill uses fails the test. The
 * effect rows are held against BuffType in the same way.
 */
using static Orrisfall.Dev.GameDriver;
using static Orrisfall.Game.BattleActor;

namespace Orrisfall.Tests;

public sealed class SkillContentTests
{
    [Fact]
    public void Every_skill_plays_to_its_end_and_delivers_all_of_its_effects()
    {
        using var game = new GameDriver();
        game.BootBare();
        game.FrameSeconds = 0.3f;
        var tables = TableManager.Instance;
        game.OpenBattle(
            Heroes(1, 1, 3),
            [new() { UnitDatas = Monsters(1, 1, 13, 14), SceneName = "meadow" }],
            limitTime: 0
        );
        var battle = game.WaitForFight();
        var kinds = new HashSet<Type>();
        foreach (var unit in tables.unitList.Rows)
        {
            // The variable is filled by the callback while Run carries out the creation, so it is
            // set by the time the skills are loaded.
            BattleActor caster = null!;
            game.Run(battle.CreateActor(TeamType.Player, Heroes(1, 1, unit.id)[0], 1, created => caster = created));
            // A skill's id contains its unit's: integer division by 100 makes 3 of 301 and 12 of
            // 1202.
            foreach (
                var row in tables.skillList.Rows.Where(row => row.id / 100 == unit.id && row.action_type != "passive")
            )
            {
                SkillData skill = null!;
                game.Run(caster.LoadSkill(row.id, loaded => skill = loaded));
                var isSpecial = row.type == "mystery";
                AssertStaged(skill, isSpecial);
                PlayThrough(game, caster, skill, isSpecial);
                kinds.UnionWith(skill.Timeline!.Keyframes.Select(action => action.GetType()));
            }
            // The caster leaves before the next one is created, so skills do not meet a growing
            // crowd of earlier casters.
            battle.RemoveAllActor(actor => actor == caster);
        }

        var all = typeof(TimelineAction)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(TimelineAction)) && !type.IsAbstract);
        Assert.Empty(all.Except(kinds));
        var buffs = tables
            .skill_effectDictionary.Values.SelectMany(rows => rows)
            .Select(row => BuffKinds.Of(row.type, row.attribute));
        // Rows that give no buff yield null, which OfType drops. Exactly these two values may
        // remain without a row, so a new BuffType needs an effect row or a place in this list.
        Assert.Equal([BuffType.Freeze, BuffType.ENUM_MAX], Enum.GetValues<BuffType>().Except(buffs.OfType<BuffType>()));
        Assert.Equal(
            "Deals 140% damage to the front enemy. Paralyses the front enemy for 1.5s.",
            GD.GetSkillEffectString(tables.GetSkillEffectList(301), 1)
        );
    }

    /// <summary>Each skill is seen and heard: a motion, an effect and a sound, and a special its own camera.</summary>
    private static void AssertStaged(SkillData skill, bool isSpecial)
    {
        var actions = skill.Timeline!.Keyframes;
        // One action may answer for several demands, as a StrikeAction with a prefab and a hit
        // clip does for effect and sound. The camera counts as present for a skill that is not
        // special.
        var staged = (
            Motion: actions.Exists(action =>
                action is AnimationClipAction { ClipName: not "" } or SlideMoveAction { ClipName: not (null or "") }
            ),
            Effect: actions.Exists(action =>
                action
                    is StrikeAction { Prefab: not null }
                        or CasterHitEffectAction { Effect: not null }
                        or LaserEffectAction { Laser: not null }
                        or ProjectileEffectAction { Projectile: not null }
                        or SlideMoveAction { HitEffect: not null }
                        or BuffEffectAction { Prefab: not null }
            ),
            Sound: actions.Exists(action =>
                action
                    is PlayAudioAction { Clip: not null }
                        or StrikeAction { HitAudioClip: not null }
                        or ProjectileEffectAction { HitAudioClip: not null }
                        or SlideMoveAction { HitAudioClip: not null }
            ),
            Camera: !isSpecial || actions.Exists(action => action is CameraAnimationAction { Clip: not null })
        );
        // The four answers are compared together, so the message shows which of them is missing.
        Assert.True(staged == (true, true, true, true), $"Skill {skill.ID} has {staged}.");
    }

    private static void PlayThrough(GameDriver game, BattleActor caster, SkillData skill, bool isSpecial)
    {
        // Everybody is reset before each skill, so buffs, wounds or SP from the one before cannot
        // change its course, and 100,000 HP keeps the targets standing.
        foreach (var actor in caster.Battle.Actors)
        {
            actor.ChangeState(StateType.Wait);
            actor.ClearBuffs(includePassive: true);
            // The assignment runs from the right, so the maximum is raised before the HP.
            actor.HP = actor.BaseMaxHP = 100_000;
            actor.SP = 0;
        }
        caster.UseOutOfTurn(skill, isSpecial);
        // The groups are read once the use has set HitData and before the skill ends, and ToList
        // fixes them at that moment. Hit actions of one group share one HitData, so Distinct
        // leaves one entry per group.
        var groups = skill
            .Timeline!.Keyframes.OfType<HitBaseAction>()
            .Select(action => action.HitData!)
            .Distinct()
            .ToList();
        game.WaitUntil(() => caster.CurrentSkill != skill, seconds: 5, $"skill {skill.ID} to end");

        // As many groups as effects means that no effect is left without an action to deliver it.
        // A target whose type is still something other than None afterwards was rolled but not
        // delivered.
        Assert.Equal(skill.Effects.Count, groups.Count);
        Assert.True(
            groups.SelectMany(group => group.Targets).All(hit => hit.Type == HitType.None),
            $"Skill {skill.ID} kept a hit."
        );
    }
}
