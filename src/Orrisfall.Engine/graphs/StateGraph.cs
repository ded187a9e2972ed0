namespace Orrisfall.Engine;

/// <summary>
/// Named states of which one is current, and parameters that they share with the code around them. A subclass adds
/// its states in <see cref="Component.Assemble"/>; the graph plays from the first one as of its first frame.
/// </summary>
public class StateGraph : Component
{
    private static readonly List<StateGraph> live = [];

    private readonly OrderedDictionary<string, GraphState> states = [];
    private readonly Dictionary<string, object?> parameters = [];
    private GraphState? pending;
    private bool isCallingBehaviours;

    public string GraphName { get; init; } = "";

    /// <summary>Null while the graph is stopped.</summary>
    public GraphState? CurrentState { get; private set; }

    /// <summary>The newest enabled graph of that name.</summary>
    public static StateGraph? Find(string graphName) => live.FindLast(graph => graph.GraphName == graphName);

    public StateGraph AddState(string name, params StateBehaviour[] behaviours)
    {
        var state = new GraphState(this, name, behaviours);
        states.Add(name, state);
        foreach (var behaviour in behaviours)
            behaviour.State = state;
        return this;
    }

    public GraphState? FindState(string name) => states.GetValueOrDefault(name);

    public void SetParameter(string name, object? value) => parameters[name] = value;

    /// <summary>The type's default when the parameter is unset or holds something else.</summary>
    public T? GetParameter<T>(string name) => parameters.GetValueOrDefault(name) is T value ? value : default;

    /// <summary>Plays from the first state, leaving the current one.</summary>
    public void Play()
    {
        if (states.Count > 0)
            MoveTo(states.GetAt(0).Key);
    }

    public void Stop()
    {
        pending = null;
        LeaveCurrent();
    }

    /// <summary>Changes state at once or, when asked from a behaviour's callback, as soon as the state's callbacks return.</summary>
    public void MoveTo(string stateName)
    {
        pending = FindState(stateName) ?? throw new ArgumentException($"{GraphName} has no state \"{stateName}\".");
        if (!isCallingBehaviours)
            EnterPending();
    }

    protected override void OnEnable() => live.Add(this);

    protected override void OnDisable()
    {
        live.Remove(this);
        Stop();
    }

    protected override void OnFirstFrame()
    {
        if (CurrentState == null)
            Play();
    }

    protected override void OnUpdate()
    {
        Call(CurrentState, static behaviour => behaviour.OnUpdate());
        EnterPending();
    }

    protected override void OnLateUpdate()
    {
        Call(CurrentState, static behaviour => behaviour.OnLateUpdate());
        EnterPending();
    }

    private void EnterPending()
    {
        while (pending is { } next)
        {
            pending = null;
            LeaveCurrent();
            CurrentState = next;
            Call(next, static behaviour => behaviour.OnBegin());
        }
    }

    private void LeaveCurrent()
    {
        var left = CurrentState;
        CurrentState = null;
        Call(left, static behaviour => behaviour.End());
    }

    private void Call(GraphState? state, Action<StateBehaviour> callback)
    {
        var (wasCalling, current) = (isCallingBehaviours, CurrentState);
        isCallingBehaviours = true;
        try
        {
            // A behaviour may stop the graph, and the state's other behaviours have then ended.
            foreach (var behaviour in state?.Behaviours ?? [])
                if (CurrentState == current)
                    callback(behaviour);
        }
        finally
        {
            isCallingBehaviours = wasCalling;
        }
    }
}
