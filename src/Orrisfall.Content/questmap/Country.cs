/*
 * Describes the land of four chapters as data: one private factory for each fills a Country with
 * colours, quest points, landmarks, waters and recipes for scattered props. QuestMapBuilder goes
 * through OfChapters, hands each Country to an AreaPainter and stores its Points beside the
 * finished picture. Shapes are held as functions, so nothing is modelled until one is called. The
 * recipes take their chance from the Dice they are given, where each roll depends on how many came
 * before it.
 */
using static Orrisfall.Content.Nature;
using static Orrisfall.Content.Structures;

namespace Orrisfall.Content;

/// <summary>How a chapter's land looks, both on the world map and in its own picture.</summary>
internal sealed record Country(Rgb Ground, Rgb Patch, Rgb Road, Rgb Cliff)
{
    /// <summary>
    /// The order is the chapter order: QuestMapBuilder adds one to the index, so Mossgate is
    /// chapter 1 and Court chapter 4. Moving an entry gives its picture and points to another
    /// chapter.
    /// </summary>
    public static readonly Country[] OfChapters = [Mossgate(), Coast(), Canyon(), Court()];

    /// <summary>The middle of the country on the world map, as x and z. The camera looks towards -z.</summary>
    public required Vector2 Centre { get; init; }

    /// <summary>Where the quests stand in the interface, in order.</summary>
    public required Vector2[] Points { get; init; }

    /// <summary>What stands where in the picture. The first is the country's emblem on the world map, and the last its boss.</summary>
    public required Landmark[] Landmarks { get; init; }

    /// <summary>Ponds and bays in the picture: place and radius.</summary>
    public Vector3[] Waters { get; init; } = [];
    public Rgb Water { get; init; } = 0x48B8E8;
    /// <summary>
    /// An extra roll inside a recipe shifts all later rolls from the same Dice, so changing one
    /// kind of prop can also change others that share it.
    /// </summary>
    public required Func<Dice, Shape> Tall { get; init; }
    public required Func<Dice, Shape> Small { get; init; }
    public required Func<Dice, Shape> Height { get; init; }
    /// <summary>
    /// Coast lowers this to 36 and Canyon to 50; the other two keep 70.
    /// </summary>
    public int TallCount { get; init; } = 70;

    /// <summary>
    /// Small rolls 0 to 2: a 0 gives a tuft, 1 and 2 a flower, whose colour takes a second roll.
    /// The trees get a trunk of 1.8 instead of the usual 2.6, which makes them about 5.3 units
    /// high.
    /// </summary>
    private static Country Mossgate() =>
        new(0x94D060, 0xAADE70, 0xEED6A0, 0xA07C54)
        {
            Centre = new(0.55f, 2.4f),
            // Clear of the left edge by a node's width, so that the first two, which the tutorial lights, show whole, and
            // far enough apart that the arrow over the quest to play stays off the stars of the one before.
            Points =
            [
                new(-222, 212),
                new(-235, 35),
                new(-215, -140),
                new(-125, -262),
                new(10, -215),
                new(190, -235),
                new(225, -75),
                new(40, -20),
                new(235, 110),
                new(95, 235),
            ],
            Landmarks =
            [
                new(() => Castle(0xF0E6D8, 0x7868D8).Scale(0.62f), -135, 262),
                new(() => Arch(0xA8B4B0, 2.7f, 3) + Bush(0x68B048).At(0.6f, 6.7f, 0), 95, 300),
                new(() => Windmill().Scale(0.7f), -110, 20),
                new(() => Cottage(Paints.Cream, 0xD86848).Scale(0.7f).Turn(y: -20), -235, -385),
                new(() => Fence(4, 0xE8D4A8), -110, -375),
                new(() => Toadstool(0xE84848).Scale(3), 120, -135),
                new(() => Toadstool(0xF09838).Scale(2), 290, -160),
                Landmark.Figure(13, -160, 135),
                Landmark.Figure(15, 145, -5),
                Landmark.Figure(12, 205, 250),
            ],
            Waters = [new(-65, -130, 48)],
            Tall = dice => Tree(dice.OneOf(0x58B850, 0x7CC848, 0x389858, 0x48A860, 0xF5A8C0), 1.8f),
            Small = dice => dice.Below(3) == 0 ? Tuft(0x60B048) : Flower(dice.OneOf(0xFFE040, 0xFFFFFF, 0xFFA8C8)),
            Height = dice => Hill(7, dice.Between(4, 6), 0x60B060),
        };

