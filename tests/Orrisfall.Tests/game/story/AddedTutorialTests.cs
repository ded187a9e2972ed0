/*
 * Drives the running game through the lessons that follow the main tutorial, and checks their
 * order, their reports to the server and what the player sees and can tap meanwhile. A test starts
 * a GameDriver, lets FollowTutorial act on what the tutorial points at until a condition holds,
 * then reads the graph's current state, the hand and the header's window. The tutorial and header
 * singletons are shared with the game, so they are read only after the driver has started. Tests
 * that need a later lesson or a special player change the server's player first and then relaunch,
 * so that the client starts from the changed progress. Five lessons run on one state graph;
 * accessories have a graph of their own.
 */
using Orrisfall.Server;
using static Orrisfall.Game.TutorialFlag;

namespace Orrisfall.Tests;

public sealed class AddedTutorialTests
{
    /// <summary>
    /// Read anew at each use, so a condition given to FollowTutorial sees the lesson change while
    /// the game runs. It is the number of the first lesson not done, and 0 when none is left.
    /// </summary>
    private static int Due => TutorialDataProcess.Instance.CurrentAddTutorialValue;

    [Fact]
    public void Each_lesson_leads_over_its_controls_once()
    {
        using var game = GameDriver.StartTutorialAt(MainTutorial.Finished);

        game.FollowTutorial(() => Due == AddedTutorials.Equipment);
        // The level is raised only once the accessory lesson is due, so the five before it run for
        // a player who has not reached it.
        game.OnServer(player => player.Experience.SetLevel(6));
        // The first home after the level that opens accessories only makes their lesson ready; the next begins it.
        game.Go(ScreenState.MyPage);
        game.Advance(2);
        Assert.Equal(EquipmentTutorialGraph.Waiting, AddedTutorial.Equipment.CurrentState);
        Assert.False(game.IsShowing<TutorialHand>());
        game.Go(ScreenState.MyPage);
        // Following stops at this message, which has to be declined before the home screen can be
        // waited for.
        game.FollowTutorial(() => game.Message == SystemString.Get("msg_request_sns_connect"));
        game.Tap("btnNo");
        game.WaitFor<MyPageScreen>();

        // One row for each lesson, in the order they are given, holding the flags of the controls
        // that its hand leads to.
        string[][] lessons =
        [
            [TutorialFlag.Quests, QuestPoint(1, 3), QuestStart],
            [Menu, TutorialFlag.Missions, MissionTab, MissionClaim],
            [Menu, Units, GradeUp],
            [Menu, Units, AutoEnhance, AutoEnhanceRun, UnitDetail],
            [Menu, Events],
            [Menu, Units, UnitAccessories, AutoEquip],
        ];
        // The rows are flattened and compared as one sequence, so a flag that is skipped, repeated
        // or out of order fails the test.
        Assert.Equal(lessons.SelectMany(flags => flags), game.FollowedFlags);
        Assert.DoesNotContain(game.Log.Lines, line => line.Contains("ends early"));
        // The second argument of Range is a count, not an end: starting from Quest, which is 1,
        // Equipment numbers end at Equipment itself. Each lesson is thus reported one time, in
        // order, with result 1.
        Assert.Equal(
            Enumerable.Range(AddedTutorials.Quest, AddedTutorials.Equipment).Select(type => ($"{type}", "1")),
            game.Requests.FieldsOf("tutorial/setProgress").Select(fields => (fields["type"], fields["result"]))
        );
        // The lessons' materials were read with the home; a report reads nothing after it. The mission lesson's goes
        // out with its claim, whose own reads follow.
        var paths = game.Requests.Paths;
        // Range(1, Count - 2) leaves out the first and last request, so that both at - 1 and at +
        // 1 exist. With 10 paths it gives 1 to 8.
        Assert.All(
            Enumerable
                .Range(1, paths.Count - 2)
                .Where(at => paths[at] == "tutorial/setProgress" && paths[at - 1] != "mission/getIncentive"),
            at => Assert.DoesNotContain(paths[at + 1], (string[])["player/getItemList", "player/getEquipmentList"])
        );
        // A fresh launch must find all the lessons done, so no hand appears even after the home
        // has had time to begin one.
        game.Relaunch();
        game.Advance(2);
        Assert.False(game.IsShowing<TutorialHand>());
    }

