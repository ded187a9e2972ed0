/*
 * Builds the world map's template: sea, road, four countries with their props, and clouds that
 * hide or frame them. ToTemplate drives it, modelling in metres and passing each shape through
 * Shrink; Surroundings makes the separate scene around the map. Road must run before AddChapter,
 * because it fills the list of stones that Props keeps clear of. Nearly all chance comes from one
 * dice with a fixed seed, so a build repeats itself, but a new draw anywhere shifts those after
 * it. Spot draws over squared distances, which spreads places evenly by area.
 */
namespace Orrisfall.Content;

/// <summary>The world map: one island of four countries, with clouds over each. It is modelled life size, then shrunk.</summary>
internal sealed partial class Continent
{
    /// <summary>
    /// Lengths here are in metres except MapSize, Outline and a country's Centre, which are in map
    /// units: MapSize comes to 244.8 by 394.4 metres.
    /// </summary>
    private const float MetresPerUnit = 34;
    private const float SeaLevel = -2.2f;
    private const float CountryRadius = 40;
    private const int Groves = 11;
    private const float Outline = 0.0006f;
    private const string GroundName = "Ground";

    private static readonly Vector2 MapSize = new(7.2f, 11.6f);
    private static readonly Rgb Sea = 0x2C94DC;

    // From a country's middle, where its sign stands.
    private static readonly Vector3[] BuildingPlaces = [new(0, 0, -9), new(20, 0, -8), new(-21, 0, -4), new(-8, 0, 31)];
    private static readonly Vector3 BossPlace = new(6, 0, 33);
    private static readonly Vector3 LakePlace = new(-19, 0, 21);

    private readonly Dice dice = new(11);
    /// <summary>
    /// Stones in metres from the middle of the map, not of a country. Road appends to it, so
    /// ToTemplate should run once per instance.
    /// </summary>
    private readonly List<Vector3> road = [];

    /// <summary>The sky and the open sea around the map.</summary>
    public static SceneObject Surroundings()
    {
        var scene = SceneObject.Template("QuestMap");
        var scenery = scene.AddChild("Scenery");
        scenery.Add(new Atmosphere { HazeStart = 6, HazeEnd = 22 });
        // The ocean lies 0.01 below the map's own sea, so the two sheets don't flicker where they
        // overlap.
        scenery.AddShape("Ocean", Shape.Disc(60, 16).At(0, SeaLevel / MetresPerUnit - 0.02f, 0).Paint(Sea));
        return scene;
    }

    public SceneObject ToTemplate()
    {
        var map = SceneObject.Template("Questmap_World");
        // The first child's extent is how far the map can be dragged.
        map.AddShape(
            "Sea",
            Shape
                .Surface(1, 1, (u, v) => new((u - 0.5f) * MapSize.X, 0, (0.5f - v) * MapSize.Y))
                .At(0, SeaLevel / MetresPerUnit - 0.01f, 0)
                .Paint(Sea)
        );
        // What the camera's corner rays meet, to find how much of the map is in view. Its top is the land's height.
        map.AddChild(GroundName)
            .Add(new BoxCollider { Center = new(0, -0.05f, 0), Size = new(MapSize.X, 0.1f, MapSize.Y) });
        map.AddShape("Road", Shrink(Road()));
        map.AddShape("Waves", Shrink(Waves()));
        map.AddShape("Approach", Shrink(Approach()));
        map.AddShape("Offshore", Shrink(Offshore()));
        foreach (var (index, country) in Country.OfChapters.Index())
            AddChapter(map, country, index);
        map.AddChild(WorldMapManager.Prefix_CloudRoot).AddShape("Clouds", Shrink(SeaClouds()));
        return map;
    }

    private static Shape Shrink(Shape shape) => shape.Scale(1 / MetresPerUnit);

    private static Vector3 CentreOf(Country country) =>
        new Vector3(country.Centre.X, 0, country.Centre.Y) * MetresPerUnit;

