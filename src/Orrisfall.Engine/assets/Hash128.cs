using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Orrisfall.Engine;

/// <summary>Names a piece of content by its bytes: the first half of their SHA-256.</summary>
public readonly record struct Hash128(UInt128 Value)
{
    private const int Size = 16;

    public static Hash128 Of(ReadOnlySpan<byte> bytes) =>
        new(BinaryPrimitives.ReadUInt128BigEndian(SHA256.HashData(bytes)));

    /// <summary>The hash of a stream's bytes from its position on, read in small pieces.</summary>
    public static Hash128 Of(Stream stream) => new(BinaryPrimitives.ReadUInt128BigEndian(SHA256.HashData(stream)));

    public static Hash128 Read(BinaryReader reader)
    {
        Span<byte> bytes = stackalloc byte[Size];
        reader.BaseStream.ReadExactly(bytes);
        return new Hash128(BinaryPrimitives.ReadUInt128BigEndian(bytes));
    }

    public void Write(BinaryWriter writer)
    {
        Span<byte> bytes = stackalloc byte[Size];
        BinaryPrimitives.WriteUInt128BigEndian(bytes, Value);
        writer.Write(bytes);
    }

    public override string ToString() => Value.ToString("x32");
}
