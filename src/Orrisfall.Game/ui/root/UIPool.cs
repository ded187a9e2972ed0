namespace Orrisfall.Game;

/// <summary>Keeps icons, list rows and other small interface objects for reuse, by template path.</summary>
public sealed class UIPool : MonoSingletonDontDestroyed<UIPool>
{
    private readonly Dictionary<string, Queue<SceneObject>> m_pool = [];

    /// <summary>An idle or new object of the template, active under <paramref name="parent"/>.</summary>
    public SceneObject GetSceneObject(string path, SceneObject parent)
    {
        var taken =
            m_pool.GetValueOrDefault(path)?.TryDequeue(out var idle) == true && idle.IsAlive() ? idle : Fresh(path);
        // The parent's render layer, which draws it and gives it touches: a template is made on no layer of the
        // interface, and an object may last have hung under another layer.
        taken.SetLayerRecursively(parent.Layer);
        GlobalUtils.SetParent(taken, parent);
        taken.SetActive(true);
        // A column that gets back the very rows it had sees no change, yet they have lost their places.
        taken.Get<Widget>()?.Rejoin();
        return taken;
    }

    /// <summary>The component of an object from <see cref="GetSceneObject"/>.</summary>
    public T Get<T>(string path, SceneObject parent)
        where T : Component => GetSceneObject(path, parent).Require<T>();

    /// <summary>Idle objects wait off screen.</summary>
    protected override void OnFirstFrame() => Object.LocalPosition = new(1500, 0, 0);

    public void Return(string path, SceneObject? go, bool bDestroy = false)
    {
        if (!go.IsAlive())
            return;
        if (bDestroy)
        {
            go.Destroy();
            return;
        }
        if (go.Parent == Object)
            return;
        go.SetActive(false);
        GlobalUtils.SetParent(go, Object);
        m_pool.TryAdd(path, []);
        m_pool[path].Enqueue(go);
    }

    private static SceneObject Fresh(string path)
    {
        var built = Templates.Build(path) ?? throw new ArgumentException($"\"{path}\" is no template.");
        built.IsPersistent = true;
        return built;
    }
}
