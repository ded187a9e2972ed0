namespace Orrisfall.Engine;

/// <summary>Decodes each blob once, so that an asset is one object however many templates and bundles use it.</summary>
internal static class DecodedAssets
{
    /// <summary>The big assets, which nothing changes once loaded. Tests start the engine hundreds of times, and share these.</summary>
    private static readonly Dictionary<Hash128, object> ofProcess = [];
    private static readonly Dictionary<Hash128, object> ofRun = [];

    public static object Get(BundleFile file, Hash128 hash)
    {
        if (ofProcess.TryGetValue(hash, out var decoded) || ofRun.TryGetValue(hash, out decoded))
            return decoded;
        using var reader = new AssetReader(file, file.Blobs[hash]);
        decoded = reader.ReadSubject();
        var isImmutable = decoded is TextAsset or Texture or Mesh or Clip or SoundClip;
        return (isImmutable ? ofProcess : ofRun)[hash] = decoded;
    }

    [ShutdownHook]
    private static void Reset() => ofRun.Clear();
}
