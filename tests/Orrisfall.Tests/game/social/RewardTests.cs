/*
 * Plays a running game against a test server and checks what claiming missions, login bonuses and
 * presents pays, shows and asks of the server. A test first arranges the player, through the
 * prepare callback, OnServer or a list handed to a client singleton, then taps buttons or opens a
 * popup, and waits until the screen has caught up. The results are read from several sides:
 * widgets on the screen, the request log, the game log and the player's own numbers. Server and
 * client hold separate state, so a change made on the server shows in the client only after a list
 * is read again or handed over.
 */
using Orrisfall.Server;

namespace Orrisfall.Tests;

/// <summary>
/// Every test owns its driver through a using declaration. Those that need lists, screens or the
/// server use GameDriver.Start; those that check only wording or the sort popup boot bare. Tables
/// and popups are reached through singletons, so they are touched only once the driver is up.
/// </summary>
public sealed class RewardTests
{
    /// <summary>
    /// Follows one mission from the tab of claimable ones to the tab of records, with a lost reply
    /// on the way.
    /// </summary>
    [Fact]
    public void A_cleared_quest_s_mission_is_claimed_from_its_row_and_moves_to_the_records()
    {
        // The quest is won before the game starts, so its mission is already cleared when the
        // screen first reads the list.
        using var game = GameDriver.Start(prepare: player => player.Quests.WinForFree(1));
        game.Tap("btnMainMission");
        var screen = game.WaitFor<MissionScreen>();
        // Comparing the statuses with their own descending sort checks the order without naming
        // any status value.
        Assert.Equal(
            screen.Missions.Select(mission => mission.status).OrderDescending(),
            screen.Missions.Select(mission => mission.status)
        );
        var row = game.All<UIScr_Mission>().First(row => row.Data.mission_group_id == (int)MissionGroup.QuestClears);
        // Both are kept before the claim, because the list is read again afterwards and the row
        // may then hold another mission.
        var (id, exp) = (row.Data.mission_id, game.Player.exp);

        // The first claim loses its reply and is sent again from the error box. The exact gain of
        // 20 experience further down shows that claiming twice pays once.
        game.Server.Faults.DropReply("mission/getIncentive");
        game.Tap(row, "btnReceive");
        game.TapText(SystemString.Get("word_retry"));

        Assert.Equal(
            [Reward.Item(21, 3), new(MissionContentsType.player_exp, 0, 20)],
            game.WaitFor<UIPopup_MissionGetAll>().Rewards
        );
        Assert.Equal(exp + 20, game.Player.exp);
        game.Back();
        // The claimed mission must leave the current tab and turn up under the sixth toggle, index
        // 5, which therefore has to be tapped between the two checks.
        Assert.DoesNotContain(screen.Missions, mission => mission.mission_id == id);
        game.Tap("toggleMenu[5]");
        Assert.Contains(screen.Missions, mission => mission.mission_id == id);
        Assert.False(game.CanTap("btnGetAll"));

        // A received mission counts down to its end as every other does.
        var end = TableDate.Parse(TableManager.Instance.missionList.GetRow(id)!.finished_at);
        // The expected text is worked out from the server time of this moment, so it has to be
        // compared with the row at once, with no steps between.
        var left = UIScr_Mission.RemainingText(end - GlobalGameDataProcess.Instance.ServerTime);
        var received = game.All<UIScr_Mission>().First(row => row.Data.mission_id == id);
        // The label must also be active up through its parents; a hidden label with the right text
        // would not pass.
        Assert.Contains(
            received.Object.GetAllInChildren<Label>(),
            label => label.Text == left && label.Object.IsActiveInHierarchy
        );
    }

    /// <summary>
    /// Fixes the timing of the read: one step of the game must be enough for the list to be
    /// requested and parsed.
    /// </summary>
    [Fact]
    public void The_mission_screen_reads_its_list_at_the_end_of_the_frame_in_which_its_loading_starts()
    {
        using var game = GameDriver.Start();
        game.Go(ScreenState.Mission);
        var screen = game.WaitFor<MissionScreen>();
        // Counts parsed replies in the log rather than requests sent, so a read counts once its
        // answer has been taken in.
        int Reads() =>
            game.Log.Lines.Count(line =>
                line.Contains("VkWebJSON Parse") && line.Contains("mission/getPlayerMissionList")
            );
        // The screen has already loaded once by now, so the count is compared with this value and
        // not with zero.
        var before = Reads();

        // Started from a frame's update, as the screen manager starts it.
        screen.StartRoutine(Loading());
        // A single step on purpose: if the read slipped to a later frame, the count below would
        // still be the old one.
        game.Step();

        Assert.Equal(before + 1, Reads());

        IEnumerator Loading()
        {
            // Puts the start of OnLoading off to the next frame's update; without it the loading
            // would begin inside the StartRoutine call itself.
            yield return null;
            yield return screen.OnLoading();
        }
    }

    [Fact]
    public void A_mission_row_words_item_unit_and_experience_rewards_but_not_an_accessory()
    {
        // The expected text is built from the reward tables and compared with the label of a
        // mission that pays an accessory among its rewards.
        using var game = GameDriver.Start();
        game.Go(ScreenState.Mission);
        game.WaitFor<MissionScreen>();
        game.Tap("toggleMenu[3]");
        var row = game.All<UIScr_Mission>()
            .First(row => Reward.OfMission(row.Data.mission_id).Exists(r => r.Type == MissionContentsType.equipment));
        // Accessories and rewards without a name are left out. The two trailing spaces follow the
        // last entry as well, so A×3 and B×1 give "A×3  B×1  ".
        var worded = Reward
            .OfMission(row.Data.mission_id)
            .Where(reward => reward.Type != MissionContentsType.equipment && reward.Name is not null)
            .Select(reward => reward.Name + "×" + reward.Count + "  ");

        Assert.Equal(string.Concat(worded), row.Object.Find("labelReward")!.Require<Label>().Text);
    }

