/*
 * Plays the game's tutorial through a GameDriver and checks the phase it reaches, the requests it
 * sends and the state it leaves on client and server. A typical test starts the game at a chosen
 * account or tutorial step, calls FollowTutorial until a condition holds, disturbs the play with a
 * skip, a restart, a refused request or stray taps, and then lets AssertFinishes play on to the
 * end. Other tests set the phase by hand and run one request or deck step directly. The managers
 * are reached through static instances, so a game has to be started before they are read. Request
 * counts are taken as a baseline before the disturbance, and faults are armed before the step that
 * sends the request.
 */
using Orrisfall.Server;
using Account = Orrisfall.Dev.Account;
using Phase = Orrisfall.Game.TutorialDataProcess.Phase;

namespace Orrisfall.Tests;

public sealed class MainTutorialTests
{
    /// <summary>
    /// Works on the hand's geometry alone and starts no game. The cases pair square, wide and tall
    /// targets with turns to either side, because the margin depends on the target's shorter side.
    /// </summary>
    [Theory]
    [InlineData(-180, 72, 72)]
    [InlineData(-120, 72, 72)]
    [InlineData(-120, 120, 110)]
    [InlineData(-30, 300, 60)]
    [InlineData(30, 60, 300)]
    public void The_hand_rests_its_fingertip_just_inside_its_target_whatever_the_targets_size(
        float turn,
        float width,
        float height
    )
    {
        var pose = new HandPose(turn);
        var radians = turn * MathF.PI / 180;
        // A turn of 0 points the finger along +Y, and a positive turn swings it towards -X. At
        // -180 the tip lies straight below the hand, at about (0, -TipReach); at 30 it lies at
        // (-0.5, 0.87) times TipReach.
        var toTip = new Vector3(-MathF.Sin(radians), MathF.Cos(radians), 0) * TutorialHand.TipReach;

        // The target is centred on zero, so the hand's offset plus the reach to its tip is the
        // fingertip's place relative to the target's middle.
        var tip = pose.Offset(new(width, height)) + toTip;

        var target = Rect.Around(Vector2.Zero, new(width, height));
        Assert.True(target.Contains(tip.XY()), $"The fingertip at {tip} is outside {target}.");
        // The margin is a quarter of the shorter side: 18 for the 72 by 72 target, 15 for the 300
        // by 60 one. A tip inside the shrunken rectangle would hide what the player is meant to
        // tap.
        Assert.False(target.Inflate(-Math.Min(width, height) / 4).Contains(tip.XY()), "It covers the target's middle.");
    }

    /// <summary>How long a player who is shown no way on waits before starting the game again.</summary>
    private const float StallSeconds = 8;

    /// <summary>
    /// Reads static state, so the same condition still holds good after a relaunch and can be
    /// handed to FollowTutorial as it is.
    /// </summary>
    private static bool IsOver() => !TutorialDataProcess.IsPending;

    /// <summary>
    /// Boots by hand with a cold cache, where the other tests let the driver start the game, so
    /// that the way from the logo through the title is covered too.
    /// </summary>
    [Fact]
    public void A_newcomer_plays_from_the_logo_to_the_free_home()
    {
        using var game = new GameDriver(coldCache: true);
        game.Boot();
        game.PassTitle();

        // The opening that the game plays goes from its farewell to its last scene without the movie.
        var filmed = false;
        game.FollowTutorial(() =>
        {
            // The condition doubles as a probe: the flag stays set once a movie has been seen,
            // even if it is gone again by the time the name is asked for.
            filmed |= game.IsShowing<MoviePlayer>() || game.IsShowing<UIPopup_VideoPlayer>();
            return game.IsShowing<UIPopup_CreateNickname>();
        });
        Assert.False(filmed);
        Assert.Empty(BattleManager.Instance.Actors);
        game.Type("inputName", "Moss");
        // IsOver is in the condition so that a tutorial that runs past the first quest without
        // pointing at anything ends the wait; the phase check below then fails.
        game.FollowTutorial(() => IsOver() || game.All<GameScreenCharacter>().Exists(panel => panel.IsTalking));
        Assert.Equal(Phase.quest_first_victory, game.TutorialPhase);

        AssertFinishes(game);
        // Checked after the whole tutorial has been played, so a later answer from the server that
        // overwrote the name would show.
        Assert.Equal("Moss", game.Player.name);
    }

    /// <summary>
    /// The three cases skip from the start of the opening, from near its end, and from its last
    /// phase, where no report is left to send.
    /// </summary>
    [Theory]
    [InlineData(Phase.opening_point1)]
    [InlineData(Phase.talk_start)]
    [InlineData(Phase.playername)]
    public void Skipping_the_opening_ends_all_of_it_and_asks_for_the_name(Phase during)
    {
        using var game = GameDriver.Start(Account.New);
        // The phase alone is not enough: the story has to be up as well, since the skip is made
        // from a scene that is playing.
        game.FollowTutorial(() => game.TutorialPhase == during && game.Story != null);
        var reported = game.Requests.FieldsOf("tutorial/getData").Count;

        game.Tap("SkipButton");
        game.TapText(SystemString.Get("btn_skip_all_op"));
        game.WaitFor<UIPopup_CreateNickname>();
        // Leaves time for a late report or a scene that was not stopped. Without the wait the
        // checks below could pass before the fault had a chance to appear.
        game.Advance(20);

        // One report for each phase of the opening still ahead, and none once it is over.
        Assert.Equal(Phase.playername - during, game.Requests.FieldsOf("tutorial/getData").Count - reported);
        // The opening stops time at some points, so the skip has to bring the scale back to 1 or
        // the game would stay frozen behind the name box.
        Assert.Equal((Phase.playername, 1f), (game.TutorialPhase, Time.Scale));
        Assert.True(game.CanTap("btnOK"));
        Assert.False(game.IsShowing<OpeningGraph>() || game.IsShowing<BattleActor>() || game.Story != null);
        AssertFinishes(game);
    }

