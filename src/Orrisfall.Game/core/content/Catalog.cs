using System.IO.Compression;

namespace Orrisfall.Game;

/// <summary>One bundle of a catalogue, with the full paths of its assets.</summary>
public sealed record CatalogEntry(string Name, uint Size, int Version, string[] Paths);

/// <summary>The two catalogue files: the plain one that ships with the game and the content server's deflated one.</summary>
public static class Catalog
{
    public const string Platform = "android";
    public const string PathPrefix = "Assets/Bundles/";
    public const string LocalFileName = Platform + ".local.list";
    public const string RemoteExtension = ".list";
    public const string HashExtension = ".hash";

    private const int LocalMagic = 0x75318642;
    private const int RemoteMagic = 0x13572468;
    public const int ShortestRemote = 8;

    /// <summary>The two words after the magic, which no reader looks at.</summary>
    private const long Reserved = 0;

    /// <summary>A scene's path with its extension, whether or not it came with one.</summary>
    public static string ScenePath(string path) =>
        path.EndsWith(AssetBundle.SceneExtension) ? path : path + AssetBundle.SceneExtension;

    /// <summary>
    /// Hands over each entry as it is read, so that those before any damage are had; of an entry cut short among its
    /// paths, the paths read before the cut. A shipped entry takes its bundle over whatever its version, so the whole
    /// entry, read again from a sound file, still takes the rest.
    /// </summary>
    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    public static void ReadLocal(byte[] bytes, Action<CatalogEntry> onEntry) =>
        Read(new MemoryStream(bytes), LocalMagic, reader => ReadList(reader, () => ReadEntryUpToCut(reader, onEntry)));

    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    public static (uint Hash, List<CatalogEntry> Entries) ReadRemote(byte[] bytes)
    {
        var entries = new List<CatalogEntry>();
        return (ReadRemote(bytes, entries.Add), entries);
    }

    /// <summary>Hands over each entry as it is read, so that those before any damage are had. Returns the hash.</summary>
    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    public static uint ReadRemote(byte[] bytes, Action<CatalogEntry> onEntry)
    {
        if (bytes.Length < ShortestRemote)
            throw new InvalidDataException("Data too short");
        var stream = new DeflateStream(new MemoryStream(bytes), CompressionMode.Decompress);
        return Read(
            new BufferedStream(stream),
            RemoteMagic,
            reader =>
            {
                var hash = reader.ReadUInt32();
                ReadList(reader, () => Passed(ReadEntry(reader), onEntry));
                return hash;
            }
        );
    }

    /// <summary>Whether the deflated file begins with the magic of the content server's catalogue.</summary>
    /// <exception cref="InvalidDataException">The file cannot be inflated.</exception>
    public static bool IsRemote(byte[] bytes)
    {
        using var reader = new BinaryReader(new DeflateStream(new MemoryStream(bytes), CompressionMode.Decompress));
        try
        {
            return reader.ReadInt32() == RemoteMagic;
        }
        catch (IOException exception)
        {
            throw new InvalidDataException(exception.Message, exception);
        }
    }

    public static byte[] WriteLocal(IReadOnlyList<CatalogEntry> entries)
    {
        var stream = new MemoryStream();
        Write(stream, LocalMagic, null, entries);
        return stream.ToArray();
    }

    public static byte[] WriteRemote(uint hash, IReadOnlyList<CatalogEntry> entries)
    {
        var stream = new MemoryStream();
        Write(new BufferedStream(new DeflateStream(stream, CompressionLevel.Optimal)), RemoteMagic, hash, entries);
        return stream.ToArray();
    }

    private static T Read<T>(Stream stream, int magic, Func<BinaryReader, T> readBody)
    {
        using var reader = new BinaryReader(stream);
        try
        {
            if (reader.ReadInt32() != magic)
                throw new InvalidDataException("Inner data is corrupted");
            reader.ReadInt64();
            return readBody(reader);
        }
        catch (Exception exception) when (exception is IOException or FormatException)
        {
            throw new InvalidDataException(exception.Message, exception);
        }
    }

    private static CatalogEntry ReadEntry(BinaryReader reader) =>
        new(reader.ReadString(), reader.ReadUInt32(), reader.ReadInt32(), [.. ReadList(reader, reader.ReadString)]);

    private static CatalogEntry ReadEntryUpToCut(BinaryReader reader, Action<CatalogEntry> onEntry)
    {
        var (name, size, version) = (reader.ReadString(), reader.ReadUInt32(), reader.ReadInt32());
        var paths = new List<string>();
        try
        {
            for (var count = reader.ReadInt32(); count > 0; count--)
                paths.Add(reader.ReadString());
        }
        catch (Exception exception) when (exception is IOException or FormatException)
        {
            onEntry(new(name, size, version, [.. paths]));
            throw;
        }
        return Passed(new(name, size, version, [.. paths]), onEntry);
    }

    private static CatalogEntry Passed(CatalogEntry entry, Action<CatalogEntry> onEntry)
    {
        onEntry(entry);
        return entry;
    }

    /// <summary>Grows as it reads, since a damaged count must not decide how much memory is taken.</summary>
    private static List<T> ReadList<T>(BinaryReader reader, Func<T> readItem)
    {
        var items = new List<T>();
        for (var count = reader.ReadInt32(); count > 0; count--)
            items.Add(readItem());
        return items;
    }

    private static void Write(Stream stream, int magic, uint? hash, IReadOnlyList<CatalogEntry> entries)
    {
        using var writer = new BinaryWriter(stream);
        writer.Write(magic);
        writer.Write(Reserved);
        if (hash != null)
            writer.Write(hash.Value);
        writer.Write(entries.Count);
        foreach (var entry in entries)
        {
            writer.Write(entry.Name);
            writer.Write(entry.Size);
            writer.Write(entry.Version);
            writer.Write(entry.Paths.Length);
            foreach (var path in entry.Paths)
                writer.Write(path);
        }
    }
}
