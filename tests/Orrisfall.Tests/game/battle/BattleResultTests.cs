/*
 * Plays quests through a GameDriver and checks the result popups that follow a victory or a
 * defeat. A prepare step given to GameDriver.Start shapes the player's record, FightQuest enters
 * the battle, EndQuestBattle or the fight itself ends it, and TapResultTo walks the popup to a
 * named page. What the popup shows is then held against the game's tables, the result in
 * QuestDataProcess.CurrentQuestResult and the record that FromServer reads. Several tests close
 * the popup, change that shared result object and show a popup again, so the change has to come
 * before the second showing.
 */
using Orrisfall.Server;
using static Orrisfall.Game.UIPopup_BattleResultNew;

namespace Orrisfall.Tests;

/// <summary>
/// Labels, buttons and objects are looked up by name, indexed ones such as charIcons[0] included.
/// Renaming one of them in a popup therefore breaks these tests when they run, not when they
/// compile.
/// </summary>
public sealed class BattleResultTests
{
    /// <summary>
    /// The default player has not cleared this quest, and winning it leads on to quest 26 through
    /// btnNextStage. Tests that need a first clear without preparing the quest log depend on that.
    /// </summary>
    private const int NewQuest = 25;
    /// <summary>
    /// This quest closes its chapter and meets its boss in the third of three waves. The default
    /// player has it cleared already, so a test that wants its first clear has to cut the log back
    /// with ClearOnlyUpTo.
    /// </summary>
    private const int BeatenBossQuest = 20;

    private static BattleManager Battle => BattleManager.Instance;

    /// <summary>
    /// The battle is fought to its end on auto here, not cut short by EndQuestBattle, so damage,
    /// experience and drops come from a real fight. The experience set beforehand decides which
    /// level-ups the pages must show.
    /// </summary>
    [Fact]
    public void A_boss_quest_is_won_on_auto_and_its_result_shows_level_ups_the_report_and_the_drops()
    {
        // Both ids are known only once the prepare step has read the deck, so it fills them in for
        // the checks on the unit list further down.
        var (raised, short_) = (0, 0);
        using var game = GameDriver.Start(prepare: player =>
        {
            // The thresholds are running totals: the row of a level holds the experience at which
            // that level is reached. One point below the next row, the smallest gain raises the
            // player.
            player.Data.exp = player.Tables.player_expList[player.Data.level + 1].threshold_exp - 1;
            var deck = player.Decks.UnitsForFight(1).ToList();
            // The first unit also stands one point below its next level and has to rise.
            // UnitExpFor is nullable, so the cast throws if there is no further level.
            deck[0].exp = (int)player.Tables.UnitExpFor(deck[0].level + 1)! - 1;
            // One short of its level, which the battle's experience would reach only if it were counted twice.
            var gain = player.Tables.questList[BeatenBossQuest].unit_exp;
            // With a next level at 1000 and a gain of 200, say, the unit starts at 799 and ends at
            // 999, still short. Counted twice, the gain would bring it to 1199 and mark it as
            // risen.
            deck[1].exp = (int)player.Tables.UnitExpFor(deck[1].level + 1)! - gain - 1;
            // Taking the gain off must not push the unit below the threshold of the level it
            // already has, or its level and experience would contradict each other.
            Assert.True(deck[1].exp >= player.Tables.UnitExpFor(deck[1].level));
            (raised, short_) = (deck[0].unit_id, deck[1].unit_id);
        });
        // Read before the fight, because the victory changes the record and the popup is expected
        // to show one level more than this.
        var level = game.Player.level;
        game.FightQuest(BeatenBossQuest);
        game.Tap("autoButton");
        game.WaitUntil(() => game.Shows(SystemString.Get("label_battle_boss")), 180);
        Assert.Equal("[ff7633]3[-]/3", game.TextOf("stageWaveLabel"));
        var result = game.WaitFor<UIPopup_BattleResultNew>(180);

        game.TapResultTo(WinResultStepType.Win_Levelup);
        Assert.Equal(WinResultStepType.Win_Levelup, result.Step);
        Assert.EndsWith($"Lv {level + 1}", game.TextOf("labelNickLevel"));
        foreach (var caption in new[] { "label_get_player_total_exp", "label_next" })
            Assert.True(game.Shows(SystemString.Get(caption) + "  :"));
        // The finished page waits for a tap without a prompt of its own.
        Assert.DoesNotContain(
            result.Object.GetAllInChildren<Label>(),
            label => label.Object.IsActiveInHierarchy && label.Text == "Tap to continue"
        );

        // The victory stays up behind the unit's card and with the list after it.
        var victory = SystemString.Get("label_battle_victory");
        // The tap that leaves the level-up page brings up the card of the risen unit first. Only
        // after that does the result go on to the unit list.
        game.TapAt(0, 330);
        game.WaitFor<UIPopup_UnitLevelUp>();
        Assert.True(game.Shows(victory));
        game.TapResultTo(WinResultStepType.Unit_List);
        Assert.True(game.Shows(victory));
        var rows = game.All<DeckUnitInfo>();
        // The best unit is worked out from the actors' own damage totals, independently of the
        // popup. On a tie MaxBy takes the earlier actor.
        var best = Battle
            .Actors.Where(actor => actor.Team == BattleActor.TeamType.Player)
            .MaxBy(actor => actor.TotalDealt)!;
        Assert.Contains(best.UnitData.Base.name_ja, rows[0].Object.Find("labelNameLevel")!.Require<Label>().Text);
        static string NameLevel(DeckUnitInfo row) => row.Object.Find("labelNameLevel")!.Require<Label>().Text;
        // Assert.Single fails on no match as well as on several, so this also proves that no other
        // row is marked as risen.
        var marked = Assert.Single(rows, row => row.Object.Find("goLevelUp")!.IsActive);
        Assert.Contains(TableManager.Instance.unitList[raised].name_ja, NameLevel(marked));
        Assert.DoesNotContain(TableManager.Instance.unitList[short_].name_ja, NameLevel(marked));

        game.TapResultTo(WinResultStepType.Reward);
        // The boxes open over time, so the count waits until each icon holds an item or a piece of
        // equipment.
        game.WaitUntil(() => game.All<RewardIcon>().All(icon => icon.itemIcon != null || icon.equipIcon != null));
        Assert.Equal(
            QuestDataProcess.Instance.CurrentQuestResult!.playerQuestInfo.drop.Count,
            game.All<RewardIcon>().Count
        );

        game.Tap("btnAnalytics");
        game.Advance(0.6f);
        Assert.True(game.Shows(SB.NumberStr(best.TotalDealt)));
        // The order matters: the heal category is tapped last, so the maximum read next is the one
        // shown with it selected.
        foreach (var category in new[] { "dealtToggle", "takenToggle", "healToggle" })
            game.Tap(category);
        Assert.Equal("1", game.TextOf("maxDamageLabel"));
        game.Back();

        game.Tap("btnNextStage");
        game.WaitFor<QuestAreaInfoScreen>();
        // Once the result is left, the client's level and experience have to agree with the
        // server's record.
        Assert.Equal(
            game.FromServer(player => (player.Data.level, player.Data.exp)),
            (game.Player.level, game.Player.exp)
        );
    }