    /// <summary>
    /// Covers a skip made while the black panel still hides the battle screen, a moment at which
    /// the panel would otherwise have been lifted later by the story itself.
    /// </summary>
    [Fact]
    public void Skipping_the_opening_from_its_black_prologue_ends_the_story_and_uncovers_the_battle_screen_while_it_reports()
    {
        using var game = GameDriver.Start(Account.New);
        var screen = ScreenManager.Instance.Get<GameScreen>()!;
        game.FollowTutorial(() => screen.IsBlackPanelVisible && game.Story != null);
        // Armed before the skip, so that its first report is refused and the skip is held at the
        // error box.
        game.Server.Faults.Refuse("tutorial/getData", Errors.NotReady);

        game.Tap("SkipButton");
        game.TapText(SystemString.Get("btn_skip_all_op"));
        game.WaitUntil(() => game.Message != null);
        // Checked while the error box is still open: the panel and the story must go at once and
        // not wait for the reports to succeed.
        Assert.False(screen.IsBlackPanelVisible || game.Story != null);
        AnswerError(game);
        game.WaitFor<UIPopup_CreateNickname>();
    }

    /// <summary>The battle manager carries the skip's reports, so they outlast the battle screen that it leaves.</summary>
    [Fact]
    public void Skipping_the_opening_reports_every_phase_left_even_when_the_battle_screen_goes_away_meanwhile()
    {
        using var game = GameDriver.Start(Account.New);
        game.FollowTutorial(() => game.TutorialPhase == Phase.opening_point1 && game.Story != null);
        var reported = game.Requests.FieldsOf("tutorial/getData").Count;
        game.Server.Faults.Refuse("tutorial/getData", Errors.NotReady);

        game.Tap("SkipButton");
        game.TapText(SystemString.Get("btn_skip_all_op"));
        game.WaitUntil(() => game.Message != null);
        // Switched off while the refused report still waits for its box to be answered, so the
        // remaining reports have to go out with the battle screen inactive.
        ScreenManager.Instance.Get<GameScreen>()!.SetActive(false);
        AnswerError(game);
        game.WaitFor<UIPopup_CreateNickname>();

        // One report for each phase left, and the refused one again.
        Assert.Equal(Phase.playername, game.TutorialPhase);
        // Subtracting two phases gives the number of steps between them, which is one report each.
        // The extra one is the refused report, which counts as a request and has to be sent a
        // second time.
        Assert.Equal(
            Phase.playername - Phase.opening_point1 + 1,
            game.Requests.FieldsOf("tutorial/getData").Count - reported
        );
    }

    /// <summary>
    /// Restarts at three moments: while time is stopped, in the scene before the name, and with the
    /// name box open. Progress within the opening is not kept, so each restart has to land at
    /// opening_point1.
    /// </summary>
    [Fact]
    public void Quitting_during_the_opening_plays_it_again_and_still_asks_for_the_name()
    {
        using var game = GameDriver.Start(Account.New);
        Func<bool>[] moments =
        [
            () => Time.Scale == 0,
            () => game.TutorialPhase == Phase.playername && game.Story != null,
            game.IsShowing<UIPopup_CreateNickname>,
        ];
        foreach (var moment in moments)
        {
            game.FollowTutorial(moment);
            game.Relaunch();
            game.WaitForStory();
            // The scale is checked with the phase because the first moment quits while time is
            // stopped, and a scale of 0 carried into the new run would freeze it.
            Assert.Equal((Phase.opening_point1, 1f), (game.TutorialPhase, Time.Scale));
        }

        // The last relaunch has left the game in the opening's story, so the skip button can be
        // tapped straight away.
        game.Tap("SkipButton");
        game.TapText(SystemString.Get("btn_skip_all_op"));
        game.WaitFor<UIPopup_CreateNickname>();
    }

    /// <summary>
    /// While the quest points at a special, time is stopped until the player taps it. A speed
    /// button pressed meanwhile must not start time again, yet the choice has to be remembered.
    /// </summary>
    [Fact]
    public void A_speed_chosen_while_the_first_quest_points_at_a_special_waits_for_the_tap_and_then_holds()
    {
        using var game = GameDriver.StartTutorialAt(MainTutorial.Built);
        var battle = BattleManager.Instance;
        bool IsPointing() => game.All<GameScreenCharacter>().Exists(panel => panel.IsTalking);
        game.FollowTutorial(IsPointing);

        game.Tap("fastButton");
        game.Step(3);
        // Both halves matter: the scale is still 0, and the pointer is still up, so the speed
        // button was not taken for the awaited tap.
        Assert.Equal((0f, true), (Time.Scale, IsPointing()));

        game.Tap(game.All<GameScreenCharacter>().First(panel => panel.IsTalking), "mysterySkillButton");
        game.Advance(1);
        Assert.Equal((false, BattleManager.SpeedType.Fast), (IsPointing(), battle.Speed));
        // Dividing by the battle's own multiplier leaves the part that the chosen speed
        // contributes, 1.8 for Fast, compared to three decimals.
        Assert.Equal(1.8f, Time.Scale / battle.SpeedMultiplier, 3);
    }

