using System.Diagnostics;

namespace Orrisfall.Engine;

/// <summary>
/// Resumes the running routines in the order in which they first waited. A routine that awaits another goes on in the
/// frame in which that one ends, wherever the two stand in the order, so that a chain of requests or loading steps
/// costs no frame for each link.
/// </summary>
internal static class RoutineScheduler
{
    private static readonly List<Routine> routines = [];

    public static int Count => routines.Count(routine => routine.IsRunning);

    public static void Add(Routine routine) => routines.Add(routine);

    public static void Resume(bool endOfFrame)
    {
        for (int index = 0, count = routines.Count; index < count; index++)
            routines[index].Resume(endOfFrame);
        ResumeAwaiting();
        if (endOfFrame)
            routines.RemoveAll(static routine => routine.IsOver);
    }

    /// <summary>
    /// Waits up to <paramref name="budget"/> for requests and file work that routines began this frame, and resumes
    /// each routine whose work landed, so that a chain of quick requests is not paced by the frame rate.
    /// </summary>
    public static void Land(TimeSpan budget)
    {
        if (budget <= TimeSpan.Zero)
            return;
        var deadline = Stopwatch.GetTimestamp() + (long)(budget.TotalSeconds * Stopwatch.Frequency);
        while (routines.Exists(static routine => routine.WaitsForLanding) && Jobs.WaitForLanding(deadline))
        {
            var waits = routines.Select(static routine => routine.WaitingFor).ToList();
            Jobs.Drain();
            for (var index = 0; index < waits.Count; index++)
                if (waits[index] is { } wait && !(wait is Routine) && wait.IsOver)
                    routines[index].ResumeIfLanded(wait);
            ResumeAwaiting();
        }
    }

    private static void ResumeAwaiting()
    { // Each pass resumes only routines whose awaited routine ended, and none of them waits again on one that has
        // ended, so the passes stop once a pass ends no routine that another awaits.
        for (var resumed = true; resumed; )
        {
            resumed = false;
            for (var index = 0; index < routines.Count; index++)
                resumed |= routines[index].ResumeIfAwaitedEnded();
        }
    }

    public static void StopAll()
    {
        foreach (var routine in routines.ToArray())
            routine.Stop();
        routines.Clear();
    }
}
