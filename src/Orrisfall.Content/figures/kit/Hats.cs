/*
 * Builds headgear, ears and horns around an origin at the head's centre, with the face towards +z.
 * Hats are mostly modelled with their base near y = 0, then Worn lifts and tilts them; ears, horns
 * and the hood place themselves. Bow, Flower and Feather stay at the origin for the caller to
 * place. Parts are painted before they are added together, so each keeps its own colour, and
 * Tailor.Wear later shifts the result to the figure's head.
 */
using static Orrisfall.Content.Paints;
using static Orrisfall.Content.Shape;

namespace Orrisfall.Content;

/// <summary>Hats, ears and horns, about the centre of the standard head.</summary>
static class Hats
{
    /// <summary>
    /// The cone bends towards −x and its tip falls back from y 1.04 to 0.8, so the star at 0.66
    /// hangs just below it. Move the two together.
    /// </summary>
    public static Shape Witch(Rgb felt, Rgb band) =>
        Worn(
            Brim(1.28f, -0.06f, felt)
                + Tube(
                        8,
                        (0, 0, 0, 0.7f),
                        (0, 0.45f, 0, 0.44f),
                        (-0.12f, 0.88f, -0.05f, 0.23f),
                        (-0.45f, 1.04f, -0.1f, 0.12f),
                        (-0.72f, 0.8f, -0.1f, 0)
                    )
                    .Paint(felt)
                + Band(0.72f, 0.61f, 0.04f, 0.18f, band)
                + Star(0.16f).Paint(Gold).At(-0.74f, 0.66f, -0.1f),
            0.42f,
            -17
        );

    /// <summary>
    /// The band starts at radius 0.72 to clear the dome's 0.7.
    /// </summary>
    public static Shape Straw(Rgb band) =>
        Worn(
            Brim(1.25f, 0.04f, 0xF0CE7C)
                + Dome(0.7f, 0.52f, 10).Paint(0xF0CE7C)
                + Band(0.72f, 0.68f, 0.04f, 0.15f, band),
            0.42f,
            -20
        );

    /// <summary>
    /// The brim slopes down to −0.14, and the dome's radius of 0.8 clears the scalp's widest 0.76.
    /// </summary>
    public static Shape Kettle() =>
        Worn(
            Brim(1.08f, -0.14f, Steel)
                + Dome(0.8f, 0.58f, 10).Paint(Steel).Glossy()
                + Band(0.82f, 0.79f, 0.02f, 0.12f, Iron)
                + Gem(0.09f, 0.36f).Paint(Gold).At(0, 0.64f, 0),
            0.34f,
            -14
        );

    /// <summary>
    /// With no brim to clear the brow, it sits lower than the brimmed hats, at 0.22. The gem's z of
    /// 0.86 matches the band's radius at the front.
    /// </summary>
    public static Shape Helm(Rgb metal, Rgb rim) =>
        Worn(
            Dome(0.85f, 0.62f, 10).Paint(metal).Glossy()
                + Band(0.88f, 0.86f, -0.04f, 0.17f, rim)
                + Gem(0.13f, 0.42f).Paint(rim).At(0, 0.12f, 0.86f),
            0.22f,
            -15
        );

    /// <summary>
    /// The brim and its braid share Upturned, so a change to the curve moves both.
    /// </summary>
    public static Shape Tricorne(Rgb felt, Rgb edge)
    {
        // The brim turns up and shows its underside, hence both sides are drawn.
        var brim = Surface(12, 2, (u, v) => Upturned(u, v)).Paint(felt).TwoSided();
        // Here v runs from 0.86 to 1.06, past the brim's edge at 1, and the 1.02 widening keeps
        // the braid clear of the felt.
        var braid = Surface(12, 1, (u, v) => Upturned(u, 0.86f + v * 0.2f) * new Vector3(1.02f, 1, 1.02f)).Paint(edge);
        return Worn(brim + braid + Dome(0.68f, 0.55f).Paint(felt), 0.4f, -12);

        static Vector3 Upturned(float u, float v)
        {
            // The cosine peaks three times a turn, at headings 0, 120 and 240. At v = 1 a corner
            // has radius 1.2 and height 0.21; midway between corners it is 0.8 and 0.45. The
            // square root of v makes the brim spread early and rise late.
            var corner = MathF.Cos(u * 3 * MathF.Tau);
            return OnSphere(u * 360, 0) * (0.66f + MathF.Sqrt(v) * (0.34f + 0.2f * corner))
                + Vector3.UnitY * v * (0.33f - 0.12f * corner);
        }
    }

