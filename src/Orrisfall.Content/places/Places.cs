/*
 * Lays out the battle places in open country, each as a fresh Landscape built by one chain of
 * calls. A chain sets weather and ground, lays the flat bands of road or sea, puts landmarks at
 * fixed points, fills zones with random props and ends with the skyline and sky. The private
 * helpers at the end fit into these chains and also serve the built places in the other part of
 * the class. Coordinates follow the zones: x runs along the field, and the camera starts on the +z
 * side.
 */
using static Orrisfall.Content.Nature;
using static Orrisfall.Content.Structures;
using static Orrisfall.Content.Zones;

namespace Orrisfall.Content;

/// <summary>The battle places. These are the ones in open country.</summary>
static partial class Places
{
    /// <summary>
    /// Either tosses a coin whatever the sizes of the two zones. Apron covers 30 by 8 and Verge 48
    /// by 7.6, so props end up about one and a half times as dense on the camera's side.
    /// </summary>
    private static readonly Zone Sides = Either(Apron, Verge);

    /// <summary>
    /// The trees behind the field leave x -14 to 2 open, which keeps the windmill at x -7 in view;
    /// the two trees inside that gap are placed by hand. Yellow is listed twice among the flowers
    /// to double its share.
    /// </summary>
    public static Landscape Meadow() =>
        new Landscape(1, Weather(0x4A9CF0, 0xD4EEFA))
            .Ground(0x9CD662, 0x78C058)
            .Blots(Either(Sides, Backdrop), 40, 2, 0xA8DC6C)
            .Road(0xE8CE94, 0xC4C474)
            .Put(Windmill(), -7, -33, 18)
            .Put(Cottage(Paints.Cream, 0xD86848), -16, -29, 25)
            .Put(Fence(4, 0xE8D4A8), -6.5f, -7.6f, 3)
            .Put(Fence(5, 0xE8D4A8), 9, -8, -4)
            .Put(Fence(4, 0xE8D4A8), -20, -8, -3)
            .Put(Signpost(), 1.2f, -7.4f, 12)
            .Put(Tree(0x58B850), 1.5f, -19)
            .Put(Tree(0xF5A8C0), -11.5f, -17)
            .Scatter(Strip(-26, -17, 40).Outside(-14, 2), 10, d => Tree(d.OneOf(0x58B850, 0x7CC848, 0x48A860)))
            .Scatter(Surround, 44, d => FarTree(d.OneOf(0x58B850, 0x7CC848, 0x48A860)), outlined: false)
            .Scatter(Verge, 12, d => Bush(d.OneOf(0x58B850, 0x70C050)))
            .Scatter(Sides, 10, d => Rock(0xB8BCC4, d.Below(99)).Scale(0.7f))
            .Strew(Sides, 170, d => Flower(d.OneOf(0xFFE040, 0xFFE040, 0xFFFFFF, 0xFFA8C8)))
            .Strew(Sides, 200, _ => Tuft(0x60B048))
            .Skyline(16, 88, d => Hill(d.Between(20, 30), d.Between(4, 8), 0x70BC68))
            .Skyline(22, 190, d => Mountain(d.Between(26, 38), d.Between(15, 26), 0x6888C0, 0xFFFFFF, d.Below(99)))
            .Clouds(0xFFFFFF, 0xDCECFA);