    [Fact]
    public void A_mission_whose_first_reward_is_an_accessory_leaves_its_icon_empty_on_the_row_and_in_the_detail()
    {
        // Checks the same mission in two places, the list row and the detail popup, since each has
        // an icon of its own.
        using var game = GameDriver.Start();
        game.Go(ScreenState.Mission);
        game.WaitFor<MissionScreen>();
        game.Tap("toggleMenu[3]");
        // Looks at reward 0 alone: a mission with an accessory further down its rewards would not
        // do for this test.
        var row = game.All<UIScr_Mission>()
            .First(row => Reward.OfMission(row.Data.mission_id)[0].Type == MissionContentsType.equipment);
        // Tells which pictures an icon holds: item, unit, accessory, or one of the other kinds
        // found among its children. Four times false means that the icon is empty.
        static (bool, bool, bool, bool) Held(RewardIcon icon) =>
            (
                icon.itemIcon != null,
                icon.charIcon != null,
                icon.equipIcon != null,
                icon.Object.GetAllInChildren<EtcIcon>().Count > 0
            );

        var onRow = row.Object.GetAllInChildren<RewardIcon>().Single();
        Assert.Equal((false, false, false, false), Held(onRow));
        // The empty icon must not answer a tap either, as there is nothing to open from it.
        Assert.False(game.CanTap(row, "rewardIcon"));

        var detail = game.Show<UIPopup_MissionDetail>(PopupType.MissionDetail);
        detail.Set(row.Data.mission_id);
        game.Settle();
        Assert.Equal((false, false, false, false), Held(detail.Object.GetAllInChildren<RewardIcon>().Single()));
    }

    [Theory]
    [InlineData(MissionContentsType.item, true)]
    [InlineData(MissionContentsType.unit, true)]
    [InlineData(MissionContentsType.equipment, false)]
    [InlineData(MissionContentsType.player_exp, false)]
    public void A_single_mission_s_reward_names_only_a_unit_or_an_item(MissionContentsType kind, bool named)
    {
        // The label is "name×amount" for an item or a unit, and just "×amount" for an accessory or
        // experience, although the amount is there in each case.
        using var game = GameDriver.Start();
        // The table keeps the kind as text, so it is matched with the name of the enum value.
        var row = TableManager.Instance.mission_rewardList.Rows.First(row => row.contents_type == kind.ToString());
        var reward = Reward.Of(row);

        UIPopupManager
            .Instance.ShowPopup<UIPopup_MissionReward>(PopupType.MissionReward)!
            .Set(new() { mission_id = row.id });
        game.Settle();

        // Single also proves that one reward makes one row; two rows or none would throw here.
        Assert.Equal((named ? reward.Name : "") + "×" + row.amount, game.All<UIScr_MissionReward>().Single().Text);
    }

    [Theory]
    [InlineData(MissionContentsType.item)]
    [InlineData(MissionContentsType.unit)]
    [InlineData(MissionContentsType.equipment)]
    public void A_single_mission_s_reward_is_pictured_as_what_it_is_and_not_as_the_item_of_its_id(
        MissionContentsType kind
    )
    {
        // An id means different things in the item, unit and accessory tables, so a picture chosen
        // by id alone could come from the wrong one.
        using var game = GameDriver.Start();
        var row = TableManager.Instance.mission_rewardList.Rows.First(row => row.contents_type == kind.ToString());

        var popup = UIPopupManager.Instance.ShowPopup<UIPopup_MissionReward>(PopupType.MissionReward)!;
        popup.Set(new() { mission_id = row.id });
        game.Settle();

        var icons = popup.Object.GetAllInChildren<RewardIcon>();
        // The popup pictures the reward twice, and both icons have to agree.
        Assert.Equal(2, icons.Count);
        // Exactly one of the three pictures may be set: for a unit the expected triple is false,
        // true, false.
        Assert.All(
            icons,
            icon =>
                Assert.Equal(
                    (
                        kind == MissionContentsType.item,
                        kind == MissionContentsType.unit,
                        kind == MissionContentsType.equipment
                    ),
                    (icon.itemIcon != null, icon.charIcon != null, icon.equipIcon != null)
                )
        );
    }

    [Fact]
    public void A_refused_claim_changes_nothing_and_claiming_all_then_empties_the_tab_of_cleared_missions()
    {
        // Goes through three taps on the same button: one refused, one paid, and one with nothing
        // left to claim.
        using var game = GameDriver.Start();
        game.Go(ScreenState.Mission);
        var screen = game.WaitFor<MissionScreen>();
        game.Tap("toggleMenu[3]");
        // Refuses the next claim and no more than that: the second tap below goes through without
        // the fault being taken back.
        game.Server.Faults.Refuse("mission/getIncentive", Errors.NotReady);

        game.Tap("btnGetAll");
        Assert.NotNull(game.Message);
        game.TapText("OK");
        // The missions must still be cleared once the box is closed, otherwise the player could
        // not try again.
        Assert.Contains(screen.Missions, mission => mission.status == MissionStatus.Cleared);

        game.Tap("btnGetAll");
        Assert.Contains(
            game.WaitFor<UIPopup_MissionGetAll>().Rewards,
            reward => reward.Type == MissionContentsType.equipment
        );
        // Cleared missions are gone from the tab after the claim, so what is left is open, neither
        // claimable nor received.
        Assert.All(screen.Missions, mission => Assert.Equal(MissionStatus.Open, mission.status));
        game.Back();
        // With nothing left to claim the button is still there, and a tap on it asks for nothing.
        var claims = game.Requests.FieldsOf("mission/getIncentive").Count();
        // The button has to be enabled for the tap after it to mean anything; a disabled one would
        // send no request in any case.
        Assert.True(screen.Object.Find("btnGetAll")!.Require<Button>().IsEnabled);
        game.Tap("btnGetAll");
        Assert.Equal(claims, game.Requests.FieldsOf("mission/getIncentive").Count());
    }

    [Fact]
    public void Claiming_all_sends_the_cleared_ids_joined_then_rereads_items_missions_and_home_in_that_order()
    {
        // Checks the requests themselves: the ids sent, the order of the rereads and the fields of
        // the item request.
        using var game = GameDriver.Start();
        game.Go(ScreenState.Mission);
        var screen = game.WaitFor<MissionScreen>();
        game.Tap("toggleMenu[3]");
        // Taken before the claim and made into a list at once, because the claim replaces the
        // screen's missions.
        var cleared = screen
            .Missions.Where(mission => mission.status == MissionStatus.Cleared)
            .Select(mission => mission.mission_id)
            .ToList();
        // With a single id the join would have no comma in it, and the check of its form would
        // prove nothing.
        Assert.True(cleared.Count > 1);
        // Cleared just before the tap, so that the first four paths below start with the claim
        // itself.
        game.Requests.Clear();

        game.Tap("btnGetAll");
        game.WaitFor<UIPopup_MissionGetAll>();

        // The ids go out in the order of the list on the screen, joined by commas without spaces.
        Assert.Equal(string.Join(",", cleared), game.Requests.Last("mission/getIncentive")["mission_ids"]);
        Assert.Equal(
            ["mission/getIncentive", "player/getItemList", "mission/getPlayerMissionList", "home/index"],
            game.Requests.Paths.Take(4)
        );
        // Both filters are sent, though empty: the item list is asked for whole, and the fields
        // may not be missing.
        Assert.Equal(
            [("category", ""), ("effect_type", "")],
            game.Requests.FieldsOf("player/getItemList")[0].Select(field => (field.Key, field.Value))
        );
    }

