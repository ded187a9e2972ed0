namespace Orrisfall.Game;

/// <summary>A singleton that a scene or template places. The newest one wins, and destroys the one before.</summary>
public abstract class MonoStaticUI<T> : Component
    where T : MonoStaticUI<T>
{
    private static T? singleton;

    /// <summary>Null until one has been placed. Never searches or creates.</summary>
    public static T? Instance => singleton;

    protected override void OnCreate()
    {
        if (singleton.IsAlive())
            singleton.Object.Destroy();
        singleton = (T)this;
    }

    protected override void OnDestroy()
    {
        if (singleton == this)
            singleton = null;
    }
}