    [Fact]
    public void Each_lesson_graph_is_made_once_begins_on_its_first_frame_and_is_made_anew_only_once_destroyed()
    {
        using var game = GameDriver.Start(Dev.Account.Veteran);
        var tutorial = TutorialDataProcess.Instance;
        tutorial.SetAddTutorialValue(new() { tutorial_value1 = 0 });
        // Held is a function and not a value, because the graph it returns changes as the loop
        // below creates and destroys it.
        var lessons = (
            Create: (Action)tutorial.CreateAddTutorial,
            Held: (Func<StateGraph?>)(() => tutorial.addTutorialFSM),
            Name: AddedTutorialGraph.Name,
            First: "quest_point01"
        );
        var accessories = (
            Create: (Action)tutorial.CreateAddTutorialEquipment,
            Held: (Func<StateGraph?>)(() => tutorial.addTutorialFSMEquipment),
            Name: EquipmentTutorialGraph.Name,
            First: EquipmentTutorialGraph.Waiting
        );

        foreach (
            var (create, held, name, first) in (ValueTuple<Action, Func<StateGraph?>, string, string>[])
                [lessons, accessories]
        )
        {
            Assert.Null(held());
            create();
            var made = held();
            Assert.NotNull(made);
            Assert.Same(StateGraph.Find(name), made);
            // Creating the graph does not enter a state. That takes the frame stepped next, after
            // which the first state is current.
            Assert.Null(made.CurrentState);
            game.Step();
            Assert.Equal(first, made.CurrentState?.Name);

            // A graph that is only put away is still held, and no second one is made beside it.
            made.Object.SetActive(false);
            create();
            Assert.Same(made, held());
            // The search goes by graph name among the children of the same parent, so a second
            // graph made beside the inactive one would be counted and fail here.
            Assert.Single(made.Object.Parent!.Children, child => child.Get<StateGraph>()?.GraphName == name);
            made.Object.SetActive(true);

            made.Object.DestroyNow();
            // The destroyed graph is still referenced by made, which lets the next check tell the
            // new one from it. Find must then give the new graph too.
            create();
            Assert.NotSame(made, held());
            Assert.Same(StateGraph.Find(name), held());
        }
    }

    /// <summary>
    /// In "1,1,0,0,0,0" the first 0 is the third, so lesson 3 is due and is compulsory once the
    /// main tutorial is finished. In "1,1,1,1,1,0" lesson 6 is due, which sets the equipment flag
    /// instead, and only with accessories open. With everything done, or with no progress read, the
    /// due lesson is 0 and neither flag is set.
    /// </summary>
    [Theory]
    // Lessons done, whether accessories are open and the main tutorial finished: the due lesson and the two flags.
    [InlineData("1,1,0,0,0,0", true, true, 3, true, false)]
    [InlineData("1,1,0,0,0,0", true, false, 3, false, false)]
    [InlineData("1,1,1,1,1,1", true, true, 0, false, false)]
    [InlineData("1,1,1,1,1,0", false, true, 6, false, false)]
    [InlineData("1,1,1,1,1,0", true, true, 6, false, true)]
    [InlineData("1,1,1,1,1,0", true, false, 6, false, false)]
    [InlineData(null, true, true, 0, false, false)]
    [InlineData(null, true, false, 0, false, false)]
    public void The_due_lesson_is_the_first_not_done_and_is_offered_only_after_the_main_tutorial(
        string? done,
        bool accessoriesOpen,
        bool mainFinished,
        int due,
        bool compulsory,
        bool equipment
    )
    {
        // A player still in the main tutorial has not had the progress read yet.
        using var game =
            done == null ? GameDriver.StartTutorialAt(MainTutorial.Named)
            : accessoriesOpen ? GameDriver.Start(Dev.Account.Veteran)
            : GameDriver.Start(Dev.Account.Beginner);
        var tutorial = TutorialDataProcess.Instance;
        // Stays null when no progress is given, and then SetAddTutorialValue is not called at all,
        // which keeps the unread case apart from six zeros.
        var values = done?.Split(',').Select(int.Parse).ToArray();
        if (values != null)
            tutorial.SetAddTutorialValue(
                new()
                {
                    tutorial_value1 = values[0],
                    tutorial_value2 = values[1],
                    tutorial_value3 = values[2],
                    tutorial_value4 = values[3],
                    tutorial_value5 = values[4],
                    tutorial_value6 = values[5],
                }
            );
        // Set after the start, so it replaces the phase that the chosen account came with.
        tutorial.NEXT_TutorialPhase = mainFinished
            ? TutorialDataProcess.Phase.complete
            : TutorialDataProcess.Phase.quest_second_victory;

        Assert.Equal(
            (due, compulsory, equipment),
            (tutorial.CurrentAddTutorialValue, tutorial.isCompulsory, tutorial.isEquipment)
        );
        // Numbers just outside lessons 1 to 6 count as done, whatever the progress and even before
        // it is read.
        Assert.Equal(1, tutorial.GetAddTutorialValue(7));
        Assert.Equal(1, tutorial.GetAddTutorialValue(0));
    }