    [Fact]
    public void A_unit_that_rises_two_levels_shows_the_rise_from_the_level_that_it_went_in_with_over_the_bare_result()
    {
        var (unitId, from) = (0, 1);
        using var game = GameDriver.Start(prepare: player =>
        {
            var unit = player.Decks.UnitsForFight(1).First();
            var gain = player.Tables.questList[NewQuest].unit_exp;
            // Looks for the lowest level whose second step up is smaller than the quest's gain.
            // With thresholds of 100 and 150 for the next two levels and a gain of 80, the unit
            // starts at 70, below the first, and lands on 150. The range ends two below the
            // player's level, so the target level does not exceed the player's; First throws if no
            // level fits.
            var level = Enumerable
                .Range(1, player.Data.level - 2)
                .First(level => player.Tables.UnitExpFor(level + 2) - player.Tables.UnitExpFor(level + 1) < gain);
            (unit.level, unit.exp) = (level, (int)player.Tables.UnitExpFor(level + 2)!.Value - gain);
            // Confirms that the unit really starts below the first of the two thresholds, without
            // which the battle would raise it only one level.
            Assert.True(unit.exp < player.Tables.UnitExpFor(level + 1));
            (unitId, from) = (unit.unit_id, level);
        });
        game.FightQuest(NewQuest);
        game.EndQuestBattle(isVictory: true);
        game.TapResultTo(WinResultStepType.Win_Normal);
        game.TapAt(0, 330);

        var popup = game.WaitFor<UIPopup_UnitLevelUp>();
        // The rays behind the player's page went with it.
        Assert.False(game.WaitFor<UIPopup_BattleResultNew>().Object.Find("winBGObject")!.IsActive);
        game.Advance(1);
        var to = int.Parse(game.TextOf("labelNewLevel"));
        Assert.True(to >= from + 2, $"rose from {from} to {to}");
        // The increase spans the whole rise. From level 3 to 5 it is the HP at 5 less the HP at 3,
        // not only the last step from 4 to 5.
        Assert.Equal(
            $"{new UnitData(unitId, to).MaxHP - new UnitData(unitId, from).MaxHP}",
            popup.Object.Find("labelIncreases[0]")!.Require<Label>().Text
        );
    }

    [Fact]
    public void A_tutorial_battle_lists_every_unit_at_the_level_that_it_rose_to()
    {
        using var game = GameDriver.StartTutorialAt(MainTutorial.Arranged);
        // The tutorial is followed only until the unit list is up, so the rows are read while that
        // page still stands.
        game.FollowTutorial(() =>
            game.All<UIPopup_BattleResultNew>().Exists(result => result.Step == WinResultStepType.Unit_List)
        );

        // Keyed by unit name, so ToDictionary throws if the roster holds two units of the same
        // name.
        var levels = game.FromServer(player =>
            player.Roster.All.ToDictionary(unit => player.Tables.unitList[unit.unit_id].name_ja, unit => unit.level)
        );
        var rows = game.All<DeckUnitInfo>().Select(row => row.Object.Find("labelNameLevel")!.Require<Label>().Text);
        Assert.Equal(3, rows.Count());
        // Each row has to equal one of the built texts as a whole, level and name together, so a
        // right name beside an old level fails.
        Assert.All(rows, row => Assert.Contains(row, levels.Select(each => $"Lv {each.Value} {each.Key}")));
    }

    [Fact]
    public void A_tap_skips_a_page_and_the_back_key_leads_through_a_first_clear_to_the_map()
    {
        using var game = GameDriver.Start();
        game.FightQuest(NewQuest);
        var result = game.EndQuestBattle(isVictory: true);
        // Taken while the battle's result is current; its coin total is compared with the client's
        // record after the way out.
        var drops = QuestDataProcess.Instance.CurrentQuestResult!;
        game.WaitUntil(() => result.Step == WinResultStepType.Win_Normal);

        // Two taps in a row must neither finish the page at once nor carry over to the next one:
        // the page stays the same and is still processing.
        game.Tap("widgetBG", times: 2);
        Assert.Equal((WinResultStepType.Win_Normal, ResultStepState.Processing), (result.Step, result.StepState));
        // Each press gets a second to take effect. The limit of 20 keeps a back key that leads
        // nowhere from looping forever; the wait for the map then reports the failure.
        for (var presses = 0; presses < 20 && game.IsShowing<GameScreen>(); presses++)
        {
            game.Back();
            game.Advance(1);
        }

        game.WaitFor<QuestAreaSelectScreen>();
        // Leaving for the map takes over the coin total that came with the quest's result.
        Assert.Equal(drops.playerData.game_coin_1, game.Player.game_coin_1);
    }

    /// <summary>The skip runs beside the page timers: the first page coming up does not undo a tap made before it.</summary>
    [Fact]
    public void A_tap_while_the_first_page_comes_up_finishes_it_two_seconds_later()
    {
        using var game = GameDriver.Start();
        game.FightQuest(NewQuest);
        var result = game.EndQuestBattle(isVictory: true);
        // The state turns to Start before the step names the first page, and the tap has to fall
        // into that gap. The check after this makes sure that it does.
        game.WaitUntil(() => result.StepState == ResultStepState.Start);
        Assert.NotEqual(WinResultStepType.Win_Normal, result.Step);

        game.Tap("widgetBG");
        // A tenth of a second more than the two seconds that the skip takes.
        game.Advance(2.1f);
        Assert.Equal((WinResultStepType.Win_Normal, ResultStepState.Finish), (result.Step, result.StepState));
    }

