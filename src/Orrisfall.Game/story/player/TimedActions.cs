namespace Orrisfall.Game;

/// <summary>The animations of a story scene: each is a function of its progress, from 0 to 1.</summary>
internal sealed class TimedActions
{
    private readonly List<ActionData> runningActions = [];

    public bool IsRunning => runningActions.Count > 0;

    public void Start(float delay, float length, Action<float> function)
    {
        if (delay == 0 && length <= 0)
        {
            function(1);
            return;
        }
        if (delay == 0)
            function(0);
        runningActions.Add(new(length, function) { Current = -delay });
    }

    public void Advance(float seconds)
    {
        foreach (var action in runningActions)
            if ((action.Current += seconds) >= 0)
                action.Function(action.IsOver ? 1 : action.Current / action.Length);
        runningActions.RemoveAll(action => action.IsOver);
    }

    /// <summary>Ends every action in its end state.</summary>
    public void FinishAll()
    {
        // An end state may start a further action, which ends here as well.
        while (runningActions.Count > 0)
        {
            var action = runningActions[0];
            runningActions.RemoveAt(0);
            action.Function(1);
        }
    }

    private sealed record ActionData(float Length, Action<float> Function)
    {
        public float Current;

        public bool IsOver => Current >= Math.Max(Length, 0);
    }
}