    [Fact]
    public void A_tutorial_button_is_the_first_tagged_control_whose_flag_answers_to_the_key()
    {
        using var game = GameDriver.Start(Dev.Account.Veteran);
        var header = UIStaticHeader.Instance!;
        var (keyed, open, untagged, unflagged) = (
            header[MenuIndex.shop].Button.Object,
            header[MenuIndex.gacha].Button.Object,
            header[MenuIndex.mission].Button.Object,
            header[MenuIndex.pvp].Button.Object
        );
        // One button has a flag with a key and the next a flag without one, which answers to any
        // key.
        keyed.Add(new TutorialFlag { key = "A" });
        open.Add(new TutorialFlag());
        Assert.Equal((TutorialFlag.Tag, TutorialFlag.Tag), (keyed.Tag, open.Tag));

        // Neither a flag whose control has lost the tag nor a tag without a flag is a tutorial button.
        untagged.Add(new TutorialFlag { key = "C" });
        // The tag is cleared after the flag is added, since adding a flag tags its control, as
        // checked above. In the other order the button would be tagged again.
        untagged.Tag = "";
        unflagged.Tag = TutorialFlag.Tag;

        var tutorial = TutorialDataProcess.Instance;
        // No flag has the key "B", so the keyless one answers. "A" would suit both, and the keyed
        // button wins because it comes first.
        Assert.Equal(open.Position, tutorial.GetTutorialButton("B"));
        Assert.Equal(keyed.Position, tutorial.GetTutorialButton("A"));
        open.Get<TutorialFlag>()!.RemoveNow();
        // With the keyless flag gone nothing answers to "C", as the only flag with that key sits
        // on an untagged control. Zero is the result for no button found.
        Assert.Equal(Vector3.Zero, tutorial.GetTutorialButton("C"));
    }

    /// <summary>
    /// The numbers in the state names are not their order: the auto-enhance lesson goes from
    /// point04 to point03. AutoEnhance - 1 finishes the lessons before it, so that it is the one
    /// due.
    /// </summary>
    [Theory]
    // Lessons done, the state that points at a header button, that button, and the state that the next screen begins.
    [InlineData(AddedTutorials.Quest, "mission_point02", "btnMainMission", "mission_point03")]
    [InlineData(AddedTutorials.AutoEnhance - 1, "autoenhance_point04", "btnMainUnit", "autoenhance_point03")]
    public void A_header_button_that_a_lesson_leads_to_puts_its_block_and_hand_away_as_it_is_tapped(
        int done,
        string pointing,
        string button,
        string next
    )
    {
        using var game = GameDriver.StartTutorialAt(MainTutorial.Finished);
        game.OnServer(player => player.FinishAddedTutorial(done));
        game.Relaunch();
        game.FollowTutorial(() => AddedTutorial.Main.CurrentState == pointing && game.IsShowing<TutorialHand>());
        Assert.NotNull(UIStaticHeader.Instance!.TutorialWindow);

        // The advance is kept short, so that the checks come before the opened screen puts up a
        // hand and window of its own.
        game.TapAndAdvance(button, 0.05f);
        Assert.False(game.IsShowing<TutorialHand>());
        Assert.Null(UIStaticHeader.Instance!.TutorialWindow);

        // The screen that it opens points at its own control.
        game.FollowTutorial(() => AddedTutorial.Main.CurrentState == next && game.IsShowing<TutorialHand>());
        Assert.NotNull(UIStaticHeader.Instance!.TutorialWindow);
    }

