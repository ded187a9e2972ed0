namespace Orrisfall.Engine;

/// <summary>
/// The stored form of a bundle: asset paths, and the encoded assets by their hashes. An asset that several others
/// use is stored once, and merging two bundles needs no decoding.
/// </summary>
public sealed class BundleFile
{
    /// <summary>Raise this when the encoding of bundles or assets changes.</summary>
    public const int FormatVersion = 2;

    private const int Magic = 0x4E42524F;

    // A bundle opened from disk keeps only its index, and reads each asset when it is first decoded.
    private readonly FileStream? source;
    private readonly Dictionary<Hash128, (long Offset, int Length)> onDisk = [];

    public BundleFile() { }

    private BundleFile(FileStream source) => this.source = source;

    public Dictionary<string, Hash128> Paths { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The encoded assets that are held in memory: all of them, unless the bundle was opened from disk.</summary>
    public Dictionary<Hash128, ArraySegment<byte>> Blobs { get; } = [];

    /// <summary>Reads the index alone; the assets stay encoded inside <paramref name="bytes"/>.</summary>
    /// <exception cref="InvalidDataException">The bytes are no bundle of this format.</exception>
    public static BundleFile Parse(byte[] bytes)
    {
        var file = new BundleFile();
        using var stream = new MemoryStream(bytes);
        file.ReadIndex(stream, (hash, offset, length) => file.Blobs[hash] = new(bytes, (int)offset, length));
        return file;
    }

    /// <summary>
    /// Reads the index of an open bundle file, which is kept open so that its assets can be read as they are needed,
    /// even after the file is replaced or deleted.
    /// </summary>
    /// <exception cref="InvalidDataException">The file is no bundle of this format.</exception>
    public static BundleFile Open(FileStream stream)
    {
        var file = new BundleFile(stream);
        stream.Position = 0;
        file.ReadIndex(new BufferedStream(stream), (hash, offset, length) => file.onDisk[hash] = (offset, length));
        return file;
    }

    /// <summary>The encoded asset of a hash that the bundle holds.</summary>
    /// <exception cref="KeyNotFoundException">The bundle holds no such asset.</exception>
    /// <exception cref="InvalidDataException">The file has been cut short since it was opened.</exception>
    public ArraySegment<byte> BlobOf(Hash128 hash)
    {
        if (source is null || !onDisk.TryGetValue(hash, out var stored))
            return Blobs[hash];
        var bytes = GC.AllocateUninitializedArray<byte>(stored.Length);
        if (RandomAccess.Read(source.SafeFileHandle, bytes, stored.Offset) != stored.Length)
            throw new InvalidDataException("The bundle has been cut short.");
        return bytes;
    }

    /// <summary>Leaves the stream open, since a bundle on disk goes on reading it.</summary>
    private void ReadIndex(Stream stream, Action<Hash128, long, int> foundBlob)
    {
        var reader = new BinaryReader(stream);
        try
        {
            if (reader.ReadInt32() != Magic || reader.ReadInt32() != FormatVersion)
                throw new InvalidDataException("Not a bundle of this version.");
            for (var count = reader.ReadInt32(); count > 0; count--)
                Paths[reader.ReadString()] = Hash128.Read(reader);
            for (var count = reader.ReadInt32(); count > 0; count--)
            {
                var hash = Hash128.Read(reader);
                var length = reader.ReadInt32();
                var offset = stream.Position;
                if (length < 0 || offset + length > stream.Length)
                    throw new EndOfStreamException();
                foundBlob(hash, offset, length);
                stream.Position += length;
            }
        }
        catch (Exception exception) when (exception is IOException or ArgumentException or FormatException)
        {
            throw new InvalidDataException("The bundle is cut short or damaged.", exception);
        }
    }

    /// <summary>Equal content gives equal bytes, in whatever order it was added.</summary>
    public byte[] ToBytes()
    {
        var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(Magic);
        writer.Write(FormatVersion);
        writer.Write(Paths.Count);
        foreach (var (path, hash) in Paths.OrderBy(entry => entry.Key, StringComparer.Ordinal))
        {
            writer.Write(path);
            hash.Write(writer);
        }
        writer.Write(Blobs.Count);
        foreach (var (hash, blob) in Blobs.OrderBy(entry => entry.Key.Value))
        {
            hash.Write(writer);
            writer.Write(blob.Count);
            writer.Write(blob.AsSpan());
        }
        return stream.ToArray();
    }
}