    [Fact]
    public void A_claim_that_raises_the_level_shows_the_level_up_over_its_result()
    {
        // Sets the player one point short of the next level, so any experience the claim pays is
        // enough to raise it.
        using var game = GameDriver.Start(prepare: player =>
            player.Data.exp = player.Tables.player_expList[player.Data.level + 1].threshold_exp - 1
        );
        game.Go(ScreenState.Mission);

        game.Tap("btnGetAll");

        // Both popups are open at once: the result stays where it is and the level-up lies on top
        // of it.
        Assert.True(game.IsShowing<UIPopup_MissionGetAll>());
        Assert.Equal(PopupType.PlayerLvup, UIPopupManager.Instance.Top?.popupType);
    }

    [Fact]
    public void A_mission_claim_lists_each_unit_apart_in_rows_of_words_sums_experience_into_one_row_and_the_back_key_skips_its_callback()
    {
        // The popup draws on two sources: units come from the paid result, experience from the
        // reward tables by the mission ids.
        using var game = GameDriver.Start();
        var Tables = TableManager.Instance;
        var unit = Tables.unitList.Rows.First();
        // Picks two different missions that pay experience, so that a sum over both can be told
        // from the amount of one.
        var missions = Tables
            .mission_rewardList.Rows.Where(row => row.contents_type == nameof(MissionContentsType.player_exp))
            .Select(row => row.mission_id)
            .Distinct()
            .Take(2)
            .ToList();
        // Adds up every experience row of the two missions, as one mission may have several.
        var experience = missions
            .SelectMany(Tables.RewardsOfMission)
            .Where(row => row.contents_type == "player_exp")
            .Sum(row => row.amount);
        var calls = 0;
        // The same unit twice: it must give two rows of ×1 and not one row of ×2.
        var paid = new GachaResult { unit = [new() { unit_id = unit.id }, new() { unit_id = unit.id }] };

        // The id text has an empty entry between its two commas, which the popup must pass over
        // without failing.
        void Open() =>
            UIPopupManager
                .Instance.ShowPopup<UIPopup_MissionGetAll>(PopupType.MissionGetAll)!
                .Set(paid, $"{missions[0]},,{missions[1]}", () => calls++);

        Open();
        game.Settle();
        // Rows are put in order by their scroll index before comparing: units first, then the one
        // row of experience.
        Assert.Equal(
            [
                unit.name_ja + "×1",
                unit.name_ja + "×1",
                Tables.skillstringList.GetRow("player_exp")!.str_jp + "×" + experience,
            ],
            game.All<UIScr_MissionGetAll>().OrderBy(row => row.scrollitem_Index).Select(row => row.Text)
        );
        // A row is its name and count on every other row's shade, with no picture.
        Assert.All(
            game.All<UIScr_MissionGetAll>(),
            row =>
                Assert.Equal(
                    (false, row.scrollitem_Index % 2 == 0),
                    (row.Object.GetInChildren<RewardIcon>() != null, row.Object.Find("goShade")!.IsActive)
                )
        );

        // The back key closes the popup but leaves the callback alone; opened again and closed by
        // its button, it runs the callback once.
        game.Back();
        Assert.False(game.IsShowing<UIPopup_MissionGetAll>());
        Assert.Equal(0, calls);

        Open();
        game.Tap("btnOK");
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_claim_result_rereads_accessories_only_for_one_the_tables_know_and_brings_a_paid_unit_into_the_roster()
    {
        // What a claim reads again depends on what was paid, so the popup is given made-up results
        // and the requests are counted.
        using var game = GameDriver.Start();
        var tables = TableManager.Instance;
        var accessory = tables.equipmentList.Rows.First().id;
        // A unit the client does not hold yet; with one already in the roster the last check would
        // pass without any reread.
        var unit = tables
            .unitList.Rows.First(row => CharacterDataProcess.Instance.GetUnitDataByItemIndex(row.id) is null)
            .id;
        int Rereads() => game.Requests.FieldsOf("player/getEquipmentList").Count;

        // The first id is not in the accessory table and must cause no request; the second is, and
        // must cause exactly one.
        foreach (var (paid, rereads) in new[] { (999_999, 0), (accessory, 1) })
        {
            // Counted anew in each pass, as the log runs on through both.
            var before = Rereads();
            UIPopupManager
                .Instance.ShowPopup<UIPopup_MissionGetAll>(PopupType.MissionGetAll)!
                .Set(new GachaResult { equipment = [new() { equipment_id = paid }] }, "", null);
            game.Settle();
            Assert.Equal(before + rereads, Rereads());
            game.Tap("btnOK");
        }

        // The unit list is read again, since no later step brings a unit that a mission paid.
        game.OnServer(player => player.Roster.Add(unit));
        UIPopupManager
            .Instance.ShowPopup<UIPopup_MissionGetAll>(PopupType.MissionGetAll)!
            .Set(new GachaResult { unit = [new() { unit_id = unit }] }, "", null);
        game.Settle();
        Assert.NotNull(CharacterDataProcess.Instance.GetUnitDataByItemIndex(unit));
    }

    [Fact]
    public void Logging_in_the_next_day_brings_both_bonuses_once_and_the_back_key_runs_only_the_receipt_s_callback()
    {
        // Goes through a whole next-day login, the calendar first and the welcome list after it,
        // then logs in again on the same day to see that neither returns.
        using var game = GameDriver.Start();
        var stones = game.Player.pf_coin_1;
        // The new day exists for the server's clock at once, but the bonuses come only with the
        // login that follows.
        game.AdvanceServerClock(TimeSpan.FromDays(1));
        LogInAgain();

        // Other popups may come before the calendar, so they are closed one by one until it shows.
        PassOffers(until: game.IsShowing<UIPopup_LoginBonus28day>);
        // The log line marks the end of the calendar's claim; counting the received slots before
        // it could come too early.
        game.WaitUntil(() => game.Log.Lines.Any(line => line.Contains("Event_28dayz_5")));
        Assert.Equal(5, game.All<LoginBonus28DaySlot>().Count(slot => slot.IsReceived));
        // The fifth day pays an accessory; the claim still reads only items, missions and the account.
        var paths = game.Requests.Paths;
        // Compares everything from the last claim to the end of the log, so one more request, such
        // as for the accessories, would fail here.
        Assert.Equal(
            ["mission/getIncentive", "player/getItemList", "mission/getPlayerMissionList", "home/index"],
            paths.Skip(paths.ToList().LastIndexOf("mission/getIncentive"))
        );
        game.Back();

        game.WaitFor<UIPopup_LoginBonusTop>();
        // Indexes start at zero, so row 4 is the fifth day, the same day as in the calendar.
        game.Tap(game.All<UIScr_LoginBonus>().Single(row => row.scrollitem_Index == 4), "btnReceive");
        game.WaitFor<UIPopup_LoginBonusReceipt>();
        game.Back();
        // The list is drawn again after the claim however the receipt closes; else it would offer the day again.
        // A received day is locked as well as marked.
        var received = game.All<UIScr_LoginBonus>().Single(row => row.scrollitem_Index == 4);
        Assert.Equal(
            (SystemString.Get("word_reception_complete"), true),
            (received.Object.Find("labelReceive")!.Get<Label>()!.Text, received.Object.Find("goLock")!.IsActive)
        );
        // Closing the receipt with the back key still runs its callback, which shows in this log
        // line and in the redrawn row above.
        Assert.Contains(game.Log.Lines, line => line.Contains("Event_7dayz_5"));
        // The day's 300 is counted from the balance taken before the new day began.
        Assert.Equal(stones + 300, game.Player.pf_coin_1);
        game.Back();
        game.WaitForQuietHome();

        // Logging in a second time on the same day must bring the web viewer and nothing more.
        LogInAgain();
        game.WaitFor<UIPopup_WebViewer>();
        game.Back();
        game.WaitForQuietHome();
        Assert.Equal(0, UIPopupManager.Instance.PopupCount);

        // Opens the welcome list directly, with nothing left to claim, to show that the back key
        // does not run the callback of the list itself.
        var closed = 0;
        var header = UIStaticHeader.Instance!;
        header.StartRoutine(header.ProcessLoginBonus(false, () => closed++));
        game.WaitFor<UIPopup_LoginBonusTop>();
        game.Back();
        game.WaitUntil(() => !game.IsShowing<UIPopup_LoginBonusTop>());
        Assert.Equal(0, closed);
        // The client's ids for the welcome days must match the server's in number and order, since
        // rows are found by position.
        Assert.Equal(
            game.FromServer(player => player.Missions.Of(MissionGroup.WelcomeDays)).Select(day => day.mission_id),
            UIPopup_LoginBonusTop.DayIds
        );

        // Goes back to the title through the menu and in again. The greetings are switched back on
        // before the title is passed, or the bonus popups would not come.
        void LogInAgain()
        {
            game.Tap("btnMenu");
            game.Tap("btnTitle");
            game.TapText(SystemString.Get("word_yes"));
            game.SkipsGreetings = false;
            game.PassTitle();
        }

        // Waits for some popup, stops if it is the wanted one, otherwise closes it and starts
        // over. The condition is tested only while a popup is open, never between two of them.
        void PassOffers(Func<bool> until)
        {
            game.WaitUntil(() => UIPopupManager.Instance.PopupCount > 0);
            if (until())
                return;
            game.Back();
            PassOffers(until);
        }
    }

    /// <summary>
    /// Only the calendar's own button runs its close callback. Closed by the back key, or at once for want of its days,
    /// the calendar leaves it unrun, and the sequence still ends.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_calendar_closed_by_the_back_key_or_by_a_short_table_runs_no_callback_and_ends_the_sequence(
        bool shortTable
    )
    {
        // Both cases must end the same way for the caller, although just one of them gets as far
        // as showing and claiming a day.
        using var game = GameDriver.Start();
        // Makes a calendar day due on the server; the sequence reads the mission list itself and
        // finds it there.
        game.OnServer(player => player.Missions.Advance(MissionGroup.CalendarDays));
        // One missing day is enough to make the table too short for the calendar to open.
        if (shortTable)
            TableManager.Instance.mission_28days_Dictionary.Remove(UIPopup_LoginBonus28day.MaxBonusDay - 1);
        var header = UIStaticHeader.Instance!;
        var closed = 0;

        var flow = header.StartRoutine(header.ProcessLoginBonus(true, () => closed++));
        if (!shortTable)
        {
            // Waits until the day is claimed and logged, so that the back key meets a calendar
            // that can be closed.
            game.WaitUntil(() => game.Log.Lines.Any(line => line.Contains("Event_28dayz_")));
            game.Back();
        }
        game.WaitUntil(() => flow.IsOver);

        Assert.Equal((0, false), (closed, game.IsShowing<UIPopup_LoginBonus28day>()));
        // With the full table the claim must have been sent, and with the short one it must not.
        // The two sides are true together or false together.
        Assert.Equal(shortTable, !game.Requests.Paths.Contains("mission/getIncentive"));
    }