    [Fact]
    public void A_lesson_waits_for_a_player_whose_drag_only_ends_on_its_control()
    {
        using var game = GameDriver.StartTutorialAt(MainTutorial.Finished);
        game.FollowTutorial(game.IsShowing<TutorialHand>);

        // The press starts in the middle of the screen and only its release falls on the quest
        // control, so it must not count as a tap there.
        Input.QueuePress(Display.Size / 2);
        game.Advance(0.2f);
        Input.QueueRelease(Pointer.ScreenPointOf(Find(TutorialFlag.Quests)!.Require<Widget>())!.Value);
        // The wait is long, so a lesson that moved on by itself would also be caught.
        game.Advance(20);

        Assert.Equal("quest_point01", AddedTutorial.Main.CurrentState);
    }

    [Fact]
    public void A_lesson_left_for_another_screen_points_no_more_at_home_and_goes_on_when_its_control_is_used()
    {
        using var game = GameDriver.StartTutorialAt(MainTutorial.Finished);
        game.FollowTutorial(game.IsShowing<TutorialHand>);
        Assert.Equal("quest_point01", AddedTutorial.Main.CurrentState);

        game.Go(ScreenState.VipShop);
        game.Advance(20);
        game.Back();
        game.WaitFor<MyPageScreen>();
        game.Advance(2);
        // The state is kept but its hand and block are gone, so the home can be used freely.
        Assert.Equal("quest_point01", AddedTutorial.Main.CurrentState);
        Assert.False(game.IsShowing<TutorialHand>());
        Assert.Null(UIStaticHeader.Instance!.TutorialWindow);

        // The tap is made directly, as there is no hand to follow. It still moves the lesson on,
        // because the state goes on waiting for its control.
        game.Tap(Find(TutorialFlag.Quests)!);
        game.FollowTutorial(() => AddedTutorial.Main.CurrentState == "quest_point02" && game.IsShowing<TutorialHand>());
        Assert.DoesNotContain(game.Log.Lines, line => line.Contains("ends early"));
        Assert.Equal(AddedTutorials.Quest, Due);
    }

    [Fact]
    public void The_back_key_does_not_pass_a_lessons_block_which_would_then_cover_the_home_with_nothing_to_tap()
    {
        using var game = GameDriver.StartTutorialAt(MainTutorial.Finished);
        var header = UIStaticHeader.Instance!;
        // The window is waited for as well as the screen, so that the back key is pressed while
        // the block is really up.
        game.FollowTutorial(() => game.Screen == ScreenState.QuestAreaSelect && header.TutorialWindow != null);
        var pointedAt = AddedTutorial.Main.CurrentState;

        game.Back();
        game.Advance(2);

        Assert.Equal((ScreenState.QuestAreaSelect, pointedAt), (game.Screen, AddedTutorial.Main.CurrentState));
        // The lesson must also still be able to run to its end after the refused back press.
        game.FollowTutorial(() => Due != AddedTutorials.Quest);
    }

