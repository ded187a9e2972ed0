using System.Text;

namespace Orrisfall.Engine;

/// <summary>
/// Keeps downloaded bundles on disk, one copy of each, found by the address it came from and its hash. Only bytes that
/// match their hash go in or come out.
/// </summary>
public static class BundleCache
{
    public const string FolderName = "bundles";

    private static string Folder => Runtime.Host.CacheFolder ?? Path.Combine(Runtime.Host.DataFolder, FolderName);

    public static bool Holds(string name, string address, Hash128 hash) => File.Exists(PathOf(name, address, hash));

    /// <summary>Null if the bundle is not cached. A damaged copy is dropped, so that it is downloaded again.</summary>
    public static AssetBundle? Open(string name, string address, Hash128 hash)
    {
        var path = PathOf(name, address, hash);
        if (BundleFiles.Read(path) is var (actual, file) && actual == hash)
            return new AssetBundle(file);
        if (File.Exists(path))
            TryChange(() => File.Delete(path));
        return null;
    }

    /// <summary>
    /// Keeps and opens a download in place of any other copy of the bundle. Null, and nothing is kept, unless it is the
    /// bundle that the hash names.
    /// </summary>
    public static AssetBundle? Store(string name, string address, Hash128 hash, byte[] bytes)
    {
        if (Hash128.Of(bytes) != hash)
            return null;
        var kept = TryChange(() =>
        {
            Directory.CreateDirectory(Folder);
            foreach (var older in Directory.GetFiles(Folder, $"{KeyOf(name)}-*"))
                File.Delete(older);
            AtomicFile.Write(PathOf(name, address, hash), bytes);
        });
        // Once on disk, the bundle is read from there, which lets the downloaded bytes go. Open drops what is no bundle.
        if (kept && Open(name, address, hash) is { } cached)
            return cached;
        return BundleFiles.Parse(hash, bytes) is { } file ? new AssetBundle(file) : null;
    }

    /// <returns>False when the cache could not be deleted.</returns>
    public static bool Clear() =>
        !Directory.Exists(Folder) || TryChange(() => Directory.Delete(Folder, recursive: true));

    private static string PathOf(string name, string address, Hash128 hash) =>
        Path.Combine(Folder, $"{KeyOf(name)}-{KeyOf(PathOnServer(address))}-{hash}");

    /// <summary>A deployment has one content origin, so an address counts by its path there.</summary>
    private static string PathOnServer(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) ? uri.AbsolutePath : address;

    /// <summary>Names and addresses come from the content server, so only their hashes reach the file system.</summary>
    private static Hash128 KeyOf(string name) => Hash128.Of(Encoding.UTF8.GetBytes(name.ToLowerInvariant()));

    private static bool TryChange(Action change)
    {
        try
        {
            change();
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The bundle cache could not be changed: {exception.Message}");
            return false;
        }
    }
}