    [Fact]
    public void The_first_facility_stands_again_after_a_restart()
    {
        using var game = GameDriver.StartTutorialAt(MainTutorial.Inspected);
        game.FollowTutorial(() => game.TutorialPhase == Phase.quest_first_victory);
        // Counted before the restart and compared after it, so a facility that is lost and one
        // that is put up twice both fail the test.
        var standing = game.All<Facility>().Count;

        game.Relaunch();
        game.WaitForStory();

        Assert.Equal(standing, game.All<Facility>().Count);
        Assert.Equal(1, game.FacilityOf(3).Record.facility_level);
    }

    /// <summary>
    /// Relies on the phases being consecutive enum values in playing order. AssertFinishes does the
    /// real checking: a lost or repeated reward would show in the roster, the clear counts or the
    /// facility's level.
    /// </summary>
    [Fact]
    public void Quitting_in_every_phase_loses_nothing_and_doubles_nothing()
    {
        using var game = GameDriver.StartTutorialAt(MainTutorial.Named);
        for (var phase = Phase.inspection_scenario; phase <= Phase.notice; phase++)
        {
            // At least, and not exactly, the phase: a restart or a single step may carry the
            // tutorial past the one being waited for, and the tutorial may end before the loop
            // does.
            game.FollowTutorial(() => game.TutorialPhase >= phase || IsOver());
            game.Relaunch();
        }
        AssertFinishes(game);
    }

    /// <summary>
    /// The pending phase decides the deck. Up to quest_second_arrange it is the companion alone at
    /// level 1; from quest_second_victory the companion is at level 2 and both summoned units join,
    /// which makes three.
    /// </summary>
    [Theory]
    [InlineData(Phase.quest_first_victory, 1, 1)]
    [InlineData(Phase.quest_second_arrange, 1, 1)]
    [InlineData(Phase.quest_second_victory, 2, 3)]
    public void The_fixed_deck_takes_the_summoned_and_a_stronger_companion_only_into_the_second_quest(
        Phase phase,
        int companionLevel,
        int members
    )
    {
        using var game = GameDriver.Start(Account.Beginner);
        var tutorial = TutorialDataProcess.Instance;
        tutorial.SetTutorialGachaUnit([Summoned(57, unitId: 3), Summoned(58, unitId: 11)]);
        // Puts the tutorial at the phase under test without playing up to it. This and the
        // summoned units have to be set before the deck step, which reads both.
        tutorial.NEXT_TutorialPhase = phase;

        tutorial.TutorialDeckSetting(1);

        var deck = AccountManager.Instance.GetDeck(1)!;
        Assert.Equal(
            (companionLevel, members),
            (deck.player_unit.player_unit_id_1!.level, AccountManager.Instance.GetDeckUnitCount(deck))
        );
        // The fixed deck numbers its slots 1 to 3, whatever the ids of the summoned units in them.
        Assert.Equal([.. Enumerable.Range(1, members), .. Enumerable.Repeat(0, 5 - members)], deck.UnitIds());
        // The units in the slots keep their own ids, here 1, 57 and 58, while the deck's id list
        // above says 1, 2 and 3. OfType drops the empty slots.
        Assert.Equal(
            members == 3 ? [1, 57, 58] : [1],
            deck.player_unit.Slots().OfType<PlayerUnit>().Select(unit => (int)unit.id)
        );
        // The deck's units carry the power that the roster works out, which the deck screen adds up.
        var roster = CharacterDataProcess.Instance;
        // The first half of the pair demands a power above 0; without it, a deck and a roster that
        // both gave 0 would count as equal.
        Assert.All(
            deck.player_unit.Slots().OfType<PlayerUnit>(),
            unit =>
                Assert.Equal(
                    (true, roster.GetUnitData(unit.id)!.ComputePower()),
                    (unit.total_power > 0, unit.total_power)
                )
        );

        // Takes the unit's values from the table and then sets the id, which stands for the one
        // that the server would have given it.
        static PlayerUnit Summoned(int id, int unitId)
        {
            var unit = TableManager.Instance.NewUnit(unitId);
            unit.id = id;
            return unit;
        }
    }

