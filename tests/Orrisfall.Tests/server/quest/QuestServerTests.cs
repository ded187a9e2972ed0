/*
 * Starts, finishes, sweeps and lists quests through the server's calls, and checks what they cost,
 * pay and unlock. Each test has its own server and logs in the players it needs, new or veteran.
 * Start and Finish belong together: a start opens a run, takes its cost and fixes its drops, and
 * the result then pays for it or gives the cost back. The private helpers build the request
 * bodies, taking the deck type from the quest table where a quest asks for its own. Reached also
 * changes state, since listing the event quests puts out their badge.
 */
using Orrisfall.Server;

namespace Orrisfall.Tests;

public sealed class QuestServerTests : IDisposable
{
    /// <summary>
    /// This quest opens at a certain fealty of unit kind 2 and refuses a party without the unit it
    /// requires.
    /// </summary>
    private const int RowansProposal = 1022;
    /// <summary>
    /// A quest with three plays a day, to which extra ones can be bought.
    /// </summary>
    private const int GoldQuest = 2001;
    /// <summary>
    /// Opens once the quest numbered one below it is cleared, and limits which units may join.
    /// </summary>
    private const int TourneyFinal = 3013;

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_win_is_paid_once_keeps_the_best_grade_and_opens_the_next_quest()
    {
        var client = server.LogIn();
        var (before, quest) = (client.Data, server.Tables.questList[1]);
        Assert.Equal([1], Reached(client, "main"));
        Assert.Equal(Errors.QuestLocked, CodeOfStart(client, 2));
        Assert.Equal(Errors.NoOpenRun, client.CodeOf("quest/questResult", Result(1, 3)));

        // The drops are settled at the start but handed over only with the win, so the count held
        // is taken between the two. The restart shows that an open run is kept.
        var drops = Start(client, 1).playerQuestInfo.drop;
        Assert.Equal(before.action_point_now - quest.necessary_elixir, client.Data.action_point_now);
        var held = client.Read(player => player.Items.Count(drops[0].item_id));
        server.Restart();
        // Grades run from 0 to 3. A grade of 4 is refused without closing the run, which the next
        // call then finishes.
        Assert.Equal(Errors.BadRequest, client.CodeOf("quest/questResult", Result(1, 4)));
        var won = Finish(client, 1, grade: 3);

        // Three stars pay half as much again: 100 coins in the table become 150.
        Assert.Equal(before.game_coin_1 + quest.game_coin * 3 / 2, won.playerData.game_coin_1);
        Assert.True(won.playerData.level > before.level);
        Assert.Equal(held + drops[0].count, client.Read(player => player.Items.Count(drops[0].item_id)));
        Assert.Equal(Errors.NoOpenRun, client.CodeOf("quest/questResult", Result(1, 3)));
        Assert.Equal([1, 2], Reached(client, "main"));

        Start(client, 1);
        // A second, worse win raises the count to 2 but leaves the best grade at 3.
        var again = Finish(client, 1, grade: 1).playerQuest;
        Assert.Equal((3, 2), (again.clear_result, again.clear_count));
    }

    [Fact]
    public void A_defeat_or_an_abandoned_run_costs_nothing()
    {
        var client = server.LogIn(veteran: true);
        var before = client.Data;

        Start(client, GoldQuest);
        // Starting again abandons the first run. After the defeat the elixir is back at its old
        // value and all three plays are left, so neither run has cost anything.
        Start(client, GoldQuest);
        var lost = Finish(client, GoldQuest, grade: 0);

        Assert.Equal((before.elixir, before.game_coin_1), (lost.playerData.elixir, lost.playerData.game_coin_1));
        Assert.Equal(3, lost.playerQuest.PlaysLeft);
        Assert.Empty(lost.playerQuestInfo.drop);
    }

    [Fact]
    public void Only_points_that_are_not_refunded_count_towards_missions()
    {
        var client = server.LogIn();
        // The progress of the first mission that counts spent action points.
        int Counted() => client.Read(player => player.Missions.Of(MissionGroup.ActionPointsSpent)[0].progress);

        Start(client, 1);
        Finish(client, 1, grade: 0);
        // The cost of a lost run is given back, so it must not count; only the win below makes it
        // final.
        Assert.Equal(0, Counted());

        Start(client, 1);
        Finish(client, 1, grade: 3);
        Assert.Equal(server.Tables.questList[1].necessary_elixir, Counted());
    }

