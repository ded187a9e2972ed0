using static Orrisfall.Content.Paints;
using static Orrisfall.Content.Shape;

namespace Orrisfall.Content;

/// <summary>The parts that several facilities are made of.</summary>
internal static class FacilityProps
{
    public static readonly Rgb Masonry = 0xB8BED0;
    public static readonly Rgb Plaster = 0xFFF0D4;
    public static readonly Rgb Ember = 0xFF9030;

    /// <summary>A part that appears at a level and stays.</summary>
    public static Shape From(int first, int level, Shape part) => level >= first ? part : Shape.Empty;

    /// <summary>A house with its gable to the front. It gains a wing at level 3, a storey at 4 and a turret at 5.</summary>
    public static Shape House(int level, Rgb wall, Rgb roof)
    {
        var eaves = level < 4 ? 2.5f : 3.9f;
        var window = Structures.Window(0.26f);
        return (
            Gabled(1.8f, eaves, 3.4f, wall, roof)
            + Block(3.7f, 0.45f, 3.5f).Paint(Masonry)
            + Door().At(0, 0, 1.75f)
            + window.At(1.2f, 1.05f, 1.73f).Paired()
            + From(
                4,
                level,
                window.At(1.2f, 2.75f, 1.73f).Paired() + Block(3.7f, 0.2f, 3.5f).At(0, 2.3f, 0).Paint(Wood)
            )
            + From(
                3,
                level,
                Gabled(1.1f, 1.7f, 2, wall, roof).Turn(y: 90).At(2.4f, 0, -0.2f) + window.At(2.6f, 0.6f, 0.93f)
            )
            + From(5, level, Structures.Tower(0.8f, 5.4f, wall, roof).At(-2, 0, -1))
        ).At(0, 0, -0.8f);
    }

    /// <summary>Hangs a flat sign on the gable of a <see cref="House"/>.</summary>
    public static Shape OnGable(int level, Shape sign) => sign.At(0, level < 4 ? 2.9f : 4.2f, 1);

    public static Shape Gabled(float half, float eaves, float depth, Rgb wall, Rgb roof)
    {
        var (ridge, brim, hem) = (eaves + half * 0.9f, half + 0.45f, eaves - 0.4f);
        return Slab(depth, (-half, 0), (half, 0), (half, eaves), (0, ridge), (-half, eaves))
                .Paint(wall.Darker(0.08f), wall)
            + Slab(
                    depth + 0.5f,
                    (-brim, hem),
                    (0, ridge),
                    (brim, hem),
                    (brim, eaves),
                    (0, ridge + 0.45f),
                    (-brim, eaves)
                )
                .Paint(roof.Darker(0.1f), roof.Lighter(0.2f));
    }

    public static Shape Door() =>
        Slab(0.16f, (-0.5f, 0), (0.5f, 0), (0.5f, 1.4f), (0, 1.8f), (-0.5f, 1.4f)).Paint(Leather);

    /// <summary>A disc that faces +z.</summary>
    public static Shape Round(float radius, Rgb color, float z = 0) =>
        Disc(radius, 10).Turn(x: 90).At(0, 0, z).Paint(color);

    public static Shape Crate(float size = 1) =>
        (Block(1, 1, 1).Paint(0xC08848, 0xE0B070) + Block(0.25f, 1.04f, 1.04f).Paint(0xD85850)).Scale(size);

    public static Shape Post(float height, float width = 0.26f) =>
        Prism(4, (width * 0.7f, 0), (width * 0.7f, height)).Paint(Wood);

    public static Shape Steam(float size) =>
        Repeat(2, i => Ball(size * (1 + i * 0.35f), 5).At(i * size, i * size * 2.2f, 0)).Paint(0xFFFFFF).Glowing(0.6f);

    public static Shape Flame(float size) => Gem(size * 0.45f, size * 1.4f, 5).Paint(Ember, 0xFFE860).Glowing();

    /// <summary>Alternates two colours around the y axis, as on a tent.</summary>
    public static Shape Striped(this Shape shape, int stripes, Rgb color) =>
        shape.PaintFaces(p => (int)((MathF.Atan2(p.X, p.Z) / MathF.Tau + 1) * stripes) % 2 == 0 ? color : Cream);
}
