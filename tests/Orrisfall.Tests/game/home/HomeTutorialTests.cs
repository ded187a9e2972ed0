using Orrisfall.Server;
using Phase = Orrisfall.Game.TutorialDataProcess.Phase;

namespace Orrisfall.Tests;

public sealed class HomeTutorialTests
{
    [Theory]
    [InlineData(MainTutorial.Named, Phase.inspection_fealtyup, 400, 600)]
    [InlineData(MainTutorial.Inspected, Phase.facility_create, 300, 300)]
    public void The_hand_points_at_the_companion_s_bubble_from_below_on_the_left(
        int stored,
        Phase waiting,
        float windowWidth,
        float windowHeight
    )
    {
        using var game = GameDriver.StartTutorialAt(stored);

        game.FollowTutorial(() => game.TutorialPhase == waiting && Scenes.Find<TutorialHand>() != null);

        var hand = Scenes.Find<TutorialHand>()!;
        var turned = ((hand.Object.Euler.Z + 30) % 360 + 360) % 360;
        Assert.True(turned < 0.5f || turned > 359.5f, $"The hand is turned {hand.Object.Euler.Z}, not -30.");
        var bubble = WorldCharManager.Instance.WorldActorList[0].WorldFloatingIcon!.Footprint()!.Value;
        var fingertip = hand.Fingertip.XY();
        Assert.True(bubble.Contains(fingertip), $"The fingertip at {fingertip} misses the bubble {bubble}.");
        Assert.True(hand.Object.Position.X < bubble.Center.X && hand.Object.Position.Y < bubble.Center.Y);
        var window = UIStaticHeader.Instance!.TutorialWindow!.Value;
        Assert.Equal((windowWidth, windowHeight), (MathF.Round(window.Width), MathF.Round(window.Height)));
        // The square window of the proposal opens on the bubble itself.
        if (windowWidth == windowHeight)
            Assert.True(window.Contains(bubble.Center), $"The window {window} leaves out the bubble {bubble}.");

        // A tap where the hand points is the tap that the step waits for.
        game.FollowTutorial(() => game.TutorialPhase > waiting);
    }

    [Fact]
    public void A_refused_fealty_raise_is_reported_again_only_at_the_next_tap_where_the_hand_still_points()
    {
        using var game = GameDriver.StartTutorialAt(MainTutorial.Named);
        game.FollowTutorial(() =>
            game.TutorialPhase == Phase.inspection_fealtyup && Scenes.Find<TutorialHand>() != null
        );
        game.Server.Faults.Refuse("tutorial/setData", Errors.NotReady);
        int Reports() => game.Requests.Paths.Count(path => path == "tutorial/setData");
        var before = Reports();

        game.FollowTutorial(() => game.Message != null);
        game.TapText(SystemString.Get("word_ok"));
        game.Advance(3);

        Assert.Equal((before + 1, Phase.inspection_fealtyup), (Reports(), game.TutorialPhase));
        Assert.NotNull(UIStaticHeader.Instance!.TutorialWindow);
        game.FollowTutorial(() => game.TutorialPhase > Phase.inspection_fealtyup);
        Assert.Equal(before + 2, Reports());
    }

