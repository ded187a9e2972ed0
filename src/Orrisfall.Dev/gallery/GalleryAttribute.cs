namespace Orrisfall.Dev;

/// <summary>Where a gallery view's method finds the game.</summary>
public enum Opening
{
    /// <summary>On the veteran's home screen.</summary>
    Veteran,
    Beginner,

    /// <summary>At the start of the tutorial.</summary>
    New,

    /// <summary>With only the interface root and the tables.</summary>
    Bare,

    /// <summary>Not started: the method calls <see cref="GameDriver.Boot"/> or <see cref="GameDriver.LogIn"/>.</summary>
    Off,
}

/// <summary>
/// Marks a <c>static void Name(GameDriver game)</c> that brings a view on screen. The frame after it returns is the
/// view's picture; <see cref="GameDriver.Picture"/> adds more on the way.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class GalleryAttribute(string name) : Attribute
{
    public GalleryAttribute(ScreenState screen, string? state = null)
        : this(Join(screen.ToString(), state)) { }

    public GalleryAttribute(PopupType popup, string? state = null)
        : this(Join(popup.ToString(), state)) { }

    public string Name => name;

    public Opening From { get; init; }

    /// <summary>Virtual seconds between the method's end and the picture, for entrances to finish.</summary>
    public float After { get; init; } = 0.6f;

    /// <summary>A sheet of samples, which may hold more triangles than a frame of the game.</summary>
    public bool IsSheet { get; init; }

    /// <summary>Its pictures that show next to nothing on purpose, such as a black screen between two others.</summary>
    public string[] Blank { get; init; } = [];

    internal static string Join(string name, string? state) => state == null ? name : $"{name}-{state}";
}
