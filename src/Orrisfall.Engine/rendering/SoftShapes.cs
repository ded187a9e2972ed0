namespace Orrisfall.Engine;

/// <summary>The built-in white pictures for particles, lines and billboards.</summary>
public enum SoftShape
{
    Glow,
    Disc,
    Ring,
    Sparkle,
    Star,
    Streak,
    Smoke,
    Flame,
    Slash,
    Cross,
    Heart,
    Diamond,
    Leaf,

    /// <summary>A summoning circle.</summary>
    Sigil,

    /// <summary>A sunburst.</summary>
    Rays,

    /// <summary>Bright at the foot, fading upwards and to the sides.</summary>
    Pillar,

    /// <summary>Even from top to bottom and soft at the sides: the usual picture of a line.</summary>
    Beam,
    Bubble,
    Chevron,
    Square,
}

/// <summary>Paints every <see cref="SoftShape"/> into one texture, so that effects share their draw calls.</summary>
internal static class SoftShapes
{
    private const int Columns = 5;
    private const int Rows = 4;
    private const int Cell = 192;

    // Each picture runs on past its quad, so that smaller mipmaps do not pick up the neighbours.
    private const int Margin = 8;
    private const float Texel = 2f / (Cell - 2 * Margin);

    private static Texture? sheet;

    public static Texture Sheet => sheet ??= Paint();

    /// <summary>The texture and the coordinates of its top left and bottom right for a shape or a texture in its place.</summary>
    public static (Texture Texture, Vector2 Min, Vector2 Max) Frame(SoftShape shape, Texture? instead)
    {
        if (instead is not null)
            return (instead, Vector2.Zero, Vector2.One);
        var size = new Vector2(Columns, Rows) * Cell;
        var corner = new Vector2((int)shape % Columns, (int)shape / Columns) * Cell;
        return (Sheet, (corner + new Vector2(Margin)) / size, (corner + new Vector2(Cell - Margin)) / size);
    }

    private static Texture Paint()
    {
        var texture = Texture.Coverage(Columns * Cell, Rows * Cell);
        (texture.Name, texture.Mipmaps) = ("Soft shapes", true);
        Parallel.For(0, texture.Height, y => PaintRow(texture, y));
        return texture;
    }

    private static void PaintRow(Texture texture, int y)
    {
        for (var x = 0; x < texture.Width; x++)
        {
            var shape = (SoftShape)(y / Cell * Columns + x / Cell);
            var point = new Vector2(x % Cell + 0.5f - Cell / 2, Cell / 2 - y % Cell - 0.5f) * Texel;
            var alpha = Math.Clamp(Coverage(shape, point), 0, 1);
            texture.Pixels[y * texture.Width + x] = (byte)(alpha * byte.MaxValue);
        }
    }