    /// <summary>
    /// Fixed seeds make the same taps come again on each run, so a failure can be repeated.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(7)]
    public void Stray_taps_and_the_back_key_never_strand_a_lesson(int seed)
    {
        using var game = GameDriver.StartTutorialAt(MainTutorial.Finished);
        var random = new Random(seed);
        for (var round = 0; round < 300 && Due != AddedTutorials.Equipment; round++)
        {
            // Next leaves out its upper bound, so x runs from -310 to 309 and y from -560 to 559.
            // The back key follows in about one round of three.
            game.TapAt(random.Next(-310, 310), random.Next(-560, 560));
            if (random.Next(3) == 0)
                game.Back();
            // Limits each stretch of following to about 1.2 seconds, so that stray taps fall in
            // the middle of lessons and a stuck one cannot hold the round. If 300 rounds are not
            // enough, the final check fails.
            var glance = Time.RealElapsed + 1.2f;
            game.FollowTutorial(() => Due == AddedTutorials.Equipment || Time.RealElapsed > glance);
        }
        Assert.Equal(AddedTutorials.Equipment, Due);
    }

    [Fact]
    public void A_quest_lesson_whose_fight_is_lost_is_done_and_the_home_begins_the_next()
    {
        using var game = GameDriver.StartTutorialAt(MainTutorial.Finished);
        game.FollowTutorial(() => AddedTutorial.Main.CurrentState == "quest_battle");

        game.EndQuestBattle(isVictory: false);
        game.Advance(1);
        // The lesson counts as done although the fight was lost, so the next is due even before
        // the player leaves the battle.
        Assert.Equal(AddedTutorials.Mission, Due);
        game.Tap("btnWithdrawal");
        game.Go(ScreenState.MyPage);

        game.FollowTutorial(() => AddedTutorial.Main.CurrentState == "mission_point02");
    }

    [Fact]
    public void A_lesson_left_halfway_is_not_begun_again_by_the_home()
    {
        using var game = GameDriver.StartTutorialAt(MainTutorial.Finished);
        game.FollowTutorial(() => AddedTutorial.Main.CurrentState == "quest_point02");

        game.Go(ScreenState.MyPage);
        game.Advance(2);

        // A restart by the home would show here as a return to quest_point01.
        Assert.Equal("quest_point02", AddedTutorial.Main.CurrentState);
    }

    [Fact]
    public void A_pointer_may_leave_out_its_hand_or_be_put_away_by_a_word_that_does_not_move_it_on()
    {
        using var game = GameDriver.Start(Dev.Account.Veteran);
        // With OnOff false no hand is shown, yet the state still holds the graph until Next is
        // called.
        var quiet = new AddTutorial_Pointer
        {
            PointKey = TutorialFlag.Quests,
            OnOff = false,
            NextState = "put away",
        };
        // With OffWhenEnd, a word other than the awaited one takes the hand away but leaves the
        // state current. Only "quest_screen_01" moves on to "rest".
        var putAway = new AddTutorial_Pointer
        {
            PointKey = TutorialFlag.Quests,
            WaitingEventName = "quest_screen_01",
            OffWhenEnd = true,
            NextState = "rest",
        };
        // No state is chosen by hand: the graph begins with the one added first.
        var graph = new SceneObject("Lesson")
            .Add(new StateGraph { GraphName = "Lesson" })
            .AddState("quiet", quiet)
            .AddState("put away", putAway)
            .AddState("rest");

        game.Advance(10);
        Assert.False(game.IsShowing<TutorialHand>());
        Assert.Equal("quiet", graph.CurrentState?.Name);
        quiet.Next("");
        game.Advance(1);
        Assert.True(game.IsShowing<TutorialHand>());

        putAway.Next("mission_screen_01");
        game.Advance(1);
        Assert.Equal("put away", graph.CurrentState?.Name);
        Assert.False(game.IsShowing<TutorialHand>());
        putAway.Next("quest_screen_01");
        game.Advance(0.1f);
        Assert.Equal("rest", graph.CurrentState?.Name);
    }

