/*
 * Paints a country's map by modelling it as flat discs and small props on a ground plane and
 * rendering that from a steep camera. Paint runs the steps in order: ground, waters and road, then
 * landmarks, then scattered props from large to small. The steps share two lists: shapes gathers
 * what is drawn, and taken gathers the circles that later props must avoid. Neither list is
 * cleared, so one instance serves for one picture.
 */
using SkiaSharp;

namespace Orrisfall.Content;

/// <summary>Paints a chapter's country from above, with a road through its quests. Places are in interface units.</summary>
internal sealed class AreaPainter(Country country, int seed)
{
    private const int Width = 640;
    private const int Height = 1138;
    private const float Resolution = 1.5f;
    private const float Pitch = 48;
    private const float UnitsPerMetre = 17;
    private const float RoadWidth = 19;
    /// <summary>
    /// Height props stand from 30 above this line, up to 580, while Anywhere stops 40 above it, so
    /// the two kinds mix in a narrow strip.
    /// </summary>
    private const float HeightsFrom = 400;

    private readonly Dice dice = new(seed);
    private readonly List<Shape> shapes = [];

    /// <summary>Circles, as place and radius, that props keep out of.</summary>
    private readonly List<Vector3> taken = [];

    public SKBitmap Paint()
    {
        LayGround();
        LayWaters();
        LayRoad();
        // Landmarks are put down without asking IsFree, so they have to come before the
        // scattering, which then keeps clear of them.
        foreach (var landmark in country.Landmarks)
            Put(Shape.WithDetail(2, landmark.Make), new(landmark.X, landmark.Y), radius: 52);
        Scatter(14, 40, country.Height, () => new(dice.Between(-340, 340), dice.Between(HeightsFrom + 30, 580)));
        Scatter(country.TallCount, 21, country.Tall, Anywhere);
        Scatter(260, 2, d => country.Small(d).Scale(1.9f), Anywhere);

        var framing = new Framing(Vector3.Zero, Height / UnitsPerMetre, Pitch: Pitch);
        return ToonPainter.Paint(
            Shape.Merge(shapes),
            framing,
            (int)(Width * Resolution),
            (int)(Height * Resolution),
            ink: 2
        );
    }

    /// <summary>
    /// The camera's pitch shortens depth by sin 48°, about 0.743, so y is divided by it to land
    /// where the picture wants it: (170, 340) becomes x -10, z -26.9. Layers lift flat shapes by 4
    /// mm each, which settles which one covers which.
    /// </summary>
    private static Vector3 OnGround(Vector2 place, int layer = 0) =>
        new(
            -place.X / UnitsPerMetre,
            layer * 0.004f,
            -place.Y / UnitsPerMetre / MathF.Sin(float.DegreesToRadians(Pitch))
        );

    private static Shape Blot(Vector2 place, float radius, Rgb color, int layer) =>
        Shape.WithDetail(2, () => Shape.Disc(radius / UnitsPerMetre, 14)).Paint(color).At(OnGround(place, layer));

    private Vector2 Anywhere() => new(dice.Between(-335, 335), dice.Between(-520, HeightsFrom + 40));

    private void LayGround()
    {
        // The depth factor of 1.4 must stay above 1 / sin 48°, about 1.35, for the ground to fill
        // the picture's height.
        shapes.Add(
            Shape
                .Block(Width * 1.1f / UnitsPerMetre, 0.1f, Height * 1.4f / UnitsPerMetre)
                .At(0, -0.1f, 0)
                .Paint(country.Ground)
                .WithoutOutline()
        );
        for (var i = 0; i < 46; i++)
            shapes.Add(
                Shape
                    .WithDetail(2, () => Nature.Blot(dice.Between(1, 2.8f), country.Patch, i))
                    .At(OnGround(Anywhere(), 1))
            );
    }

    private void LayWaters()
    {
        foreach (var water in country.Waters)
        {
            var (place, radius) = (new Vector2(water.X, water.Y), water.Z * 1.15f);
            shapes.Add(Blot(place, radius + 6, 0xFFFFFF, 2));
            shapes.Add(Blot(place, radius, country.Water.Lighter(0.4f), 3));
            shapes.Add(Blot(place, radius - 16, country.Water, 4));
            taken.Add(water with { Z = radius });
        }
    }

    private void LayRoad()
    {
        const int StepsPerQuest = 40;
        var stops = Array.ConvertAll(country.Points, point => new Vector4(point, 0, 0));
        // Three quests give 80 steps and 81 discs, and every fortieth disc is a wide one for a
        // quest. At least two points are needed, since with one the division below is 0 / 0.
        var steps = (stops.Length - 1) * StepsPerQuest;
        for (var step = 0; step <= steps; step++)
        {
            var at = Shape.Spline(stops, (float)step / steps).AsVector2();
            var width = step % StepsPerQuest == 0 ? RoadWidth * 2.6f : RoadWidth;
            // The edge has a layer below the road's, so the edge of a later disc doesn't cover the
            // road of an earlier one.
            shapes.Add(Blot(at, width + 4, country.Road.Darker(0.16f), 5));
            shapes.Add(Blot(at, width, country.Road, 6));
            taken.Add(new(at, width + 4));
        }
        // A quest's number and stars hang below it.
        taken.AddRange(country.Points.Select(point => new Vector3(point.X, point.Y - 50, 45)));
    }

    private void Scatter(int count, float radius, Func<Dice, Shape> make, Func<Vector2> pick)
    {
        // Twelve tries per prop bound the search, so a crowded country may get fewer props than
        // asked.
        for (var tries = count * 12; tries > 0 && count > 0; tries--)
        {
            var place = pick();
            // A prop rises up the picture from where it stands.
            if (!IsFree(place, radius) || !IsFree(place + Vector2.UnitY * radius * 1.8f, radius * 0.5f))
                continue;
            // Keeping 0.7 of the radius lets neighbours overlap a little, as in a grove.
            Put(
                Shape.WithDetail(2, () => make(dice)).Scale(dice.Between(0.85f, 1.15f)).Turn(y: dice.Between(0, 360)),
                place,
                radius * 0.7f
            );
            count--;
        }
    }

    private bool IsFree(Vector2 place, float radius) =>
        !taken.Exists(other => Vector2.Distance(place, other.XY()) < other.Z + radius);

    private void Put(Shape prop, Vector2 place, float radius)
    {
        shapes.Add(prop.At(OnGround(place)));
        taken.Add(new(place + Vector2.UnitY * radius * 0.4f, radius));
    }
}
