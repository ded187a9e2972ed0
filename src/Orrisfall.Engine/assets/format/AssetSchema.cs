using System.Collections.Concurrent;
using System.Reflection;

namespace Orrisfall.Engine;

/// <summary>The shapes of the types in some encoded assets, by which to tell whether today's code can still read them.</summary>
public sealed class AssetSchema
{
    private readonly ConcurrentDictionary<Type, bool> types = new();

    /// <summary>One line for each type of the game that was saved: its name, then facts that must stay true of it.</summary>
    public IEnumerable<string> Lines =>
        types
            .Keys.Where(type => SavedType.Find(SavedType.NameOf(type)) != null)
            .Select(type => string.Join('\t', FactsOf(type).Prepend(SavedType.NameOf(type))))
            .Order(StringComparer.Ordinal);

    public static bool StillHolds(string line) =>
        line.Split('\t') is [var name, .. var facts]
        && SavedType.Find(name) is { } type
        && !facts.Except(FactsOf(type)).Any();

    internal void Add(Type type)
    {
        if (!types.TryAdd(type, true) || type.IsPrimitive || type.IsEnum || !Codec.IsPlain(type))
            return;
        foreach (var field in LayoutOf(type))
            Add(field.FieldType);
    }

    private static IEnumerable<string> FactsOf(Type type)
    {
        if (type.IsEnum)
            return Enum.GetNames(type)
                .Select(name => $"{name}={Enum.Parse(type, name):D}")
                .Append(Enum.GetUnderlyingType(type).Name);
        if (Codec.IsPlain(type))
            return [string.Join(';', LayoutOf(type).Select(Describe))];
        var saved = SavedType.Of(type);
        var fields = saved.Fields.Values.Select(Describe);
        return saved.ToleratesAddedFields ? fields : [string.Join(';', fields)];
    }

    private static FieldInfo[] LayoutOf(Type type) =>
        type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);

    private static string Describe(FieldInfo field) => $"{field.FieldType} {field.Name}";
}
