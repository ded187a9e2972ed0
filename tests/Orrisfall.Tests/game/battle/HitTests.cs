using static Orrisfall.Game.BattleActor;

namespace Orrisfall.Tests;

public sealed class HitTests : Skirmish
{
    [Fact]
    public void Damage_follows_the_formula_and_is_split_among_the_shares()
    {
        var (caster, target) = (this[Rowan], this[Dewdrop]);
        (caster.BasePhysicalAttack, target.BasePhysicalDefense) = (100, 50);
        HitData group = null!;
        Assert.Equal(4, DrawsOf(() => group = new HitData(caster, Effect("attack", 100), 1, false)));
        Assert.Equal(50, group.Targets.Single().Value);

        (group.Targets[0].Value, group.Targets[0].RemainFactor) = (100, 3);
        var totals = Enumerable
            .Range(0, 4)
            .Select(_ =>
            {
                group.Process(1);
                return target.TotalTaken;
            });
        Assert.Equal([33, 67, 100, 100], totals);
    }

    /// <summary>
    /// With hit and evasion alike a blow always lands. The 16th number of seed 801560 is 2147483606, so near the top
    /// that its double, narrowed to a float, would be 1: the draw for this blow's hit, after 14 others and its count.
    /// </summary>
    [Fact]
    public void A_blow_as_sure_as_the_dodge_lands_on_the_draw_nearest_to_1()
    {
        BattleManager.Randomizer = new BattleRandom(801560);
        for (var draw = 0; draw < 14; draw++)
            BattleManager.Randomizer.Next();

        var blow = new HitData(this[Rowan], Effect("attack", 100), 1, false).Targets.Single();

        Assert.Equal(HitType.PhysicalAttack, blow.Type);
    }

    [Fact]
    public void The_MVP_is_whoever_dealt_the_most_a_foe_included()
    {
        this[Dewdrop].OnDamaged(this[Clover], 20, isCritical: false);
        this[Snaggle].OnDamaged(this[Berrin], 30, isCritical: false);
        this[Capling].OnDamaged(this[Rowan], 30, isCritical: false);
        Assert.Equal(Berrin, new QuestOutcome(true, new()).MvpUnitId);

        this[Rowan].OnDamaged(this[Dewdrop], 500, isCritical: false);
        Assert.Equal((500, 30), (this[Dewdrop].TotalDealt, this[Berrin].TotalDealt));
        Assert.Equal(Dewdrop, new QuestOutcome(true, new()).MvpUnitId);
    }

    [Fact]
    public void Amounts_added_to_the_analysis_join_what_the_fight_counted()
    {
        var rowan = this[Rowan];
        this[Dewdrop].OnDamaged(rowan, 20, isCritical: false);
        rowan.OnAnanysisAdded(5, 7, 9);
        Assert.Equal((25, 7, 9), (rowan.TotalDealt, rowan.TotalTaken, rowan.TotalHeal));
    }

    /// <summary>
    /// Attack 100 against defence 100 debuffed: at 1.2 the defence is -20, and 100² / (2 × -20 + 100) = 10000 / 60 is
    /// 167; at 1.5 (-50) and 9 (-800) the divisor would be 0 or below and stays at 1, so the blow is 100² and no softer
    /// than at any higher defence. An attack at 0 or below deals nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f, 50)]
    [InlineData(0, 1.2f, 167)]
    [InlineData(0, 1.5f, 10_000)]
    [InlineData(0, 9, 10_000)]
    [InlineData(1, 1, 0)]
    [InlineData(3, 0, 0)]
    public void A_defence_debuffed_below_zero_takes_harder_blows_and_an_attack_below_zero_deals_none(
        float attackDown,
        float defenseDown,
        int expected
    )
    {
        var (caster, target) = (this[Rowan], this[Dewdrop]);
        (caster.BasePhysicalAttack, target.BasePhysicalDefense) = (100, 100);
        Give(caster, BuffType.PhysicalOffenseDown, attackDown);
        Give(target, BuffType.PhysicalDefenseDown, defenseDown);

        // The variance draw moves a blow by up to a hundredth either way.
        var spread = expected / 100 + 1;
        Assert.InRange(
            new HitData(caster, Effect("attack", 100), 1, false).Targets[0].Value,
            expected - spread,
            expected + spread
        );
    }

    [Fact]
    public void A_sleeper_takes_more_and_wakes_and_a_curse_turns_healing_into_damage()
    {
        var target = this[Dewdrop];
        Give(target, BuffType.Sleep, 1.5f);
        var blow = new HitData(this[Rowan], Effect("attack", 100), 1, false);
        (blow.Targets[0].Value, blow.Targets[0].RemainFactor) = (160, 2);
        blow.Process(1);
        Assert.Equal((120, 0), (target.TotalTaken, target.Buffs.Count));
        // The sleeper's extra comes out of the rest of the hit: the second half brings only what is left.
        blow.Process(1);
        Assert.Equal(160, target.TotalTaken);

        var healer = this[Clover];
        healer.BaseMagicalAttack = 100;
        Give(this[Berrin], BuffType.Curse);
        new HitData(healer, Effect("heal", 100, "ally", "magic"), 1, false).Process(1);
        Assert.Equal((100, 0), (healer.TotalDealt, healer.TotalHeal));
    }

