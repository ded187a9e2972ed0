namespace Orrisfall.Game;

/// <summary>Calls one action each frame on behalf of any scene object.</summary>
public sealed class UpdateObserver : Component
{
    public Action? Action;

    /// <summary>Replaces the object's action; null ends the calls.</summary>
    public static void Set(SceneObject target, Action? action)
    {
        // Removed at once, so that a new action set later in this frame is not lost with it.
        if (action == null)
            target.Get<UpdateObserver>()?.RemoveNow();
        else
            target.GetOrAdd<UpdateObserver>().Action = action;
    }

    public static void Set(Component target, Action? action) => Set(target.Object, action);

    protected override void OnUpdate()
    {
        if (Action == null)
            RemoveNow();
        else
            Action();
    }
}