    /// <summary>Gives something round a ragged coast.</summary>
    private static Shape Coast(Shape round, int seed) =>
        round.Map(vertex =>
        {
            // The waves repeat a whole number of times around the circle, so the coast closes
            // without a step. Reach stays between 0.815 and 1.185 and depends on angle and seed
            // alone, so concentric rings keep their order. The shape must still be centred on the
            // origin.
            var angle = MathF.Atan2(vertex.Position.X, vertex.Position.Z);
            var reach =
                1
                + 0.1f * MathF.Sin(angle * 3 + seed * 2)
                + 0.06f * MathF.Sin(angle * 7 + seed)
                + 0.025f * MathF.Sin(angle * 13);
            return vertex with { Position = vertex.Position * new Vector3(reach, 1, reach) };
        });

    private void AddChapter(SceneObject map, Country country, int index)
    {
        var root = map.AddChild(WorldMapManager.Prefix_Chapter + (index + 1), CentreOf(country) / MetresPerUnit);
        root.AddShape("Land", Shrink(Land(country, index)));
        root.AddShape("Landmarks", Shrink(Landmarks(country)), Outline);
        root.AddShape("Props", Shrink(Props(country)));
        // The locked cover spreads from the middle outwards; the unlocked one starts 14 metres out
        // and leaves the centre in view.
        root.AddShape(WorldMapManager.LockName, Shrink(CloudCover(22, nearest: 0)));
        root.AddShape(WorldMapManager.UnLockName, Shrink(CloudCover(13, nearest: 14)));
    }

    private Shape Land(Country country, int index)
    {
        const int Sides = 64;
        // Where countries overlap, the earlier lies on top.
        var top = -0.1f * index;
        // Foam, shallows and deeper water are stacked 0.1 apart, smallest on top, so each shows as
        // a ring around the next.
        var shallows =
            Shape.Disc(CountryRadius + 10, Sides).At(0, SeaLevel, 0).Paint(0x44B4E8)
            + Shape.Disc(CountryRadius + 5, Sides).At(0, SeaLevel + 0.1f, 0).Paint(0x7CDCEC)
            + Shape.Disc(CountryRadius + 2, Sides).At(0, SeaLevel + 0.2f, 0).Paint(0xFFFFFF);
        var plateau =
            Shape.Lathe(Sides, (CountryRadius + 1, SeaLevel), (CountryRadius, top)).Paint(country.Cliff)
            + Shape.Disc(CountryRadius, Sides).At(0, top, 0).Paint(country.Ground.Darker(0.12f))
            + Shape.Disc(CountryRadius - 2.5f, Sides).At(0, top + 0.03f, 0).Paint(country.Ground);
        var lake =
            Nature.Blot(6.2f, 0xFFFFFF, index)
            + Nature.Blot(5.6f, country.Water.Lighter(0.35f), index).At(0, 0.05f, 0)
            + Nature.Blot(4, country.Water, index).At(0, 0.1f, 0);
        // One Coast call bends water and land together, so the cliffs and shallows match. Patches
        // and lake are added afterwards and keep their own outlines.
        return Coast(shallows + plateau, index)
            + Shape.Repeat(
                22,
                i => Nature.Blot(dice.Between(2, 4.5f), country.Patch, i).At(Spot(0, 27) with { Y = top + 0.06f })
            )
            + lake.At(LakePlace with { Y = 0.1f });
    }

    /// <summary>Leaning back shows a thing's front to the steep camera.</summary>
    private static Shape Lean(Shape shape) => shape.Turn(x: -38);

    private static Shape Landmarks(Country country)
    {
        // The last landmark is used as the boss, so there must be one, and it should be marked as
        // a figure to stay out of the buildings. Take stops at the number of places; further
        // buildings are left out.
        var buildings = country.Landmarks.Where(landmark => !landmark.IsFigure).Take(BuildingPlaces.Length);
        var boss = country.Landmarks[^1].Make().Scale(1.9f).Turn(x: -34).At(BossPlace);
        return boss
            + Shape.Merge(
                buildings.Select((each, i) => Lean(each.Make().Scale(i == 0 ? 2 : 1.5f)).At(BuildingPlaces[i]))
            );
    }

