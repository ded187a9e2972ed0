namespace Orrisfall.Engine;

/// <summary>One flat picture in the world: a glow, a marker, a backdrop, a shadow on the ground.</summary>
public sealed class Billboard : Renderer
{
    // Keeps a picture on the ground from flickering through it.
    private const float GroundClearance = 0.02f;

    public SoftShape Picture;

    /// <summary>Drawn instead of the built-in picture.</summary>
    public Texture? Texture;
    public Vector2 Size = Vector2.One;
    public Color Color = Color.White;

    /// <summary>From 0, paint, to 1, added light.</summary>
    public float Additive;
    public Facing Facing;

    /// <summary>Gives an object a round shadow at its feet.</summary>
    public static Billboard AddShadow(SceneObject owner, float radius)
    {
        var shadow = owner.Add<Billboard>();
        shadow.Picture = SoftShape.Disc;
        shadow.Facing = Facing.Ground;
        shadow.Size = new Vector2(2 * radius);
        shadow.Color = new Color(0.1f, 0.07f, 0.16f, 0.28f);
        return shadow;
    }

    public override void Draw(CameraPass pass)
    {
        var world = Object.LocalToWorld;
        var half = Size / 2 * new Vector2(world.X.Length(), (Facing == Facing.Ground ? world.Z : world.Y).Length());
        var (right, up) = Card.Axes(Facing, pass, Object.Rotation);
        var centre = Facing switch
        {
            Facing.Ground => world.Translation + Vector3.UnitY * GroundClearance,
            Facing.Upright => world.Translation + up * half.Y,
            _ => world.Translation,
        };
        if (Color.A <= 0 || !pass.Sees(centre, half.Length()))
            return;
        var card = new Card(Picture, Texture, Additive);
        var quad =
            Facing == Facing.Ground
                ? pass.ReserveGroundQuads(Order, card.Style, 1)
                : pass.ReserveQuads(Order, card.Style, 1, centre);
        card.Write(quad, centre, right * half.X, up * half.Y, Color);
    }
}
