/*
 * Reads every bundle below a folder once, in the constructor, and then answers from memory whether
 * a path or sprite exists. Paths are kept without the bundle root and compared without regard to
 * case.
 */
namespace Orrisfall.Dev;

/// <summary>The paths and sprites in all bundles of a content folder.</summary>
internal sealed class PackedContent
{
    private const string BundleRoot = "Assets/Bundles/";

    private readonly HashSet<string> paths = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<Atlas> atlases = [];

    public PackedContent(string folder)
    {
        var files = Directory.EnumerateFiles(folder, "*.bundle", SearchOption.AllDirectories);
        // OfType drops the nulls among the results of FromFile.
        foreach (var bundle in files.Select(AssetBundle.FromFile).OfType<AssetBundle>())
        foreach (var fullPath in bundle.Paths)
        {
            var path = fullPath.StartsWith(BundleRoot, StringComparison.OrdinalIgnoreCase)
                ? fullPath[BundleRoot.Length..]
                : fullPath;
            // Stored with and without its extension, so "Scenes/a/a.unity" is also found as
            // "Scenes/a/a".
            paths.Add(path);
            paths.Add(Path.ChangeExtension(path, null));
            // Load takes the full path, as the bundle lists it, not the shortened one.
            if (path.Contains("Atlas", StringComparison.OrdinalIgnoreCase) && bundle.Load<Atlas>(fullPath) is { } atlas)
                atlases.Add(atlas);
        }
    }

    public bool Has(string path) => paths.Contains(path.Replace('\\', '/'));

    /// <summary>
    /// Without an atlas name, any atlas will do, and Atlases is asked as well; with one, only
    /// packed atlases of that exact name count.
    /// </summary>
    public bool HasSprite(string name, string? atlas = null) =>
        atlases.Any(each => (atlas == null || each.Name == atlas) && each.Find(name) != null)
        || (atlas == null && Atlases.Has(name));
}
