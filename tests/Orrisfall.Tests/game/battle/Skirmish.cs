/*
 * Sets up a battle that a test can drive by hand. The constructor boots a bare game, starts three
 * heroes against four monsters with a constant seed, then puts every combatant into the waiting
 * state with even stats. A derived test picks combatants by unit id through the indexer, gives
 * them buffs with Give and moves time on with Steps or NextSkills. The game lives as long as the
 * test instance and goes with its Dispose.
 */
using static Orrisfall.Dev.GameDriver;
using static Orrisfall.Game.BattleActor;

namespace Orrisfall.Tests;

/// <summary>A loaded battle in which everybody waits, for tests that make the moves themselves.</summary>
public abstract class Skirmish : IDisposable
{
    protected const int Berrin = 3;
    protected const int Rowan = 2;
    protected const int Clover = 5;
    protected const int Dewdrop = 13;
    protected const int Capling = 14;
    protected const int Snaggle = 15;
    protected const int Vesper = 8;

    /// <summary>
    /// The last effect id that Give made up; counting on from it keeps buffs given without an id of
    /// their own apart from one another.
    /// </summary>
    private int effectIds;

    protected Skirmish()
    {
        Game.BootBare();
        Battle = Game.StartBattle(
            Heroes(30, 1, Berrin, Rowan, Clover),
            Monsters(30, 1, Dewdrop, Snaggle, Capling, Vesper),
            seed: 1
        );
        foreach (var actor in Battle.Actors)
        {
            actor.ChangeState(StateType.Wait);
            actor.UseMysterySkillAsAuto = false;
            (actor.BaseHit, actor.BaseEvade, actor.BaseCriticalHitRate) = (100, 100, 0);
            actor.HP = actor.BaseMaxHP = 100_000;
        }
    }

    protected GameDriver Game { get; } = new();
    protected BattleManager Battle { get; }

    protected BattleActor this[int unitId] => Battle.Actors.Single(actor => actor.UnitData.Base.id == unitId);

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static skill_effectRow Effect(
        string type,
        int rate,
        string scope = "foe",
        string attribute = "phisical"
    ) =>
        new()
        {
            type = type,
            rate = rate,
            scope = scope,
            attribute = attribute,
            sort = "default",
            count_min = 1,
            count_max = 1,
            group_index = 1,
        };

    protected static void Steps(BattleActor actor, int count)
    {
        for (var step = 0; step < count; step++)
            actor.CustomUpdate();
    }

    /// <summary>
    /// Counts the random draws made by the action alone: the counter is read before and after, so
    /// earlier draws do not matter.
    /// </summary>
    protected static int DrawsOf(Action action)
    {
        var before = BattleManager.Randomizer.Draws;
        action();
        return BattleManager.Randomizer.Draws - before;
    }

    /// <summary>
    /// Without a caster the target counts as its own, and the result is whatever AddBuff answers.
    /// </summary>
    protected bool Give(
        BattleActor target,
        BuffType type,
        float rate = 0,
        float? time = null,
        BattleActor? from = null,
        int? effectId = null
    ) =>
        target.AddBuff(
            new()
            {
                EffectID = effectId ?? ++effectIds,
                Caster = from ?? target,
                Type = type,
                Rate = rate,
                Time = time,
            }
        );

    /// <summary>Lets a combatant fight alone, and answers the ids of its next skills.</summary>
    protected List<int> NextSkills(BattleActor actor, int count)
    {
        var used = new List<int>();
        while (used.Count < count)
        {
            // The wait below ends as soon as a skill is held, so the count relies on this change
            // of state dropping the one used before.
            actor.ChangeState(StateType.Move);
            Game.WaitUntil(() => actor.CurrentSkill != null);
            used.Add(actor.CurrentSkill!.ID);
        }
        actor.ChangeState(StateType.Wait);
        return used;
    }
}
