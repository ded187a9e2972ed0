/*
 * Checks how the server counts, lists, pays and resets missions, with a new TestServer for each
 * test. A test changes a player's state directly through Change, then lists or claims over the
 * request paths, so the counters and the answers are checked together. Listed asks for the mission
 * list anew on each call and filters it by group and period, and Statuses reduces that to status
 * values. The clock is moved with server.Advance, and server.Restart shows that a claim is
 * remembered.
 */
using Orrisfall.Server;

namespace Orrisfall.Tests;

public sealed class MissionServerTests : IDisposable
{
    private const string Claim = "mission/getIncentive";

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_cleared_mission_pays_once_and_a_claim_with_an_open_one_pays_nothing()
    {
        var client = server.LogIn();
        client.Change(player => player.Missions.Advance(MissionGroup.QuestClears, 3));
        // Both missions share the group's progress of 3, which reaches the first one's threshold
        // but not the second's.
        var daily = Listed(client, MissionGroup.QuestClears, "daily");
        Assert.Equal(
            [(3, MissionStatus.Cleared), (3, MissionStatus.Open)],
            daily.Select(mission => (mission.progress, mission.status))
        );
        var (cleared, open) = (daily[0].mission_id, daily[1].mission_id);
        var before = client.Data.exp;

        // One open mission refuses the whole claim, so the cleared one beside it must stay unpaid
        // and claimable.
        Assert.Equal(Errors.NotReady, client.CodeOf(Claim, new { mission_ids = $"{cleared},{open}" }));
        Assert.Equal(before, client.Data.exp);

        // Naming the mission twice in one request must still pay a single reward, 20 experience
        // and one item entry.
        var paid = client.Call<Mission_GetIncentive>(Claim, new { mission_ids = $"{cleared},{cleared}" }).data;
        Assert.Equal((21, 3), (paid.item.Single().item_id, paid.item.Single().count));
        Assert.Equal(before + 20, client.Data.exp);

        server.Restart();
        Assert.Equal(Errors.AlreadyDone, client.CodeOf(Claim, new { mission_ids = $"{cleared}" }));
        // The doubled id also counts as one claim here, not two.
        Assert.Equal(1, Listed(client, MissionGroup.DailyMissionsClaimed, "daily")[0].progress);
    }

    // The server's clock starts at noon on Wednesday the 10th.
    [Theory]
    [InlineData("daily", 0)]
    [InlineData("weekly", 4)]
    [InlineData("monthly", 21)]
    public void A_period_keeps_its_progress_until_its_last_midnight(string period, int daysLeft)
    {
        var client = server.LogIn();
        client.Change(player =>
        {
            player.Publish(new ArenaFought(Won: true, Rank: 0));
            player.Missions.Advance(MissionGroup.QuestClears);
        });
        int Progress() =>
            Listed(client, period == "weekly" ? MissionGroup.ArenaWins : MissionGroup.QuestClears, period)[0].progress;

        // The first step lands at 23:54 on the period's last day and the second at 00:06 on the
        // next. From Wednesday noon, 4 days lead to Sunday for the week, and 21 days from the 10th
        // lead to the 31st for the month.
        server.Advance(TimeSpan.FromDays(daysLeft) + TimeSpan.FromHours(11.9));
        Assert.Equal(1, Progress());
        server.Advance(TimeSpan.FromHours(0.2));
        Assert.Equal(0, Progress());
        // The history period has no reset, so the same count survives there.
        Assert.Equal(1, Listed(client, MissionGroup.QuestClears, "history")[0].progress);
    }

    [Fact]
    public void A_chain_shows_its_cleared_steps_and_the_next_and_a_rank_is_best_when_lowest()
    {
        var client = server.LogIn();
        // Rank 0 clears no step although lower ranks are better, so it must not be taken for a
        // best rank.
        client.Change(player => player.Publish(new ArenaFought(Won: false, Rank: 0)));
        Assert.Equal([MissionStatus.Open], Statuses(client, MissionGroup.ArenaRank, "persistently"));

        client.Change(player => player.Publish(new ArenaFought(Won: true, Rank: 30)));
        // A later, worse rank of 200 must not replace the best of 30, which keeps both steps
        // cleared.
        client.Change(player => player.Publish(new ArenaFought(Won: false, Rank: 200)));

        Assert.Equal(
            [MissionStatus.Cleared, MissionStatus.Cleared, MissionStatus.Open],
            Statuses(client, MissionGroup.ArenaRank, "persistently")
        );
    }

    [Fact]
    public void A_quest_mission_counts_only_its_own_quest()
    {
        var client = server.LogIn();
        client.Change(player => player.Publish(new QuestCleared(player.Tables.questList[2], 3, true, false)));
        Assert.DoesNotContain(MissionStatus.Cleared, Statuses(client, MissionGroup.QuestPassed, "persistently"));

        client.Change(player => player.Quests.WinForFree(1));
        Assert.Single(Statuses(client, MissionGroup.QuestPassed, "persistently"), MissionStatus.Cleared);
    }

    [Fact]
    public void Each_day_played_clears_one_calendar_day_and_a_finished_calendar_starts_again()
    {
        var client = server.LogIn();
        // Turn 29 expects threshold 1 again, after 28 claims. The five-day jump after day 3 still
        // leads to day 4, so days without play are not counted.
        for (var day = 1; day <= 29; day++)
        {
            // Exactly one mission may be cleared at a time, so a claimed day must no longer show
            // as Cleared.
            var due = Assert.Single(
                Listed(client, MissionGroup.CalendarDays, "event_mission"),
                mission => mission.status == MissionStatus.Cleared
            );
            Assert.Equal(day == 29 ? 1 : day, due.threshold_number);
            client.Call(Claim, new { mission_ids = $"{due.mission_id}" });
            server.Advance(TimeSpan.FromDays(day == 3 ? 5 : 1));
        }
    }

    private static IEnumerable<int> Statuses(TestClient client, MissionGroup group, string period) =>
        Listed(client, group, period).Select(mission => mission.status);

    /// <summary>
    /// The server's order is kept, and callers that index the result rely on it.
    /// </summary>
    private static List<PlayerMissionData> Listed(TestClient client, MissionGroup group, string period) =>
        client
            .Call<Mission_GetPlayerMissionList>("mission/getPlayerMissionList")
            .data.FindAll(mission => mission.mission_group_id == (int)group && mission.period_type == period);
}
