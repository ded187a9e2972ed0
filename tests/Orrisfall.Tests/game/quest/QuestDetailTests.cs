/*
 * Opens the detail screen of single quests and checks its texts, drops, enemies, deck, remaining
 * plays and time, and what its start button does. Most tests first bend the loaded tables, a
 * progress record or the tutorial phase, then call OpenQuest, since the screen takes these in as
 * it opens. Where the change comes after opening, the test redraws the screen itself. The tables
 * and data processes are reached through static instances, and each test starts a game of its own
 * before it alters them.
 */
using Orrisfall.Server;
using Account = Orrisfall.Dev.Account;

namespace Orrisfall.Tests;

public sealed class QuestDetailTests
{
    [Fact]
    public void The_drops_are_listed_wave_by_wave_with_the_gold_after_the_first_wave()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenQuest(1);
        var first = TableManager.Instance.WavesOf(1)[0];
        // The count of the first wave's drops is also the index just behind them: with three drops
        // at 0 to 2, the gold must stand at 3.
        var firstDrops = TableManager.Instance.DropsOf(first).Count;

        // Sorting by horizontal position turns the icons into the order seen on screen. A reward
        // without an item icon, such as equipment, is kept as 0 so that it still takes up its
        // place in the count.
        var shown = game.All<RewardIcon>()
            .OrderBy(icon => icon.Object.Position.X)
            .Select(icon => icon.itemIcon?.ItemIndex ?? 0)
            .ToList();

