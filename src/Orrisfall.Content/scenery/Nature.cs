/*
 * Models plants, rocks, hills and clouds by joining simple solids with + and painting them. The
 * methods keep no state: whatever varies comes in as a colour, a size or a seed, and callers such
 * as the recipes in Country roll a Dice for these. A Paint with two colours fades from the foot of
 * a shape to its top, so painting before or after a join decides whether the parts fade apart or
 * as one.
 */
using static Orrisfall.Content.Shape;

namespace Orrisfall.Content;

/// <summary>Plants, stones and weather, each standing on y = 0 and sized for figures about three units tall.</summary>
public static class Nature
{
    public static readonly Rgb Bark = 0x8A5E3C;

    /// <summary>
    /// The trunk runs 0.6 past the height where the crown is set, and the large ball begins 0.35
    /// above that height, so the trunk's end is hidden in the leaves. With a trunk of 1.8, the wood
    /// ends at 2.4 and the ball starts at 2.15.
    /// </summary>
    public static Shape Tree(Rgb leaves, float trunk = 2.6f) =>
        Lathe(5, (0.62f, 0), (0.36f, 0.7f), (0.3f, trunk + 0.6f)).Paint(Bark.Darker(0.15f), Bark)
        + Merge(Ball(1.8f, 1.55f, 1.8f).At(0, 1.9f, 0), Ball(1.35f, 1.1f, 1.35f, 6).At(1.15f, 0.85f, 0.3f).Around(3))
            .Paint(leaves.Darker(0.22f), leaves.Lighter(0.22f))
            .At(0, trunk, 0);

    /// <summary>A tree of few triangles, for the distance.</summary>
    public static Shape FarTree(Rgb leaves) =>
        Lathe(3, (0.45f, 0), (0.3f, 2.4f)).Paint(Bark)
        + Ball(2.2f, 2, 2.2f, 7).At(0, 3.8f, 0).Paint(leaves.Darker(0.22f), leaves.Lighter(0.22f));

    /// <param name="tips">The colour that each tier fades to at its top: lighter needles, or snow.</param>
    public static Shape Fir(Rgb needles, Rgb tips) =>
        Lathe(4, (0.35f, 0), (0.3f, 1.4f)).Paint(Bark)
        + Repeat(
            3,
            i => Cone(2.1f - i * 0.5f, 2.7f - i * 0.25f, 7).Paint(needles, tips).Turn(y: i * 25).At(0, 1 + i * 1.45f, 0)
        );

    public static Shape Palm()
    {
        // The fourth number of each point is the width, which falls to 0 at the end so that the
        // frond closes in a tip. The path rises to 0.65, then droops to -0.7.
        var frond = Ribbon(
            4,
            0.15f,
            _ => Vector3.UnitY,
            new(0, 0, 0, 0.05f),
            new(0, 0.65f, 1.1f, 0.5f),
            new(0, 0.35f, 2.3f, 0.45f),
            new(0, -0.7f, 3.1f, 0)
        );
        var crown =
            frond.Paint(0x2F9A58, 0x7CD060).Around(6)
            + Ball(0.26f, 4).At(0.3f, -0.2f, 0).Around(3).Paint(Paints.Leather);
        // The trunk leans, so the crown is moved to the tube's last point, (1.4, 5, 0); change
        // both together or the crown floats beside the trunk.
        return Tube(5, (0, 0, 0, 0.42f), (0.25f, 1.8f, 0, 0.28f), (0.8f, 3.6f, 0, 0.23f), (1.4f, 5, 0, 0.2f))
                .Paint(0xA87C50, 0xD0A870) + crown.At(1.4f, 5, 0);
    }

    /// <summary>
    /// The arms start 0.2 from the axis, inside a stem nearly 0.4 thick to each side, so no gap
    /// shows. Their last radius of 0 closes the ends.
    /// </summary>
    public static Shape Cactus() =>
        (
            Lathe(6, (0.36f, 0), (0.4f, 1.9f), (0, 2.35f))
            + Tube(5, (0.2f, 0.8f, 0, 0.2f), (0.8f, 0.95f, 0, 0.22f), (0.85f, 1.6f, 0, 0.2f), (0.85f, 1.8f, 0, 0))
            + Tube(5, (-0.2f, 1.1f, 0, 0.2f), (-0.75f, 1.25f, 0, 0.2f), (-0.8f, 1.8f, 0, 0.18f), (-0.8f, 2, 0, 0))
        ).Paint(0x488C58, 0x80C070);

    public static Shape Bush(Rgb leaves) =>
        (
            Dome(0.95f, 1.1f, 7) + Dome(0.68f, 0.72f, 6).At(0.85f, 0, 0.2f) + Dome(0.6f, 0.6f, 6).At(-0.8f, 0, 0.25f)
        ).Paint(leaves.Darker(0.2f), leaves.Lighter(0.2f));

