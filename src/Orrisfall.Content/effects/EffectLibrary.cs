namespace Orrisfall.Content;

/// <summary>Every effect of every <see cref="EffectSet"/>, by its name, such as <c>Hit/slash</c>.</summary>
public sealed class EffectLibrary
{
    private readonly Dictionary<string, SceneObject> templates = typeof(EffectSet)
        .Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(EffectSet)) && !type.IsAbstract)
        .OrderBy(type => type.Name, StringComparer.Ordinal)
        .SelectMany(type => ((EffectSet)Activator.CreateInstance(type)!).Build())
        .ToDictionary(template => template.Name);

    public IEnumerable<string> Names => templates.Keys;

    /// <summary>The template itself, for content that holds its own effects, such as skill timelines.</summary>
    public SceneObject this[string name] =>
        templates.GetValueOrDefault(name) ?? throw new KeyNotFoundException($"No effect is called '{name}'.");

    public static string PathOf(string name) => $"Effect/{name}.prefab";
}
