namespace Orrisfall.Engine;

/// <summary>Walkable ground as triangles in world space. Two triangles connect where they share two vertices.</summary>
public sealed class NavMesh : Asset
{
    public Vector3[] Vertices = [];

    /// <summary>Three to a triangle, in either winding.</summary>
    public int[] Indices = [];

    public int TriangleCount => Indices.Length / 3;

    /// <summary>Corners count on round the triangle: 3 is 0 again.</summary>
    public Vector3 Corner(int triangle, int corner) => Vertices[Indices[triangle * 3 + corner % 3]];

    /// <summary>The point of the mesh that is nearest as seen from above, with its triangle. −1 on an empty mesh.</summary>
    public (Vector3 Point, int Triangle) Nearest(Vector3 position)
    {
        var (nearest, least) = ((position, -1), float.PositiveInfinity);
        for (var triangle = 0; triangle < TriangleCount && least > 0; triangle++)
        {
            var point = NearestOn(triangle, position);
            var distance = Plan.Distance(point, position);
            if (distance < least)
                (nearest, least) = ((point, triangle), distance);
        }
        return nearest;
    }

    private Vector3 NearestOn(int triangle, Vector3 position)
    {
        var (a, b, c) = (Corner(triangle, 0), Corner(triangle, 1), Corner(triangle, 2));
        var shares = new Vector3(Plan.Side(b, c, position), Plan.Side(c, a, position), Plan.Side(a, b, position));
        shares /= Plan.Side(a, b, c);
        if (shares is { X: >= 0, Y: >= 0, Z: >= 0 })
            return position with { Y = Vector3.Dot(shares, new(a.Y, b.Y, c.Y)) };

        var nearest = a;
        for (var edge = 0; edge < 3; edge++)
        {
            var point = Plan.NearestOnSegment(Corner(triangle, edge), Corner(triangle, edge + 1), position);
            if (Plan.Distance(point, position) < Plan.Distance(nearest, position))
                nearest = point;
        }
        return nearest;
    }
}