    /// <summary>The alpha of a shape at a point from (-1, -1) to (1, 1), y up.</summary>
    private static float Coverage(SoftShape shape, Vector2 p)
    {
        var (r, x, y) = (p.Length(), MathF.Abs(p.X), MathF.Abs(p.Y));
        var angle = MathF.Atan2(p.X, p.Y);
        return shape switch
        {
            SoftShape.Glow => Fade(r, 0, 1) * (0.55f + 0.45f * Fade(r, 0, 0.6f)),
            SoftShape.Disc => Fade(r, 0.86f, 0.98f),
            SoftShape.Ring => Fade(r, 0.92f, 0.98f) * MathF.Pow(Fade(r, 0.92f, 0.55f), 2.5f),
            SoftShape.Sparkle => Fade(MathF.Sqrt(x) + MathF.Sqrt(y), 0.8f, 1.02f) + 0.5f * Fade(r, 0, 0.6f),
            SoftShape.Star => Star(r, angle),
            SoftShape.Streak => Fade(x + y * y, 0.2f, 1),
            SoftShape.Smoke => Fade(
                r + 0.07f * MathF.Sin(angle * 5) * r + 0.05f * MathF.Sin(angle * 3 + 1) * r,
                0.5f,
                0.88f
            ),
            SoftShape.Flame => Flame(p),
            SoftShape.Slash => Fade(r, 0.93f, 0.98f) * Fade((p + new Vector2(0, 0.42f)).Length(), 1.3f, 1.02f),
            SoftShape.Cross => Solid(MathF.Max(MathF.Min(x, y) - 0.25f, r - 0.85f)) + 0.35f * Fade(r, 0.3f, 1),
            SoftShape.Heart => Solid(new Vector2(x, (p.Y + 0.16f) * 1.22f - MathF.Sqrt(x) * 0.62f).Length() - 0.8f),
            SoftShape.Diamond => Solid((x * 1.6f + y - 0.96f) / 2) * (p.X * p.Y > 0 ? 1 : 0.78f),
            SoftShape.Leaf => Solid(new Vector2(x + 0.78f, y).Length() - 1.22f) * (1 - 0.3f * Stroke(x, 0.02f)),
            SoftShape.Sigil => Sigil(r, angle),
            SoftShape.Rays => Fade(r, 0.1f, 1) * (Fade(MathF.Cos(angle * 12), 0.7f, -0.2f) * 0.8f + Fade(r, 0, 0.5f)),
            SoftShape.Pillar => Fade(x, 0.2f, 1) * Fade(p.Y, -0.9f, 1) * Fade(p.Y, -0.88f, -1),
            SoftShape.Beam => 0.6f * Fade(x, 0, 1) + 0.4f * Fade(x, 0.15f, 0.4f),
            SoftShape.Bubble => Solid(r - 0.95f) * (0.15f + 0.75f * Fade(r, 0.98f, 0.65f))
                + Fade((p - new Vector2(-0.35f, 0.42f)).Length(), 0.1f, 0.22f),
            SoftShape.Chevron => Stroke(p.Y + x - 0.4f, 0.32f) * Solid(x - 0.85f),
            _ => 1,
        };
    }

    private static float Star(float r, float angle)
    {
        var folded = Folded(angle, points: 5);
        return Solid(r * MathF.Cos(folded - 1.08f) - 0.45f);
    }

    private static float Flame(Vector2 p)
    {
        var height = Math.Clamp((p.Y + 0.95f) / 1.9f, 0, 1);
        var width = 1.9f * MathF.Sqrt(height) * MathF.Pow(1 - height, 1.3f);
        return Fade(MathF.Abs(p.X - 0.14f * MathF.Sin(height * 6) * height) - width, -0.25f, 0);
    }

    private static float Sigil(float r, float angle)
    {
        var rings = Stroke(r - 0.95f, 0.016f) + Stroke(r - 0.78f, 0.008f) + Stroke(r - 0.3f, 0.008f);
        var petals = Stroke(r - 0.54f - 0.23f * MathF.Cos(Folded(angle, points: 4) * 4), 0.012f);
        var crossPetals = Stroke(r - 0.54f + 0.23f * MathF.Cos(Folded(angle, points: 4) * 4), 0.012f);
        var studs = Solid(MathF.Abs(r - 0.865f) + Folded(angle, points: 16) * r * 0.7f - 0.05f);
        return rings + petals + crossPetals + studs + 0.16f * Solid(r - 0.95f) * Fade(r, 1, 0.2f);
    }

    /// <summary>The angle to the nearest of so many evenly spread directions.</summary>
    private static float Folded(float angle, int points) => MathF.Abs(MathF.IEEERemainder(angle, MathF.Tau / points));

    private static float Stroke(float distance, float halfWidth) => Solid(MathF.Abs(distance) - halfWidth);

    private static float Solid(float distanceOutside) => Fade(distanceOutside, -Texel, Texel);

    /// <summary>Eases from 1 where the value is <paramref name="full"/> to 0 where it is <paramref name="gone"/>.</summary>
    private static float Fade(float value, float full, float gone)
    {
        var t = Math.Clamp((value - gone) / (full - gone), 0, 1);
        return t * t * (3 - 2 * t);
    }
}
