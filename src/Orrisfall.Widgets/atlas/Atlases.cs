namespace Orrisfall.Widgets;

/// <summary>Finds sprites by name alone: in the chrome, in the registered atlases, and in those built into the game.</summary>
public static class Atlases
{
    private const string BuiltInFolder = "Icon/";

    private static readonly List<Atlas> registered = [];
    private static List<Atlas>? builtIn;

    /// <summary>Changes with every registration, so that sprites which found nothing look again.</summary>
    internal static int Version { get; private set; }

    /// <summary>Adds an atlas, in place of any earlier one of its name.</summary>
    public static void Register(Atlas atlas)
    {
        if (registered.Contains(atlas))
            return;
        registered.RemoveAll(other => other.Name == atlas.Name);
        registered.Add(atlas);
        Version++;
    }

    public static bool Has(string spriteName) => Holding(spriteName) is not null;

    public static Atlas? Holding(string spriteName)
    {
        bool Holds(Atlas atlas) => atlas.Find(spriteName) is not null;
        if (spriteName == "")
            return null;
        return Holds(Chrome.Atlas) ? Chrome.Atlas : registered.FindLast(Holds) ?? BuiltIn().Find(Holds);
    }

    private static List<Atlas> BuiltIn() =>
        !Runtime.IsRunning
            ? []
            : builtIn ??= [
                .. Resources
                    .Paths.Where(path => path.StartsWith(BuiltInFolder, StringComparison.OrdinalIgnoreCase))
                    .Select(Resources.Load<Atlas>)
                    .OfType<Atlas>(),
            ];

    [ShutdownHook]
    private static void Reset()
    {
        registered.Clear();
        builtIn = null;
        Version++;
    }
}