    [Fact]
    public void A_pointer_looks_for_its_control_with_touches_blocked_and_then_points_where_it_found_it_until_put_away()
    {
        using var game = GameDriver.Start(Dev.Account.Veteran);
        // No control answers to "later" yet, so the pointer keeps looking until the quest button
        // is given that key below.
        var pointer = new AddTutorial_Pointer
        {
            PointKey = "later",
            Size = new(120, 80),
            NextState = "rest",
        };
        var graph = new SceneObject("Lesson")
            .Add(new StateGraph { GraphName = "Lesson" })
            .AddState("point", pointer)
            .AddState("rest");
        var header = UIStaticHeader.Instance!;

        game.Advance(2);
        Assert.True(LoadingOverlay.IsInputBlocked);
        Assert.False(game.IsShowing<TutorialHand>());

        var quests = Find(TutorialFlag.Quests)!;
        quests.Require<TutorialFlag>().key = "later";
        game.Advance(0.2f);
        Assert.False(LoadingOverlay.IsInputBlocked);
        Assert.Same(quests, pointer.TriggerObject);
        Assert.Equal(quests.Position, Scenes.Find<TutorialHand>()?.Target);
        // The window is centred on the control, so its corner lies half the size away: 120 / 2 =
        // 60 across and 80 / 2 = 40 down.
        Assert.Equal(new Rect(quests.Position.X - 60, quests.Position.Y - 40, 120, 80), header.TutorialWindow);

        // Once found, the control is kept: the hand stays with it, also when the state is left without a word, and a
        // later visit points at it again at once.
        quests.Require<TutorialFlag>().key = TutorialFlag.Quests;
        game.Advance(1);
        Assert.True(game.IsShowing<TutorialHand>());
        graph.MoveTo("rest");
        game.Advance(0.1f);
        Assert.True(game.IsShowing<TutorialHand>());
        // Leaving the state kept the hand on screen, so it is put away first. Otherwise the check
        // after the return could pass on the old hand.
        TutorialDataProcess.Instance.StopPointing();
        graph.MoveTo("point");
        game.Advance(0.1f);
        Assert.True(game.IsShowing<TutorialHand>());

        pointer.HidePointer(true);
        game.Advance(0.1f);
        Assert.False(game.IsShowing<TutorialHand>());
        Assert.Null(header.TutorialWindow);
        // The button answers to the key again before the pointer is shown, so the hand returns
        // whether or not the control is looked up anew.
        quests.Require<TutorialFlag>().key = "later";
        pointer.HidePointer(false);
        game.Advance(0.1f);
        Assert.True(game.IsShowing<TutorialHand>());
        Assert.Equal("point", graph.CurrentState?.Name);
    }

    [Fact]
    public void A_window_that_reaches_past_the_screen_is_framed_where_it_is_on_the_screen()
    {
        using var game = GameDriver.Start();
        var header = UIStaticHeader.Instance!;
        var camera = UIMainRoot.Instance!.UICamera;
        // Window and frame are in world units and the display in pixels, so both are converted by
        // their corners before they are compared.
        Rect OnScreen(Rect world) =>
            Rect.FromCorners(
                camera.WorldToScreenPoint(new(world.Min, 0)).XY(),
                camera.WorldToScreenPoint(new(world.Max, 0)).XY()
            );
        var screen = new Rect(0, 0, Display.Width, Display.Height);

        // In the corner, as the quest button is, the window is as asked, but its frame keeps to the screen.
        var quests = header.SetBlockTutorialBG(true, default, 300, 300, TutorialFlag.Quests)!;
        Assert.Equal(Rect.Around(quests.Position.XY(), new(300, 300)), header.TutorialWindow);
        // The window keeps its full size and only the frame is cut. A window from -50 to 250
        // pixels across would have a frame from 0 to 250.
        var frame = OnScreen(header.TutorialFrame!.Value);
        var shown = OnScreen(header.TutorialWindow!.Value).Intersect(screen);
        // The distances between matching corners are added and held under a hundredth of a pixel,
        // which leaves room for rounding in the conversion.
        Assert.True(
            Vector2.Distance(frame.Min, shown.Min) + Vector2.Distance(frame.Max, shown.Max) < 0.01f,
            $"{frame} against {shown}"
        );

        // Wholly on the screen, the frame is the window's.
        header.SetTutorialBG(true, Vector3.Zero, 200, 120);
        Assert.Equal(header.TutorialWindow, header.TutorialFrame);
        header.SetBlockTutorialBG(false);
    }

