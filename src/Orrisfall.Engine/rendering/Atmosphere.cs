namespace Orrisfall.Engine;

/// <summary>
/// The sky, haze and light of a place. A camera uses the one enabled last among those on layers that it sees, so a
/// scene brings its own weather to whichever camera films it.
/// </summary>
public sealed class Atmosphere : Component
{
    public static readonly Color DefaultShade = new(0.72f, 0.68f, 0.84f, 1);

    private static readonly List<Atmosphere> enabled = [];

    public Color SkyTop = new(0.33f, 0.62f, 0.93f, 1);

    /// <summary>The sky at and below the horizon, and the colour into which distant things fade.</summary>
    public Color Horizon = new(0.8f, 0.91f, 0.98f, 1);

    /// <summary>The distances from the camera at which the haze begins and is complete.</summary>
    public float HazeStart = 25;
    public float HazeEnd = 120;

    /// <summary>What the lit and the shaded tone are multiplied by. The light comes over the viewer's left shoulder.</summary>
    public Color Light = Color.White;
    public Color Shade = DefaultShade;

    protected override void OnEnable() => enabled.Add(this);

    protected override void OnDisable() => enabled.Remove(this);

    internal static Atmosphere? SeenBy(Camera camera)
    {
        for (var i = enabled.Count - 1; i >= 0; i--)
            if (camera.Sees(enabled[i].Object))
                return enabled[i];
        return null;
    }
}
