namespace Orrisfall.Engine;

/// <summary>A corner of a flat, unlit quad: a sprite, a glyph, a particle.</summary>
public struct Vertex(Vector3 position, Vector2 uv, Rgba color, float grey = 0, float additive = 0)
{
    public Vector3 Position = position;
    public Vector2 Uv = uv;
    public Rgba Color = color;

    /// <summary>From 0, full colour, to 1, grey.</summary>
    public float Grey = grey;

    /// <summary>From 0, paint, to 1, added light.</summary>
    public float Additive = additive;
}