    [Fact]
    public void The_back_key_closes_the_welcome_list_without_its_callback_and_leaves_the_home_free()
    {
        // Here the end of the sequence matters: its routine must finish even though the callback
        // it was given is never run.
        using var game = GameDriver.Start();
        var header = UIStaticHeader.Instance!;
        var closed = 0;

        var flow = header.StartRoutine(header.ProcessLoginBonus(false, () => closed++));
        game.WaitFor<UIPopup_LoginBonusTop>();
        game.Back();
        game.WaitUntil(() => flow.IsOver);
        game.WaitForQuietHome();

        // Three things could be left behind: a callback run, a popup still open, or input still
        // blocked by the loading overlay.
        Assert.Equal((0, 0, false), (closed, UIPopupManager.Instance.PopupCount, LoadingOverlay.IsInputBlocked));
    }

    [Fact]
    public void A_day_of_the_calendar_claimed_from_its_error_box_still_uncovers_the_calendar()
    {
        // The day is claimed as the calendar opens, so a lost reply puts an error box over it
        // before it has been uncovered.
        using var game = GameDriver.Start();
        game.AdvanceServerClock(TimeSpan.FromDays(1));
        // Set before the login, because the calendar sends its claim without any tap.
        game.Server.Faults.DropReply("mission/getIncentive");
        game.Tap("btnMenu");
        game.Tap("btnTitle");
        game.TapText(SystemString.Get("word_yes"));
        game.SkipsGreetings = false;
        game.PassTitle();

        game.WaitUntil(() => UIPopupManager.Instance.PopupCount > 0);
        // Closes whatever comes ahead of the calendar and waits for the next popup each time, as
        // there may be a gap between two.
        while (!game.IsShowing<UIPopup_LoginBonus28day>())
        {
            game.Back();
            game.WaitUntil(() => UIPopupManager.Instance.PopupCount > 0);
        }
        // The box has to be there before its retry can be tapped; the claim sent from it must then
        // go on to mark the fifth day.
        game.WaitUntil(() => game.Message != null);
        game.TapText(SystemString.Get("word_retry"));

        game.WaitUntil(() => game.Log.Lines.Any(line => line.Contains("Event_28dayz_5")));
        Assert.Equal(5, game.All<LoginBonus28DaySlot>().Count(slot => slot.IsReceived));

        // A day that pays nothing is left as it stands, its received mark included.
        var received = game.All<LoginBonus28DaySlot>().First(slot => slot.IsReceived);
        // Set is a routine, so it is run to its end by hand here. It gets no rewards and a false
        // mark, and must change nothing.
        var filling = received.Set([], isReceived: false);
        while (filling.MoveNext()) { }
        Assert.True(received.IsReceived);
    }

