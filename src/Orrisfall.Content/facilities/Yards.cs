/*
 * Builds the facilities that stand in the open, from basins, flower beds, stalls and tents made by
 * the private methods at the end. Most take a level and use it in three ways: to add parts through
 * From, to raise a count, or to replace a plain fence with a building. Mine takes a crystal colour
 * and a number of veins instead, so it looks the same at every level but for the scaling and plot
 * that FacilityBuilder adds.
 */
using static Orrisfall.Content.FacilityProps;
using static Orrisfall.Content.Paints;
using static Orrisfall.Content.Shape;

namespace Orrisfall.Content;

/// <summary>The facilities that lie in the open air.</summary>
internal static class Yards
{
    private static readonly Rgb Elixir = 0xFF6898;

    public static Shape Well(int level)
    {
        var flask =
            Lathe(6, (0.3f, 0), (0.6f, 0.5f), (0.2f, 1.05f), (0.2f, 1.4f)).Paint(Elixir, 0xFFD8E8).Glowing(0.4f)
            + Cylinder(0.24f, 0.22f, 5).At(0, 1.4f, 0).Paint(Wood);
        // The flasks on the ground number (level + 1) / 2 in whole numbers: one at levels 1 and 2,
        // two at 3 and 4, three at 5. They stand at x 2.1, -1.8 and 3, the third set back from z
        // 2.5 to 1.2. The flask at height 5.1 needs the roof, which has been there since level 2.
        return Basin(1.9f, 1.1f, Elixir)
            + Post(4.1f, 0.36f).At(1.7f, 0, -0.3f).Paired()
            + Box(3.6f, 0.25f, 0.25f).At(0, 3.1f, -0.3f).Paint(Leather)
            + Cylinder(0.32f, 0.55f, 6, top: 0.42f).At(0, 2.3f, -0.3f).Paint(Wood)
            + From(2, level, Gable(2.3f, 1.2f, 4.5f).Turn(y: 90).At(0, 4, -0.3f).Paint(0xC84040, 0xF07060))
            + From(5, level, flask.At(0, 5.1f, -0.3f))
            + Repeat((level + 1) / 2, i => flask.At(i == 1 ? -1.8f : 2.1f + i * 0.45f, 0, 2.5f - i / 2 * 1.3f));
    }

    public static Shape Cistern(int level)
    {
        var height = 2.2f + 0.3f * level;
        // The staves bulge to 2.1 at half height. The hoops sit at 0.25 and 0.67 of the height,
        // where the wall is about 1.95 and 2.03 wide, so their radius of 2.08 stands clear of it.
        // A wider bulge would bury them.
        var vat =
            Lathe(10, (1.8f, 0), (2.1f, height / 2), (1.9f, height), (1.6f, height)).Paint(Leather, Wood)
            + Disc(1.7f, 10).At(0, height - 0.05f, 0).Paint(Elixir).Glowing(0.4f)
            + Repeat(2, i => Cylinder(2.08f, 0.22f, 10).At(0, height * (0.25f + 0.42f * i), 0))
                .Paint(level < 5 ? Masonry : Gold);
        // Each point is x, y, z and thickness. The tap keeps its height while the vat grows, and
        // its mouth ends at 0.8, above the small basin's rim at 0.4.
        var tap = Tube(5, (0, 1.2f, 1.9f, 0.2f), (0, 1.2f, 2.7f, 0.2f), (0, 0.8f, 2.8f, 0.2f)).Paint(Gold);
        return (vat + tap + Basin(0.7f, 0.4f, Elixir).At(0, 0, 2.9f)).At(0, 0, -0.5f)
            + Repeat(
                (level + 1) / 2,
                i => Structures.Barrel().At(i == 1 ? -2.2f : 2.2f + i * 0.3f, 0, 2 - i / 2 * 1.4f)
            );
    }