    /// <summary>
    /// Back to a daily or event quest's detail, the quest menu points at its kind and tab; an event quest also marks
    /// that a detail is laid over the list.
    /// </summary>
    [Theory]
    [InlineData(2001, 3, 0)]
    [InlineData(3011, 4, 1)]
    public void A_won_daily_or_event_quest_leaves_the_quest_menu_at_its_tab(int quest, int menu, int areainfo)
    {
        using var game = GameDriver.Start();
        game.FightQuest(quest);
        game.EndQuestBattle(isVictory: true);
        game.TapResultTo(WinResultStepType.Reward);
        // The expected tab comes from the lookup that belongs to the quest's kind: menu 3 stands
        // for a daily quest and menu 4 for an event quest.
        var tab =
            menu == 3
                ? QuestDataProcess.Instance.GetLimitedQuestTabIndex(quest)
                : QuestDataProcess.Instance.GetEventQuestTabIndex(quest);

        game.Tap("btnNext");
        var written = new List<string>();
        // The condition also records: each time it is evaluated it notes the menu slot if the text
        // has changed. That way the last text written before the event quest screen appears is
        // known, whatever the slot holds afterwards.
        game.WaitUntil(() =>
        {
            // The pattern passes over a null slot or one that holds something other than text. The
            // count is tested first because written[^1] throws on an empty list.
            if (ScreenManager.Instance.objMenuSend is string slot && (written.Count == 0 || written[^1] != slot))
                written.Add(slot);
            return game.Screen == ScreenState.EventQuest;
        });

        // The slot is four numbers joined by commas: menu, tab, a zero and the detail mark. Event
        // quest 3011 on tab 2 would give 4,2,0,1.
        Assert.Equal($"{menu},{tab},0,{areainfo}", written[^1]);
    }

    /// <summary>
    /// The last value is the quest whose detail must lie over the screen on arrival, or null where
    /// no detail may be open. Quest 3 leads on to 4 by its next button, while the map button opens
    /// no detail.
    /// </summary>
    [Theory]
    [InlineData(NewQuest, "btnNextStage", ScreenState.QuestAreaSelect, NewQuest + 1)]
    [InlineData(3, "btnStageSelect", ScreenState.QuestAreaSelect, null)]
    [InlineData(3, "btnMyPage", ScreenState.MyPage, null)]
    [InlineData(3, "btnNextStage", ScreenState.QuestAreaSelect, 4)]
    // The last of its chapter, cleared before: no next quest, so its own detail again.
    [InlineData(BeatenBossQuest, "btnNextStage", ScreenState.QuestAreaSelect, BeatenBossQuest)]
    [InlineData(1021, "btnNext", ScreenState.QuestAreaSelect, 1021)]
    [InlineData(2001, "btnNext", ScreenState.EventQuest, null)]
    [InlineData(3001, "btnNext", ScreenState.QuestAreaSelect, null)]
    [InlineData(3011, "btnNext", ScreenState.EventQuest, null)]
    public void Each_way_out_of_a_victory_leads_to_its_screen(int quest, string button, ScreenState screen, int? detail)
    {
        using var game = GameDriver.Start();
        game.FightQuest(quest);
        game.EndQuestBattle(isVictory: true);
        game.TapResultTo(WinResultStepType.Reward);

        game.Tap(button);
        // The popup goes before the change of screen is complete, so the game is left to settle
        // before the screen is read.
        game.WaitUntil(() => !game.IsShowing<UIPopup_BattleResultNew>());
        game.Settle();

        Assert.Equal(screen, game.Screen);
        Assert.False(game.IsShowing<GameScreen>());
        // The current quest index counts only while the detail is open. Otherwise null is
        // compared, which the cases use for no detail.
        Assert.Equal(detail, game.IsShowing<QuestAreaInfoScreen>() ? QuestDataProcess.Instance.CurQuestIndex : null);
    }

    /// <summary>
    /// Daily quest 2001 goes to the event quest screen on its first clear and to the beginners'
    /// menu once cleared before. Event quest 3011 goes to that menu even on its first clear.
    /// </summary>
    [Theory]
    [InlineData(2001, false, ScreenState.EventQuest)]
    [InlineData(2001, true, ScreenState.QuestAreaSelect)]
    [InlineData(3011, false, ScreenState.QuestAreaSelect)]
    public void A_quest_of_the_beginners_group_leads_to_their_menu_unless_it_is_a_daily_one_played_for_the_first_time(
        int quest,
        bool clearedBefore,
        ScreenState screen
    )
    {
        using var game = GameDriver.Start(prepare: player =>
        {
            // The entry is removed first, so the quest counts as never cleared unless the next
            // step marks it; the outcome does not depend on what the default player has done.
            player.Doc<QuestLog>().Entries.Remove(quest);
            if (clearedBefore)
                player.Quests.MarkCleared(quest);
        });
        // The quest is put into the beginners' group in the loaded table, so this has to come
        // after the start and before the way out is chosen.
        TableManager.Instance.questList[quest].limited_type = QuestRules.BeginnerGroup;
        game.FightQuest(quest);
        game.EndQuestBattle(isVictory: true);
        game.TapResultTo(WinResultStepType.Reward);

        game.Tap("btnNext");
        game.WaitUntil(() => !game.IsShowing<UIPopup_BattleResultNew>());
        game.Settle();

        Assert.Equal(screen, game.Screen);
        Assert.False(game.IsShowing<GameScreen>());
    }

    /// <summary>
    /// With the quest cleared before, the advice button leads back to the event quest screen. Only
    /// without an earlier clear does it open the unit list that the advice points to.
    /// </summary>
    [Theory]
    [InlineData(2001, true, ScreenState.EventQuest)]
    [InlineData(3011, true, ScreenState.EventQuest)]
    [InlineData(3011, false, ScreenState.CharacterUnitList)]
    public void Advice_after_a_lost_daily_or_event_quest_is_followed_only_where_the_quest_was_never_cleared(
        int quest,
        bool clearedBefore,
        ScreenState screen
    )
    {
        using var game = GameDriver.Start(prepare: player =>
        {
            player.Doc<QuestLog>().Entries.Remove(quest);
            if (clearedBefore)
                player.Quests.MarkCleared(quest);
        });
        game.FightQuest(quest);
        game.EndQuestBattle(isVictory: false);
        game.Advance(1);

        game.Tap("btnGrowupTip");
        game.WaitUntil(() => game.Screen == screen && !game.IsShowing<GameScreen>());
    }

