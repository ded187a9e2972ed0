using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Orrisfall.Engine;

/// <summary>What is saved of a class or struct, and how one is made again.</summary>
internal sealed class SavedType
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, SavedType> known = new();
    private static readonly ConcurrentDictionary<string, Type?> named = new();

    private readonly bool hasConstructor;

    private SavedType(Type type)
    {
        Type = type;
        hasConstructor = type.GetConstructor(Declared, Type.EmptyTypes) != null;
        for (var each = type; each != null && each != typeof(Component); each = each.BaseType)
            foreach (
                var field in each.GetFields(Declared)
                    .Where(IsSaved)
                    .OrderBy(field => field.Name, StringComparer.Ordinal)
            )
                Fields.TryAdd(field.Name, field);
    }

    public Type Type { get; }
    public OrderedDictionary<string, FieldInfo> Fields { get; } = [];

    /// <summary>A field that a file lacks keeps its initial value, which takes a constructor to set.</summary>
    public bool ToleratesAddedFields => hasConstructor;

    public static SavedType Of(Type type) => known.GetOrAdd(type, static each => new SavedType(each));

    public static string NameOf(Type type) => $"{type.Assembly.GetName().Name}:{type.FullName}";

    /// <summary>Finds a type of the game by <see cref="NameOf"/>. No other type can be named in a file.</summary>
    public static Type? Find(string name) =>
        named.GetOrAdd(
            name,
            static each =>
                each.Split(':')
                    is [
                        var assembly
                        and ("Orrisfall.Engine" or "Orrisfall.Widgets" or "Orrisfall.Shared" or "Orrisfall.Game"),
                        var type,
                    ]
                && !type.Contains('[')
                    ? Assembly.Load(assembly).GetType(type)
                    : null
        );

    public object Create() =>
        hasConstructor ? Activator.CreateInstance(Type, nonPublic: true)! : RuntimeHelpers.GetUninitializedObject(Type);

    private bool IsSaved(FieldInfo field)
    {
        if (field.IsDefined(typeof(NonSerializedAttribute)) || field.FieldType.IsAssignableTo(typeof(Delegate)))
            return false;
        // With no constructor to run, private fields can only come from the file.
        return field.IsPublic
            || !hasConstructor
            || (!Type.IsAssignableTo(typeof(Component)) && BacksPublicProperty(field));
    }

    private static bool BacksPublicProperty(FieldInfo field) =>
        field.Name.StartsWith('<')
        && field.DeclaringType!.GetProperty(field.Name[1..field.Name.IndexOf('>')], Declared)?.GetMethod
            is { IsPublic: true };
}
