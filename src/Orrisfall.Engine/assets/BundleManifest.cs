namespace Orrisfall.Engine;

/// <summary>Lists every bundle with the hash of its bytes and all the bundles that it depends on.</summary>
public sealed class BundleManifest : Asset
{
    /// <summary>Its path in the bundle that carries it.</summary>
    public const string AssetPath = "AssetBundleManifest";

    public Entry[] Bundles = [];

    public sealed record Entry(string Name, Hash128 Hash, string[] Dependencies);
}
