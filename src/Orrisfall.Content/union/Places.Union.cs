/*
 * Composes the union's courtyard as a landscape, which the union's scene builder turns into a
 * scene and gives a camera and sun. One chain lays ground, plants, paving, palace and horizon, and
 * a loop then adds the pieces that flank the path.
 */
using static Orrisfall.Content.Nature;
using static Orrisfall.Content.Structures;
using static Orrisfall.Content.Zones;

namespace Orrisfall.Content;

static partial class Places
{
    /// <summary>The paved court before the union's hall, seen from +z.</summary>
    public static Landscape Courtyard()
    {
        // Shared by both discs and the emblem, so the paving stays concentric.
        const float Middle = -2;
        var lawn = Strip(-16, 16, 12).Outside(-2.4f, 2.4f);
        var path = Shape.Block(3.6f, 0.001f, 44).At(0, 0, 4);
        // The discs' order matters: the one of radius 7.4 lies over that of 7.8, leaving a rim 0.4
        // wide.
        var land = new Landscape(21, Weather(0x4A8CE8, 0xFFEAD4, hazeEnd: 420, light: 0xFFF8EC))
            .Ground(0x94D060, 0x6CB858)
            .Blots(lawn, 24, 1.4f, 0xA8DC70)
            .Strew(Strip(7, 18, 10).Outside(-2.4f, 2.4f), 150, d => Flower(d.OneOf(0xB98CFF, 0xFFE040, 0xFFFFFF)))
            .Strew(Strip(7, 18, 10).Outside(-2.4f, 2.4f), 90, _ => Tuft(0x60B048))
            .Lay(path.Paint(0xE4CC9C))
            .Lay(Shape.Disc(7.8f, 40).At(0, 0, Middle).Paint(0xC8A868))
            .Lay(Shape.Disc(7.4f, 40).At(0, 0, Middle).Paint(0xF2E2C0))
            .Lay(Emblem(6.6f, 0xC4A8E0, 0xF8EED4).At(0, 0, Middle))
            .Put(Palace(0xF8ECD8, 0x5868D8).Scale(0.8f), 0, -17, shaded: false)
            .Scatter(Strip(-50, -25, 22), 30, d => FarTree(d.OneOf(0x58B850, 0x7CC848, 0xF5A8C0)), outlined: false)
            .Skyline(16, 120, d => Hill(d.Between(24, 34), d.Between(5, 9), 0x70BC68))
            .Clouds(0xFFF4EC, 0xE4CCF0);
        // Side mirrors x, so the pennants stand at -2.6 and 2.6; only the trees differ in colour.
        foreach (var side in new[] { -1, 1 })
            land.Put(Pennant(0x7858D8, 4.6f), side * 2.6f, -12)
                .Put(Tree(side < 0 ? 0xF5A8C0 : 0xC8A0F0), side * 8.4f, -11)
                .Put(Bush(0x58B850), side * 5, -13)
                .Put(Bush(0x70C050), side * 6.2f, 5)
                .Put(LampPost(0x383060).Scale(0.8f), side * 2.6f, 7.4f);
        return land;
    }
}
