/*
 * Drives quest sweeping, which plays a cleared quest several times without fighting it, from the
 * quest screens through the count popup to the server's reply and the result popup. A test starts
 * a game with replaced table rows, and its prepare step shapes the player on the server before the
 * client reads anything from it. The test then taps through the screens or runs a request
 * directly, and checks both what is shown and which requests were sent, in order. The helpers at
 * the end open the screens that several tests begin from; the caller disposes the game they
 * return.
 */
using Orrisfall.Server;
using Account = Orrisfall.Dev.Account;

namespace Orrisfall.Tests;

public sealed class QuestSweepTests
{
    /// <summary>
    /// A main quest, whose requests carry the type "main"; those of the tourney carry
    /// "event_quest". Several tests run once with each, because the two kinds differ in what is
    /// read again and in the level that unlocks sweeping.
    /// </summary>
    private const int Quest = 1;
    private const int Tourney = 3011;

    /// <summary>The first quest with a cost of 8 and five plays a day, the rest as packed.</summary>
    private static readonly (string, string)[] DailyQuest =
    [
        (
            "master_quest",
            """
            id | type | name.en | name.ja | name.ko | daily_limit_count | necessary_elixir | required_player_level | chapter_id | area_no | player_exp | unit_exp | game_coin | equipment_exp | limit_time | deck_type
            @ holding_status_sunday = open | holding_status_monday = open | holding_status_tuesday = open | holding_status_wednesday = open
            @ holding_status_thursday = open | holding_status_friday = open | holding_status_saturday = open
            1 | main | Out of the Gate | はじめの一歩 | 성문을 나서며 | 5 | 8 | 1 | 1 | 1 | 20 | 46 | 200 | 2 | 180 | 1
            """
        ),
    ];

    /// <summary>The tourney's first quest with three plays a day.</summary>
    private static readonly (string, string)[] ThreeADay = TourneyOpening(dailyLimit: 3);

    /// <summary>The tourney's first quest with no daily limit; the rest of the tourney keeps its limit.</summary>
    private static readonly (string, string)[] Unlimited = TourneyOpening(dailyLimit: 0);

    /// <summary>
    /// Builds the replacement row for quest 3011 alone, with the limit written into the text. The
    /// row is open on all seven weekdays, so the tests do not depend on the day they run.
    /// </summary>
    private static (string, string)[] TourneyOpening(int dailyLimit) =>
        [
            (
                "master_quest",
                $"""
                id | type | name | limited_type | daily_limit_count | necessary_elixir | required_player_level | player_exp | unit_exp | game_coin | equipment_exp | limit_time | deck_type | limited_type_name | banner_side | banner_top
                @ holding_status_sunday = open | holding_status_monday = open | holding_status_tuesday = open | holding_status_wednesday = open
                @ holding_status_thursday = open | holding_status_friday = open | holding_status_saturday = open
                3011 | event_quest | Tourney | event_tourney | {dailyLimit} | 6 | 6 | 56 | 190 | 560 | 4 | 180 | 1 | Tourney | Banner/arena.png | Banner/arena.png
                """
            ),
        ];

    [Fact]
    public void The_count_popup_puts_the_unlocked_counts_largest_first_and_offers_the_largest()
    {
        using var game = GameDriver.Start(tables: Unlimited);
        var record = new PlayerQuestSweep
        {
            quest_id = Tourney,
            sweep_list = new SweepList { unlock_count = [10, 30, 5] },
        };
        // The popup is filled by hand with a record, so no request is needed to reach it. The
        // record's own list is read again below: the popup leaves the new order in what the caller
        // passed.
        game.Show<UIPopup_QuestSweep>(PopupType.QuestSweep).Set(record, null);
        game.Settle();

        Assert.Equal([30, 10, 5], record.sweep_list.unlock_count);
        Assert.EndsWith("30 possible runs", game.TextOf("labelCount"));
    }

    /// <summary>
    /// Just under the end of the slider, 0.99 falls short of ten and must show 9, where rounding
    /// would show 10; only the full position gives 10.
    /// </summary>
    [Fact]
    public void The_count_slider_truncates_its_position_and_a_quest_with_no_counts_unlocked_sweeps_once()
    {
        using var game = GameDriver.Start(tables: Unlimited);
        var popup = game.Show<UIPopup_QuestSweep>(PopupType.QuestSweep);
        popup.Set(
            new()
            {
                quest_id = Tourney,
                sweep_list = new SweepList { unlock_count = [10] },
            },
            null
        );
        game.Settle();
        var slider = popup.Object.Find("sliderCount")!.Require<Slider>();

        List<string> counts = [];
        foreach (var position in new[] { 0.99f, 1f })
        {
            slider.Value = position;
            counts.Add(game.TextOf("labelCount"));
        }
        Assert.Equal(
            [SystemString.Format("label_sweep_count", 9, 10), SystemString.Format("label_sweep_count", 10, 10)],
            counts
        );

        // The same popup is filled a second time, so the ten runs of the first record must not
        // linger. With an empty list the only choice is 1 of 1, and neither plus nor minus moves
        // it.
        popup.Set(
            new()
            {
                quest_id = Tourney,
                sweep_list = new SweepList { unlock_count = [] },
            },
            null
        );
        game.Settle();
        game.Tap("btnPlus");
        game.Tap("btnMinus");
        Assert.Equal((0f, SystemString.Format("label_sweep_count", 1, 1)), (slider.Value, game.TextOf("labelCount")));
    }

