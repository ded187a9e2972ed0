/*
 * Builds two sceneries, a road to a castle by day and a palace colonnade by night, each as one
 * chain of calls on a Landscape. Ground and flat layers come first, then the placed objects and
 * the backdrop. Things farther from the viewer have a lower z. Castle assembles the building that
 * stands at the end of the road.
 */
using static Orrisfall.Content.Nature;
using static Orrisfall.Content.Structures;
using static Orrisfall.Content.Zones;

namespace Orrisfall.Content;

// The places that are only looked at, from +z.
static partial class Places
{
    public static Landscape CastleRoad()
    {
        // The gap in the middle keeps blots, flowers and tufts off the road, whose border reaches
        // 4.6 * 1.14 / 2, or about 2.6, to each side.
        var lawn = Strip(-30, 10, 13).Outside(-2.6f, 2.6f);
        // Laid twice below, first wider in the border colour and then at its own width, which
        // leaves a rim of about 0.3 on each side.
        var road = Shape.Block(4.6f, 0.001f, 90).At(0, 0, -25);
        return new Landscape(11, Weather(0x3C58D0, 0xFFE4D0, hazeEnd: 420, light: 0xFFF8EC))
            .Ground(0x9CD662, 0x70BC58)
            .Blots(lawn, 26, 1.6f, 0xACDE70)
            .Lay(road.Scale(1.14f, 1, 1).Paint(0xC4C474))
            .Lay(road.Paint(0xECD49C))
            .Put(Castle(), 0, -74, shaded: false)
            .Put(Tree(0xF5A8C0).Scale(1.15f), -7.8f, -13)
            .Put(Tree(0xC8A0F0).Scale(1.15f), 8.2f, -15)
            .Put(Pennant(0x7858D8, 5), -4, -24)
            .Put(Pennant(0x7858D8, 5), 4, -24)
            .Put(Bush(0x58B850), -5.2f, -4)
            .Put(Bush(0x70C050), 5.6f, -5)
            .Scatter(
                Strip(-60, -26, 30).Outside(-12, 12),
                26,
                d => FarTree(d.OneOf(0x58B850, 0x7CC848, 0xF5A8C0)),
                outlined: false
            )
            .Strew(lawn, 260, d => Flower(d.OneOf(0xB98CFF, 0xFFE040, 0xFFFFFF, 0xFFA8C8)))
            .Strew(lawn, 220, _ => Tuft(0x60B048))
            .Strew(Strip(-16, 10, 2), 26, _ => Pebble(0xD0B880))
            .Skyline(16, 120, d => Hill(d.Between(24, 34), d.Between(5, 9), 0x70BC68))
            .Skyline(26, 210, d => Mountain(d.Between(28, 40), d.Between(20, 32), 0x7880C8, 0xFFFFFF, d.Below(99)))
            .Clouds(0xFFF4EC, 0xE4CCF0);
    }

    /// <summary>A colonnade of the Queen's palace by night.</summary>
    public static Landscape Passage()
    {
        // Bays and BayLength drive only the loop below. The floor, the runner and the emblems have
        // lengths of their own and need a change too if the colonnade grows.
        const int Bays = 5;
        const float BayLength = 11;
        Rgb marble = 0xC8C0F0;
        var runner = Shape.Block(3.6f, 0.001f, 90).At(0, 0, -25);
        // The tiles below stand in three columns, at x 2.9, 5.1 and 7.3. The whole division i / 3
        // moves back one row after every third tile, so 90 tiles make 30 rows, from z 12 to -51.8.
        var tile = Shape.Disc(1.1f, 4).Paint(0x7068B4);
        var land = new Landscape(12, Weather(0x141440, 0x584898, light: 0xF0ECFF))
            .Ground(0x544C94, 0x484088)
            .Lay(Shape.Repeat(90, i => tile.At(2.9f + i % 3 * 2.2f, 0, 12 - i / 3 * 2.2f).Paired()))
            .Lay(runner.Scale(1.12f, 1, 1).Paint(0xD8C890))
            .Lay(runner.Paint(0x8C3868))
            .Lay(Shape.Repeat(9, i => Emblem(1.3f, 0xB05888, 0xD8C890).At(0, 0.004f, 6 - i * 6.5f)))
            .Put(Tower(4, 12, 0xA098D8, 0x4838A0), 0, -72)
            .Strew(Strip(-30, 9, 4), 70, d => Blot(0.09f, d.OneOf(0xC8B0F8, 0xF0D0F8)).At(0, 0.03f, 0))
            .Sky(Orb(7, 0xFFF6D8).At(22, 76, -200));
        // Made once and used again in each bay. The outline ends in a point 0.6 below its sides,
        // and the star sits at z 0.08 so that it stands out from the thin cloth.
        var banner =
            Shape
                .Slab(0.06f, (-0.55f, 0), (0, -0.6f), (0.55f, 0), (0.55f, 2.6f), (-0.55f, 2.6f))
                .Paint(0x8C3868, 0xC05890) + Shape.Star(0.36f).At(0, 1.3f, 0.08f).Paint(Paints.Gold).Glowing();
        for (var bay = 0; bay < Bays; bay++)
        {
            // The arches stand at z -4, -15, -26, -37 and -48, in front of the tower at -72.
            var z = -4 - bay * BayLength;
            // The result of Put is dropped, so the loop relies on Put changing land itself.
            land.Put(Arch(marble, 4.4f, 4) + banner.At(4.4f, 2, 1.1f).Paired(), 0, z, shaded: false);
            // Each side gets a lamp 6 in front of the arch, a glow slightly nearer still, and a
            // bush halfway between lamp and arch. Since x carries the sign, x * 1.4 moves the bush
            // outwards on both sides.
            foreach (var x in new[] { -2.7f, 2.7f })
                land.Put(LampPost(0x383060), x, z + 6, shaded: false)
                    .Glow(new(x, 2.65f, z + 6.3f), 3, 0xFFC060)
                    .Put(Bush(0x5878B8).Scale(0.8f), x * 1.4f, z + 3);
        }
        return land;
    }

    private static Shape Castle()
    {
        Rgb wall = 0xF8ECD8,
            roof = 0x5868D8;
        // The towers grow towards the back, from 4.6 at z 1 to 7 at -3 and 9 at -5, so the front
        // ones do not hide the rear ones.
        var towers =
            Tower(2.4f, 9, wall, roof).At(0, 0, -5)
            + Tower(1.6f, 7, wall, 0x8860D8).At(4.4f, 0, -3).Paired()
            + Tower(1.7f, 4.6f, wall, roof).At(9, 0, 1).Paired();
        // The arch stands at z 2, before the rampart at 1, with the door slightly behind it at
        // 1.8.
        var gate =
            Arch(0xD8C8A8, 1.3f, 1).Scale(0.9f).At(0, 0, 2)
            + Shape.Block(2.3f, 2.4f, 0.3f).At(0, 0, 1.8f).Paint(0x8A5E3C);
        return towers + Rampart(11, 3.6f, wall).At(0, 0, 1) + gate;
    }
}
