/*
 * Drives a scripted client against a server in the same process and checks the quests beside the
 * main story: daily, event and unit quests, their sweep lists, unlock popups and story summaries.
 * A test starts its own GameDriver, prepares player records or table rows, taps controls found by
 * object name, waits for a screen or popup, and compares labels, client state and recorded
 * requests. Shared state sits in singletons such as QuestDataProcess, TableManager and
 * ScreenManager, which tests also write directly. Such a write must come after the driver starts
 * and before the screen or popup reads it. Private helpers, most of them at the end, open the
 * common lists, find rows by quest id and play a quest through.
 */
using Orrisfall.Server;
using Account = Orrisfall.Dev.Account;
using Menu = Orrisfall.Game.QuestAreaSelectScreen.Menu;

namespace Orrisfall.Tests;

public sealed class SideQuestTests
{
    private const int MainQuest = 1;
    private const int Rowan = 2;
    /// <summary>
    /// First in Rowan's series, with 1022 next after it. The wave ids are built from the quest id,
    /// 1021 * 10 + wave, which one test uses to take the waves away.
    /// </summary>
    private const int RowansFirstQuest = 1021;
    private const int RowansProposal = 1022;
    /// <summary>
    /// A daily quest of the "gold" group. One test relies on its table row being endless, since
    /// that is what hides the time left.
    /// </summary>
    private const int GoldQuest = 2001;
    /// <summary>
    /// First quest of the "event_tourney" group. The sweep test also uses Tourney + 1, so 3012 has
    /// to stay in the same group and stay uncleared on the prepared account.
    /// </summary>
    private const int Tourney = 3011;

    /// <summary>
    /// Looked up at each use instead of being kept in a field, so a test reads the instance that is
    /// current after its own driver has started.
    /// </summary>
    private static QuestDataProcess Quests => QuestDataProcess.Instance;

    [Fact]
    public void A_quest_of_a_kind_with_no_menu_of_its_own_opens_the_map_where_the_menu_slot_points()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var limited = TableManager.Instance.questList.Rows.First(quest => quest.type == "limited");
        // The slot holds four numbers joined by commas, the first of them the menu. It is pointed
        // at the daily menu here because the quest below gives the screen no menu to go by.
        GD.SetQuestMenuString((int)Menu.limit, 0, 0, 1);

        // The row borrows the id of a real daily quest, so a lookup by id still finds something,
        // while its type "tower" matches none of the menus. That leaves the slot as the source of
        // the menu.
        var tower = new master_questRow { id = limited.id, type = "tower" };
        ScreenManager.BehindFade(ScreenManager.Instance.coMoveQuestAreaInfoScreen(tower));
        game.WaitFor<QuestAreaInfoScreen>();