    [Fact]
    public void The_next_button_fades_the_rewards_out_before_the_result_closes()
    {
        using var game = GameDriver.Start();
        game.FightQuest(2001);
        var result = game.EndQuestBattle(isVictory: true);
        game.TapResultTo(WinResultStepType.Reward);
        var rewards = result.Object.Find("winResultContents[3]")!.Require<Widget>();

        game.Tap("btnNext");

        Assert.True(game.IsShowing<UIPopup_BattleResultNew>());
        // Strictly between hidden and fully shown, which proves that a fade is under way: neither
        // an immediate close nor an untouched page would pass.
        Assert.InRange(rewards.Alpha, 0.01f, 0.99f);
        game.WaitUntil(() => game.Screen == ScreenState.EventQuest && !game.IsShowing<GameScreen>());
        Assert.False(game.IsShowing<UIPopup_BattleResultNew>());
    }

    [Fact]
    public void A_tap_on_the_waited_out_rewards_only_readies_them_and_the_next_button_counts_them_finished_as_they_fade()
    {
        using var game = GameDriver.Start();
        game.FightQuest(2001);
        var result = game.EndQuestBattle(isVictory: true);
        game.TapResultTo(WinResultStepType.Reward);
        game.WaitUntil(() => result.StepState == ResultStepState.Finish);

        game.Tap("widgetBG");
        Assert.Equal((WinResultStepType.Reward, ResultStepState.Prepare), (result.Step, result.StepState));
        game.Tap("btnNext");
        Assert.True(game.IsShowing<UIPopup_BattleResultNew>());
        Assert.Equal(ResultStepState.Finish, result.StepState);
    }

    [Fact]
    public void The_home_button_leaves_the_player_record_to_the_homes_own_reading()
    {
        using var game = GameDriver.Start();
        game.FightQuest(3);
        game.EndQuestBattle(isVictory: true);
        game.TapResultTo(WinResultStepType.Reward);
        var gold = game.Player.game_coin_1;
        // The two totals have to differ, or the test could not tell whether the result's record
        // had been taken over.
        Assert.NotEqual(gold, QuestDataProcess.Instance.CurrentQuestResult!.playerData.game_coin_1);

        // The fault is set before the tap, so that the home screen's first reading fails. While
        // its message is up, the client must still hold the old gold; only the retry brings the
        // server's total.
        game.Server.Faults.GarbleReply("home/index");
        game.Tap("btnMyPage");
        game.WaitUntil(() => game.Message != null);
        Assert.Equal(gold, game.Player.game_coin_1);

        game.TapText(SystemString.Get("word_retry"));
        game.WaitFor<MyPageScreen>();
        Assert.Equal(game.FromServer(player => player.Data.game_coin_1), game.Player.game_coin_1);
    }

    [Fact]
    public void The_last_quest_of_a_chapter_plays_its_closing_story_and_leads_to_the_next_chapter()
    {
        // Clearing only up to the quest before makes this a first clear, which the closing story
        // and the step to the next chapter depend on.
        using var game = GameDriver.Start(prepare: player => player.Quests.ClearOnlyUpTo(BeatenBossQuest - 1));
        game.FightQuest(BeatenBossQuest);
        // Read after the quest has been entered and before the result is left, since leaving moves
        // the current chapter on.
        var chapter = QuestDataProcess.Instance.CurChapterIndex;
        game.EndQuestBattle(isVictory: true);
        game.TapResultTo(WinResultStepType.Reward);

        game.Tap("btnNextStage");
        game.WaitForStory();
        game.SkipStory();

        game.WaitFor<QuestAreaSelectScreen>();
        Assert.Equal(chapter + 1, QuestDataProcess.Instance.CurChapterIndex);
    }

    [Fact]
    public void Any_number_of_drops_is_revealed_from_the_plainest_box_up()
    {
        using var game = GameDriver.Start();
        game.FightQuest(NewQuest);
        // The first popup is closed so that the result can be given other drops and shown anew.
        game.EndQuestBattle(isVictory: true).ClosePopup();
        // Deliberately not in the order of worth. The index modulo 3 pairs gold with item 20,
        // bronze with 21 and silver with 22, and 21 drops make seven of each.
        string[] boxes = ["gold", "bronze", "silver"];
        // The leading drop is empty and must produce no icon: the checks below count 21 items and
        // read an item from each icon.
        QuestDataProcess.Instance.CurrentQuestResult!.playerQuestInfo.drop =
        [
            new(),
            .. Enumerable
                .Range(0, 21)
                .Select(index => new DropItem
                {
                    item_id = 20 + index % 3,
                    count = 1,
                    treasure_box_type = boxes[index % 3],
                }),
        ];
        game.WaitFor<GameScreen>().ShowBattleFinish(true);
        var result = game.WaitFor<UIPopup_BattleResultNew>();

        // The plainest box starts opening as soon as its page is up.
        game.TapResultTo(WinResultStepType.Unit_List);
        game.Tap("widgetBG");
        game.WaitUntil(() => result.Step == WinResultStepType.Reward);
        // A short wait, enough for the first box to open but not for the rest, so that open and
        // closed icons can be compared side by side.
        game.Advance(0.3f);
        Assert.NotNull(game.All<RewardIcon>()[0].itemIcon);
        game.TapResultTo(WinResultStepType.Reward);
        // A closed box shows only its picture until it opens on its item, and the heading is the caption alone.
        Assert.False(game.Shows(IconLook.CountText(21)));
        var icons = game.All<RewardIcon>();
        var closed = icons.ConvertAll(ClosedBox);
        // The last seven icons are the gold boxes and are still closed at this point, although
        // gold came first among the drops.
        Assert.Equal(Enumerable.Repeat("ui_ico_treasurebox_04_03", 7), closed.TakeLast(7));
        // An icon shows either its closed box or its item, never both and never neither.
        Assert.All(icons.Zip(closed), shown => Assert.Equal(shown.Second == null, shown.First.itemIcon != null));
        Assert.All(
            icons.Where(icon => icon.itemIcon == null),
            icon =>
                Assert.DoesNotContain(icon.Object.GetAllInChildren<Label>(), label => label.Object.IsActiveInHierarchy)
        );
        game.WaitUntil(() => game.All<RewardIcon>().Count(icon => icon.itemIcon != null) == 21);
        Assert.All(game.All<RewardIcon>(), icon => Assert.Null(ClosedBox(icon)));

        // Distinct keeps the order of first appearance, so this reads as bronze, silver, gold:
        // items 21, 22 and 20.
        Assert.Equal([21, 22, 20], game.All<RewardIcon>().Select(icon => icon.itemIcon!.ItemIndex).Distinct());
    }

