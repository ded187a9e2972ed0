namespace Orrisfall.Engine;

/// <summary>Marks a static method that fills a scene built into the game, such as the first one.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SceneAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>The world's root objects and the scenes that they belong to.</summary>
public static class Scenes
{
    private static readonly List<SceneObject> roots = [];

    /// <summary>Raised with a scene's name while its objects still exist.</summary>
    public static event Action<string>? Unloading;

    public static event Action<string>? Loaded;

    /// <summary>The scene that new roots join.</summary>
    public static string ActiveName { get; private set; } = "";

    public static IReadOnlyList<SceneObject> Roots => roots;

    public static bool IsBuiltIn(string name) =>
        Registry.MethodsWith<SceneAttribute>().Any(scene => scene.Attribute.Name == name);

    /// <summary>Whether unloading the scene would destroy the object.</summary>
    public static bool Holds(string name, SceneObject target) =>
        target.Root is { IsPersistent: false, IsTemplate: false } root && root.Scene == name;

    /// <summary>Replaces the scene with the built-in one of that name, or adds that one beside it.</summary>
    public static void Load(string name, bool additive = false)
    {
        var fill =
            Registry.MethodsWith<SceneAttribute>().FirstOrDefault(scene => scene.Attribute.Name == name).Method
            ?? throw new ArgumentException($"There is no built-in scene \"{name}\".");
        Load(name, fill.CreateDelegate<Action>(), additive);
    }

    /// <summary>Loads a scene whose roots are copies of the children of <paramref name="template"/>.</summary>
    public static void Load(string name, SceneObject template, bool additive = false) =>
        Load(name, () => Spread(name, template.Clone()), additive);

    /// <summary>Unless additive, destroys every root that is not persistent; then lets <paramref name="fill"/> run.</summary>
    public static void Load(string name, Action fill, bool additive = false)
    {
        if (!additive)
        {
            var loaded = roots.Where(root => !root.IsPersistent).Select(root => root.Scene).Prepend(ActiveName);
            foreach (var scene in loaded.Distinct().ToArray())
                Unload(scene);
            ActiveName = name;
            Lighting.Ambient = null;
        }
        fill();
        Log.Info($"Scene loaded: {name}");
        Loaded?.Invoke(name);
    }

    public static void Unload(string name)
    {
        Unloading?.Invoke(name);
        foreach (var root in roots.ToArray())
            if (root is { IsPersistent: false, Parent: null } && root.Scene == name)
                root.DestroyNow();
    }

    /// <summary>The first active object of that name, depth first.</summary>
    public static SceneObject? Find(string name) => ActiveObjects().FirstOrDefault(each => each.Name == name);

    public static SceneObject? FindWithTag(string tag) => ActiveObjects().FirstOrDefault(each => each.Tag == tag);

    /// <summary>The first <typeparamref name="T"/> on an active object.</summary>
    public static T? Find<T>()
        where T : class
    {
        foreach (var root in roots)
            if (root.IsActive && root.GetInChildren<T>() is { } found)
                return found;
        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        foreach (var root in roots)
            if (includeInactive || root.IsActive)
                root.Collect(found, includeInactive);
        return found;
    }

    public static IEnumerable<SceneObject> ActiveObjects()
    {
        var found = new List<SceneObject>();
        void Collect(IReadOnlyList<SceneObject> siblings)
        {
            for (var index = 0; index < siblings.Count; index++)
            {
                if (!siblings[index].IsActive)
                    continue;
                found.Add(siblings[index]);
                Collect(siblings[index].Children);
            }
        }

        Collect(roots);
        return found;
    }

    internal static void AddRoot(SceneObject root)
    {
        root.Scene = ActiveName;
        roots.Add(root);
    }

    internal static void RemoveRoot(SceneObject root) => roots.Remove(root);

    internal static void DestroyEverything()
    {
        // A destruction step may call a manager back into being, so go on until none is left.
        while (roots.Count > 0)
            roots[0].DestroyNow();
        Unloading = Loaded = null;
        ActiveName = "";
    }

    /// <summary>The roots wake together, so that a creation step can find any object of its scene.</summary>
    private static void Spread(string name, SceneObject copy)
    {
        var sceneRoots = copy.Children.ToArray();
        copy.SetActive(true);
        copy.EnterWorld();
        foreach (var root in sceneRoots.Where(root => root.Parent == copy))
        {
            root.SetParent(null);
            root.Scene = name;
        }
        copy.DestroyNow();
    }
}
