/*
 * Makes the shapes of the taller facilities from a level, except Lodge, which takes none. Most
 * methods work out a height from the level first and place the upper parts by it, so the building
 * stretches without coming apart. Parts wrapped in From join at a fixed level and stay.
 * FacilityBuilder then scales the result and sets it on its plot.
 */
using static Orrisfall.Content.FacilityProps;
using static Orrisfall.Content.Paints;
using static Orrisfall.Content.Shape;

namespace Orrisfall.Content;

/// <summary>The facilities that grow upwards.</summary>
internal static class Halls
{
    private static readonly Rgb Slate = 0x5078D8;

    /// <summary>
    /// The front wall ends at z 1.3, half of the depth 3.4 less the shift of 0.4. The clock's discs
    /// and hand lie at 1.33, 1.36 and 1.4, each just in front of the last, so that none is hidden.
    /// </summary>
    public static Shape Lodge() =>
        Gabled(1.7f, 3.4f, 3.4f, Plaster, Slate).At(0, 0, -0.4f)
        + Structures.Tower(0.9f, 4.2f, Plaster, Slate).At(2.2f, 0, 0.6f).Paired()
        + Door().Scale(1.25f).At(0, 0, 1.35f)
        + (
            Round(0.65f, Gold, 1.33f)
            + Round(0.5f, Cream, 1.36f)
            + Block(0.09f, 0.42f, 0.05f).At(0, 0, 1.4f).Paint(Charcoal)
        ).At(0, 3.3f, 0);

    public static Shape Library(int level)
    {
        var page = Slab(1.1f, (0, 0), (0.85f, 0.2f), (0.85f, 0.4f), (0, 0.15f));
        // The cover is the page enlarged and lowered by 0.14, which leaves its top below the page
        // all along while its edge juts out.
        var book = (page.Paint(Cream).Glowing(0.5f) + page.Scale(1.12f).At(0, -0.14f, 0).Paint(Slate)).Paired();
        // The pile of books indexes this array, and its count is capped at 4 to match. Level 1
        // shows two books, level 3 and above all four.
        Rgb[] bindings = [0xE05858, 0x58B868, Slate, Gold];
        return (Structures.Tower(1.55f, 2.6f + 0.55f * level, Plaster, 0x9060D0) + Door().At(0, 0, 1.62f)).At(
                0,
                0,
                -0.7f
            )
            + From(3, level, Structures.Tower(0.85f, 0.8f * level, Plaster, 0x9060D0).At(-2.1f, 0, -0.2f))
            + (Post(1.2f, 0.45f) + book.Turn(x: 35).At(0, 1.4f, 0)).At(2, 0, 2)
            + Repeat(
                Math.Min(level + 1, 4),
                i => Block(1.3f, 0.35f, 0.95f).Turn(y: i * 22).At(-1.6f, i * 0.35f, 2.4f).Paint(bindings[i])
            );
    }

    public static Shape Observatory(int level)
    {
        var drum = 1.9f + 0.4f * level;
        var telescope = Cylinder(0.3f, 2.6f + 0.25f * level, 7, top: 0.58f)
            .Paint(Gold.Darker(0.2f), Gold.Lighter(0.2f));
        // The tube is tilted about z before it is swung about y. Swung first, it would still stand
        // upright on that axis, and the swing would be lost.
        return (
                Cylinder(2.1f, drum, 10).Paint(Masonry, Plaster)
                + Cylinder(2.35f, 0.3f, 10).At(0, drum, 0).Paint(Gold)
                + Dome(2.1f, 2, 10).At(0, drum + 0.3f, 0).Paint(0x384890, 0x6888E0)
                + telescope.Turn(z: -50).Turn(y: -25).At(0, drum + 0.9f, 0)
                + Door().At(0, 0, 2.08f)
            ).At(0, 0, -0.5f)
            + From(3, level, (Post(1.5f) + Star(0.7f).At(0, 2, 0).Paint(Gold).Glowing()).At(2.3f, 0, 2.2f));
    }

    /// <summary>On stilts until level 3 brings stone.</summary>
    public static Shape Watchtower(int level)
    {
        var deck = 2.8f + 0.55f * level;
        // The stone base is turned by 45 degrees to bring a flat side to the front. Its radius of
        // 2.2 reaches the corners, so that side stands at about 1.56 at the foot, where the door
        // is set.
        var legs =
            level < 3
                ? Post(deck, 0.36f).At(1.1f, 0, 1.1f).Around(4)
                    + Box(3, 0.2f, 0.15f).Turn(z: 40).At(0, deck / 2, 1.1f).Paint(Leather).Around(4)
                : Prism(4, (2.2f, 0), (1.6f, deck)).Turn(y: 45).Paint(Masonry.Darker(0.15f), Masonry)
                    + Door().At(0, 0, 1.52f);
        var cabin =
            Block(3.1f, 0.9f, 3.1f).Paint(Wood, 0xC89058)
            + Post(2.2f).At(1.3f, 0, 1.3f).Around(4)
            + Cone(0.45f, 0.8f, 6).At(0, 1.2f, 1).Paint(Gold)
            + Prism(4, (0, 2.2f), (2.5f, 2.2f), (0, 3.7f)).Turn(y: 45).Paint(0x38988C, 0x68D0B8);
        return legs + cabin.At(0, deck, 0);
    }

    public static Shape Windmill(int level) =>
        Structures.Windmill().Scale(0.7f + 0.04f * level).At(0, 0, -0.6f)
        + Repeat(
            Math.Min(level, 3),
            i => Ball(0.45f, 0.55f, 0.45f, 5).At(1.7f + i * 0.5f, 0.45f, 2.5f - i * 0.6f).Paint(0xE0C890, Cream)
        );

    public static Shape Shrine(int level)
    {
        var column = Cylinder(0.28f, 3.3f, 6).Paint(Masonry, Cream);
        // This is the orb's radius, and its centre is set at 1.4 plus the same value. The
        // underside thus stays at 1.4, just inside the pedestal's top at 1.5, however large the
        // orb grows.
        var rise = 0.6f + 0.1f * level;
        return Cylinder(2.9f, 0.3f, 8).Paint(Masonry)
            + Cylinder(2.4f, 0.6f, 8).Paint(Cream)
            + Cylinder(0.7f, 1.5f, 6, top: 0.45f).Paint(Masonry)
            + Ball(rise).At(0, 1.4f + rise, 0).Paint(0x28B8B8, 0xB8FFF0).Glowing(0.8f)
            + column.At(2, 0.6f, 0.2f).Paired()
            + From(2, level, column.At(1, 0.6f, -1.8f).Paired())
            + From(3, level, Ring(2.05f, 0.25f).At(0, 4, 0).Paint(level < 5 ? Cream : Gold))
            + From(4, level, Gem(0.5f, 1.7f).At(0, 5.2f, 0).Paint(0x68E0D8, 0xFFFFFF).Glowing());
    }
}
