/*
 * Makes the ground of the continent: a textured lawn, the rock beneath it, and flat shapes for
 * roads, plots and water. Flat shapes are drawn at height 0 and then lifted by Layer, whose number
 * decides what covers what: shade 1, edges 2, paving and water 3, details above. Lawn and cliffs
 * follow the same coast with the same number of points, so that they meet. Crag is also the rock
 * for the islets and shards in the air.
 */
using static Orrisfall.Content.Shape;
using static Orrisfall.Content.TownPlan;

namespace Orrisfall.Content;

/// <summary>The continent's lawn, cliffs, roads and water. Flat things lie in layers just below the units' feet.</summary>
static class Terrain
{
    /// <summary>
    /// With a gap of 0.04, layer 6 comes out at exactly 0; a seventh would rise above the ground
    /// height.
    /// </summary>
    public const float LawnLevel = -0.24f;

    const int CoastPoints = 56;
    const int GrassPixels = 144;
    const float LayerGap = 0.04f;

    public static readonly Rgb Shadow = 0x62AA5A;
    public static readonly Rgb Water = 0x62CCF2;
    static readonly Rgb Paving = 0xF3E2B8;
    static readonly Rgb Kerb = 0xD3B886;
    /// <summary>
    /// A tenth more than the land on every side, so the lawn's texture coordinates stay within
    /// about 0.045 to 0.955.
    /// </summary>
    static readonly Vector2 GrassSpan = HalfSize * 2.2f;

    public static Shape Layer(this Shape flat, int layer) => flat.At(0, LawnLevel + layer * LayerGap, 0);

    public static void AddLawn(SceneObject parent)
    {
        // Rings run from the coast at v = 0 to the middle at v = 1.
        var lawn = Surface(CoastPoints, 2, (u, v) => Vector2.Lerp(Coast(u * 360), Middle, v).Ground(LawnLevel));
        var renderer = parent.AddShape("continent", lawn);
        // One coordinate for each vertex of the shape, which fits only while the mesh keeps their
        // order. Grass inverts this mapping, so the two must change together.
        renderer.Mesh!.Uvs =
        [
            .. lawn.Vertices.Select(v =>
                (new Vector2(v.Position.X, v.Position.Z) - Middle) / GrassSpan + new Vector2(0.5f)
            ),
        ];
        renderer.SharedMaterial!.Texture = Grass(0);
    }

    /// <summary>The lawn's colours: mottled green, and dusky wherever a district is still overgrown.</summary>
    public static Texture Grass(int openDistricts)
    {
        var pixels = new byte[GrassPixels * GrassPixels * Texture.BytesPerPixel];
        for (var i = 0; i < GrassPixels * GrassPixels; i++)
        {
            // The land position under the pixel's centre, with rows going along Z.
            var at =
                Middle
                + (new Vector2(i % GrassPixels + 0.5f, i / GrassPixels + 0.5f) / GrassPixels - new Vector2(0.5f))
                    * GrassSpan;
            // Two waves, each bent by the other axis, sum to between -2 and 2, so before the noise
            // the mix below runs from 0.05 to 0.85.
            var mottle =
                MathF.Sin(at.X * 0.31f + 2 * MathF.Sin(at.Y * 0.17f))
                + MathF.Sin(at.Y * 0.27f + 2 * MathF.Sin(at.X * 0.21f));
            var color = ((Rgb)0xA2DA66).Mix(0x78C35A, 0.45f + mottle * 0.2f + Noise(at.Ground()) * 0.06f);
            // Districts open in the order of the plan, so skipping the open ones leaves the
            // overgrown. The weight is 1 at 1.5 inside the district's radius and falls to 0 at 2.5
            // outside it.
            foreach (var district in TownPlan.Districts.Skip(openDistricts))
                color = color.Mix(0x7C74A8, (DistrictRadius + 2.5f - Vector2.Distance(at, district)) / 4);
            var rgb = color.Value * byte.MaxValue;
            (pixels[i * 4], pixels[i * 4 + 1], pixels[i * 4 + 2], pixels[i * 4 + 3]) = (
                (byte)rgb.X,
                (byte)rgb.Y,
                (byte)rgb.Z,
                byte.MaxValue
            );
        }
        return new(GrassPixels, GrassPixels, pixels);
    }

    public static Shape Cliffs() =>
        Crag(CoastPoints, heading => Coast(heading) - Middle, 46).At(Middle.Ground(LawnLevel));

    /// <summary>The rock that hangs under a floating land, with a lip of turf.</summary>
    /// <param name="coarse">Three bands in place of six, for small rocks seen only from afar.</param>
    public static Shape Crag(int points, Func<float, Vector2> coast, float depth, bool coarse = false)
    {
        (float Width, float Y)[] strata = coarse
            ? [(0, -depth), (0.7f, -depth * 0.45f), (0.99f, -1.3f), (1, 0)]
            :
            [
                (0, -depth),
                (0.5f, -depth * 0.62f),
                (0.84f, -depth * 0.3f),
                (0.95f, -depth * 0.13f),
                (0.99f, -1.3f),
                (1.012f, -1.2f),
                (1, 0),
            ];
        // Rows go from the tip up to the rim. Widths are fractions of the coast, and 1.012 makes
        // the turf jut out a little.
        return Surface(
                points,
                strata.Length - 1,
                (u, v) =>
                {
                    var (width, y) = strata[(int)MathF.Round(v * (strata.Length - 1))];
                    var point = (coast(u % 1 * 360) * width).Ground(y);
                    // Only rock below 1.25 is pushed about, and more so with depth, which leaves
                    // the rim exactly on the coast. The noise depends on position, so points that
                    // coincide, at the seam and the tip, move together and no crack opens.
                    return y < -1.25f
                        ? point + new Vector3(Noise(point, 1), Noise(point, 2), Noise(point, 3)) * -y * 0.12f
                        : point;
                }
            )
            .Faceted()
            .PaintFaces(p =>
                p.Y > -1.15f ? 0x68B450 : ((Rgb)0xC99C6C).Mix(0x7C6C9C, -p.Y / depth * 1.7f + Noise(p) * 0.1f)
            );
    }

