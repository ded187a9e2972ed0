namespace Orrisfall.Engine;

/// <summary>A state of a <see cref="StateGraph"/>. Its behaviours are called in order while it is current.</summary>
public sealed class GraphState(StateGraph graph, string name, StateBehaviour[] behaviours)
{
    public StateGraph Graph => graph;
    public string Name => name;
    public IReadOnlyList<StateBehaviour> Behaviours => behaviours;
    public bool IsCurrent => graph.CurrentState == this;

    public T? Get<T>()
        where T : StateBehaviour => behaviours.OfType<T>().FirstOrDefault();
}