    [Fact]
    public void A_start_checks_cost_level_and_party()
    {
        var client = server.LogIn(veteran: true);
        // A veteran's deck for this quest starts out empty, and quest 1 can't be played with the
        // arena deck.
        Assert.Equal(Errors.EmptyDeck, CodeOfStart(client, RowansProposal));
        Assert.Equal(
            Errors.BadRequest,
            client.CodeOf("quest/questStart", new { quest_id = 1, deck_type = Decks.Arena })
        );
        // Opens the final and puts the same single unit, of kind 4, into both quests' decks. One
        // quest then misses a unit it demands, and the other meets one it doesn't admit.
        client.Change(player =>
        {
            player.Quests.MarkCleared(TourneyFinal - 1);
            foreach (var quest in new[] { RowansProposal, TourneyFinal })
                player.Decks.Store(server.Tables.questList[quest].deck_type, [player.Roster.FindKind(4)!.id]);
        });
        Assert.Equal(Errors.UnitMustJoin, CodeOfStart(client, RowansProposal));
        Assert.Equal(Errors.UnitNotAllowed, CodeOfStart(client, TourneyFinal));

        client.Change(player => player.Data.action_point_now = 0);
        Assert.Equal(Errors.NotEnoughActionPoints, CodeOfStart(client, 25));
        // Quest 25 asks for more than level 5, which the veteran had before.
        client.Change(player => player.Experience.SetLevel(5));
        Assert.Equal(Errors.PlayerLevelTooLow, CodeOfStart(client, 25));
    }

    [Fact]
    public void Quests_come_and_go_with_fealty_weekday_and_season()
    {
        var client = server.LogIn(veteran: true);
        var needed = server
            .Tables.unit_proposalDictionary[2]
            .Single(row => row.quest_id == RowansProposal)
            .fealty_point_threshold;
        // Tries both sides of the threshold, read from the table: one point short keeps the quest
        // shut, and the exact number opens it.
        foreach (var (fealty, isOpen) in new[] { (needed - 1, false), (needed, true) })
        {
            client.Change(player => player.Roster.FindKind(2)!.fealty = fealty);
            Assert.Equal(isOpen, Reached(client, "unit").Contains(RowansProposal));
        }

        // The groups expected next are those of a Wednesday, so this fails first if the start date
        // is ever moved to another weekday.
        Assert.Equal(DayOfWeek.Wednesday, TestServer.Start.DayOfWeek);
        Assert.Equal(["gold", "unit_exp", "material_intelligence"], Groups(client, "limited"));
        Assert.Equal(Errors.OutOfPeriod, CodeOfStart(client, 2021));
        var spring = Groups(client, "event_quest")[^1];
        // 92 days are thirteen weeks and one day, so the weekday moves on to Thursday and the
        // season changes as well.
        server.Advance(TimeSpan.FromDays(92));
        Assert.Equal("material_power", Groups(client, "limited")[^1]);
        Assert.Equal(3, Groups(client, "event_quest").Count);
        Assert.DoesNotContain(spring, Groups(client, "event_quest"));
    }

    [Fact]
    public void A_sweep_needs_three_stars_and_the_cost_of_all_its_runs()
    {
        var client = server.LogIn(veteran: true);
        var quest = server.Tables.questList[3];
        // Enough for five runs and one point over: at a cost of 10 that is 51, while six runs
        // would need 60.
        client.Change(player => player.Data.action_point_now = quest.necessary_elixir * 5 + 1);
        var before = client.Data;

        Assert.Equal(Errors.NotSweepable, client.CodeOf("quest/sweepResult", Sweep(7, 1)));
        Assert.Equal(Errors.BadRequest, client.CodeOf("quest/sweepResult", Sweep(3, -1)));
        // 51 runs are also more than the points can pay for, so the limit on a sweep is checked
        // before its cost.
        Assert.Equal(Errors.LimitReached, client.CodeOf("quest/sweepResult", Sweep(3, 51)));
        Assert.Equal(Errors.NotEnoughActionPoints, client.CodeOf("quest/sweepResult", Sweep(3, 6)));
        var runs = client.Call<Quest_SweepResult>("quest/sweepResult", Sweep(3, 5)).list;

        Assert.Equal([1, 2, 3, 4, 5], runs.Select(run => run.sweep_num));
        // The one point left over shows that five runs were paid for and that the refused sweeps
        // took nothing.
        Assert.Equal(1, client.Data.action_point_now);
        Assert.Equal(before.game_coin_1 + runs.Sum(run => run.gold), client.Data.game_coin_1);
    }