    [Fact]
    public void The_fixed_records_number_filled_slots_only_and_the_fragment_unit_is_the_same_every_time()
    {
        using var game = GameDriver.Start(Account.Beginner);
        // Cleared so that the single wave found below can come from this test's calls and not from
        // an earlier battle.
        BattleManager.EnemyWaveDatas = null;
        // Each pair is a unit and its level, and unit 0 marks an empty slot whatever its level
        // says.
        TutorialDataProcess.Tutorial_AddDeck(BattleActor.TeamType.Player, (5, 1), (0, 1), (7, 1), (0, 1), (9, 1));
        TutorialDataProcess.Tutorial_AddDeck(BattleActor.TeamType.Enemy, (11, 3), (0, 1), (0, 1), (0, 1), (0, 1));
        // A team that is neither side sets up nothing.
        TutorialDataProcess.Tutorial_AddDeck((BattleActor.TeamType)2, (12, 1));

        // Units 5, 7 and 9 stand in slots 1, 3 and 5 but are numbered 1, 2 and 3, because empty
        // slots use up no number.
        Assert.Equal(
            [(1, 5), (2, 7), (3, 9)],
            BattleManager.PlayerUnitDatas!.Select(unit => (unit.Data.id, unit.Data.unit_id))
        );
        var wave = Assert.Single(BattleManager.EnemyWaveDatas!);
        var enemy = Assert.Single(wave.UnitDatas!);
        Assert.Equal(("113", 11, 3), (wave.SceneName, enemy.Data.unit_id, enemy.Data.level));

        var fragment = TutorialDataProcess.GetFragmentUnit();
        // Unit 31 is also one of the four that AssertFinishes expects in the roster at the end.
        Assert.Equal(
            (1, 0, 31, 1, 2, 2, 1),
            (
                fragment.id,
                fragment.player_id,
                fragment.unit_id,
                fragment.level,
                fragment.class_id,
                fragment.grade,
                fragment.sub_grade
            )
        );

        // Two units of the same kind: the later one replaces the earlier, so id 8 is left and 7 is
        // gone.
        var twice = new List<PlayerUnit>
        {
            new() { id = 7, unit_id = 2 },
            new() { id = 8, unit_id = 2 },
        };
        TutorialDataProcess.Instance.SetTutorialGachaUnit(twice);
        Assert.Equal([8], TutorialDataProcess.Instance.TutorialGachaUnit.Select(unit => unit.id));
    }

    /// <summary>
    /// Checks both sides of a failed step: the player can go on with a usable deck, and the retry
    /// still moves the phase and completes that deck.
    /// </summary>
    [Fact]
    public void A_refused_deck_step_still_sets_up_the_fixed_deck_and_its_retry_brings_the_summoned_into_it()
    {
        using var game = GameDriver.StartTutorialAt(MainTutorial.Summoned);
        var (tutorial, account) = (TutorialDataProcess.Instance, AccountManager.Instance);
        var (first, second) = (TableManager.Instance.NewUnit(3), TableManager.Instance.NewUnit(4));
        (first.id, second.id) = (57, 58);
        tutorial.SetTutorialGachaUnit([first, second]);
        tutorial.NEXT_TutorialPhase = Phase.quest_second_arrange;
        // An empty deck and no quest start, so that whatever is found after the refusal was set up
        // by the step itself.
        account.SetPlayerDeck(1, new() { deck_type = 1 });
        QuestDataProcess.Instance.CurrentQuestStart = null;
        game.Server.Faults.Refuse("tutorial/setData", Errors.Internal);

        // The refusal's box is up: the step is not recorded, yet the deck of the step still pending is set up.
        game.Run(APIRequest.Instance.coDeckUpdatePlayerDeck(1, "1,0,0,0,0"));
        // With the phase still at quest_second_arrange, the deck is the companion alone, although
        // the two summoned units are already known.
        Assert.Equal(Phase.quest_second_arrange, game.TutorialPhase);
        Assert.Equal([1, 0, 0, 0, 0], account.GetDeck(1)!.UnitIds());
        Assert.NotNull(QuestDataProcess.Instance.CurrentQuestStart);

        game.Tap("btnYes");
        game.WaitUntil(() => game.TutorialPhase == Phase.quest_second_victory);
        // The retry has moved the phase to quest_second_victory before the deck is set up again,
        // so the companion and both summoned units are in it.
        Assert.Equal(3, account.GetDeckUnitCount(account.GetDeck(1)!));
        // During the tutorial the deck step is reported as tutorial/setData; the ordinary deck
        // request must not go out beside it.
        Assert.Empty(game.Requests.FieldsOf("deck/updatePlayerDeck"));
    }

    [Theory]
    [InlineData(false, Phase.playername, "M", "name=M")]
    [InlineData(true, Phase.inspection_fealtyup, "", "")]
    public void A_phase_report_carries_the_name_only_when_there_is_one(
        bool isNamed,
        Phase phase,
        string name,
        string fields
    )
    {
        using var game = isNamed ? GameDriver.StartTutorialAt(MainTutorial.Named) : GameDriver.Start(Account.New);
        TutorialDataProcess.Instance.NEXT_TutorialPhase = phase;

        game.Run(APIRequest.Instance.coTutorialSetData(name));

        var sent = game.Requests.Last("tutorial/setData");
        // Joins all the recorded fields, so an unexpected extra field fails the test just as a
        // missing name does.
        Assert.Equal(fields, string.Join(',', sent.Select(field => $"{field.Key}={field.Value}")));
        // The reported phase becomes the current one once the server has accepted it.
        Assert.Equal(phase, TutorialDataProcess.Instance.CUR_TutorialPhase);
    }

