using static Orrisfall.Content.Nature;
using static Orrisfall.Content.Structures;
using static Orrisfall.Content.Zones;

namespace Orrisfall.Content;

// The places that are only looked at, from +z.
static partial class Places
{
    public static Landscape CastleRoad()
    {
        var lawn = Strip(-30, 10, 13).Outside(-2.6f, 2.6f);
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
        const int Bays = 6;
        Rgb marble = 0xC8C0F0;
        var land = new Landscape(12, Weather(0x141440, 0x584898, light: 0xF0ECFF))
            .Ground(0x544C94, 0x484088)
            .Lay(Shape.Block(5, 0.001f, 90).At(0, 0, -25).Paint(0xD8C890))
            .Lay(Shape.Block(4.4f, 0.001f, 90).At(0, 0, -25).Paint(0x8C3868))
            .Put(Tower(5, 18, 0xA098D8, 0x4838A0), 0, -66);
        for (var bay = 0; bay < Bays; bay++)
            land.Put(Arch(marble, 4.4f, 6), 0, -bay * 9, shaded: false).Glow(new(0, 8, -bay * 9), 4, 0xFFE0A0);
        return land;
    }

    private static Shape Castle()
    {
        Rgb wall = 0xF8ECD8,
            roof = 0x5868D8;
        var towers =
            Tower(2.4f, 9, wall, roof).At(0, 0, -5)
            + Tower(1.6f, 7, wall, 0x8860D8).At(4.4f, 0, -3).Paired()
            + Tower(1.7f, 4.6f, wall, roof).At(9, 0, 1).Paired();
        var gate =
            Arch(0xD8C8A8, 1.3f, 1).Scale(0.9f).At(0, 0, 2)
            + Shape.Block(2.3f, 2.4f, 0.3f).At(0, 0, 1.8f).Paint(0x8A5E3C);
        return towers + Rampart(11, 3.6f, wall).At(0, 0, 1) + gate;
    }
}
