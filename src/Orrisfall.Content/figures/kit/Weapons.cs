/*
 * Builds weapons, shields and tools out of simple painted solids, with the grip at the origin.
 * Tailor.Right and Left move that origin to the rig's hand, and the enlargement for an ascended
 * figure scales about it first, so an off-centre grip would drift out of the fist. Long items
 * usually start from Pole, which runs below zero to pass through the hand. Joined parts overlap a
 * little to hide their ends, so check the neighbours when changing a height.
 */
using static Orrisfall.Content.Paints;
using static Orrisfall.Content.Shape;

namespace Orrisfall.Content;

/// <summary>Things to hold: gripped at the origin, pointing up, with any edge towards +x.</summary>
static class Weapons
{
    /// <summary>
    /// Width is half the blade's breadth, and length runs from the grip to the tip, so the default
    /// blade is 0.26 across. The shoulders sit 0.22 below the tip; length must stay well above 0.38
    /// or they drop under the blade's base. The guard covers the gap between grip and blade.
    /// </summary>
    public static Shape Sword(Rgb hilt, float length = 1.25f, float width = 0.13f) =>
        Pole(-0.2f, 0.14f, Leather)
        + Blade(
                0.09f,
                (-width * 0.8f, 0.16f),
                (width * 0.8f, 0.16f),
                (width, length - 0.22f),
                (0, length),
                (-width, length - 0.22f)
            )
            .Paint(Steel, 0xFFFFFF)
        + Blade(0.16f, (-width - 0.16f, 0.22f), (0, 0.08f), (width + 0.16f, 0.22f), (0, 0.24f)).Paint(hilt)
        + Gem(0.08f, 0.15f).At(0, -0.22f, 0).Paint(hilt);

    /// <summary>
    /// The blade curves back towards −x, leaving the bulging edge at +x. The disc from 0.14 to 0.18
    /// hides where it meets the grip.
    /// </summary>
    public static Shape LongBlade(Rgb wrap) =>
        Pole(-0.3f, 0.14f, wrap)
        + Cylinder(0.15f, 0.04f, 6).At(0, 0.14f, 0).Paint(Gold)
        + Ribbon(
                4,
                0.3f,
                _ => Vector3.UnitZ,
                new(0, 0.16f, 0, 0.07f),
                new(0.01f, 0.8f, 0, 0.075f),
                new(-0.08f, 1.45f, 0, 0.07f),
                new(-0.19f, 1.72f, 0, 0)
            )
            .Paint(Steel, 0xFFFFFF);

    /// <summary>
    /// Modelled lying face up, then turned 90 degrees to face +z and set 0.15 in front of the fist.
    /// Rim and face share the ring (0.36, 0.06), so change it in both.
    /// </summary>
    public static Shape RoundShield(Rgb face, Rgb rim) =>
        (
            Lathe(9, (0, -0.03f), (0.44f, -0.02f), (0.36f, 0.06f)).Paint(rim)
            + Lathe(9, (0.36f, 0.06f), (0, 0.12f)).Paint(face)
            + Dome(0.11f, 0.11f, 5).At(0, 0.09f, 0).Paint(rim)
        )
            .Turn(x: 90)
            .At(0, 0, 0.15f);

    /// <summary>
    /// The outline serves twice: full size for the slab, and at 0.8 for the face, which leaves a
    /// rim of about 0.084 at the widest point.
    /// </summary>
    public static Shape KiteShield(Rgb face, Rgb rim)
    {
        (float, float)[] outline =
        [
            (0, 0.56f),
            (-0.42f, 0.42f),
            (-0.38f, -0.16f),
            (0, -0.62f),
            (0.38f, -0.16f),
            (0.42f, 0.42f),
        ];
        return (
            Slab(0.08f, outline).Paint(rim)
            + Polygon(outline).Scale(0.8f).At(0, 0, 0.05f).Paint(face)
            + Star(0.24f, 4, 0.4f).At(0, 0.04f, 0.05f).Paint(rim)
        ).At(0, 0.05f, 0.17f);
    }

    /// <summary>
    /// The shaft ends at 1.35, inside the head that starts at 1.28. The pennant starts at x 0.03,
    /// within the shaft's radius of 0.05, so it looks attached.
    /// </summary>
    public static Shape Spear(Rgb pennant) =>
        Pole(-0.75f, 1.35f, Wood)
        + Blade(0.08f, (0, 1.28f), (0.14f, 1.48f), (0, 1.9f), (-0.14f, 1.48f)).Paint(Steel)
        + Blade(0.04f, (0.03f, 1.28f), (0.03f, 0.98f), (0.52f, 1.08f)).Paint(pennant);

    /// <summary>
    /// The steel flares to 0.26 just above the hand as a guard, then narrows to the tip at 2. The
    /// ring at 0.17 trims that widest part.
    /// </summary>
    public static Shape Lance(Rgb trim) =>
        Pole(-0.45f, 0.2f, trim)
        + Lathe(6, (0, 0.12f), (0.26f, 0.16f), (0.13f, 0.42f), (0, 2)).Paint(Steel, 0xFFFFFF).Glossy()
        + Ring(0.24f, 0.045f, 6, 3).At(0, 0.17f, 0).Paint(trim);

