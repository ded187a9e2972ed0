/*
 * Decodes a blob in the order in which its bytes lie, starting with a flag that tells a template
 * from an asset. ReadFields hands each value to the codec of its field's type, and ReadReference
 * makes a new object, finds one by its number within this blob, or asks DecodedAssets for another
 * blob.
 */
namespace Orrisfall.Engine;

/// <summary>Decodes the blob of one asset or template.</summary>
internal sealed partial class AssetReader(BundleFile file, ArraySegment<byte> blob) : BinaryReader(Blob.Unwrap(blob))
{
    private readonly Dictionary<int, object> numbered = [];

    public object ReadSubject() => ReadBoolean() ? ReadTree() : ReadReference(typeof(Asset))!;

    /// <summary>A number of elements, which can't exceed the bytes that are left.</summary>
    public int ReadCount()
    {
        // A damaged count fails here, before a loop runs on it: 300 with 20 bytes left throws.
        var count = Read7BitEncodedInt();
        return count >= 0 && count <= BaseStream.Length - BaseStream.Position
            ? count
            : throw new InvalidDataException("An asset is cut short.");
    }

    public object ReadFields(object target)
    {
        var fields = SavedType.Of(target.GetType()).Fields;
        for (var count = ReadCount(); count > 0; count--)
        {
            var name = ReadString();
            // The length is read before the position is taken, so the end counts from behind the
            // four length bytes: a length of 6 at offset 10 gives 14 + 6 = 20.
            var end = ReadUInt32() + BaseStream.Position;
            if (!fields.TryGetValue(name, out var field))
            {
                // A field that the type no longer has is skipped by its length.
                BaseStream.Position = end;
                continue;
            }
            field.SetValue(target, Codec.Of(field.FieldType).Read(this));
            if (BaseStream.Position != end)
                throw new InvalidDataException($"{target.GetType().Name}.{name} was saved as another type.");
        }
        return target;
    }

    public object? ReadReference(Type declared) =>
        (ReferenceKind)ReadByte() switch
        {
            ReferenceKind.Null => null,
            ReferenceKind.Object => ReadObject(declared),
            ReferenceKind.NamedObject => ReadObject(ReadType(declared)),
            ReferenceKind.Earlier => numbered.GetValueOrDefault(Read7BitEncodedInt()),
            ReferenceKind.Asset => DecodedAssets.Get(file, Hash128.Read(this)),
            ReferenceKind.TemplatePart => TreeParts.Of((SceneObject)DecodedAssets.Get(file, Hash128.Read(this)))[
                Read7BitEncodedInt()
            ],
            _ => throw new InvalidDataException("An asset is damaged."),
        };

    private object ReadObject(Type type)
    {
        var value = SavedType.Of(type).Create();
        // Registered before its fields are read, so that they can refer back to the object itself.
        numbered[Read7BitEncodedInt()] = value;
        return ReadFields(value);
    }

    private Type ReadType(Type expected)
    {
        var name = ReadString();
        // The name must lead to a known, concrete type that fits where the value goes.
        return SavedType.Find(name) is { IsAbstract: false } type && type.IsAssignableTo(expected)
            ? type
            : throw new InvalidDataException($"{name} is no known {expected.Name}.");
    }
}