    /// <summary>
    /// Runs the two quest reads in phases other than their own, to show that the pending phase and
    /// not the choice of read decides which list is kept.
    /// </summary>
    [Fact]
    public void Only_a_quest_read_before_the_first_quest_takes_the_servers_list_and_only_a_later_one_the_summoned()
    {
        using var game = GameDriver.StartTutorialAt(MainTutorial.Summoned);
        var (api, tutorial, quests) = (APIRequest.Instance, TutorialDataProcess.Instance, QuestDataProcess.Instance);
        List<(int, int)> Listed() => [.. quests.getMainQuestList()!.Select(quest => (quest.quest_id, quest.player_id))];
        var served = game.FromServer(player =>
            player.Quests.ListOf("main").Select(quest => (quest.quest_id, quest.player_id)).ToList()
        );
        List<(int, int)> fixedList =
        [
            .. TutorialDataProcess.MainQuestList().Select(quest => (quest.quest_id, quest.player_id)),
        ];
        // Guards the test itself: if the two lists were equal, the checks below could not tell
        // which of them was taken.
        Assert.NotEqual(fixedList, served);
        var summoned = game.FromServer(player =>
            player.Roster.All.Where(unit => unit.unit_id is 3 or 4).Select(unit => unit.id).Order().ToList()
        );

        // The second quest's read, answered before the first quest: the server's list, no summoned units, and one
        // phase on.
        tutorial.SetTutorialGachaUnit([]);
        tutorial.NEXT_TutorialPhase = Phase.quest_first_scenario;
        game.Run(api.coTutorialGetData_QuestSecondScenario());
        Assert.Equal(served, Listed());
        Assert.Empty(tutorial.TutorialGachaUnit);
        // The read moves on by one from the phase that was set, and not to a fixed phase of its
        // own: from quest_first_scenario to quest_first_victory here, from quest_second_scenario
        // to quest_second_arrange below.
        Assert.Equal(Phase.quest_first_victory, tutorial.NEXT_TutorialPhase);

        // The first quest's read, answered later: the fixed list stands in for the server's.
        tutorial.SetTutorialGachaUnit([]);
        tutorial.NEXT_TutorialPhase = Phase.quest_second_scenario;
        game.Run(api.coTutorialGetData_QuestFirstScenario());
        Assert.Equal(fixedList, Listed());
        Assert.Empty(tutorial.TutorialGachaUnit);
        Assert.Equal(Phase.quest_second_arrange, tutorial.NEXT_TutorialPhase);

        // The second quest's read in its own phase: the fixed list, and the summoned units with it.
        tutorial.NEXT_TutorialPhase = Phase.quest_second_scenario;
        game.Run(api.coTutorialGetData_QuestSecondScenario());
        Assert.Equal(fixedList, Listed());
        // The list was empty until this read, so the units come from its answer. Both sides are
        // sorted because their order does not matter.
        Assert.Equal(summoned, tutorial.TutorialGachaUnit.Select(unit => unit.id).Order());
        Assert.Equal(Phase.quest_second_arrange, tutorial.NEXT_TutorialPhase);
    }

    [Fact]
    public void The_home_after_the_second_quest_tells_nothing_before_it_leads_to_the_units()
    {
        using var game = GameDriver.StartTutorialAt(MainTutorial.SecondQuestWon);
        var told = false;
        game.FollowTutorial(() =>
        {
            // Remembers any story seen on the way, since one that opened and closed before the
            // home appeared would be missed by a check at the end.
            told |= game.Story != null;
            return game.TutorialPhase == Phase.end_scenario && game.IsShowing<MyPageScreen>();
        });
        Assert.False(told, "The fragments were told of again at home.");
    }

    [Fact]
    public void The_summon_screen_still_shows_the_first_summon_after_it_but_no_longer_as_free()
    {
        using var game = GameDriver.StartTutorialAt(MainTutorial.FirstQuestWon);
        game.FollowTutorial(() => game.TutorialPhase == Phase.gacha_execute && game.IsShowing<GachaScreen>());
        Assert.True(game.Shows(SystemString.Get("word_free")));
        var tutorialGacha = TableManager.Instance.TutorialGachaId;
        Assert.Equal(tutorialGacha, game.WaitFor<GachaScreen>().selectGachaData?.id);

        // On the way home nothing is read again: the screen keeps the summon that it was given.
        game.FollowTutorial(() => game.TutorialPhase == Phase.quest_second_scenario && game.IsShowing<GachaScreen>());
        // The same summon is still selected, although the phase has moved on and the word for free
        // has gone from the screen.
        Assert.Equal(tutorialGacha, game.WaitFor<GachaScreen>().selectGachaData?.id);
        Assert.False(game.Shows(SystemString.Get("word_free")));
    }

