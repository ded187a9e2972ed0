namespace Orrisfall.Content;

public sealed partial class Landscape
{
    private const float GroundRadius = 260;
    private const float LayerGap = 0.002f;

    /// <summary>How far the highest flat layer lies above the ground; all stay under the figures' shadows.</summary>
    float layerHeight;

    /// <summary>Level ground to the horizon, mottled between two colours.</summary>
    public Landscape Ground(Rgb light, Rgb dark)
    {
        shadow = dark.Darker(0.2f);
        var disc = Shape.Surface(24, 12, (u, v) => Shape.OnSphere(u * 360, 0) * GroundRadius * MathF.Pow(1 - v, 3));
        floor.Add(
            disc.Paint(p => light.Mix(dark, 0.45f + 0.4f * MathF.Sin(p.X * 0.17f + seed) * MathF.Cos(p.Z * 0.21f)))
        );
        return this;
    }

    /// <summary>Lays something flat over all that was laid before. There is room for seven layers.</summary>
    public Landscape Lay(Shape flat)
    {
        floor.Add(flat.At(0, layerHeight += LayerGap, 0));
        return this;
    }

    /// <summary>A band along x between two wavering edges: a road, a shore, a sea.</summary>
    public static Shape Band(float farZ, float nearZ, float waver, float phase = 0) =>
        Shape.Surface(
            70,
            1,
            (u, v) =>
            {
                var across = u * 2 - 1;
                var x = across * 45 + MathF.Pow(across, 7) * (GroundRadius - 45);
                var wave = MathF.Sin(x * 0.33f + v * 2 + phase) + 0.45f * MathF.Sin(x * 0.9f + v * 5);
                return new Vector3(x, 0, float.Lerp(nearZ, farZ, v) + wave * waver);
            }
        );

    /// <summary>One layer of blots in a single colour.</summary>
    public Landscape Blots(Zone zone, int count, float radius, Rgb color) =>
        Lay(
            Shape.Repeat(count, i => Nature.Blot(radius * Dice.Between(0.5f, 1.3f), color, i).At(OnGround(zone(Dice))))
        );

    private static Vector3 OnGround(Vector2 spot) => new(spot.X, 0, spot.Y);
}
