namespace Orrisfall.Widgets;

/// <summary>Finds sprites by name alone: in the chrome, which is always there, and in every registered atlas.</summary>
public static class Atlases
{
    static readonly List<Atlas> registered = [];

    /// <summary>Changes with every registration, so that sprites which found nothing look again.</summary>
    internal static int Version { get; private set; }

    /// <summary>Adds an atlas, in place of any earlier one of its name.</summary>
    public static void Register(Atlas atlas)
    {
        registered.RemoveAll(other => other.Name == atlas.Name);
        registered.Add(atlas);
        Version++;
    }

    public static bool Has(string spriteName) => Holding(spriteName) is not null;

    public static Atlas? Holding(string spriteName) =>
        registered.FindLast(atlas => atlas.Find(spriteName) is not null)
        ?? (Chrome.Atlas.Find(spriteName) is null ? null : Chrome.Atlas);

    [ShutdownHook]
    static void Reset()
    {
        registered.Clear();
        Version++;
    }
}