    [Fact]
    public void Claiming_the_second_welcome_day_names_that_day_once_its_receipt_closes_and_shows_it_received()
    {
        // Opens the list directly on a prepared state, without a login, to see when the day is
        // reported.
        using var game = GameDriver.Start(Dev.Account.Beginner);
        // The first day was taken; the second is due and none after it.
        game.OnServer(player =>
        {
            player.Missions.Reach(MissionGroup.WelcomeDays, 2);
            player.Missions.MarkReceived(UIPopup_LoginBonusTop.DayIds[0]);
        });
        // The changes above were made on the server only; the client's list has to be filled
        // before the popup reads it.
        MissionDataProcess.Instance.SetMissionList(game.FromServer(player => player.Missions.Listed));
        UIPopupManager.Instance.ShowPopup<UIPopup_LoginBonusTop>(PopupType.LoginBonusTop)!.Set(null);
        game.WaitFor<UIPopup_LoginBonusTop>();

        game.Tap(game.All<UIScr_LoginBonus>().Single(row => row.scrollitem_Index == 1), "btnReceive");
        game.WaitFor<UIPopup_LoginBonusReceipt>();
        // The receipt is open and the day already paid, yet its event must not be logged until the
        // receipt closes.
        Assert.DoesNotContain(game.Log.Lines, line => line.Contains("Event_7dayz_"));
        game.Back();

        // Exactly one event, cut from its first "Event_" to the last "<". The "Event::" before it
        // does not match because of its colons, so the cut starts at "Event_7dayz_2".
        Assert.Equal(
            ["Event_7dayz_2"],
            game.Log.Lines.Where(line => line.Contains("Singular_Event::Event_7dayz_"))
                .Select(line => line[line.IndexOf("Event_")..line.LastIndexOf('<')])
        );
        var received = game.All<UIScr_LoginBonus>().Single(row => row.scrollitem_Index == 1);
        Assert.Equal(
            SystemString.Get("word_reception_complete"),
            received.Object.Find("labelReceive")!.Get<Label>()!.Text
        );
    }

    [Fact]
    public void The_welcome_list_scrolls_to_the_first_claimable_day_after_the_first()
    {
        // Needs a first day that can be claimed as well, to show that it does not hold the list at
        // the top.
        using var game = GameDriver.Start();
        // Days 1 and 3 wait, day 2 was taken: the list goes to day 3, as the first day never holds it.
        int[] statuses = [MissionStatus.Cleared, MissionStatus.Received, MissionStatus.Cleared];
        // Days past the third have no entry in the array and get status 0 from ElementAtOrDefault.
        MissionDataProcess.Instance.SetMissionList([
            .. UIPopup_LoginBonusTop.DayIds.Select(
                (id, day) => new PlayerMissionData { mission_id = id, status = statuses.ElementAtOrDefault(day) }
            ),
        ]);

        UIPopupManager.Instance.ShowPopup<UIPopup_LoginBonusTop>(PopupType.LoginBonusTop)!.Set(null);

        var list = game.WaitFor<UIPopup_LoginBonusTop>().Object.GetInChildren<UIRecycleScrollView>()!;
        // Any progress above 0 will do: had day 1 held the list, it would have stayed at its
        // start.
        game.WaitUntil(() => list.scrollview.Progress > 0, 2);
    }

    [Fact]
    public void The_welcome_list_steps_150_to_a_day_and_a_day_not_due_lies_under_its_lock_not_greyed()
    {
        // Compares day 3, which is due, with day 4, which is not, in the layout of the rows as
        // well as in their state.
        using var game = GameDriver.Start();
        // Only day 3 waits, as after a login on the third day.
        MissionDataProcess.Instance.SetMissionList([
            .. UIPopup_LoginBonusTop.DayIds.Select(
                (id, day) =>
                    new PlayerMissionData
                    {
                        mission_id = id,
                        status = day == 2 ? MissionStatus.Cleared : MissionStatus.Open,
                    }
            ),
        ]);

        UIPopupManager.Instance.ShowPopup<UIPopup_LoginBonusTop>(PopupType.LoginBonusTop)!.Set(null);
        game.WaitFor<UIPopup_LoginBonusTop>();
        // The positions are read from the world rectangles, so the layout must have come to rest
        // first.
        game.Settle();

        UIScr_LoginBonus Day(int index) => game.All<UIScr_LoginBonus>().Single(row => row.scrollitem_Index == index);
        Rect RectOf(UIScr_LoginBonus row, string name) => row.Object.Find(name)!.Require<Widget>().WorldRect;
        // Y grows upwards here: the earlier day lies higher, and its Y minus that of the next day
        // is plus 150.
        Assert.Equal(150, Day(2).Object.Require<Widget>().WorldRect.Y - Day(3).Object.Require<Widget>().WorldRect.Y, 1);
        foreach (var (index, due) in new[] { (2, true), (3, false) })
        {
            var row = Day(index);
            var (lockRect, button) = (RectOf(row, "goLock"), RectOf(row, "btnReceive"));
            // The lock is active only on the day not due, while the button stays enabled on both.
            // Both corners of the button lie inside the lock, so the lock covers it wholly.
            Assert.Equal(
                (!due, true, true, false),
                (
                    row.Object.Find("goLock")!.IsActive,
                    row.Object.Find("btnReceive")!.Require<Button>().IsEnabled,
                    lockRect.Contains(button.Min) && lockRect.Contains(button.Max),
                    row.Object.Find("goToday") != null
                )
            );
        }
        // The button itself is enabled, as checked above, so what stops this tap is the lock lying
        // over it.
        Assert.ThrowsAny<Exception>(() => game.Tap(Day(3), "btnReceive"));
    }