    /// <summary>
    /// Four balls circle the axis at 0.34; their radius of 0.44 is larger, so they overlap in the
    /// middle and leave no hole.
    /// </summary>
    public static Shape Toque() =>
        Worn(
            Band(0.6f, 0.58f, 0, 0.4f, Cream) + Ball(0.44f, 6).At(0, 0.58f, 0.34f).Around(4).Paint(0xFFFFFF),
            0.46f,
            -10
        );

    /// <summary>
    /// Turned about its own centre before it is moved, so changing the tilt doesn't shift it. It
    /// therefore bypasses Worn, which turns after moving.
    /// </summary>
    public static Shape Beret(Rgb felt) =>
        Ball(0.78f, 0.27f, 0.74f).Paint(felt).Turn(-12, 0, 16).At(-0.14f, 0.62f, -0.05f);

    /// <summary>
    /// The roll and the crown tilt opposite ways, 9 and −10 degrees. They are grouped so that the
    /// cloth colour reaches them and not the jewel or plume.
    /// </summary>
    public static Shape Turban(Rgb cloth, Rgb jewel) =>
        Worn(
            (
                Ring(0.66f, 0.22f, 9).Turn(z: 9).At(0, 0.08f, 0)
                + Ball(0.76f, 0.48f, 0.74f).Turn(z: -10).At(0, 0.34f, 0)
            ).Paint(cloth)
                + Gem(0.15f, 0.38f).Paint(jewel).At(0, 0.16f, 0.87f)
                + Leaf(0.3f, 0.75f).Paint(jewel, jewel.Lighter(0.7f)).At(0, 0.25f, 0.8f),
            0.36f,
            -12
        );

    /// <summary>A hood open at the face, with a fat rim.</summary>
    public static Shape Hood(Rgb cloth, Rgb rim, float peak = 0) =>
        (
            Lathe(12, (0, -0.86f - peak), (0.6f, -0.66f), (0.88f, -0.2f), (0.88f, 0.2f), (0.78f, 0.42f)).Paint(cloth)
            + Ring(0.77f, 0.09f, 12).At(0, 0.42f, 0).Paint(rim)
        )
            .Turn(x: 88)
            .Scale(1, 0.93f, 1)
            .At(0, 0.06f, 0);

    /// <summary>
    /// The band is an open ring whose inside shows, hence TwoSided. A point is tilted about its own
    /// base, moved out to the radius, then copied round; turning it after the move would swing it
    /// off the band. The base stays at the head's centre, so the caller must raise it.
    /// </summary>
    public static Shape Crown(Rgb metal, int points, float radius) =>
        Band(radius, radius * 1.08f, 0, 0.14f, metal).TwoSided()
        + Blade(0.07f, (-0.15f, 0), (0.15f, 0), (0, 0.36f))
            .Turn(x: 12)
            .At(0, 0.08f, radius)
            .Around(points)
            .Paint(metal);

    public static Shape Headband(Rgb cloth) => Worn(Band(0.83f, 0.75f, 0, 0.14f, cloth).Scale(1, 1, 0.97f), 0.24f, -10);

    /// <summary>
    /// An eyepiece is modelled facing up. The turn of 68 degrees, not 90, leaves it looking 22
    /// degrees above level, and Worn tips it back another 14. The glass at 0.14 lies just over the
    /// rim at 0.13.
    /// </summary>
    public static Shape Goggles() =>
        Worn(
            Band(0.8f, 0.72f, 0, 0.13f, Leather)
                + (
                    Lathe(7, (0.21f, -0.1f), (0.2f, 0.13f), (0.2f, 0.13f), (0, 0.13f)).Paint(Gold)
                    + Disc(0.15f, 7).At(0, 0.14f, 0).Paint(0x9CF0F0).Glowing(0.6f)
                )
                    .Turn(68, 16)
                    .At(0.24f, 0.12f, 0.72f)
                    .Paired(),
            0.3f,
            -14
        );

