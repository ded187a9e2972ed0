namespace Orrisfall.Content;

/// <summary>
/// An immutable, indexed, vertex-coloured piece of geometry. Start from a solid, then move, paint and add:
/// <c>Shape.Cylinder(0.2f, 1).Paint(0x7A5230) + Shape.Ball(0.8f).At(0, 1.5f, 0).Paint(0x58A84C)</c>.
/// </summary>
public sealed partial class Shape(ShapeVertex[] vertices, int[] indices)
{
    public static readonly Shape Empty = new([], []);

    public ShapeVertex[] Vertices { get; } = vertices;

    /// <summary>Three to a triangle, ordered so that (b − a) × (c − a) points outwards.</summary>
    public int[] Indices { get; } = indices;

    public int TriangleCount => Indices.Length / 3;

    public (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            Vector3 min = new(float.MaxValue),
                max = new(float.MinValue);
            foreach (var vertex in Vertices)
                (min, max) = (Vector3.Min(min, vertex.Position), Vector3.Max(max, vertex.Position));
            return (min, max);
        }
    }

    public static Shape operator +(Shape a, Shape b) => Merge(a, b);

    public static Shape Merge(params IEnumerable<Shape> shapes)
    {
        var parts = shapes.ToList();
        var vertices = new ShapeVertex[parts.Sum(part => part.Vertices.Length)];
        var indices = new int[parts.Sum(part => part.Indices.Length)];
        int firstVertex = 0,
            next = 0;
        foreach (var part in parts)
        {
            part.Vertices.CopyTo(vertices, firstVertex);
            foreach (var index in part.Indices)
                indices[next++] = index + firstVertex;
            firstVertex += part.Vertices.Length;
        }
        return new Shape(vertices, indices);
    }

    /// <summary>Merges <paramref name="count"/> shapes, each made from its number.</summary>
    public static Shape Repeat(int count, Func<int, Shape> make) => Merge(Enumerable.Range(0, count).Select(make));

    public Shape Map(Func<ShapeVertex, ShapeVertex> change) => new(Array.ConvertAll(Vertices, change.Invoke), Indices);

    public Shape Paint(Rgb color) => Map(v => v with { Color = color });

    public Shape Paint(Func<Vector3, Rgb> colorAt) => Map(v => v with { Color = colorAt(v.Position) });

    /// <summary>Paints a gradient from the shape's lowest point to its highest.</summary>
    public Shape Paint(Rgb bottom, Rgb top)
    {
        var (min, max) = Bounds;
        return Paint(p => bottom.Mix(top, (p.Y - min.Y) / MathF.Max(max.Y - min.Y, 1e-5f)));
    }

    /// <summary>Paints each triangle in one colour chosen by its centre, for crisp stripes and checks.</summary>
    public Shape PaintFaces(Func<Vector3, Rgb> colorAt) =>
        PerFace((corner, a, b, c) => corner with { Color = colorAt((a + b + c) / 3) });

    /// <summary>Makes the colour ignore light, for lamps, sky and faces.</summary>
    public Shape Glowing(float amount = 1) => Map(v => v with { Glow = amount });

    public Shape Glossy(float amount = 1) => Map(v => v with { Gloss = amount });

    public Shape WithoutOutline() => Map(v => v with { Ink = Vector3.Zero });

    /// <summary>Shades each triangle flat, for rock and crystal.</summary>
    public Shape Faceted() => PerFace((corner, a, b, c) => corner with { Normal = Unit(Vector3.Cross(b - a, c - a)) });

    /// <summary>Turns the shape inside out, for a sky dome or the walls of a room.</summary>
    public Shape Inverted() => new(Map(v => v with { Normal = -v.Normal, Ink = -v.Ink }).Vertices, ReversedIndices());

    /// <summary>Makes an open surface visible from behind too, in another colour if one is given.</summary>
    public Shape TwoSided(Rgb? back = null) => this + (back is { } color ? Inverted().Paint(color) : Inverted());

    int[] ReversedIndices()
    {
        var reversed = (int[])Indices.Clone();
        Array.Reverse(reversed);
        return reversed;
    }

    Shape PerFace(Func<ShapeVertex, Vector3, Vector3, Vector3, ShapeVertex> change)
    {
        var known = new Dictionary<ShapeVertex, int>();
        var corners = new List<ShapeVertex>();
        var indices = new int[Indices.Length];
        for (var i = 0; i < Indices.Length; i++)
        {
            var first = i - i % 3;
            var corner = change(Vertices[Indices[i]], PositionOf(first), PositionOf(first + 1), PositionOf(first + 2));
            if (known.TryAdd(corner, corners.Count))
                corners.Add(corner);
            indices[i] = known[corner];
        }
        return new Shape([.. corners], indices);
    }

    Vector3 PositionOf(int corner) => Vertices[Indices[corner]].Position;

    private static Vector3 Unit(Vector3 v) => v.LengthSquared() > 1e-20f ? Vector3.Normalize(v) : Vector3.Zero;
}
