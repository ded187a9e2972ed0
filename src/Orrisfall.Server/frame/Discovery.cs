/*
 * Scans the assembly's types once into a list sorted by ordinal full name, and answers both
 * queries from it, so that types come out in the same order on every run.
 */
using System.Reflection;

namespace Orrisfall.Server;

/// <summary>Finds what registers itself in this assembly, in name order.</summary>
internal static class Discovery
{
    private const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Type[] Types =
    [
        .. typeof(Discovery).Assembly.GetTypes().OrderBy(type => type.FullName, StringComparer.Ordinal),
    ];

    public static IEnumerable<Type> Implementing<T>() =>
        Types.Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)));

    /// <summary>
    /// Gives one pair per attribute, so a method with two endpoint paths appears twice. Private
    /// methods count too, as AnyStatic includes them.
    /// </summary>
    public static IEnumerable<(MethodInfo Method, T Attribute)> MethodsWith<T>()
        where T : Attribute =>
        from type in Types
        from method in type.GetMethods(AnyStatic)
        from attribute in method.GetCustomAttributes<T>()
        select (method, attribute);

    /// <summary>Calls a static method and lets its exceptions through unwrapped.</summary>
    public static object? Call(this MethodInfo method, params object?[] arguments) =>
        method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);
}