    /// <summary>
    /// The battle's last scenes report their two phases once each: only a box's Retry sends one again. A box closed
    /// without it leaves the phase where it was, and the way home goes on through the waking scene all the same.
    /// </summary>
    [Theory]
    [InlineData(Errors.NotReady, "word_ok", Phase.talk_start, 1)]
    [InlineData(Errors.Internal, "word_retry", Phase.playername, 3)]
    public void The_opening_reports_its_end_once_and_goes_home_however_its_error_box_is_answered(
        int code,
        string answer,
        Phase reached,
        int reports
    )
    {
        using var game = GameDriver.Start(Account.New);
        game.FollowTutorial(() => game.TutorialPhase == Phase.talk_start && game.Story != null);
        var reported = game.Requests.FieldsOf("tutorial/getData").Count;
        game.Server.Faults.Refuse("tutorial/getData", code);
        game.FollowTutorial(() => game.Message != null);

        // Time passes with the box open, so a report repeated without the player's answer would be
        // counted below.
        game.Advance(3);
        game.TapText(SystemString.Get(answer));
        var toldAfter = false;
        game.FollowTutorial(() =>
        {
            toldAfter |= game.Story != null;
            return game.Screen == ScreenState.MyPage;
        });
        game.Advance(5);

        Assert.True(toldAfter, "No scene was played after the box.");
        // With Retry the three reports are the refused one, its repeat and the next phase's.
        // Without it the refused one stays alone, since the phase has not moved and the next scene
        // may not report ahead of it.
        Assert.Equal(
            (reached, reports, (string?)null),
            (game.TutorialPhase, game.Requests.FieldsOf("tutorial/getData").Count - reported, game.Message)
        );

        // Whatever was left unreported is played again on the next start, which still ends at the name.
        game.Relaunch();
        game.FollowTutorial(game.IsShowing<UIPopup_CreateNickname>);
        Assert.Equal(Phase.playername, game.TutorialPhase);
    }

    /// <summary>
    /// A wave's report goes out once: only its box's Retry sends it again. A box closed without it leaves the phase
    /// where it was, and the opening plays on to the home all the same; the next start plays it again from there.
    /// </summary>
    [Theory]
    [InlineData(Errors.NotReady, "word_ok", Phase.opening_point1, 1)]
    [InlineData(Errors.Internal, "word_retry", Phase.playername, 6)]
    public void A_wave_s_report_goes_out_once_and_the_opening_plays_on_however_its_error_box_is_answered(
        int code,
        string answer,
        Phase reached,
        int reports
    )
    {
        using var game = GameDriver.Start(Account.New);
        game.FollowTutorial(() => game.TutorialPhase == Phase.opening_point1 && game.Story != null);
        var reported = game.Requests.FieldsOf("tutorial/getData").Count;
        game.Server.Faults.Refuse("tutorial/getData", code);
        game.FollowTutorial(() => game.Message != null);

        // The box stays open for a while so that a wave repeating its report by itself would raise
        // the count.
        game.Advance(3);
        game.TapText(SystemString.Get(answer));
        game.FollowTutorial(() => game.Screen == ScreenState.MyPage);
        game.Advance(5);

        // With Retry the six reports are the refused one, its repeat and one for each of the four
        // later steps to playername.
        Assert.Equal(
            (reached, reports, (string?)null),
            (game.TutorialPhase, game.Requests.FieldsOf("tutorial/getData").Count - reported, game.Message)
        );

        // Tries the next start in both cases: the opening has to lead to the name again, whether
        // or not its phases were reported.
        game.Relaunch();
        game.FollowTutorial(game.IsShowing<UIPopup_CreateNickname>);
        Assert.Equal(Phase.playername, game.TutorialPhase);
    }

    /// <summary>
    /// Builds a small graph of two report states beside the running opening, which stands still in
    /// its story because Advance taps nothing.
    /// </summary>
    [Fact]
    public void A_report_state_sends_only_the_phase_being_played_and_moves_no_further_by_itself()
    {
        using var game = GameDriver.Start(Account.New);
        game.FollowTutorial(() => game.TutorialPhase == Phase.opening_point1 && game.Story != null);
        int Reports() => game.Requests.Paths.Count(path => path == "tutorial/getData");
        var before = Reports();
        var graph = new SceneObject("Reports")
            .Add(new StateGraph { GraphName = "Reports" })
            .AddState("later", new Tutorial_NextState(Phase.opening_point2))
            .AddState("now", new Tutorial_NextState(Phase.opening_point1));

        // The state for opening_point2 is ahead of the phase being played, so no report may go out
        // during this time.
        game.Advance(2);
        Assert.Equal(before, Reports());
        graph.MoveTo("now");
        game.Advance(2);

        // The phase is now the one that "later" waits for, yet the graph stays in "now" and
        // exactly one report was added: a state does not pass control on by itself.
        Assert.Equal(
            ("now", Phase.opening_point2, before + 1),
            (graph.CurrentState?.Name, game.TutorialPhase, Reports())
        );
    }

    [Fact]
    public void Opening_the_summon_screen_again_before_the_summon_still_leads_to_the_summon()
    {
        using var game = GameDriver.StartTutorialAt(MainTutorial.FirstQuestWon);
        game.FollowTutorial(() => game.TutorialPhase == Phase.gacha_execute && game.IsShowing<GachaScreen>());

        game.Go(ScreenState.Gacha);
        // Opening the screen a second time must not count as the summon, or the player would be
        // moved on without having made it.
        Assert.Equal(Phase.gacha_execute, game.TutorialPhase);

        game.FollowTutorial(() => game.TutorialPhase == Phase.quest_second_scenario);
        // Asks the server and not the client, which proves that the summon was really recorded
        // there.
        Assert.Equal(MainTutorial.Summoned, game.FromServer(player => player.Data.tutorial_status));
    }