    [Fact]
    public void The_count_popup_shows_its_title_the_count_the_balance_and_a_plain_sweep_button()
    {
        using var game = GameDriver.Start(tables: Unlimited);
        var record = new PlayerQuestSweep
        {
            quest_id = Tourney,
            sweep_list = new SweepList { unlock_count = [5] },
        };
        var popup = game.Show<UIPopup_QuestSweep>(PopupType.QuestSweep);
        popup.Set(record, null);
        game.Settle();

        // Hidden and empty labels are left out, so the checks below cover only what the player can
        // read.
        var shown = popup
            .Object.GetAllInChildren<Label>()
            .Where(label => label.Object.IsActiveInHierarchy && label.Text != "")
            .Select(label => label.Text)
            .ToList();
        Assert.Contains(SystemString.Get("label_sweep_title"), shown);
        Assert.DoesNotContain(shown, text => text.Contains("Tourney"));
        Assert.DoesNotContain(SystemString.Get("label_important_drop_item"), shown);
        // The count line alone tells the count and the most: the picker writes no figures of its own beside it.
        Assert.Contains(SystemString.Format("label_sweep_count", 1, 5), shown);
        // This compares whole labels, so the 1 inside the count line does not match; only a
        // separate label reading just "1" would.
        Assert.DoesNotContain("1", shown);
        Assert.DoesNotContain("/5", shown);
        var button = popup.Object.Find("btnSweep")!;
        // Comparing the whole collection also proves that the button shows a single text, with no
        // cost or second caption beside it.
        Assert.Equal(
            [SystemString.Get("word_invasion")],
            button
                .GetAllInChildren<Label>()
                .Where(label => label.Object.IsActiveInHierarchy && label.Text != "")
                .Select(label => label.Text)
        );
    }

    [Fact]
    public void An_event_quest_that_the_player_has_no_record_of_is_offered_to_fight_without_a_lock()
    {
        using var game = GameDriver.Start();
        // The quest is searched for instead of named, so the test holds for whichever event quest
        // this player has no record of. The QuestBase below gets null in place of that record.
        var quest = TableManager.Instance.questList.Rows.First(row =>
            row.type == nameof(QuestType.event_quest) && QuestDataProcess.Instance.GetQuestProgress(row.id) == null
        );
        var fought = new List<int>();
        // The first callback is the one under test: it notes the quest handed over when the slot
        // asks for a fight. The second is ignored, and the third argument limits the popup to the
        // one quest.
        game.Show<UIPopup_QuestEventSweep>(PopupType.QuestEventSweep)
            .Set(each => fought.Add(each.Base.id), _ => { }, [new QuestBase(quest, null)], null);
        game.Settle();

        var slot = game.All<UIPopup_QuestEventSweepSlot>().Single();
        Assert.Equal(UIPopup_QuestEventSweepSlot.BtnSweepState.invasion, slot.sweepBtnState);
        Assert.False(slot.Object.Find("goLock")!.IsActive);
        Assert.True(game.Shows(SystemString.Get("label_clear_yet")));
        // In the invasion state the button calls the fight callback with the slot's quest, so the
        // id found above is the only one noted.
        game.Tap(slot, "btnSweep");
        Assert.Equal([quest.id], fought);
    }

    /// <summary>
    /// Without a limit there is no number of plays left to use up, so the slot cannot settle the
    /// count itself. It asks for the sweep list and opens the count popup instead.
    /// </summary>
    [Fact]
    public void An_event_quest_without_a_daily_limit_is_swept_by_a_chosen_count()
    {
        using var game = AtTheUnlimitedTourney();
        game.Tap("btnAutoClear");
        var slot = game.All<UIPopup_QuestEventSweepSlot>().Single(each => each.baseData.id == Tourney);
        Assert.Equal(UIPopup_QuestEventSweepSlot.BtnSweepState.sweep, slot.sweepBtnState);
        Assert.True(game.Shows("No limit"));

        game.Tap(slot, "btnSweepAllow");

        game.WaitFor<UIPopup_QuestSweep>();
        var asked = game.Requests.Last("quest/getSweepList");
        Assert.Equal("event_quest", asked["type"]);
        // Nothing is swept yet: the tap only led to the question of how many runs.
        Assert.Empty(game.Requests.FieldsOf("quest/sweepResult"));
    }