    /// <summary>
    /// A home event sends its report once. A box without a retry leaves the phase where it was, and the event goes on
    /// all the same, with its way on already shown; the next entry to the home plays the event again from that phase.
    /// </summary>
    [Theory]
    [InlineData(MainTutorial.Named, Phase.inspection_scenario, new MenuIndex[0])]
    [InlineData(MainTutorial.Inspected, Phase.facility_scenario, new MenuIndex[0])]
    [InlineData(MainTutorial.Built, Phase.quest_first_scenario, new[] { MenuIndex.quest })]
    [InlineData(MainTutorial.Summoned, Phase.quest_second_scenario, new[] { MenuIndex.quest })]
    [InlineData(MainTutorial.SecondQuestWon, Phase.fragment_detail, new[] { MenuIndex.unit })]
    public void A_refused_home_report_is_sent_once_and_the_event_goes_on_to_be_played_again_at_the_next_entry(
        int stored,
        Phase refused,
        MenuIndex[] open
    )
    {
        using var game = GameDriver.StartTutorialAt(stored);
        game.WaitUntil(() => game.TutorialPhase == refused);
        game.Server.Faults.Refuse("tutorial/getData", Errors.NotReady);
        int Reports() => game.Requests.Paths.Count(path => path == "tutorial/getData");
        var before = Reports();

        game.FollowTutorial(() => game.Message != null);
        game.TapText(SystemString.Get("word_ok"));
        game.Advance(5);
        game.FollowTutorial(() => Scenes.Find<TutorialHand>() != null);

        var header = UIStaticHeader.Instance!;
        Assert.Equal((before + 1, refused), (Reports(), game.TutorialPhase));
        Assert.Equal(open, Enum.GetValues<MenuIndex>().Where(menu => menu != MenuIndex.all && !header[menu].IsLocked));

        game.Relaunch();
        game.FollowTutorial(() => game.TutorialPhase > refused);
    }

    /// <summary>
    /// The way to the units reports two phases one after the other, and goes on to the second while the first one's
    /// box waits. Its Retry, taken late, moves nothing on a second time: the tutorial still comes to the farewell.
    /// </summary>
    [Fact]
    public void A_late_retry_of_the_way_to_the_units_passes_over_no_phase()
    {
        using var game = GameDriver.StartTutorialAt(MainTutorial.SecondQuestWon);
        game.Server.Faults.Refuse("tutorial/getData", Errors.Internal);
        game.Relaunch();
        game.WaitUntil(() => game.Message != null);

        game.Advance(3);
        game.TapText(SystemString.Get("word_retry"));
        game.Advance(5);

        Assert.Equal(Phase.end_scenario, game.TutorialPhase);
        game.FollowTutorial(() => game.TutorialPhase == Phase.complete);
    }

    /// <summary>
    /// The farewell's reports follow one another only while each has been taken: after a first one refused and not
    /// retried the others wait, and the farewell is played again. Either way the server hears the tutorial's end once,
    /// and the home is left at it with no box.
    /// </summary>
    [Theory]
    [InlineData(Errors.NotReady, "word_ok", true)]
    [InlineData(Errors.Internal, "word_retry", false)]
    public void A_refused_farewell_report_holds_back_the_last_ones_until_it_is_taken(
        int code,
        string answer,
        bool playedAgain
    )
    {
        using var game = GameDriver.StartTutorialAt(MainTutorial.SecondQuestWon);
        game.FollowTutorial(() => game.TutorialPhase == Phase.end_scenario && game.Story != null);
        game.Server.Faults.Refuse("tutorial/getData", code);
        int Ends() => game.Requests.Paths.Count(path => path == "tutorial/setData");
        var before = Ends();

        game.FollowTutorial(() => game.Message != null);
        game.Advance(3);
        game.TapText(SystemString.Get(answer));
        var told = false;
        game.FollowTutorial(() =>
        {
            told |= game.Story != null;
            return game.TutorialPhase == Phase.complete;
        });
        game.WaitFor<MyPageScreen>();
        game.Advance(5);

        Assert.Equal((playedAgain, before + 1, (string?)null), (told, Ends(), game.Message));
    }