        Assert.Equal(TableManager.Instance.GameCoinIndex, shown[firstDrops]);
        // The gold may appear once in the whole row, so it is not repeated after the later waves.
        Assert.Single(shown, TableManager.Instance.GameCoinIndex);
    }

    [Fact]
    public void A_main_quest_is_numbered_by_its_place_in_its_chapter()
    {
        // The second quest of the first chapter, whose own number says otherwise.
        (string, string)[] misnumbered =
        [
            (
                "master_quest",
                """
                id | type | name.en | name.ja | name.ko | necessary_elixir | required_player_level | required_quest_id | chapter_id | area_no | player_exp | unit_exp | game_coin | equipment_exp | limit_time | deck_type
                @ holding_status_sunday = open | holding_status_monday = open | holding_status_tuesday = open | holding_status_wednesday = open
                @ holding_status_thursday = open | holding_status_friday = open | holding_status_saturday = open
                2 | main | Buttercup Meadow | きんぽうげの草原 | 미나리아재비 들판 | 6 | 1 | 1 | 1 | 7 | 24 | 62 | 240 | 2 | 180 | 1
                """
            ),
        ];
        // The replaced row gives quest 2 an area_no of 7, so a label built from that column would
        // read 1-7 instead of 1-2.
        using var game = GameDriver.Start(Account.Veteran, tables: misnumbered);

        game.OpenQuest(2);

        Assert.Equal("1-2", game.TextOf("labelQuestNumber"));
    }

    [Fact]
    public void Enemies_of_levels_10_11_and_11_are_of_level_11_on_average()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var tables = TableManager.Instance;
        var waves = tables.WavesOf(1);
        // Only the first wave is kept, so that no enemy of a later wave enters the average.
        waves.RemoveRange(1, waves.Count - 1);
        var three = tables.enemyList.Rows.Take(3).ToList();
        // The levels add up to 32, and 32 / 3 is about 10.67. Rounding gives the expected 11,
        // where cutting off the fraction would give 10.
        foreach (var (enemy, level) in three.Zip([10, 11, 11]))
            enemy.level = level;
        // The two slots set to 0 must count as no enemy: shared among five, the same 32 levels
        // would average only 6.4.
        var group = tables.enemy_groupList[waves[0].enemy_groupe_id];
        (group.enemy_id_1, group.enemy_id_2, group.enemy_id_3, group.enemy_id_4, group.enemy_id_5) = (
            three[0].id,
            three[1].id,
            three[2].id,
            0,
            0
        );

        game.OpenQuest(1);

        Assert.Equal(SystemString.Format("label_avg_enemy_level", "[F6C52B]11[-]"), game.TextOf("labelAvgEnemyLevel"));
    }

    /// <summary>
    /// The tables may leave the last wave with no enemy the game knows, or name an enemy whose unit it lacks: the
    /// detail still shows the enemies it has, the drops and the deck.
    /// </summary>
    [Theory]
    [InlineData("an empty last wave")]
    [InlineData("an enemy of no known unit")]
    public void A_quest_whose_tables_are_short_of_an_enemy_still_shows_its_enemies_drops_and_deck(string shortOf)
    {
        // This is the id of a quest that has more than one wave, not a number of waves.
        const int twoWaves = 20;
        using var game = GameDriver.Start(Account.Veteran);
        var tables = TableManager.Instance;
        var waves = tables.WavesOf(twoWaves);
        // With a single wave, emptying the last one would leave no enemy at all, and the role
        // icons expected below could not appear.
        Assert.True(waves.Count > 1);
        // In the first case only the last wave loses its enemies. In the second, each enemy of
        // each wave is given a unit id one past the highest known, so every unit lookup misses and
        // the icons must come from the enemy rows that remain.
        if (shortOf == "an empty last wave")
        {
            // An id one past the highest key cannot overwrite a group that other waves use.
            var empty = new master_enemy_groupRow { id = tables.enemy_groupList.Data.Keys.Max() + 1 };
            tables.enemy_groupList.Data[empty.id] = empty;
            waves[^1].enemy_groupe_id = empty.id;
        }
        else
            foreach (var enemy in waves.SelectMany(tables.EnemiesOf))
                enemy.unit_id = tables.unitList.Data.Keys.Max() + 1;

        game.OpenQuest(twoWaves);

        Assert.NotEmpty(game.All<RoleIcon>());
        Assert.NotEmpty(game.All<RewardIcon>());
        Assert.True(game.IsShowing<DeckArrangeScreen>());
    }

    /// <summary>
    /// Buying action points redraws the detail, which reads its deck from the server again and so drops an arrangement
    /// not yet saved: the deck beside it then shows the deck that the start saves and fights with.
    /// </summary>
    [Fact]
    public void The_deck_read_again_beside_a_quest_shows_what_the_start_saves_and_fights_with()
    {
        const int quest = 20;
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenQuest(quest);
        var deck = game.WaitFor<DeckArrangeScreen>();
        // This tap makes the unsaved change to the arrangement that the redraw is expected to
        // drop.
        game.Tap("deckSlots[0]");
        game.Run(APIRequest.Instance.coPlayerAddActionPoint(1));
        game.Back();
        // Writes the deck as the slots show it: unit ids in slot order, joined by commas, with 0
        // for an empty slot. The save request and GetDeckString use the same form, so the three
        // can be compared as plain strings.
        string Shown() =>
            string.Join(
                ',',
                Enumerable
                    .Range(0, PlayerDeck.Slots)
                    .Select(slot => deck.Object.Find($"deckSlots[{slot}]")!.Require<CharIcon_Deck>().Icon)
                    .Select(icon => icon?.Data?.Data.id ?? 0)
            );
        var shown = Shown();

        // Requests sent so far are forgotten, so the deck save found below can only come from the
        // start.
        game.Requests.Clear();
        game.Tap("StartButton");
        game.Tap("btnYes");
        // Waiting for the quest's start request gives the deck save time to be sent before it is
        // looked up.
        game.WaitUntil(() => game.Requests.FieldsOf("quest/questStart").Count > 0);

        Assert.Equal(shown, game.Requests.Last("deck/updatePlayerDeck")["player_unit_id_array"]);
        Assert.Equal(shown, GlobalUtils.GetDeckString(AccountManager.Instance.CurrentDeck!));
    }

    /// <summary>Three plays a day, five played and one bought: none is left, and the start asks for another.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_unit_quest_played_past_its_limit_has_no_plays_left_and_its_start_offers_one_if_it_can(
        bool canRecovery
    )
    {
        const int unitQuest = 1021;
        // The clear leaves a progress record for the quest, which the test fetches and edits
        // below.
        using var game = GameDriver.Start(Account.Veteran, prepare: player => player.Quests.MarkCleared(unitQuest));
        var screen = game.OpenQuest(unitQuest);
        var record = QuestDataProcess.Instance.GetQuestProgress(unitQuest)!;
        (record.max_daily_limit_count, record.total_count, record.recovery_count) = (3, 5, 1);
        record.canRecovery = canRecovery;
        // The record was changed after the screen had been drawn, so the label must be refreshed
        // by hand. Three a day plus one bought less five played makes -1, which has to be shown as
        // 0.
        screen.RefreshRemainCount();
        Assert.Equal(SystemString.Format("msg_few_times", 0), game.TextOf("labelRemainCount"));

        game.Tap("StartButton");

        // Exactly one answer is expected: the offer of another play if the record allows it,
        // otherwise the message. Neither may send a start request.
        Assert.Equal(canRecovery, game.IsShowing<UIPopup_PvPBuyRefreshCount>());
        Assert.Equal(canRecovery ? null : SystemString.Get("msg_notenough_queststart"), game.Message);
        Assert.Empty(game.Requests.FieldsOf("quest/questStart"));
    }

    [Theory]
    [InlineData("limited", true)]
    [InlineData("event_quest", false)]
    public void Only_an_event_for_beginners_counts_no_time_down_and_a_daily_quest_of_that_group_still_does(
        string type,
        bool countsDown
    )
    {
        using var game = GameDriver.Start(Account.Veteran);
        var quest = TableManager.Instance.questList.Rows.First(row => row.type == type);
        // The end is set from the server's time, three days ahead, so the quest is still running
        // whatever the date of the test run.
        var end = GlobalGameDataProcess.Instance.ServerTime.AddDays(3);
        (quest.limited_type, quest.end_at) = (QuestRules.BeginnerGroup, TableDate.Format(end));
        QuestDataProcess.Instance.CurQuestType = type;

        game.OpenQuest(quest.id);

        var time = game.WaitFor<QuestAreaInfoScreen>().Object.Find("labelRemainTime")!.Require<Label>();
        // A running countdown is told by its colons, as in 71:59:, so a label without any colon
        // counts nothing down.
        Assert.Equal(countsDown, time.Text.Contains(':'));
    }

    /// <summary>The caption stands before the time until the countdown first writes over it, half a second later.</summary>
    [Fact]
    public void The_time_left_of_a_limited_quest_is_first_captioned_and_then_counted_down()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var quest = TableManager.Instance.questList.Rows.First(row => row.type == "limited");
        quest.end_at = TableDate.Format(GlobalGameDataProcess.Instance.ServerTime.AddDays(3));
        var screen = game.OpenQuest(quest.id);

        // Drawing the screen again puts the caption back, so the half second runs from here
        // however long the opening took.
        screen.RefreshScreen();

        var caption = SystemString.Get("msg_remain");
        // Three days are 72 hours, and the first moment gone makes that 71:59. The seconds are
        // left out because they depend on how much time has passed.
        Assert.StartsWith(caption + "71:59:", game.TextOf("labelRemainTime"));
        // Just over half a second lets the countdown write once, after which the text must begin
        // with the digits, without the caption.
        game.Advance(0.6f);
        Assert.StartsWith("71:59:", game.TextOf("labelRemainTime"));
    }

    [Fact]
    public void The_captions_end_in_a_colon_the_drops_are_small_icons_and_the_quest_shown_is_logged()
    {
        using var game = GameDriver.Start(Account.Veteran);

        game.OpenQuest(1);

        Assert.Equal(("Enemies:", "Possible Drops:"), (game.TextOf("labelEnemyTrend"), game.TextOf("labelDropItem")));
        var icons = game.All<RewardIcon>();
        Assert.NotEmpty(icons);
        Assert.All(icons, icon => Assert.Equal(0.65f, ScaleOf(icon), 3));
        Assert.Contains("QuestAreaInfo: quest 1", game.Log.Lines);
    }

    /// <summary>
    /// A visit outside the tutorial's two starts takes the tap mark off the start button, and the starts leave it as
    /// it stands: shown on a screen that has not been visited before, hidden after such a visit.
    /// </summary>
    [Fact]
    public void The_tap_mark_on_the_start_button_is_taken_off_by_other_visits_and_left_alone_by_the_tutorial_s()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var tutorial = TutorialDataProcess.Instance;
        bool Marked(QuestAreaInfoScreen detail) => detail.Object.Find("goTutorial")!.IsActive;

        // The phase is set before the quest is opened, because the visit itself decides whether
        // the mark is taken off.
        tutorial.NEXT_TutorialPhase = TutorialDataProcess.Phase.quest_second_victory;
        Assert.True(Marked(game.OpenQuest(1)));
        tutorial.NEXT_TutorialPhase = TutorialDataProcess.Phase.complete;
        game.Tap("btnBack");
        game.Settle();

        Assert.False(Marked(game.OpenQuest(1)));
        game.Tap("btnBack");
        game.Settle();
        // Returning to the tutorial's phase must not bring the mark back, which tells leaving it
        // alone apart from showing it.
        tutorial.NEXT_TutorialPhase = TutorialDataProcess.Phase.quest_second_victory;
        Assert.False(Marked(game.OpenQuest(1)));
    }

    [Fact]
    public void While_an_added_lesson_waits_elsewhere_the_detail_announces_what_has_opened()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.Tap("btnMainQuest");
        game.WaitForMap();
        // Time is run past the length of a banner and the popup is checked to be absent, so the
        // one found at the end belongs to the content added below.
        game.Advance(UnlockAnnouncer.BannerSeconds + 1);
        Assert.False(game.IsShowing<UIPopup_ContentRelease>());
        // The mission lesson is due, and its graph waits on the home.
        TutorialDataProcess.Instance.SetAddTutorialValue(
            new()
            {
                tutorial_value1 = 1,
                tutorial_value3 = 1,
                tutorial_value4 = 1,
                tutorial_value5 = 1,
                tutorial_value6 = 1,
            }
        );
        Assert.True(TutorialDataProcess.Instance.isCompulsory);
        // The content is entered before the quest point is tapped, since the announcement is made
        // on the visit to the detail.
        ContentsDataProcess.Instance.UnLockContent[nameof(ContentType.sweep)] = TableManager
            .Instance
            .master_contentList[29];

        game.Tap("AreaPoint1");
        game.WaitFor<QuestAreaInfoScreen>();

        Assert.True(game.IsShowing<UIPopup_ContentRelease>());
        Assert.True(game.Shows("Sweeps"));
    }

    /// <summary>The scale between the reward and the icon it shows.</summary>
    internal static float ScaleOf(RewardIcon reward)
    {
        // A reward shows either an item icon or an equipment icon; the item icon is taken if there
        // is one. A reward with neither makes this throw.
        var shown = (SceneObject)(reward.itemIcon ?? (View?)reward.equipIcon)!.Object;
        // The shown icon scales its own root, inside it.
        var scale = shown.Tree().Select(o => o.LocalScale.X).Where(x => x != 1).DefaultIfEmpty(1).First();
        // Multiplies the scales from the shown icon up to the reward, leaving out the reward's
        // own. An icon of scale 1 in a holder of 0.65 gives 0.65. The icon must lie below the
        // reward, or the climb runs past the topmost parent.
        for (var at = shown; at != reward.Object; at = at.Parent!)
            scale *= at.LocalScale.X;
        return scale;
    }
}