    /// <summary>Hills along the outer coast, groves, and undergrowth between them.</summary>
    private Shape Props(Country country)
    {
        var centre = CentreOf(country);
        List<Vector3> clearings = [.. BuildingPlaces, BossPlace, LakePlace, Vector3.Zero];
        // A prop too near a stone or a clearing is dropped, not moved, so the counts below are
        // upper limits. Stones are measured from the map's middle, hence centre + at, while
        // clearings are local to the country. The disc beneath is a patch of shade as wide as the
        // unturned prop.
        Shape Stand(Shape prop, Vector3 at) =>
            road.Exists(stone => Vector3.Distance(stone, centre + at) < 3.5f)
            || clearings.Exists(clearing => Vector3.Distance(clearing, at) < 7)
                ? Shape.Empty
                : Lean(prop.Turn(y: dice.Between(0, 360))).At(at)
                    + Shape
                        .Disc(prop.Bounds.Max.X * 0.8f, 7)
                        .At(at with { Y = 0.09f })
                        .Paint(country.Ground.Darker(0.15f));
        Shape Grove(int number)
        {
            // Groves are 32.7 degrees apart and stray by up to 12, so their directions can't
            // cross. The division of TallCount below is whole: 47 gives 4 trees to a grove, and
            // less than 10 gives none.
            var middle = Shape.OnSphere(number * 360f / Groves + dice.Between(-12, 12), 0) * dice.Between(24, 30);
            return Shape.Repeat(
                country.TallCount / 10,
                _ => Stand(country.Tall(dice).Scale(dice.Between(0.9f, 1.25f)), middle + Spot(0, 6.5f))
            );
        }
        // The hills skip Stand and follow the coast on the side away from x 0: they curve from x
        // 31, z 8 to x 21.4, z -24, mirrored by the sign of the centre's x.
        return Shape.Repeat(Groves, Grove)
            + Shape.Repeat(70, _ => Stand(country.Small(dice).Scale(3.2f), Spot(6, 32)))
            + Shape.Repeat(
                5,
                i =>
                    country
                        .Height(dice)
                        .Scale(0.75f)
                        .Turn(x: -14)
                        .At(MathF.Sign(centre.X) * (31 - i * i * 0.6f), 0, 8 - i * 8)
            );
    }

    private Shape Road()
    {
        const int Stones = 60;
        var stops = Array.ConvertAll(Country.OfChapters, country => new Vector4(CentreOf(country), 0));
        // Dividing by Stones - 1 puts the first and last stones on the two ends of the spline.
        road.AddRange(Enumerable.Range(0, Stones).Select(i => Shape.Spline(stops, i / (Stones - 1f)).AsVector3()));
        var stone =
            Shape.Disc(1.15f, 8).At(0, 0.15f, 0).Paint(0x8A5E3C)
            + Shape.Disc(0.85f, 8).At(0, 0.25f, 0).Paint(Paints.Cream);
        return Shape.Merge(road.Select(at => stone.At(at)));
    }

    /// <summary>
    /// Clouds alternate between the two long sides, 78 to 110 metres out, from z -182 to 156.
    /// </summary>
    private Shape SeaClouds() =>
        Shape.Repeat(14, i => Cloud().At((i % 2 == 0 ? 1 : -1) * dice.Between(78, 110), 10, (i - 7) * 26));

    private Shape CloudCover(int count, float nearest) =>
        Shape.Repeat(count, _ => Cloud().At(Spot(nearest, 27) with { Y = dice.Between(11, 16) }));

    private Shape Cloud() =>
        (Shape.Ball(5, 3.4f, 4.4f, 10) + Shape.Ball(3.5f, 2.4f, 3.1f, 8).At(5.2f, -0.5f, 0.9f).Paired())
            .Paint(0xB8CCF0, 0xFFFFFF)
            .Glowing(0.8f)
            .Scale(dice.Between(1, 1.5f));

    /// <summary>A place by chance, at between two distances from the middle.</summary>
    private Vector3 Spot(float nearest, float farthest) =>
        Shape.OnSphere(dice.Between(0, 360), 0) * MathF.Sqrt(dice.Between(nearest * nearest, farthest * farthest));
}