    public static Shape Roads()
    {
        Vector2[] avenue = [new(0, -13), new(0, 70)];
        // Called twice, wide for the kerb and narrow for the paving on top, which leaves 0.35 of
        // kerb on each side. Discs add half the verge because theirs is a radius, not a width.
        Shape Network(float verge) =>
            Road(avenue, AvenueWidth + verge)
            + Merge(Lanes.Select(lane => Road(lane, 2.4f + verge)))
            + Disc(PlazaRadius + verge / 2, 28).At(Plaza.Ground())
            + Disc(6 + verge / 2, 20).At(avenue[1].Ground());

        var dice = new Dice(4);
        // Seventy stones, 1.1 apart, cover the avenue from Z -11 to 64.9, inside its ends at -13
        // and 70.
        var flagstones = Repeat(
            70,
            i =>
                Disc(dice.Between(0.35f, 0.6f), 5)
                    .Scale(1.3f, 1, 1)
                    .At(dice.Between(-2, 2), 0, i * 1.1f - 11)
                    .Paint(dice.OneOf(0xE6D0A0, 0xFAEECC))
        );
        return Network(0.7f).Paint(Kerb).Layer(2)
            + Network(0).Paint(Paving).Layer(3)
            + flagstones.Layer(4)
            + (Disc(PlazaRadius - 1.2f, 28).Paint(0xE8D2A4).Layer(5) + Iris(PlazaRadius - 1.2f)).At(Plaza.Ground())
            + Iris(5).At(avenue[1].Ground());
    }

    /// <summary>A plot of trim lawn within a stone edge, which looks well with or without a building.</summary>
    public static Shape Plot(Vector2 at) =>
        (
            Disc(SlotRadius + 0.35f, 16).Paint(Kerb).Layer(2)
            + Disc(SlotRadius, 16).Paint(0xB2E276).Layer(4)
            + Disc(0.6f, 6).Scale(1, 1, 1.7f).At(0, 0, 1.3f).Around(6).Paint(0xC8EE92).Layer(5)
        ).At(at.Ground());

    /// <summary>The pond, and the brook that runs from it over the edge.</summary>
    public static Shape Waters(Vector2 lip)
    {
        // The bank is added once to the pond's radius but twice to the brook's width, so both get
        // an edge of equal breadth. The shifted middle point puts a bend in the brook.
        Shape Outline(float bank) =>
            Nature.Blot(4.8f + bank, 0, 2).At(Pond.Ground())
            + Road([Pond, Vector2.Lerp(Pond, lip, 0.55f) + Vector2.UnitX, lip], 2.8f + bank * 2);

        var lilies = Repeat(
            5,
            i =>
                (Disc(0.6f, 7).Paint(0x58B858) + Gem(0.25f, 0.5f).At(0, 0.1f, 0).Paint(Paints.Blossom))
                    .At(1.4f + i * 0.5f, 0, 0)
                    .Turn(y: i * 140)
        );
        // The fall is as wide as the brook and on its layer, so they join at the lip, where v is
        // 1. It drops with the square of the way out: halfway it is 2.5 forward and 8.5 down, at
        // the end 5 and 34.
        return Outline(0.6f).Paint(Paving).Layer(2)
            + Outline(0).Paint(Water).Glowing(0.5f).Layer(3)
            + lilies.At(Pond.Ground()).Layer(5)
            + Surface(1, 5, (u, v) => new((u - 0.5f) * 2.8f, -MathF.Pow(1 - v, 2) * 34, (1 - v) * 5))
                .Paint(0xD8F2FC, Water)
                .Glowing(0.8f)
                .At(lip.Ground())
                .Layer(3);
    }

    static Shape Iris(float radius) => Structures.Emblem(radius, 0xA890E4, 0xA890E4).Layer(6);

    /// <summary>
    /// One strip for each pair of neighbouring points, with discs to fill the joints and round the
    /// far end; the first end stays square. Two equal points in a row have no direction and would
    /// give a strip of NaN.
    /// </summary>
    static Shape Road(Vector2[] points, float width) =>
        Merge(points.Skip(1).Select(point => Disc(width / 2, 10).At(point.Ground())))
        + Merge(
            points.Zip(
                points.Skip(1),
                (from, to) =>
                {
                    var along = Vector2.Normalize(to - from);
                    var across = new Vector2(-along.Y, along.X) * width;
                    return Surface(1, 1, (u, v) => (Vector2.Lerp(from, to, v) + across * (u - 0.5f)).Ground());
                }
            )
        );
}
