namespace Orrisfall.Tests;

public sealed class TutorialStateTests
{
    [Fact]
    public void A_clip_state_moves_on_in_its_first_frame_when_nothing_plays_and_only_once_in_the_graph_s_life()
    {
        using var engine = new HeadlessEngine();
        var graph = new SceneObject("Graph")
            .Add(new StateGraph { GraphName = "Pose" })
            .AddState("pose", new Graph_PlayAnimation("actor") { nextState = "rest" })
            .AddState("rest");

        engine.Step();
        Assert.Equal("rest", graph.CurrentState?.Name);

        graph.MoveTo("pose");
        engine.Advance(1);
        Assert.Equal("pose", graph.CurrentState?.Name);
    }
}