    [Fact]
    public void The_calendar_marks_only_the_days_received_and_a_reused_one_drops_the_marks_of_days_no_longer_listed()
    {
        // The calendar is opened twice: first with all days received, then with no mission listed
        // at all.
        using var game = GameDriver.Start();
        var days = TableManager.Instance.mission_28days_Dictionary.Values.Select(day => day.id).ToList();
        MissionDataProcess.Instance.SetMissionList([
            .. days.Select(id => new PlayerMissionData { mission_id = id, status = MissionStatus.Received }),
        ]);
        // Opens the calendar, counts its marked slots and closes it again, so that both passes go
        // through the same steps.
        int Marked()
        {
            UIPopupManager.Instance.ShowPopup<UIPopup_LoginBonus28day>(PopupType.LoginBonus28day)!.Set(null, "");
            var calendar = game.WaitFor<UIPopup_LoginBonus28day>();
            // The fade covers the calendar while it is being filled; the slots are read once it
            // has gone.
            game.WaitUntil(() => calendar.Object.Find("goFade")!.IsActive == false);
            game.Settle();
            Assert.All(game.All<LoginBonus28DaySlot>(), slot => Assert.Null(slot.Object.Find("goToday")));
            // A day shows its reward and its count, and no number of its own.
            Assert.All(
                game.All<LoginBonus28DaySlot>().SelectMany(slot => slot.Object.GetAllInChildren<Label>()),
                label => Assert.True(label.Text == "" || label.Text.StartsWith('X'), label.Text)
            );
            var marked = game.All<LoginBonus28DaySlot>().Count(slot => slot.IsReceived);
            game.Back();
            // Waits until the popup is really closed, so that the second pass opens it anew rather
            // than meeting it half closed.
            game.WaitUntil(() => !game.IsShowing<UIPopup_LoginBonus28day>());
            return marked;
        }

        // Kept in a variable because the list is emptied before the second pass; the tuple below
        // then expects the full count followed by 0.
        var first = Marked();
        MissionDataProcess.Instance.SetMissionList([]);
        Assert.Equal((days.Count, 0), (first, Marked()));
    }

    [Fact]
    public void Closing_the_welcome_list_tells_its_opener_before_it_reports_an_untaken_lesson()
    {
        // Shows the order of two steps on closing: the opener's callback first, the report after
        // it.
        using var game = GameDriver.Start();
        var tutorial = TutorialDataProcess.Instance;
        // No lesson may be running yet, or the report could not be traced to the one that the
        // callback begins.
        Assert.False(tutorial.isCompulsory);
        // The opener's answer begins the first added lesson, which the report then sees.
        UIPopupManager
            .Instance.ShowPopup<UIPopup_LoginBonusTop>(PopupType.LoginBonusTop)!
            .Set(() => tutorial.SetAddTutorialValue(new()));
        game.Settle();

        // The button is used because it runs the callback; the back key would not.
        game.Tap("btnClose");
        Assert.True(tutorial.isCompulsory);
        // The line can be there only if the lesson had begun before the report looked for one.
        Assert.Contains(game.Log.Lines, line => line.Contains("Tutorial_31_Welcome_Close"));
    }

    [Fact]
    public void A_lesson_that_claimed_a_welcome_day_never_reports_the_list_closed_untaken()
    {
        // The opposite of a list closed untaken: here the lesson is running from the start and a
        // day is claimed within it.
        using var game = GameDriver.Start();
        TutorialDataProcess.Instance.SetAddTutorialValue(new());
        game.OnServer(player => player.Missions.Advance(MissionGroup.WelcomeDays));
        var header = UIStaticHeader.Instance!;
        int Reports() => game.Log.Lines.Count(line => line.Contains("Tutorial_31_Welcome_Close"));

        header.StartRoutine(header.ProcessLoginBonus(false, null));
        game.WaitFor<UIPopup_LoginBonusTop>();
        // The first row without an active lock is the day that the server has just made due.
        var day = game.All<UIScr_LoginBonus>().First(row => row.Object.Find("goLock")!.IsActive == false);
        game.Tap(day, "btnReceive");
        game.WaitFor<UIPopup_LoginBonusReceipt>();
        game.Tap(game.WaitFor<UIPopup_LoginBonusReceipt>(), "btnOK");
        Assert.Contains(game.Log.Lines, line => line.Contains("Tutorial_31_Welcome_Claim"));
        game.Tap(game.WaitFor<UIPopup_LoginBonusTop>(), "btnClose");
        game.Settle();
        // The list was closed by its button, so the missing report comes from the claim and not
        // from the way of closing.
        Assert.Equal(0, Reports());

        // Opened again in the same lesson and closed without a claim: the lesson has had its claim.
        header.StartRoutine(header.ProcessLoginBonus(false, null));
        game.Tap(game.WaitFor<UIPopup_LoginBonusTop>(), "btnClose");
        game.Settle();
        Assert.Equal(0, Reports());
    }

    [Fact]
    public void Coming_home_with_nothing_to_claim_shows_no_bonus_and_goes_on_at_once_and_a_refused_list_goes_on_never()
    {
        // Covers two ways through the same routine: nothing due, where it goes on at once, and a
        // refused list, where it stops.
        using var game = GameDriver.Start();
        var header = UIStaticHeader.Instance!;
        // Makes sure that neither the welcome days nor the calendar has anything to claim, as the
        // first half relies on it.
        Assert.Equal(
            (WelcomeBonusState.Open, ""),
            (GD.CheckWelcomeLoginBonus(), UIPopup_LoginBonus28day.CheckClearMission())
        );
        var (went, asked) = (0, game.Requests.FieldsOf("mission/getPlayerMissionList").Count);

        // The callback runs once without any popup, but the mission list is still asked for one
        // time.
        header.StartRoutine(header.ProcessLoginBonus(true, () => went++));
        game.Settle();
        Assert.Equal(
            (1, 0, asked + 1),
            (went, UIPopupManager.Instance.PopupCount, game.Requests.FieldsOf("mission/getPlayerMissionList").Count)
        );

        // The refusal's box is the request's own; the welcome bonus, due from its entry, never comes.
        game.Server.Faults.Refuse("mission/getPlayerMissionList", Errors.LimitReached);
        // With false the welcome list would open, as in the tests above, so its absence below is
        // the work of the refusal.
        header.StartRoutine(header.ProcessLoginBonus(false, () => went++));
        game.Settle();
        Assert.True(game.IsShowing<UIMsgBox>());
        game.Back();
        game.Settle();
        // The count stays at 1 from the first half: closing the error box does not take the
        // sequence further.
        Assert.Equal(1, went);
        Assert.False(game.IsShowing<UIPopup_LoginBonusTop>());
    }

