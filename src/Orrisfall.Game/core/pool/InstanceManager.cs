namespace Orrisfall.Game;

/// <summary>Hands out clones of templates and takes them back. A clone comes out as its last user left it.</summary>
public sealed class InstanceManager : MonoSingletonDontDestroyed<InstanceManager>
{
    /// <summary>Keyed by the template, or by its path for one that is written in code.</summary>
    private readonly Dictionary<object, List<SceneObject>> objectLists = [];
    private readonly HashSet<SceneObject> activatedObjects = [];
    private SceneObject deactivatedObjectContainer = null!;

    /// <summary>A clone at the scene's root, with its local transform unchanged. The caller puts it in its place.</summary>
    public SceneObject GetFromSource(SceneObject sourceObject) => Take(sourceObject, sourceObject.Clone);

    /// <summary>A clone of a built-in template; null if there is none.</summary>
    public SceneObject? GetFromResources(string path)
    {
        if (Templates.Exists(path))
            return Take(path, () => Templates.Build(path)!);
        return Resources.Load<SceneObject>(path) is { } template ? GetFromSource(template) : null;
    }

    /// <summary>Calls back with a clone of a bundle's template, or with null. Without a callback it only loads.</summary>
    public IEnumerator GetFromAssetBundleAsync(string path, Action<SceneObject?>? callback) =>
        ResourceManager.Instance.LoadAssetAsync<SceneObject>(
            path,
            template => callback?.Invoke(template == null ? null : GetFromSource(template))
        );

    /// <summary>Takes back the object and every clone inside it, the inner ones first. Leaves anything else alone.</summary>
    public void Return(SceneObject? target)
    {
        if (!target.IsAlive())
            return;
        var clones = target.GetAllInChildren<InstanceManagerManaged>(includeInactive: true);
        for (var i = clones.Count - 1; i >= 0; i--)
            TakeBack(clones[i].Object);
    }

    protected override void OnCreate()
    {
        deactivatedObjectContainer = Object.AddChild("Deactivated Objects");
        deactivatedObjectContainer.SetActive(false);
        Scenes.Unloading += OnSceneUnloading;
    }

    protected override void OnDestroy()
    {
        Scenes.Unloading -= OnSceneUnloading;
        base.OnDestroy();
    }

    private SceneObject Take(object template, Func<SceneObject> make)
    {
        if (!objectLists.TryGetValue(template, out var clones))
            objectLists[template] = clones = [];
        if (FindIdle(clones) is { } idle)
        {
            activatedObjects.Add(idle);
            idle.SetParent(null);
            return idle;
        }

        var clone = make();
        clone.GetOrAdd<InstanceManagerManaged>();
        clones.Add(clone);
        activatedObjects.Add(clone);
        return clone.EnterWorld();
    }

    private SceneObject? FindIdle(List<SceneObject> clones)
    {
        for (var i = clones.Count - 1; i >= 0; i--)
        {
            if (clones[i].IsDestroyed)
            {
                activatedObjects.Remove(clones[i]);
                clones.RemoveAt(i);
            }
            else if (!activatedObjects.Contains(clones[i]))
                return clones[i];
        }
        return null;
    }

    private void TakeBack(SceneObject clone)
    {
        if (activatedObjects.Remove(clone) && !clone.IsDestroyed)
            clone.SetParent(deactivatedObjectContainer);
    }

    private void OnSceneUnloading(string scene)
    {
        foreach (var clone in activatedObjects.Where(clone => clone.IsDestroyed || Scenes.Holds(scene, clone)).ToList())
            TakeBack(clone);
    }

    /// <summary>Marks the clones of the pool.</summary>
    private sealed class InstanceManagerManaged : Component;
}