    public static Shape Garden(int level)
    {
        Rgb[] blooms = [0xFF88B8, Gold, 0xA888F8];
        var glasshouse = Gabled(1.1f, 1.7f, 3.6f, 0xB8F0E8, 0x88D8D8).Turn(y: 90) + Door().Scale(0.8f).At(0, 0, 1.12f);
        // Level 1 has two beds and later levels three, the number of colours in blooms.
        // Whole-number division gives each bed 2 plants at level 1, 3 at levels 2 and 3, and 4
        // from level 4. The glasshouse takes the fence's place at level 3 at full size and reaches
        // 1.2 at level 5.
        return Repeat(level < 2 ? 2 : 3, i => Bed(blooms[i], 2 + Math.Min(level, 4) / 2).At(0, 0, 2.3f - i * 1.35f))
            + (level < 3 ? Structures.Fence(2, Wood) : glasshouse.Scale(0.7f + 0.1f * level)).At(0, 0, -2.3f);
    }

    public static Shape Archery(int level)
    {
        // The painted rings lie 0.02 apart in depth, the smallest in front. On one plane they
        // would flicker through each other.
        var face =
            Cylinder(1.1f, 0.3f, 10).Turn(x: 90).At(0, 0, -0.3f).Paint(0xE8C878)
            + Round(0.95f, 0xE04848, 0.02f)
            + Round(0.62f, Cream, 0.04f)
            + Round(0.3f, 0xE04848, 0.06f);
        var target = Post(2).At(0.6f, 0, -0.4f).Paired() + face.Turn(x: -15).At(0, 1.9f, 0);
        var dummy =
            Post(2)
            + Box(1.6f, 0.18f, 0.18f).At(0, 1.5f, 0).Paint(Wood)
            + Cylinder(0.42f, 1, 6).At(0, 0.7f, 0).Paint(0xE8C878)
            + Ball(0.42f, 6).At(0, 2.15f, 0).Paint(Steel);
        return target.Scale(1.25f).At(0, 0, -0.2f)
            + From(2, level, dummy.At(2.2f, 0, 2))
            + From(3, level, target.Scale(0.8f).Turn(y: 15).At(-1.9f, 0, 1.7f))
            + (level < 4 ? Structures.Fence(2, Wood) : Gabled(1.1f, 3.4f, 4.2f, 0xD8A868, 0x5878C8).Turn(y: 90)).At(
                0,
                0,
                -2.3f
            );
    }

    /// <summary>
    /// The first stall moves back at level 3, the level at which the second one needs the room in
    /// front. Both limits belong together.
    /// </summary>
    public static Shape Market(int level) =>
        Stall(0x5088E0).At(0, 0, level < 3 ? 0 : -1.7f)
        + From(2, level, Crate(0.9f).At(0, 0, 2.8f))
        + From(3, level, Stall(0xE05858).Scale(0.72f).Turn(y: -20).At(2.1f, 0, 1.4f))
        + From(4, level, Stall(0x58B868).Scale(0.72f).Turn(y: 20).At(-2, 0, 1.4f));

    /// <summary>
    /// The door is part of the second branch, since the sum binds tighter than the conditional, so
    /// it comes only with the bathhouse at level 3. The eaves are then 2.3 high, and 3.3 at level
    /// 5.
    /// </summary>
    public static Shape Baths(int level) =>
        (Basin(2.4f, 0.6f, 0x70D8F0) + Steam(0.4f).At(-0.9f, 1.3f, 0) + Steam(0.3f).At(1, 1.1f, 0.6f)).At(0, 0, 1)
        + (
            level < 3
                ? Structures.Fence(2, Wood)
                : Gabled(1, 0.5f * level + 0.8f, 4, Plaster, 0x4898C8).Turn(y: 90) + Door().At(0, 0, 1.02f)
        ).At(0, 0, -2.4f)
        + From(2, level, Nature.Rock(Masonry).Scale(0.7f).At(2.7f, 0, -0.6f));

    public static Shape Camp(int level) =>
        Tent(0xE05050).At(0, 0, -1.3f)
        + (Cylinder(0.65f, 0.2f, 6).Paint(Iron) + Flame(0.9f).At(0, 0.6f, 0)).At(0, 0, 2.6f)
        + From(2, level, Tent(0x5088E0).Scale(0.58f).At(2.4f, 0, 1.3f))
        + From(4, level, Tent(0xE8B038).Scale(0.58f).At(-2.1f, 0, 1.4f));

