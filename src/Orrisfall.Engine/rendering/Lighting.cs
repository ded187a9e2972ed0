namespace Orrisfall.Engine;

/// <summary>The light of the whole scene, which reaches every side of a mesh alike.</summary>
public static class Lighting
{
    /// <summary>
    /// When set, a shaded mesh takes this colour on the side turned from its light, and this and its light on the
    /// side turned to it. When unset, each view takes the shade of its <see cref="Atmosphere"/>.
    /// </summary>
    public static Color? Ambient { get; set; }

    [ShutdownHook]
    private static void Reset() => Ambient = null;
}
