namespace Orrisfall.Game;

/// <summary>Finding children and setting layers.</summary>
public static class SceneObjectExtensions
{
    /// <summary>The first direct child of that name, in any letter case.</summary>
    public static SceneObject? FindByName(this SceneObject target, string? name) =>
        target.Children.FirstOrDefault(child => child.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>The first object of that name below, depth first, in any letter case.</summary>
    public static SceneObject? FindByNameRecursively(this SceneObject target, string? name) =>
        name == null ? null : target.Find(name, StringComparison.OrdinalIgnoreCase);

    public static void SetLayerRecursively(this SceneObject target, string layerName) =>
        target.SetLayerRecursively(Layers.Named(layerName));

    public static void SetLayerRecursively(this SceneObject target, int layer)
    {
        target.Layer = layer;
        foreach (var child in target.Children)
            child.SetLayerRecursively(layer);
    }

    public static T GetOrAddComponent<T>(this SceneObject target)
        where T : Component, new() => target.GetOrAdd<T>();

    public static void RemoveComponent<T>(this SceneObject target)
        where T : Component => target.Get<T>()?.Remove();
}
