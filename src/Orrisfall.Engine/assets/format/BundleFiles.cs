namespace Orrisfall.Engine;

/// <summary>Reads bundle files, hashing and indexing each only once for as long as it stays unchanged on disk.</summary>
internal static class BundleFiles
{
    private static readonly Dictionary<(string Path, long Length, DateTime Written), Hash128> hashes = [];
    private static readonly Dictionary<Hash128, BundleFile> parsed = [];

    /// <summary>Null if the file is missing, unreadable or no bundle.</summary>
    public static (Hash128 Hash, BundleFile File)? Read(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists)
            return null;
        var stamp = (info.FullName, info.Length, info.LastWriteTimeUtc);
        if (hashes.TryGetValue(stamp, out var hash))
            return (hash, parsed[hash]);
        FileStream? stream = null;
        try
        {
            // Others may replace or delete the file, which leaves this stream with the bytes that it opened.
            stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 0);
            hash = Hash128.Of(stream);
            // An earlier copy with these bytes may have been damaged in place since, so this one takes over.
            var file = parsed[hash] = BundleFile.Open(stream);
            stream = null;
            hashes[stamp] = hash;
            return (hash, file);
        }
        catch (Exception exception)
            when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return null;
        }
        finally
        {
            stream?.Dispose();
        }
    }

    /// <summary>Null if the bytes are no bundle.</summary>
    public static BundleFile? Parse(Hash128 hash, byte[] bytes)
    {
        try
        {
            return parsed.GetValueOrDefault(hash) ?? (parsed[hash] = BundleFile.Parse(bytes));
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }
}
