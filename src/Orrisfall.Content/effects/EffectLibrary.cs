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

    /// <summary>Interface units to a world unit, for the effects that play in a slot of the interface.</summary>
    public const float SlotScale = 40;

    public IEnumerable<string> Names => templates.Keys;

    /// <summary>Whether the effect is drawn in a slot of the interface, at <see cref="SlotScale"/>.</summary>
    public static bool IsInSlot(string name) => name.StartsWith("UI/ef_Icon_");

    /// <summary>The template itself, for content that holds its own effects, such as skill timelines.</summary>
    public SceneObject this[string name] =>
        templates.GetValueOrDefault(name) ?? throw new KeyNotFoundException($"No effect is called '{name}'.");

    public static string PathOf(string name) => $"Effect/{name}.prefab";
}
