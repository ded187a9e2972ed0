namespace Orrisfall.Game;

/// <summary>
/// Turns the frames' scaled time into logic steps of exactly 1/60 s, for the battle. It destroys itself, step count
/// and all, in the first frame in which nothing is registered.
/// </summary>
public sealed class CustomUpdateManager : MonoSingleton<CustomUpdateManager>
{
    public const int FramePerSecond = 60;
    public const float FrameSecond = 1f / FramePerSecond;

    /// <summary>The most steps that one frame runs. The rest of the backlog is kept for later frames.</summary>
    public const int MaxStackedFrames = 24;

    private float stackedTime;

    /// <summary>The steps run by this driver.</summary>
    public int CurrentFrame { get; private set; }

    /// <summary>
    /// Every registration until it is removed. One whose target was destroyed leaves the step list but stays here, and
    /// keeps the driver and its step count alive.
    /// </summary>
    private readonly Dictionary<Component, ManagedInstance> managedInstances = [];
    private readonly List<ManagedInstance> managedInstancesList = [];
    private readonly List<ManagedEnumerator> managedEnumeratorsList = [];
    private readonly List<ManagedInstance> dueInstances = [];
    private readonly List<ManagedEnumerator> dueEnumerators = [];

    /// <summary>Calls <paramref name="onUpdate"/> at each step in which the target is enabled. Replaces its earlier entry.</summary>
    public void Add(Component target, Action onUpdate)
    {
        Remove(target);
        managedInstancesList.Add(managedInstances[target] = new ManagedInstance(target, onUpdate));
    }

    public void Remove(Component target)
    {
        if (managedInstances.Remove(target, out var entry))
            managedInstancesList.Remove(entry);
    }

    /// <summary>Advances it now and then once a step. Nested enumerators run in its place; any other value waits one step.</summary>
    public void StartEnumerator(IEnumerator enumerator)
    {
        var managed = new ManagedEnumerator(enumerator);
        if (managed.Advance())
            managedEnumeratorsList.Add(managed);
    }

    /// <summary>Takes it off the list. A step already under way still advances it, as it walks what it began with.</summary>
    public bool StopEnumerator(IEnumerator enumerator) =>
        managedEnumeratorsList.Find(managed => managed.Source == enumerator) is { } found
        && managedEnumeratorsList.Remove(found);

    protected override void OnUpdate()
    {
        if (managedInstances.Count == 0 && managedEnumeratorsList.Count == 0)
        {
            // At once, or something registered later in this frame would be destroyed with it.
            Object.DestroyNow();
            return;
        }
        stackedTime += Time.Delta;
        for (var steps = 0; steps < MaxStackedFrames && stackedTime >= FrameSecond; steps++)
        {
            RunStep();
            CurrentFrame++;
            stackedTime -= FrameSecond;
        }
    }

    /// <summary>Walks copies, so that what is added during a step first runs in the next.</summary>
    private void RunStep()
    {
        managedInstancesList.RemoveAll(static entry => entry.Target.IsDestroyed);
        Copy(managedInstancesList, dueInstances);
        foreach (var entry in dueInstances)
            if (entry.Target.IsActiveAndEnabled)
                entry.OnUpdate();

        Copy(managedEnumeratorsList, dueEnumerators);
        foreach (var managed in dueEnumerators)
            if (!managed.Advance())
                managedEnumeratorsList.Remove(managed);
    }

    private static void Copy<T>(List<T> from, List<T> to)
    {
        to.Clear();
        to.AddRange(from);
    }

    private sealed record ManagedInstance(Component Target, Action OnUpdate);

    private sealed class ManagedEnumerator(IEnumerator source)
    {
        private readonly Stack<IEnumerator> nesting = new([source]);

        public IEnumerator Source => source;

        /// <summary>False once it has finished. Entering or leaving a nested enumerator costs no step.</summary>
        public bool Advance()
        {
            while (nesting.TryPeek(out var innermost))
            {
                if (!innermost.MoveNext())
                    nesting.Pop();
                else if (innermost.Current is IEnumerator nested)
                    nesting.Push(nested);
                else
                    return true;
            }
            return false;
        }
    }
}
