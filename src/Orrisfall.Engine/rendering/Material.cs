namespace Orrisfall.Engine;

public enum Shading
{
    /// <summary>A lit and a shaded tone.</summary>
    Toon,
    Unlit,
}

public enum Blend
{
    /// <summary>Solid, with holes where the texture is clear. Turns into <see cref="Alpha"/> while its tint fades.</summary>
    Opaque,
    Alpha,
    Additive,
}

/// <summary>How a mesh is painted: texture × vertex colour × tint, then shading, rim, haze and flash.</summary>
public sealed class Material : Asset
{
    public Shading Shading;
    public Blend Blend;
    public Texture? Texture;
    public Color Tint = Color.White;

    /// <summary>How far the texture slides each second, for water and beams.</summary>
    public Vector2 Scroll;

    /// <summary>The ink line's width on screen, whatever the distance: 0 is none, 0.001 fine, 0.002 bold.</summary>
    public float Outline;
    public Color OutlineColor = new(0.13f, 0.09f, 0.17f, 1);

    /// <summary>Light added where the surface turns away from the viewer; black is none.</summary>
    public Color RimColor = Color.Black;

    /// <summary>Mixed over the result by its alpha.</summary>
    public Color Flash = new(1, 1, 1, 0);

    /// <summary>Paints everything, outline included, in <see cref="SolidColor"/>.</summary>
    public bool DrawSolidColor;
    public Color SolidColor = Color.White;

    /// <summary>How much of the <see cref="Atmosphere"/>'s haze it takes, from 0 to 1.</summary>
    public float Haze = 1;
    public bool DoubleSided;

    public bool IsOpaque => Blend == Blend.Opaque && Tint.A >= 1;

    public Material Copy() => (Material)MemberwiseClone();
}