    [Fact]
    public void The_first_page_shows_the_experience_and_the_gold_as_the_server_counted_them()
    {
        using var game = GameDriver.Start();
        game.FightQuest(NewQuest);
        game.EndQuestBattle(isVictory: true).ClosePopup();
        // This is the object that the popup reads when shown, so numbers written into it now stand
        // in for the server's count.
        var counted = QuestDataProcess.Instance.CurrentQuestResult!;
        (counted.exp, counted.gold) = (1250, 23400);

        game.WaitFor<GameScreen>().ShowBattleFinish(true);
        var result = game.WaitFor<UIPopup_BattleResultNew>();
        // Either victory page will do, since both come before the unit list in the step order and
        // the larger experience may raise the player a level.
        game.WaitUntil(() => result.Step < WinResultStepType.Unit_List && result.StepState == ResultStepState.Finish);

        Assert.Equal(("1250", "+23400"), (game.TextOf("labelAcquireExpValue"), game.TextOf("labelAcquireGoldValue")));
    }

    [Fact]
    public void The_experience_left_to_the_next_level_is_a_plain_number_on_both_result_popups()
    {
        // A level at which the experience left has four digits, where a thousands separator would
        // show up. The range check below guards this if the tables change.
        const int level = 55;
        using var game = GameDriver.Start(prepare: player =>
            (player.Data.level, player.Data.exp) = (level, player.Tables.player_expList[level].threshold_exp)
        );
        game.FightQuest(NewQuest);
        game.EndQuestBattle(isVictory: true).ClosePopup();
        var counted = QuestDataProcess.Instance.CurrentQuestResult!;
        counted.exp = 100;
        // The next level's threshold less what the player has and what the quest gave. With a
        // threshold of 9000, 5000 held and 100 gained, 3900 is left.
        int Left() => TableManager.Instance.player_expList[level + 1].threshold_exp - game.Player.exp - counted.exp;
        var left = Left();
        Assert.InRange(left, 1000, 9999);

        game.WaitFor<GameScreen>().ShowBattleFinish(true);
        var result = game.WaitFor<UIPopup_BattleResultNew>();
        game.WaitUntil(() => result.StepState == ResultStepState.Finish);
        Assert.Equal($"{left}", game.TextOf("labelNextLevelExpValue"));
        result.ClosePopup();

        // Worked out again from the current record before the second popup, so the expectation
        // holds even if the first one changed the player's experience.
        left = Left();
        var plainer = UIPopupManager.Instance.ShowPopup<UIPopup_BattleResult>(PopupType.BattleResult)!;
        plainer.Set(null, true, counted);
        game.Advance(0.5f);
        Assert.Equal($"{left}", game.TextOf("labelNextPlayerExp"));
    }

    [Fact]
    public void The_unit_list_tells_the_experience_that_the_quest_gives_and_each_units_stats_as_plain_numbers()
    {
        using var game = GameDriver.Start();
        game.FightQuest(NewQuest);
        game.EndQuestBattle(isVictory: true).ClosePopup();
        // With both values zeroed in the result, the labels can match the quest's table row only
        // if the popup reads them from there.
        var counted = QuestDataProcess.Instance.CurrentQuestResult!;
        (counted.unit_exp, counted.equipment_exp) = (0, 0);

        game.WaitFor<GameScreen>().ShowBattleFinish(true);
        game.TapResultTo(WinResultStepType.Unit_List);
        var quest = TableManager.Instance.questList[NewQuest];
        Assert.Equal(
            ($"+{quest.unit_exp}", $"+{quest.equipment_exp}"),
            (game.TextOf("labelAcquireUnitExpValue"), game.TextOf("labelAcquireEquipmentExpValue"))
        );

        // Each stat is its caption, the colour of a unit that did not rise, and the plain value.
        var row = game.All<DeckUnitInfo>().First(row => !row.Object.Find("goLevelUp")!.IsActive);
        var name = row.Object.Find("labelNameLevel")!.Require<Label>().Text;
        // The leading space keeps a unit from matching when its name is merely the tail of a
        // longer one.
        var unit = CharacterDataProcess.Instance.CharList.Values.First(unit => name.EndsWith($" {unit.Base.name_ja}"));
        string Stat(string label) => row.Object.Find(label)!.Require<Label>().Text;
        // Below 1000 the plain number and one with a separator would look alike, and the check
        // would prove nothing.
        Assert.True(unit.MaxHP >= 1000);
        Assert.Equal(
            ($"HP [FFDA8F]{unit.MaxHP}[-]", $"{SystemString.Get("word_unit_power")} [FFDA8F]{unit.GetUnitPower()}[-]"),
            (Stat("labelHP"), Stat("labelPower"))
        );
    }

    /// <summary>
    /// A victory starts at grade 3 and drops by one for each unit lost in these cases, so two lost
    /// leave 1. A defeat sends 0 even with no unit lost.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 3)]
    [InlineData(true, 1, 2)]
    [InlineData(true, 2, 1)]
    [InlineData(false, 0, 0)]
    public void The_report_grades_a_victory_by_the_units_lost_and_a_defeat_as_nothing(
        bool isVictory,
        int lost,
        int grade
    )
    {
        using var game = GameDriver.Start();
        game.FightQuest(NewQuest);
        var players = Battle.Living(BattleActor.TeamType.Player).ToList();
        // At least one unit has to survive, or the battle would be a wipe-out and not the victory
        // under test.
        Assert.True(players.Count > lost);
        foreach (var fallen in players.Take(lost))
            fallen.ChangeState(BattleActor.StateType.Dead);
        game.EndQuestBattle(isVictory);

        var sent = game.Requests.Last("quest/questResult");
        Assert.Equal(
            ($"{NewQuest}", isVictory ? "1" : "0", $"{grade}"),
            (sent["quest_id"], sent["status"], sent["clear_result"])
        );
        Assert.Equal($"{AccountManager.Instance.CurrentDeck!.deck_type}", sent["deck_type"]);
    }

