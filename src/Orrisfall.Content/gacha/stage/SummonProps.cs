/*
 * Models the place and the props for the summoning: the flower bud, a ring of crystals and the
 * night shrine with its dais. SummonStageBuilder takes these shapes, places them and animates
 * them. Shrine gathers the whole landscape, its lights and its sky into one scene object, so that
 * all of it can be hidden together.
 */
namespace Orrisfall.Content;

/// <summary>The shapes of the summoning shrine.</summary>
internal static class SummonProps
{
    /// <summary>
    /// The summoner's feet and the magic circle are placed by this height as well, so they follow
    /// when it changes.
    /// </summary>
    public const float DaisHeight = 0.5f;
    private static readonly Rgb Marble = 0xC8C0F0;
    private static readonly Rgb Gilt = 0xF0C860;

    /// <summary>A closed flower about its own centre, some 2.4 tall.</summary>
    public static Shape Bud(Rgb color)
    {
        var heart = Shape.Lathe(10, (0, -0.9f), (0.55f, -0.6f), (0.7f, -0.05f), (0.45f, 0.65f), (0, 1.35f));
        var petal = Shape.Tube(
            6,
            (0, -0.9f, 0.1f, 0.1f),
            (0, -0.4f, 0.48f, 0.4f),
            (0, 0.25f, 0.48f, 0.33f),
            (0, 0.95f, 0.42f, 0.02f)
        );
        // The sepals' foot at -1.05 and the heart's tip at 1.35 give the height of 2.4. Five
        // petals stand 72 degrees apart, and the turn of 36 puts the sepals between them.
        var sepal = Shape.Tube(5, (0, -1.05f, 0, 0.12f), (0, -0.85f, 0.55f, 0.2f), (0, -0.35f, 1.05f, 0.02f));
        return heart.Paint(color.Lighter(0.3f), color.Lighter(0.8f)).Glowing(0.6f)
            + petal.Paint(color.Darker(0.25f), color.Lighter(0.45f)).Glowing(0.3f).Around(5)
            + sepal.Paint(0x58C078).Turn(y: 36).Around(5);
    }

    /// <summary>
    /// The gem is moved out before it is repeated; without that step all six would stand on the
    /// axis.
    /// </summary>
    public static Shape Crystals() =>
        Shape.Gem(0.28f, 1.1f).Paint(0x48A8F0, 0xD8F8FF).Glowing(0.6f).At(0, 0, 2.7f).Around(6);

    /// <summary>A round dais before a ring of arches, by night.</summary>
    public static SceneObject Shrine()
    {
        var night = new Atmosphere
        {
            SkyTop = Color.Hex(0x0C0C34),
            Horizon = Color.Hex(0x6A4CA8),
            Light = Color.Hex(0xF0ECFF),
            HazeStart = 16,
            HazeEnd = 90,
        };
        var land = new Landscape(21, night)
            .Ground(0x40387C, 0x342E68)
            .Lay(Shape.Disc(8.5f, 32).Paint(0x585098))
            .Put(Dais(), 0, 0, shaded: false)
            .Put(Structures.Arch(Marble, 3.6f, 7), 0, -9, shaded: false)
            .Skyline(
                18,
                70,
                dice => Nature.Mountain(dice.Between(12, 18), dice.Between(8, 15), 0x2C2868, 0x9890E0, dice.Below(99))
            )
            .Sky(90, 120, dice => Shape.Gem(0.35f, 0.9f).Paint(0xFFF4C8).Glowing().At(0, dice.Between(16, 80), 0))
            .Sky(NightDome(night));
        foreach (var side in new[] { -1, 1 })
        {
            // Each light hangs 1.1 above the height given to its column, so a taller column needs
            // its glow raised too.
            land.Put(Structures.Column(Marble, 6.5f), side * 6.4f, -6).Glow(new(side * 6.4f, 7.6f, -6), 3.5f, 0xFFD890);
            land.Put(Structures.Column(Marble, 4.5f), side * 7.6f, -1).Glow(new(side * 7.6f, 5.6f, -1), 3, 0xFFD890);
            land.Put(Nature.Crystals(0x70C8FF), side * 4.6f, -4.4f).Put(Nature.Crystals(0xC890FF), side * 3.2f, 6);
        }
        return land.ToScene("Shrine");
    }

    /// <summary>
    /// The night itself, far beyond the stars: it belongs to the shrine, so that the reveal shows through the fading
    /// white once the shrine is gone.
    /// </summary>
    private static Shape NightDome(Atmosphere night)
    {
        Rgb top = new(new Vector3(night.SkyTop.R, night.SkyTop.G, night.SkyTop.B)),
            horizon = new(new Vector3(night.Horizon.R, night.Horizon.G, night.Horizon.B));
        return Shape
            .Ball(400, 48)
            .Inverted()
            .WithoutOutline()
            .Paint(at =>
            {
                // The height over the length is the sine of the elevation. From 1 / 2.2, about 27
                // degrees up, the sky is pure top colour; at the horizon and below it is pure
                // horizon colour. Squaring keeps the glow low: halfway, at a sine of 0.23, only a
                // quarter is left.
                var low = 1 - Math.Clamp(at.Y / at.Length() * 2.2f, 0, 1);
                return top.Mix(horizon, low * low);
            });
    }

    /// <summary>
    /// The surfaces rise in small steps, 0.48, 0.49 and 0.5, because faces at the same height would
    /// flicker through each other.
    /// </summary>
    private static Shape Dais() =>
        Shape.Cylinder(4.7f, DaisHeight / 2, 24).Paint(Marble.Darker(0.3f))
        + Shape.Cylinder(4, DaisHeight - 0.02f, 24).Paint(Marble.Darker(0.15f))
        + Shape.Disc(3.7f, 24).At(0, DaisHeight - 0.01f, 0).Paint(0x282460)
        + Shape.Ring(3.75f, 0.08f, 24).At(0, DaisHeight, 0).Paint(Gilt);
}