    [Fact]
    public void Claiming_all_takes_the_presents_of_the_page_and_a_single_one_has_its_own_popup()
    {
        // Empties the tab and sends 23 gifts of item 2 with counts 1 to 23, so a count tells which
        // gift it is.
        using var game = GameDriver.Start(prepare: player =>
        {
            player.Presents.Receive(player.Presents.List(PresentType.NoLimit).Select(present => present.id));
            for (var count = 1; count <= 23; count++)
                player.Presents.SendItem("[ff0000]Gift", 2, count);
        });
        var gold = game.Player.game_coin_1;
        game.Tap("btnMainPresent");
        var screen = game.WaitFor<PresentScreen>();
        // The pages hold 10, 10 and 3 gifts, so two taps lead to the third and last.
        game.Tap("btnPageRight", times: 2);
        Assert.Equal("3 [bfbfbf]/ 3[-]", game.TextOf("labelPage"));

        game.Tap("btnGetAll");
        // The newest gifts come first, which leaves the oldest, with counts 3, 2 and 1, on the
        // last page.
        Assert.Equal([3, 2, 1], game.WaitFor<UIPopup_ItemGetAll>().Rewards.Select(reward => reward.Count));
        game.Tap("btnOK");
        // Of the 20 gifts left two pages can be made, so the screen falls back from page 3, now
        // gone, to page 2 with ten rows.
        Assert.Equal(("2 [bfbfbf]/ 2[-]", 10), (game.TextOf("labelPage"), screen.Page.Count));

        game.Server.Faults.DropReply("present/receive");
        game.Tap(game.All<UIScr_PresentItem>()[0], "btnReceive");
        game.TapText(SystemString.Get("word_retry"));
        game.WaitFor<UIPopup_ShopBuyComplete>();
        // The page claimed at once paid 3 + 2 + 1 = 6. Page 1 now holds counts 23 to 14, so page 2
        // starts with 13, which is paid once in spite of the retry.
        Assert.Equal(gold + 6 + 13, game.Player.game_coin_1);
    }

    /// <summary>Ten to a page: the last page holds the rest, and claiming all takes that page's presents alone.</summary>
    [Theory]
    [InlineData(23, 3, 3)]
    [InlineData(20, 2, 10)]
    [InlineData(10, 1, 10)]
    public void The_presents_are_paged_by_ten_and_claiming_all_takes_the_last_page_s_own(
        int presents,
        int pages,
        int lastRows
    )
    {
        // The presents already waiting are taken first, so that the number of pages depends on the
        // test's own gifts alone.
        using var game = GameDriver.Start(prepare: player =>
        {
            player.Presents.Receive(player.Presents.List(PresentType.NoLimit).Select(present => present.id));
            for (var count = 1; count <= presents; count++)
                player.Presents.SendItem("Gift", 2, count);
        });
        game.Tap("btnMainPresent");
        var screen = game.WaitFor<PresentScreen>();
        // Collects the ids page by page, beginning with the page that is open at the start.
        var shown = screen.Page.Select(present => present.id).ToList();
        for (var page = 2; page <= pages; page++)
        {
            game.Tap("btnPageRight");
            shown.AddRange(screen.Page.Select(present => present.id));
        }
        bool IsGrey(string arrow) =>
            screen.Object.Find(arrow)!.GetAllInChildren<Sprite>().All(sprite => sprite.Grayscale);

        // On the last page the right arrow is grey in each case, the left one only if there is no
        // other page.
        Assert.Equal(
            ($"{pages} [bfbfbf]/ {pages}[-]", lastRows, pages == 1, true),
            (game.TextOf("labelPage"), screen.Page.Count, IsGrey("btnPageLeft"), IsGrey("btnPageRight"))
        );
        game.Tap("btnGetAll");
        // Skipping the full pages before the last leaves its own ids: 23 presents skip 20 and
        // leave 3, 20 skip 10 and leave 10, 10 skip none.
        Assert.Equal(
            string.Join(",", shown.Skip((pages - 1) * 10)),
            game.Requests.Last("present/receive")["present_id_array"]
        );
        // No id may appear on two pages and none may be left out, so the distinct ids must number
        // as many as were sent.
        Assert.Equal(presents, shown.Distinct().Count());
    }

    [Fact]
    public void A_limited_present_counts_down_in_days_alone_in_days_hours_and_minutes_or_in_hours_and_minutes()
    {
        // Half a minute over each, so that the moments before the list is read round nothing down.
        var spare = TimeSpan.FromSeconds(30);
        // Both tabs are emptied, so that the three presents sent below are the only rows.
        using var game = GameDriver.Start(prepare: player =>
        {
            foreach (var tab in new[] { PresentType.NoLimit, PresentType.Limit })
                player.Presents.Receive(player.Presents.List(tab).Select(present => present.id));
        });
        // Sent after the start, which keeps the time between setting a limit and reading its label
        // short.
        game.OnServer(player =>
        {
            foreach (var left in new[] { new TimeSpan(5, 2, 0, 0), new TimeSpan(2, 3, 4, 0), new TimeSpan(5, 7, 0) })
                player.Presents.SendItem("Gift", 2, 1, left + spare);
        });
        game.Tap("btnMainPresent");
        game.WaitFor<PresentScreen>();
        game.Tap("toggleMenu[1]");
        game.Settle();
        var rows = game.All<UIScr_PresentItem>().Where(row => row.Object.IsActive).ToList();
        // Gives null for a label that is hidden, so that hidden and empty can be told apart.
        static string? Shown(UIScr_PresentItem row) =>
            row.Object.Find("labelLimit")!.Get<Label>()! is { Object.IsActiveInHierarchy: true } label
                ? label.Text
                : null;

        // 5 days 2 hours shows the days alone, 2 days 3 hours 4 minutes shows all three parts, and
        // 5 hours 7 minutes is "5:7" without a leading zero. Both sides are sorted, as the order
        // of the rows is not the point.
        Assert.Equal(
            new[]
            {
                SystemString.Format("msg_remain_day", 5),
                SystemString.Format("word_remain_days", 2, 3, 4),
                "5:7",
            }.Order(),
            rows.Select(Shown).Order()
        );

        // A row filled again with a present whose limit has already passed shows no time left.
        var past = GlobalGameDataProcess.Instance.ServerTime - TimeSpan.FromMinutes(1);
        var row = rows[0];
        // The same row is filled again, so a text left over from its former present would be seen.
        row.Set(
            new()
            {
                title = "Gift",
                item_id = 2,
                count = 1,
                limit_time = ServerDate.Format(past),
            },
            PresentType.Limit,
            null
        );
        // A hidden label and an empty one both pass; the second argument puts the leftover text
        // into the failure message.
        Assert.True(Shown(row) is null or "", Shown(row));
    }

