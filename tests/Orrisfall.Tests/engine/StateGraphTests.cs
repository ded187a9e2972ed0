/*
 * Tests state graphs, whose states hold behaviours that begin and end together and may ask for a
 * move to another state. Probe notes its beginning as "+name" and its end as "-name" in the shared
 * calls list, so the list shows the order in which states are entered and left. A probe with a
 * link asks for the move as it begins; Follow asks for it from outside.
 */
namespace Orrisfall.Tests;

public sealed class StateGraphTests
{
    private readonly List<string> calls = [];

    [Fact]
    public void A_graph_follows_links_after_all_of_a_states_behaviours_and_waits_for_time_and_flags()
    {
        using var engine = new HeadlessEngine();
        var graph = new SceneObject("Graph")
            .Add(new StateGraph { GraphName = "Tour" })
            .AddState("start", new Probe(calls, "a", "wait"), new Probe(calls, "b"))
            .AddState("wait", new WaitBehaviour("end") { Seconds = 1, Flag = "isReady" })
            .AddState("end", new Probe(calls, "c"));

        engine.Advance(2);
        // The first probe asks to move on while it begins, yet the second still begins before
        // either ends: the move waits for the whole state.
        Assert.Equal(["+a", "+b", "-a", "-b"], calls);
        // Two seconds are more than the one asked for, so the missing flag alone holds the graph
        // here.
        Assert.Equal("wait", StateGraph.Find("Tour")?.CurrentState?.Name);

        graph.SetParameter("isReady", true);
        engine.Step();
        Assert.Equal("end", graph.CurrentState?.Name);

        graph.Object.DestroyNow();
        // Destroying the object ends the state it was in, and its name can no longer be looked up.
        Assert.Equal("-c", calls[^1]);
        Assert.Null(StateGraph.Find("Tour"));
    }

    [Fact]
    public void Only_the_current_state_moves_the_graph_and_playing_starts_it_over()
    {
        using var engine = new HeadlessEngine();
        var (first, second) = (new Probe(calls, "a"), new Probe(calls, "b"));
        var graph = new SceneObject("Graph").Add<StateGraph>().AddState("first", first).AddState("second", second);
        engine.Step();

        // The second state is not current, so this request has no effect and leaves no trace in
        // the calls.
        second.Follow("first");
        first.Follow("second");
        graph.Stop();
        // Stop ends the second state, and Play begins again at the first one added rather than
        // where the graph stood.
        graph.Play();

        Assert.Equal(["+a", "-a", "+b", "-b", "+a"], calls);
    }

    private sealed class Probe(List<string> calls, string name, string? link = null) : StateBehaviour
    {
        public void Follow(string state) => Transition(state);

        /// <summary>
        /// A null link asks for nothing, and does not cancel a move that another behaviour of the
        /// state has asked for.
        /// </summary>
        protected internal override void OnBegin()
        {
            calls.Add("+" + name);
            Transition(link);
        }

        protected override void OnEnd() => calls.Add("-" + name);
    }
}
