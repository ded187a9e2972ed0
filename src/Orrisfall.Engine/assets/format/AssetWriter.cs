/*
 * Turns one subject into a blob: ToBlob writes a flag for tree or asset, then the content, and
 * wraps the bytes. Field values go through Codec, which calls back into WriteFields and
 * WriteReference, so nested objects are written in place, depth first. An object enters the
 * numbers before its fields are written, so a cycle back to it ends in a number.
 */
namespace Orrisfall.Engine;

/// <summary>Encodes one asset or template. The assets and templates that it refers to get blobs of their own.</summary>
internal sealed partial class AssetWriter(AssetEncoder encoder, object subject, AssetWriter? outer)
    : BinaryWriter(new MemoryStream())
{
    private readonly Dictionary<object, int> numbers = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Compares by reference and climbs through the outer writers, so it answers for the whole
    /// chain of them.
    /// </summary>
    public bool IsWriting(object other) => other == subject || outer?.IsWriting(other) == true;

    public byte[] ToBlob()
    {
        Write(subject is SceneObject);
        if (subject is SceneObject root)
            WriteTree(root);
        else
            WriteObject(typeof(Asset), subject);
        var stream = (MemoryStream)BaseStream;
        return Blob.Wrap(stream.GetBuffer().AsSpan(0, (int)stream.Length));
    }

    public void Uses(Type type) => encoder.Schema.Add(type);

    /// <summary>Each field goes with its name and length, so that a reader can skip one that it doesn't know.</summary>
    public void WriteFields(object value)
    {
        var fields = SavedType.Of(value.GetType()).Fields;
        Uses(value.GetType());
        Write7BitEncodedInt(fields.Count);
        foreach (var (name, field) in fields)
        {
            Write(name);
            // Holds four bytes for the length, which is known only once the value is written. With
            // start at 20 and a float, end is 24, so 4 is written at 16 and the position returns
            // to 24.
            Write(0);
            var start = BaseStream.Position;
            Codec.Of(field.FieldType).Write(this, field.GetValue(value));
            var end = BaseStream.Position;
            BaseStream.Position = start - sizeof(int);
            Write((int)(end - start));
            BaseStream.Position = end;
        }
    }

    /// <summary>
    /// The numbers are tried first, so a subject that refers to itself, or to a part of its own
    /// tree, isn't encoded again.
    /// </summary>
    public void WriteReference(Type declared, object? value)
    {
        if (value == null)
            WriteKind(ReferenceKind.Null);
        else if (numbers.TryGetValue(value, out var number))
        {
            WriteKind(ReferenceKind.Earlier);
            Write7BitEncodedInt(number);
        }
        else if (value is Asset)
        {
            WriteKind(ReferenceKind.Asset);
            encoder.Encode(value, this).Write(this);
        }
        else if (value is SceneObject or Component)
            WriteTemplatePart(value);
        else
            WriteObject(declared, value);
    }

    private void WriteObject(Type declared, object value)
    {
        var type = value.GetType();
        // The full name of a constructed generic type has brackets, which SavedType.Find refuses,
        // so such an object can be saved only where the declared type already tells its type.
        if (
            type == declared
            && type.IsGenericType
            && SavedType.Find(SavedType.NameOf(type.GetGenericTypeDefinition())) != null
        )
            WriteKind(ReferenceKind.Object);
        else
        {
            WriteKind(ReferenceKind.NamedObject);
            WriteTypeName(type);
        }
        // Numbers are written out because a reader that skips a field also skips the objects inside it.
        Write7BitEncodedInt(numbers[value] = numbers.Count);
        WriteFields(value);
    }

    private void WriteTypeName(Type type)
    {
        var name = SavedType.NameOf(type);
        if (SavedType.Find(name) != type)
            throw new NotSupportedException(
                $"A {type} can't be saved, since it is no type of the game. Mark the field [NonSerialized] or change its type."
            );
        Write(name);
    }

    private void WriteKind(ReferenceKind kind) => Write((byte)kind);
}