    /// <summary>
    /// Sunk by 0.16, the same amount as the roughening, so that an uneven rim does not show above
    /// the ground.
    /// </summary>
    public static Shape Rock(Rgb stone, int seed = 0) =>
        Dome(0.9f, 0.85f, 6)
            .Roughened(0.16f, seed)
            .At(0, -0.16f, 0)
            .Faceted()
            .Paint(stone.Darker(0.12f), stone.Lighter(0.2f));

    public static Shape Pebble(Rgb stone) => Lathe(5, (0.2f, 0), (0, 0.11f)).Scale(1.3f, 1, 1).Paint(stone);

    public static Shape Tuft(Rgb grass) =>
        Repeat(3, i => Lathe(3, (0.07f, 0), (0, 0.5f - i % 2 * 0.12f)).Turn(z: 20).At(-0.05f, 0, 0).Turn(y: i * 120))
            .Paint(grass, grass.Lighter(0.35f));

    public static Shape Flower(Rgb petals) =>
        Lathe(3, (0.04f, 0), (0, 0.3f)).Paint(0x4C9C48)
        + (Disc(0.19f, 5).Paint(petals) + Disc(0.07f, 4).At(0, 0.015f, 0).Paint(0xF5A030))
            .Turn(x: 12)
            .At(0, 0.3f, 0)
            .Glowing(0.6f);

    /// <summary>
    /// The spots are laid on a dome of radius 1 and then squashed by the cap's own measures, 0.55,
    /// 0.4 and 0.55, which brings them onto its skin. A new cap size needs the same change in that
    /// Scale.
    /// </summary>
    public static Shape Toadstool(Rgb cap) =>
        Lathe(5, (0.2f, 0), (0.14f, 0.55f)).Paint(Paints.Cream)
        + (
            Dome(0.55f, 0.4f, 7).Paint(cap)
            + Repeat(4, i => Disc(0.15f, 5).At(0, 1, 0).Turn(25 + i % 2 * 28, i * 95))
                .Scale(0.55f, 0.4f, 0.55f)
                .Paint(Paints.Cream)
        ).At(0, 0.48f, 0);

    public static Shape Crystals(Rgb color) =>
        Repeat(
                3,
                i =>
                    Prism(5, (0.2f, 0), (0.32f, 1.2f), (0, 1.7f))
                        .Scale(1 - i * 0.25f)
                        .Turn(z: i == 0 ? 5 : 34)
                        .Turn(y: i * 170)
            )
            .Paint(color, color.Lighter(0.75f))
            .Glowing(0.45f);

    public static Shape Hill(float radius, float height, Rgb color) =>
        Lathe(10, (radius, -0.2f), (radius * 0.68f, height * 0.52f), (radius * 0.34f, height * 0.9f), (0, height))
            .Paint(color, color.Lighter(0.18f));

    /// <summary>
    /// The foot lies at -3, deep enough that its roughened edge stays hidden. At height 10 the
    /// roughening is 0.7, and faces above 5.8 take the peak colour.
    /// </summary>
    public static Shape Mountain(float radius, float height, Rgb rock, Rgb peak, int seed = 0) =>
        Lathe(7, (radius, -3), (radius * 0.58f, height * 0.36f), (radius * 0.26f, height * 0.72f), (0, height))
            .Roughened(height * 0.07f, seed)
            .Faceted()
            .PaintFaces(p => p.Y > height * 0.58f ? peak : rock);

    /// <summary>
    /// The height must not be 0, as the colouring divides by it. At height 6, faces between 3.3 and
    /// 4.38 form the pale band, and those below 1.8 are darkened. The roughening follows the
    /// smaller of radius and height, so that a low or narrow mesa keeps its form.
    /// </summary>
    public static Shape Mesa(float radius, float height, Rgb rock, int seed = 0) =>
        Lathe(
                7,
                (radius * 1.45f, -0.5f),
                (radius * 1.05f, height * 0.3f),
                (radius, height * 0.55f),
                (radius * 0.9f, height * 0.72f),
                (radius * 0.92f, height),
                (0, height)
            )
            .Roughened(MathF.Min(radius, height) * 0.07f, seed)
            .Faceted()
            .PaintFaces(p =>
                p.Y / height is > 0.55f and < 0.73f ? rock.Lighter(0.35f) : rock.Darker(p.Y < height * 0.3f ? 0.08f : 0)
            );

    public static Shape Cloud(Rgb lit, Rgb under) =>
        (Dome(5, 4, 7) + Dome(3.6f, 2.6f, 6).At(5.4f, 0, 0.5f) + Dome(3.2f, 2.1f, 6).At(-5.2f, 0, 0.5f))
            .Paint(under, lit)
            .Glowing();

    /// <summary>A flat, uneven blot on the ground: a puddle, a patch of moss.</summary>
    public static Shape Blot(float radius, Rgb color, int seed = 0) =>
        Disc(radius, radius < 0.3f ? 5 : 18)
            .Map(v =>
                v with
                {
                    Position =
                        v.Position
                        * (1 + 0.11f * MathF.Sin(MathF.Atan2(v.Position.X, v.Position.Z) * 3 + seed))
                        * new Vector3(1.35f, 1, 1),
                    Normal = Vector3.UnitY,
                }
            )
            .Paint(color);
}
