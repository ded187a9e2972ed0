namespace Orrisfall.Game;

/// <summary>A manager that is found or created on first use and lives until the game returns to its title.</summary>
public abstract class MonoSingleton<T> : Component
    where T : MonoSingleton<T>, new()
{
    private static T? singleton;

    public static T Instance => singleton.IsAlive() ? singleton : FindOrCreate();

    /// <summary>Never creates one: ask this first in a disable or destruction step.</summary>
    public static bool IsInstanceExists => singleton.IsAlive();

    protected override void OnDestroy()
    {
        // Only its own slot: a stray duplicate going away must not empty it, or the next search could adopt another
        // stray in place of the manager that holds the state.
        if (singleton == this)
            singleton = null;
    }

    private static T FindOrCreate()
    {
        if (Scenes.Find<T>() is { IsDestroyed: false } placed)
        {
            singleton = placed;
            placed.Object.SetParent(MonoSingletonGroup.Object, keepWorldPose: true);
            return placed;
        }
        // The slot is filled before the creation step runs, which may well ask for the instance.
        return MonoSingletonGroup.Object.AddChild(typeof(T).Name).Add(singleton = new T());
    }
}

/// <summary>A <see cref="MonoSingleton{T}"/> that serves the whole application rather than one area of the game.</summary>
public abstract class MonoSingletonDontDestroyed<T> : MonoSingleton<T>
    where T : MonoSingletonDontDestroyed<T>, new();