    /// <summary>
    /// Seams are used in the order listed, so two veins take the first two places. There are four
    /// places, and a larger number of veins would index past the end and throw.
    /// </summary>
    public static Shape Mine(Rgb crystal, int veins)
    {
        (float X, float Y, float Z)[] seams =
        [
            (2.3f, 0, 1.9f),
            (-0.4f, 3.5f, -0.6f),
            (-2.2f, 0, 1.7f),
            (1.6f, 2.2f, -0.8f),
        ];
        var mouth =
            Block(1.9f, 2.3f, 1.6f).Paint(0x201C30)
            + Block(0.4f, 2.4f, 1.7f).At(1.1f, 0, 0.05f).Paired().Paint(Wood)
            + Block(3, 0.45f, 1.9f).At(0, 2.3f, 0.05f).Paint(Wood);
        var cart =
            Prism(4, (0.6f, 0.2f), (0.85f, 0.9f)).Turn(y: 45).Paint(Iron)
            + Dome(0.55f, 0.55f, 5).Faceted().At(0, 0.8f, 0).Paint(crystal).Glowing(0.6f);
        return Dome(3, 4.2f, 7).Roughened(0.3f).Faceted().At(0, 0, -0.7f).Paint(0x7C849C, Masonry)
            + mouth.At(0, 0, 1.3f)
            + Block(0.1f, 0.1f, 1.8f).At(0.35f, 0, 2.9f).Paired().Paint(Charcoal)
            + cart.At(0, 0, 3)
            + Repeat(veins, i => Nature.Crystals(crystal).Scale(0.8f).At(seams[i].X, seams[i].Y, seams[i].Z));
    }

    /// <summary>
    /// The water is 0.05 wider than the inner wall, which hides its edge in the stone, and it lies
    /// 0.1 above the wall's lower end. The radius must exceed 0.4 and the height 0.3, or the inner
    /// profile turns inside out. The well's 1.9 by 1.1 gives water of radius 1.55 at height 0.9.
    /// </summary>
    private static Shape Basin(float radius, float height, Rgb water) =>
        Lathe(10, (radius, 0), (radius, height), (radius - 0.4f, height), (radius - 0.4f, height - 0.3f))
            .Faceted()
            .Paint(Masonry.Darker(0.15f), Masonry)
        + Disc(radius - 0.35f, 10).At(0, height - 0.2f, 0).Paint(water).Glowing(0.7f);

    /// <summary>
    /// Plants stand in the middle of equal shares of a 4.2 wide strip centred on the bed. Two
    /// plants come to x -1.05 and 1.05, three to -1.4, 0 and 1.4.
    /// </summary>
    private static Shape Bed(Rgb bloom, int plants) =>
        Block(4.4f, 0.35f, 1).Paint(Leather)
        + Repeat(
            plants,
            i =>
                (
                    Gem(0.48f, 1, 5).At(0, 0.7f, 0).Paint(0x48A048, 0x88D860)
                    + Gem(0.36f, 0.55f, 5).At(0, 1.3f, 0).Paint(bloom).Glowing(0.3f)
                ).At((i + 0.5f) * 4.2f / plants - 2.1f, 0, 0)
        );

    private static Shape Stall(Rgb cloth)
    {
        Rgb[] wares = [0xF06048, Gold, 0xA888F8];
        // The awning strips are as wide as their spacing of 0.7, so they meet without gaps. With
        // five of them, both outer strips take the cloth's colour.
        return Block(3, 1.1f, 1.6f).Paint(Wood, 0xC89058)
            + Post(3).At(1.4f, 0, 0).Paired()
            + Repeat(
                5,
                i =>
                    Box(0.7f, 0.15f, 2.1f).Turn(x: 20).At((i - 2) * 0.7f, 3.1f, -0.1f).Paint(i % 2 == 0 ? cloth : Cream)
            )
            + Repeat(3, i => Gem(0.42f, 0.8f, 5).At((i - 1) * 0.9f, 1.45f, 0.4f).Paint(wares[i]));
    }

    /// <summary>
    /// The eight stripes match the eight sides, so each side has a single colour.
    /// </summary>
    private static Shape Tent(Rgb cloth) =>
        Lathe(8, (2, 0), (1.8f, 2), (2.15f, 1.9f), (0, 4.2f)).Faceted().Striped(8, cloth)
        + Slab(0.3f, (-0.6f, 0), (0.6f, 0), (0, 1.8f)).At(0, 0, 1.9f).Paint(Charcoal)
        + Gem(0.22f, 0.6f).At(0, 4.35f, 0).Paint(Gold);
}
