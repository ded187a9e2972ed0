namespace Orrisfall.Engine;

/// <summary>The assets built into the game, which need no catalogue and load at once.</summary>
public static class Resources
{
    /// <summary>The part of the content folder that ships with the game.</summary>
    public const string PackageFolderName = "app";
    public const string BundleName = "builtin.bundle";

    private static AssetBundle? bundle;

    public static string PackageFolder => Path.Combine(Runtime.Host.ContentFolder, PackageFolderName);

    public static IEnumerable<string> Paths => Bundle?.Paths ?? [];

    private static AssetBundle? Bundle => bundle ??= AssetBundle.FromFile(Path.Combine(PackageFolder, BundleName));

    /// <summary>Null if there is no such asset.</summary>
    public static T? Load<T>(string path)
        where T : class => Bundle?.Load<T>(path);

    [ShutdownHook]
    private static void Reset() => bundle = null;
}
