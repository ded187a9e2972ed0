/*
 * Models buildings, fences, boats and ornaments from simple solids joined with +, each part
 * painted on its own or together with its neighbours. Larger things reuse smaller ones: Cottage
 * and Tower take their lights from Window, and Windmill is a Tower with sails. The methods hold no
 * state, but many offsets repeat a measure of another part, so a new size usually means moving
 * what rests on it.
 */
using static Orrisfall.Content.Paints;
using static Orrisfall.Content.Shape;

namespace Orrisfall.Content;

/// <summary>Things that somebody built, each standing on y = 0 with its front to +z.</summary>
public static class Structures
{
    private static readonly Rgb Lamplight = 0xFFE08A;

    /// <summary>A fence along x, centred on the origin.</summary>
    public static Shape Fence(int spans, Rgb wood) =>
        (
            Repeat(spans + 1, i => Prism(4, (0.16f, 0), (0.16f, 1.25f), (0, 1.45f)).At((i - spans / 2f) * 2, 0, 0))
            + Repeat(2, i => Box(spans * 2, 0.17f, 0.08f).At(0, 0.5f + i * 0.48f, 0))
        ).Paint(wood.Darker(0.12f), wood.Lighter(0.15f));

    public static Shape Signpost() =>
        Block(0.18f, 2.2f, 0.18f).Paint(Wood)
        + Slab(0.1f, (-0.8f, 0), (-0.5f, -0.28f), (0.6f, -0.28f), (0.6f, 0.28f), (-0.5f, 0.28f))
            .At(0, 1.7f, 0.12f)
            .Paint(0xE0B878);

    /// <summary>
    /// The iron hoop covers the straight stretch of the profile from 0.42 to 0.6, so the two bounds
    /// must follow those points.
    /// </summary>
    public static Shape Barrel() =>
        Lathe(7, (0.42f, 0), (0.53f, 0.42f), (0.53f, 0.6f), (0.42f, 1.05f), (0.42f, 1.05f), (0, 1.05f))
            .PaintFaces(p => p.Y is > 0.42f and < 0.6f ? Iron : Wood);

    /// <summary>A fluted column; a broken one has lost its capital.</summary>
    public static Shape Column(Rgb stone, float height, bool broken = false) =>
        (
            Block(1.5f, 0.4f, 1.5f)
            + Prism(8, (0.58f, 0.4f), (0.5f, height), (0, height))
                .Warp(p => broken && p.Y > 0.5f ? p with { Y = p.Y + Noise(p) * 0.3f } : p)
                .Faceted()
            + (broken ? Shape.Empty : Block(1.45f, 0.36f, 1.45f).At(0, height, 0))
        ).Paint(stone.Darker(0.1f), stone.Lighter(0.15f));

    /// <summary>A round arch of separate stones, <paramref name="radius"/> wide to each side.</summary>
    public static Shape Arch(Rgb stone, float radius, int courses)
    {
        const int Wedges = 7;
        const float Course = 1.15f;
        var pier = Repeat(
            courses,
            i =>
                Block(1.5f - i % 2 * 0.16f, Course - 0.05f, 1.5f)
                    .At(radius, i * Course, 0)
                    .Paint(stone.Darker(i % 2 * 0.08f))
        );
        // Seven wedges share a half circle, each spanning about 0.449 of the radius, so a width of
        // 0.47 makes them overlap slightly. Raising each by the radius before turning it carries
        // it round the arch. The 3 is half of Wedges, rounded down: wedge 3 stays upright as the
        // taller keystone, and the count must stay odd.
        var ring = Repeat(
            Wedges,
            i =>
                Box(radius * 0.47f, i == Wedges / 2 ? 1.7f : 1.3f, 1.4f + i % 2 * 0.2f)
                    .At(0, radius, 0)
                    .Turn(z: (i - 3) * 180f / Wedges)
                    .Paint(stone.Lighter(i % 2 * 0.12f))
        );
        return pier.Paired() + ring.At(0, courses * Course, 0);
    }

    /// <summary>
    /// The wall narrows from 1.08 to 1 times the radius and measures about 1.03 at the windows'
    /// height, so 1.04 keeps them just outside it. The roof adds 2.7 times the radius to the
    /// height.
    /// </summary>
    public static Shape Tower(float radius, float height, Rgb wall, Rgb roof) =>
        Lathe(8, (radius * 1.08f, 0), (radius, height)).Paint(wall.Darker(0.15f), wall)
        + Lathe(8, (0, 0), (radius * 1.4f, 0), (radius * 1.4f, 0), (radius * 0.55f, radius * 1.1f), (0, radius * 2.7f))
            .Paint(roof, roof.Lighter(0.2f))
            .At(0, height, 0)
        + Window(radius * 0.2f).At(0, height * 0.66f, radius * 1.04f).Around(4);

    /// <summary>A lit, pointed window facing +z.</summary>
    public static Shape Window(float half) =>
        Polygon((-half, 0), (half, 0), (half, half * 2.4f), (0, half * 3.4f), (-half, half * 2.4f))
            .Paint(Lamplight)
            .Glowing();

    /// <summary>A wall with battlements along x, centred on the origin.</summary>
    public static Shape Rampart(int merlons, float height, Rgb stone) =>
        (
            Block(merlons * 2, height, 1.2f)
            + Repeat(merlons, i => Block(1.1f, 0.7f, 1.2f).At(i * 2 - merlons + 1, height, 0))
        ).Paint(stone.Darker(0.15f), stone);

