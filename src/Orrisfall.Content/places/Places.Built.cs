/*
 * Builds the battle places made of stonework: a terrace at night, and a colosseum by day and at
 * dusk. Terrace is one chain of Landscape calls followed by a row of lamps. Both colosseums come
 * from Ring, which keeps one geometry and takes weather and two colours from its callers. The
 * private shape methods model their pieces around the origin, and the callers then scale and place
 * them. Ring draws from the landscape's own dice, so reordering its loops changes the crowd.
 */
using static Orrisfall.Content.Nature;
using static Orrisfall.Content.Structures;
using static Orrisfall.Content.Zones;

namespace Orrisfall.Content;

static partial class Places
{
    public static Landscape Terrace()
    {
        Rgb marble = 0xC8C0F0,
            wall = 0xA098D8,
            roof = 0x4838A0,
            hedge = 0x3C6888;
        // The dark block comes first so that it shows through the joints of the paving, whose 28
        // by 7 slabs of 3 cover 84 by 21 of its 84 by 22. The towers keep out of x -28 to 0, where
        // the palace stands. A star's height multiplies two draws from 3.5 to 11, which gives 12
        // to 121 but crowds the lower sky: the mean is about 53, not 67.
        var land = new Landscape(6, Weather(0x141440, 0x584898, light: 0xF0ECFF))
            .Ground(0x3C5088, 0x303C74)
            .Lay(Shape.Block(84, 0.001f, 22).At(0, 0, 2).Paint(0x544C94))
            .Lay(Paving(28, 7, 3, 0x8078BC, 0x7068B0).At(0, 0, 2))
            .Lay(Shape.Disc(4.6f, 28).Paint(0xD8C890))
            .Lay(Shape.Disc(4.4f, 28).Paint(0x584CA0))
            .Lay(Emblem(4.2f, 0x8C7CD8, 0xB8A8F0))
            .Put(Balustrade(marble), 0, -8.6f)
            .Put(Balustrade(marble).Scale(1, 0.8f, 1), 0, 13, outlined: false)
            .Put(Palace(wall, roof), -15, -46, 14, outlined: false)
            .Strew(Strip(-7, 12, 18), 90, d => Blot(0.1f, d.OneOf(0xC8B0F8, 0xF0D0F8)).At(0, 0.017f, 0))
            .Scatter(Strip(-15, -11, 28), 14, _ => Bush(hedge).Scale(1.2f))
            .Scatter(Backdrop.Outside(-12, 0), 12, d => Tree(d.OneOf(0x8868C8, 0x5878B8)))
            .Scatter(
                Surround.Outside(-28, 0),
                14,
                d => Tower(d.Between(1.6f, 2.4f), d.Between(6, 12), wall, roof),
                outlined: false
            )
            .Strew(Strip(-22, -9.5f, 26), 110, d => Flower(d.OneOf(0xA8E0FF, 0xE0B8FF)).Glowing())
            .Skyline(22, 150, d => Mountain(d.Between(24, 34), d.Between(9, 16), 0x282860, 0x6860B0, d.Below(99)))
            .Sky(
                260,
                230,
                d =>
                    Shape
                        .Polygon((0, 1), (-0.7f, 0), (0, -1), (0.7f, 0))
                        .Scale(d.Between(0.35f, 0.9f))
                        .Paint(0xFFF4D0)
                        .At(0, d.Between(3.5f, 11) * d.Between(3.5f, 11), 0)
            )
            .Sky(Orb(8, 0xFFF6D8).At(-16, 17, -200))
            .Glow(new(-15, 16.5f, -190), 46, 0x9888E0);
        // Eight lamps, from x -29.5 to 26.5. The glow is placed apart from its post, 0.3 nearer
        // the field, so the two must be moved together.
        for (var x = -29.5f; x < 30; x += 8)
            land.Put(LampPost(0x383060), x, -7.4f, shaded: false).Glow(new(x, 2.65f, -7.1f), 3.2f, 0xFFC060);
        return land;
    }

    public static Landscape Arena() => Ring(Weather(0x4A9CF0, 0xDCF0FA, hazeEnd: 220), 0xF0E0C4, 0xC4A8E0);

    /// <summary>Where the limited colosseums are fought.</summary>
    public static Landscape ArenaAtDusk() =>
        Ring(Weather(0x40348C, 0xF8A078, hazeEnd: 160, light: 0xFFE0D0), 0xC8B4D8, 0xE87878);

