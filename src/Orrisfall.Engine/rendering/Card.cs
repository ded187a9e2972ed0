namespace Orrisfall.Engine;

/// <summary>A picture to be drawn as quads in the world; particles, billboards and lines are made of these.</summary>
internal readonly struct Card
{
    private readonly Vector2 uvMin;
    private readonly Vector2 uvMax;
    private readonly float additive;

    public Card(SoftShape shape, Texture? instead, float additive)
    {
        (var texture, uvMin, uvMax) = SoftShapes.Frame(shape, instead);
        Style = new QuadStyle(texture) { InWorld = true };
        this.additive = additive;
    }

    public QuadStyle Style { get; }

    /// <summary>The unit directions of a card's right and top on an object.</summary>
    public static (Vector3 Right, Vector3 Up) Axes(Facing facing, CameraPass pass, Quaternion rotation)
    {
        if (facing == Facing.Ground)
            return (Vector3.Transform(Vector3.UnitX, rotation), Vector3.Transform(Vector3.UnitZ, rotation));
        if (facing != Facing.Upright)
            return (pass.Right, pass.Up);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        return (Across(up, pass), up);
    }

    /// <summary>The unit direction that crosses another at a right angle on screen.</summary>
    public static Vector3 Across(Vector3 direction, CameraPass pass)
    {
        var across = Vector3.Cross(direction, pass.Forward);
        return across.LengthSquared() > 1e-10f ? Vector3.Normalize(across) : pass.Right;
    }

    /// <summary>Fills one quad, given the ways from its centre to its right and top edges.</summary>
    public void Write(Span<Vertex> quad, Vector3 centre, Vector3 right, Vector3 up, Rgba color)
    {
        quad[0] = Corner(centre - right + up, 0, 0, color);
        quad[1] = Corner(centre + right + up, 1, 0, color);
        quad[2] = Corner(centre + right - up, 1, 1, color);
        quad[3] = Corner(centre - right - up, 0, 1, color);
    }

    public Vertex Corner(Vector3 position, float u, float v, Rgba color) =>
        new(position, uvMin + (uvMax - uvMin) * new Vector2(u, v), color, 0, additive);
}
