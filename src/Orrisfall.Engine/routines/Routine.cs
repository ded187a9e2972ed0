namespace Orrisfall.Engine;

/// <summary>
/// Work that spans frames. It runs up to its first wait when started, and ends, running its <c>finally</c> blocks,
/// when it is stopped, throws, or its owner is disabled or destroyed. Yield it to wait for its end.
/// </summary>
public sealed class Routine : Wait
{
    private readonly Stack<IEnumerator> stack = new();
    private Wait? waitingFor;
    private int suspendedFrame;
    private bool isExecuting;
    private bool isOver;

    internal Routine(IEnumerator body) => stack.Push(body);

    public override bool IsOver => isOver;

    public bool IsRunning => !isOver;

    /// <summary>Whether it ran to its end, rather than being stopped or throwing.</summary>
    public bool Completed { get; private set; }

    /// <summary>Starts a routine with no owner: only its end, a stop or the engine's shutdown ends it.</summary>
    public static Routine Start(IEnumerator body)
    {
        var routine = new Routine(body);
        routine.Begin();
        return routine;
    }

    public void Stop()
    {
        isOver = true;
        // A routine that stops itself is still on the call stack; it unwinds at its next yield.
        if (!isExecuting)
            Unwind();
    }

    internal void Begin()
    {
        if (Runtime.IsShuttingDown)
        {
            Stop();
            return;
        }
        Execute();
        if (!isOver)
            RoutineScheduler.Add(this);
    }

    internal void Resume(bool endOfFrame)
    {
        if (isOver || endOfFrame != (waitingFor == EndOfFrame))
            return;
        if (endOfFrame || suspendedFrame != Time.Frame)
            Execute();
    }

    /// <summary>
    /// Goes on when the routine that it awaits has ended since it was last resumed, even in the frame in which it
    /// began waiting. False when it still waits.
    /// </summary>
    internal bool ResumeIfAwaitedEnded()
    {
        if (isOver || waitingFor is not Routine { IsOver: true })
            return false;
        Execute();
        return true;
    }

    /// <summary>Whether it waits for work that may land within this frame.</summary>
    internal bool WaitsForLanding => !isOver && waitingFor is { IsLandingSoon: true };

    /// <summary>Goes on when the work that it waited for has landed, even in the frame in which it began waiting.</summary>
    internal bool ResumeIfLanded(Wait awaited)
    {
        if (isOver || waitingFor != awaited || !awaited.IsOver)
            return false;
        Execute();
        return true;
    }

    /// <summary>The wait that it is suspended on, if any.</summary>
    internal Wait? WaitingFor => isOver ? null : waitingFor;

    private void Execute()
    {
        isExecuting = true;
        try
        {
            if (waitingFor is not { IsOver: false })
                RunToNextWait();
        }
        catch (Exception exception)
        {
            isOver = true;
            Log.Error(exception);
        }
        isExecuting = false;
        if (isOver)
            Unwind();
    }

    private void RunToNextWait()
    {
        suspendedFrame = Time.Frame;
        while (!isOver)
        {
            waitingFor = null;
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                if (stack.Count == 0)
                    isOver = Completed = true;
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return;
                case Wait wait:
                    waitingFor = wait;
                    if (wait == EndOfFrame || !wait.IsOver)
                        return;
                    break;
                case IEnumerator nested:
                    stack.Push(nested);
                    break;
                case var other:
                    throw new InvalidOperationException($"A routine cannot wait for a {other.GetType().Name}.");
            }
        }
    }

    private void Unwind()
    {
        waitingFor = null;
        while (stack.TryPop(out var body))
            if (body is IDisposable disposable)
                Runtime.Guard(disposable.Dispose);
    }
}