    /// <summary>
    /// A home event waits only for the first attempt of its report: while the box of a failure waits for its answer the
    /// event goes on, and a late Retry then moves the tutorial on from the phase that failed.
    /// </summary>
    [Theory]
    [InlineData(MainTutorial.Named, Phase.inspection_scenario)]
    [InlineData(MainTutorial.Inspected, Phase.facility_scenario)]
    [InlineData(MainTutorial.SecondQuestWon, Phase.fragment_scenario)]
    public void A_home_event_goes_on_while_the_box_of_a_failed_report_waits_and_a_late_retry_moves_it_on(
        int stored,
        Phase failed
    )
    {
        using var game = GameDriver.StartTutorialAt(stored);
        game.Server.Faults.Refuse("tutorial/getData", Errors.Internal);
        game.Relaunch();
        game.FollowTutorial(() => game.Message != null);
        Assert.Equal(failed, game.TutorialPhase);

        game.Advance(3);
        Assert.NotNull(game.Message);
        Assert.True(game.Story != null || Scenes.Find<TutorialHand>() != null, "The event waits for the box.");

        // A story that the event has gone on to stands over the box until it has been read.
        if (game.Story != null)
            game.ReadStory();
        game.TapText(SystemString.Get("word_retry"));
        game.FollowTutorial(() => game.TutorialPhase > failed + 1);
    }

    /// <summary>The home after the deck step reads the summoned once, and leads on to the quests however that ends.</summary>
    [Fact]
    public void A_refused_read_of_the_summoned_is_sent_once_and_still_leads_to_the_quests()
    {
        using var game = GameDriver.StartTutorialAt(MainTutorial.Arranged);
        game.Server.Faults.Refuse("tutorial/index", Errors.NotReady);
        int Reads() => game.Requests.Paths.Count(path => path == "tutorial/index");
        var before = Reads();

        game.Relaunch();
        game.WaitUntil(() => game.Message != null);
        game.TapText(SystemString.Get("word_ok"));
        game.WaitUntil(() => game.Screen == ScreenState.QuestAreaSelect);
        game.Advance(5);

        Assert.Equal((before + 1, Phase.quest_second_victory), (Reads(), game.TutorialPhase));
        game.FollowTutorial(() => game.TutorialPhase > Phase.quest_second_victory);
    }

    [Fact]
    public void The_hand_stays_on_the_companion_while_it_tells_its_proposal_and_goes_when_the_tale_ends()
    {
        using var game = GameDriver.StartTutorialAt(MainTutorial.Inspected);
        game.FollowTutorial(() => game.TutorialPhase > Phase.facility_create);

        game.WaitForStory();
        game.Advance(0.5f);
        Assert.NotNull(game.Story);
        Assert.NotNull(Scenes.Find<TutorialHand>());

        game.ReadStory();
        game.WaitUntil(() => game.Story == null);
        Assert.Null(Scenes.Find<TutorialHand>());
    }

    [Fact]
    public void After_the_second_quest_the_unit_menu_alone_opens_before_the_hand_shows_the_way_to_it()
    {
        using var game = GameDriver.StartTutorialAt(MainTutorial.SecondQuestWon);
        game.FollowTutorial(() => game.TutorialPhase == Phase.fragment_detail && game.IsShowing<MyPageScreen>());

        var header = UIStaticHeader.Instance!;
        Assert.Null(header.TutorialWindow);
        Assert.Equal(
            [MenuIndex.unit],
            Enum.GetValues<MenuIndex>().Where(menu => menu != MenuIndex.all && !header[menu].IsLocked)
        );
    }

    [Fact]
    public void The_rocks_under_the_continent_rise_with_it_and_bob_each_at_a_pace_of_its_own()
    {
        using var game = GameDriver.StartTutorialAt(MainTutorial.Named);
        static SceneObject? Land() => ScreenManager.Instance.Get<MyPageScreen>()?.MyPageObj;

        game.WaitUntil(() => Land()?.LocalPosition.Y is > -500 and < -100);

        var rocks = Land()!.Tree().Select(each => each.Get<MyPage_Phase01_Move>()).Single(move => move != null)!;
        Assert.Equal(25, rocks.updowns.Length);
        var paces = rocks.updowns.Select(player => player[MyPage_Phase01_Move.ClipName]!.Speed).ToList();
        Assert.All(paces, pace => Assert.InRange(pace, 0.25f, 0.6f));
        Assert.Equal(paces.Count, paces.Distinct().Count());
        var (land, rests) = (Land()!.Position.Y, rocks.updowns.Select(player => player.Object.Position.Y).ToList());
        game.Advance(1);
        var risen = Land()!.Position.Y - land;
        Assert.True(risen > 10, $"The land rose only {risen}.");
        Assert.All(
            rocks.updowns.Zip(rests),
            pair => Assert.InRange(pair.First.Object.Position.Y - pair.Second, risen - 1, risen + 1)
        );
        Assert.All(rocks.updowns, player => Assert.True(player[MyPage_Phase01_Move.ClipName]!.IsPlaying));
    }

