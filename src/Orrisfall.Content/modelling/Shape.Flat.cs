namespace Orrisfall.Content;

public sealed partial class Shape
{
    /// <summary>A box about the origin.</summary>
    public static Shape Box(float x, float y, float z) =>
        Slab(z, (-x / 2, -y / 2), (x / 2, -y / 2), (x / 2, y / 2), (-x / 2, y / 2));

    /// <summary>A box standing on y = 0.</summary>
    public static Shape Block(float x, float y, float z) => Box(x, y, z).At(0, y / 2, 0);

    /// <summary>A gabled roof standing on y = 0, its ridge along z.</summary>
    public static Shape Gable(float x, float y, float z) => Slab(z, (-x / 2, 0), (x / 2, 0), (0, y));

    /// <summary>A lathe with flat sides, for towers, crystals and pyramids.</summary>
    public static Shape Prism(int sides, params (float Radius, float Y)[] profile) =>
        WithDetail(1, () => Lathe(sides, profile)).Faceted();

    /// <summary>A crystal about the origin, pointed at both ends.</summary>
    public static Shape Gem(float radius, float height, int sides = 4) =>
        Prism(sides, (0, -height / 2), (radius, 0), (0, height / 2));

    /// <summary>A flat circle on y = 0, facing up.</summary>
    public static Shape Disc(float radius, int sides = 12) => Lathe(sides, (radius, 0), (0, 0)).WithoutOutline();

    /// <summary>A flat polygon in the xy plane, facing +z.</summary>
    public static Shape Polygon(params (float X, float Y)[] outline)
    {
        var points = Anticlockwise(outline);
        return FromTriangles(points, Triangulate(points)).WithoutOutline();
    }

    /// <summary>An outline in the xy plane, which may be concave, extruded evenly along z.</summary>
    public static Shape Slab(float thickness, params (float X, float Y)[] outline)
    {
        var flat = Anticlockwise(outline);
        var count = flat.Length;
        var half = Vector3.UnitZ * thickness / 2;
        var front = Triangulate(flat);
        List<int> indices = [.. front, .. Enumerable.Reverse(front).Select(i => i + count)];
        for (int i = 0, last = count - 1; i < count; last = i++)
            indices.AddRange([last, last + count, i + count, last, i + count, i]);
        return FromTriangles([.. flat.Select(p => p + half), .. flat.Select(p => p - half)], indices).Faceted();
    }

    /// <summary>An outline in the xy plane that swells from a sharp edge to its middle: a blade, a leaf, a wing.</summary>
    public static Shape Blade(float thickness, params (float X, float Y)[] outline)
    {
        var edge = Anticlockwise(outline);
        var count = edge.Length;
        var middle = edge.Aggregate(Vector3.Add) / count;
        var half = Vector3.UnitZ * thickness / 2;
        var indices = new List<int>();
        for (int i = 0, last = count - 1; i < count; last = i++)
            indices.AddRange([count, last, i, count + 1, i, last]);
        return FromTriangles([.. edge, middle + half, middle - half], indices).Faceted();
    }

    /// <summary>A soft, pointed leaf growing up from the origin, flat in z: also a petal, a feather or an ear.</summary>
    public static Shape Leaf(float width, float length, float widestAt = 0.5f, float flatness = 0.3f) =>
        Lathe(
                4,
                (0, 0),
                (width * 0.42f, length * widestAt * 0.55f),
                (width * 0.48f, length * (widestAt * 0.9f + 0.12f)),
                (0, length)
            )
            .Scale(1, 1, flatness);

    /// <summary>A star in the xy plane with one point up.</summary>
    public static Shape Star(float radius, int points = 5, float inner = 0.5f) =>
        Blade(
            radius * 0.6f,
            [
                .. Enumerable
                    .Range(0, points * 2)
                    .Select(i => OnSphere(180f * i / points, 0) * radius * (i % 2 == 0 ? 1 : inner))
                    .Select(p => (p.X, p.Z)),
            ]
        );

    private static Vector3[] Anticlockwise((float X, float Y)[] outline)
    {
        var points = Array.ConvertAll(outline, p => new Vector3(p.X, p.Y, 0));
        if (points.Select((p, i) => Vector3.Cross(p, points[(i + 1) % points.Length]).Z).Sum() < 0)
            Array.Reverse(points);
        return points;
    }

    /// <summary>Cuts off one empty convex corner after another.</summary>
    private static List<int> Triangulate(Vector3[] points)
    {
        var left = Enumerable.Range(0, points.Length).ToList();
        var indices = new List<int>();
        while (left.Count > 2)
        {
            var ear = Enumerable.Range(0, left.Count).FirstOrDefault(i => IsEar(Corner(i)));
            indices.AddRange(Corner(ear));
            left.RemoveAt(ear);
        }
        return indices;

        int[] Corner(int i) => [left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]];
        float Side(int a, int b, int p) => Vector3.Cross(points[b] - points[a], points[p] - points[a]).Z;
        bool IsEar(int[] c) =>
            Side(c[0], c[1], c[2]) > 0
            && !left.Except(c)
                .Any(p => Side(c[0], c[1], p) >= 0 && Side(c[1], c[2], p) >= 0 && Side(c[2], c[0], p) >= 0);
    }
}
