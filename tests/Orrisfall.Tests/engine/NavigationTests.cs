/*
 * Tests finding ways over a walkable mesh and an agent that follows them. Most cases draw their
 * ground as rows of text, which Ground turns into a NavMesh with unit squares, so a coordinate can
 * be read straight off the picture. PathFinder is tested by itself on such grounds and on the
 * town's real one, and then NavAgent within a running engine, where the mesh comes from a
 * NavSurface in the scene.
 */
namespace Orrisfall.Tests;

public sealed class NavigationTests
{
    [Fact]
    public void A_way_is_straight_in_the_open_and_hugs_the_corners_of_a_wall()
    {
        var paths = new PathFinder(Ground(".....", "..#..", "..#..", "..#.."));
        var corners = new List<Vector3>();

        Assert.True(paths.Find(new(0.2f, 0, 0.3f), new(1.7f, 0, 3.6f), corners));
        // The list holds the goal but not the start, so a straight way has one entry.
        Assert.Equal([new(1.7f, 0, 3.6f)], corners);

        Assert.True(paths.Find(new(0.5f, 0, 3.4f), new(4.5f, 0, 3.4f), corners));
        // The wall fills x from 2 to 3 and begins at z = 1, which makes its upper corners the two
        // turning points. Further entries before these three would be accepted.
        Assert.Equal([new(2, 0, 1), new(3, 0, 1), new(4.5f, 0, 3.4f)], corners.TakeLast(3));
    }

    [Fact]
    public void There_is_no_way_to_an_island_or_over_an_empty_mesh()
    {
        // The list starts with an entry in it, so finding it empty shows that a failed search
        // clears what was there.
        List<Vector3> corners = [Vector3.One];
        Assert.False(new PathFinder(Ground(".#.")).Find(new(0.5f, 0, 0.5f), new(2.5f, 0, 0.5f), corners));
        Assert.Empty(corners);
        Assert.False(new PathFinder(new()).Find(default, Vector3.One, corners));
    }

    [Fact]
    public void Ways_through_the_town_never_leave_the_mesh_even_from_its_edges_and_vertices()
    {
        var town = Content.HomeBuilder.WalkableGround();
        // The fixed seed repeats the same 150 trips in every run, so a failure can be reproduced.
        var (paths, corners, random) = (new PathFinder(town), new List<Vector3>(), new Random(5));
        for (var trip = 0; trip < 150; trip++)
        {
            var (from, to) = (Somewhere(), Somewhere());
            Assert.True(paths.Find(from, to, corners), $"{from} to {to}");
            Assert.True(Vector3.Distance(to, corners[^1]) < 0.01f);
            foreach (var corner in corners)
            {
                // Samples the leg at 0.1, 0.3, 0.5, 0.7 and 0.9 of its length; a point off the
                // mesh would lie away from its own nearest point.
                for (var share = 0.1f; share < 1; share += 0.2f)
                {
                    var point = Vector3.Lerp(from, corner, share);
                    Assert.True(Vector3.Distance(point, town.Nearest(point).Point) < 0.01f, $"{from} to {corner}");
                }
                from = corner;
            }
        }

        // Picks from a half-unit grid with x from -24 to 23.5 and z from -12 to 59.5, then moves
        // onto the mesh. Picks outside it land on its border, which is how trips come to start at
        // edges and vertices.
        Vector3 Somewhere() => town.Nearest(new(random.Next(-48, 48) / 2f, 0, random.Next(-24, 120) / 2f)).Point;
    }

    [Fact]
    public void An_agent_walks_round_a_wall_at_its_speed_and_waits_for_another_in_its_way()
    {
        using var engine = new HeadlessEngine();
        new SceneObject("Ground").Add(new NavSurface { Mesh = Ground(".....", "..#..", "..#..") });
        // It is put in 9 above the ground, yet has to end exactly at a goal whose height is 0.
        var walker = Agent(new(0.5f, 9, 2.5f));
        var idler = Agent(new(3, 0, 1));
        var goal = new Vector3(4.5f, 0, 2.5f);

        Assert.True(walker.SetDestination(goal));
        var length = walker.RemainingDistance;
        engine.Advance(1);
        Assert.Equal(length - 1, walker.RemainingDistance, 0.1);
        engine.Advance(10);
        // The way is about 5.2 long, so 11 s at speed 1 would be ample; the idler on the wall's
        // corner at x = 3 is what keeps the walker short of it.
        Assert.InRange(walker.Object.Position.X, 2, 2.7f);

        idler.Warp(default);
        engine.Advance(5);
        Assert.Equal(goal, walker.Object.Position);

        static NavAgent Agent(Vector3 position)
        {
            var agent = new SceneObject("Agent").Add(new NavAgent { Speed = 1, Radius = 0.25f });
            agent.Warp(position);
            return agent;
        }
    }

    /// <summary>One square for each dot, with x along a row and z down the rows.</summary>
    private static NavMesh Ground(params string[] rows)
    {
        // Counts the vertices in a row, one more than its squares. Squares share this numbering,
        // so the last number of a row has no square and ElementAtOrDefault gives a character that
        // is no dot.
        var width = rows[0].Length + 1;
        var squares = Enumerable
            .Range(0, width * rows.Length)
            .Where(i => rows[i / width].ElementAtOrDefault(i % width) == '.');
        // Both triangles of a square share its diagonal: with five squares to a row, square 0
        // becomes 0, 1, 6 and 1, 6, 7.
        return new()
        {
            Vertices =
            [
                .. Enumerable.Range(0, width * (rows.Length + 1)).Select(i => new Vector3(i % width, 0, i / width)),
            ],
            Indices = [.. squares.SelectMany(i => new[] { i, i + 1, i + width, i + 1, i + width, i + width + 1 })],
        };
    }
}
