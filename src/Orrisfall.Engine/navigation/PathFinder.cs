namespace Orrisfall.Engine;

/// <summary>Finds ways over a <see cref="NavMesh"/>: A* over its triangles, then pulled taut like a string.</summary>
public sealed class PathFinder
{
    private const int None = -1;

    private readonly NavMesh mesh;

    /// <summary>The triangle beyond each edge; edge e of triangle t is at 3t + e.</summary>
    private readonly int[] neighbours;

    private readonly Visit[] visits;
    private readonly PriorityQueue<int, float> open = new();
    private readonly List<(Vector3 Left, Vector3 Right)> portals = [];

    public PathFinder(NavMesh mesh)
    {
        this.mesh = mesh;
        visits = new Visit[mesh.TriangleCount];
        neighbours = new int[mesh.TriangleCount * 3];
        Array.Fill(neighbours, None);
        var unpaired = new Dictionary<(int, int), int>();
        for (var edge = 0; edge < neighbours.Length; edge++)
        {
            var (a, b) = (mesh.Indices[edge], mesh.Indices[edge / 3 * 3 + (edge + 1) % 3]);
            var ends = (Math.Min(a, b), Math.Max(a, b));
            if (unpaired.Remove(ends, out var twin))
                (neighbours[edge], neighbours[twin]) = (twin / 3, edge / 3);
            else
                unpaired[ends] = edge;
        }
    }

    /// <summary>
    /// Fills <paramref name="corners"/> with the points to walk to in turn. Places off the mesh count as their nearest
    /// point on it. False, with no corners, when no way leads there.
    /// </summary>
    public bool Find(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        var (start, first) = mesh.Nearest(from);
        var (goal, last) = mesh.Nearest(to);
        if (first == None || !Search(start, first, goal, last))
            return false;
        CollectPortals(first, last, goal);
        PullString(start, corners);
        return true;
    }

    private bool Search(Vector3 start, int first, Vector3 goal, int last)
    {
        Array.Fill(visits, new Visit(float.PositiveInfinity, default, None));
        visits[first] = new(0, start, None);
        open.Clear();
        open.Enqueue(first, 0);
        while (open.TryDequeue(out var triangle, out _))
        {
            if (triangle == last)
                return true;
            if (visits[triangle].IsClosed)
                continue;
            visits[triangle].IsClosed = true;
            for (var edge = triangle * 3; edge < triangle * 3 + 3; edge++)
                Cross(edge, goal);
        }
        return false;
    }

    private void Cross(int edge, Vector3 goal)
    {
        var next = neighbours[edge];
        if (next == None || visits[next].IsClosed)
            return;
        var here = visits[edge / 3];
        var (left, right) = PortalOf(edge);
        var entry = Plan.Crossing(left, right, here.Entry, goal);
        var cost = here.Cost + Plan.Distance(here.Entry, entry);
        var estimate = cost + Plan.Distance(entry, goal);
        if (estimate >= visits[next].Cost + Plan.Distance(visits[next].Entry, goal))
            return;
        visits[next] = new(cost, entry, edge);
        open.Enqueue(next, estimate);
    }

    /// <summary>The ends of an edge as one sees them on leaving its triangle through it.</summary>
    private (Vector3 Left, Vector3 Right) PortalOf(int edge)
    {
        var (triangle, corner) = Math.DivRem(edge, 3);
        var (a, b) = (mesh.Corner(triangle, corner), mesh.Corner(triangle, corner + 1));
        return Plan.Side(mesh.Corner(triangle, corner + 2), a, b) > 0 ? (b, a) : (a, b);
    }

    private void CollectPortals(int first, int last, Vector3 goal)
    {
        portals.Clear();
        portals.Add((goal, goal));
        for (var triangle = last; triangle != first; triangle = visits[triangle].ThroughEdge / 3)
            portals.Add(PortalOf(visits[triangle].ThroughEdge));
        portals.Reverse();
    }

    /// <summary>Narrows a funnel portal by portal. Where one side would cross the other, the way turns a corner.</summary>
    private void PullString(Vector3 apex, List<Vector3> corners)
    {
        var (left, right) = ((Point: apex, Index: None), (Point: apex, Index: None));
        for (var i = 0; i < portals.Count; i++)
        {
            var portal = portals[i];
            if (left.Point == apex && right.Point == apex && Plan.Side(portal.Left, portal.Right, apex) == 0)
                continue;
            var turnsLeft = Plan.Side(apex, left.Point, portal.Right) > 0;
            if (turnsLeft || Plan.Side(apex, right.Point, portal.Left) < 0)
            {
                (apex, i) = left = right = turnsLeft ? left : right;
                corners.Add(apex);
                continue;
            }
            if (Plan.Side(apex, right.Point, portal.Right) >= 0)
                right = (portal.Right, i);
            if (Plan.Side(apex, left.Point, portal.Left) <= 0)
                left = (portal.Left, i);
        }
        corners.Add(portals[^1].Left);
    }

    private record struct Visit(float Cost, Vector3 Entry, int ThroughEdge, bool IsClosed = false);
}
