/*
 * Checks how buffs change a battle actor's stats, turn delay, movement speed, HP and state. Each
 * test takes an actor from the Skirmish base, sets base values, hands it buffs and, where time
 * matters, runs it forward with Steps before comparing its properties. Several expected numbers
 * rest on single-precision sums that are then rounded up, so they can differ by one from the
 * decimal result.
 */
using System.Globalization;
using static Orrisfall.Game.BattleActor;

namespace Orrisfall.Tests;

public sealed class BuffTests : Skirmish
{
    [Fact]
    public void Stats_add_up_in_single_precision()
    {
        var actor = this[Rowan];
        actor.BasePhysicalAttack = 1000;
        var effect = Effect("offence_up", 20, "self");
        foreach (var id in new[] { 1, 2, 2 })
        {
            // Buffs are told apart by effect id, so the repeated 2 adds no third entry. Two rates
            // of 0.2f make a factor of about 1.4000001, and 1400.0001 rounds up to 1401.
            effect.id = id;
            new HitData(actor, effect, 1, false).Process(1);
        }

        Assert.Equal((2, 1401), (actor.Buffs.Count, actor.PhysicalAttack));
    }

    /// <summary>
    /// Each rate is added to 1 before use: 1.5 / 1.5 leaves the delay as it was, while two
    /// divisions by 2 give 0.25. Summing the swiftness rates first would give a third.
    /// </summary>
    [Theory]
    [InlineData("slowness 0.5, swiftness 0.5", 1f)]
    [InlineData("swiftness 1, swiftness 1", 0.25f)]
    public void Slowness_multiplies_the_turn_delay_and_each_swiftness_divides_it(string buffs, float factor)
    {
        var actor = this[Rowan];
        actor.ChangeState(StateType.Move);
        actor.BaseTurnDelay = 2.4f;
        foreach (var buff in buffs.Split(", "))
        {
            var (kind, rate) = (buff.Split(' ')[0], float.Parse(buff.Split(' ')[1], CultureInfo.InvariantCulture));
            Assert.True(Give(actor, kind == "slowness" ? BuffType.Slowness : BuffType.Swiftness, rate));
        }

        Assert.Equal(2.4f * factor, actor.TurnDelay);
    }

    [Fact]
    public void A_quarter_more_offence_on_a_thousand_is_exactly_1250()
    {
        var actor = this[Rowan];
        actor.ChangeState(StateType.Move);
        actor.BasePhysicalAttack = 1000;
        Give(actor, BuffType.PhysicalOffenseUp, 0.25f);

        Assert.Equal(1250, actor.PhysicalAttack);
    }

    [Fact]
    public void Each_kind_is_counted_in_its_own_pass_whatever_the_order_of_arrival()
    {
        var actor = this[Rowan];
        actor.ChangeState(StateType.Move);
        actor.BasePhysicalAttack = actor.BasePhysicalDefense = 1000;
        // The expected values fit attack taking decreases first, 1 - 0.53f + 0.02f, which ends
        // just above 0.49 and rounds up to 491, and defence taking increases first, which gives
        // 490. Each pair therefore arrives in the opposite order.
        Give(actor, BuffType.PhysicalOffenseUp, 0.02f, effectId: 1);
        Give(actor, BuffType.PhysicalOffenseDown, 0.53f, effectId: 2);
        Give(actor, BuffType.PhysicalDefenseDown, 0.53f, effectId: 3);
        Give(actor, BuffType.PhysicalDefenseUp, 0.02f, effectId: 4);

        // In arrival order the float sums would come to 490 and 491.
        Assert.Equal((491, 490), (actor.PhysicalAttack, actor.PhysicalDefense));
    }

