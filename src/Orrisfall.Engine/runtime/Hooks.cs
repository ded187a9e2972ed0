using System.Reflection;

namespace Orrisfall.Engine;

/// <summary>Marks a static method that runs when the engine starts, and again at each return to the title.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class StartupHookAttribute(int order = 0) : Attribute
{
    public int Order => order;
}

/// <summary>Marks a static method that clears static state when the engine shuts down.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ShutdownHookAttribute : Attribute;

/// <summary>The types and static methods of the running game, for everything that registers itself by attribute.</summary>
public static class Registry
{
    private const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly HashSet<Assembly> assemblies = [];
    private static readonly List<Type> types = [];
    private static readonly Dictionary<Type, object> methodsByAttribute = [];

    static Registry() => Add(typeof(Registry).Assembly);

    public static IReadOnlyList<Type> Types => types;

    /// <summary>Adds an assembly and those of ours that it references.</summary>
    public static void Add(Assembly assembly)
    {
        if (!assemblies.Add(assembly))
            return;
        foreach (var name in assembly.GetReferencedAssemblies())
            if (name.Name!.StartsWith("Orrisfall.", StringComparison.Ordinal))
                Add(Assembly.Load(name));
        types.AddRange(assembly.GetTypes().Where(type => !type.Name.Contains('<')));
        methodsByAttribute.Clear();
    }

    public static IReadOnlyList<(MethodInfo Method, T Attribute)> MethodsWith<T>()
        where T : Attribute
    {
        if (!methodsByAttribute.TryGetValue(typeof(T), out var found))
            methodsByAttribute[typeof(T)] = found = types
                .Where(type => !type.ContainsGenericParameters)
                .SelectMany(type => type.GetMethods(Statics))
                .Where(method => method.IsDefined(typeof(T), false))
                .SelectMany(method => method.GetCustomAttributes<T>().Select(attribute => (method, attribute)))
                .ToList();
        return (List<(MethodInfo, T)>)found;
    }
}
