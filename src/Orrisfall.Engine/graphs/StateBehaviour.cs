namespace Orrisfall.Engine;

/// <summary>What a state does. It keeps its fields from one visit of the state to the next.</summary>
public abstract class StateBehaviour
{
    private readonly List<Routine> routines = [];

    public GraphState State { get; internal set; } = null!;

    protected StateGraph Graph => State.Graph;

    protected internal virtual void OnBegin() { }

    protected internal virtual void OnUpdate() { }

    protected internal virtual void OnLateUpdate() { }

    /// <summary>Runs however the state is left, also when the graph stops.</summary>
    protected virtual void OnEnd() { }

    /// <summary>Follows a link, the name of a state. Nothing happens if it is empty, or if this state is not current.</summary>
    protected void Transition(string? link)
    {
        if (!string.IsNullOrEmpty(link) && State.IsCurrent)
            Graph.MoveTo(link);
    }

    /// <summary>Starts a routine that ends, at the latest, when the state is left.</summary>
    protected void StartRoutine(IEnumerator body) => routines.Add(Graph.StartRoutine(body));

    internal void End()
    {
        Routine[] running = [.. routines];
        routines.Clear();
        foreach (var routine in running)
            routine.Stop();
        OnEnd();
    }
}
