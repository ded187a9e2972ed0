namespace Orrisfall.Engine;

internal static class TreeParts
{
    /// <summary>A tree's objects, each followed by its components, depth first. Saved references are indexes into this.</summary>
    public static List<object> Of(SceneObject root) =>
        [.. root.Tree().SelectMany(each => each.Components.Prepend<object>(each))];
}
