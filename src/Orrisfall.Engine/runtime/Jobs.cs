using System.Collections.Concurrent;
using System.Diagnostics;

namespace Orrisfall.Engine;

/// <summary>Work done off the main thread. A routine yields it to wait for the result.</summary>
public sealed class Job<T> : Wait
{
    /// <summary>How long after its start a job is worth a wait within the frame.</summary>
    private static readonly TimeSpan soon = TimeSpan.FromMilliseconds(250);

    private readonly long started = Stopwatch.GetTimestamp();
    private bool done;

    public override bool IsOver => done;

    internal override bool IsLandingSoon => !done && Stopwatch.GetElapsedTime(started) < soon;

    public T? Result { get; private set; }

    /// <summary>What the work threw, if it did.</summary>
    public Exception? Error { get; private set; }

    internal void Complete(T? result, Exception? error) => (Result, Error, done) = (result, error, true);
}

/// <summary>Brings network and file work back to the main thread, through a queue that each frame drains.</summary>
public static class Jobs
{
    private static Mailbox mailbox = new();

    /// <summary>How many jobs have been started and not yet finished.</summary>
    public static int InFlight => Volatile.Read(ref mailbox.InFlight);

    /// <summary>Runs <paramref name="action"/> at the start of the next frame. Safe on any thread.</summary>
    public static void Post(Action action) => mailbox.Actions.Enqueue(action);

    /// <summary>Starts work on another thread. Its token is cancelled when the engine shuts down.</summary>
    public static Job<T> Run<T>(Func<CancellationToken, Task<T>> work)
    {
        var job = new Job<T>();
        var owner = mailbox;
        Interlocked.Increment(ref owner.InFlight);
        Task.Run(async () =>
        {
            try
            {
                var result = await work(owner.Shutdown.Token);
                owner.Actions.Enqueue(() => job.Complete(result, null));
            }
            catch (Exception error)
            {
                owner.Actions.Enqueue(() => job.Complete(default, error));
            }
            lock (owner)
            {
                Interlocked.Decrement(ref owner.InFlight);
                Monitor.PulseAll(owner);
            }
        });
        return job;
    }

    public static Job<T> Run<T>(Func<T> work) => Run(_ => Task.FromResult(work()));

    /// <summary>Blocks until no job is in flight. False when <paramref name="limit"/> passed first.</summary>
    public static bool WaitForAll(TimeSpan limit)
    {
        lock (mailbox)
        {
            while (mailbox.InFlight > 0)
                if (!Monitor.Wait(mailbox, limit))
                    return false;
            return true;
        }
    }

    /// <summary>
    /// Blocks until a job's result waits in the queue, no job is in flight, or <paramref name="deadline"/> (a
    /// <see cref="Stopwatch"/> timestamp) passes. True when a result waits.
    /// </summary>
    internal static bool WaitForLanding(long deadline)
    {
        var owner = mailbox;
        lock (owner)
        {
            while (owner.Actions.IsEmpty && owner.InFlight > 0)
            {
                var left = deadline - Stopwatch.GetTimestamp();
                if (left <= 0 || !Monitor.Wait(owner, TimeSpan.FromSeconds((double)left / Stopwatch.Frequency)))
                    break;
            }
            return !owner.Actions.IsEmpty;
        }
    }

    internal static void Drain()
    {
        for (var left = mailbox.Actions.Count; left > 0 && mailbox.Actions.TryDequeue(out var action); left--)
            Runtime.Guard(action);
    }

    [ShutdownHook]
    private static void Reset()
    {
        mailbox.Shutdown.Cancel();
        mailbox = new Mailbox();
    }

    /// <summary>One per engine run, so that a job that outlives its run reaches nobody.</summary>
    private sealed class Mailbox
    {
        public readonly ConcurrentQueue<Action> Actions = new();
        public readonly CancellationTokenSource Shutdown = new();
        public int InFlight;
    }
}
