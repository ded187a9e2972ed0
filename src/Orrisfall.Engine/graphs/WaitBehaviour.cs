namespace Orrisfall.Engine;

/// <summary>Moves its graph on after a time, and once a flag parameter is true.</summary>
public sealed class WaitBehaviour(string nextState) : StateBehaviour
{
    private float waited;

    /// <summary>On the scaled clock.</summary>
    public float Seconds { get; init; }

    /// <summary>Null to wait for the time alone.</summary>
    public string? Flag { get; init; }

    protected internal override void OnBegin() => waited = 0;

    protected internal override void OnUpdate()
    {
        if ((waited += Time.Delta) >= Seconds && (Flag == null || Graph.GetParameter<bool>(Flag)))
            Transition(nextState);
    }
}