    [Fact]
    public void The_page_arrows_of_an_empty_tab_are_grey_yet_still_turn_the_page_kept_for_the_other_tabs()
    {
        // The limited tab is left empty while the other has 23 presents, which make three pages.
        using var game = GameDriver.Start(prepare: player =>
        {
            foreach (var tab in new[] { PresentType.NoLimit, PresentType.Limit })
                player.Presents.Receive(player.Presents.List(tab).Select(present => present.id));
            for (var count = 1; count <= 23; count++)
                player.Presents.SendItem("Gift", 2, count);
        });
        game.Tap("btnMainPresent");
        var screen = game.WaitFor<PresentScreen>().Object;
        // Goes to page 3 before changing tabs; this page number is kept while the empty tab shows
        // 0 of 0.
        game.Tap("btnPageRight", times: 2);
        game.Tap("toggleMenu[1]");
        Assert.Equal("0 [bfbfbf]/ 0[-]", game.TextOf("labelPage"));
        Assert.All(
            new[] { "btnPageLeft", "btnPageRight" },
            arrow => Assert.All(screen.Find(arrow)!.GetAllInChildren<Sprite>(), sprite => Assert.True(sprite.Grayscale))
        );

        // The grey arrow still works on the kept number and takes it from 3 to 2, which shows only
        // after going back to the first tab.
        game.Tap("btnPageLeft");
        game.Tap("toggleMenu[0]");

        Assert.Equal("2 [bfbfbf]/ 3[-]", game.TextOf("labelPage"));
    }

    [Fact]
    public void The_box_reads_both_waiting_tabs_before_its_first_and_an_empty_page_is_claimed_with_no_ids()
    {
        // With both tabs empty, the test can look at the requests of opening the box and of
        // claiming nothing.
        using var game = GameDriver.Start(prepare: player =>
        {
            foreach (var tab in new[] { PresentType.NoLimit, PresentType.Limit })
                player.Presents.Receive(player.Presents.List(tab).Select(present => present.id));
        });
        game.Requests.Clear();
        game.Tap("btnMainPresent");
        game.WaitFor<PresentScreen>();

        // Both filters are asked for once, then the first tab is read again for its own display,
        // which makes three requests.
        Assert.Equal(
            ["0", "1", "0"],
            game.Requests.FieldsOf("present/getPresentList").Select(asked => asked["filter"])
        );
        Assert.Equal("0 [bfbfbf]/ 0[-]", game.TextOf("labelPage"));
        game.Tap("btnGetAll");
        // The claim is sent even with no presents, its id field empty, and the server's answer
        // brings up no message.
        Assert.Equal("", game.Requests.Last("present/receive")["present_id_array"]);
        Assert.Null(game.Message);
    }

    [Fact]
    public void Titles_and_remaining_times_are_worded_and_only_a_mission_s_runs_negative()
    {
        using var game = new GameDriver();
        game.BootBare();

        // A title starting with "#" is a key with its arguments after a comma. A known key gives
        // its sentence, an unknown one "Unknown:" and the rest without "#", and any other title
        // stays as it is.
        Assert.Equal(
            ["Well done on reaching level 5!", "Unknown:lost,1", "Plain", ""],
            new[] { "#level_reached,5", "#lost,1", "Plain", "" }.Select(UIScr_PresentItem.GetTitle)
        );
        Assert.Equal(
            ["5d left", "2d 3h 4m", "5:7"],
            new TimeSpan[] { new(5, 2, 0, 0), new(2, 3, 4, 0), new(5, 7, 0) }.Select(UIScr_PresentItem.RemainingText)
        );
        // Days are turned into hours, so 1 day 2 hours gives 26, and nothing is padded. Each part
        // keeps its own sign: five minutes past the end reads "0:-5:0".
        Assert.Equal(
            ["26:3:4", "0:-5:0", "-26:-3:-4"],
            new TimeSpan[] { new(1, 2, 3, 4), new(0, -5, 0), new(-1, -2, -3, -4) }.Select(UIScr_Mission.RemainingText)
        );
    }

    [Fact]
    public void The_sort_popup_answers_only_on_OK()
    {
        using var game = new GameDriver();
        game.BootBare();
        List<int> answers = [];

        // The same choice is made twice, closed first by the close button and then by OK, so the
        // single answer can come from OK alone.
        foreach (var button in new[] { "btnClose", "btnOK" })
        {
            game.Show<UIPopup_PresentSort>(PopupType.PresentSort).Set(SortMenu.ItemScreen, 1, answers.Add);
            game.Settle();
            // Value 1 given to Set selects the second of the three rows, and the second pass must
            // start from it again, whatever was picked before.
            Assert.Equal([false, true, false], game.All<Toggle>().Select(toggle => toggle.Value));
            game.Tap(game.All<UIScr_ToggleContentItem>()[2]);
            Assert.Equal([false, false, true], game.All<Toggle>().Select(toggle => toggle.Value));
            game.Tap(button);
        }
        Assert.Equal([2], answers);

        // A second tap while it fades out gives no second answer.
        game.Show<UIPopup_PresentSort>(PopupType.PresentSort).Set(SortMenu.ItemScreen, 1, answers.Add);
        // Nothing is picked this time, so OK answers with the value passed in, 1, and does so once
        // for both taps.
        game.DoubleTap("btnOK");
        Assert.Equal([2, 1], answers);
    }

    [Fact]
    public void A_sort_value_that_no_choice_has_selects_no_row_and_comes_back_as_it_was()
    {
        using var game = new GameDriver();
        game.BootBare();
        var answers = new List<int>();
        // The menu has three choices, so 7 belongs to none of them; it must neither fail nor fall
        // back to the first.
        game.Show<UIPopup_PresentSort>(PopupType.PresentSort).Set(SortMenu.ItemScreen, 7, answers.Add);
        game.Settle();
        string Text(string key) => SystemString.Get(key);
        Assert.Equal(
            [
                Text("word_basic"),
                Text("word_recv_date") + Text("word_descending"),
                Text("word_recv_date") + Text("word_ascending"),
            ],
            game.All<UIScr_ToggleContentItem>().Select(row => row.Object.GetInChildren<Label>()!.Text)
        );
        Assert.DoesNotContain(true, game.All<Toggle>().Select(toggle => toggle.Value));

        // With no row selected, OK hands back the value that was passed in.
        game.Tap("btnOK");
        game.Settle();
        // Another menu in the same kind of popup, with five choices instead of three: the rows
        // must be exactly its own, with none left from the first.
        game.Show<UIPopup_PresentSort>(PopupType.PresentSort).Set(SortMenu.UnitList, 0, answers.Add);
        game.Settle();

        Assert.Equal([7], answers);
        Assert.Equal(
            new[] { "level", "word_unit_power", "word_rare_grade", "word_ability", "word_get_sequence" }.Select(Text),
            game.All<UIScr_ToggleContentItem>().Select(row => row.Object.GetInChildren<Label>()!.Text)
        );
    }
}
