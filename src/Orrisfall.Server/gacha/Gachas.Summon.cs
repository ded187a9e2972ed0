/*
 * Carries out a summon in two stages: Buy checks the conditions and takes the payment, then Summon
 * draws the prizes and records them. Summon can also be called alone, when nothing is to be
 * checked or charged. Both update the player's tally in the log, and AdvanceRound then moves on
 * whatever restarts monthly: the round, the steps and the auction points.
 */
namespace Orrisfall.Server;

public readonly partial struct Gachas
{
    private const int PointsPerPull = 10;

    /// <summary>Charges for a summon and makes it. A step-up is bought by the step, whatever count is asked for.</summary>
    public GachaResult Buy(master_gachaRow gacha, int count)
    {
        Refuse.Unless(IsOpen(gacha), Errors.OutOfPeriod);
        Refuse.Unless(IsUnlocked(gacha), Errors.Locked);
        Refuse.If(gacha.gacha_type == ClassUp && !HasGradeForClassUp(gacha), Errors.NotReady);
        var isStep = gacha.gacha_type == StepUp;
        // A single pull passes only where is_continuous_only is 0; a step passes with whatever
        // count was sent.
        Refuse.Unless(
            isStep || count == GachaRules.MultiPull || count == 1 && gacha.is_continuous_only == 0,
            Errors.BadRequest
        );

        var pulls = isStep ? gacha.step_up_continuous_count : count;
        // TallyOf returns a detached tally on a first summon, so it must be stored in the log for
        // the changes below to last.
        var tally = Log.ByGacha[gacha.id] = TallyOf(gacha);
        // Steps and multi-pulls are always paid for, at the discounted price. A single pull uses a
        // daily free one first, then a ticket, then the full price. In the free case both new
        // values are computed before either is assigned, so FreePullsToday still sees the old
        // LastFree.
        if (isStep || pulls > 1)
            Player.Items.Spend(
                gacha.use_item_id,
                GachaRules.Whole(GachaRules.Discounted(gacha.use_amount, pulls, gacha.continuous_discount_rate))
            );
        else if (HasDailyPull(gacha))
            // The client's clock counts whole seconds, and must not offer the next free pull too early.
            (tally.FreeThatDay, tally.LastFree) = (
                FreePullsToday(tally) + 1,
                ServerDate.FromUnix(ServerDate.ToUnix(Player.Now))
            );
        else if (TicketsFor(gacha) > 0)
            Player.Items.Spend(TicketItem, 1);
        else
            Player.Items.Spend(gacha.use_item_id, gacha.use_amount);
        return Summon(gacha, pulls);
    }

    /// <summary>Draws, grants and counts a summon, without asking whether it may be made or charging for it.</summary>
    public GachaResult Summon(master_gachaRow gacha, int pulls)
    {
        var (tables, random, rewards) = (Player.Tables, Player.Random, new Rewards(Player));
        var (pool, guarantee) = (GachaPool.Of(tables, gacha), GachaPool.Guarantee(tables, gacha));
        var tally = Log.ByGacha[gacha.id] = TallyOf(gacha);
        for (var pull = 1; pull <= pulls; pull++)
        {
            // The guarantee replaces the last pull and is not an extra one: ten pulls are nine
            // from the pool and one from the guarantee.
            if (pull > 1 && pull == pulls && !guarantee.IsEmpty)
                guarantee.Draw(random, rewards, Rewards.Marks.Fixed);
            else
                pool.Draw(random, rewards);
            tally.Pulls++;
            // Pulls carries over between summons. With a bonus every 30 and 25 pulls made, a
            // ten-pull earns it on its fifth pull.
            if (gacha.gacha_continuous_reward_count > 0 && tally.Pulls % gacha.gacha_continuous_reward_count == 0)
                GachaPool.Loyalty(tables, gacha).Draw(random, rewards, Rewards.Marks.Bonus);
        }
        if (gacha.step_up_bonus != 0)
            GachaPool.Extra(tables, gacha, gacha.step_up_bonus).Draw(random, rewards, Rewards.Marks.Bonus);

        tally.Summons++;
        AdvanceRound(gacha, pulls);
        Player.Publish(new Summoned(gacha.id, pulls));
        return rewards.Result;
    }

    private void AdvanceRound(master_gachaRow gacha, int pulls)
    {
        // Marks the month that CloseFinishedRound must settle later.
        Log.Round = Round.Number;
        if (gacha.gacha_type == StepUp)
            Log.Steps[gacha.step_up_id] = Log.Steps.GetValueOrDefault(gacha.step_up_id) + 1;
        if (gacha.gacha_type != Auction)
            return;
        new AuctionRanking(Player, gacha.id, Round).AddPoints(pulls * PointsPerPull);
        Player.Missions.Advance(MissionGroup.GachaPoints, pulls * PointsPerPull, gacha.id);
    }

    /// <summary>
    /// A missing class-up row or unit gives false, because comparing null with &gt;= is false.
    /// </summary>
    private bool HasGradeForClassUp(master_gachaRow gacha) =>
        Player.Tables.master_unit_class_upList.GetRow(gacha.unit_class_up_id) is { } classUp
        && Player.Roster.FindKind(classUp.unit_id)?.grade
            >= Player.Tables.gradeList[classUp.class_up_grade].grade_number;
}
