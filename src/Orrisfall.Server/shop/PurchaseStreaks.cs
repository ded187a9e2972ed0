/*
 * Listens for StonesPurchased and keeps a PurchaseStreak of days and stones for each player and
 * event. Count advances it, tells the missions and sends the bonus as a present once the required
 * days are reached; Report shows the same figures to the client. Both find the event through
 * RunningEvent, so outside an event's dates Count does nothing and Report refuses.
 */
namespace Orrisfall.Server;

/// <summary>Counts the days of an event on which a player bought stones, and pays a share back after the last.</summary>
internal static class PurchaseStreaks
{
    [Endpoint("player/getPurchaseContinuityInfo")]
    private static PurchaseContinuityInfo Report(Player player)
    {
        var running = RunningEvent(player).OrRefuse();
        var streak = player.Doc<PurchaseStreak>(running.id);
        var missions = player.Missions.Of(MissionGroup.PurchaseDays, running.id);
        return new()
        {
            data = new()
            {
                continuity_stone_id = running.id,
                purchase_quantity = streak.Stones,
                bonus_quantity = BonusOf(streak, running),
                purchase_days = streak.Days,
                need_days = running.success_count,
                last_purchase_date = streak.Days > 0 ? ServerDate.Format(streak.LastPurchase) : "",
                mission_ids = [.. missions.Select(mission => mission.mission_id)],
                mission_list =
                [
                    .. missions.Select(mission => new PurchaseContinuityInfo.Mission
                    {
                        id = mission.id,
                        mission_id = mission.mission_id,
                        progress = mission.progress,
                        status = mission.status,
                    }),
                ],
            },
        };
    }

    [On]
    private static void Count(Player player, StonesPurchased purchase)
    {
        if (purchase.PaidStones == 0 || RunningEvent(player) is not { } running)
            return;
        var streak = player.Doc<PurchaseStreak>(running.id);
        // Purchases after the last needed day change nothing, which also keeps the bonus from
        // being sent twice.
        if (streak.Days >= running.success_count)
            return;

        streak.Stones += purchase.PaidStones;
        // Several purchases on one date add stones but a single day, and a missed day does not
        // reset the count.
        if (streak.LastPurchase.Date != player.Now.Date)
            streak.Days++;
        streak.LastPurchase = player.Now;
        player.Missions.Reach(MissionGroup.PurchaseDays, streak.Days, running.id);
        if (streak.Days == running.success_count)
            player.Presents.SendItem("#purchase_streak", ItemIds.FreeStones, BonusOf(streak, running));
    }

    private static master_continuity_stoneRow? RunningEvent(Player player) =>
        player.Tables.continuity_stoneList.Rows.FirstOrDefault(row =>
            TableDate.Contains(row.start_at, row.end_at, player.Now)
        );

    /// <summary>
    /// The rate is in percent, rounded down and then capped: 1500 stones at 30 with a limit of 400
    /// make 450, paid as 400. The product is taken as long because it may overflow an int.
    /// </summary>
    private static int BonusOf(PurchaseStreak streak, master_continuity_stoneRow row) =>
        (int)Math.Min((long)streak.Stones * row.pay_back_rate / 100, row.pay_back_limit);

    private sealed class PurchaseStreak
    {
        public int Days { get; set; }
        public int Stones { get; set; }
        public DateTime LastPurchase { get; set; }
    }
}
