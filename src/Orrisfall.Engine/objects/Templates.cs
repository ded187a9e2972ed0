using System.Reflection;

namespace Orrisfall.Engine;

/// <summary>
/// Registers a built-in template under a path. On a component class, the template is an object with that component,
/// which builds the rest in its <c>Assemble</c>. On a static method, it is the detached tree that the method returns.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method, AllowMultiple = true, Inherited = false)]
public class TemplateAttribute(string path) : Attribute
{
    public string Path => path;
}

/// <summary>The object templates written in code. Each use runs the code afresh, so nothing is shared.</summary>
public static class Templates
{
    private static readonly Dictionary<string, Func<SceneObject>> builders = new(StringComparer.OrdinalIgnoreCase);
    private static int typesSeen;

    private static Dictionary<string, Func<SceneObject>> Builders
    {
        get
        {
            if (typesSeen != Registry.Types.Count)
                Scan();
            return builders;
        }
    }

    public static bool Exists(string path) => Builders.ContainsKey(path);

    /// <summary>Builds the template and puts it in the world. Null, and an error in the log, when there is none.</summary>
    public static SceneObject? Instantiate(string path, SceneObject? parent = null) => Build(path)?.EnterWorld(parent);

    /// <summary>Builds the template without putting it in the world.</summary>
    public static SceneObject? Build(string path)
    {
        if (Builders.TryGetValue(path, out var build))
            return build();
        Log.Error($"There is no template \"{path}\".");
        return null;
    }

    /// <summary>Builds a detached object around <paramref name="component"/>, assembled as a template would be.</summary>
    public static T Build<T>(T component, string? name = null)
        where T : Component
    {
        SceneObject.Template(name ?? component.GetType().Name).Add(component).Assemble();
        return component;
    }

    private static void Scan()
    {
        builders.Clear();
        foreach (var type in Registry.Types.Where(type => type.IsAssignableTo(typeof(Component))))
        foreach (var template in type.GetCustomAttributes<TemplateAttribute>(inherit: false))
        {
            var name = Path.GetFileName(template.Path);
            builders[template.Path] = () => Build((Component)Activator.CreateInstance(type, true)!, name).Object;
        }
        foreach (var (method, template) in Registry.MethodsWith<TemplateAttribute>())
            builders[template.Path] = method.CreateDelegate<Func<SceneObject>>();
        typesSeen = Registry.Types.Count;
    }
}