    /// <summary>
    /// A summon list that failed is asked for again only when the player asks: by the box's retry, whose list the
    /// screen then shows, or on the way home and back to the summon, which the home button opens in this phase.
    /// </summary>
    [Theory]
    [InlineData("word_ok")]
    [InlineData("word_retry")]
    [InlineData("word_goto_title")]
    public void A_summon_list_that_failed_is_asked_for_again_when_the_player_asks(string answer)
    {
        using var game = GameDriver.StartTutorialAt(MainTutorial.FirstQuestWon);
        // A refusal's box has no retry; a lost reply's box offers it, or the title.
        if (answer == "word_ok")
            game.Server.Faults.Refuse("tutorial/getData", Errors.NotReady);
        else
            game.Server.Faults.DropReply("tutorial/getData");
        game.FollowTutorial(() => game.Message != null);
        Assert.Equal(Phase.gacha_scenario, game.TutorialPhase);
        // Includes the request that has just failed, so "asked" means no repeat and "asked + 1"
        // means one.
        var asked = game.Requests.FieldsOf("tutorial/getData").Count;

        game.TapText(SystemString.Get(answer));
        if (answer == "word_goto_title")
            game.PassTitle();
        else
        {
            game.Advance(5);
            Assert.Equal(answer == "word_retry" ? asked + 1 : asked, game.Requests.FieldsOf("tutorial/getData").Count);
        }
        if (answer == "word_ok")
        {
            // Closing the box leaves the player on the summon screen with its phase unchanged; the
            // home button is then the way to ask for the list again.
            Assert.Equal((Phase.gacha_scenario, true), (game.TutorialPhase, game.IsShowing<GachaScreen>()));
            game.Tap("btnMyPage");
        }

        // All three answers meet here: the list has to arrive and the summon has to go through,
        // whichever way was taken.
        game.FollowTutorial(() => game.TutorialPhase == Phase.gacha_execute && game.IsShowing<GachaScreen>());
        game.FollowTutorial(() => game.TutorialPhase == Phase.quest_second_scenario);
    }

    /// <summary>
    /// A report whose box has no retry leaves its phase where it was; where no tap leads on from there, the next start
    /// plays that phase again.
    /// </summary>
    [Fact]
    public void Every_report_can_be_lost_or_refused_once()
    {
        using var game = GameDriver.StartTutorialAt(MainTutorial.Named);
        // A value that differs from the phase at the start, so the first pass through the loop
        // arms the faults.
        var troubled = Phase.complete;
        HashSet<Phase> tried = [];
        while (!IsOver())
        {
            if (troubled != game.TutorialPhase)
            {
                troubled = game.TutorialPhase;
                // Faults left over from the phase before would otherwise hit this one, even if it
                // has already had its turn.
                game.Server.Faults.Clear();
                // Add returns false for a phase seen before, so a phase that comes round again
                // after a restart is given no new faults and the loop can end.
                if (tried.Add(troubled))
                {
                    // Both kinds of request are armed because a phase may use either: two lost
                    // replies for a write, one refusal for a read.
                    game.Server.Faults.DropReply("tutorial/setData", times: 2);
                    game.Server.Faults.Refuse("tutorial/getData", Errors.NotReady);
                }
            }
            game.FollowTutorial(() => game.Message != null || game.TutorialPhase != troubled);
            // The phase was passed without an error box, so the loop goes back to arm the next
            // one.
            if (game.Message == null)
                continue;
            // A refused read leaves the units as they were, and makes none up.
            var held = game.FromServer(player => player.Roster.All.Select(unit => (unit.id, unit.unit_id)).ToList());
            Assert.All(
                CharacterDataProcess.Instance.CharList.Values,
                unit => Assert.Contains((unit.Data.id, unit.Data.unit_id), held)
            );
            AnswerError(game);
            // Measured in real time, because the tutorial can set the time scale to 0 and a scaled
            // clock would then never reach the limit.
            var stalled = Time.RealElapsed + StallSeconds;
            game.FollowTutorial(() =>
                game.Message != null || game.TutorialPhase != troubled || Time.RealElapsed > stalled
            );
            // Neither a new box nor a new phase within the limit means that no tap leads on, and
            // the player's remaining way is to start the game again.
            if (game.Message == null && game.TutorialPhase == troubled)
                game.Relaunch();
        }
        AssertFinishes(game);
    }

    /// <summary>
    /// Each seed gives a fixed sequence of taps, so a failing run can be repeated exactly.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(7)]
    public void Stray_taps_and_the_back_key_never_strand_the_player(int seed)
    {
        using var game = GameDriver.Start(Account.New);
        var random = new Random(seed);
        // The limit of 500 rounds ends the loop even if the taps keep the tutorial from finishing;
        // AssertFinishes then has to get through from wherever they have led.
        for (var round = 0; round < 500 && !IsOver(); round++)
        {
            // The upper bounds are exclusive: x runs from -310 to 309 and y from -560 to 559. The
            // second tap stays between -560 and -401, so that one edge of the screen is hit far
            // more often.
            game.TapAt(random.Next(-310, 310), random.Next(-560, 560));
            game.TapAt(random.Next(-310, 310), random.Next(-560, -400));
            // Next(3) gives 0, 1 or 2, so the back key is pressed in about one round of three.
            if (random.Next(3) == 0)
                game.Back();
            // Lets the tutorial go on properly for 1.2 seconds between the stray taps, so that
            // they fall in many different phases.
            var glance = Time.RealElapsed + 1.2f;
            game.FollowTutorial(() => IsOver() || Time.RealElapsed > glance);
        }
        AssertFinishes(game);
    }

