using System.IO.Compression;

namespace Orrisfall.Engine;

/// <summary>The envelope of one encoded asset: its length, then its bytes, deflated when that pays.</summary>
internal static class Blob
{
    private const int Stored = -1;

    /// <summary>Sound and encoded pictures barely shrink, and are not worth inflating at every load.</summary>
    private const double WorthwhileRatio = 0.8;

    public static byte[] Wrap(ReadOnlySpan<byte> body)
    {
        var stream = new MemoryStream();
        stream.Write(BitConverter.GetBytes(body.Length));
        using (var deflater = new DeflateStream(stream, CompressionLevel.Optimal, leaveOpen: true))
            deflater.Write(body);
        return stream.Length < body.Length * WorthwhileRatio
            ? stream.ToArray()
            : [.. BitConverter.GetBytes(Stored), .. body];
    }

    public static MemoryStream Unwrap(ArraySegment<byte> blob)
    {
        var length = BitConverter.ToInt32(blob);
        var content = new MemoryStream(blob.Array!, blob.Offset + sizeof(int), blob.Count - sizeof(int));
        if (length == Stored)
            return content;
        var body = GC.AllocateUninitializedArray<byte>(length);
        using var inflater = new DeflateStream(content, CompressionMode.Decompress);
        inflater.ReadExactly(body);
        return new MemoryStream(body);
    }
}
