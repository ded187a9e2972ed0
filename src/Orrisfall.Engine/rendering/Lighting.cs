namespace Orrisfall.Engine;

/// <summary>The light of the whole scene, which reaches every side of a mesh alike.</summary>
public static class Lighting
{
    /// <summary>The ambient that a view's own shading is made for: under it, a mesh looks as its view shades it.</summary>
    public static readonly Color Usual = new(0.21176471f, 0.22745098f, 0.25882354f);

    /// <summary>
    /// When set, both sides of a shaded mesh gain what this has over <see cref="Usual"/>, or lose what it lacks.
    /// When unset, each view takes the shading of its <see cref="Atmosphere"/> as it is. Loading a scene in place of
    /// the others unsets it, as the scene brings its own.
    /// </summary>
    public static Color? Ambient { get; set; }

    [ShutdownHook]
    private static void Reset() => Ambient = null;
}