    /// <summary>
    /// One outer tine is drawn and mirrored. The middle one reaches 1.16 + 0.66 = 1.82, a little
    /// beyond the outer pair at 1.75.
    /// </summary>
    public static Shape Pitchfork() =>
        Pole(-0.75f, 1.2f, Wood)
        + (
            Tube(4, (0, 1.16f, 0, 0.05f), (0.2f, 1.28f, 0, 0.045f), (0.22f, 1.75f, 0, 0)).Paired()
            + Cone(0.05f, 0.66f, 4).At(0, 1.16f, 0)
        ).Paint(Steel);

    /// <summary>
    /// The head is built upright from 0 to 0.8, lowered by 0.4 so that it turns about its middle,
    /// then raised. Its underside, at 1.05 − 0.29 = 0.76, takes in the shaft's end at 0.95.
    /// </summary>
    public static Shape Hammer(Rgb head, Rgb band) =>
        Pole(-0.3f, 0.95f, Wood)
        + (Cylinder(0.29f, 0.8f, 7).Paint(head) + Lathe(7, (0.31f, 0.28f), (0.31f, 0.52f)).Paint(band))
            .At(0, -0.4f, 0)
            .Turn(z: 90)
            .At(0, 1.05f, 0);

    /// <summary>
    /// Spikes start at 0.17 from the axis, where the wood is about 0.2 thick, so their bases are
    /// buried.
    /// </summary>
    public static Shape Club() =>
        Lathe(6, (0, -0.2f), (0.06f, -0.15f), (0.09f, 0.35f), (0.22f, 0.85f), (0, 1.08f)).Paint(Leather, Wood)
        + Cone(0.06f, 0.2f, 4).Turn(x: 80).At(0, 0.78f, 0.17f).Around(4).Paint(Cream);

    /// <summary>
    /// Modelled as a level dish, then turned to face +z. Its lower edge, 0.86 − 0.42 = 0.44,
    /// overlaps the handle's end at 0.5. The egg lies 0.02 above the floor to stay visible.
    /// </summary>
    public static Shape Pan() =>
        Pole(-0.2f, 0.5f, Wood)
        + (
            Lathe(9, (0, -0.07f), (0.34f, -0.07f), (0.42f, 0.07f), (0.42f, 0.07f), (0.33f, 0), (0, 0))
                .Paint(Charcoal.Lighter(0.15f))
            + Disc(0.24f, 7).At(0, 0.02f, 0).Paint(0xFFFFFF)
            + Dome(0.1f, 0.07f, 5).At(0.03f, 0.02f, 0).Paint(Gold)
        )
            .Turn(x: 90)
            .At(0, 0.86f, 0);

    /// <summary>
    /// The blade crosses the shaft from −x, is widest beside it, and hooks down to y 0.9 at +x. The
    /// gem covers the crossing.
    /// </summary>
    public static Shape Scythe(Rgb edge) =>
        Pole(-0.7f, 1.6f, Charcoal)
        + Ribbon(
                4,
                0.25f,
                _ => Vector3.UnitZ,
                new(-0.25f, 1.46f, 0, 0),
                new(0.05f, 1.52f, 0, 0.19f),
                new(0.6f, 1.42f, 0, 0.15f),
                new(1f, 0.9f, 0, 0)
            )
            .Paint(edge, Steel)
        + Gem(0.13f, 0.3f).At(0, 1.52f, 0).Paint(edge);

    /// <summary>
    /// The string is on the −x side, so the limbs bulge towards +x. WithoutOutline binds to the
    /// string alone, as the call comes before the addition.
    /// </summary>
    public static Shape Bow(Rgb wood) =>
        Tube(
                4,
                (-0.22f, -0.85f, 0, 0),
                (-0.2f, -0.62f, 0, 0.045f),
                (0, -0.25f, 0, 0.06f),
                (0, 0.25f, 0, 0.06f),
                (-0.2f, 0.62f, 0, 0.045f),
                (-0.22f, 0.85f, 0, 0)
            )
            .Paint(wood)
        + Tube(3, (-0.24f, -0.68f, 0, 0.012f), (-0.24f, 0.68f, 0, 0.012f)).Paint(Cream).WithoutOutline();

    /// <summary>
    /// The barrel points up, like other held things. The dark disc, just inside the muzzle at 0.95
    /// and narrower than it, passes for the bore.
    /// </summary>
    public static Shape Blunderbuss() =>
        Lathe(7, (0, 0.05f), (0.09f, 0.08f), (0.09f, 0.62f), (0.22f, 0.95f)).Paint(Gold).Glossy().At(0, 0, -0.1f)
        + Disc(0.21f, 7).At(0, 0.93f, -0.1f).Paint(Charcoal)
        + Tube(4, (0, -0.22f, 0.14f, 0.11f), (0, 0.02f, -0.02f, 0.08f), (0, 0.5f, -0.03f, 0.07f)).Paint(Leather);