    /// <summary>
    /// The five waters form a chain whose neighbours overlap into one bay: the first two centres
    /// lie about 180 apart, while their radii add up to 255. Both boats stand inside it, the first
    /// about 57 from a centre with radius 130, so check them when moving a water.
    /// </summary>
    private static Country Coast() =>
        new(0xF6E0A8, 0xFCEEC4, 0xDCB47C, 0xC8A070)
        {
            Centre = new(-0.7f, 0.8f),
            Points =
            [
                new(-230, -290),
                new(-70, -230),
                new(95, -250),
                new(225, -160),
                new(70, -85),
                new(-90, -70),
                new(-235, 10),
                new(-180, 165),
                new(-20, 130),
                new(112, 242),
            ],
            Landmarks =
            [
                new(() => Lighthouse().Scale(0.75f), -235, 255),
                new(() => Barrel() + Barrel().At(1.3f, 0, 0.5f), -170, -150),
                new(() => Cottage(0xC8E8F0, 0x3878C0).Scale(0.7f).Turn(y: 15), -75, 255),
                new(() => Boat().Turn(y: 25), 235, 60),
                new(() => Boat().Scale(0.7f).Turn(y: -40), 60, 395),
                Landmark.Figure(17, -150, -365),
                Landmark.Figure(16, -115, 35),
                Landmark.Figure(6, 225, 235),
            ],
            Waters =
            [
                new(290, 45, 130),
                new(330, 220, 125),
                new(250, 400, 140),
                new(70, 470, 130),
                new(-120, 540, 130),
            ],
            Tall = dice => dice.Below(4) == 0 ? Rock(0x98A0B0, dice.Below(99)).Scale(1.6f) : Palm().Scale(0.85f),
            Small = dice =>
                dice.Below(4) == 0 ? Shape.Star(0.26f).Turn(x: -90).At(0, 0.2f, 0).Paint(0xFF8868) : Tuft(0x98C060),
            Height = dice => Hill(6, dice.Between(3, 4), 0x58B888),
            TallCount = 36,
        };

    /// <summary>
    /// Where a mesa is left to chance, its height is rolled before its seed, because arguments are
    /// evaluated from left to right; swapping the two rolls would change the rocks. The landmark
    /// mesa passes no seed and so takes the default 0.
    /// </summary>
    private static Country Canyon() =>
        new(0xE4A064, 0xF0B878, 0xF8DCAC, 0xB05C44)
        {
            Centre = new(0.65f, -0.9f),
            Points =
            [
                new(220, -300),
                new(50, -260),
                new(-120, -300),
                new(-235, -165),
                new(-70, -95),
                new(110, -85),
                new(235, 45),
                new(140, 190),
                new(-20, 215),
                new(-190, 205),
            ],
            Landmarks =
            [
                new(() => Kettle().Scale(0.9f), -40, 325),
                new(() => Arch(0xF2D8A8, 2.2f, 3).Turn(y: -20), 250, -175),
                new(() => Column(0xF2D8A8, 4.4f) + Column(0xF2D8A8, 2.2f, broken: true).At(2.6f, 0, 1), 110, 20),
                new(() => Mesa(2.6f, 5, 0xD0704C), -265, -10),
                Landmark.Figure(18, -45, -385),
                Landmark.Figure(19, 20, -185),
                Landmark.Figure(7, -225, 262),
            ],
            Waters = [new(-265, -370, 55)],
            Water = 0x60D8D0,
            Tall = dice =>
                dice.Below(2) == 0 ? Cactus().Scale(1.4f) : Mesa(1.4f, dice.Between(2, 4), 0xD0704C, dice.Below(99)),
            Small = dice => dice.Below(2) == 0 ? Tuft(0xB89848) : Pebble(0xC06848),
            Height = dice => Mesa(4, dice.Between(6, 8), 0xC86448, dice.Below(99)),
            TallCount = 50,
        };

