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

    public Dictionary<string, Hash128> Paths { get; } = new(StringComparer.OrdinalIgnoreCase);
    public Dictionary<Hash128, ArraySegment<byte>> Blobs { get; } = [];

    /// <summary>Reads the index alone; the assets stay encoded inside <paramref name="bytes"/>.</summary>
    /// <exception cref="InvalidDataException">The bytes are no bundle of this format.</exception>
    public static BundleFile Parse(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        try
        {
            if (reader.ReadInt32() != Magic || reader.ReadInt32() != FormatVersion)
                throw new InvalidDataException("Not a bundle of this version.");
            var file = new BundleFile();
            for (var count = reader.ReadInt32(); count > 0; count--)
                file.Paths[reader.ReadString()] = Hash128.Read(reader);
            for (var count = reader.ReadInt32(); count > 0; count--)
            {
                var hash = Hash128.Read(reader);
                var length = reader.ReadInt32();
                file.Blobs[hash] = new ArraySegment<byte>(bytes, (int)reader.BaseStream.Position, length);
                reader.BaseStream.Position += length;
            }
            return file;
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
