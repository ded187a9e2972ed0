namespace Orrisfall.Engine;

/// <summary>Decodes each blob once, so that an asset is one object however many templates and bundles use it.</summary>
internal static class DecodedAssets
{
    /// <summary>The assets that nothing changes once loaded. Tests start the engine hundreds of times, and share these.</summary>
    private static readonly Dictionary<Hash128, object> ofProcess = [];

    /// <summary>
    /// Pictures and sounds, which are big, are kept only while something uses them, so that those of a screen that
    /// has gone are freed, and the graphics driver's copies with them.
    /// </summary>
    private static readonly Dictionary<Hash128, WeakReference<object>> whileUsed = [];

    private static readonly Dictionary<Hash128, object> ofRun = [];

    public static object Get(BundleFile file, Hash128 hash)
    {
        if (ofProcess.TryGetValue(hash, out var decoded) || ofRun.TryGetValue(hash, out decoded))
            return decoded;
        if (whileUsed.TryGetValue(hash, out var used) && used.TryGetTarget(out decoded))
            return decoded;
        using var reader = new AssetReader(file, file.BlobOf(hash));
        decoded = reader.ReadSubject();
        if (decoded is Texture or SoundClip)
            whileUsed[hash] = new WeakReference<object>(decoded);
        else
            (decoded is TextAsset or Mesh or Clip ? ofProcess : ofRun)[hash] = decoded;
        return decoded;
    }

    [ShutdownHook]
    private static void Reset()
    {
        ofRun.Clear();
        foreach (var (hash, used) in whileUsed.ToList())
            if (!used.TryGetTarget(out _))
                whileUsed.Remove(hash);
    }
}