    [Fact]
    public void A_row_of_a_quest_without_a_daily_limit_offers_no_plays_to_buy()
    {
        using var game = AtTheUnlimitedTourney();
        var row = game.All<UIScr_LimitedQuestDetail>().Single(each => each.Data.Base.id == Tourney);
        // Recovery is switched on in the client's record, so the missing limit is the only thing
        // left that can hide the button. Without this line the test could pass for the wrong
        // reason.
        QuestDataProcess.Instance.GetQuestProgress(Tourney)!.canRecovery = true;

        row.RefreshRemainCount();

        Assert.Equal("", row.Object.Find("labelTodayRemainCount")!.Require<Label>().Text);
        Assert.False(row.Object.Find("btnRefreshCount")!.IsActiveInHierarchy);
    }

    /// <summary>
    /// With a daily limit the slot skips the count popup. One of the three plays is spent
    /// beforehand, so a single tap must send a sweep of the 2 that remain.
    /// </summary>
    [Fact]
    public void An_event_sweep_list_sweeps_every_play_left_at_once()
    {
        using var game = GameDriver.Start(
            Account.Veteran,
            prepare: player =>
            {
                var quest = player.Tables.questList[Tourney];
                player.Quests.MarkCleared(Tourney);
                // The day is set before the sweep so that this play still counts as today's;
                // otherwise all three plays would be left and the request would ask for 3.
                StartTheDay(player);
                player.Quests.Sweep(quest, quest.deck_type, 1);
            },
            tables: ThreeADay
        );
        game.Go(ScreenState.EventQuest);
        game.Tap("btnEvent");
        game.Tap("btnAutoClear");

        game.Tap(game.All<UIPopup_QuestEventSweepSlot>().Single(slot => slot.baseData.id == Tourney), "btnSweepAllow");
        game.WaitFor<UIPopup_QuestSweepResult>();

        var sweep = Assert.Single(game.Requests.FieldsOf("quest/sweepResult"));
        // Request fields are compared as text, so the numbers appear here as strings.
        Assert.Equal(("3011", "1", "2"), (sweep["quest_id"], sweep["deck_type"], sweep["sweep_count"]));
        // The server's own record is asked, which proves that the plays were really used and not
        // merely hidden on screen.
        Assert.Equal(0, game.FromServer(player => player.Quests.RecordOf(player.Tables.questList[Tourney]).PlaysLeft));
    }

    /// <summary>Two quests of the tourney, the first by id being the later one to open, each with its own caption.</summary>
    [Fact]
    public void An_event_row_is_named_after_the_quest_that_opens_first()
    {
        // The table makes quest 3012 follow quest 1, and 3011 follow 3012, so the order of opening
        // runs against the order of ids. Both have to be cleared for the player to reach them.
        using var game = GameDriver.Start(
            Account.Veteran,
            prepare: player =>
            {
                player.Quests.MarkCleared(Tourney);
                player.Quests.MarkCleared(Tourney + 1);
            },
            tables:
            [
                (
                    "master_quest",
                    """
                    id | type | name | limited_type | daily_limit_count | necessary_elixir | required_player_level | player_exp | unit_exp | game_coin | equipment_exp | limit_time | deck_type | limited_type_name | banner_side | banner_top | required_quest_id
                    @ holding_status_sunday = open | holding_status_monday = open | holding_status_tuesday = open | holding_status_wednesday = open
                    @ holding_status_thursday = open | holding_status_friday = open | holding_status_saturday = open
                    3011 | event_quest | Tourney | event_tourney | 3 | 6 | 6 | 56 | 190 | 560 | 4 | 180 | 1 | Later | Banner/arena.png | Banner/arena.png | 3012
                    3012 | event_quest | Tourney II | event_tourney | 3 | 6 | 6 | 56 | 190 | 560 | 4 | 180 | 1 | Sooner | Banner/arena.png | Banner/arena.png | 1
                    """
                ),
            ]
        );
        game.Go(ScreenState.EventQuest);
        game.Tap("btnEvent");
        game.Tap("btnAutoClear");
        game.WaitFor<UIPopup_QuestEventSweep>();

        // Both quests share one row, so a single caption has to be chosen. Going by the lowest id
        // would give "Later"; going by the order of opening gives "Sooner".
        var row = Assert.Single(game.All<UIScr_QuestEventSweep>());
        Assert.Equal("Sooner", row.Object.Find("labelSeriesName")!.Get<Label>()!.Text);
    }