    /// <summary>
    /// Starts the staged opening by hand, since the opening that the game plays by itself leaves
    /// the movie out.
    /// </summary>
    [Fact]
    public void The_staged_opening_plays_through_its_movie_to_the_name()
    {
        using var game = GameDriver.Start(Account.New);
        game.WaitForStory();
        TutorialViews.StartStagedOpening(game);

        game.FollowTutorial(game.IsShowing<UIPopup_VideoPlayer>);
        // The battle manager's own object shows the movie, under the interface and seeing nothing else.
        var manager = BattleManager.Instance.Object;
        Assert.True(manager.Get<MoviePlayer>() is { IsPrepared: true, IsPlaying: true });
        Assert.NotNull(manager.Get<SoundSource>());
        var camera = manager.Get<Camera>()!;
        // One below the interface's depth puts the movie behind it, and the mask of the manager's
        // own layer keeps everything else out of the picture.
        Assert.Equal(
            (UIMainRoot.CameraDepth - 1, Layers.Mask(manager.Layer), CameraClear.Color, Color.Black, false),
            (camera.Depth, camera.LayerMask, camera.Clear, camera.Background, camera.Multisample)
        );
        Assert.Null(camera.Object.Get<PointerCamera>());
        game.Tap("CloseButton");

        game.FollowTutorial(game.IsShowing<UIPopup_CreateNickname>);
        Assert.False(game.IsShowing<MoviePlayer>());
        // The manager's object outlives the movie, so the camera, the sound source and the child
        // object added for it have to be removed one by one.
        Assert.Null(manager.Get<Camera>());
        Assert.Null(manager.Get<SoundSource>());
        Assert.DoesNotContain(manager.Children, child => child.Name == "Movie");
    }

    /// <summary>
    /// The staged waves report their phases once each as well: a box closed without Retry leaves the first wave's
    /// phase where it was, and the later waves, being past their own phases, send nothing more.
    /// </summary>
    [Theory]
    [InlineData(Errors.NotReady, "word_ok", Phase.opening_point1, 1)]
    [InlineData(Errors.Internal, "word_retry", Phase.download_phase, 5)]
    public void The_staged_waves_report_once_however_the_first_ones_error_box_is_answered(
        int code,
        string answer,
        Phase reached,
        int reports
    )
    {
        using var game = GameDriver.Start(Account.New);
        game.WaitForStory();
        var reported = game.Requests.FieldsOf("tutorial/getData").Count;
        // Armed before the staged opening begins, because its first wave sends the report that has
        // to fail.
        game.Server.Faults.Refuse("tutorial/getData", code);
        TutorialViews.StartStagedOpening(game);
        game.FollowTutorial(() => game.Message != null);

        game.Advance(3);
        game.TapText(SystemString.Get(answer));
        game.FollowTutorial(game.IsShowing<UIPopup_VideoPlayer>);

        // Play stops at the movie, one phase short of the name. With Retry that makes five
        // reports: the refused one, its repeat and three later steps.
        Assert.Equal(
            (reached, reports, (string?)null),
            (game.TutorialPhase, game.Requests.FieldsOf("tutorial/getData").Count - reported, game.Message)
        );
    }

    /// <summary>A battle's lost result offers no retry, only the way to the title.</summary>
    private static void AnswerError(GameDriver game)
    {
        // Takes the first answer that the open box offers, with Retry preferred because it loses
        // no progress. First throws if none of the three is shown, which fails the test at once.
        var answer = ((string[])["word_retry", "word_ok", "word_goto_title"]).First(key =>
            game.Shows(SystemString.Get(key))
        );
        game.TapText(SystemString.Get(answer));
        // This answer leaves the game at the title, which has to be passed before the tutorial can
        // be followed again.
        if (answer == "word_goto_title")
            game.PassTitle();
    }

    /// <summary>
    /// The common end of the tests that play on: whatever happened on the way, the player must own
    /// exactly what an undisturbed tutorial gives.
    /// </summary>
    private static void AssertFinishes(GameDriver game)
    {
        game.FollowTutorial(IsOver);
        // Goes on past the main tutorial until the added one stands at its first quest point,
        // which shows that the one hands over to the other.
        game.FollowTutorial(() => AddedTutorial.Main.CurrentState == "quest_point01");

        // Sorted because the roster's own order does not matter. A missing unit and a doubled one
        // both break the equality.
        Assert.Equal([2, 3, 4, 31], CharacterDataProcess.Instance.CharList.Values.Select(unit => unit.Base.id).Order());
        // The first two main quests are cleared once each and the third is listed but not yet won;
        // a victory counted twice would show as 2.
        Assert.Equal(
            [1, 1, 0],
            game.FromServer(player => player.Quests.ListOf("main")).Select(quest => quest.clear_count)
        );
        Assert.Equal(1, game.FacilityOf(3).Record.facility_level);
        Assert.Equal(0, game.Player.tutorial_status);
    }
}
