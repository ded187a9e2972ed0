/*
 * Builds each workshop as a House in its own colours, with a sign placed by OnGable and goods set
 * out in front. House adds the wing, storey and turret by level, and OnGable raises the sign when
 * the storey comes. The methods here add only what belongs to the trade, with counts that rise
 * with the level up to a cap, or parts that From lets in.
 */
using static Orrisfall.Content.FacilityProps;
using static Orrisfall.Content.Paints;
using static Orrisfall.Content.Shape;

namespace Orrisfall.Content;

/// <summary>The facilities that are a house, with their trade on the gable and their wares at the door.</summary>
internal static class Workshops
{
    /// <summary>
    /// Even stacks go to the right and odd ones to the left, each 0.3 lower than the one before.
    /// The whole-number division i / 2 moves every second pair back by 0.6: stacks 0 and 1 stand at
    /// z 2.4, stacks 2 and 3 at 1.8. The cap of 4 also keeps the heights above zero, the last being
    /// 0.6.
    /// </summary>
    public static Shape Mint(int level) =>
        House(level, Plaster, 0xF09838)
        + OnGable(level, Round(0.75f, Gold.Darker(0.2f), 0.2f) + Round(0.58f, Gold, 0.24f).Glowing(0.5f))
        + Repeat(
            Math.Min(level + 1, 4),
            i =>
                Cylinder(0.55f, 1.5f - i * 0.3f, 7)
                    .Paint(Gold.Darker(0.15f), Gold.Lighter(0.3f))
                    .Glowing(0.3f)
                    .At(i % 2 == 0 ? 1.7f + i * 0.45f : -1.2f - i * 0.3f, 0, 2.4f - i / 2 * 0.6f)
        );

    public static Shape Forge(int level)
    {
        // The chimney grows at level 4, when House raises its eaves from 2.5 to 3.9. The two
        // limits must move together, or the taller roof, which peaks near 6, would swallow the
        // chimney and its flame.
        var stack = level < 4 ? 5.2f : 6.6f;
        var anvil = Slab(
            0.6f,
            (-0.5f, 0),
            (0.5f, 0),
            (0.2f, 0.4f),
            (0.6f, 0.6f),
            (0.6f, 0.9f),
            (-1, 0.9f),
            (-0.2f, 0.4f)
        );
        return House(level, Masonry, 0x56607C)
            + Prism(4, (1, 0), (0.6f, stack), (0, stack)).Turn(y: 45).At(1.2f, 0, -1.3f).Paint(0xA85840, 0xC87050)
            + Flame(1.1f).At(1.2f, stack + 0.4f, -1.3f)
            + OnGable(
                level,
                (Block(0.18f, 1.2f, 0.2f).At(0, -0.7f, 0).Paint(Wood) + Box(1, 0.45f, 0.3f).At(0, 0.4f, 0).Paint(Steel))
                    .Turn(z: 30)
                    .At(0, 0, 0.2f)
            )
            + (Cylinder(0.55f, 0.5f, 6).Paint(Wood) + anvil.At(0, 0.5f, 0).Paint(Charcoal, Steel))
                .Scale(1.2f)
                .At(1.9f, 0, 2.4f)
            + From(
                2,
                level,
                (Cylinder(0.5f, 0.7f, 6, top: 0.7f).Paint(Charcoal) + Flame(0.9f).At(0, 1, 0)).At(-1.7f, 0, 2.3f)
            );
    }

    public static Shape Bakery(int level)
    {
        var loaf = Ball(0.55f, 0.3f, 0.32f, 6).Paint(0xC07830, 0xF0B860);
        var oven = Dome(1.15f, 1.6f, 7).Paint(0xC86848, 0xE89068) + Round(0.45f, Ember, 1.1f).At(0, 0.5f, 0).Glowing();
        // The loaves fill the counter from one end, at x -0.55, 0 and 0.55, so the row is centred
        // only from level 3 on.
        return House(level, 0xFFE8C0, 0xB87848)
            + OnGable(level, loaf.Scale(1.8f).At(0, 0, 0.3f))
            + (oven + Steam(0.35f).At(0, 2.1f, 0)).At(2.2f, 0, 1.9f)
            + (
                Block(1.6f, 0.8f, 1).Paint(Wood)
                + Repeat(Math.Min(level, 3), i => loaf.Turn(y: 80).At(i * 0.55f - 0.55f, 1, 0))
            ).At(-1.7f, 0, 2.3f);
    }

    /// <summary>
    /// The crate of level 2 rests at height 1.3, which is the size of the crate below it. Change
    /// both together.
    /// </summary>
    public static Shape Store(int level) =>
        House(level, 0xD8A868, 0x58A858)
        + OnGable(level, Crate(0.9f).At(0, -0.5f, 0))
        + Crate(1.3f).Turn(y: 15).At(-1.8f, 0, 2.2f)
        + Structures.Barrel().At(1.5f, 0, 2.4f)
        + From(2, level, Crate(0.9f).Turn(y: -20).At(-1.8f, 1.3f, 2.2f))
        + From(4, level, Crate().At(2.7f, 0, 1.6f));

    public static Shape Inn(int level)
    {
        var heart = Slab(
            0.2f,
            (0, -0.6f),
            (0.7f, 0.15f),
            (0.55f, 0.55f),
            (0.2f, 0.55f),
            (0, 0.3f),
            (-0.2f, 0.55f),
            (-0.55f, 0.55f),
            (-0.7f, 0.15f)
        );
        // Eight stripes alternate the red with Cream. The number should stay even, so that the
        // colours meet cleanly at the back.
        var table =
            Cylinder(0.7f, 0.7f, 6).Paint(Wood)
            + Post(2, 0.12f)
            + Cone(1.2f, 0.7f).Faceted().Striped(8, 0xE05858).At(0, 1.9f, 0);
        return House(level, Plaster, 0xE05050)
            + OnGable(level, heart.At(0, 0, 0.2f).Paint(0xFF80A8).Glowing(0.4f))
            + Structures.Barrel().At(-1.6f, 0, 2)
            + From(2, level, table.At(2.1f, 0, 2.3f));
    }
}
