namespace Orrisfall.Content;

/// <summary>An expression. The first five are the story pictures, in order.</summary>
public enum Mood
{
    Calm,
    Happy,
    Angry,
    Sad,
    Surprised,
    Hurt,
}

public enum Lips
{
    Smile,
    Level,
    Grin,
    Cat,
    Fang,
    None,
}

/// <summary>Features laid on the front of an egg-shaped head. Face coordinates run from −1 to 1 across it.</summary>
public sealed partial record Face(Rgb Iris)
{
    private static readonly Rgb Line = 0x35202E;

    public Vector3 Centre { get; init; } = new(0, 1.95f, 0);
    public Vector3 Radii { get; init; } = new(0.7f, 0.62f, 0.64f);
    public Rgb Skin { get; init; } = 0xFFE3CC;
    public Rgb Brow { get; init; } = Line;
    public Vector2 EyeAt { get; init; } = new(0.4f, -0.2f);
    public Vector2 EyeSize { get; init; } = new(0.2f, 0.25f);

    /// <summary>The height of the upper lid: 1 is wide open and 0 half shut.</summary>
    public float Lid { get; init; } = 0.9f;

    /// <summary>Positive lifts the outer corners for a keen look; negative droops them.</summary>
    public float Slant { get; init; }
    public bool Lashes { get; init; }

    /// <summary>Eyes without whites, for creatures.</summary>
    public bool Beady { get; init; }
    public bool Blush { get; init; } = true;
    public bool Patch { get; init; }
    public Lips Lips { get; init; }
    public float MouthY { get; init; } = -0.53f;

    public Vector3 EyeLine => Centre + Vector3.UnitY * EyeAt.Y * Radii.Y;

    /// <summary>The head that the features fit.</summary>
    public Shape Head(int sides = 12) => Shape.Ball(Radii.X, Radii.Y, Radii.Z, sides).At(Centre).Paint(Skin);

    public Shape Drawn(Mood mood) => Eyes(mood) + Mouth(mood) + Cheeks();

    public Shape Cheeks()
    {
        var at = EyeAt + new Vector2(0.17f, -EyeSize.Y - 0.06f);
        var blush = Oval(at, new(0.12f, 0.055f), 5, 0, _ => Skin.Mix(0xFF7F8A, 0.5f)).Paired();
        return (Blush ? blush : Shape.Empty) + (Patch ? EyePatch() : Shape.Empty);
    }

    public Shape Mouth(Mood mood) =>
        (mood, Lips) switch
        {
            (_, Lips.None) => Shape.Empty,
            (Mood.Happy, _) => OpenMouth(0.16f, 0.02f, 0.18f, 3),
            (Mood.Angry or Mood.Hurt, _) => OpenMouth(0.135f, 0.05f, 0.12f, 3),
            (Mood.Surprised, _) => OpenMouth(0.065f, 0.05f, 0.11f, 3),
            (Mood.Sad, _) => LipLine(0.07f, x => -0.03f * x * x),
            (_, Lips.Grin) => OpenMouth(0.11f, 0.012f, 0.115f, 0),
            (_, Lips.Level) => LipLine(0.06f, x => -0.02f - 0.004f * x * x),
            (_, Lips.Cat) => LipLine(0.11f, x => -0.035f * MathF.Abs(float.SinPi(x))),
            (_, Lips.Fang) => OpenMouth(0.125f, 0.012f, 0.115f, 0) + Tooth(),
            _ => LipLine(0.09f, x => 0.04f * x * x - 0.035f),
        };

    Shape Tooth() => Decal(Shape.Polygon((0.02f, MouthY), (0.09f, MouthY), (0.055f, MouthY - 0.06f)), 2, _ => 0xFFFFFF);

    Shape LipLine(float half, Func<float, float> curve) =>
        Stroke(4, 1, 0x8A3F45, t => (new Vector2((t * 2 - 1) * half, MouthY + curve(t * 2 - 1)), 0.014f));

    Shape OpenMouth(float half, float above, float below, int layer) =>
        Patchwork(
            8,
            layer,
            round => new Vector2(round.X * half, MouthY + round.Y * (round.Y > 0 ? above : below)),
            p => ((Rgb)0x7A2436).Mix(0xFF8C8C, (MouthY + above * 0.5f - p.Y) / below)
        );

    Shape Oval(Vector2 at, Vector2 size, int sides, int layer, Func<Vector2, Rgb> colorAt) =>
        Patchwork(sides, layer, round => at + round * size, colorAt);

    /// <summary>A fan of triangles: the unit disc, reshaped by <paramref name="place"/>.</summary>
    Shape Patchwork(int sides, int layer, Func<Vector2, Vector2> place, Func<Vector2, Rgb> colorAt)
    {
        var disc = Shape.Disc(1, sides);
        return Decal(
            disc.Map(v => v with { Position = new Vector3(place(new(v.Position.X, -v.Position.Z)), 0) }),
            layer,
            colorAt
        );
    }

    /// <summary>A brush line, given as a point and a half width for each t from 0 to 1.</summary>
    Shape Stroke(int steps, int layer, Rgb color, Func<float, (Vector2 At, float Width)> brush)
    {
        var strip = Shape.Surface(
            steps,
            1,
            (t, side) =>
            {
                var along = Vector2.Normalize(brush(t + 0.01f).At - brush(t - 0.01f).At);
                var (at, width) = brush(t);
                return new Vector3(at + new Vector2(-along.Y, along.X) * width * (side * 2 - 1), 0);
            }
        );
        return Decal(strip, layer, _ => color);
    }

    /// <summary>Wraps a flat drawing onto the head, each layer a little further out than the one below.</summary>
    Shape Decal(Shape flat, int layer, Func<Vector2, Rgb> colorAt) =>
        flat.Map(v =>
        {
            var p = v.Position.AsVector2();
            var outward = new Vector3(p, MathF.Sqrt(MathF.Max(1 - p.LengthSquared(), 0)));
            var position = Centre + outward * Radii * (1.014f + layer * 0.007f);
            return new ShapeVertex(position, outward, Vector3.Zero, colorAt(p), Glow: 0.85f);
        });
}
