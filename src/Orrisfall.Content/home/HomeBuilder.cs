/*
 * Writes the home's assets to the "home" bundle under fixed paths: scene, continent, slot markers,
 * far lands, opening effect, castles and lawn textures. Build calls the builders in turn and hands
 * the same floor depth to those that need it. The walkable mesh is worked out here from the town
 * plan, so that it follows the plan's promenade and obstacles.
 */
using Orrisfall.Game;

namespace Orrisfall.Content;

/// <summary>Packs the home: its scene, the continent with its slots, the castles, and the opening of new ground.</summary>
public sealed class HomeBuilder : ContentBuilder
{
    private const float Floor = WorldMapCameraProcess.FloorDepth;
    private const int NavCell = 2;

    public override void Build(ContentOutput output)
    {
        var bundle = output.Remote("home");
        bundle.AddScene("Scenes/home/home", Scene());
        bundle.Add("MyPageObject/MyPage_Phase_Renew.prefab", Homeland.Build(Floor));
        bundle.Add("MyPageObject/MyPage_Phase_Renew_MapObjectSet.prefab", SlotSet());
        bundle.Add("WorldMap/Questmap_World_Mypage.prefab", Heavens.LandsBelow(Floor));
        bundle.Add("Effect/Facility/ef_ground_open.prefab", Districts.OpeningEffect());
        for (var stage = 0; stage < CastleModel.Stages; stage++)
            bundle.Add($"MyPageObject/Castle_{stage}.prefab", CastleModel.Build(stage));
        // Starts at 1 because the lawn is built with the texture for no open districts already on
        // it; the last one has them all open.
        for (var open = 1; open <= TownPlan.Districts.Length; open++)
            bundle.Add($"MyPageObject/Terrain_{open}.png", Terrain.Grass(open));
    }

    /// <summary>The promenade in square cells, less those that touch an obstacle.</summary>
    public static NavMesh WalkableGround()
    {
        var area = TownPlan.Promenade;
        // These count grid points, one more than the cells: a width of 10 gives 6 columns and 5
        // cells. An odd width loses its last unit to the integer division.
        var (columns, rows) = ((int)area.Width / NavCell + 1, (int)area.Height / NavCell + 1);
        var points = Enumerable
            .Range(0, columns * rows)
            .Select(i => area.Min + new Vector2(i % columns, i / columns) * NavCell)
            .ToArray();
        var obstacles = TownPlan.Obstacles.ToArray();
        // A cell is known by its lowest corner, so the last row and column of points start none.
        // Clamping an obstacle's centre to the cell gives the cell's nearest point to it; a
        // distance equal to the radius counts as touching.
        var cells = Enumerable
            .Range(0, columns * (rows - 1))
            .Where(i => i % columns < columns - 1)
            .Where(i =>
                obstacles.All(o =>
                    Vector2.Distance(o.At, Vector2.Clamp(o.At, points[i], points[i + columns + 1])) > o.Radius
                )
            );
        // Points of dropped cells stay in the list, so that the indices hold. Each cell gives two
        // triangles that share a diagonal and wind the same way.
        return new()
        {
            Vertices = [.. points.Select(point => point.Ground(Floor))],
            Indices = [.. cells.SelectMany(i => new[] { i, i + columns, i + 1, i + 1, i + columns, i + columns + 1 })],
        };
    }

    private static SceneObject Scene()
    {
        var scene = SceneObject.Template("home");
        scene
            .AddChild("Sky")
            .Add(
                new Atmosphere
                {
                    SkyTop = Color.Hex(0x4FA4F2),
                    Horizon = Color.Hex(0xA2D8FA),
                    HazeStart = 440,
                    HazeEnd = 1000,
                }
            );
        scene.AddChild("Promenade").Add(new NavSurface { Mesh = WalkableGround() });
        return scene;
    }

    private static SceneObject SlotSet()
    {
        var set = SceneObject.Template("MapObjectSet");
        set.Add<MapObjectGenerator>();
        // Each marker is named by its slot number alone. The floor depth goes into its position,
        // as there is no lowered parent here.
        foreach (var (number, at) in TownPlan.Slots)
            set.AddChild($"{number}", at.Ground(Floor));
        return set;
    }
}
