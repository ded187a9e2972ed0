namespace Orrisfall.Engine;

/// <summary>Resumes the running routines in the order in which they first waited.</summary>
internal static class RoutineScheduler
{
    private static readonly List<Routine> routines = [];

    public static int Count => routines.Count(routine => routine.IsRunning);

    public static void Add(Routine routine) => routines.Add(routine);

    public static void Resume(bool endOfFrame)
    {
        for (int index = 0, count = routines.Count; index < count; index++)
            routines[index].Resume(endOfFrame);
        if (endOfFrame)
            routines.RemoveAll(static routine => routine.IsOver);
    }

    public static void StopAll()
    {
        foreach (var routine in routines.ToArray())
            routine.Stop();
        routines.Clear();
    }
}
