namespace Orrisfall.Game;

/// <summary>Hands out pooled effects. Each comes back by itself after its length, or if it loops through its owner.</summary>
public sealed class EffectManager : Singleton<EffectManager>
{
    public SceneObject GetFromSource(SceneObject template) =>
        AttachManagedComponent(InstanceManager.Instance.GetFromSource(template)).Object;

    /// <summary>An effect from the built-in templates; null if there is no such template.</summary>
    public SceneObject? GetFromResources(string path) =>
        InstanceManager.Instance.GetFromResources(path) is { } effect ? AttachManagedComponent(effect).Object : null;

    /// <summary>Calls back with the effect, or with null if there is no such template.</summary>
    public void GetFromAssetBundleCallback(string path, Action<SceneObject?> callback) =>
        InstanceManager.Instance.StartRoutine(
            InstanceManager.Instance.GetFromAssetBundleAsync(
                path,
                effect => callback(effect == null ? null : AttachManagedComponent(effect).Object)
            )
        );

    public EffectManagerManaged AttachManagedComponent(SceneObject effect)
    {
        var managed = effect.GetOrAdd<EffectManagerManaged>();
        managed.Issue();
        return managed;
    }

    public void Return(SceneObject? effect)
    {
        effect?.Get<EffectManagerManaged>()?.Enabled = false;
        if (InstanceManager.IsInstanceExists)
            InstanceManager.Instance.Return(effect);
    }
}
