/*
 * Checks step by step when a combatant runs, waits, acts, sleeps and thaws. The tests take units
 * from the battle that Skirmish prepares, enter Move and call CustomUpdate themselves, so the
 * number of steps is exact. Where range matters, the unit and its target are first placed by hand
 * on the same lane.
 */
using static Orrisfall.Game.BattleActor;

namespace Orrisfall.Tests;

public sealed class StepTests : Skirmish
{
    /// <summary>A dealer reaches 5.2 along its lane, and a unit of agility a waits (90 − a) × 2 + 1 steps in range.</summary>
    [Theory]
    [InlineData(Rowan, 5.2f, 0, 38)]
    [InlineData(Rowan, 5.21f, 1, 39)]
    [InlineData(Dewdrop, 3f, 0, 102)]
    public void A_combatant_runs_until_its_target_is_in_range_and_acts_once_its_first_wait_is_over(
        int unitId,
        float apart,
        int stepsRunning,
        int firstSkillStep
    )
    {
        var actor = this[unitId];
        var target = actor.GetTargetEnemyActor()!;
        // The target stands at X 0 and players come from the positive side, so apart is the whole
        // distance between the two.
        var side = actor.Team == TeamType.Player ? 1 : -1;
        target.Object.Position = new(0, 0.2f, actor.Object.Position.Z);
        actor.Object.Position = new(side * apart, 0.2f, actor.Object.Position.Z);
        actor.ChangeState(StateType.Move);

        var step = 0;
        var lastRun = 0;
        // The bound of 500 turns a unit that never acts into a failed assertion instead of an
        // endless loop.
        while (actor.CurrentSkill == null && step < 500)
        {
            var before = actor.Object.Position.X;
            actor.CustomUpdate();
            step++;
            if (actor.Object.Position.X != before)
                lastRun = step;
        }

        // By the formula above, Rowan's skill on step 38 follows 37 steps of waiting, an agility
        // of 72; starting 0.01 farther off costs one step of running, hence 39.
        Assert.Equal((stepsRunning, firstSkillStep), (lastRun, step));
    }

    [Fact]
    public void A_sleeper_in_range_stands_idle_until_it_wakes_and_then_acts_in_that_same_step()
    {
        var actor = this[Rowan];
        var target = actor.GetTargetEnemyActor()!;
        target.Object.Position = new(0, 0.2f, actor.Object.Position.Z);
        actor.Object.Position = new(5, 0.2f, actor.Object.Position.Z);
        actor.ChangeState(StateType.Move);
        Steps(actor, 38);
        Assert.NotNull(actor.CurrentSkill);

        Give(actor, BuffType.Sleep, 1.5f, time: 1);
        var (position, rotation) = (actor.Object.Position, actor.Object.Rotation);
        // Moving the target sideways changes the direction to it, so the new rotation at the end
        // shows that the unit turned on waking without leaving its place.
        target.Object.Position = new(0, 0.2f, actor.Object.Position.Z + 3);
        var asleep = 0;
        while (actor.Buffs.Count > 0)
        {
            Assert.Null(actor.CurrentSkill);
            actor.CustomUpdate();
            asleep++;
        }

        // The 61 includes the step in which the buff ran out, and that step already ends in
        // Attack.
        Assert.Equal((StateType.Attack, 61), (actor.State, asleep));
        Assert.Equal(position, actor.Object.Position);
        Assert.NotEqual(rotation, actor.Object.Rotation);
    }

    /// <summary>The end of a wave takes the ice off with the other buffs, so nobody walks on or waits as a statue.</summary>
    [Theory]
    [InlineData(StateType.Ready)]
    [InlineData(StateType.Next)]
    public void A_unit_frozen_when_its_wave_ends_moves_again_once_its_buffs_are_gone(StateType after)
    {
        var actor = this[Rowan];
        actor.ChangeState(StateType.Move);
        Give(actor, BuffType.Freeze, time: 10);
        Steps(actor, 1);
        Assert.Equal(0, actor.Actor!.Speed);

        // No step follows this change, so the buff, given for far longer than one step, can be
        // gone only because the state changed.
        actor.ChangeState(after);

        Assert.Equal((0, 1f), (actor.Buffs.Count, actor.Actor.Speed));
    }
}