    /// <summary>Ten quests of the tourney, each opening after the one before.</summary>
    [Fact]
    public void The_event_list_keeps_its_order_after_its_sweep_list_has_been_open()
    {
        // The ids run from 3011 to 3020, matching the ten table rows below. Ten are used so that
        // scrolling has somewhere to go and the rows are filled anew on the way.
        int[] tourney = [.. Enumerable.Range(Tourney, 10)];
        using var game = GameDriver.Start(
            Account.Veteran,
            prepare: player =>
            {
                foreach (var id in tourney)
                    player.Quests.MarkCleared(id);
            },
            tables:
            [
                (
                    "master_quest",
                    """
                    id | type | name | limited_type | daily_limit_count | necessary_elixir | required_player_level | player_exp | unit_exp | game_coin | equipment_exp | limit_time | deck_type | limited_type_name | banner_side | banner_top | required_quest_id
                    @ holding_status_sunday = open | holding_status_monday = open | holding_status_tuesday = open | holding_status_wednesday = open
                    @ holding_status_thursday = open | holding_status_friday = open | holding_status_saturday = open
                    3011 | event_quest | Tourney 1 | event_tourney | 3 | 6 | 6 | 56 | 190 | 560 | 4 | 180 | 1 | Tourney | Banner/arena.png | Banner/arena.png | 1
                    3012 | event_quest | Tourney 2 | event_tourney | 3 | 6 | 6 | 56 | 190 | 560 | 4 | 180 | 1 | Tourney | Banner/arena.png | Banner/arena.png | 3011
                    3013 | event_quest | Tourney 3 | event_tourney | 3 | 6 | 6 | 56 | 190 | 560 | 4 | 180 | 1 | Tourney | Banner/arena.png | Banner/arena.png | 3012
                    3014 | event_quest | Tourney 4 | event_tourney | 3 | 6 | 6 | 56 | 190 | 560 | 4 | 180 | 1 | Tourney | Banner/arena.png | Banner/arena.png | 3013
                    3015 | event_quest | Tourney 5 | event_tourney | 3 | 6 | 6 | 56 | 190 | 560 | 4 | 180 | 1 | Tourney | Banner/arena.png | Banner/arena.png | 3014
                    3016 | event_quest | Tourney 6 | event_tourney | 3 | 6 | 6 | 56 | 190 | 560 | 4 | 180 | 1 | Tourney | Banner/arena.png | Banner/arena.png | 3015
                    3017 | event_quest | Tourney 7 | event_tourney | 3 | 6 | 6 | 56 | 190 | 560 | 4 | 180 | 1 | Tourney | Banner/arena.png | Banner/arena.png | 3016
                    3018 | event_quest | Tourney 8 | event_tourney | 3 | 6 | 6 | 56 | 190 | 560 | 4 | 180 | 1 | Tourney | Banner/arena.png | Banner/arena.png | 3017
                    3019 | event_quest | Tourney 9 | event_tourney | 3 | 6 | 6 | 56 | 190 | 560 | 4 | 180 | 1 | Tourney | Banner/arena.png | Banner/arena.png | 3018
                    3020 | event_quest | Tourney 10 | event_tourney | 3 | 6 | 6 | 56 | 190 | 560 | 4 | 180 | 1 | Tourney | Banner/arena.png | Banner/arena.png | 3019
                    """
                ),
            ]
        );
        game.Go(ScreenState.EventQuest);
        game.Tap("btnEvent");
        game.Tap("btnAutoClear");
        game.WaitFor<UIPopup_QuestEventSweep>();
        // The sweep list is closed again before the event list is checked. If it had reordered a
        // list that both share, the rows filled after this point would show it.
        game.Back();
        game.Settle();
        // Down to the end of the list and back, so that every row is filled again.
        game.Drag(new(0, -200), new(0, 300));
        game.Drag(new(0, 300), new(0, -200));

        // The rows are sorted by their height on screen, from the top down, because the order in
        // which the objects are found need not be the order the player sees.
        var shown = game.All<UIScr_LimitedQuestDetail>()
            .Where(row => row.Object.IsActiveInHierarchy)
            .OrderByDescending(row => row.Object.Position.Y)
            .Select(row => row.Data.Base.id)
            .ToList();
        // A list of one row or none would count as ordered whatever happened, so at least two must
        // be visible for the next check to mean anything.
        Assert.True(shown.Count > 1);
        // The quest that opens last stands at the top, so the ids must fall from the top of the
        // screen to the bottom.
        Assert.Equal(shown.OrderDescending(), shown);
    }

