namespace Orrisfall.Game;

/// <summary>Plays one skill in fixed steps: begins its actions one after another, and runs them until all have ended.</summary>
public sealed partial class Timeline : Component
{
    private static readonly List<Timeline> running = [];

    /// <summary>Actions on the same object, in playing order.</summary>
    public List<TimelineAction> Keyframes = [];

    private readonly List<IEnumerator> enumeratorList = [];

    /// <summary>The routines that a step advances: those that were running as it began.</summary>
    private readonly List<IEnumerator> stepping = [];
    private Action? finishCallback;
    private int currentIndex;
    private float currentTime;

    /// <summary>When the latest keyframe was due.</summary>
    private float totalTime;

    /// <summary>The keyframe that began last, of this play or an earlier one.</summary>
    private TimelineAction? lastAction;

    /// <summary>Counts the stops, because an action can stop its own timeline, as by felling its caster.</summary>
    private int stops;

    public static IReadOnlyList<Timeline> RunningTimeline => running;

    /// <summary>Set by the combatant that loads the skill.</summary>
    public BattleActor Caster { get; set; } = null!;

    public TargetList Targets { get; } = new();
    public bool IsPlaying { get; private set; }
    public bool Pause { get; set; }

    /// <summary>The rate of the keyframe clock. Flights and the gaps between hits ignore it.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Keeps the skills that are under way from taking the camera from a special.</summary>
    public static void SuppressRunningCameraActions()
    {
        foreach (var action in running.SelectMany(timeline => timeline.Keyframes).OfType<CameraAction>())
            action.ShouldPlayAction = false;
    }

    /// <summary>Lists the targets, and hands each group to the hit actions that deliver it.</summary>
    public void Prepare(List<BattleActor.HitData> groups)
    {
        Targets.Clear();
        foreach (var group in groups)
        {
            group.Targets.ForEach(hit => Targets.Add(hit.Target, group.GroupIndex));
            // Every hit action of the skill object weighs in, in the order the object holds them.
            var actions = Object
                .Components.OfType<HitBaseAction>()
                .Where(action => action.GroupIndex == group.GroupIndex)
                .ToList();
            if (!actions.Exists(action => action.DamageFactor > 0))
                continue;
            var total = actions.Aggregate(0f, (sum, action) => sum + action.DamageFactor);
            actions.ForEach(action => action.HitData = group);
            group.Targets.ForEach(hit => hit.RemainFactor = total);
        }
    }

    /// <summary>
    /// The callback runs when the play ends or is stopped, and again at every later stop until another play replaces
    /// it. With nothing to play it runs at once and is not kept.
    /// </summary>
    public void Play(Action? onFinished)
    {
        if (IsPlaying)
            Stop();
        Pause = false;
        if (Keyframes.Count == 0)
        {
            Targets.Clear();
            onFinished?.Invoke();
            return;
        }
        (IsPlaying, currentIndex, currentTime, totalTime, finishCallback) = (true, 0, 0, 0, onFinished);
        running.Add(this);
        CustomUpdateManager.Instance.Add(this, CustomUpdate);
    }

    /// <summary>What has not been delivered by now is lost. The last play is told even if it had already ended.</summary>
    public void Stop()
    {
        (IsPlaying, Pause) = (false, false);
        stops++;
        running.Remove(this);
        if (CustomUpdateManager.IsInstanceExists)
            CustomUpdateManager.Instance.Remove(this);
        enumeratorList.Clear();
        Keyframes.ForEach(static action => action.OnCleanup());

        finishCallback?.Invoke();
        Targets.Clear();
    }

    /// <summary>Put away, as with a released combatant, the timeline is stopped and its last play told once more.</summary>
    protected override void OnDisable()
    {
        Stop();
        foreach (var action in Object.Components.OfType<HitBaseAction>())
            action.HitData = null;
    }

    /// <summary>Runs an action's routine up to its first wait, and keeps it for the next steps unless it has ended.</summary>
    public void StartEnumerator(IEnumerator routine)
    {
        var play = stops;
        var wrapped = ProcessEnumerator(routine);
        if (wrapped.MoveNext() && play == stops)
            enumeratorList.Add(wrapped);
    }

    /// <summary>
    /// The routine with each routine that it yields run in its place, from within the same advance, to any depth. Any
    /// other value it yields waits for the next step.
    /// </summary>
    public static IEnumerator ProcessEnumerator(IEnumerator routine)
    {
        var nested = new Stack<IEnumerator>();
        nested.Push(routine);
        while (Advance(nested))
            yield return null;
    }

    /// <summary>Runs a routine up to its next wait; false once it has ended. A nested routine runs in its place.</summary>
    private static bool Advance(Stack<IEnumerator> routine)
    {
        while (routine.TryPeek(out var innermost))
        {
            if (!innermost.MoveNext())
                routine.Pop();
            else if (innermost.Current is IEnumerator nested)
                routine.Push(nested);
            else
                return true;
        }
        return false;
    }

    /// <summary>A routine that begins in this step is advanced twice in it. The skills' timings count on that.</summary>
    public void CustomUpdate()
    {
        if (!IsPlaying || Pause)
            return;
        var play = stops;
        currentTime += CustomUpdateManager.FrameSecond * Speed;
        while (
            play == stops && currentIndex < Keyframes.Count && currentTime >= totalTime + Keyframes[currentIndex].Delay
        )
            Begin(Keyframes[currentIndex++]);

        stepping.AddRange(enumeratorList);
        foreach (var routine in stepping)
            if (play == stops && !routine.MoveNext() && play == stops)
                enumeratorList.Remove(routine);
        stepping.Clear();

        if (play == stops && currentIndex == Keyframes.Count && enumeratorList.Count == 0)
            Stop();
    }

    private void Begin(TimelineAction action)
    {
        var play = stops;
        lastAction?.OnEndAction();
        if (play != stops)
            return;
        totalTime += action.Delay;
        lastAction = action;
        if (action.OnBeginAction(totalTime) is { } body)
            StartEnumerator(body);
    }
}