    /// <summary>
    /// The castle is Mossgate's in other colours and at full size, about 13 units high instead of
    /// 8. The white second colour of the firs makes each tier fade into snow.
    /// </summary>
    private static Country Court() =>
        new(0xE0EAFA, 0xFAFCFF, 0xB4BCE8, 0x7880B8)
        {
            Centre = new(-0.45f, -2.7f),
            Points =
            [
                new(-220, -330),
                new(-40, -300),
                new(150, -335),
                new(235, -190),
                new(60, -140),
                new(-125, -150),
                new(-235, -5),
                new(-60, 15),
                new(160, 25),
                new(0, 180),
            ],
            Landmarks =
            [
                new(() => Castle(0xA098D8, 0x4838A0), 0, 275),
                new(() => Crystals(0x68C0F8).Scale(2.4f), -265, -190),
                new(() => Crystals(0xA0A0F8).Scale(2), 265, -70),
                new(() => LampPost(0x383060).Scale(1.4f), -80, 170),
                new(() => LampPost(0x383060).Scale(1.4f), 80, 190),
                Landmark.Figure(20, 60, -400),
                Landmark.Figure(19, -145, 75),
                Landmark.Figure(8, 165, 165),
            ],
            Waters = [new(-225, 190, 65)],
            Water = 0x9CD8F5,
            Tall = dice => Fir(dice.OneOf(0x2C7870, 0x388880, 0x5868A8), 0xFFFFFF).Scale(0.9f),
            Small = dice => dice.Below(6) == 0 ? Crystals(0x88C8F8).Scale(0.35f) : Pebble(0xB8C8E8),
            Height = dice => Mountain(7, dice.Between(9, 11), 0x6878B8, 0xFFFFFF, dice.Below(99)),
        };

    /// <summary>
    /// The front wall is 9 wide, so its ends at x = 4.5 and -4.5 sit inside the side towers,
    /// centred 4.6 from the middle. Its front face lies at z = 2.2 + 0.6 = 2.8, and the gate, 0.3
    /// deep and centred there, stands out by 0.15. Change these numbers together.
    /// </summary>
    private static Shape Castle(Rgb wall, Rgb roof) =>
        Tower(2.3f, 7, wall, roof)
        + Tower(1.4f, 4.5f, wall, roof).At(4.6f, 0, 1.6f).Paired()
        + Shape.Block(9, 3.2f, 1.2f).At(0, 0, 2.2f).Paint(wall)
        + (Shape.Block(1.8f, 1.6f, 0.3f) + Shape.Ball(0.9f, 0.9f, 0.15f).At(0, 1.6f, 0))
            .At(0, 0, 2.8f)
            .Paint(Paints.Leather);

    /// <summary>The steaming rock that gives the canyon its name.</summary>
    private static Shape Kettle() =>
        (
            Shape.Lathe(9, (4, 0), (4.4f, 1.8f), (3.6f, 4), (1.8f, 5), (0, 5.3f))
            + Shape.Ball(0.7f).At(0, 5.7f, 0)
            + Shape.Tube(6, (-3.6f, 1.8f, 0, 1.1f), (-5.6f, 3, 0, 0.8f), (-6.4f, 5, 0, 0.6f))
            + Shape.Tube(6, (3, 4, 0, 0.45f), (5.6f, 4.2f, 0, 0.45f), (5.8f, 2, 0, 0.45f), (4, 1, 0, 0.45f))
        ).Paint(0xA84838, 0xE08858)
        + Shape.Repeat(3, i => Shape.Ball(0.6f + 0.3f * i).At(-6.6f - 0.3f * i, 6 + 1.4f * i, 0)).Paint(0xFFFFFF);
}

/// <summary>Something that stands at a place in a chapter's picture, given in interface units.</summary>
internal sealed record Landmark(Func<Shape> Make, float X, float Y, bool IsFigure = false)
{
    /// <summary>
    /// Only the place is fixed at once; the figure is built when Make is called, and again on each
    /// further call.
    /// </summary>
    public static Landmark Figure(int unitId, float x, float y) =>
        new(
            () =>
            {
                // The turn comes before the lean, so that the figure leans straight back; the
                // other way round, a turned one would lean sideways. The turn grows with the
                // distance from the middle: x = 225 gives 18.75 degrees, x = -160 about 13 the
                // other way. The lift comes last, since leaning about the origin dips one edge of
                // the feet below the ground.
                var figure = Cast.Build(unitId);
                // Leaning back shows the face to a viewer who looks down.
                return figure
                    .Posed(figure.Stance.Guard, Mood.Calm)
                    .Scale(1.5f * figure.Size)
                    .Turn(y: x / 12)
                    .Turn(x: -28)
                    .At(0, 0.3f, 0);
            },
            x,
            y,
            IsFigure: true
        );
}