    /// <summary>
    /// The drop belongs to wave 39912, the second of quest 3991, and is certain at a rate of 100.
    /// The quest also pays 560 game coins, so a gold icon would be the wrong thing to find.
    /// </summary>
    [Fact]
    public void A_sweep_slot_shows_the_first_drop_of_the_first_wave_that_has_drops_and_never_the_gold()
    {
        // A trial whose first wave drops nothing, and whose second drops an accessory.
        (string, string)[] trial =
        [
            (
                "master_quest",
                """
                id | type | name | limited_type | daily_limit_count | necessary_elixir | required_player_level | player_exp | unit_exp | game_coin | equipment_exp | limit_time | deck_type | limited_type_name | banner_side | banner_top
                @ holding_status_sunday = open | holding_status_monday = open | holding_status_tuesday = open | holding_status_wednesday = open
                @ holding_status_thursday = open | holding_status_friday = open | holding_status_saturday = open
                3991 | event_quest | Trial | event_trial | 3 | 6 | 6 | 56 | 190 | 560 | 4 | 180 | 1 | Trial | Banner/arena.png | Banner/arena.png
                """
            ),
            (
                "master_wave",
                "id | quest_id | wave_number | enemy_groupe_id\n39911 | 3991 | 1 | 30111\n39912 | 3991 | 2 | 30112"
            ),
            (
                "master_item_drop",
                "wave_id | item_id | equipment_id | drop_rate | min_count | max_count | treasure_box_type\n39912 | 0 | 1 | 100 | 1 | 1 | 1"
            ),
        ];
        using var game = GameDriver.Start(
            Account.Veteran,
            prepare: player => player.Quests.MarkCleared(3991),
            tables: trial
        );
        // The event quests are fetched first because the popup below is given null instead of a
        // list and has to find the quests by itself.
        game.Run(APIRequest.Instance.coQuestGetQuestList(QuestType.event_quest));
        game.Show<UIPopup_QuestEventSweep>(PopupType.QuestEventSweep).Set(_ => { }, _ => { }, null, null);
        game.Settle();

        var slot = game.All<UIPopup_QuestEventSweepSlot>().Single(each => each.baseData.id == 3991);
        // Exactly one reward icon may be on the slot. Its equipment part is filled and its item
        // part is not, which tells the accessory from an item or gold.
        var icon = Assert.Single(slot.Object.GetAllInChildren<RewardIcon>());
        Assert.Null(icon.itemIcon);
        Assert.NotNull(icon.equipIcon);
    }

    /// <summary>
    /// Three plays are left: five a day, less three already swept, plus one bought. At 8 action
    /// points each they cost 24, but the player holds 20, so the full count is 4 short while two
    /// runs can be paid for.
    /// </summary>
    [Fact]
    public void The_plays_left_today_bound_the_count_and_a_short_balance_sends_nothing()
    {
        using var game = GameDriver.Start(
            Account.Veteran,
            prepare: player =>
            {
                var quest = player.Tables.questList[Quest];
                player.Quests.MarkCleared(Quest);
                player.Quests.Sweep(quest, quest.deck_type, 3);
                StartTheDay(player);
                player.Doc<QuestLog>().EntryFor(Quest).BoughtToday = 1;
                // The balance is set after the sweep above, so whatever that sweep did to the
                // action points does not matter here.
                player.Data.action_point_now = 20;
            },
            tables: DailyQuest
        );
        game.OpenQuest(Quest);

        game.Tap("SweepButton");
        game.WaitFor<UIPopup_QuestSweep>();
        Assert.Equal("Sweep 1 of 3 possible runs", game.TextOf("labelCount"));
        Assert.Equal("main", game.Requests.Last("quest/getSweepList")["type"]);

        // The count starts at 1 and three taps would lead to 4, but it stops at the 3 plays left.
        game.Tap("btnPlus", times: 3);
        Assert.Equal("Sweep 3 of 3 possible runs", game.TextOf("labelCount"));
        Assert.Equal("AP left: 20 → 0 [FF6655](4 short)[-]", game.TextOf("labelRemainAP"));

        // With too few action points the button opens the exchange popup, and no sweep reaches the
        // server.
        game.Tap("btnSweep");
        game.Settle();
        Assert.True(game.IsShowing<UIPopup_Exchange>());
        Assert.Empty(game.Requests.FieldsOf("quest/sweepResult"));

        UIPopupManager.Instance.HidePopup(PopupType.Exchange);
        game.Settle();
        // The count popup kept its 3 beneath the exchange, so one tap on minus leads to 2. That
        // costs 16 of the 20 action points, and the sweep goes through.
        game.Tap("btnMinus");
        game.Tap("btnSweep");
        game.WaitFor<UIPopup_QuestSweepResult>();

        var sweep = Assert.Single(game.Requests.FieldsOf("quest/sweepResult"));
        Assert.Equal(("1", "1", "2"), (sweep["quest_id"], sweep["deck_type"], sweep["sweep_count"]));
        Assert.Equal(20 - 2 * 8, game.FromServer(player => player.Data.action_point_now));
        Assert.Equal(
            ("Player EXP", "Gained GOLD"),
            (game.TextOf("labelPlayerExpTitle"), game.TextOf("labelGoldTitle"))
        );
    }

    [Fact]
    public void Going_back_from_the_count_popup_closes_it_and_leaves_the_quest_for_the_map()
    {
        using var game = GameDriver.Start(Account.Veteran, prepare: player => player.Quests.MarkCleared(Quest));
        game.OpenQuest(Quest);
        game.Tap("SweepButton");
        var popup = game.WaitFor<UIPopup_QuestSweep>();

        // The popup's own handler is called directly. Unlike closing the result of a finished
        // sweep, this also leaves the quest's screen, so the map must be the screen that remains.
        popup.onBack();
        game.Settle();

        Assert.False(game.IsShowing<UIPopup_QuestSweep>());
        Assert.Null(ScreenManager.Instance.Get<QuestAreaInfoScreen>());
        Assert.NotNull(ScreenManager.Instance.Get<QuestAreaSelectScreen>());
        Assert.Empty(game.Requests.FieldsOf("quest/sweepResult"));
    }

