namespace Orrisfall.Engine;

/// <summary>What a run of quads shares. Neighbouring runs of equal style become one draw call.</summary>
public record struct QuadStyle(Texture Texture)
{
    /// <summary>Hidden by meshes in front, as particles are. Interface quads leave it off and simply paint over.</summary>
    public bool InWorld;

    /// <summary>The world x and y outside which nothing is drawn.</summary>
    public Rect? Clip;

    /// <summary>The distance inside each edge of <see cref="Clip"/> over which quads fade out.</summary>
    public Vector2 ClipSoftness;
}