        Assert.Equal(Menu.limit, ScreenManager.Instance.Get<QuestAreaSelectScreen>()!.menuState);
    }

    /// <summary>
    /// Opening a detail directly must settle the map's menu from the quest's kind without touching
    /// the group name. The two assertions separate these: the menu changes to the daily one while
    /// the group stays as it was set.
    /// </summary>
    [Fact]
    public void A_quest_s_detail_opened_from_anywhere_leaves_the_group_that_the_lists_last_chose()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var limited = TableManager.Instance.questList.Rows.First(quest => quest.type == "limited");
        // A marker that differs from the quest's own group, so an overwrite would show up in the
        // assertion below.
        Quests.CurQuestType = "chosen_earlier";

        ScreenManager.BehindFade(ScreenManager.Instance.coMoveQuestAreaInfoScreen(limited));
        game.WaitFor<QuestAreaInfoScreen>();

        Assert.Equal("chosen_earlier", Quests.CurQuestType);
        Assert.Equal(Menu.limit, ScreenManager.Instance.Get<QuestAreaSelectScreen>()!.menuState);
    }

    [Fact]
    public void Five_sweeps_charge_five_times_and_their_totals_match_what_the_player_gained()
    {
        using var game = GameDriver.Start(Account.Veteran, prepare: player => player.Quests.MarkCleared(MainQuest));
        game.OpenQuest(MainQuest);
        // Taken once the quest is open and before the sweep. The test then compares differences,
        // so it does not depend on how much gold or how many points the account starts with.
        var (gold, points) = (game.Player.game_coin_1, game.Player.action_point_now);

        game.Tap("SweepButton");
        // The count starts at one, so four taps on plus ask for five sweeps, which is the factor
        // used for the points below.
        game.Tap("btnPlus", times: 4);
        game.Tap("btnSweep");
        game.WaitFor<UIPopup_QuestSweepResult>();
        // The result popup gets five seconds to play, its list is wheeled along, and one more
        // second passes before the total is read from its label.
        game.Advance(5);
        game.Wheel(-30);
        game.Advance(1);

        Assert.Equal(points - 5 * CostOf(MainQuest), game.Player.action_point_now);
        // The label is checked against the gold that really arrived in the player's data,
        // formatted by the game's own number routine, so the shown total and the balance cannot
        // drift apart unnoticed.
        Assert.Equal("+" + SB.NumberStr(game.Player.game_coin_1 - gold), game.TextOf("labelTotalGold"));
        game.Tap("btnOK");
        // Counts the whole stack and not just the result, so a sweep dialogue left open underneath
        // would fail here.
        Assert.Equal(0, UIPopupManager.Instance.PopupCount);
    }

    /// <summary>
    /// Separates the two rules of the sweep button: the client lets the tap through when the player
    /// can pay for one run, but the server then sweeps the plays left and charges for them
    /// together. The client's and the server's points are set apart to see which side decides what.
    /// </summary>
    [Fact]
    public void A_sweep_list_asks_action_points_for_one_run_and_sweeps_all_plays_left()
    {
        using var game = AtTheUnitSweepList();
        var points = game.Player.action_point_now;
        var plays = Quests.GetQuestProgress(RowansFirstQuest)!.PlaysLeft;
        // With a single play left, the price of one run and the price of the sweep would be equal
        // and the test could not tell them apart. At 6 points and three plays, for example, they
        // are 6 and 18.
        Assert.True(plays > 1);

        // One point short of a single run, on the client's copy alone. The server still holds the
        // full amount, so a refusal here can come only from the client's own check.
        game.Player.action_point_now = CostOf(RowansFirstQuest) - 1;
        game.Tap(SlotOf(game, RowansFirstQuest), "btnSweepAllow");
        game.WaitFor<UIPopup_Exchange>();
        game.Back();
        // The offer popup is put away by its type so that the sweep list is uncovered again before
        // the slot is tapped a second time.
        UIPopupManager.Instance.HidePopup(PopupType.AP_GoldPackage);
        Assert.True(game.IsShowing<UIPopup_QuestUnitSweep>());
        Assert.Equal(points, game.FromServer(player => player.Data.action_point_now));

        // Exactly the price of one run, the lowest amount that must pass the client's check. The
        // server gets the full amount back on the next line, so it can pay for the whole sweep.
        game.Player.action_point_now = CostOf(RowansFirstQuest);
        game.OnServer(player => player.Data.action_point_now = points);
        game.Tap(SlotOf(game, RowansFirstQuest), "btnSweepAllow");
        Assert.False(game.IsShowing<UIPopup_Exchange>());
        CloseResult(game);

        // The client held the price of one run just before, so this balance can only have come
        // from the server's answer: the full points less the price of each play swept.
        Assert.Equal(points - plays * CostOf(RowansFirstQuest), game.Player.action_point_now);
        Assert.Equal(UIPopup_QuestEventSweepSlot.BtnSweepState.refresh, SlotOf(game, RowansFirstQuest).sweepBtnState);
    }

    /// <summary>
    /// The marks are read in the order of the hierarchy, so the comparison covers the order as well
    /// as the colours. With one quest reached out of three, the expected list is white, grey, grey.
    /// </summary>
    [Fact]
    public void The_marks_of_an_open_series_number_its_reached_quests_in_white_and_the_rest_in_grey()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenQuestMenu(Menu.character);
        var reached = Quests.GetUnitQuestList(Rowan)!.Count;
        var series = TableManager.Instance.unitQuestDictionary[Rowan].Count;
        // At least one quest must be reached and at least one not, or one of the two colours would
        // go untested.
        Assert.InRange(reached, 1, series - 1);

        var numbers = SeriesOf(game)
            .Object.GetAllInChildren<UnitQuestMark>()
            .Select(mark => mark.Object.Find("labelQuestNumber")!.Require<Label>().Color)
            .ToList();

        Assert.Equal(
            [.. Enumerable.Repeat(Color.White, reached), .. Enumerable.Repeat(Color.Gray, series - reached)],
            numbers
        );
    }

    /// <summary>
    /// The unit list's return button reopens the unit overview and uses the menu slot to find the
    /// row to scroll to. With the slot emptied there is no unit to look for and the overview stays
    /// at its top.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_closed_unit_list_brings_the_unit_list_back_to_the_unit_its_menu_names_or_else_to_the_top(
        bool keepsMenu
    )
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenQuestMenu(Menu.character);
        var top = game.WaitFor<UIPopup_QuestUnitTop>();
        game.Settle();
        var rows = game.All<UIScr_UnitQuest>();
        // The row furthest down that can still be chosen. It has to lie at index 4 or beyond so
        // that bringing it into view needs a scroll; a nearer row could leave the distance at zero
        // in both cases.
        var far = rows.Where(row => row.Object.Find("btnSelect")!.IsActive).MaxBy(row => row.scrollitem_Index)!;
        Assert.True(far.scrollitem_Index >= 4);
        var unit = far.baseData.unit_id;
        game.Tap(far, "btnSelect");
        game.WaitFor<UIPopup_QuestUnitList>();
        // Choosing a unit writes the slot: the menu's number first, then the unit's id. This is
        // the value that the way back reads.
        Assert.Equal($"1,{unit},0,0", ScreenManager.Instance.objMenuSend);
        if (!keepsMenu)
            ScreenManager.Instance.objMenuSend = null;

        game.Tap("btnReturn");
        game.WaitFor<UIPopup_QuestUnitTop>();
        game.Settle();

        // Read through the popup object found before the unit was chosen, so the test relies on
        // that same object being shown again.
        var distance = top.Object.GetInChildren<UIRecycleScrollView>()!.scrollview.Distance;
        if (keepsMenu)
            Assert.True(distance > 0);
        else
            Assert.Equal(0, distance, 0.01);
    }

    /// <summary>
    /// Each sinks fifty below its place among the popups, its list one above it and the unit's picture two above: the
    /// unit's quests open over the unit list, so they come to lie at the header's own depth.
    /// </summary>
    [Fact]
    public void The_unit_popups_sink_fifty_below_their_places_in_the_stack()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenQuestMenu(Menu.character);
        var top = game.WaitFor<UIPopup_QuestUnitTop>();
        game.Settle();
        // The first popup has place 105, so its panel lies at 105 - 50 = 55 and its list at 56.
        Assert.Equal((105, 55, 56), Depths(top));

        game.Tap(game.All<UIScr_UnitQuest>().First(row => row.Object.Find("btnSelect")!.IsActive), "btnSelect");
        var list = game.WaitFor<UIPopup_QuestUnitList>();
        game.Settle();
        // The second popup's place is five higher: 110 - 50 = 60 for the panel, 61 for the list
        // and 62 for the panel that holds the unit's picture.
        Assert.Equal((110, 60, 61), Depths(list));
        Assert.Equal(62, list.Object.Find("texUnit")!.GetInParents<Panel>()!.Owner.Depth);

        game.Tap("btnReturn");
        game.Settle();
        Assert.Equal((105, 55, 56), Depths(game.WaitFor<UIPopup_QuestUnitTop>()));

        // Reads the place in the stack and the two real depths together, so one comparison shows
        // whether the place itself or the offset from it has changed.
        static (int Place, int Popup, int List) Depths(UIPopup popup) =>
            (popup.popupDepth, popup.Panel.Depth, popup.Object.GetInChildren<UIRecycleScrollView>()!.panel.Owner.Depth);
    }

    /// <summary>
    /// The menu slot is untyped: it usually carries the comma-joined text, but other menus put
    /// their own values in it. Choosing a quest must leave such a value alone, neither failing on
    /// it nor replacing it.
    /// </summary>
    [Fact]
    public void A_quest_chosen_from_a_unit_list_leaves_a_menu_value_that_is_no_text_where_it_is()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenQuestMenu(Menu.character);
        game.WaitFor<UIPopup_QuestUnitTop>();
        game.Settle();
        game.Tap(game.All<UIScr_UnitQuest>().First(row => row.Object.Find("btnSelect")!.IsActive), "btnSelect");
        game.WaitFor<UIPopup_QuestUnitList>();
        game.Settle();
        // Set only now, because choosing a unit writes the slot as text and would have overwritten
        // an earlier value.
        ScreenManager.Instance.objMenuSend = AlchemyMenu.Super;

        // The test goes on to wait for the deck screen, so it needs a quest that the player may
        // really enter.
        var open = game.All<QuestDetailRow>()
            .First(row => QuestDataProcess.Instance.IsUnlockUnitQuest(row.Data.Base.id));
        game.Tap(open, "btnSelect");
        game.WaitFor<DeckArrangeScreen>();

        Assert.Equal(AlchemyMenu.Super, ScreenManager.Instance.objMenuSend);
    }

    /// <summary>
    /// The group chosen for an event quest outlives the visit to it. The unit quest is therefore
    /// opened from the very map that the event quest was left for, to show that its detail does not
    /// take its backdrop from that older group.
    /// </summary>
    [Fact]
    public void A_unit_quest_chosen_on_the_map_that_an_event_quest_was_left_for_shows_no_event_backdrop()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var quest = TableManager.Instance.questList.Rows.First(row =>
            row.Kind == QuestType.event_quest && row.limited_type is not ("" or QuestRules.BeginnerGroup)
        );
        // Chosen from its group's list, which names the group, and laid over the map.
        Quests.CurQuestType = quest.limited_type;
        // Seeing the backdrop here first gives the final check its meaning: without it, a backdrop
        // that is hidden for each quest would pass too.
        Assert.True(game.OpenQuest(quest.id).Object.Find("goEventQuestBG")!.IsActive);
        game.Back();
        game.WaitForMap();

        // Tapped on the map already open, because opening the menu afresh through the driver could
        // pass through other screens and change the state under test.
        game.Tap(game.All<UIScr_QuestMenu>().Single(row => row.Menu == Menu.character));
        game.WaitFor<UIPopup_QuestUnitTop>();
        game.Settle();
        game.Tap(game.All<UIScr_UnitQuest>().First(row => row.Object.Find("btnSelect")!.IsActive), "btnSelect");
        game.WaitFor<UIPopup_QuestUnitList>();
        game.Settle();
        var open = game.All<QuestDetailRow>()
            .First(row => QuestDataProcess.Instance.IsUnlockUnitQuest(row.Data.Base.id));
        game.Tap(open, "btnSelect");

        var detail = game.WaitFor<QuestAreaInfoScreen>();
        Assert.False(detail.Object.Find("goEventQuestBG")!.IsActive);
    }

    /// <summary>The unit list popup sorts the list it is given, and a unit without a group has none to give.</summary>
    [Fact]
    public void Back_from_a_unit_quest_whose_unit_has_no_group_any_more_the_map_opens_no_list()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenQuestMenu(Menu.character);
        game.WaitFor<UIPopup_QuestUnitTop>();
        game.Settle();
        game.Tap(game.All<UIScr_UnitQuest>().First(row => row.Object.Find("btnSelect")!.IsActive), "btnSelect");
        game.WaitFor<UIPopup_QuestUnitList>();
        game.Settle();
        var open = game.All<QuestDetailRow>()
            .First(row => QuestDataProcess.Instance.IsUnlockUnitQuest(row.Data.Base.id));
        // The unit's id is read while the row is still on show, since it is needed after the list
        // has given way to the detail.
        var unit = open.Data.Base.unit_id;
        game.Tap(open, "btnSelect");
        game.WaitFor<QuestAreaInfoScreen>();
        game.Settle();

        // Taken out while the detail is open, so the list could still be entered normally and the
        // group is found missing only on the way back.
        QuestDataProcess.Instance.UnitQuestList.Remove(unit);
        game.Back();
        game.WaitForMap();

        Assert.False(game.IsShowing<UIPopup_QuestUnitList>());
    }

    /// <summary>
    /// A single-element assertion fails on none as well as on several, so it checks both that the
    /// first drop is shown and that the others are left out.
    /// </summary>
    [Fact]
    public void A_unit_row_of_the_sweep_list_shows_only_the_first_drop_of_the_unit_s_first_quest()
    {
        using var game = AtTheUnitSweepList();

        var rows = game.All<UIScr_QuestUnitSweep>();
        Assert.NotEmpty(rows);
        Assert.All(rows, row => Assert.Single(row.Object.GetAllInChildren<RewardIcon>()));
        Assert.Single(SlotOf(game, RowansFirstQuest).Object.GetAllInChildren<RewardIcon>());
    }

    /// <summary>A group with no quests leaves its row as it was, and the other rows still name their units.</summary>
    [Fact]
    public void An_empty_group_in_the_unit_sweep_list_leaves_its_row_and_the_list_still_opens()
    {
        using var game = AtTheUnitSweepList();
        // The same sorted groups that are handed to the popup below, kept so that the first real
        // group can be looked for afterwards.
        var groups = UnitSeries.Sorted();

        // The open popup is filled a second time, with callbacks that do nothing and an empty
        // group in front. Row 0 then has no first quest to read and the real groups move down by
        // one.
        game.WaitFor<UIPopup_QuestUnitSweep>()
            .Set(
                _ => { },
                _ => { },
                [
                    [],
                    .. groups,
                ]
            );
        game.Settle();

        // The unit that stood in row 0 is now in row 1. Finding its name shows that filling went
        // on past the empty group.
        Assert.True(game.Shows(QuestKit.UnitName(groups[0][0].Base.unit_id)));
    }

    [Fact]
    public void A_unit_row_whose_first_quest_drops_nothing_keeps_its_one_reward_icon_in_place_and_empty()
    {
        // Rowan's first quest, with its waves given to a quest that is nobody's.
        var waves = Enumerable
            .Range(1, 5)
            .Select(wave => $"{RowansFirstQuest * 10 + wave} | 9999 | {wave} | {RowansFirstQuest * 10 + wave}");
        // The override gives waves 10211 to 10215 to quest 9999. Quest 1021 keeps its row but has
        // no waves left, and so nothing to drop.
        using var game = AtTheUnitSweepList(
            ("master_wave", $"id | quest_id | wave_number | enemy_groupe_id\n{string.Join('\n', waves)}")
        );

        // Confirms the premise: if the override did not take the waves away, the icon below would
        // be filled and the failure would be misleading.
        Assert.Empty(TableManager.Instance.WavesOf(RowansFirstQuest));
        // The icon must survive as an active object without content. Checking the item, the
        // accessory and the character separately makes sure that none of the three was filled.
        var icon = Assert.Single(SlotOf(game, RowansFirstQuest).Object.GetAllInChildren<RewardIcon>());
        Assert.True(icon.Object.IsActiveInHierarchy);
        Assert.True(icon.itemIcon == null && icon.equipIcon == null && icon.charIcon == null);
    }

    [Fact]
    public void A_unit_row_of_the_sweep_list_shows_the_quests_not_reached_locked_with_their_daily_limit()
    {
        using var game = AtTheUnitSweepList();

        var series = UnitSeries.QuestsOf(Rowan);
        // A quest with no progress record has not been reached. The two checks that follow require
        // a series with both reached and unreached quests, so the loop has something to test and
        // does not cover the whole series.
        var locked = series.Where(quest => Quests.GetQuestProgress(quest.id) == null).ToList();
        Assert.NotEmpty(locked);
        Assert.NotEqual(series.Count, locked.Count);
        foreach (var quest in locked)
        {
            var slot = SlotOf(game, quest.id);
            var button = slot.Object.Find("btnSweep")!;
            Assert.Equal(UIPopup_QuestEventSweepSlot.BtnSweepState.disable, slot.sweepBtnState);
            Assert.Equal(SystemString.Get("label_unlock_yet"), slot.Object.Find("labelState")!.Require<Label>().Text);
            // There is no record to count plays from, so the label is expected to show the quest's
            // daily limit instead.
            Assert.Equal(
                SystemString.Format("label_remain_sweep", Quests.GetMaxDailyLimitCount(quest.id)),
                slot.Object.Find("labelBtnSweep")!.Require<Label>().Text
            );
            // The ordinary button stays visible but dead, while the one that would start a sweep
            // is hidden. Testing visibility alone would not tell a dead button from a live one.
            Assert.True(button.IsActive && !button.Require<Button>().IsEnabled);
            Assert.False(slot.Object.Find("btnSweepAllow")!.IsActive);
            Assert.True(slot.Object.Find("goLock")!.IsActive);
        }
    }

    [Fact]
    public void A_series_not_yet_reached_keeps_the_button_of_its_listed_quest_live_and_greys_the_quests_after_it()
    {
        using var game = AtTheUnitSweepList();

        var groups = UnitSeries.Sorted();
        // The first series whose first listed quest has no player record. The account must have
        // such a series; FindIndex gives -1 otherwise and the next line fails on it.
        var row = groups.FindIndex(group => group[0].PlayerQuest == null);
        var listed = groups[row][0].Base;
        // The scroll view reuses its rows and fills those near the visible part, so the list has
        // to be moved to this index before the series' slots can be found.
        game.WaitFor<UIPopup_QuestUnitSweep>().Object.GetInChildren<UIRecycleScrollView>()!.MoveByItem(row);
        game.Settle();
        var slots = game.All<UIPopup_QuestEventSweepSlot>()
            .Where(slot => slot.baseData.unit_id == listed.unit_id)
            .ToList();
        // One slot would be just the listed quest, leaving no later quest to show the greyed
        // button.
        Assert.True(slots.Count > 1);
        foreach (var slot in slots)
        {
            Assert.Equal(UIPopup_QuestEventSweepSlot.BtnSweepState.disable, slot.sweepBtnState);
            Assert.True(slot.Object.Find("goLock")!.IsActive);
            var button = slot.Object.Find("btnSweep")!;
            Assert.True(button.IsActive);
            // The slots share the disabled state and the lock, and differ in this alone: the
            // button answers for the quest that heads the group and is dead for the rest.
            Assert.Equal(slot.baseData.id == listed.id, button.Require<Button>().IsEnabled);
        }
    }

    /// <summary>
    /// The server's daily limit is zero in both cases, so the plays left depend on the bought ones:
    /// 0 + 0 - 0 leaves none and offers a refill, 0 + 1 - 0 leaves one and allows the sweep. A
    /// limit of zero must not be taken to mean unlimited.
    /// </summary>
    [Theory]
    [InlineData(0, UIPopup_QuestEventSweepSlot.BtnSweepState.refresh)]
    [InlineData(1, UIPopup_QuestEventSweepSlot.BtnSweepState.sweep)]
    public void A_unit_quest_is_swept_only_with_plays_left_even_one_that_the_server_gives_no_daily_limit(
        int bought,
        UIPopup_QuestEventSweepSlot.BtnSweepState state
    )
    {
        using var game = AtTheUnitSweepList();
        var record = Quests.GetQuestProgress(RowansFirstQuest)!;
        (record.max_daily_limit_count, record.recovery_count, record.total_count) = (0, bought, 0);
        var slot = SlotOf(game, RowansFirstQuest);

        // The record was changed in place, which the slot does not notice, so it is told to work
        // out its state again.
        slot.RefreshRemainCount();

        Assert.Equal(state, slot.sweepBtnState);
        Assert.Equal(
            state == UIPopup_QuestEventSweepSlot.BtnSweepState.sweep,
            slot.Object.Find("btnSweepAllow")!.IsActive
        );
    }

    /// <summary>
    /// An event quest is used up on the server before its list is first read, so the slot arrives
    /// with no plays left and its button leads to buying more. The purchase popup has to carry the
    /// quest's id, since that is what the purchase is made for.
    /// </summary>
    [Fact]
    public void A_used_up_quest_in_a_sweep_list_offers_plays_for_stones_and_remembers_the_quest()
    {
        using var game = GameDriver.Start(Account.Veteran, prepare: player => player.Quests.MarkCleared(Tourney));
        game.OnServer(player =>
        {
            var quest = player.Tables.questList[Tourney];
            player.Quests.Sweep(quest, quest.deck_type, player.Quests.RecordOf(quest).PlaysLeft);
        });
        game.Go(ScreenState.EventQuest);
        game.Tap("btnEvent");
        game.Tap("btnAutoClear");
        // The client's record now says that plays cannot be recovered. The offer is expected all
        // the same, and without a message in its place.
        Quests.GetQuestProgress(Tourney)!.canRecovery = false;

        game.Tap(SlotOf(game, Tourney), "btnSweep");

        Assert.Null(game.Message);
        Assert.Equal(Tourney, game.WaitFor<UIPopup_PvPBuyRefreshCount>().RetQuestIndex);
    }

    /// <summary>
    /// The threshold is set to 150 below. A fealty of 120 falls short and is written in red with no
    /// tick, while exactly 150 already counts as met and is white with the tick, so the limit is
    /// inclusive.
    /// </summary>
    [Theory]
    [InlineData(120, "[ff0000]", false)]
    [InlineData(150, "[ffffff]", true)]
    public void A_unit_quest_s_conditions_name_a_main_quest_by_chapter_and_place_and_redden_a_fealty_short_of_it(
        int fealty,
        string colour,
        bool met
    )
    {
        using var game = GameDriver.Start(
            Account.Veteran,
            prepare: player => player.Roster.FindKind(Rowan)!.fealty = fealty
        );
        var tables = TableManager.Instance;
        // Chapter 3, index 1. The index counts from zero and the label from one, which is why the
        // expected name begins with "3_2".
        var required = tables.mainQuestDictionary[3][1];
        var quest = tables.questList[RowansProposal];
        // This row and the proposal's threshold are changed in the loaded tables before the popup
        // is set, because the popup reads them when it is filled.
        quest.required_quest_id = required.id;
        tables.unit_proposalDictionary[Rowan].Single(row => row.quest_id == quest.id).fealty_point_threshold = 150;

        var popup = game.Show<UIPopup_QuestUnitUnlock>(PopupType.QuestUnitUnlock);
        popup.Set(quest, 2, null);
        game.Settle();
        string TextOf(string name) => popup.Object.Find(name)!.Require<Label>().Text;

        Assert.Equal($"3_2 {required.name}", TextOf("labelQuestName"));
        Assert.Equal(
            $"{colour}{SystemString.Format("label_open_quest_cur_fealty", fealty)}[-]",
            TextOf("labelCurFealty")
        );
        Assert.Equal(met, popup.Object.Find("goCheckList02")!.IsActiveInHierarchy);
    }

    /// <summary>
    /// Follows a unit quest through its whole life: locked by fealty, unlocked by a gain on the
    /// server, listed, played, and back at the list it was chosen from. The first quest is cleared
    /// beforehand so that fealty is the one condition still open.
    /// </summary>
    [Fact]
    public void Fealty_unlocks_a_unit_quest_which_is_played_and_leads_back_to_its_list()
    {
        using var game = GameDriver.Start(
            Account.Veteran,
            prepare: player =>
            {
                player.Quests.MarkCleared(RowansFirstQuest);
                player.Roster.FindKind(Rowan)!.fealty = 5;
            }
        );
        game.OpenQuestMenu(Menu.character);
        // The mark at index 1 stands for the series' second quest, the proposal. Being locked, it
        // opens the conditions popup, which names both the fealty needed and the present one.
        game.Tap(SeriesOf(game).Object.Find("marks[1]")!, "toggleMark");
        Assert.True(game.Shows("Reach fealty 6") && game.Shows("Now: 5"));
        var captions = game.All<UIPopup_QuestUnitUnlock>().Single().Object.GetAllInChildren<Label>();
        Assert.Contains(captions, label => label.Text == SystemString.Get("word_invasion"));
        // Raised on the server alone. The client goes on showing 5 until it reads its holdings
        // again.
        game.OnServer(player => player.Roster.FindKind(Rowan)!.fealty = 6);
        game.Tap("btnTouch");
        game.WaitForQuietHome();
        // Has to come before the menu is opened again, since the menu judges the unlock by the
        // client's copy of the unit.
        game.ReadHoldings();

        game.OpenQuestMenu(Menu.character);
        game.Tap(SeriesOf(game), "btnSelect");
        // The list orders the series that it is given, the last quest first, in the list itself.
        var series = Quests.GetUnitQuestList(Rowan)!;
        // The popup is given the list held by the test, so the order it leaves can be read from
        // that variable: 1022 before 1021.
        game.WaitFor<UIPopup_QuestUnitList>().Set(series);
        Assert.Equal([RowansProposal, RowansFirstQuest], series.Select(quest => quest.Base.id));
        Play(game, RowansProposal);

        game.WaitFor<UIPopup_QuestUnitList>();
        // The count must be exactly one: the play was recorded, and recorded once.
        Assert.Equal(1, Quests.GetQuestProgress(RowansProposal)!.clear_count);
        game.Tap("btnReturn");
        game.WaitFor<UIPopup_QuestUnitTop>();
    }

    [Fact]
    public void The_unlock_popup_s_way_to_a_main_quest_flies_into_the_newest_chapter_once_the_story_list_is_read()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenQuestMenu(Menu.character);
        var proposal = TableManager.Instance.questList[RowansProposal];
        // A separate row with a main quest as its requirement, so the table's own proposal stays
        // as it is for other readers.
        var quest = new master_questRow
        {
            id = proposal.id,
            type = proposal.type,
            unit_id = Rowan,
            area_no = proposal.area_no,
            required_quest_id = MainQuest,
        };
        var popup = game.Show<UIPopup_QuestUnitUnlock>(PopupType.QuestUnitUnlock);
        popup.Set(quest, 2, null);
        var map = ScreenManager.Instance.Get<QuestAreaSelectScreen>()!;

        game.Tap("btnInvasion");
        game.Settle();

        // The map has changed from the unit menu to the story and stands in the highest chapter,
        // not in one worked out from the required quest.
        Assert.Equal((Menu.story, Quests.MaxChapterNo), (map.menuState, Quests.CurChapterIndex));
        // The story list turns the map's touches on as it arrives; the dive after it turns them off for the chapter.
        Assert.False(QuestMapManager.Instance.IsEnabled);
    }

    /// <summary>
    /// The popup object is filled twice. Its labels keep their text between fillings, so a quest
    /// without a requirement must have the name cleared explicitly and not merely be skipped.
    /// </summary>
    [Fact]
    public void An_unlock_popup_shown_again_for_a_quest_that_needs_no_other_keeps_no_name_from_before()
    {
        using var game = GameDriver.Start();
        var second = TableManager.Instance.questList[RowansProposal];
        var popup = game.Show<UIPopup_QuestUnitUnlock>(PopupType.QuestUnitUnlock);
        popup.Set(second, 2, null);
        var name = popup.Object.Find("labelQuestName")!.Require<Label>();
        // Makes sure that the first filling did write a name; with none there, the check after the
        // second filling would prove nothing.
        Assert.NotEqual("", name.Text);

        // The required quest is left out of this row, so it keeps its default and the popup has no
        // quest to name.
        popup.Set(
            new master_questRow
            {
                id = second.id,
                unit_id = Rowan,
                area_no = 2,
            },
            2,
            null
        );

        Assert.Equal("", name.Text);
        Assert.False(popup.Object.Find("goInvasionCondition")!.IsActiveInHierarchy);
    }

    /// <summary>
    /// A daily or event quest is cleared for real and then named as a unit quest's requirement. The
    /// popup judges by the unit's own records, where that clear does not appear, so the condition
    /// must still show as open.
    /// </summary>
    [Theory]
    [InlineData(GoldQuest)]
    [InlineData(Tourney)]
    public void A_unit_quest_s_required_quest_outside_the_unit_s_series_is_not_ticked_as_cleared_by_its_own_clear(
        int required
    )
    {
        using var game = GameDriver.Start(Account.Veteran, prepare: player => player.Quests.MarkCleared(required));
        // Opening the event screen makes the client read the daily and event lists, so it holds a
        // progress record for the required quest.
        game.Tap("btnEventQuest");
        game.WaitFor<EventQuestScreen>();
        // The clear must be known to the client. If it were not, the missing tick below would have
        // a simpler cause than the one being tested.
        Assert.True(Quests.GetQuestProgress(required)!.clear_count > 0);
        var proposal = TableManager.Instance.questList[RowansProposal];
        var quest = new master_questRow
        {
            id = proposal.id,
            type = proposal.type,
            name = proposal.name,
            unit_id = Rowan,
            area_no = proposal.area_no,
            required_quest_id = required,
        };

        var popup = game.Show<UIPopup_QuestUnitUnlock>(PopupType.QuestUnitUnlock);
        popup.Set(quest, 2, null);
        game.Settle();

        // A unit's quest opens on what the unit's own records show, and the popup tells the same.
        Assert.True(popup.Object.Find("labelLockQuest")!.IsActiveInHierarchy);
        // The lock text and the tick are separate objects, so both are checked: one on and the
        // other off.
        Assert.False(popup.Object.Find("goCheckList01")!.IsActiveInHierarchy);
    }

    /// <summary>
    /// Runs the same path for a daily quest and an event quest: play the last run, return to the
    /// list, buy one more play, then leave by two steps back.
    /// </summary>
    [Theory]
    [InlineData("dailyGoldQuestInfo", GoldQuest)]
    [InlineData("btnEvent", Tourney)]
    public void A_daily_or_event_quest_leads_back_to_its_list_where_another_play_can_be_bought(
        string banner,
        int questId
    )
    {
        using var game = GameDriver.Start(Account.Veteran, prepare: player => player.Quests.MarkCleared(questId));
        game.Tap("btnEventQuest");
        game.WaitFor<EventQuestScreen>();
        // With three plays left, for instance, two are swept on the server and one remains for the
        // real fight. Afterwards the quest is used up, which is what brings out the button for
        // buying.
        var allButOne = Quests.GetQuestProgress(questId)!.PlaysLeft - 1;
        game.OnServer(player => player.Quests.Sweep(player.Tables.questList[questId], deckType: 1, allButOne));
        game.Tap(banner);
        Play(game, questId);

        game.WaitFor<UIPopup_EventQuestList>();
        game.Settle();
        // The price belongs to the record as it stands after the fight, and the balance is taken
        // before the purchase, so the difference is what this one play costs.
        var (stones, price) = (AccountManager.Instance.Cash_All, Quests.GetQuestProgress(questId)!.needPfCoin);
        game.Tap(RowOf(game, questId), "btnRefreshCount");
        game.Tap("btnOk");

        Assert.Equal(stones - price, AccountManager.Instance.Cash_All);
        Assert.Equal(1, Quests.GetQuestProgress(questId)!.PlaysLeft);
        // The first step back closes just the list and leaves the event screen standing; the
        // second leaves the screen itself.
        game.Tap("btnBack");
        Assert.True(game.IsShowing<EventQuestScreen>() && !game.IsShowing<UIPopup_EventQuestList>());
        game.Tap("btnBack");
        game.WaitFor<MyPageScreen>();
    }

    /// <summary>
    /// The cover over a daily place must stay until the second of the two list reads has finished.
    /// The first reply is delayed to keep the screen in the waiting state long enough to look at
    /// it.
    /// </summary>
    [Fact]
    public void Coming_back_to_the_event_screen_covers_the_daily_places_until_both_lists_are_read_again()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.Go(ScreenState.EventQuest);
        var screen = game.WaitFor<EventQuestScreen>();
        var gold = screen.Object.Find("dailyGoldQuestInfo")!.Find("spriteDisable")!;
        Assert.False(gold.IsActive);
        // Counts list requests as the server serves them, which lets the test tell the first read
        // from the second.
        var asked = 0;
        game.Server.Served += path => asked += path == "quest/getQuestList" ? 1 : 0;
        game.Server.Faults.DelayReply("quest/getQuestList", TimeSpan.FromSeconds(1));

        // Started without being run to its end, so the test can look at the screen while the
        // refresh is still waiting. The wait that follows allows up to ten seconds of real time
        // for the first request.
        Routine.Start(screen.OnPop());
        // The driver's clock stands still while a request is in flight, so these frames are run without it.
        Assert.True(SpinWait.SpinUntil(() => asked == 1, 10_000));
        // A single frame is enough for the refresh to put the cover on, while the delayed reply is
        // still outstanding.
        Runtime.Step(0.1f);
        Assert.True(gold.IsActive);

        // Both conditions are needed: the cover may go only after the second list has been asked
        // for.
        game.WaitUntil(() => asked == 2 && !gold.IsActive);
    }

    /// <summary>
    /// The pictures of the daily places are read once, with the screen: a refresh, here after the gold place's picture
    /// has been given another name, leaves them as they are.
    /// </summary>
    [Fact]
    public void The_daily_places_keep_the_pictures_that_they_were_made_with()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.Go(ScreenState.EventQuest);
        var screen = game.WaitFor<EventQuestScreen>();
        game.Settle();
        // Returns the three textures in a fixed order, so the arrays before and after are compared
        // place by place.
        Texture?[] Pictures() =>
            [
                .. new[] { "dailyExpbookQuestInfo", "dailyGoldQuestInfo", "dailyMaterialQuestInfo" }.Select(place =>
                    screen.Object.Find(place)!.Find("textureBanner")!.Require<Picture>().Texture
                ),
            ];
        var before = Pictures();
        // Missing pictures would be equal to missing pictures, so the textures must be there
        // before the comparison means anything.
        Assert.All(before, Assert.NotNull);
        var basics = TableManager.Instance.basicdataList;
        // The table value is changed in memory. A refresh that read the names again would load
        // another picture for this place and the arrays would differ.
        basics[2100].value = basics[2101].value;

        game.Run(screen.OnPop());
        game.Settle();

        Assert.Equal(before, Pictures());
    }

    /// <summary>
    /// The last quest came from an event whose row the list's set-up did not fill, far down it. Scrolled to, the row
    /// is filled, but that leaves nothing to reopen: the next refresh brings back no list.
    /// </summary>
    [Fact]
    public void An_event_row_filled_by_scrolling_leaves_its_list_for_no_later_refresh_to_reopen()
    {
        using var game = GameDriver.Start(Account.Veteran);
        // Grouped in table order, which fixes the last key as the event furthest down. The
        // beginner group is left out.
        var groups = TableManager
            .Instance.questList.Rows.Where(row =>
                row.Kind == QuestType.event_quest && row.limited_type != QuestRules.BeginnerGroup
            )
            .GroupBy(row => row.limited_type)
            .ToList();
        var tutorial = TutorialDataProcess.Instance;
        // While the tutorial runs, the screen reads no list and shows those that it is given.
        tutorial.NEXT_TutorialPhase = TutorialDataProcess.Phase.playername;
        // The store is replaced by hand, with quests that have no player record. It survives
        // because the running tutorial keeps the screen from reading the lists anew.
        Quests.EventQuestList.Clear();
        foreach (var group in groups)
            Quests.EventQuestList[group.Key] = [.. group.Select(row => new QuestBase(row, null))];
        game.Go(ScreenState.EventQuest);
        var screen = game.WaitFor<EventQuestScreen>();
        game.Settle();
        var list = screen.Object.Find("scrollViewPeriodLimit")!.Require<UIRecycleScrollView>();
        // Rows are reused while scrolling, so being filled means that an active row currently
        // carries this index.
        bool Filled(int index) => list.Rows.Any(row => row.Object.IsActive && row.scrollitem_Index == index);
        // The set-up must not have reached the last row, or the scroll below would not be what
        // fills it.
        Assert.False(Filled(groups.Count - 1));
        // Set after the set-up has run, so the set-up cannot have acted on it; what remains to be
        // seen is whether the later filling does.
        Quests.CurQuestType = groups[^1].Key;

        // A distance far beyond what the groups need, so that the view ends at its last row.
        list.scrollview.JumpTo(50_000);
        game.Settle();
        Assert.True(Filled(groups.Count - 1));
        game.Run(screen.OnPop());
        game.Settle();
        // Put back only after the refresh has finished; with the phase complete, the refresh would
        // have read the server's lists over the ones placed here.
        tutorial.NEXT_TutorialPhase = TutorialDataProcess.Phase.complete;

        Assert.False(game.IsShowing<UIPopup_EventQuestList>());
        Assert.Equal(groups[^1].Key, Quests.CurQuestType);
    }

    /// <summary>
    /// A reload goes back to the tab that the list was opened with, not to the one on show. The
    /// list is opened on tab 2 and used on tab 0 so that the two can be told apart.
    /// </summary>
    [Fact]
    public void Plays_bought_in_the_daily_list_reload_it_on_the_tab_it_was_opened_with()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenQuestMenu(Menu.limit, 2);
        var list = game.WaitFor<UIPopup_QuestLimitedList>();
        game.Settle();
        bool IsOn(int tab) => list.Object.Find($"toggleMenu[{tab}]")!.Require<Toggle>().Value;
        Assert.True(IsOn(2));
        game.Tap("toggleMenu[0]");
        game.Settle();
        Assert.True(IsOn(0));
        // Its first quest is played out on the server, and the list shown again there.
        var quest = game.All<UIScr_LimitedQuestDetail>().First().Data.Base.id;
        // The client's count is taken before the server changes anything, and is then the exact
        // number of plays to use up there.
        var left = Quests.GetQuestProgress(quest)!.PlaysLeft;
        game.OnServer(player =>
        {
            player.Quests.MarkCleared(quest);
            player.Quests.Sweep(player.Tables.questList[quest], deckType: 1, left);
        });
        list.onRefreshList(quest);
        game.Settle();
        // The refresh itself puts the list back on tab 2, so tab 0 has to be chosen again to reach
        // the used-up quest.
        game.Tap("toggleMenu[0]");
        game.Settle();

        game.Tap(game.All<UIScr_LimitedQuestDetail>().First(each => each.Data.Base.id == quest), "btnRefreshCount");
        game.Tap("btnOk");
        game.Settle();

        // The purchase was made on tab 0, yet the list stands on tab 2. Testing both toggles also
        // shows that the old tab was let go.
        Assert.True(IsOn(2) && !IsOn(0));
    }

    /// <summary>
    /// The popup sorts the group held by the quest store instead of a copy, so opening it changes
    /// the order for other readers of that group as well.
    /// </summary>
    [Fact]
    public void The_daily_list_orders_the_store_s_own_group_the_hardest_first_and_its_rows_hold_the_store_s_quests()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenQuestMenu(Menu.limit, 0);
        game.WaitFor<UIPopup_QuestLimitedList>();
        game.Settle();

        var group = Quests.LimitedQuestList.Values.First();
        // With a single quest in the group, each order would count as sorted.
        Assert.True(group.Count > 1);
        // The ids are compared with the same ids sorted downwards, so the largest stands first.
        Assert.Equal(group.Select(quest => quest.Base.id).OrderDescending(), group.Select(quest => quest.Base.id));
        var rows = game.All<UIScr_LimitedQuestDetail>();
        Assert.NotEmpty(rows);
        Assert.All(rows, row => Assert.Contains(row.Data, group));
        // Rows come in no promised order, so the one with the lowest index is picked to compare
        // with the group's first quest.
        Assert.Equal(group[0], rows.MinBy(row => row.scrollitem_Index)!.Data);
    }

    [Fact]
    public void A_daily_group_without_end_opened_over_the_event_screen_shows_no_bonus_or_time_and_keeps_the_map_s_menu()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.Go(ScreenState.EventQuest);
        // The hidden time depends on this table value, so it is checked first; a change to the
        // table then fails here and not at the label.
        Assert.True(TableManager.Instance.questList[GoldQuest].IsEndless);
        // Stands for a menu that the map left behind. The list opened over the event screen must
        // not write its own in its place.
        GD.SetQuestMenuString(4, 2, 0, 0);

        game.Tap("dailyGoldQuestInfo");
        var list = game.WaitFor<UIPopup_EventQuestList>();
        game.Settle();

        Assert.Equal("Daily Quests", list.Object.Find("labelTitle")!.Require<Label>().Text);
        Assert.False(list.Object.Find("goServerEvent")!.IsActiveInHierarchy);
        Assert.False(list.Object.Find("goRemainTime")!.IsActiveInHierarchy);
        Assert.Equal("4,2,0,0", ScreenManager.Instance.objMenuSend);
    }

    /// <summary>The lists put nothing between the caption and the time, so a caption that needs a gap carries it.</summary>
    [Theory]
    [InlineData(DeviceLanguage.English, true)]
    [InlineData(DeviceLanguage.Korean, true)]
    [InlineData(DeviceLanguage.Japanese, false)]
    public void An_event_s_time_left_stands_a_blank_after_its_caption_on_the_event_screen_and_right_after_it_in_its_lists(
        DeviceLanguage language,
        bool captionEndsInAGap
    )
    {
        using var game = GameDriver.Start(Account.Veteran, language: language);
        game.Go(ScreenState.EventQuest);
        game.Settle();
        // The caption is text from the tables and may hold characters with a meaning in a pattern,
        // so it is escaped before being put into one.
        var caption = System.Text.RegularExpressions.Regex.Escape(SystemString.Get("msg_remain"));
        // Takes the first visible time label among the views of one type, which lets the same
        // reading serve the event screen's rows and both list popups.
        string TimeOn<T>()
            where T : View =>
            game.All<T>()
                .Select(view => view.Object.Find("labelRemainTime")!)
                .First(label => label.IsActiveInHierarchy)
                .Require<Label>()
                .Text;

        Assert.Matches($"^{caption} [0-9]+:[0-9]+:[0-9]+$", TimeOn<UIScr_EventQuest>());
        // Read as a player does: one gap where the lists need it, and never two side by side.
        Assert.Equal(captionEndsInAGap, char.IsWhiteSpace(SystemString.Get("msg_remain")[^1]));
        // The screen adds a plain blank after the caption, and this looks for two plain blanks in
        // a row. Where the caption itself ends in white space, both checks can hold only if that
        // last character is some other kind of space.
        Assert.DoesNotMatch(" {2}", TimeOn<UIScr_EventQuest>());
        game.Tap(
            game.All<UIScr_EventQuest>().First(row => row.Object.Find("labelRemainTime")!.IsActiveInHierarchy),
            "btnEvent"
        );
        game.WaitFor<UIPopup_EventQuestList>();
        game.Settle();
        Assert.Matches($"^{caption}[0-9]+:[0-9]+:[0-9]+$", TimeOn<UIPopup_EventQuestList>());
        game.Back();
        // Repeats the event menu's own order, groups by the id of their first quest, to find which
        // index opens the tourney. Empty groups are dropped beforehand because they have no first
        // quest to sort by.
        var tourneys = Quests
            .EventQuestList.Values.Where(group => group.Count > 0)
            .OrderBy(group => group[0].Base.id)
            .ToList()
            .FindIndex(group => group.Any(quest => quest.Base.id == Tourney));
        game.OpenQuestMenu(Menu.event_quest, tourneys);
        game.WaitFor<UIPopup_QuestEventList>();
        game.Settle();
        Assert.Matches($"^{caption}[0-9]+:[0-9]+:[0-9]+$", TimeOn<UIPopup_QuestEventList>());
    }

    [Fact]
    public void An_event_s_countdown_runs_on_real_time_from_where_it_started_whatever_the_server_clock_is_set_to()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.Go(ScreenState.EventQuest);
        game.Settle();
        var label = game.All<UIScr_EventQuest>()
            .Select(row => row.Object.Find("labelRemainTime")!)
            .First(label => label.IsActiveInHierarchy)
            .Require<Label>();
        // Cuts off the caption by its length, trims the gap after it and reads the rest as hours,
        // minutes and seconds.
        TimeSpan Left()
        {
            var parts = label
                .Text[SystemString.Get("msg_remain").Length..]
                .Trim()
                .Split(':')
                .Select(int.Parse)
                .ToList();
            return new TimeSpan(parts[0], parts[1], parts[2]);
        }
        var before = Left();
        var clock = GlobalGameDataProcess.Instance;

        // The server's clock jumps an hour ahead while the label is running. A countdown tied to
        // it would lose about 3602 seconds over the next two.
        clock.SetServerTime(clock.realServerTimeStamp + 3600);
        game.Advance(2);

        // Two seconds have passed. The range allows one more or less, since the label shows whole
        // seconds and may be read on either side of a change.
        Assert.InRange(before - Left(), TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(3));
    }

    /// <summary>
    /// A refresh finds that the event is no longer offered. The open popup then empties its rows
    /// but keeps the heading it already shows, so the player still sees which event the empty list
    /// belonged to.
    /// </summary>
    [Fact]
    public void An_event_that_has_ended_by_a_refresh_leaves_its_list_empty_under_the_same_banner_and_title()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.Go(ScreenState.EventQuest);
        game.Settle();
        game.Tap(
            game.All<UIScr_EventQuest>().First(row => row.Object.Find("labelRemainTime")!.IsActiveInHierarchy),
            "btnEvent"
        );
        var list = game.WaitFor<UIPopup_EventQuestList>();
        game.Settle();
        string TextOf(string name) => list.Object.Find(name)!.Require<Label>().Text;
        // Kept from before the clock is moved, to be compared with the same labels after the
        // refresh.
        var (title, name) = (TextOf("labelTitle"), TextOf("labelDesc"));

        // The season's festival is over, and the server lists the next one in its place.
        game.AdvanceServerClock(TimeSpan.FromDays(120));
        list.onRefreshList(0);
        game.Settle();

        // Reused rows may remain as inactive objects, so the check is for visible ones and not for
        // an empty hierarchy.
        Assert.DoesNotContain(
            list.Object.GetAllInChildren<UIScr_LimitedQuestDetail>(),
            row => row.Object.IsActiveInHierarchy
        );
        Assert.Equal((title, name), (TextOf("labelTitle"), TextOf("labelDesc")));
        Assert.True(list.Object.Find("labelDesc")!.IsActiveInHierarchy);
        // The button may be missing altogether or merely hidden; both count as not on offer.
        Assert.False(list.Object.Find("btnAutoClear")?.IsActiveInHierarchy ?? false);
    }

    /// <summary>
    /// The event screen reopens the list of the group chosen last, provided that group is among
    /// those it shows. Here the name belongs to none of them, so nothing opens and the name must
    /// not be cleared on the way.
    /// </summary>
    [Fact]
    public void Only_a_group_on_show_is_opened_again_and_the_quest_kind_of_any_other_is_kept()
    {
        using var game = GameDriver.Start(Account.Veteran);
        Quests.CurQuestType = "ended";

        game.Go(ScreenState.EventQuest);

        Assert.False(game.IsShowing<UIPopup_EventQuestList>());
        Assert.Equal("ended", Quests.CurQuestType);
    }

    [Fact]
    public void An_event_is_swept_from_its_list_and_the_sweep_list_comes_back()
    {
        using var game = GameDriver.Start(Account.Veteran, prepare: player => player.Quests.MarkCleared(Tourney));
        game.Go(ScreenState.EventQuest);
        game.Tap("btnEvent");
        game.Tap("btnAutoClear");
        game.Tap("btnSweepAllow");
        CloseResult(game);

        Assert.Equal(UIPopup_QuestEventSweepSlot.BtnSweepState.refresh, SlotOf(game, Tourney).sweepBtnState);
        // The quest just swept must still stand above its neighbour 3012. A greater Y lies higher,
        // so this checks that the returning list has kept its order.
        Assert.True(SlotOf(game, Tourney).Object.Position.Y > SlotOf(game, Tourney + 1).Object.Position.Y);
        // This quest has not been cleared, so its button leads to the quest's detail instead of
        // starting a sweep.
        game.Tap(SlotOf(game, Tourney + 1), "btnSweep");
        game.WaitFor<QuestAreaInfoScreen>();
        Assert.Equal(Tourney + 1, Quests.CurQuestIndex);
    }

    [Fact]
    public void Back_from_a_quest_s_detail_the_event_screen_lays_the_header_out_as_its_own_again()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.Go(ScreenState.EventQuest);
        game.Settle();
        // The header is one object shared by the screens, and each lays it out for itself. A
        // screen that is returned to must therefore do so again, or the last screen's title would
        // stay.
        var header = UIStaticHeader.Instance!;
        Assert.Equal(SystemString.Get("word_event_quest"), header.labelTitle.Text);
        game.Tap("btnEvent");
        game.WaitFor<UIPopup_EventQuestList>();
        game.Settle();
        game.Tap(game.All<QuestDetailRow>().First(), "btnSelect");
        game.WaitFor<DeckArrangeScreen>();
        game.Settle();
        // The title must have changed in between; otherwise its being right at the end would not
        // show that anything was restored.
        Assert.NotEqual(SystemString.Get("word_event_quest"), header.labelTitle.Text);

        game.Back();
        // Both screens can be present during the change, so the wait ends only when the one has
        // appeared and the other has gone.
        game.WaitUntil(() => game.IsShowing<EventQuestScreen>() && !game.IsShowing<QuestAreaInfoScreen>());
        game.Settle();

        Assert.Equal(SystemString.Get("word_event_quest"), header.labelTitle.Text);
    }

    /// <summary>The event list opened from the event screen, and how many quest lists had been read by then.</summary>
    private static (UIPopup_EventQuestList List, int ListsRead) OpenEventList(GameDriver game)
    {
        game.Go(ScreenState.EventQuest);
        game.Tap("btnEvent");
        var list = game.WaitFor<UIPopup_EventQuestList>();
        game.Settle();
        // The count serves as a mark in the log of requests: a test skips this many to see just
        // what was read afterwards. Settling first keeps late reads of the opening from being
        // counted as new.
        return (list, game.Requests.FieldsOf("quest/getQuestList").Count());
    }

    [Fact]
    public void The_event_list_s_own_way_to_the_event_screen_reads_both_lists_before_it_goes()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var (list, listsRead) = OpenEventList(game);

        game.Tap(list, "btnEventQuest");
        game.Settle();

        // Its own two reads, then the two of the screen that it opens.
        Assert.Equal(
            ["limited", "event_quest", "limited", "event_quest"],
            game.Requests.FieldsOf("quest/getQuestList").Skip(listsRead).Select(fields => fields["type"])
        );
        Assert.False(game.IsShowing<UIPopup_EventQuestList>());
        Assert.Equal(ScreenState.EventQuest, game.Screen);
    }

    /// <summary>
    /// The popup object outlives its place on the stack and can still be called. A refresh of a
    /// closed list must end before it sends a request.
    /// </summary>
    [Fact]
    public void An_event_list_put_away_by_the_back_key_reads_nothing_when_asked_to_refresh_afterwards()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var (list, _) = OpenEventList(game);

        game.Back();
        game.Settle();
        Assert.False(game.IsShowing<UIPopup_EventQuestList>());
        // Counted after the closing has settled, so a read that belongs to the closing is not
        // mistaken for one made by the refresh.
        var listsRead = game.Requests.FieldsOf("quest/getQuestList").Count();
        list.onRefreshList(0);
        game.Settle();

        Assert.Equal(listsRead, game.Requests.FieldsOf("quest/getQuestList").Count());
    }

    /// <summary>
    /// Covers the three list popups with one rule: the panel lies fifty below the popup's place,
    /// whichever of them it is.
    /// </summary>
    [Theory]
    [InlineData(PopupType.QuestLimitedList)]
    [InlineData(PopupType.QuestEventList)]
    [InlineData(PopupType.EventQuestList)]
    public void A_group_list_over_another_popup_sinks_fifty_below_its_place_in_the_stack(PopupType type)
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.Go(ScreenState.EventQuest);
        game.Settle();
        // Another popup goes first, so the list takes the second place, 110, and its panel is
        // expected at 110 - 50 = 60.
        UIPopupManager.Instance.ShowPopup(PopupType.Tip);

        var list = UIPopupManager.Instance.ShowPopup<QuestGroupPopup>(type)!;
        // The three popups are filled in different ways, by tab, by tab and menu, or by the quests
        // themselves, so the concrete type decides the call.
        switch (list)
        {
            case UIPopup_QuestLimitedList limited:
                limited.Set(0);
                break;
            case UIPopup_QuestEventList events:
                events.Set(0, Menu.event_quest);
                break;
            case UIPopup_EventQuestList group:
                group.Set(Quests.EventQuestList.Values.First(), null);
                break;
        }
        game.Settle();

        Assert.Equal(110, list.popupDepth);
        Assert.Equal(60, list.Panel.Depth);
    }

    /// <summary>
    /// Closing the list refreshes the screen beneath it, which reads the daily list and then the
    /// event list, in that order. The count taken on opening separates these two requests from the
    /// earlier ones.
    /// </summary>
    [Fact]
    public void Closing_an_event_list_reads_both_lists_of_the_event_screen_again()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var (list, listsRead) = OpenEventList(game);

        game.Tap(list, "btnClose");
        game.Settle();

        Assert.Equal(
            ["limited", "event_quest"],
            game.Requests.FieldsOf("quest/getQuestList").Skip(listsRead).Select(fields => fields["type"])
        );
        Assert.False(game.IsShowing<UIPopup_EventQuestList>());
    }

    /// <summary>
    /// Closing a sweep result opens the sweep list anew. A purchase made there has to refresh the
    /// slot through the purchase request alone, with no further read of the event list.
    /// </summary>
    [Fact]
    public void A_sweep_list_opened_again_by_its_closed_result_buys_plays_without_reading_the_event_list_again()
    {
        using var game = GameDriver.Start(Account.Veteran, prepare: player => player.Quests.MarkCleared(Tourney));
        game.Go(ScreenState.EventQuest);
        game.Tap("btnEvent");
        game.Tap("btnAutoClear");
        game.Tap("btnSweepAllow");
        CloseResult(game);
        var listsRead = game.Requests.FieldsOf("quest/getQuestList").Count();

        game.Tap(SlotOf(game, Tourney), "btnSweep");
        game.Tap("btnOk");
        game.Settle();

        Assert.Equal(UIPopup_QuestEventSweepSlot.BtnSweepState.sweep, SlotOf(game, Tourney).sweepBtnState);
        // Exactly one purchase was sent. Together with the unchanged count below, this shows that
        // the slot's new state came without reloading the list.
        Assert.Single(game.Requests.FieldsOf("quest/recoveryLimitCount"));
        Assert.Equal(listsRead, game.Requests.FieldsOf("quest/getQuestList").Count());
    }

    [Fact]
    public void The_maps_automatic_clear_lists_every_event_and_a_fight_chosen_there_names_only_its_quest()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenQuestMenu(Menu.event_quest, 1);
        game.WaitFor<UIPopup_QuestEventList>();
        game.Settle();
        // Cleared after the menu has opened, so a group name found at the end could only have been
        // written by the sweep list or the fight chosen in it.
        Quests.CurQuestType = "";

        game.Tap("btnAutoClear");
        game.WaitFor<UIPopup_QuestEventSweep>();
        game.Settle();

        var slots = game.All<UIPopup_QuestEventSweepSlot>();
        // Several slots share a group, so the names are reduced to distinct ones and sorted on
        // both sides; what is compared is which groups appear, not their order.
        Assert.Equal(
            Quests.EventQuestList.Keys.Order(),
            slots.Select(slot => slot.baseData.limited_type).Distinct().Order()
        );
        Assert.Equal("event_quest", Assert.Single(game.Requests.FieldsOf("quest/getSweepList"))["type"]);
        // A slot in the invasion state leads to a fight, unlike one that sweeps or offers plays,
        // and that is the path whose choice is checked below.
        var fight = slots.First(slot =>
            slot.baseData.limited_type == "event_tourney"
            && slot.sweepBtnState == UIPopup_QuestEventSweepSlot.BtnSweepState.invasion
        );
        game.Tap(fight, "btnSweep");
        game.WaitFor<QuestAreaInfoScreen>();
        // The quest is recorded but its group is not, in contrast to a quest chosen through the
        // event list's own selection.
        Assert.Equal((fight.baseData.id, ""), (Quests.CurQuestIndex, Quests.CurQuestType));
    }

    /// <summary>
    /// The title and the sweep button follow the quest that the popup puts first after ordering,
    /// not the first one handed in. Selecting a quest, on the other hand, stores the group name
    /// that is passed along.
    /// </summary>
    [Fact]
    public void The_event_list_takes_its_kind_from_the_quest_it_puts_first_and_keeps_the_group_of_a_chosen_quest()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var list = game.Show<UIPopup_EventQuestList>(PopupType.EventQuestList);
        // The daily quest 2001 is handed in ahead of the event quest 3011. The event title shows
        // that the popup puts the larger id first.
        list.Set(
            [.. new[] { GoldQuest, Tourney }.Select(id => new QuestBase(TableManager.Instance.questList[id], null))],
            null
        );
        game.Settle();
        Assert.Equal(SystemString.Get("word_event_quest"), game.TextOf("labelTitle"));
        Assert.True(list.Object.Find("btnAutoClear")!.IsActiveInHierarchy);

        List<QuestBase> drill =
        [
            .. TableManager
                .Instance.questList.Rows.Where(row => row.limited_type == QuestRules.BeginnerGroup)
                .Select(row => new QuestBase(row, null)),
        ];
        list.Set(drill, null);
        game.Settle();
        // The sweep button is tied to the first quest's daily limit: without a limit there are no
        // counted plays to sweep, and the button is hidden.
        Assert.Equal(drill[0].Base.daily_limit_count != 0, list.Object.Find("btnAutoClear")!.IsActiveInHierarchy);
        list.SelectQuest(drill[0].Base.id, QuestRules.BeginnerGroup);
        Assert.Equal(QuestRules.BeginnerGroup, Quests.CurQuestType);
    }

    /// <summary>
    /// Three lookups read the same event row by different rules. The daily places take it by kind,
    /// even when it has ended or names another server or group. The gold tab needs the group to
    /// match. The map needs it to be running on the player's server, so it refuses the past end and
    /// server 99 but accepts another group.
    /// </summary>
    [Theory]
    [InlineData("2021-01-01 00:00:00", 0, "", true, false, false)]
    [InlineData(TableDate.Forever, 99, "gold", true, true, false)]
    [InlineData(TableDate.Forever, 0, "unit_exp", true, false, true)]
    [InlineData(TableDate.Forever, 0, "gold", true, true, true)]
    public void Each_list_asks_for_a_bonus_by_its_own_rule(
        string end,
        int server,
        string group,
        bool onDailyPlaces,
        bool onGoldTab,
        bool onMapMenu
    )
    {
        using var game = GameDriver.Start(Account.Veteran);
        // The same values go into the daily and the main event row, so the differences between the
        // results come from the lookups and not from the data.
        var limited = TableManager.Instance.serverEventList.Rows.First(row => row.type == "quest_limited");
        (limited.finished_at, limited.server, limited.limited_type) = (end, server, group);
        var main = TableManager.Instance.serverEventList.Rows.First(row => row.type == "quest_main");
        (main.finished_at, main.server, main.limited_type) = (end, server, group);

        Assert.Equal(onDailyPlaces, QuestBonus.OfKind(QuestType.limited) != "");
        Assert.Equal(onGoldTab, QuestBonus.OfGroup("gold") != "");
        Assert.Equal(onMapMenu, QuestBonus.Running(QuestType.main) != "");
        // The main row has just been given the same values, yet this lookup has no bonus to show
        // for main quests in any of the four cases.
        Assert.Equal("", QuestBonus.OfKind(QuestType.main));
    }

    /// <summary>
    /// A factor of 1 changes nothing and is not shown, while 1.5 and 2 are, the latter without
    /// decimals. Server 0 stands for every server; otherwise the number must be the player's own,
    /// so own + 1 hides the bonus.
    /// </summary>
    [Theory]
    [InlineData(1.0f, "any", "")]
    [InlineData(1.5f, "any", "Gold ×1.5")]
    [InlineData(2.0f, "any", "Gold ×2")]
    [InlineData(2.0f, "own", "Gold ×2")]
    [InlineData(2.0f, "other", "")]
    public void The_maps_story_row_shows_a_bonus_of_the_players_server_only_above_one(
        float num,
        string server,
        string shown
    )
    {
        using var game = GameDriver.Start(Account.Veteran);
        var own = AccountManager.Instance.ServerIndex;
        // Changed before the map is opened, because the row takes its bonus text when it is set
        // up.
        var bonus = TableManager.Instance.serverEventList.Rows.Single(row => row.type == "quest_main");
        (bonus.num, bonus.server) = (
            num,
            server switch
            {
                "own" => own,
                "other" => own + 1,
                _ => 0,
            }
        );
        game.Go(ScreenState.QuestAreaSelect);
        game.WaitForMap();

        var row = game.All<UIScr_QuestMenu>().Single(row => row.Menu == Menu.story).Object;
        var label = row.Find("labelServerEvent")!;
        // The text is compared only when a bonus is due. A hidden label may keep whatever text it
        // had, so its state is enough in the other cases.
        Assert.Equal((shown != "", shown), (label.IsActive, shown == "" ? "" : label.Require<Label>().Text));
    }

    [Fact]
    public void The_maps_unit_row_shows_the_level_that_opens_unit_quests_to_a_player_below_it()
    {
        (string, string)[] unitQuestsAtFifteen =
        [
            (
                "master_content",
                """
                id | group_id | required_user_level | help_post_id | scene_name | scene_id | scene_type | content_unlock_desc.en | content_unlock_desc.ja | content_unlock_desc.ko
                31 | 22 | 15 | 21 | quest | 5 | 1 | Unit Quests | ユニットクエスト | 유닛 퀘스트
                """
            ),
        ];
        // The player is at level 10 and the override asks for 15, so the row must be locked and
        // name 15, the level needed and not the one held.
        using var game = GameDriver.Start(
            Account.Veteran,
            player => player.Data.level = 10,
            tables: unitQuestsAtFifteen
        );
        game.Go(ScreenState.QuestAreaSelect);
        game.WaitForMap();

        var row = game.All<UIScr_QuestMenu>().Single(row => row.Menu == Menu.character).Object;
        Assert.True(row.Find("goMenuLock")!.IsActiveInHierarchy);
        Assert.Equal(
            SystemString.Format("label_menu_unlock_oneline", 15),
            row.Find("labelMenuLock")!.Require<Label>().Text
        );
    }

    [Fact]
    public void The_maps_beginner_row_without_a_beginner_group_shows_no_banner_and_no_lock()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.Go(ScreenState.QuestAreaSelect);
        game.WaitForMap();
        var beginner = game.All<UIScr_QuestMenu>().Single(row => row.Menu == Menu.beginner);
        var banner = beginner.Object.Find("texBanner")!.Require<Picture>();
        // The banner must be there to begin with, so that its absence later can be put down to the
        // missing group.
        Assert.NotNull(banner.Texture);

        // The store is rebuilt from its own quests without the beginner group. It takes player
        // records, so a quest that has none is passed on as a new record holding just its id.
        Quests.SetEventQuestList([
            .. Quests
                .EventQuestList.Where(group => group.Key != "event_beginner")
                .SelectMany(group => group.Value)
                .Select(quest => quest.PlayerQuest ?? new() { quest_id = quest.Base.id }),
        ]);
        // The row does not follow the store by itself and is set again by hand to read the changed
        // groups.
        beginner.Set(Menu.beginner, null);
        game.Settle();

        Assert.Null(banner.Texture);
        Assert.False(beginner.Object.Find("goMenuLock")!.IsActiveInHierarchy);
    }

    /// <summary>
    /// A tab number can outlive the group it pointed at. The list falls back on the first tab and
    /// also corrects the menu slot, so a later reload does not run into the same missing tab.
    /// </summary>
    [Fact]
    public void A_daily_list_asked_for_a_tab_past_its_groups_shows_the_first_and_comes_back_to_it_on_a_reload()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenQuestMenu(Menu.limit, 5);
        var list = game.WaitFor<UIPopup_QuestLimitedList>();
        game.Settle();
        var groups = Quests.LimitedQuestList;
        // With four groups at most, index 5 is certainly out of range; with at least two, showing
        // the first one is a real choice.
        Assert.InRange(groups.Count, 2, 4);
        // Fails unless the visible rows belong to one single group, and returns that group's name.
        string Shown() =>
            Assert.Single(game.All<UIScr_LimitedQuestDetail>().Select(row => row.Data.Base.limited_type).Distinct());
        int Tabs() => list.Object.GetAllInChildren<Toggle>().Count(toggle => toggle.Object.IsActive);

        Assert.Equal((groups.Keys.First(), groups.Count), (Shown(), Tabs()));
        list.onRefreshList(0);
        game.Settle();
        Assert.Equal((groups.Keys.First(), groups.Count), (Shown(), Tabs()));
        // The slot holds tab 0 and not the 5 that was asked for, which shows that the correction
        // was stored and not just displayed.
        Assert.Equal($"{(int)Menu.limit},0,0,0", ScreenManager.Instance.objMenuSend);
    }

    [Fact]
    public void A_daily_list_s_countdown_runs_on_past_the_end_and_shows_the_time_over_in_parentheses()
    {
        // A trial held on Wednesdays only, opened five seconds before Wednesday ends.
        (string, string)[] trial =
        [
            (
                "master_quest",
                """
                id | type | name | limited_type | daily_limit_count | necessary_elixir | required_player_level | player_exp | unit_exp | game_coin | equipment_exp | limit_time | deck_type | limited_type_name | banner_side | banner_top
                @ holding_status_wednesday = open
                2091 | limited | Trial 2091 | trial | 3 | 6 | 1 | 0 | 0 | 0 | 0 | 180 | 1 | Trial | |
                """
            ),
        ];
        using var game = GameDriver.Start(Account.Veteran, tables: trial);
        var record = game.FromServer(player => player.Quests.RecordOf(player.Tables.questList[2091]));
        // The client's list is set by hand from the server's record, since the trial would not be
        // offered on whatever day the server's clock shows.
        Quests.SetLimitedQuestList([record]);
        var lastSecondsOfWednesday = new DateTime(2027, 3, 3, 23, 59, 55);
        // The client's clock counts in seconds since the Unix epoch, so the date is turned into
        // that number.
        GlobalGameDataProcess.Instance.SetServerTime((long)(lastSecondsOfWednesday - DateTime.UnixEpoch).TotalSeconds);

        var list = UIPopupManager.Instance.ShowPopup<UIPopup_QuestLimitedList>(PopupType.QuestLimitedList)!;
        list.Set(0);
        // Five seconds remain at the start, so 10.2 seconds lead about five past the end. The
        // extra fifth keeps the reading clear of the moment when the seconds change, and the
        // overrun appears as (5).
        game.Advance(10.2f);

        Assert.Equal(
            SystemString.Get("label_remain_time") + " 0:0:(5)",
            list.Object.Find("labelRemainTime")!.Require<Label>().Text
        );
    }

    [Fact]
    public void A_daily_list_scrolls_to_the_quest_last_chosen_once_a_moment_has_passed()
    {
        // A group of six trials, the third of which (by id from the largest) was chosen last.
        var rows = string.Join(
            "\n",
            Enumerable
                .Range(2091, 6)
                .Select(id => $"{id} | limited | Trial {id} | trial | 3 | 6 | 1 | 0 | 0 | 0 | 0 | 180 | 1 | Trial | | ")
        );
        (string, string)[] trials =
        [
            (
                "master_quest",
                $"""
                id | type | name | limited_type | daily_limit_count | necessary_elixir | required_player_level | player_exp | unit_exp | game_coin | equipment_exp | limit_time | deck_type | limited_type_name | banner_side | banner_top
                @ holding_status_sunday = open | holding_status_monday = open | holding_status_tuesday = open | holding_status_wednesday = open
                @ holding_status_thursday = open | holding_status_friday = open | holding_status_saturday = open
                {rows}
                """
            ),
        ];
        using var game = GameDriver.Start(Account.Veteran, tables: trials);
        var records = game.FromServer(player =>
            Enumerable.Range(2091, 6).Select(id => player.Quests.RecordOf(player.Tables.questList[id])).ToList()
        );
        Quests.SetLimitedQuestList(records);
        // The rows run from 2096 downwards, so 2094 has two before it and stands at index 2.
        Quests.CurQuestIndex = 2094;

        var list = UIPopupManager.Instance.ShowPopup<UIPopup_QuestLimitedList>(PopupType.QuestLimitedList)!;
        list.Set(0);
        var scroll = list.Object.GetInChildren<UIRecycleScrollView>()!;
        // Still at the top right after filling: the scroll follows a moment later, which is why
        // time is advanced before the next reading.
        Assert.Equal(0, scroll.scrollview.Distance);
        game.Advance(0.1f);

        // If the six rows fitted into the view there would be nowhere to scroll to and the
        // distance would stay at zero.
        Assert.True(scroll.scrollview.MaxDistance > 0);
        var third = game.All<UIScr_LimitedQuestDetail>().Single(row => row.Data.Base.id == 2094);
        Assert.Equal(2, third.scrollitem_Index);
        var scrolled = scroll.scrollview.Distance;
        Assert.True(scrolled > 0);
        // Moving to item 2 explicitly must change nothing. That shows the list had stopped at
        // exactly this item and not just somewhere further down.
        scroll.MoveByItem(2);
        Assert.Equal(scrolled, scroll.scrollview.Distance);
    }

    [Fact]
    public void A_daily_row_captions_what_one_play_costs_over_its_cost()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenQuestMenu(Menu.limit, 2);
        game.WaitFor<UIPopup_QuestLimitedList>();
        game.Settle();

        Assert.All(
            game.All<UIScr_LimitedQuestDetail>(),
            row =>
            {
                Assert.Equal("Per play", row.Object.Find("labelAPText")?.Require<Label>().Text);
                Assert.Equal("Cost", row.Object.Find("labelAPTitle")?.Require<Label>().Text);
            }
        );
        // The check over the rows passes when there are none, so it needs this one beside it.
        Assert.NotEmpty(game.All<UIScr_LimitedQuestDetail>());
    }

    [Fact]
    public void A_tab_of_the_limited_list_names_its_bonus_by_the_sub_type_alone()
    {
        using var game = GameDriver.Start(Account.Veteran);
        // With no sub-type, the two lookups part ways. The group is set to "gold" so that the
        // tab's lookup matches this row at all.
        var limited = TableManager.Instance.serverEventList.Rows.First(row => row.type == "quest_limited");
        (limited.sub_type, limited.limited_type) = ("", "gold");

        // The daily places fall back on the type's text; a tab does not.
        Assert.Equal(SystemString.Format("quest_limited", "2"), QuestBonus.OfKind(QuestType.limited));
        Assert.Equal(SystemString.Format("", "2"), QuestBonus.OfGroup("gold"));
    }

    [Fact]
    public void Every_daily_place_shows_the_first_doubling_of_daily_quests_and_an_empty_event_is_left_out()
    {
        using var game = GameDriver.Start(Account.Veteran);
        // The row is given another group, a foreign server and, just below, an end in the past.
        // The daily places must show it regardless, as they choose it by kind alone.
        var bonus = TableManager.Instance.serverEventList.Rows.First(row => row.type == "quest_limited");
        (bonus.num, bonus.sub_type, bonus.limited_type, bonus.server) = (1.5f, "", "unit_exp", 99);
        bonus.finished_at = "2021-01-01 00:00:00";
        game.Go(ScreenState.EventQuest);
        var shown = SystemString.Format("quest_limited", "1.5");
        Assert.True(game.Shows(shown));
        var events = game.All<UIScr_EventQuest>().Count;

        game.Back();
        game.WaitFor<MyPageScreen>();
        // Added while the event screen is closed, so the screen meets the empty group when it
        // builds its rows next time.
        Quests.EventQuestList["empty"] = [];
        // The phase keeps the screen from reading the lists again, which would wipe out the empty
        // group. It is set back once the screen is open.
        TutorialDataProcess.Instance.NEXT_TutorialPhase = TutorialDataProcess.Phase.playername;
        game.Go(ScreenState.EventQuest);
        TutorialDataProcess.Instance.NEXT_TutorialPhase = TutorialDataProcess.Phase.complete;

        // The same number of rows as before: the empty group was passed over instead of getting a
        // row without a quest.
        Assert.Equal(events, game.All<UIScr_EventQuest>().Count);
    }

    [Fact]
    public void The_material_place_takes_the_last_material_group_whose_rows_list_each_item_once_and_the_gold_after_the_first_wave()
    {
        const int Trial = 2099;
        // Items 10, 10, 11 and an accessory, then item 11 and two more accessories, and gold for every run: the
        // repeated items are left out, an accessory is never taken for a repeat, and the cap of five cuts the last.
        (string, string)[] trial =
        [
            (
                "master_quest",
                """
                id | type | name | limited_type | daily_limit_count | necessary_elixir | required_player_level | player_exp | unit_exp | game_coin | equipment_exp | limit_time | deck_type | limited_type_name | banner_side | banner_top
                @ holding_status_sunday = open | holding_status_monday = open | holding_status_tuesday = open | holding_status_wednesday = open
                @ holding_status_thursday = open | holding_status_friday = open | holding_status_saturday = open
                2099 | limited | Trial | material_power | 3 | 6 | 6 | 56 | 190 | 560 | 4 | 180 | 1 | Trial | Banner/arena.png | Banner/arena.png
                """
            ),
            (
                "master_wave",
                "id | quest_id | wave_number | enemy_groupe_id\n20991 | 2099 | 1 | 30111\n20992 | 2099 | 2 | 30112"
            ),
            (
                "master_item_drop",
                """
                wave_id | item_id | equipment_id | drop_rate | min_count | max_count | treasure_box_type
                20991 | 10 | 0 | 100 | 1 | 1 | 1
                20991 | 10 | 0 | 100 | 1 | 1 | 1
                20991 | 11 | 0 | 100 | 1 | 1 | 1
                20991 | 0 | 1 | 100 | 1 | 1 | 1
                20992 | 11 | 0 | 100 | 1 | 1 | 1
                20992 | 0 | 11 | 100 | 1 | 1 | 1
                20992 | 0 | 21 | 100 | 1 | 1 | 1
                """
            ),
        ];
        using var game = GameDriver.Start(Account.Veteran, tables: trial);
        // The groups come in as gold, skill and power, and the lists are not read again meanwhile.
        var records = game.FromServer(player =>
            new[] { GoldQuest, 2031, Trial }.Select(id => player.Quests.RecordOf(player.Tables.questList[id])).ToList()
        );
        // Has to be set before the screen opens, or its own reading would replace the three
        // records placed here.
        TutorialDataProcess.Instance.NEXT_TutorialPhase = TutorialDataProcess.Phase.playername;
        Quests.SetLimitedQuestList(records);
        game.Go(ScreenState.EventQuest);
        TutorialDataProcess.Instance.NEXT_TutorialPhase = TutorialDataProcess.Phase.complete;
        game.Settle();

        var screen = game.WaitFor<EventQuestScreen>();
        bool IsCovered(string place) => screen.Object.Find(place)!.Find("spriteDisable")!.IsActive;
        // No experience group is among the records, so that place is covered. The other two have a
        // group each and are open.
        Assert.Equal(
            (true, false, false),
            (IsCovered("dailyExpbookQuestInfo"), IsCovered("dailyGoldQuestInfo"), IsCovered("dailyMaterialQuestInfo"))
        );
        game.Tap("dailyMaterialQuestInfo");
        game.WaitFor<UIPopup_EventQuestList>();
        game.Settle();

        var row = Assert.Single(game.All<UIScr_LimitedQuestDetail>());
        // Quests 2031 and 2099 both belong to material groups; the later one in the order of
        // arrival wins the place.
        Assert.Equal(Trial, row.Data.Base.id);
        // The hierarchy's order need not be what the player sees, so the icons are sorted by their
        // position from left to right.
        var shown = row
            .Object.GetAllInChildren<RewardIcon>()
            .OrderBy(icon => icon.Object.Position.X)
            .Select(icon =>
                icon.itemIcon is { } item ? $"item {item.ItemIndex}"
                : icon.equipIcon != null ? "accessory"
                : "?"
            );
        // Wave one gives item 10, item 11 and an accessory, with the second 10 dropped. The gold
        // comes next. Of wave two, item 11 is a repeat, one accessory fills the fifth place and
        // the other no longer fits.
        Assert.Equal(
            ["item 10", "item 11", "accessory", $"item {TableManager.Instance.GameCoinIndex}", "accessory"],
            shown
        );
    }

    [Fact]
    public void The_event_menu_puts_its_groups_in_the_order_of_their_first_quests_whatever_order_they_came_in()
    {
        using var game = GameDriver.Start(Account.Veteran);
        // The festival's first quest has the largest id, the drill's the smallest, and the tourney's lies between.
        var records = game.FromServer(player =>
            new[] { 4001, 3001, Tourney }.Select(id => player.Quests.RecordOf(player.Tables.questList[id])).ToList()
        );
        Quests.SetEventQuestList(records);

        // Sorted by first quest the groups are 3001, 3011 and 4001, so index 1 is the tourney. In
        // the order of arrival it would have been 3001.
        game.Show<UIPopup_QuestEventList>(PopupType.QuestEventList).Set(1, Menu.event_quest);
        game.Settle();

        Assert.Equal(Tourney, Assert.Single(game.All<UIScr_LimitedQuestDetail>()).Data.Base.id);
    }

    /// <summary>
    /// Works on plain data, so no game is started. The two drops of item 30 are added up, 2 + 3 =
    /// 5, the items are ordered by id, and the accessory comes last although it was dropped first.
    /// </summary>
    [Fact]
    public void A_run_lists_each_kind_of_drop_once_with_items_before_accessories()
    {
        List<DropItem> drops =
        [
            new() { equipment_id = 3, count = 1 },
            new() { item_id = 30, count = 2 },
            new() { item_id = 20, count = 1 },
            new() { item_id = 30, count = 3 },
        ];

        Assert.Equal(
            [Reward.Item(20, 1), Reward.Item(30, 5), Reward.Accessory(3)],
            UIScr_QuestSweepResult.Merge(drops)
        );
    }

    [Fact]
    public void A_unit_s_row_captions_its_progress_and_its_quests_their_cost_and_show_their_drops_as_small_icons()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenQuestMenu(Menu.character);

        Assert.Equal("Progress", SeriesOf(game).Object.Find("labelQuestProgress")!.Require<Label>().Text);
        game.Tap(SeriesOf(game), "btnSelect");
        game.WaitFor<UIPopup_QuestUnitList>();

        var icons = game.All<RewardIcon>();
        // Without this, the scale check below would also pass on a list that shows no icons at
        // all.
        Assert.NotEmpty(icons);
        Assert.All(icons, icon => Assert.Equal(0.65f, QuestDetailTests.ScaleOf(icon), 3));
        Assert.All(
            game.All<UIScr_UnitQuestDetail>(),
            row => Assert.Equal("Cost", row.Object.Find("labelAPTitle")?.Require<Label>().Text)
        );
    }

    [Fact]
    public void A_used_up_unit_quest_shows_its_plays_in_red_until_one_is_bought_from_its_select_button()
    {
        using var game = GameDriver.Start(
            Account.Veteran,
            prepare: player => player.Quests.MarkCleared(RowansFirstQuest)
        );
        game.OnServer(player =>
        {
            var quest = player.Tables.questList[RowansFirstQuest];
            // The plays are used up on the server before the menu is opened, so the client sees
            // the quest as exhausted from its first reading.
            player.Quests.Sweep(quest, quest.deck_type, player.Quests.RecordOf(quest).PlaysLeft);
        });
        game.OpenQuestMenu(Menu.character);
        game.Tap(SeriesOf(game), "btnSelect");
        game.WaitFor<UIPopup_QuestUnitList>();
        var row = RowOf(game, RowansFirstQuest);
        var limit = Quests.GetQuestProgress(RowansFirstQuest)!.max_daily_limit_count;
        // A function and not a stored text, because the same label is read before and after the
        // purchase.
        string PlaysText() => row.Object.Find("labelTodayRemainCount")!.Require<Label>().Text;
        Assert.Equal(SystemString.Format("label_today_quest_remain_count", "[FF0000]0", $"{limit}[-]"), PlaysText());
        Assert.True(row.Object.Find("btnRefreshCount")!.IsActive);

        // The select button of a used-up quest leads to the purchase instead of the deck screen.
        game.Tap(row, "btnSelect");
        Assert.Equal(RowansFirstQuest, game.WaitFor<UIPopup_PvPBuyRefreshCount>().RetQuestIndex);
        game.Tap("btnOk");
        game.Settle();

        Assert.Equal(
            $"{RowansFirstQuest}",
            Assert.Single(game.Requests.FieldsOf("quest/recoveryLimitCount"))["quest_id"]
        );
        // The bought play raises what is left to 1 and turns the number white, while the limit
        // beside it stays the same.
        Assert.Equal(SystemString.Format("label_today_quest_remain_count", "[FFFFFF]1", $"{limit}[-]"), PlaysText());
        Assert.True(game.IsShowing<UIPopup_QuestUnitList>());
    }

    [Fact]
    public void A_locked_series_tells_the_quest_that_opens_it_and_shows_no_fragment_icon()
    {
        using var game = GameDriver.Start(
            Account.Veteran,
            prepare: player =>
            {
                // The quest that opens Rowan's series is named by the requirement of its first
                // entry. Removing that record locks the series on an account that would otherwise
                // have it open.
                var opener = player.Tables.unitQuestDictionary[Rowan][0].required_quest_id;
                player.Doc<QuestLog>().Entries.Remove(opener);
            }
        );
        game.OpenQuestMenu(Menu.character);

        var rows = game.All<UIScr_UnitQuest>();
        // A lock text marks a row as locked. The rows are split by it so that both sides are
        // checked: no item icon on a locked row and exactly one on an open row.
        var locked = rows.Where(row => row.Object.Find("labelLockText")!.Require<Label>().Text != "").ToList();
        Assert.NotEmpty(locked);
        Assert.All(locked, row => Assert.Empty(row.Object.GetAllInChildren<ItemIcon>()));
        Assert.All(rows.Except(locked), row => Assert.Single(row.Object.GetAllInChildren<ItemIcon>()));
    }

    /// <summary>
    /// The summary covers the cleared quests from the start of the series and stops at the first
    /// one that is not. With three quests and the first two cleared, it tells two scenes.
    /// </summary>
    [Fact]
    public void The_story_so_far_tells_the_series_up_to_its_first_quest_not_cleared_a_scene_each()
    {
        using var game = GameDriver.Start(
            Account.Veteran,
            prepare: player =>
            {
                var series = player.Tables.unitQuestDictionary[Rowan];
                // The records are removed first, so the result does not depend on what the account
                // had already cleared; the two clears are added afterwards.
                foreach (var quest in series)
                    player.Doc<QuestLog>().Entries.Remove(quest.id);
                player.Quests.MarkCleared(series[0].id);
                player.Quests.MarkCleared(series[1].id);
            }
        );
        var series = TableManager.Instance.unitQuestDictionary[Rowan];
        // The expected text has two scenes, which shows a cut-off only if a third quest exists to
        // be left out.
        Assert.Equal(3, series.Count);
        game.OpenQuest(series[0].id);

        game.Tap("questSummaryButton");
        game.WaitFor<UIPopup_QuestStory>();

        var (first, second) = (series[0], series[1]);
        Assert.NotEqual("", first.summary);
        Assert.Equal(
            $"\nScene 01\n- {first.name} -\n{first.summary}\n\nScene 02\n- {second.name} -\n{second.summary}",
            game.TextOf("labelContext")
        );
    }

    /// <summary>
    /// The arrows follow the position in the text: forward only at the start, both in the middle
    /// and back only at the end. The quests are all cleared so that the story is as long as it can
    /// be.
    /// </summary>
    [Fact]
    public void The_story_so_far_points_on_from_its_start_and_back_from_its_end()
    {
        using var game = GameDriver.Start(
            Account.Veteran,
            prepare: player =>
            {
                foreach (var quest in player.Tables.unitQuestDictionary[Rowan])
                    player.Quests.MarkCleared(quest.id);
            }
        );
        var series = TableManager.Instance.unitQuestDictionary[Rowan];
        // Each summary is repeated twelve times to make the text longer than the view; without an
        // overflow there would be no middle or end to scroll to. This has to happen before the
        // popup reads the summaries.
        foreach (var quest in series)
            quest.summary = string.Join("\n", Enumerable.Repeat(quest.summary, 12));
        game.OpenQuest(series[0].id);
        game.Tap("questSummaryButton");
        var story = game.WaitFor<UIPopup_QuestStory>();
        game.Settle();
        var view = story.Object.GetAllInChildren<ScrollView>().Single();
        // The arrow component sits on the same object as the scroll view. Its state and its two
        // arrows are read together below, since the state alone would not show what the player
        // sees.
        var arrows = view.Object.Require<UIRecycleScrollArrow>();
        (UIRecycleScrollArrow.TYPE, bool, bool) Arrows() =>
            (arrows.m_eType, arrows.goArrowPrev!.IsActive, arrows.goArrowNext!.IsActive);

        Assert.True(view.MaxDistance > 0);
        Assert.Equal(story.Panel.Depth + 1, view.Panel.Depth);
        Assert.Equal((UIRecycleScrollArrow.TYPE.Begin, false, true), Arrows());
        view.JumpTo(view.MaxDistance / 2);
        game.Settle();
        Assert.Equal((UIRecycleScrollArrow.TYPE.Center, true, true), Arrows());
        view.JumpTo(view.MaxDistance);
        game.Settle();
        Assert.Equal((UIRecycleScrollArrow.TYPE.End, true, false), Arrows());
    }

    [Fact]
    public void The_story_so_far_of_a_unit_with_no_quests_leaves_its_labels_as_they_stand()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenQuest(RowansFirstQuest);
        // Removed once the detail is open, so the series is found missing only when the summary is
        // asked for.
        TableManager.Instance.unitQuestDictionary.Remove(Rowan);

        game.Tap("questSummaryButton");
        var story = game.WaitFor<UIPopup_QuestStory>();

        // With no series to go through, the popup changes neither label: the notice of an empty
        // record stays hidden and the text stays visible and blank.
        Assert.False(story.Object.Find("labelNoRecord")!.IsActive);
        Assert.True(story.Object.Find("labelContext")!.IsActive);
        Assert.Equal("", game.TextOf("labelContext"));
    }

    /// <summary>The unit quests' sweep list, with Rowan's first quest cleared.</summary>
    private static GameDriver AtTheUnitSweepList(params (string, string)[] tables)
    {
        // The caller owns the returned driver and has to dispose of it, which is why the tests
        // take it in a using declaration. Tables are pairs of a table name and its rows as text,
        // handed on to the driver.
        var game = GameDriver.Start(
            Account.Veteran,
            prepare: player => player.Quests.MarkCleared(RowansFirstQuest),
            tables: tables
        );
        game.OpenQuestMenu(Menu.character);
        game.Tap("btnAutoClear");
        return game;
    }

    /// <summary>
    /// The action points for a single run, taken from the client's table; callers multiply it by
    /// the number of plays.
    /// </summary>
    private static int CostOf(int questId) => TableManager.Instance.questList[questId].necessary_elixir;

    /// <summary>
    /// Finds the row among those currently filled and fails if there is none or more than one, so
    /// Rowan's row must be in the visible part of the list.
    /// </summary>
    private static UIScr_UnitQuest SeriesOf(GameDriver game) =>
        game.All<UIScr_UnitQuest>().Single(row => row.baseData.unit_id == Rowan);

    private static QuestDetailRow RowOf(GameDriver game, int questId) =>
        game.All<QuestDetailRow>().Single(row => row.Data.Base.id == questId);

    /// <summary>
    /// Searches the open sweep list anew on each call. A list that is reopened may use other slot
    /// objects, so tests call this again after a sweep.
    /// </summary>
    private static UIPopup_QuestEventSweepSlot SlotOf(GameDriver game, int questId) =>
        game.All<UIPopup_QuestEventSweepSlot>().Single(slot => slot.baseData.id == questId);

    /// <summary>
    /// Gives the result five seconds before closing it, then waits for the sweep list to return. It
    /// waits for the shared base type, so it serves both the unit and the event list.
    /// </summary>
    private static void CloseResult(GameDriver game)
    {
        var result = game.WaitFor<UIPopup_QuestSweepResult>();
        game.Advance(5);
        game.Tap(result, "btnClose");
        game.WaitFor<SweepListPopup>();
    }

    /// <summary>
    /// Expects the list with the quest's row to be open and leaves by the result screen; what comes
    /// up after that is for the caller to wait for.
    /// </summary>
    private static void Play(GameDriver game, int questId)
    {
        game.Tap(RowOf(game, questId), "btnSelect");
        game.WaitFor<DeckArrangeScreen>();
        game.Settle();
        // A fight cannot be started with an empty deck, so one is filled through the
        // recommendation when the current deck has no units.
        if (AccountManager.Instance.GetDeckUnitCount(AccountManager.Instance.CurrentDeck) == 0)
            game.TapText("Recommend");
        game.Tap("StartButton");
        game.FinishQuest(atOnce: true);
        // The result screen does not offer the same way out for each quest, so the way to the
        // stage list is preferred and the next button is used where it cannot be tapped.
        game.Tap(game.CanTap("btnStageSelect") ? "btnStageSelect" : "btnNext");
    }
}