    /// <summary>The back key presses the result's close button: the sweep list is asked again and both popups go.</summary>
    [Fact]
    public void The_back_key_on_a_sweep_s_result_closes_it_as_its_close_button_does()
    {
        using var game = AtTheDailyQuestsSweep();
        game.Tap("btnSweep");
        // The result must lie on top, because the back key acts on the topmost popup.
        Assert.Equal(game.WaitFor<UIPopup_QuestSweepResult>(), UIPopupManager.Instance.Top);
        // Remembering how many requests were made so far lets the check below look only at those
        // that closing the result causes.
        var served = game.Requests.Paths.Count;

        game.Back();
        game.Settle();

        Assert.Equal(["quest/getSweepList"], game.Requests.Paths.Skip(served));
        Assert.False(UIPopupManager.Instance.IsShow(PopupType.QuestSweepResult));
        Assert.False(UIPopupManager.Instance.IsShow(PopupType.QuestSweep));
        Assert.NotNull(ScreenManager.Instance.Get<QuestAreaInfoScreen>());
    }

    /// <summary>
    /// Were the back key only to close the result, the count popup beneath would still offer the five plays just used,
    /// and its sweep would be refused by the server for want of plays.
    /// </summary>
    [Fact]
    public void The_back_key_after_sweeping_every_play_left_leaves_no_count_popup_offering_them_again()
    {
        using var game = AtTheDailyQuestsSweep();
        // The count starts at 1, so four taps reach all five plays. They cost 40 of the 99 action
        // points, which leaves the used-up plays as the only reason for a further sweep to be
        // refused.
        game.Tap("btnPlus", times: 4);
        game.Tap("btnSweep");
        game.WaitFor<UIPopup_QuestSweepResult>();

        game.Back();
        game.Settle();

        Assert.False(UIPopupManager.Instance.IsShow(PopupType.QuestSweep));
        Assert.Null(game.Message);
        // Looking for any active sweep button, and not just for the popup, also catches one left
        // behind on screen by a popup that counts as hidden.
        Assert.DoesNotContain(
            game.All<Button>(),
            button => button.Object.Name == "btnSweep" && button.Object.IsActiveInHierarchy
        );
    }

    [Theory]
    [InlineData(Quest, false)]
    [InlineData(Tourney, true)]
    public void A_sweep_reads_again_what_it_changed_once_per_run_with_accessories_and_then_shows_its_result(
        int questId,
        bool readsItsKind
    )
    {
        // Three runs are exactly the tourney's daily limit in the table used here. At two
        // accessories a run they bring at least six, so reading the equipment list three times
        // shows that it follows the runs and not the accessories.
        const int Runs = 3;
        // Two accessories a run, whatever else the quest's first wave drops.
        var drops = (
            "master_item_drop",
            $"""
            wave_id | item_id | equipment_id | drop_rate | min_count | max_count | treasure_box_type
            {questId * 10 + 1} | 0 | 1 | 100 | 1 | 1 | 1
            {questId * 10 + 1} | 0 | 1 | 100 | 1 | 1 | 1
            """
        );
        using var game = GameDriver.Start(
            Account.Veteran,
            prepare: player =>
            {
                player.Quests.MarkCleared(questId);
                StartTheDay(player);
                player.Data.action_point_now = 99;
                // One run more than this crosses into the next level, and only the main quest is swept as one.
                if (!readsItsKind)
                    player.Data.exp = player.Tables.player_expList[player.Data.level + 1].threshold_exp - 1;
            },
            tables: [.. ThreeADay, drops]
        );
        // The level is noted before the sweep, since the player's data is read again afterwards
        // and the old value would be gone.
        var (level, deckType) = (game.Player.level, TableManager.Instance.questList[questId].deck_type);
        var served = game.Requests.Paths.Count;

        // The request is run directly, without a popup or a callback, so what follows comes from
        // the request's own handling.
        game.Run(APIRequest.Instance.coQuestSweepResult(questId, deckType, Runs, null));

        // The order matters. An event sweep first reads its quest list again, which a main quest
        // does not; after that, items, equipment, home and the party are the same for both.
        string[] reads =
        [
            .. readsItsKind ? ["quest/getQuestList"] : Array.Empty<string>(),
            "player/getItemList",
            .. Enumerable.Repeat("player/getEquipmentList", Runs),
            "home/index",
            "unit/getPlayerDeck",
        ];
        // Other requests are filtered out, but repeats and order are kept, so a missing, doubled
        // or misplaced read fails the test.
        Assert.Equal(
            ["quest/sweepResult", .. reads],
            game.Requests.Paths.Skip(served).Where(path => path == "quest/sweepResult" || reads.Contains(path))
        );
        if (readsItsKind)
            Assert.Equal("event_quest", game.Requests.Last("quest/getQuestList")["type"]);
        // The party read again is the one that swept, since its units are the ones that gained
        // experience.
        Assert.Equal($"{deckType}", game.Requests.Last("unit/getPlayerDeck")["deck_type"]);

        var sweepResult = game.WaitFor<UIPopup_QuestSweepResult>();
        var top = UIPopupManager.Instance.Top;
        if (readsItsKind)
            Assert.Equal(sweepResult, top);
        else
        {
            // The main quest's player began one point short of the next level, so the level-up
            // popup covers the result. The tourney's player had no such preparation and sees the
            // result on top.
            Assert.IsType<UIPopup_PlayerLvup>(top);
            Assert.True(game.Player.level > level);
        }
    }