    /// <summary>
    /// The arch at x -4.6, z -17 stands inside Backdrop, so the trees there keep out of x -9 to -1.
    /// The leaves on the field are flat blots lifted by 0.017 so that they don't share a plane with
    /// the ground.
    /// </summary>
    public static Landscape Wood() =>
        new Landscape(2, Weather(0x68B8D8, 0xC8ECC0, hazeEnd: 88))
            .Ground(0x62B058, 0x408C54)
            .Blots(Either(Sides, Backdrop), 50, 1.5f, 0x80C460)
            .Road(0xC4A474, 0x7C9C54)
            .Put(
                Arch(0xA8B4B0, 2.7f, 3)
                    + Bush(0x68B048).Scale(1.2f, 0.7f, 1).At(0.6f, 6.7f, 0)
                    + Bush(0x68B048).At(-3, 0, 0.9f),
                -4.6f,
                -17,
                12
            )
            .Put(Column(0xA8B4B0, 2, broken: true), 1.4f, -10)
            .Put(Toadstool(0xE84848).Scale(2.6f), -7.5f, -9.5f)
            .Put(Toadstool(0xF09838).Scale(1.6f), -5.6f, -8.2f)
            .Scatter(
                Backdrop.Outside(-9, -1),
                17,
                d => Tree(d.OneOf(0x389858, 0x50AC50, 0x2F8860), d.Between(3, 5)).Scale(1.15f)
            )
            .Scatter(Surround, 50, d => FarTree(d.OneOf(0x389858, 0x50AC50)).Scale(1.6f), outlined: false)
            .Scatter(Surround, 30, _ => Fir(0x28785C, 0x50A868).Scale(1.7f), outlined: false)
            .Scatter(Verge, 14, d => Bush(d.OneOf(0x389858, 0x58B050)))
            .Scatter(Sides, 16, d => Toadstool(d.OneOf(0xE84848, 0xF09838, 0xA878E0)).Scale(0.8f))
            .Scatter(Sides, 8, d => Rock(0x98A8A0, d.Below(99)).Scale(0.8f))
            .Strew(Sides, 170, _ => Tuft(0x48A050).Scale(1.2f))
            .Strew(Sides, 50, d => Flower(d.OneOf(0xFFFFFF, 0xA8C8FF)))
            .Strew(Field, 60, d => Blot(0.13f, d.OneOf(0xD88C40, 0x90B050)).At(0, 0.017f, 0))
            .Skyline(20, 85, d => Hill(d.Between(18, 26), d.Between(9, 15), 0x50A070))
            .Clouds(0xFFFFFF, 0xD8F0E0);

    public static Landscape Shore()
    {
        // Sinking the hill by 0.4 hides its lower edge under the water once it is roughened.
        var islet = Hill(7, 1.6f, 0xA8A8A8).Roughened(0.35f).Faceted().At(0, -0.4f, 0);
        // The sea takes the place of a road, in bands that overlap from the beach outwards, so
        // their order matters. Wet sand shows from z -9.4 to -11, foam from there to -11.7, and
        // then water. The last two bands share z -34 to -31 so that no gap opens between them.
        // Palms at the water's edge leave x -12 to 9 open for the boat, apart from the two put
        // there by hand; those at z 30 to 46 are for a camera that has been dragged round.
        return new Landscape(3, Weather(0x389CF0, 0xCCF0FA, hazeEnd: 240))
            .Ground(0xFAE8B4, 0xF0D498)
            .Blots(Either(Field, Apron), 46, 0.9f, 0xFCEEC0)
            .Lay(Landscape.Band(-16, -9.4f, 0.7f).Paint(0xDCC08C))
            .Lay(Landscape.Band(-18, -11, 0.8f, 0.3f).Paint(0xFFFFFF))
            .Lay(Landscape.Band(-34, -11.7f, 0.8f, 0.6f).Paint(p => p.Z > -20 ? 0x80E8DC : 0x30B0E0))
            .Lay(Landscape.Band(-260, -31, 0.8f).Paint(p => p.Z > -60 ? 0x34B4E0 : 0x1868C8))
            .Strew(Strip(-60, -14, 50), 110, _ => Blot(0.16f, 0xE8FFFF).Scale(2, 1, 2).At(0, 0.04f, 0))
            .Put(islet + Lighthouse().At(0, 0.9f, 0), -12, -46, shaded: false)
            .Put(Boat().At(0, -0.2f, 0), -1.5f, -28, 20, shaded: false)
            .Put(Palm(), -8.6f, -8.6f, 20)
            .Put(Palm().Scale(0.85f), 4.2f, -8, 170)
            .Put(Barrel(), -5.8f, -7.4f)
            .Scatter(Strip(-9, -7.5f, 36).Outside(-12, 9), 7, _ => Palm())
            .Scatter(Strip(30, 46, 50), 16, _ => Palm().Scale(1.3f), outlined: false)
            .Scatter(Strip(-24, -11, 34), 14, d => Rock(0x98A0B0, d.Below(99)).Scale(d.Between(0.8f, 2)), shaded: false)
            .Strew(
                Strip(-9, 14, 18),
                40,
                d => Shape.Star(0.26f).Turn(x: -90).At(0, 0.03f, 0).Paint(d.OneOf(0xFF8868, 0xFFB058))
            )
            .Strew(Strip(-9, 14, 18), 160, d => Pebble(d.OneOf(0xFFFFFF, 0xFFD0D0, 0xD8C098)))
            .Strew(Strip(7, 14, 16), 90, _ => Tuft(0x98C060).Scale(1.3f))
            .Skyline(9, 170, d => Hill(d.Between(18, 30), d.Between(5, 9), 0x48A888))
            .Clouds(0xFFFFFF, 0xD8ECFA);
    }