    /// <summary>A staff with <paramref name="head"/> on top.</summary>
    public static Shape Staff(Rgb shaft, Shape head, float height = 1.25f) =>
        Pole(-height * 0.55f, height, shaft) + head.At(0, height, 0);

    /// <summary>
    /// Centred on the origin, so on a Staff half of it sinks over the shaft's end. Flask uses it as
    /// its body.
    /// </summary>
    public static Shape Orb(Rgb color, float radius = 0.19f) =>
        Ball(radius, 6).Paint(color, color.Lighter(0.6f)).Glowing(0.6f).Glossy();

    /// <summary>
    /// Horns open upwards from the thickest point, just above the origin, and taper to nothing at y
    /// 1.5 before scaling.
    /// </summary>
    public static Shape Crescent(float size) =>
        Ribbon(
                4,
                0.5f,
                _ => Vector3.UnitZ,
                new(-0.75f, 1.5f, 0, 0),
                new(-0.85f, 0.7f, 0, 0.2f),
                new(0, 0.1f, 0, 0.3f),
                new(0.85f, 0.7f, 0, 0.2f),
                new(0.75f, 1.5f, 0, 0)
            )
            .Scale(size)
            .Paint(Gold);

    public static Shape Bell() =>
        Lathe(7, (0, 0), (0.25f, 0), (0.25f, 0), (0.17f, 0.14f), (0.13f, 0.33f), (0, 0.4f)).Paint(Gold).Glossy();

    /// <summary>
    /// The body's top is at 0.3 + 0.26 = 0.56, so the neck starts inside it at 0.5; the cork starts
    /// where the neck ends.
    /// </summary>
    public static Shape Flask(Rgb brew) =>
        Orb(brew, 0.26f).At(0, 0.3f, 0.05f)
        + Lathe(5, (0.1f, 0.5f), (0.09f, 0.7f)).Paint(0xDFF6FF).At(0, 0, 0.05f)
        + Cylinder(0.1f, 0.1f, 5).At(0, 0.7f, 0.05f).Paint(Wood);

    /// <summary>
    /// Half the frame is drawn and mirrored, meeting at the origin. Three strings at x −0.09, 0 and
    /// 0.09 end at the crossbar's height of 0.62, so move them together.
    /// </summary>
    public static Shape Harp() =>
        Tube(4, (0, 0, 0, 0.08f), (0.28f, 0.22f, 0, 0.07f), (0.2f, 0.6f, 0, 0.05f), (0.34f, 0.8f, 0, 0))
            .Paired()
            .Paint(Gold)
        + Box(0.46f, 0.06f, 0.06f).At(0, 0.62f, 0).Paint(Wood)
        + Repeat(3, i => Tube(3, (i * 0.09f - 0.09f, 0.06f, 0, 0.012f), (i * 0.09f - 0.09f, 0.62f, 0, 0.012f)))
            .Paint(Cream)
            .WithoutOutline();

    /// <summary>
    /// Leaves turn from −46 to 46 degrees in steps of 23. Each spans about 23.5 degrees, so
    /// neighbours just overlap; a narrower leaf or larger step would open gaps.
    /// </summary>
    public static Shape Fan(Rgb paper) =>
        Repeat(
            5,
            i =>
                Blade(0.04f, (0, 0), (0.15f, 0.72f), (-0.15f, 0.72f))
                    .Paint(Cream, i % 2 == 0 ? paper : Gold)
                    .Turn(z: i * 23 - 46)
        );

    /// <summary>
    /// The pages are taller than the cover and shifted towards +x, so they show at top, bottom and
    /// that side (0.275 against 0.26), while the spine at −x stays closed.
    /// </summary>
    public static Shape Tome(Rgb cover) =>
        (
            Box(0.52f, 0.66f, 0.17f).Paint(cover)
            + Box(0.5f, 0.69f, 0.1f).At(0.025f, 0, 0).Paint(Cream)
            + Star(0.17f).At(0, 0, 0.09f).Paint(Gold)
        ).At(0.08f, 0.36f, 0.05f);

    /// <summary>
    /// Held by the shank with the arms at the top, curving out and back down to y 0.66.
    /// </summary>
    public static Shape Anchor() =>
        (
            Pole(-0.3f, 1.2f, Iron, 0.08f)
            + Tube(4, (0, 1.25f, 0, 0.11f), (0.4f, 1.1f, 0, 0.1f), (0.56f, 0.66f, 0, 0)).Paired()
            + Box(0.55f, 0.1f, 0.1f).At(0, 0.25f, 0)
        ).Paint(Iron, Steel);

    /// <summary>
    /// A four-sided bar between two heights; a negative start leaves some of it below the hand.
    /// </summary>
    static Shape Pole(float from, float to, Rgb color, float radius = 0.05f) =>
        Tube(4, (0, from, 0, radius), (0, to, 0, radius)).Paint(color);
}
