/*
 * Models what floats around the island: waves, a lane of sights for the opening flight, and a few
 * islets and boats offshore. Waves, Approach and Offshore each return one merged shape in metres,
 * which ToTemplate shrinks and adds to the map. The smaller methods model single things around the
 * origin, and Afloat then gives them their place at sea level. Random picks come from the dice
 * shared with the rest of the class, so the order of calls affects the land as well.
 */
namespace Orrisfall.Content;

// The sea reaches past the map's near edge, where the opening flight begins.
internal sealed partial class Continent
{
    /// <summary>The opening flight comes in low along this x, and sees only a few metres to either side.</summary>
    private static float FlightLine => CentreOf(Country.OfChapters[0]).X;

    private static Vector3 Afloat(float x, float z) => new(x, SeaLevel - 0.1f, z);

    /// <summary>
    /// Heights in metres keep the sheets apart: the map's sea lies at -2.54, the dark patches are
    /// set at -2.42 and the crests at -2.3. The last group of crests is small and dense along the
    /// flight line, and runs on to z 270, past the map's edge at 197.
    /// </summary>
    private Shape Waves()
    {
        var reach = MapSize * MetresPerUnit / 2;
        var crest = Shape.Disc(1.6f, 6).Scale(1.3f, 1, 0.2f).Paint(0x90D8F8);
        Vector3 Anywhere() => Afloat(dice.Between(-reach.X, reach.X), dice.Between(-reach.Y, reach.Y));
        return Shape.Repeat(60, i => Nature.Blot(dice.Between(6, 13), 0x36A0E2, i).At(Anywhere()).At(0, -0.12f, 0))
            + Shape.Repeat(300, _ => crest.At(Anywhere()))
            + Shape.Repeat(
                160,
                _ => crest.Scale(0.35f).At(Afloat(FlightLine + dice.Between(-18, 18), dice.Between(135, 270)))
            );
    }

    /// <summary>A channel of islets, boats and gulls that leads to the first country.</summary>
    private Shape Approach()
    {
        Shape[] sights =
        [
            Sailing(35),
            Palms(1),
            Reef(2),
            Islet(3) + Structures.Lighthouse().Scale(0.6f).At(0, 1.2f, 0),
            Sailing(-30),
            Palms(4),
            Reef(5),
            Islet(6) + Structures.Cottage(Paints.Cream, 0xD86848).Scale(0.7f).At(0, 1.2f, 0),
            Sailing(50),
            Palms(7),
        ];
        // Sights alternate sides and grow as the flight nears land: number 0 is 3 to the left at z
        // 260 and scale 0.6, number 9 is 12 to the right at z 143 and scale 0.96. Adding sights
        // carries the row further towards the island.
        return Shape.Merge(
                sights.Select(
                    (sight, i) =>
                        sight
                            .Scale(0.6f + 0.04f * i)
                            .At(Afloat(FlightLine + (i % 2 == 0 ? -1 : 1) * (3 + i), 260 - i * 13))
                )
            ) + Shape.Repeat(12, i => Gull().At(FlightLine + dice.Between(-7, 7), dice.Between(4, 8), 256 - i * 9));
    }

    private Shape Offshore() =>
        Palms(8).At(Afloat(58, 16))
        + Palms(9).At(Afloat(-50, -30))
        + Reef(10).At(Afloat(-38, 88))
        + Reef(11).At(Afloat(48, -92))
        + Lean(Sailing(60).Scale(1.6f)).At(Afloat(-48, 104))
        + Lean(Sailing(-70).Scale(1.6f)).At(Afloat(-8, 142))
        + Lean(Sailing(-50).Scale(1.6f)).At(Afloat(42, 24));

    /// <summary>
    /// Both discs go through Coast with one seed, so the foam follows the shallows. This has to
    /// happen around the origin, before the shoal is moved.
    /// </summary>
    private static Shape Shoal(float radius, int seed) =>
        Coast(
            Shape.Disc(radius + 2, 20).At(0, 0.05f, 0).Paint(0x7CDCEC)
                + Shape.Disc(radius, 20).At(0, 0.15f, 0).Paint(0xFFFFFF),
            seed
        );

    private static Shape Islet(int seed) =>
        Shoal(5.6f, seed)
        + Nature.Hill(5, 1.2f, 0xF0D8A0).At(0, 0.3f, 0)
        + Nature.Hill(3.4f, 1.1f, 0x84CC60).At(0, 0.7f, -0.4f);

    private Shape Palms(int seed) =>
        Islet(seed)
        + Shape.Repeat(
            2,
            i => Nature.Palm().Scale(1 - 0.25f * i).Turn(y: dice.Between(0, 360)).At(2.6f * i - 1.2f, 1.2f, i - 1)
        )
        + Nature.Rock(0x98A0B0, seed).At(-3, 0.6f, 2.2f);

    /// <summary>
    /// The rocks shrink from 2.2 to 1 as their rings widen from 0–0.4 to 2.1–2.5, which heaps the
    /// reef up in the middle.
    /// </summary>
    private Shape Reef(int seed) =>
        Shoal(3.4f, seed)
        + Shape.Repeat(
            4,
            i => Nature.Rock(0x98A0B0, seed + i).Scale(2.2f - 0.4f * i).At(Spot(i * 0.7f, 0.4f + i * 0.7f))
        );

    private static Shape Sailing(float heading) =>
        (Shape.Disc(1, 10).Scale(3.4f, 1, 1.8f).At(0, 0.1f, 0).Paint(0xC8F0FC) + Structures.Boat()).Turn(y: heading);

    private Shape Gull() =>
        (
            Shape.Ball(0.12f, 0.1f, 0.3f, 5)
            + Shape.Tube(3, (0, 0, 0, 0.1f), (0.4f, 0.2f, 0, 0.09f), (0.85f, 0.05f, 0.15f, 0.01f)).Paired()
        )
            .Paint(0xFFFFFF)
            .Glowing(0.6f)
            .Turn(y: dice.Between(-40, 40));
}