    /// <summary>
    /// The walls end at z = 2, so the window at 2.03 lies just in front of them. The roof slab is
    /// 0.7 deeper and overhangs both gables by 0.35.
    /// </summary>
    public static Shape Cottage(Rgb wall, Rgb roof) =>
        Slab(4, (-2.2f, 0), (2.2f, 0), (2.2f, 2.6f), (0, 4.3f), (-2.2f, 2.6f)).Paint(wall)
        + Slab(4.7f, (-2.9f, 2.1f), (0, 4.3f), (2.9f, 2.1f), (2.9f, 2.55f), (0, 4.85f), (-2.9f, 2.55f)).Paint(roof)
        + Block(0.7f, 1.6f, 0.7f).At(1.3f, 3.5f, -0.8f).Paint(Iron)
        + Block(1, 1.9f, 0.1f).At(-0.8f, 0, 2).Paint(Leather)
        + Window(0.35f).At(1, 1, 2.03f);

    public static Shape Windmill()
    {
        var sail = Block(0.16f, 4.2f, 0.12f).Paint(Leather) + Block(1.1f, 3.1f, 0.06f).At(0.6f, 1, 0).Paint(Cream);
        // The squash applies to the tower alone. The sails turn at z = 2.5 to clear the eaves,
        // which reach 1.7 * 1.4 = 2.38, and with the hub at 4.7 their length of 4.2 keeps them off
        // the ground.
        return Tower(1.7f, 5.2f, 0xF5E4C4, 0xD05840).Scale(1, 0.85f, 1)
            + Repeat(4, i => sail.Turn(z: 25 + i * 90)).At(0, 4.7f, 2.5f)
            + Block(1, 1.7f, 0.3f).At(0, 0, 1.75f).Paint(Leather);
    }

    /// <summary>
    /// Each ring starts with the radius and height at which the one below ends, and four of 1.7
    /// reach 6.8. Gallery, lamp and roof are stacked from there at 6.8, 7.1 and 8.3. Only the lamp
    /// glows.
    /// </summary>
    public static Shape Lighthouse() =>
        Repeat(
            4,
            i =>
                Lathe(9, (1.8f - i * 0.16f, i * 1.7f), (1.64f - i * 0.16f, i * 1.7f + 1.7f))
                    .Paint(i % 2 == 0 ? Cream : 0xE04848)
        )
        + Cylinder(1.65f, 0.3f).At(0, 6.8f, 0).Paint(Charcoal)
        + Cylinder(0.85f, 1.2f, 6).At(0, 7.1f, 0).Paint(Lamplight).Glowing()
        + Cone(1.35f, 1.2f).At(0, 8.3f, 0).Paint(0xE04848);

    /// <summary>
    /// The hull reaches down to y = -0.3, so at height 0 the boat sits in the water and not on it.
    /// </summary>
    public static Shape Boat() =>
        Lathe(8, (0, -0.3f), (0.8f, 0), (1, 0.7f), (1, 0.7f), (0, 0.5f)).Scale(2.3f, 1, 1).Paint(Leather, Wood)
        + Block(0.14f, 4.4f, 0.14f).Paint(Wood)
        + Blade(0.4f, (0.15f, 1.1f), (2.2f, 1.2f), (0.15f, 4.3f)).Paint(Cream)
        + Blade(0.3f, (-0.15f, 1.1f), (-1.6f, 1.1f), (-0.15f, 3.6f)).Paint(0xF07858);

    public static Shape LampPost(Rgb metal) =>
        (Prism(4, (0.3f, 0), (0.09f, 0.5f), (0.07f, 2.3f)) + Prism(4, (0, 2.95f), (0.5f, 2.95f), (0, 3.4f))).Paint(
            metal
        ) + Prism(4, (0, 2.25f), (0.24f, 2.3f), (0.36f, 2.95f)).Paint(Lamplight).Glowing();

    public static Shape Pennant(Rgb cloth, float height = 4) =>
        Lathe(4, (0.08f, 0), (0.06f, height)).Paint(Cream)
        + Gem(0.15f, 0.36f).At(0, height + 0.1f, 0).Paint(Gold)
        + Blade(0.12f, (0, 0), (-1.9f, -0.4f), (0, -1)).At(0, height - 0.1f, 0).Paint(cloth).Glowing(0.4f);

    /// <summary>The six petals of the Orris, inlaid flat in a floor.</summary>
    public static Shape Emblem(float radius, Rgb outer, Rgb inner)
    {
        // The sine is 0 at both ends, which makes the petal pointed, and the exponent of 1.5 moves
        // its widest place out to about 0.63 of the length.
        var petal = Surface(1, 12, (u, v) => new Vector3((u * 2 - 1) * 0.23f * float.SinPi(v * MathF.Sqrt(v)), v, 0))
            .WithoutOutline()
            .Turn(x: -90)
            .Around(6);
        // Half of the 60 degrees between petals sets the inner ring into the gaps. The lift of
        // 0.003 follows the scaling, so it is the same for any radius and keeps the two flat
        // layers from flickering.
        return petal.Scale(radius).Paint(outer) + petal.Scale(radius * 0.62f).Turn(y: 30).At(0, 0.003f, 0).Paint(inner);
    }
}