    /// <summary>
    /// One loop is drawn from the origin and mirrored; the ball covers the join. Scaling about the
    /// origin keeps the knot in place at any size.
    /// </summary>
    public static Shape Bow(Rgb cloth, float size = 1) =>
        (
            Blade(0.16f, (0, 0), (0.3f, -0.16f), (0.36f, 0.02f), (0.3f, 0.22f)).Paired().Paint(cloth)
            + Ball(0.085f, 4).Paint(cloth.Darker(0.2f))
        ).Scale(size);

    /// <summary>
    /// The float 360f avoids integer division: 7 petals step by 51.43 degrees, not 51. The flower
    /// faces +z, with its heart 0.08 in front.
    /// </summary>
    public static Shape Flower(Rgb petal, float size, int petals = 5) =>
        (
            Repeat(petals, i => Leaf(0.8f, 1, 0.7f).Paint(petal.Lighter(0.6f), petal).Turn(z: 360f * i / petals))
            + Ball(0.22f, 4).At(0, 0, 0.08f).Paint(Gold)
        ).Scale(size);

    public static Shape Feather(Rgb color, float length = 0.9f) =>
        Leaf(0.32f, length, 0.7f).Paint(color.Lighter(0.6f), color);

    /// <summary>Upright animal ears with a lining.</summary>
    public static Shape Ears(Rgb fur, Rgb lining, float width, float length, float lean, float widestAt = 0.2f) =>
        (
            Leaf(width, length, widestAt, 0.45f).Paint(fur)
            + Leaf(width * 0.58f, length * 0.78f, widestAt).Paint(lining).At(0, 0.05f, width * 0.15f).WithoutOutline()
        )
            .Turn(z: -lean)
            .At(0.2f + lean * 0.009f, 0.5f, 0.05f)
            .Paired();

    /// <summary>
    /// The −72 degree turn lays an upright leaf towards +x, leaving it 18 degrees above level.
    /// Width follows length at 0.45.
    /// </summary>
    public static Shape PointedEars(Rgb skin, float length = 0.62f) =>
        Leaf(length * 0.45f, length, 0.3f, 0.4f).Paint(skin).Turn(0, 12, -72).At(0.64f, -0.14f, 0.08f).Paired();

    /// <summary>
    /// The root lies just inside the scalp, which hides its open end.
    /// </summary>
    public static Shape Horns(Rgb color) =>
        Tube(
                5,
                (0.55f, 0.42f, 0.08f, 0.19f),
                (0.95f, 0.58f, 0.1f, 0.17f),
                (1.08f, 0.9f, 0.12f, 0.1f),
                (0.94f, 1.2f, 0.14f, 0)
            )
            .Paint(color, color.Lighter(0.5f))
            .Paired();

    /// <summary>
    /// The tines start beside the beam's second and third points, so moving the beam means moving
    /// them too.
    /// </summary>
    public static Shape Antlers() =>
        Merge(
                Tube(
                    4,
                    (0.35f, 0.55f, 0, 0.08f),
                    (0.62f, 0.9f, 0, 0.07f),
                    (1f, 1.08f, 0, 0.055f),
                    (1.16f, 1.42f, 0, 0)
                ),
                Tube(4, (0.6f, 0.88f, 0, 0.06f), (0.58f, 1.14f, 0.03f, 0.05f), (0.48f, 1.36f, 0.05f, 0)),
                Tube(4, (0.92f, 1.04f, 0, 0.05f), (1.3f, 1f, 0.04f, 0))
            )
            .Paint(Wood, 0xE8CFA0)
            .Paired();

    /// <summary>
    /// The profile runs out along the underside and back over the top, and both inner ends are
    /// meant to lie inside the crown. A negative droop lowers the edge; a positive one lifts it.
    /// </summary>
    static Shape Brim(float radius, float droop, Rgb color) =>
        Lathe(14, (0.4f, -0.04f), (radius, droop), (0.6f, 0.08f)).Paint(color);

    /// <summary>
    /// An open ring without top or bottom; the two radii let it follow a tapering crown.
    /// </summary>
    static Shape Band(float bottom, float top, float y, float height, Rgb color) =>
        Lathe(10, (bottom, y), (top, y + height)).Paint(color);

    /// <summary>
    /// Lifts first and turns second, so the tilt pivots on the head's centre and the hat slides
    /// over the skull. A negative tilt leans it back and raises the front.
    /// </summary>
    static Shape Worn(Shape hat, float height, float tilt) => hat.At(0, height, 0).Turn(x: tilt);
}