    /// <summary>
    /// Both requests are sent and answered, yet leave no trace: the lists keep their sizes, the
    /// topmost popup stays the same and the callback is not called.
    /// </summary>
    [Fact]
    public void A_sweep_list_of_no_quest_with_no_sweeping_popup_open_and_a_tower_list_change_nothing()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var quests = QuestDataProcess.Instance;
        // Joins the sizes of the four quest lists into one text, so a single comparison shows a
        // change in any of them, even if one grew by as much as another shrank.
        string Held() =>
            string.Join(
                ' ',
                quests.getMainQuestList()!.Count,
                quests.UnitQuestList.Count,
                quests.LimitedQuestList.Count,
                quests.EventQuestList.Count
            );
        // All four values are taken together before the requests, as the state to compare with
        // afterwards.
        var (held, top, served, told) = (Held(), UIPopupManager.Instance.Top, game.Requests.Paths.Count, 0);

        game.Run(APIRequest.Instance.coQuestGetSweepList("event_quest", 0, _ => told++));
        game.Run(APIRequest.Instance.coQuestGetQuestList(QuestType.tower));

        Assert.Equal(
            ["quest/getSweepList", "quest/getQuestList"],
            game.Requests.Paths.Skip(served).Where(path => path.StartsWith("quest/"))
        );
        Assert.Equal("tower", game.Requests.Last("quest/getQuestList")["type"]);
        Assert.Equal((held, top, 0), (Held(), UIPopupManager.Instance.Top, told));
    }

    /// <summary>
    /// The reply to the first request is lost, and the player is asked whether to try again. The
    /// second attempt opens the count popup and the sweep works as usual, but the callback given to
    /// the first attempt is not called, not even when the result is closed.
    /// </summary>
    [Fact]
    public void A_sweep_list_that_had_to_be_retried_opens_the_sweep_without_the_callers_callback()
    {
        using var game = GameDriver.Start(
            Account.Veteran,
            prepare: player =>
            {
                player.Quests.MarkCleared(Quest);
                player.Data.action_point_now = 99;
            },
            tables: DailyQuest
        );
        game.Server.Faults.DropReply("quest/getSweepList");
        var told = 0;

        game.Run(APIRequest.Instance.coQuestGetSweepList("main", Quest, _ => told++));
        // Answers the prompt to retry, which sends the request for the sweep list again.
        game.Tap("btnYes");
        game.WaitFor<UIPopup_QuestSweep>();
        game.Tap("btnSweep");
        game.WaitFor<UIPopup_QuestSweepResult>();
        game.Tap("btnClose");
        // Closing the result also takes the count popup away, so waiting for that ensures that the
        // callback has had every chance to be called before it is counted.
        game.WaitUntil(() => !game.IsShowing<UIPopup_QuestSweep>());

        Assert.Single(game.Requests.FieldsOf("quest/sweepResult"));
        Assert.Equal(0, told);
    }

    /// <summary>
    /// Main quests open sweeping at level 4 and event quests at level 10. The quest is marked as
    /// cleared so that only the beginner's level stands in the way.
    /// </summary>
    [Theory]
    [InlineData(Quest, "Opens at\nLv 4")]
    [InlineData(Tourney, "Opens at\nLv 10")]
    public void A_new_player_sees_a_cleared_quests_sweep_locked_at_the_level_its_kind_opens(
        int questId,
        string lockText
    )
    {
        using var game = GameDriver.Start(Account.Beginner, prepare: player => player.Quests.MarkCleared(questId));
        game.OpenQuest(questId);

        // The button is present although it is locked; the level needed is written on a label of
        // its own.
        Assert.Contains(game.All<Button>(), button => button.Object.Name == "SweepButton");
        Assert.Equal(lockText, game.All<Label>().Single(label => label.Object.Name == "labelButtonLock").Text);
    }

    /// <summary>Counts the plays made here as today's, which the first request of a new day would forget.</summary>
    [Fact]
    public void The_totals_show_each_unit_of_the_party_in_the_place_of_its_slot()
    {
        using var game = GameDriver.Start(
            Account.Veteran,
            prepare: player =>
            {
                var quest = player.Tables.questList[Quest];
                player.Quests.MarkCleared(Quest);
                // The party needs at least two units here, because the first two are placed again
                // with a gap between them.
                var party = player.Decks.UnitsOf(quest.deck_type);
                // A 0 leaves a slot empty, so the units stand in the first and third of five
                // places.
                player.Decks.Store(quest.deck_type, [party[0].id, 0, party[1].id, 0, 0]);
            }
        );
        game.OpenQuest(Quest);
        game.Tap("SweepButton");
        game.WaitFor<UIPopup_QuestSweep>();
        game.Tap("btnSweep");
        game.WaitFor<UIPopup_QuestSweepResult>();
        game.Settle();

        // The name of an icon's parent tells its place. The units must keep places 0 and 2;
        // closing the gap would give 0 and 1. The names are sorted so that the order in which the
        // icons are found does not matter.
        Assert.Equal(
            ["tsmCharIcon[0]", "tsmCharIcon[2]"],
            game.All<CharIcon_BattleResult>().Select(icon => icon.Object.Parent!.Name).Order()
        );
    }

    /// <summary>The party of a long sweep, free of a daily limit, whose totals come into view only when scrolled to.</summary>
    [Fact]
    public void Totals_filled_only_once_the_roster_is_read_again_still_start_the_party_where_it_stood()
    {
        // Fifty runs are possible only because the table text below is edited: the daily limit
        // goes from 5 to 0 and the cost from 8 to 1, so the sweep takes 50 of the 999 action
        // points. The replaced text must match the row exactly, or Replace changes nothing and the
        // limit of five stays.
        const int Runs = 50;
        // Holds each unit's experience before the sweep, by unit id, taken on the server while the
        // player is prepared.
        var before = new Dictionary<int, int>();
        using var game = GameDriver.Start(
            Account.Veteran,
            prepare: player =>
            {
                player.Quests.MarkCleared(Quest);
                StartTheDay(player);
                player.Data.action_point_now = 999;
                player.Data.vip = 6;
                foreach (var unit in player.Decks.UnitsOf(player.Tables.questList[Quest].deck_type))
                    before[unit.id] = unit.exp;
            },
            tables:
            [
                (
                    "master_quest",
                    DailyQuest[0].Item2.Replace("| 5 | 8 | 1 | 1 | 1 | 20 | 46 |", "| 0 | 1 | 1 | 1 | 1 | 20 | 46 |")
                ),
            ]
        );
        var deckType = TableManager.Instance.questList[Quest].deck_type;

        // The request reads the roster again before it shows the result, so by the time the totals
        // are built the units already hold their new experience.
        game.Run(APIRequest.Instance.coQuestSweepResult(Quest, deckType, Runs, null));
        var popup = game.WaitFor<UIPopup_QuestSweepResult>();
        game.Settle();
        // The totals lie below the runs, out of sight until the list is moved down to them.
        Assert.Empty(game.All<CharIcon_BattleResult>());
        // Proves that the roster has really moved on. Without this, icons that show the old
        // experience could simply mean that nothing had been read yet.
        Assert.All(
            before,
            unit => Assert.True(CharacterDataProcess.Instance.GetUnitData(unit.Key)!.Data.exp > unit.Value)
        );
        // Jumps far enough down the list to bring the totals into view, which is when their icons
        // are first created.
        popup.Object.GetInChildren<UIRecycleScrollView>()!.scrollview.JumpTo(50_000);
        game.Settle();

        // The icons must carry the experience from before the sweep, so it has to be kept from
        // that time and not looked up in the roster when the row is filled. Both sides are sorted
        // by unit id to be comparable.
        Assert.Equal(
            before.OrderBy(unit => unit.Key),
            game.All<CharIcon_BattleResult>()
                .Select(icon => KeyValuePair.Create(icon.Data!.id, icon.Data.exp))
                .OrderBy(unit => unit.Key)
        );
    }

    /// <summary>The event quests' tab, with the tourney cleared and its daily limit lifted.</summary>
    private static GameDriver AtTheUnlimitedTourney()
    {
        // Ends on the list of event quests, from which a test can open the sweep list or look at a
        // single row.
        var game = GameDriver.Start(
            Account.Veteran,
            prepare: player => player.Quests.MarkCleared(Tourney),
            tables: Unlimited
        );
        game.Go(ScreenState.EventQuest);
        game.Tap("btnEvent");
        return game;
    }

    /// <summary>The count popup of the daily quest, cleared, with the day's plays all left and action points to spare.</summary>
    private static GameDriver AtTheDailyQuestsSweep()
    {
        // The action points cover all five plays, 40 out of 99, so neither the balance nor plays
        // used earlier limit the count.
        var game = GameDriver.Start(
            Account.Veteran,
            prepare: player =>
            {
                player.Quests.MarkCleared(Quest);
                StartTheDay(player);
                player.Data.action_point_now = 99;
            },
            tables: DailyQuest
        );
        game.OpenQuest(Quest);
        game.Tap("SweepButton");
        game.WaitFor<UIPopup_QuestSweep>();
        return game;
    }

    /// <summary>
    /// Writes the current day into the player's quest log as a day number, taken from the player's
    /// own clock and not the machine's, so that it agrees with the day the server compares it with.
    /// </summary>
    private static void StartTheDay(Player player) =>
        player.Doc<QuestLog>().Day = DateOnly.FromDateTime(player.Now).DayNumber;
}
