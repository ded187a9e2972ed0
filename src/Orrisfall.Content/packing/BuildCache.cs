/*
 * Stores each build's output in a file named by its key, in one folder per builder. GetOrBuild
 * takes the key's lock, tries the stored file, and otherwise builds, writes and prunes before it
 * lets the lock go. A file's last write time serves as its last use, which Read refreshes and
 * DropLeastUsed sorts by.
 */
namespace Orrisfall.Content;

/// <summary>Keeps each builder's latest outputs by the hash of their inputs, for every checkout on this machine.</summary>
internal sealed class BuildCache(string folder)
{
    private const int KeptPerBuilder = 24;

    public static string UserFolder =>
        Path.Combine(
            Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } cache
                ? cache
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache"),
            "orrisfall",
            "pack"
        );

    /// <summary>Whoever asks for the same output meanwhile waits for this build instead of repeating it.</summary>
    public ContentOutput GetOrBuild(string builder, Hash128 key, bool rebuild, Func<ContentOutput> build)
    {
        var path = Path.Combine(folder, builder, $"{key}.output");
        using var held = FileLock.Take(LockOf(path));
        // The file is read only once the lock is held, so a process that waited finds what the
        // previous holder wrote. A rebuild skips the read but still replaces the file.
        if (!rebuild && Read(path) is { } cached)
            return cached;

        var output = build();
        var stream = new MemoryStream();
        output.Write(new BinaryWriter(stream));
        AtomicFile.Write(path, stream.ToArray());
        DropLeastUsed(Path.Combine(folder, builder));
        return output;
    }

    /// <summary>
    /// A missing or unreadable file counts as a miss and leads to a new build, as does null from
    /// ContentOutput.Read.
    /// </summary>
    private static ContentOutput? Read(string path)
    {
        try
        {
            using var reader = new BinaryReader(File.OpenRead(path));
            // Marks the output as just used, which keeps it from being pruned as old.
            File.SetLastWriteTimeUtc(path, DateTime.UtcNow);
            return ContentOutput.Read(reader);
        }
        catch (Exception exception)
            when (exception is IOException or InvalidDataException or ArgumentException or FormatException)
        {
            return null;
        }
    }

    private static void DropLeastUsed(string builderFolder)
    {
        // Newest first, so with 25 outputs only the one unused for longest goes, along with its
        // lock file.
        foreach (
            var path in Directory
                .GetFiles(builderFolder, "*.output")
                .OrderByDescending(File.GetLastWriteTimeUtc)
                .Skip(KeptPerBuilder)
        )
        {
            File.Delete(path);
            File.Delete(LockOf(path));
        }
    }

    private static string LockOf(string path) => Path.ChangeExtension(path, ".lock");
}
