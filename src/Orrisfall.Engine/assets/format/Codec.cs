/*
 * Maps each declared type to a codec, which Of creates on first use and then keeps. Plain values
 * are copied as raw memory, collections are written as arrays, and other structs and classes are
 * handed back to the AssetWriter or AssetReader; AssetWriter.WriteFields calls Of again for each
 * field. Codecs keep no state of the value at hand, so one instance serves nested and repeated
 * calls. Write and Read of a codec must change together, since they have to agree on every byte.
 */
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Orrisfall.Engine;

/// <summary>Writes and reads the values of one declared type.</summary>
internal abstract class Codec
{
    private static readonly ConcurrentDictionary<Type, Codec> known = new();

    public static Codec Of(Type type) => known.GetOrAdd(type, Create);

    public abstract void Write(AssetWriter writer, object? value);

    public abstract object? Read(AssetReader reader);

    /// <summary>Holds no references, so its memory can be copied as it is.</summary>
    public static bool IsPlain(Type type) =>
        (bool)
            typeof(RuntimeHelpers)
                .GetMethod(nameof(RuntimeHelpers.IsReferenceOrContainsReferences))!
                .MakeGenericMethod(type)
                .Invoke(null, null)! == false;

    /// <summary>
    /// The order of the tests matters. Nullable comes before plain, since a nullable int is free of
    /// references too but needs its presence flag. Strings, arrays, lists and dictionaries get that
    /// flag from OptionalCodec; a plain value or struct can't be null, and ReferenceCodec has a
    /// kind for null.
    /// </summary>
    private static Codec Create(Type type)
    {
        if (type == typeof(string))
            return new OptionalCodec(new TextCodec());
        if (Nullable.GetUnderlyingType(type) is { } inner)
            return new OptionalCodec(Of(inner));
        if (IsPlain(type))
            return Make(typeof(PlainCodec<>), type);
        if (type.IsSZArray)
            return new OptionalCodec(ArrayOf(type.GetElementType()!));
        if (type.IsValueType)
            return new StructCodec(type);

        var arguments = type.GenericTypeArguments;
        // Accepts interfaces as well: a field declared as IReadOnlyList is read back as a List,
        // while a HashSet fails the test and goes to ReferenceCodec.
        if (arguments.Length == 1 && type.IsAssignableFrom(typeof(List<>).MakeGenericType(arguments)))
            return new OptionalCodec(Make(typeof(ListCodec<>), arguments));
        if (arguments.Length == 2 && type.IsAssignableFrom(typeof(Dictionary<,>).MakeGenericType(arguments)))
            return new OptionalCodec(Make(typeof(DictionaryCodec<,>), arguments));
        return new ReferenceCodec(type);
    }

    private static Codec ArrayOf(Type element) =>
        Make(IsPlain(element) ? typeof(PlainArrayCodec<>) : typeof(ArrayCodec<>), element);

    private static Codec Make(Type generic, params Type[] arguments) =>
        (Codec)Activator.CreateInstance(generic.MakeGenericType(arguments))!;

    /// <summary>
    /// Views the values' own memory without a copy, so that reading into the span fills them. Three
    /// shorts give six bytes. T must be plain, or object references would be written as raw
    /// addresses.
    /// </summary>
    private static Span<byte> BytesOf<T>(Span<T> values) =>
        MemoryMarshal.CreateSpan(
            ref Unsafe.As<T, byte>(ref MemoryMarshal.GetReference(values)),
            values.Length * Unsafe.SizeOf<T>()
        );

    private sealed class OptionalCodec(Codec inner) : Codec
    {
        public override void Write(AssetWriter writer, object? value)
        {
            writer.Write(value != null);
            if (value != null)
                inner.Write(writer, value);
        }

        public override object? Read(AssetReader reader) => reader.ReadBoolean() ? inner.Read(reader) : null;
    }

    private sealed class TextCodec : Codec
    {
        public override void Write(AssetWriter writer, object? value) => writer.Write((string)value!);

        public override object Read(AssetReader reader) => reader.ReadString();
    }