    [Fact]
    public void Poison_ticks_on_the_181st_step_and_then_every_180()
    {
        var actor = this[Rowan];
        actor.HP = actor.BaseMaxHP = 1001;
        Give(actor, BuffType.Poison, 0.05f);
        Give(actor, BuffType.Palalysis);
        actor.ChangeState(StateType.Move);

        // The counts add up to 180, 181, 360 and 361 steps. A tick is 5% of 1001, rounded up to
        // 51; 5% of the remaining 950 would make the second one 48.
        Assert.Equal(
            [0, 51, 51, 102],
            new[] { 180, 1, 179, 1 }.Select(count =>
            {
                Steps(actor, count);
                return actor.TotalTaken;
            })
        );
    }

    [Fact]
    public void Ice_creeps_up_stays_frozen_when_renewed_and_is_melted_by_a_burn()
    {
        var actor = this[Rowan];
        actor.ChangeState(StateType.Move);
        Give(actor, BuffType.PostFreeze, time: 20, effectId: 900);
        Steps(actor, 90);
        Assert.Equal(0.55f, actor.MoveSpeed, 0.001f);
        Steps(actor, 91);
        // Renewing the same effect id with a time of 1 neither shortens the freeze nor adds a
        // second buff: what is left still comes from the first 20.
        Give(actor, BuffType.PostFreeze, time: 1, effectId: 900);
        Assert.True(actor.Buffs is [{ Type: BuffType.Freeze, Time: > 16 }]);

        // False means only that the burn itself is not kept; it still removes the freeze.
        Assert.False(Give(actor, BuffType.Burn));
        Assert.Empty(actor.Buffs);
    }

    [Fact]
    public void HP_stays_above_the_maximum_when_its_buff_ends_until_a_heal_brings_it_down()
    {
        var actor = this[Rowan];
        actor.ChangeState(StateType.Move);
        Give(actor, BuffType.HPUp, 0.5f, time: 0.1f);
        actor.OnRecovered(actor, 90_000);
        Assert.Equal((150_000, 50_000), (actor.HP, actor.TotalHeal));

        Steps(actor, 10);
        // This poison runs out long before its first tick, so it shows that the end of an
        // unrelated buff does not cut HP to the maximum either.
        Give(actor, BuffType.Poison, 0.5f, time: 0.1f);
        Steps(actor, 10);
        Assert.Equal((150_000, 100_000), (actor.HP, actor.MaxHP));

        // A heal tops up to the maximum, and counts what it took away.
        actor.OnRecovered(actor, 10);
        // The 50,000 healed earlier plus the change from 150,000 to 100,000 makes 0.
        Assert.Equal((100_000, 0), (actor.HP, actor.TotalHeal));
    }

    [Theory]
    [InlineData(true, 550)]
    [InlineData(false, 500)]
    public void A_passive_rise_of_the_maximum_HP_keeps_the_share_of_HP_and_any_other_keeps_the_HP(
        bool isPassive,
        int hp
    )
    {
        var actor = this[Rowan];
        actor.ChangeState(StateType.Move);
        (actor.BaseMaxHP, actor.HP) = (1000, 500);

        // HP starts at half the maximum, so a passive buff gives half of 1100, and any other
        // leaves the 500 points.
        actor.AddBuff(
            new()
            {
                EffectID = 1,
                Caster = actor,
                Type = BuffType.HPUp,
                Rate = 0.1f,
                IsPassive = isPassive,
            }
        );

        Assert.Equal((hp, 1100), (actor.HP, actor.MaxHP));
    }

    [Fact]
    public void The_best_revival_brings_its_holder_back_after_200_steps()
    {
        var actor = this[Rowan];
        Give(actor, BuffType.Revive, 0.3f);
        Give(actor, BuffType.Revive, 0.5f);
        // Damage equal to the current HP is lethal. The higher rate alone counts, giving 50,000 of
        // 100,000 rather than 80,000 for the sum, and a new buff is refused while the actor is
        // resurrecting.
        actor.OnDamaged(this[Vesper], actor.HP, false);

        Steps(actor, 199);
        Assert.Equal(StateType.Resurrect, actor.State);
        Assert.False(Give(actor, BuffType.Hot));
        Steps(actor, 1);
        Assert.Equal((StateType.Move, 50_000), (actor.State, actor.HP));
    }
}