    /// <summary>The stars light up to the grade, and only a full three ring, once a star, from 1.3 s on.</summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 3)]
    public void A_victory_lights_a_star_for_each_grade_and_only_all_three_ring(int grade, int rings)
    {
        using var game = GameDriver.Start();
        game.FightQuest(NewQuest);
        game.EndQuestBattle(isVictory: true).ClosePopup();
        QuestDataProcess.Instance.CurrentQuestResult!.playerQuest.clear_result = grade;

        game.WaitFor<GameScreen>().ShowBattleFinish(true);
        var (rung, firstFrame, playing) = (0, 0, new HashSet<SoundSource>());
        // The 150 frames run well past the first ring. At 60 frames a second, 1.3 s is frame 78,
        // the lower bound checked below.
        for (var frame = 1; frame <= 150; frame++)
        {
            game.Step();
            var now = Scenes
                .FindAll<SoundSource>()
                .Where(source => source.IsPlaying && source.Clip?.Name == "quest_star")
                .ToHashSet();
            // Only sources that were silent a frame ago count, so a sound lasting many frames is
            // one ring, while stars ringing over each other from different sources count
            // separately.
            var started = now.Count(source => !playing.Contains(source));
            if (started > 0 && rung == 0)
                firstFrame = frame;
            (rung, playing) = (rung + started, now);
        }

        // Inactive toggles are searched too, and state 1 is the lit one.
        var lit = game.WaitFor<UIPopup_BattleResultNew>()
            .Object.GetAllInChildren<UIStateToggle>(includeInactive: true)
            .Count(star => star.StateNum == 1);
        Assert.Equal((grade, rings), (lit, rung));
        if (rings > 0)
            Assert.InRange(firstFrame, 78, 84);
    }

    /// <summary>Without a level reached the victory goes from the plain page through the units to the empty rewards.</summary>
    [Fact]
    public void A_victory_without_a_level_or_a_drop_shows_the_plain_page_the_units_and_no_treasure()
    {
        using var game = GameDriver.Start();
        game.FightQuest(NewQuest);
        game.EndQuestBattle(isVictory: true).ClosePopup();
        var counted = QuestDataProcess.Instance.CurrentQuestResult!;
        (counted.exp, counted.unit_exp, counted.playerQuestInfo.drop) = (0, 0, []);

        game.WaitFor<GameScreen>().ShowBattleFinish(true);
        var result = game.WaitFor<UIPopup_BattleResultNew>();
        var steps = new List<WinResultStepType>();
        // At most 1200 frames, so that a popup stuck on a page ends in a failed comparison and not
        // in an endless loop.
        for (var frame = 0; frame < 1200 && result.Step != WinResultStepType.Reward; frame++)
        {
            game.Step();
            // The default of None stands for an empty list, so the step before the first page is
            // not recorded and a page that lasts many frames is entered once.
            if (steps.LastOrDefault(WinResultStepType.None) != result.Step)
                steps.Add(result.Step);
            // Tapping only finished pages moves the popup on without skipping any, so the recorded
            // steps are the full route.
            if (result.StepState == ResultStepState.Finish)
                game.TapAt(0, 330);
        }
        game.WaitUntil(() => result.StepState == ResultStepState.Finish);

        Assert.Equal([WinResultStepType.Win_Normal, WinResultStepType.Unit_List, WinResultStepType.Reward], steps);
        Assert.True(game.Shows(SystemString.Get("label_no_get_item")));
        Assert.Empty(game.All<RewardIcon>());
    }

    /// <summary>Each level reached restores that level's points, and the first page tells what they came to.</summary>
    [Fact]
    public void A_victory_that_raises_the_player_two_levels_tells_the_action_points_that_both_restored()
    {
        using var game = GameDriver.Start(prepare: player =>
        {
            var gain = player.Tables.questList[NewQuest].player_exp;
            // The gain lands exactly on the threshold two levels up, which counts as reaching it.
            player.Data.exp = player.Tables.player_expList[player.Data.level + 2].threshold_exp - gain;
            // Above the most that time restores, so that only the levels add any.
            player.Data.action_point_now = 600;
        });
        game.FightQuest(NewQuest);
        // Read once the quest has begun, so that whatever entering it did to the points stays out
        // of the difference.
        var before = game.FromServer(player => player.Data.action_point_now);
        var result = game.EndQuestBattle(isVictory: true);
        game.TapResultTo(WinResultStepType.Win_Levelup);
        Assert.Equal(WinResultStepType.Win_Levelup, result.Step);

        var restored = game.FromServer(player => player.Data.action_point_now) - before;
        Assert.True(restored > 0);
        Assert.Equal($"+{restored}", game.TextOf("labelIncreaseAPValue"));
    }

    [Fact]
    public void A_victory_that_reaches_the_top_level_shows_the_rise_to_it_and_nothing_left_to_gain()
    {
        using var game = GameDriver.Start(prepare: player =>
        {
            var top = player.Tables.MaxPlayerLevel;
            player.Data.level = top - 1;
            // The gain brings the player exactly to the top level's threshold, the smallest total
            // that reaches it.
            player.Data.exp =
                player.Tables.player_expList[top].threshold_exp - player.Tables.questList[NewQuest].player_exp;
        });
        var top = TableManager.Instance.MaxPlayerLevel;
        game.FightQuest(NewQuest);
        var result = game.EndQuestBattle(isVictory: true);
        game.TapResultTo(WinResultStepType.Win_Levelup);

        Assert.Equal(WinResultStepType.Win_Levelup, result.Step);
        Assert.Equal(top, game.FromServer(player => player.Data.level));
        Assert.EndsWith(SystemString.Format("label_lv", top), game.TextOf("labelNickLevel"));
        Assert.Equal("[78f6ff]MAX[-]", game.TextOf("labelNextLevelExpValue"));
    }

    [Fact]
    public void The_unit_that_dealt_the_most_leads_the_unit_list_and_wears_the_mvp_mark()
    {
        using var game = GameDriver.Start();
        game.FightQuest(NewQuest);
        var battle = BattleManager.Instance;
        // Not the first of the deck, so that leading the list is its doing.
        var hero = battle.Actors.Where(actor => actor.Team == BattleActor.TeamType.Player).ElementAt(2);
        // One large blow credited to the chosen unit puts its total ahead of the others before the
        // battle is ended.
        battle
            .Actors.First(actor => actor.Team == BattleActor.TeamType.Enemy)
            .OnDamaged(hero, 99999, isCritical: false);
        game.EndQuestBattle(isVictory: true);
        game.TapResultTo(WinResultStepType.Unit_List);
        // The outcome is built while the battle's actors are still there, and its best unit has to
        // agree with the one leading the list.
        Assert.Equal(hero.UnitData.Base.id, new QuestOutcome(true, new()).MvpUnitId);
        var first = game.All<DeckUnitInfo>().First(row => row.Object.IsActiveInHierarchy);
        Assert.Contains(hero.UnitData.Base.name_ja, first.Object.Find("labelNameLevel")!.Require<Label>().Text);
        Assert.True(game.Shows("MVP"));
    }

