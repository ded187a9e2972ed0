/*
 * Works out for one player, at the present moment, which gachas are open, unlocked or free, and
 * describes them for the client. The struct holds nothing but the player; its answers are derived
 * on demand from the tables, the GachaLog and the player's clock. The same tests decide what is
 * listed and what Buy accepts. CloseFinishedRound has to run before a summon in a new month, since
 * that summon stamps the log with the new round and the old one would then go unsettled.
 */
namespace Orrisfall.Server;

/// <summary>The gachas as one player sees them.</summary>
public readonly partial struct Gachas(Player player)
{
    private const string Normal = "normal_gacha";
    private const string Tutorial = "tutorial_gacha";
    private const string Pickup = "pickup_gacha";
    private const string Auction = "auction_gacha";
    private const string StepUp = "stepup_gacha";
    private const string ClassUp = "classup_gacha";

    // A summon ticket is one more free pull of the standard gacha.
    private const int TicketItem = 13;
    private const int TicketGachaId = 2;

    private Player Player => player;
    private GachaLog Log => player.Doc<GachaLog>();
    private GachaRound Round => GachaRound.At(player.Now);

    /// <summary>The gachas on offer, in display order. Of a step-up series only the next step is.</summary>
    public List<master_gachaRow> Open() =>
        [.. player.Tables.gachaList.Rows.Where(IsOpen).OrderBy(row => row.order_number)];

    /// <summary>
    /// The higher of the two levels counts: a gacha limited to level 10 whose content opens at 15
    /// needs 15.
    /// </summary>
    public bool IsUnlocked(master_gachaRow gacha) =>
        player.Data.level >= Math.Max(gacha.limited_plv, player.Tables.OpeningLevelOf(ContentOf(gacha)));

    public bool IsFreeNow(master_gachaRow gacha) => HasDailyPull(gacha) || TicketsFor(gacha) > 0;

    public List<PlayerMissionData> BoxesOf(master_gachaRow gacha) =>
        gacha.gacha_type == Auction ? player.Missions.Of(MissionGroup.GachaPoints, gacha.id) : [];

    public GachaData Describe(master_gachaRow gacha)
    {
        // Normal gachas show their table dates, while the others show the present month as their
        // period. IsOpen still goes by the table dates for both.
        var runsInRounds = gacha.gacha_type is not (Normal or Tutorial);
        // Zero means that there is no recurring bonus, and guards the remainder below against
        // division by zero. With a bonus every 30, 25 pulls leave 5 to go, and 30 pulls show 30
        // again.
        var bonusEvery = gacha.gacha_continuous_reward_count;
        var data = new GachaData
        {
            id = gacha.id,
            title = gacha.title,
            gacha_type = gacha.gacha_type,
            limit_count = gacha.limit_count,
            is_continuous_only = gacha.is_continuous_only,
            daily_free_count = gacha.daily_free_count,
            free_waiting_time = gacha.free_waiting_time,
            use_amount = gacha.use_amount,
            use_item_id = gacha.use_item_id,
            continuous_discount_rate = gacha.continuous_discount_rate,
            sales_point_text = gacha.sales_point_text,
            started_at = ServerDate.Format(runsInRounds ? Round.Start : TableDate.Parse(gacha.started_at)),
            finished_at = ServerDate.Format(runsInRounds ? Round.End : TableDate.Parse(gacha.finished_at)),
            free_num = FreePullsLeft(gacha) + TicketsFor(gacha),
            free_cool_time =
                NextFreePull(gacha) > player.Now && !IsFreeNow(gacha) ? ServerDate.Format(NextFreePull(gacha)) : "",
            num = TallyOf(gacha).Summons,
            pick_up_contents_ids = string.Join(',', GachaPool.Of(player.Tables, gacha).Featured),
            missionList = BoxesOf(gacha),
            limited_plv = gacha.limited_plv,
            tab_img = gacha.tab_img,
            balloon_text_10 = gacha.balloon_text_10,
            step_up_id = gacha.step_up_id,
            step_up_sub_id = gacha.step_up_sub_id,
            step_loop_num = gacha.step_loop_num,
            step_up_continuous_count = gacha.step_up_continuous_count,
            fragment_group_id = gacha.fragment_group_id,
            unit_class_up_id = gacha.unit_class_up_id,
            gacha_continuous_reward_type = gacha.gacha_continuous_reward_type,
            gacha_continuous_reward_id = gacha.gacha_continuous_reward_id,
            gacha_continuous_reward_amount = gacha.gacha_continuous_reward_amount,
            gacha_continuous_reward_count = bonusEvery,
            remaining_until_bonus = bonusEvery > 0 ? bonusEvery - TallyOf(gacha).Pulls % bonusEvery : 0,
        };
        if (gacha.gacha_type == Auction)
            (data.rank, data.rank_value, data.next_rank_value) = new AuctionRanking(player, gacha.id, Round).Standing();
        return data;
    }

    /// <summary>Once the month has turned, pays out the last one's auctions and starts the step-ups over.</summary>
    internal void CloseFinishedRound()
    {
        // Nothing is due without a log, after a round is already closed, or while its month still
        // runs. A log at round 24290 is settled once the present round is 24291 or later.
        if (player.FindDoc<GachaLog>() is not { Round: > 0 } log || log.Round >= Round.Number)
            return;
        foreach (var auction in player.Tables.gachaList.Rows.Where(row => row.gacha_type == Auction))
        {
            // The ranking is built for the logged round, not the present one, because the rewards
            // belong to the month in which the player summoned.
            new AuctionRanking(player, auction.id, new GachaRound(log.Round)).SendRankRewards();
            // Boxes that were earned but not collected are claimed before Restart begins their
            // missions again.
            var unclaimed = BoxesOf(auction).Where(box => box.status == MissionStatus.Cleared);
            player.Missions.Claim(unclaimed.Select(box => box.mission_id));
            player.Missions.Restart(MissionGroup.GachaPoints, auction.id);
        }
        log.Steps.Clear();
        // Zero makes the check at the top return early until the next summon, so a month is not
        // paid out twice. The tallies in ByGacha stay, and with them the summon limits and the
        // progress towards bonuses.
        log.Round = 0;
    }

    private static ContentType ContentOf(master_gachaRow gacha) =>
        gacha.gacha_type switch
        {
            Pickup => ContentType.gacha_pickup,
            Auction => ContentType.gacha_featured,
            _ => ContentType.gacha,
        };

    /// <summary>
    /// The limit counts summons, not pulls, so a ten-pull uses up one; a limit of 0 means none. The
    /// tutorial gacha is never open here, so Buy refuses it too.
    /// </summary>
    private bool IsOpen(master_gachaRow gacha) =>
        gacha.gacha_type != Tutorial
        && TableDate.Contains(gacha.started_at, gacha.finished_at, player.Now)
        && (gacha.limit_count == 0 || TallyOf(gacha).Summons < gacha.limit_count)
        && (gacha.gacha_type != StepUp || IsNextStep(gacha))
        && (gacha.id != GachaRules.StarterId || IsNewcomer);

    /// <summary>
    /// If the creation time parses to null, the comparison is false and the player is no newcomer.
    /// </summary>
    private bool IsNewcomer =>
        player.Now < ServerDate.Parse(player.Account.Data.created)?.AddHours(GachaRules.StarterHours);

    private bool IsNextStep(master_gachaRow step)
    {
        var length = player.Tables.gachaList.Rows.Count(row => row.step_up_id == step.step_up_id);
        var bought = Log.Steps.GetValueOrDefault(step.step_up_id);
        // With 3 steps and 2 loops, 4 steps bought give 4 % 3 + 1, so step 2 is next. After 6 the
        // series is over until the round is closed. A loop count of 0 is treated as 1.
        return bought < length * Math.Max(step.step_loop_num, 1) && step.step_up_sub_id == bought % length + 1;
    }

    /// <summary>
    /// A gacha not yet summoned gets an empty tally that is not stored, so merely reading leaves
    /// the log unchanged.
    /// </summary>
    private GachaLog.Tally TallyOf(master_gachaRow gacha) => Log.ByGacha.GetValueOrDefault(gacha.id) ?? new();

    private bool HasDailyPull(master_gachaRow gacha) => FreePullsLeft(gacha) > 0 && NextFreePull(gacha) <= player.Now;

    private int TicketsFor(master_gachaRow gacha) =>
        gacha.id == TicketGachaId ? (int)player.Items.Count(TicketItem) : 0;

    /// <summary>
    /// Stays at 0 even if the table now grants fewer free pulls than were already taken today.
    /// </summary>
    private int FreePullsLeft(master_gachaRow gacha) =>
        Math.Max(0, gacha.daily_free_count - FreePullsToday(TallyOf(gacha)));

    /// <summary>
    /// The stored count holds only for the date of LastFree. On another day it reads as 0, so no
    /// daily reset is needed.
    /// </summary>
    private int FreePullsToday(GachaLog.Tally tally) => tally.LastFree.Date == player.Now.Date ? tally.FreeThatDay : 0;

    /// <summary>
    /// Without an earlier free pull LastFree is the earliest possible date, so the waiting time has
    /// long passed.
    /// </summary>
    private DateTime NextFreePull(master_gachaRow gacha) => TallyOf(gacha).LastFree.AddSeconds(gacha.free_waiting_time);
}

public static class GachaServices
{
    extension(Player player)
    {
        // Creating one at each read loses nothing, since the lasting state is in the player's log.
        public Gachas Gachas => new(player);
    }
}