    private sealed class PlainCodec<T> : Codec
    {
        public override void Write(AssetWriter writer, object? value)
        {
            var plain = (T)value!;
            // Raw bytes carry no field names or lengths; the type goes into the encoder's schema,
            // as WriteFields does for types saved by field.
            writer.Uses(typeof(T));
            writer.Write(BytesOf(new Span<T>(ref plain)));
        }

        public override object? Read(AssetReader reader)
        {
            var plain = default(T)!;
            reader.BaseStream.ReadExactly(BytesOf(new Span<T>(ref plain)));
            return plain;
        }
    }

    private sealed class PlainArrayCodec<T> : Codec
    {
        public override void Write(AssetWriter writer, object? value)
        {
            var values = (T[])value!;
            writer.Uses(typeof(T));
            writer.Write7BitEncodedInt(values.Length);
            writer.Write(BytesOf(values.AsSpan()));
        }

        public override object Read(AssetReader reader)
        {
            // Zeroing can be skipped, since ReadExactly either fills the whole array or throws.
            var values = GC.AllocateUninitializedArray<T>(reader.ReadCount());
            reader.BaseStream.ReadExactly(BytesOf(values.AsSpan()));
            return values;
        }
    }

    private sealed class ArrayCodec<T> : Codec
    {
        public override void Write(AssetWriter writer, object? value)
        {
            var values = (T[])value!;
            writer.Write7BitEncodedInt(values.Length);
            foreach (var each in values)
                Of(typeof(T)).Write(writer, each);
        }

        public override object Read(AssetReader reader)
        {
            var values = new T[reader.ReadCount()];
            var element = Of(typeof(T));
            for (var i = 0; i < values.Length; i++)
                values[i] = (T)element.Read(reader)!;
            return values;
        }
    }

    /// <summary>
    /// Gives the same bytes as an array of T. The inner codec comes straight from ArrayOf, so the
    /// presence flag is written once, by the OptionalCodec around this one.
    /// </summary>
    private sealed class ListCodec<T> : Codec
    {
        private readonly Codec array = ArrayOf(typeof(T));

        public override void Write(AssetWriter writer, object? value) =>
            array.Write(writer, ((IEnumerable<T>)value!).ToArray());

        public override object Read(AssetReader reader) => new List<T>((T[])array.Read(reader)!);
    }

    /// <summary>
    /// Keys and values go as two arrays in one order of enumeration, and Read pairs them by
    /// position. A duplicate key makes ToDictionary throw.
    /// </summary>
    private sealed class DictionaryCodec<TKey, TValue> : Codec
        where TKey : notnull
    {
        private readonly Codec keys = ArrayOf(typeof(TKey));
        private readonly Codec values = ArrayOf(typeof(TValue));

        public override void Write(AssetWriter writer, object? value)
        {
            var entries = ((IEnumerable<KeyValuePair<TKey, TValue>>)value!).ToList();
            keys.Write(writer, entries.Select(entry => entry.Key).ToArray());
            values.Write(writer, entries.Select(entry => entry.Value).ToArray());
        }

        public override object Read(AssetReader reader) =>
            ((TKey[])keys.Read(reader)!).Zip((TValue[])values.Read(reader)!).ToDictionary();
    }

    /// <summary>
    /// Takes the structs that hold references, whose memory would mean nothing in a file, and saves
    /// them by named fields. Read starts from a boxed instance made by SavedType.
    /// </summary>
    private sealed class StructCodec(Type type) : Codec
    {
        public override void Write(AssetWriter writer, object? value) => writer.WriteFields(value!);

        public override object Read(AssetReader reader) => reader.ReadFields(SavedType.Of(type).Create());
    }

    private sealed class ReferenceCodec(Type type) : Codec
    {
        /// <summary>
        /// The declared type goes along so that the writer can leave out the name of a generic type
        /// that matches it.
        /// </summary>
        public override void Write(AssetWriter writer, object? value) => writer.WriteReference(type, value);

        public override object? Read(AssetReader reader) => reader.ReadReference(type);
    }
}