    private static Landscape Ring(Atmosphere weather, Rgb stone, Rgb emblem)
    {
        // Stands is stretched as a whole by Length and Seat stretches places by it, so wall and
        // crowd stay on one oval with half-axes of 32.55 and 21.
        const float Radius = 21,
            Length = 1.55f;
        Rgb[] liveries = [0xE85058, 0x4880E0, 0xF5C040, 0x9068E0];
        var land = new Landscape(7, weather)
            .Ground(0xF0D8A4, 0xE4C48C)
            .Blots(Strip(-15, 15, 22), 40, 1.2f, 0xF5E2B8)
            .Lay(Shape.Disc(7.4f, 36).Paint(0xFFF8E8))
            .Lay(Shape.Disc(7.1f, 36).Paint(0xE4C490))
            .Lay(Emblem(6.6f, emblem, 0xF8E4B8))
            .Put(Stands(Radius, stone).Glowing(0.55f).Scale(Length, 1, 1), 0, 0, outlined: false, shaded: false)
            .Put(
                Arch(stone, 2.2f, 2) + Shape.Block(4, 4.2f, 0.4f).Paint(0x584060),
                -5,
                -Radius + 1.2f,
                6,
                shaded: false
            )
            .Strew(Strip(-16, 16, 24), 150, d => Blot(0.12f, d.OneOf(0xFFA8C8, 0xC8A0F0, 0xFFFFFF)).At(0, 0.017f, 0))
            .Skyline(16, 150, d => Hill(d.Between(26, 40), d.Between(8, 13), 0x70BC68))
            .Clouds(0xFFFFFF, 0xDCECFA);
        // Steps of 11.25 degrees close the circle after 32. The pennants stand on the top rim of
        // Stands, which lies 6 to 7 out at height 4.9.
        for (var i = 0; i < 32; i++)
        {
            var heading = i * 11.25f + 3;
            var hanging = Shape
                .Polygon((-0.7f, 2.3f), (0.7f, 2.3f), (0.7f, 0.9f), (0, 0.4f), (-0.7f, 0.9f))
                .Paint(liveries[i % 4]);
            Seat(hanging, heading, Radius - 0.3f, 0);
            Seat(Pennant(liveries[i % 4], 3), heading, Radius + 6.5f, 4.9f);
        }
        // Steps of 4/3 degrees close the circle after 270, and i % 3 picks the tier. Distances of
        // 1.6, 3.3 and 5 out and heights of 2.1, 3 and 3.9 match the treads in Stands, so a change
        // there must be repeated here.
        for (var i = 0; i < 270; i++)
            Seat(
                Spectator(land.Dice),
                i * 4f / 3 + land.Dice.Between(-1, 1),
                Radius + 1.6f + i % 3 * 1.7f,
                2.1f + i % 3 * 0.9f
            );
        return land;

        void Seat(Shape shape, float heading, float distance, float height)
        {
            var at = Shape.OnSphere(heading, 0) * distance * new Vector3(Length, 1, 1);
            // Dividing x by Length squared gives the oval's inward normal, so shapes face straight
            // off the wall and not towards the middle. At x 23, z 14.85 the heading is about -147
            // degrees, where the middle would lie at -123.
            var inwards = float.RadiansToDegrees(MathF.Atan2(-at.X / (Length * Length), -at.Z));
            land.Put(shape.At(0, height, 0), at.X, at.Z, inwards, outlined: false, shaded: false);
        }
    }

    /// <summary>A ring wall with three tiers of seats rising behind it.</summary>
    private static Shape Stands(float radius, Rgb stone)
    {
        (float Out, float Y)[] steps =
        [
            (7, 0),
            (7, 4.9f),
            (6, 4.9f),
            (6, 3.9f),
            (4.2f, 3.9f),
            (4.2f, 3),
            (2.5f, 3),
            (2.5f, 2.1f),
            (0.7f, 2.1f),
            (0.7f, 2.5f),
            (0, 2.5f),
            (0, 0),
        ];
        // Each pair of neighbouring points is its own ring, so that it can have its own shade.
        // Even pairs are upright and darker, odd ones level; a new tier must add two points to
        // keep that alternation.
        return Shape.Repeat(
            steps.Length - 1,
            i =>
                Shape
                    .Lathe(40, (radius + steps[i].Out, steps[i].Y), (radius + steps[i + 1].Out, steps[i + 1].Y))
                    .Paint(stone.Darker(i % 2 == 0 ? 0.1f : 0))
        );
    }

    private static Shape Spectator(Dice dice)
    {
        var hair = dice.OneOf(0x6A4630, 0xF0C860, 0xE07038, 0x404060, 0xF0A0C0);
        // Hair covers the crown and the back, which leaves the face towards +z, the side that Seat
        // turns inwards.
        var head = Shape.Ball(0.42f, 6).PaintFaces(p => p.Y > 0.17f || p.Z < -0.1f ? hair : 0xFFDCC0).Glowing(0.4f);
        return Shape
                .Lathe(4, (0.42f, 0), (0.16f, 0.75f))
                .Paint(dice.OneOf(0xE85058, 0x4880E0, 0xF5C040, 0x58B868, 0xFFFFFF))
            + head.At(0, dice.Between(0.9f, 1.1f), 0);
    }

    private static Shape Paving(int columns, int rows, float size, Rgb one, Rgb other)
    {
        var half = size / 2 - 0.05f;
        var slab = Shape.Polygon((-half, -half), (half, -half), (half, half), (-half, half)).Turn(x: -90);
        // With 28 columns, 7 rows and size 3, i = 29 is column 1, row 1: the even sum picks the
        // first colour, and (1 - 13.5) * 3 and (1 - 3) * 3 put the slab at x -37.5, z -6.
        return Shape.Repeat(
            columns * rows,
            i =>
                slab.Paint((i % columns + i / columns) % 2 == 0 ? one : other)
                    .At((i % columns - (columns - 1) / 2f) * size, 0, (i / columns - (rows - 1) / 2f) * size)
        );
    }

    private static Shape Balustrade(Rgb marble) =>
        (
            Shape.Block(72, 0.25f, 0.6f)
            + Shape.Block(72, 0.2f, 0.55f).At(0, 1.25f, 0)
            + Shape.Repeat(72, i => Shape.Lathe(4, (0.12f, 0.2f), (0.24f, 0.55f), (0.1f, 1.25f)).At(i - 35.5f, 0, 0))
        ).Paint(marble.Darker(0.15f), marble);

    /// <summary>
    /// The brackets limit Paired to the two flanking towers, given here for one side; what stands
    /// on the middle line stays outside it.
    /// </summary>
    private static Shape Palace(Rgb wall, Rgb roof) =>
        Rampart(11, 3.4f, wall)
        + Window(1).At(0, 0, 0.65f).Scale(1, 0.85f, 1)
        + (Tower(1.5f, 4.6f, wall, roof).At(10.5f, 0, 0) + Tower(1.3f, 6, wall, roof).At(4.4f, 0, -1.5f)).Paired()
        + Tower(2.3f, 7, wall, roof).At(0, 0, -4);
}