    /// <summary>The kind that a closed box names, or null when it names none.</summary>
    private static string? ClosedBox(RewardIcon icon) =>
        icon.Object.FindByNameRecursively("spriteBoxIcon")?.Require<Sprite>()
            is { Object.IsActiveInHierarchy: true } box
            ? box.SpriteName
            : null;

    [Fact]
    public void A_defeat_tells_the_points_given_back_from_the_record_the_player_went_in_with()
    {
        using var game = GameDriver.Start(prepare: player => player.Data.action_point_now = 20);
        game.FightQuest(NewQuest);
        // The client's record as the player went in. Both ends of the expected summary are built
        // from it, not from the record that comes back with the result.
        var points = game.Player.action_point_now;
        var cost = TableManager.Instance.questList[NewQuest].necessary_elixir;
        // The server's points go on filling up while the battle runs.
        game.AdvanceServerClock(TimeSpan.FromHours(1));
        game.EndQuestBattle(isVictory: false);
        // The extra hour has to make a difference, or the test could not tell which of the two
        // records the popup used.
        Assert.NotEqual(points, QuestDataProcess.Instance.CurrentQuestResult!.playerData.action_point_now);

        Assert.Equal(SystemString.Format("msg_consumption_ap_return", cost), game.TextOf("labelReturnResourceDesc"));
        // With 20 points held and a cost of 6, the line would run from 14 to 20.
        Assert.Equal($"AP {points - cost} ➡ {points}", game.TextOf("labelReturnResourceSummary"));
    }

    [Fact]
    public void A_wipe_out_offers_growth_and_running_out_of_time_is_a_defeat_too()
    {
        using var game = GameDriver.Start();
        game.FightQuest(NewQuest);
        // The assignment runs from right to left, so the maximum is set before the current HP.
        // With 1 HP against a hundred million, the player's units fall in the fight itself.
        foreach (var actor in Battle.Actors)
            actor.HP = actor.BaseMaxHP = actor.Team == BattleActor.TeamType.Player ? 1 : 100_000_000;
        game.WaitFor<UIPopup_BattleResultNew>(120);
        Assert.Empty(Battle.Living(BattleActor.TeamType.Player));
        game.Advance(1);
        Assert.Equal(SystemString.Get("label_growup_tip_auto_upgrade"), game.TextOf("labelGrowupTip"));
        game.Tap("btnWithdrawal");
        game.WaitFor<QuestAreaSelectScreen>();

        game.FightQuest(NewQuest);
        // Now neither side can be brought down in time, so only the clock can end the battle.
        foreach (var actor in Battle.Actors)
            actor.HP = actor.BaseMaxHP = 100_000_000;
        // Longer frames let the battle clock run out in fewer steps.
        game.FrameSeconds = 0.25f;
        game.WaitUntil(() => game.Shows(SystemString.Get("label_battle_time_over")), 400);
        Assert.Equal("00:00", game.TextOf("stageTimeLabel"));
        game.WaitFor<UIPopup_BattleResultNew>();
        game.Tap("btnGrowupTip");
        Assert.Equal(ScreenState.CharacterUnitList, game.Screen);
    }

    [Fact]
    public void The_plainer_result_leaves_a_player_at_the_top_level_as_it_was()
    {
        using var game = GameDriver.Start(prepare: player =>
        {
            // The last row of the experience table is the top level, beyond which the popup has no
            // threshold to count towards.
            var top = player.Tables.player_expList.Rows.Last();
            (player.Data.level, player.Data.exp) = (top.id, top.threshold_exp);
        });
        game.FightQuest(NewQuest);
        game.EndQuestBattle(isVictory: true).ClosePopup();
        var before = (game.Player.level, game.Player.exp);

        var popup = UIPopupManager.Instance.ShowPopup<UIPopup_BattleResult>(PopupType.BattleResult)!;
        popup.Set(null, true, QuestDataProcess.Instance.CurrentQuestResult!);
        game.Advance(0.5f);
        Assert.Equal("[78f6ff]MAX[-]", game.TextOf("labelNextPlayerExp"));
        // The level stands as a plain number beside its picture.
        Assert.Equal($"{before.level}", game.TextOf("labelPlayerLv"));
        // Showing the popup must not alter the client's level or experience at the top level.
        Assert.Equal(before, (game.Player.level, game.Player.exp));
        Assert.Equal(SystemString.Get("label_next"), popup.Object.Find("btnWin_Next")!.GetInChildren<Label>()!.Text);
    }

    [Fact]
    public void The_plainer_result_keeps_its_victory_in_view_with_the_drops_and_trades_its_next_button_for_theirs()
    {
        using var game = GameDriver.Start();
        game.FightQuest(NewQuest);
        game.EndQuestBattle(isVictory: true).ClosePopup();
        var result = QuestDataProcess.Instance.CurrentQuestResult!;

        var popup = UIPopupManager.Instance.ShowPopup<UIPopup_BattleResult>(PopupType.BattleResult)!;
        popup.Set(null, true, result);
        // Looks at the whole chain of parents, so a part that is switched on inside a hidden group
        // counts as hidden.
        bool Shown(string name) => popup.Object.Find(name)!.IsActiveInHierarchy;
        (bool, bool, bool, bool, bool, bool) Parts() =>
            (
                Shown("goResultTxt"),
                Shown("goWinContents"),
                Shown("goItem"),
                Shown("goExpWindow"),
                Shown("goItemNextButton"),
                Shown("btnWin_Next")
            );
        Assert.Equal((true, true, false, false, false, true), Parts());
        // The effect panel has to lie directly above the popup's own panel to be drawn over it.
        Assert.Equal(popup.Panel.Depth + 1, popup.Object.Find("winMaskEffectPanel")!.Require<Panel>().Depth);
        game.Advance(0.5f);
        Assert.Equal($"{game.Player.level}", game.TextOf("labelPlayerLv"));
        Assert.Equal(
            (
                SystemString.Get("label_get_player") + " EXP",
                SystemString.Get("word_acquisition") + " GOLD",
                SystemString.Get("label_get_equipment_proficiency"),
                SystemString.Get("label_unit_get_exp")
            ),
            (
                game.TextOf("labelGetPlayerExpTitle"),
                game.TextOf("labelGetGameCoinTitle"),
                game.TextOf("labelGetEquipExpTitle"),
                game.TextOf("labelGetUnitExpText")
            )
        );

        game.Tap("btnWin_Next");
        // The victory text and contents stay while the drops and the experience window join them,
        // and btnWin_Next gives way to the drops' own button.
        Assert.Equal((true, true, true, true, true, false), Parts());
        Assert.Equal(SystemString.Get("label_get_item"), game.TextOf("labelRewardItemTitle"));
        Assert.False(Shown("noItemLabel"));
        Assert.True(game.CanTap("btnItemOK") && game.CanTap("btnWin_Analysis"));

        popup.ClosePopup();
        // The list is emptied in the shared result, so the popup is opened anew to read it and
        // must show the caption for no drops.
        result.playerQuestInfo.drop = [];
        popup = UIPopupManager.Instance.ShowPopup<UIPopup_BattleResult>(PopupType.BattleResult)!;
        popup.Set(null, true, result);
        game.Advance(0.5f);
        game.Tap("btnWin_Next");
        Assert.Equal(SystemString.Get("label_no_get_item"), game.TextOf("noItemLabel"));

        // The same open popup is set again, now to a defeat, which has to hide the victory text
        // that the earlier call turned on.
        popup.Set(null, false, result);
        Assert.False(Shown("goResultTxt"));
    }

