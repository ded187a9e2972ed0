/*
 * Checks tutorial states by putting them into small state graphs and looking at where the graph
 * goes. A test moves the graph to a state and runs frames; a state that finds no branch leaves the
 * graph where it is, so its own name is the expected answer. The first test needs only the engine,
 * while the others need a full game for progress, screens and requests.
 */
namespace Orrisfall.Tests;

public sealed class TutorialStateTests
{
    [Fact]
    public void A_clip_state_moves_on_in_its_first_frame_when_nothing_plays_and_only_once_in_the_graph_s_life()
    {
        using var engine = new HeadlessEngine();
        // The graph's object has no actor with a clip, so there is nothing to wait for and the
        // state moves on at once.
        var graph = new SceneObject("Graph")
            .Add(new StateGraph { GraphName = "Pose" })
            .AddState("pose", new Graph_PlayAnimation("actor") { nextState = "rest" })
            .AddState("rest");

        engine.Step();
        Assert.Equal("rest", graph.CurrentState?.Name);

        // On the second visit the state has already moved on once, so even a full second leaves
        // the graph in it.
        graph.MoveTo("pose");
        engine.Advance(1);
        Assert.Equal("pose", graph.CurrentState?.Name);
    }

    [Fact]
    public void The_lesson_selector_branches_only_to_the_five_lessons_and_the_screen_selector_stays_on_a_third_screen()
    {
        using var game = GameDriver.Start(Dev.Account.Veteran);
        var graph = new SceneObject("Graph")
            .Add(new StateGraph { GraphName = "Branches" })
            .AddState("rest")
            .AddState("lessons", new AddTutorial_Selector("1", "2", "3", "4", "5"))
            .AddState(
                "home or any",
                new AddTutorial_ScreenSelecter
                {
                    Branch_A = ScreenState.MyPage,
                    BranchStateA = "A",
                    BranchStateB = "B",
                }
            )
            .AddState(
                "summon or any",
                new AddTutorial_ScreenSelecter
                {
                    Branch_A = ScreenState.Gacha,
                    BranchStateA = "A",
                    BranchStateB = "B",
                }
            )
            .AddState(
                "summon or none named",
                new AddTutorial_ScreenSelecter
                {
                    Branch_A = ScreenState.Gacha,
                    Branch_B = ScreenState.Total,
                    BranchStateA = "A",
                    BranchStateB = "B",
                }
            )
            .AddState(
                "summon or arena",
                new AddTutorial_ScreenSelecter
                {
                    Branch_A = ScreenState.Gacha,
                    Branch_B = ScreenState.Pvp,
                    BranchStateA = "A",
                    BranchStateB = "B",
                }
            );
        // The branch targets must exist as states too, or the graph would have nowhere to go.
        foreach (var name in (string[])["1", "2", "3", "4", "5", "A", "B"])
            graph.AddState(name);

        // One frame is enough for a selector to decide, and the name tells which branch it took.
        string After(string state)
        {
            graph.MoveTo(state);
            game.Step();
            return graph.CurrentState!.Name;
        }

        (int[] Done, string Branch)[] progress =
        [
            ([0, 0, 0, 0, 0, 0], "1"),
            ([1, 1, 0, 0, 0, 0], "3"),
            ([1, 1, 1, 1, 0, 1], "5"),
            ([1, 1, 1, 1, 1, 0], "lessons"),
            ([1, 1, 1, 1, 1, 1], "lessons"),
        ];
        foreach (var (done, branch) in progress)
        {
            TutorialDataProcess.Instance.SetAddTutorialValue(
                new()
                {
                    tutorial_value1 = done[0],
                    tutorial_value2 = done[1],
                    tutorial_value3 = done[2],
                    tutorial_value4 = done[3],
                    tutorial_value5 = done[4],
                    tutorial_value6 = done[5],
                }
            );
            // The branch is the first lesson whose value is 0: with 1, 1, 0 it is "3". The sixth
            // value has no branch, so with five lessons done the graph stays in "lessons" whatever
            // the sixth says.
            Assert.Equal(branch, After("lessons"));
        }

        Assert.Equal(ScreenState.MyPage, ScreenManager.Instance.GetLastkScreen());
        // The last screen is MyPage. It matches Branch_A only in the first state. A Branch_B left
        // unset, or set to Total, takes any other screen and gives B, while Pvp names a screen
        // that does not match, so that graph stays.
        Assert.Equal(
            ["A", "B", "B", "summon or arena"],
            (string[])
                [After("home or any"), After("summon or any"), After("summon or none named"), After("summon or arena")]
        );
    }

    [Fact]
    public void The_last_lessons_end_leads_home_when_the_options_are_closed_by_their_button_or_the_back_key()
    {
        using var game = GameDriver.Start(Dev.Account.Veteran);
        // Counts reads of the home data, which serve here as the sign of being led home.
        int HomeReads() => game.Requests.Paths.Count(path => path == "home/index");

        // Closed by other means, as the continue code's button does, the options lead nowhere.
        (string Way, Action<UIPopup_Config> Close, bool LeadsHome)[] ways =
        [
            ("button", _ => game.Tap("btnClose"), true),
            ("back key", _ => game.Back(), true),
            ("otherwise", options => options.ClosePopup(), false),
        ];
        foreach (var (way, close, leadsHome) in ways)
        {
            new SceneObject("Graph")
                .Add(new StateGraph { GraphName = "End" })
                .AddState("end", new AddTutorial_EndTutorial())
                .MoveTo("end");
            game.Settle();
            game.Tap("btnYes");
            var options = game.WaitFor<UIPopup_Config>();
            // Counted only once the options are open, so that earlier reads of the home data do
            // not matter. Closing must then add exactly one read, or none when the options are
            // closed by other means.
            var before = HomeReads();
            close(options);
            game.Advance(4);
            game.Settle();
            Assert.True(HomeReads() == (leadsHome ? before + 1 : before), way);
        }
    }
}
