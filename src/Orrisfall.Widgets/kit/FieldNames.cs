/*
 * Gives scene objects under a root the names of the component fields that hold them. Apply gathers
 * names and values through Entries, which reads the fields that FieldsOf picks and caches by type.
 * Of several names for one object, the last one written stays.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Orrisfall.Widgets;

/// <summary>Names the objects of a layout after the fields that hold them: <c>btnClose</c>, <c>toggleTabs[2]</c>.</summary>
static class FieldNames
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldsByType = [];

    public static void Apply(SceneObject root)
    {
        var held = root.Components.SelectMany(owner =>
            FieldsOf(owner.GetType()).SelectMany(field => Entries(field, owner))
        );
        // Where two fields hold parts of one object, the control's name goes on last and wins.
        foreach (var (name, value) in held.OrderBy(entry => entry.Value is Control))
            if (
                (value as SceneObject ?? (value as Component)?.Object) is { } target
                && target != root
                && target.IsUnder(root)
            )
                target.Name = name;
    }

    private static IEnumerable<(string Name, object? Value)> Entries(FieldInfo field, Component owner)
    {
        // A property's own field is called "<Name>k__BackingField".
        var name = field.Name.TrimStart('<').Split('>')[0];
        var value = field.GetValue(owner);
        // Items are numbered by position, nulls included: if the second is null, the third still
        // gets [2].
        return value is IEnumerable<object> many
            ? many.Select((item, index) => ($"{name}[{index}]", (object?)item))
            : [(name, value)];
    }

    /// <summary>
    /// Reflection leaves out a base type's private fields, so each level is read by itself, base
    /// first. The climb ends at Component or at a type of this assembly, which adds no fields.
    /// </summary>
    private static FieldInfo[] FieldsOf(Type? type) =>
        type is null || type == typeof(Component) || type.Assembly == typeof(Widget).Assembly
            ? []
            : fieldsByType.GetOrAdd(
                type,
                _ => [.. FieldsOf(type.BaseType), .. type.GetFields(Declared).Where(CanHoldObjects)]
            );

    /// <summary>
    /// Goes by the declared type; a list of some Component subclass passes because IEnumerable is
    /// covariant.
    /// </summary>
    private static bool CanHoldObjects(FieldInfo field) =>
        new[]
        {
            typeof(SceneObject),
            typeof(Component),
            typeof(IEnumerable<SceneObject>),
            typeof(IEnumerable<Component>),
        }.Any(field.FieldType.IsAssignableTo);
}
