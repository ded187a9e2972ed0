namespace Orrisfall.Game;

/// <summary>A plain object that is created on first use and outlives a return to the title.</summary>
public abstract class Singleton<T>
    where T : class, new()
{
    public static T Instance => Singletons.Get<T>();

    public static bool IsInstanceExists => Singletons.Exists<T>();
}

/// <summary>The instances of <see cref="Singleton{T}"/>, also for a class that needs another base.</summary>
public static class Singletons
{
    private static readonly List<Action> clearSlots = [];

    public static T Get<T>()
        where T : class, new()
    {
        if (Slot<T>.instance is { } existing)
            return existing;
        clearSlots.Add(static () => Slot<T>.instance = null);
        return Slot<T>.instance = new T();
    }

    public static bool Exists<T>()
        where T : class => Slot<T>.instance != null;

    [ShutdownHook]
    private static void Reset()
    {
        clearSlots.ForEach(clear => clear());
        clearSlots.Clear();
    }

    private static class Slot<T>
        where T : class
    {
        public static T? instance;
    }
}