    /// <summary>A buff comes whole with the first share, and the spent hit holds no kind of buff any more.</summary>
    [Fact]
    public void A_buff_hit_gives_its_buff_with_the_first_share_and_keeps_no_kind_after_it()
    {
        var hit = new HitData(this[Rowan], Effect("sleep", 100), 1, false).Targets[0];
        hit.RemainFactor = 2;

        hit.Process(1);
        hit.Process(1);

        Assert.Equal((HitType.None, null, 1), (hit.Type, hit.BuffType, hit.Target.Buffs.Count));
    }

    /// <summary>Each share takes its part of what is left, halves rounding to even, and the last brings the rest.</summary>
    [Theory]
    [InlineData(100, new[] { 1f, 1f, 1f }, new[] { 33, 34, 33 })]
    [InlineData(99, new[] { 0.25f, 0.75f }, new[] { 25, 74 })]
    public void A_blow_is_delivered_in_shares_of_what_is_left(int value, float[] factors, int[] dealt)
    {
        var blow = new HitData(this[Rowan], Effect("attack", 100), 1, false).Targets[0];
        var target = blow.Target;
        target.HP = target.BaseMaxHP = 100_000;
        (blow.Type, blow.Value, blow.RemainFactor) = (HitType.PhysicalAttack, value, factors.Sum());

        var taken = factors.Select(factor =>
        {
            var before = target.TotalTaken;
            blow.Process(factor);
            return target.TotalTaken - before;
        });

        Assert.Equal(dealt, taken.ToArray());
        Assert.Equal(HitType.None, blow.Type);
    }

    /// <summary>A heal worked out from an attack debuffed below zero would take HP away without any curse.</summary>
    [Fact]
    public void A_healer_debuffed_below_zero_heals_nothing_rather_than_hurting()
    {
        var healer = this[Clover];
        healer.BaseMagicalAttack = 100;
        Give(healer, BuffType.MagicalOffenseDown, 3);
        var heal = new HitData(healer, Effect("heal", 100, "ally", "magic"), 1, false).Targets[0];
        heal.Target.HP = heal.Target.MaxHP / 2;
        var hp = heal.Target.HP;

        heal.Process(1);

        Assert.Equal((0, hp), (healer.TotalHeal, heal.Target.HP));
    }

    [Fact]
    public void A_heal_that_runs_out_keeps_no_amount_even_below_zero()
    {
        var heal = new HitData(this[Clover], Effect("heal", 100, "ally", "magic"), 1, false).Targets[0];
        (heal.Value, heal.RemainFactor) = (-4, 2);
        heal.Process(1);
        Assert.Equal((HitType.None, 0), (heal.Type, heal.Value));
    }

    [Fact]
    public void Targets_follow_their_sort_a_taunt_and_a_charm()
    {
        var caster = this[Rowan];
        int[] Chosen(string sort, string scope = "foe", bool descending = false) =>
            [
                .. caster
                    .GetTargetActorsByEffect(sort, scope, descending, false, 9, 9)
                    .Select(actor => actor.UnitData.Base.id),
            ];

        Assert.Equal([Dewdrop, Snaggle, Vesper, Capling], Chosen("default"));
        Assert.Equal([Vesper, Dewdrop, Capling, Snaggle], Chosen("rest_hp", descending: true));
        Assert.Equal(this[Dewdrop], caster.GetTargetEnemyActor());

        Give(caster, BuffType.Provocation, from: this[Vesper]);
        Assert.Equal(Vesper, Chosen("default")[0]);
        Assert.Equal(Vesper, Chosen("default", descending: true)[^1]);
        Assert.Equal(this[Vesper], caster.GetTargetEnemyActor());

        Give(caster, BuffType.Charmed);
        Assert.Equal([Berrin, Rowan, Clover], Chosen("default"));
        Assert.Equal(this[Berrin], caster.GetTargetEnemyActor());
    }

    [Fact]
    public void A_shuffle_draws_only_for_the_candidates_that_it_reads()
    {
        var (caster, everybody) = (this[Rowan], Battle.Actors.Count);
        int Draws(bool descending, int count) =>
            DrawsOf(() => caster.GetTargetActorsByEffect("rand", "all", descending, false, count, count));

        Assert.Equal([1, 3, 1 + everybody], new[] { Draws(true, 0), Draws(false, 2), Draws(true, 1) });
        Give(caster, BuffType.Provocation, from: this[Vesper]);
        Assert.Equal(1 + 2 * everybody, Draws(true, 1));
    }
}