    public static Landscape Canyon()
    {
        Rgb sandstone = 0xF2D8A8,
            redRock = 0xD0704C;
        // The mesas leave x -14 to -2 open, and the line from the middle of the field to the low
        // sun runs through that gap: at z -45 it passes x -10. The glow lies 10 nearer than the
        // sun's disc, so it is drawn before it. One fallen column is turned by 84 degrees about z
        // and raised by 0.5 to lie on the ground. Half of the scattered columns are broken, by the
        // draw from 0 and 1.
        return new Landscape(4, Weather(0x8878D0, 0xFFC890, light: 0xFFF2E0))
            .Ground(0xE8A868, 0xD88C58)
            .Blots(Either(Sides, Backdrop), 44, 1.8f, 0xF0BC7C)
            .Road(0xF2CC94, 0xE0A870)
            .Strew(Field, 46, _ => Shape.Block(1.1f, 0.017f, 0.9f).Paint(0xF8E0B4))
            .Put(Arch(sandstone, 2.2f, 3), -8.5f, -20, 24)
            .Put(Column(sandstone, 4.6f), 0.5f, -17)
            .Put(Column(sandstone, 2.2f, broken: true), -3, -10)
            .Put(Column(sandstone, 3.4f, broken: true).Turn(z: 84).At(1.5f, 0.5f, 0), 2.4f, -8.4f, 14)
            .Put(Cactus(), -6.8f, -8.2f)
            .Scatter(Backdrop.Outside(-12, 2), 12, d => Column(sandstone, d.Between(2.5f, 5.5f), d.Below(2) == 0))
            .Scatter(
                Surround.Outside(-14, -2),
                22,
                d => Mesa(d.Between(2.5f, 5), d.Between(6, 12), redRock, d.Below(99)),
                outlined: false
            )
            .Scatter(Either(Verge, Backdrop), 10, _ => Cactus())
            .Scatter(Either(Sides, Backdrop), 28, d => Rock(redRock, d.Below(99)).Scale(d.Between(0.5f, 1.1f)))
            .Strew(Sides, 90, _ => Tuft(0xC0A850))
            .Strew(Sides, 80, _ => Pebble(redRock))
            .Skyline(22, 130, d => Mesa(d.Between(7, 15), d.Between(7, 15), 0xB05858, d.Below(99)))
            .Sky(Orb(9, 0xFFF4C8).At(-48, 13, -210))
            .Glow(new(-46, 13, -200), 70, 0xFFB860)
            .Clouds(0xFFE0C0, 0xF8A8A0);
    }