    [Theory]
    [InlineData("btnOK")]
    [InlineData("back key")]
    public void The_mission_lesson_ends_when_its_claim_result_is_closed_and_a_back_press_does_not_hold_the_next_one(
        string close
    )
    {
        using var game = GameDriver.StartTutorialAt(MainTutorial.Finished);
        game.OnServer(player => player.FinishAddedTutorial(AddedTutorials.Quest));
        game.Relaunch();

        game.FollowTutorial(() => game.IsShowing<UIPopup_MissionGetAll>());
        game.Advance(1);
        Assert.Equal(MissionClaim, game.FollowedFlags[^1]);
        Assert.Equal("mission_reward", AddedTutorial.Main.CurrentState);
        // The next lesson is already due while the graph still rests on the claim's result:
        // progress moves with the report, not with the closing of the popup.
        Assert.Equal(AddedTutorials.GradeUp, Due);

        if (close == "btnOK")
            game.Tap("btnOK");
        else
            game.Back();
        game.Advance(1);
        Assert.False(game.IsShowing<UIPopup_MissionGetAll>());
        // Only the OK button sends the graph to rest. The back key closes the popup and leaves the
        // state where it was.
        Assert.Equal(close == "btnOK" ? AddedTutorialGraph.Resting : "mission_reward", AddedTutorial.Main.CurrentState);

        game.Go(ScreenState.MyPage);
        // The home begins the next lesson from either state, because the mission lesson is already
        // done. A lesson that is still due would not be begun again.
        game.FollowTutorial(() => AddedTutorial.Main.CurrentState == "gradeup_point02");
    }

    [Fact]
    public void The_mission_lesson_is_recorded_as_its_claim_is_sent_even_when_that_claim_is_refused()
    {
        using var game = GameDriver.StartTutorialAt(MainTutorial.Finished);
        game.OnServer(player => player.FinishAddedTutorial(AddedTutorials.Quest));
        game.Relaunch();
        game.FollowTutorial(() => AddedTutorial.Main.CurrentState == "mission_point04");

        // The refusal is set up before the tap, since the tap is what sends the claim.
        game.Server.Faults.Refuse("mission/getIncentive", Errors.NotReady);
        game.Tap("btnGetAll");
        Assert.NotNull(game.Message);
        // Both go out in the same frame, so the server may answer either first.
        Assert.Equal(
            ["mission/getIncentive", "tutorial/setProgress"],
            game.Requests.Paths.Where(path => path is "mission/getIncentive" or "tutorial/setProgress")
                .TakeLast(2)
                .Order()
        );
        // The graph moves on to the reward state with the claim sent, even though the server
        // refused it.
        Assert.Equal("mission_reward", AddedTutorial.Main.CurrentState);
    }

    [Theory]
    [InlineData(AddedTutorials.Quest)]
    [InlineData(AddedTutorials.Mission)]
    public void A_lesson_that_cannot_be_followed_is_reported_and_lets_the_player_go(int lesson)
    {
        using var game = GameDriver.StartTutorialAt(MainTutorial.Finished);
        game.OnServer(player =>
        {
            // Its quest is out of reach, and there is nothing to claim.
            player.Quests.ClearOnlyUpTo(12);
            foreach (var mission in player.Missions.Listed.Where(each => each.status == MissionStatus.Cleared))
                player.Missions.Claim(mission.mission_id);
            // Finishes the lessons before the tested one, so that it is due after the relaunch.
            // For Quest that is 0, meaning none.
            player.FinishAddedTutorial(lesson - 1);
        });
        game.Relaunch();
        // Announced before following starts, because the line is logged while FollowTutorial runs.
        game.Log.Expect("ends early");

        // A lesson that ends early still counts as done, so the due number passes it and the
        // player is not led into it again.
        game.FollowTutorial(() => Due > lesson);

        Assert.Contains(game.Log.Lines, line => line.Contains("ends early"));

        // Tapping through to the home shows that no block or input lock stayed behind.
        game.Tap("btnMyPage");
        game.WaitFor<MyPageScreen>();
    }
}
