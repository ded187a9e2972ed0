/*
 * Reads by reflection the template path declared on an enum member; a popup without one gets a
 * path made from its name, and a screen without one gets null.
 */
using System.Reflection;

namespace Orrisfall.Game;

/// <summary>The object template of a <see cref="ScreenState"/> or <see cref="PopupType"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class PathAttribute(string path) : Attribute
{
    public string Path => path;

    public static string? GetPath(ScreenState state) => Declared(state);

    public static string? GetPath(PopupType type) =>
        type == PopupType.None ? null : Declared(type) ?? $"UI/Prefab/Popup_{type}";

    private static string? Declared(Enum value) =>
        value.GetType().GetField(value.ToString())?.GetCustomAttribute<PathAttribute>()?.Path;
}