    [Theory]
    [InlineData("btnItemOK", true)]
    [InlineData("btnItemRetry", false)]
    public void The_plainer_result_explains_unit_missions_after_a_first_clear_of_their_quest_only_when_it_is_left(
        string button,
        bool explained
    )
    {
        const int missionQuest = QuestDataProcess.Mission01_ID;
        // Cutting the log back to the quest before makes this win the first clear that the
        // explanation depends on.
        using var game = GameDriver.Start(prepare: player => player.Quests.ClearOnlyUpTo(missionQuest - 1));
        game.FightQuest(missionQuest);
        game.EndQuestBattle(isVictory: true).ClosePopup();

        var popup = UIPopupManager.Instance.ShowPopup<UIPopup_BattleResult>(PopupType.BattleResult)!;
        popup.Set(null, true, QuestDataProcess.Instance.CurrentQuestResult!);
        game.Advance(0.5f);
        game.Tap("btnWin_Next");
        game.Tap(button);
        // Leaving goes back to the map; a retry lays the quest's detail over it again.
        game.WaitUntil(() =>
            game.Screen == ScreenState.QuestAreaSelect
            && !game.IsShowing<GameScreen>()
            && game.IsShowing<QuestAreaInfoScreen>() != explained
        );
        game.Settle();

        Assert.Equal(explained, game.IsShowing<UIPopup_MissionTip>());
        // The first-clear mark is used up on either way out, so a retry does not leave the
        // explanation to turn up later.
        Assert.False(QuestDataProcess.Instance.FirstClear_Mission01);
    }

    /// <summary>
    /// A result icon is put away before it shows another unit, and putting it away ends its fill, so a unit icon given
    /// back to the pool in the middle of one is left alone.
    /// </summary>
    [Fact]
    public void The_plainer_result_going_on_to_the_drops_mid_fill_leaves_the_unit_icons_it_gave_back_alone()
    {
        using var game = GameDriver.Start();
        game.FightQuest(NewQuest);
        game.EndQuestBattle(isVictory: true).ClosePopup();

        var popup = UIPopupManager.Instance.ShowPopup<UIPopup_BattleResult>(PopupType.BattleResult)!;
        popup.Set(null, true, QuestDataProcess.Instance.CurrentQuestResult!);
        // Taken before the tap, because the test goes on watching this icon after the popup has
        // given it back.
        var icon = popup.Object.Find("charIcons[0]")!.Require<CharIcon_BattleResult>().charIcon!;
        var bar = icon.Object.Find("sliderExpBar")!.Require<Slider>();
        game.Advance(0.3f);
        var filling = bar.Value;
        game.Advance(0.3f);
        // Shows that the bar is still moving; otherwise its standing still after the tap would
        // prove nothing.
        Assert.NotEqual(filling, bar.Value);

        game.Tap("btnWin_Next");
        Assert.False(icon.Object.IsActiveInHierarchy);
        var left = bar.Value;
        game.Advance(2);
        // Two more seconds would let a fill that was still running change the bar, so an equal
        // value shows that it has ended.
        Assert.Equal(left, bar.Value);
    }

    [Fact]
    public void The_plainer_result_shows_each_unit_in_the_slot_that_it_holds_in_the_deck()
    {
        using var game = GameDriver.Start(prepare: player =>
        {
            var units = player.Decks.UnitsOf(1).ConvertAll(unit => unit.id);
            // The second slot is left empty, as in a, 0, b, c, d. A popup that closed the gap
            // would show b in the second place and fail.
            player.Decks.Store(1, [units[0], 0, .. units.Skip(1).Take(3)]);
        });
        game.FightQuest(NewQuest);
        game.EndQuestBattle(isVictory: true).ClosePopup();

        var popup = UIPopupManager.Instance.ShowPopup<UIPopup_BattleResult>(PopupType.BattleResult)!;
        popup.Set(null, true, QuestDataProcess.Instance.CurrentQuestResult!);
        game.Advance(0.5f);

        // An empty slot has no data and reads as 0, the same mark that the deck uses, so the two
        // lists can be compared position by position.
        var shown = Enumerable
            .Range(0, QuestOutcome.MaxDeckUnitCount)
            .Select(slot => popup.Object.Find($"charIcons[{slot}]")!.Require<CharIcon_BattleResult>().Data?.id ?? 0);
        Assert.Equal(AccountManager.Instance.CurrentDeck!.UnitIds(), shown);
    }

    [Fact]
    public void Experience_gives_levels_up_to_and_including_the_top_one()
    {
        using var game = new GameDriver();
        // Only the tables are needed for this calculation, so no player is prepared and no quest
        // is entered.
        game.BootBare();
        var top = TableManager.Instance.MaxPlayerLevel;
        int At(int level) => TableManager.Instance.player_expList[level].threshold_exp;

        (int From, int Total, int Level, int? Remaining)[] cases =
        [
            (5, At(6) - 1, 5, 1),
            (5, At(6), 6, At(7) - At(6)),
            (5, At(8) + 2, 8, At(9) - At(8) - 2),
            (top - 1, At(top), top, null),
            (top, At(top) + 50, top, null),
        ];
        // Each case starts exactly on its level's threshold. Two points past level 8 from level 5
        // gives level 8, with the step to 9 less two remaining. At the top nothing remains, shown
        // as null, and 50 further points are not a rise.
        foreach (var (from, total, level, remaining) in cases)
        {
            var gain = PlayerExpGain.Of(new() { level = from, exp = At(from) }, total - At(from));
            Assert.Equal((level, remaining, level > from), (gain.Level, gain.Remaining, gain.IsLevelUp));
        }
    }
}
