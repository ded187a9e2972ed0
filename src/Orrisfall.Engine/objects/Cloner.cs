/*
 * Copies a scene tree in two passes. The first builds every object and component and records each
 * original with its twin; the second fills the components' public fields. By then all twins exist,
 * so a field that refers to any part of the tree, even a later one, gets the copy's part. The
 * result is a template, so no component step runs while it is built.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Orrisfall.Engine;

/// <summary>Copies a tree of scene objects with its components' public fields. Assets are shared, not copied.</summary>
internal sealed class Cloner
{
    /// <summary>
    /// Shared by all clones and concurrent because templates may be built on any thread.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldsByType = new();

    /// <summary>
    /// Keyed by identity, so two distinct objects that compare equal still get a copy each.
    /// </summary>
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component> originals = [];

    public static SceneObject Clone(SceneObject original)
    {
        var cloner = new Cloner();
        var copy = cloner.CopyTree(original, SceneObject.Template(original.Name));
        foreach (var component in cloner.originals)
            cloner.CopyFields(component, cloner.copies[component]);
        return copy;
    }

    private SceneObject CopyTree(SceneObject original, SceneObject copy)
    {
        copies[original] = copy;
        (copy.Tag, copy.Layer) = (original.Tag, original.Layer);
        copy.LocalPosition = original.LocalPosition;
        copy.LocalRotation = original.LocalRotation;
        copy.LocalScale = original.LocalScale;
        // Sets only the object's own switch; under a template root nothing becomes active in the
        // hierarchy.
        copy.SetActive(original.IsActive);
        foreach (var component in original.Components)
        {
            var twin = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            twin.Enabled = component.Enabled;
            copies[component] = copy.Add(twin);
            originals.Add(component);
        }
        foreach (var child in original.Children)
            CopyTree(child, copy.AddChild(child.Name));
        return copy;
    }

    /// <summary>
    /// Inherited public fields are included. Delegate fields are skipped, so the copy keeps
    /// whatever its constructor put there.
    /// </summary>
    private void CopyFields(object original, object copy)
    {
        var fields = fieldsByType.GetOrAdd(
            original.GetType(),
            type =>
                [
                    .. type.GetFields(BindingFlags.Instance | BindingFlags.Public)
                        .Where(field => !field.FieldType.IsAssignableTo(typeof(Delegate))),
                ]
        );
        foreach (var field in fields)
            field.SetValue(copy, Copy(field.GetValue(original)));
    }

    private object? Copy(object? value)
    {
        // Structs pass through whole, so references inside them stay shared.
        if (value is null or string or ValueType or Asset or Curve)
            return value;
        // Two fields that hold one list thus end up holding one copied list.
        if (copies.TryGetValue(value, out var known))
            return known;
        // A scene object or component not recorded by now lies outside the tree, and the copy
        // refers to the same one.
        return value switch
        {
            SceneObject or Component => value,
            Array array => CopyArray(array),
            _ => CopyData(value),
        };
    }

    private Array CopyArray(Array array)
    {
        // Recorded before its elements are visited, so an array that contains itself ends the
        // recursion. Arrays of value types are complete after this shallow clone.
        var copy = (Array)(copies[array] = array.Clone());
        if (copy is object?[] references)
            for (var index = 0; index < references.Length; index++)
                references[index] = Copy(references[index]);
        return copy;
    }

    private object CopyData(object value)
    {
        var type = value.GetType();
        // Without a public parameterless constructor the object starts zeroed, with no initialiser
        // run.
        var copy = copies[value] =
            type.GetConstructor(Type.EmptyTypes)?.Invoke(null) ?? RuntimeHelpers.GetUninitializedObject(type);
        // Collections are refilled through their interface, as their contents sit in private
        // fields. Dictionary keys are shared, values copied.
        if (value is IList list)
            foreach (var item in list)
                ((IList)copy).Add(Copy(item));
        else if (value is IDictionary map)
            foreach (DictionaryEntry entry in map)
                ((IDictionary)copy).Add(entry.Key, Copy(entry.Value));
        else
            CopyFields(value, copy);
        return copy;
    }
}