    [Fact]
    public void The_first_facility_s_result_is_pointed_at_from_above_through_a_window_around_its_ok()
    {
        using var game = GameDriver.StartTutorialAt(MainTutorial.Inspected);

        game.FollowTutorial(() => game.IsShowing<UIPopup_FacilityEvent>() && Scenes.Find<TutorialHand>() != null);

        var hand = Scenes.Find<TutorialHand>()!;
        var ok = Scenes
            .Find<UIPopup_FacilityEvent>()!
            .Object.Tree()
            .First(each => each.Name == "btnOk")
            .Require<Widget>()
            .WorldRect;
        var turned = ((hand.Object.Euler.Z + 180) % 360 + 360) % 360;
        Assert.True(turned < 0.5f || turned > 359.5f, $"The hand is turned {hand.Object.Euler.Z}, not -180.");
        var window = UIStaticHeader.Instance!.TutorialWindow!.Value;
        Assert.Equal((300f, 200f), (MathF.Round(window.Width), MathF.Round(window.Height)));
        var centre = UIStaticHeader.Instance.Object.InverseTransformPoint(new Vector3(window.Center, 0));
        Assert.Equal((149.6f, -272.6f), (MathF.Round(centre.X, 1), MathF.Round(centre.Y, 1)));
        Assert.True(window.Contains(ok.Center) && hand.Object.Position.Y > ok.Center.Y);
        game.FollowTutorial(() => !game.IsShowing<UIPopup_FacilityEvent>());
    }

    /// <summary>The home unit widget reaches the companion's proposal through the same handler as a tap on it.</summary>
    [Fact]
    public void A_proposal_handled_while_the_first_facility_is_awaited_takes_the_tutorial_s_own_step()
    {
        using var game = GameDriver.StartTutorialAt(MainTutorial.Inspected);
        game.FollowTutorial(() => game.TutorialPhase == Phase.facility_create && Scenes.Find<TutorialHand>() != null);
        var served = game.Requests.Paths.Count;

        ScreenManager.Instance.Get<MyPageScreen>()!.OnActorRequest(WorldCharManager.Instance.WorldActorList[0]);
        game.WaitUntil(() => game.TutorialPhase > Phase.facility_create);

        Assert.Contains("tutorial/setData", game.Requests.Paths.Skip(served));
        Assert.DoesNotContain("unit/acceptProposal", game.Requests.Paths.Skip(served));
    }

    /// <summary>The arrival opens the caption without its timer; only a caption that is set closes by itself.</summary>
    [Fact]
    public void The_new_continent_s_caption_at_the_arrival_stays_and_only_a_set_one_goes_by_itself()
    {
        using var game = GameDriver.StartTutorialAt(MainTutorial.Named);
        UIPopup_AppearContinent? Caption() =>
            UIPopupManager.Instance.GetPopup<UIPopup_AppearContinent>(PopupType.AppearContinent);
        game.WaitUntil(() => Caption() != null);

        game.Advance(6);
        var caption = Caption();
        Assert.NotNull(caption);
        caption.Set();
        game.Advance(4);
        Assert.NotNull(Caption());
        game.Advance(1);
        Assert.Null(Caption());
    }
}