    [Fact]
    public void Extra_plays_cost_more_each_time_and_the_next_day_starts_afresh()
    {
        var client = server.LogIn(veteran: true);
        var buy = new { quest_id = GoldQuest };
        var stones = client.Data.pf_coin_1;
        // An extra play can't be bought while any are left. That is why the three plays are swept
        // away first, and why each play bought in the loop is used before the next purchase.
        Assert.Equal(Errors.NoExtraPlay, client.CodeOf("quest/recoveryLimitCount", buy));
        Assert.Equal(Errors.NoPlaysLeft, client.CodeOf("quest/sweepResult", Sweep(GoldQuest, 4)));
        client.Call("quest/sweepResult", Sweep(GoldQuest, 3));
        Assert.Equal(Errors.NoPlaysLeft, CodeOfStart(client, GoldQuest));

        for (var bought = 0; bought < 3; bought++)
        {
            Assert.Equal(1, client.Call<Quest_RecoveryLimitCount>("quest/recoveryLimitCount", buy).data.PlaysLeft);
            client.Call("quest/sweepResult", Sweep(GoldQuest, 1));
        }
        // No plays are left here, so this refusal comes from the limit of three purchases. They
        // cost 20, 40 and 60 stones, 120 in all.
        Assert.Equal(Errors.NoExtraPlay, client.CodeOf("quest/recoveryLimitCount", buy));
        Assert.Equal(stones - 20 - 40 - 60, client.Data.pf_coin_1);

        server.Advance(TimeSpan.FromDays(1));
        // The new day gives three plays again, and this start has just taken one of them.
        Assert.Equal(2, Start(client, GoldQuest).playerQuest.PlaysLeft);
    }

    [Fact]
    public void The_event_quests_badge_shows_until_they_are_listed_and_again_once_another_opens()
    {
        var client = server.LogIn(veteran: true);
        bool IsLit(TestClient player) => player.Call<Home_Badge>("home/badge").badge.eventQuestBadge;
        Assert.True(IsLit(client));
        // Listing the main quests must leave the event badge alone; only a list of the event
        // quests puts it out.
        Reached(client, "main");
        Assert.True(IsLit(client));

        Assert.DoesNotContain(TourneyFinal, Reached(client, "event_quest"));
        Assert.False(IsLit(client));
        // Clearing the quest before the final opens it, and a quest not listed before lights the
        // badge again.
        client.Change(player => player.Quests.MarkCleared(TourneyFinal - 1));
        Assert.True(IsLit(client));
        Assert.Contains(TourneyFinal, Reached(client, "event_quest"));
        Assert.False(IsLit(client));

        // Before the event quests open at their level, nothing is news.
        Assert.False(IsLit(server.LogIn()));
    }

    private static List<int> Reached(TestClient client, string type) =>
        client.Call<Quest_GetQuestList>("quest/getQuestList", new { type }).data.ConvertAll(record => record.quest_id);

    private static object Sweep(int quest_id, int sweep_count) =>
        new
        {
            quest_id,
            deck_type = Decks.Quest,
            sweep_count,
        };

    /// <summary>
    /// The status follows from the grade: 0 gives 0, a defeat, and any positive grade gives 1. The
    /// grade itself is sent unchecked, so that a test can try 4.
    /// </summary>
    private static object Result(int quest_id, int grade) =>
        new
        {
            quest_id,
            status = Math.Sign(grade),
            clear_result = grade,
        };

    private static QuestResultData Finish(TestClient client, int questId, int grade) =>
        client.Call<Quest_QuestResult>("quest/questResult", Result(questId, grade)).data;

    /// <summary>
    /// Names each group once, in the order in which its quests were listed, so the last entry is
    /// the group listed last.
    /// </summary>
    private List<string> Groups(TestClient client, string type) =>
        [.. Reached(client, type).Select(id => server.Tables.questList[id].limited_type).Distinct()];

    /// <summary>
    /// The proposal and the tourney are played with decks of their own, so the type comes from the
    /// quest's row.
    /// </summary>
    private object StartOf(int quest_id) => new { quest_id, server.Tables.questList[quest_id].deck_type };

    private int CodeOfStart(TestClient client, int questId) => client.CodeOf("quest/questStart", StartOf(questId));

    private QuestStartData Start(TestClient client, int questId) =>
        client.Call<Quest_QuestStart>("quest/questStart", StartOf(questId)).data;
}