    /// <summary>
    /// Snow lies on the rocks' faces above 0.42, a height measured before the scaling by 0.8, so it
    /// ends up at about 0.34. The lamp's glow is set separately from its post and has to move with
    /// it.
    /// </summary>
    public static Landscape Pass() =>
        new Landscape(5, Weather(0x78A4E8, 0xE4ECFA))
            .Ground(0xFAFCFF, 0xD4E2F8)
            .Blots(Either(Sides, Backdrop), 36, 1.8f, 0xFFFFFF)
            .Road(0xC4D4EE, 0xDAE6F8)
            .Lay(Blot(4, 0x9CD8F5).At(-3, 0, -13))
            .Put(Cottage(0xB08058, 0xFFFFFF), -8.5f, -25, 22)
            .Put(Crystals(0x68C0F8).Scale(1.5f), 2, -9)
            .Put(LampPost(Paints.Charcoal), -5.8f, -7.3f)
            .Glow(new(-5.8f, 2.65f, -7), 2.6f, 0xFFC860)
            .Put(Fence(3, Paints.Wood), -10, -7.6f, 4)
            .Scatter(Backdrop.Outside(-11, -4), 22, d => Fir(d.OneOf(0x2C7870, 0x388880), 0xFFFFFF))
            .Scatter(Surround, 64, _ => Fir(0x388080, 0xFFFFFF).Scale(1.25f), outlined: false)
            .Scatter(Verge.Outside(-9, 3), 9, d => Crystals(d.OneOf(0x68C0F8, 0xA0A0F8)))
            .Scatter(Apron, 12, _ => Crystals(0x68C0F8).Scale(0.45f))
            .Scatter(
                Sides,
                14,
                d => Rock(0x8894B8, d.Below(99)).PaintFaces(p => p.Y > 0.42f ? 0xFFFFFF : 0x8894B8).Scale(0.8f)
            )
            .Strew(Sides, 30, _ => Hill(1.2f, 0.45f, 0xF0F6FF))
            .Strew(Sides, 50, _ => Tuft(0x98A8B0))
            .Skyline(24, 130, d => Mountain(d.Between(20, 30), d.Between(13, 26), 0x6078B8, 0xFFFFFF, d.Below(99)))
            .Clouds(0xFFFFFF, 0xDCE4F8);

    /// <summary>
    /// Haze starts at 28 in all the places, so the field itself stays clear, and hazeEnd sets how
    /// soon the distance fades: from 88 in the wood to 240 at the shore. A null light means white.
    /// </summary>
    private static Atmosphere Weather(Rgb top, Rgb horizon, float hazeEnd = 150, Rgb? light = null) =>
        new()
        {
            SkyTop = top.ToColor(),
            Horizon = horizon.ToColor(),
            HazeStart = 28,
            HazeEnd = hazeEnd,
            Light = (light ?? 0xFFFFFF).ToColor(),
        };

    /// <summary>
    /// The track goes on top of the wider edge band and leaves 0.6 of it showing on both sides. It
    /// runs from z -4.9 to 4.6 and so holds the whole of Field, which reaches 4.2 either way.
    /// </summary>
    private static Landscape Road(this Landscape land, Rgb track, Rgb edge) =>
        land.Lay(Landscape.Band(-5.5f, 5.2f, 0.5f, 0.4f).Paint(edge))
            .Lay(Landscape.Band(-4.9f, 4.6f, 0.5f).Paint(track))
            .Blots(Strip(-3.2f, 3, 30), 36, 0.8f, track.Lighter(0.2f))
            .Strew(Field, 70, _ => Pebble(track.Darker(0.14f)).Scale(0.8f));

    /// <summary>
    /// A low layer of small clouds and a high one of larger clouds. The high ones are tilted before
    /// they are raised; the other way round, the turn would swing them about the origin.
    /// </summary>
    private static Landscape Clouds(this Landscape land, Rgb lit, Rgb under) =>
        land.Sky(14, 150, d => Cloud(lit, under).Scale(d.Between(0.7f, 1.4f)).At(0, d.Between(12, 26), 0))
            .Sky(11, 140, d => Cloud(lit, under).Scale(d.Between(1.4f, 2.2f)).Turn(x: 20).At(0, d.Between(36, 66), 0));

    /// <summary>The sun or the moon, facing the field from the far side.</summary>
    private static Shape Orb(float radius, Rgb color) => Shape.Disc(radius, 24).Turn(x: 90).Paint(color);

    /// <summary>The zone without the stretch of x in which a landmark should stay in sight.</summary>
    private static Zone Outside(this Zone zone, float fromX, float toX) =>
        dice =>
        {
            var at = zone(dice);
            // Drawing again, instead of pushing the point to the gap's edge, keeps the rest of the
            // zone evenly filled. The zone must reach beyond the gap, or the loop can't end. Only
            // x is tested, so in Surround the gap is open on the camera's side too. Redraws use up
            // dice, so a changed gap also shifts the picks that follow.
            while (at.X > fromX && at.X < toX)
                at = zone(dice);
            return at;
        };
}
