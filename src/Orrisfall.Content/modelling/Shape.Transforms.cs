namespace Orrisfall.Content;

public sealed partial class Shape
{
    public Shape At(float x, float y, float z) => At(new Vector3(x, y, z));

    public Shape At(Vector3 offset) => Map(v => v with { Position = v.Position + offset });

    /// <summary>Turns about the origin by degrees: first about z, then x (top tips to +z), then y (+z swings to +x).</summary>
    public Shape Turn(float x = 0, float y = 0, float z = 0) =>
        Transform(Matrix4x4.CreateFromQuaternion(Rotation(x, y, z)));

    public Shape Scale(float factor) => Scale(factor, factor, factor);

    public Shape Scale(float x, float y, float z) => Transform(Matrix4x4.CreateScale(x, y, z));

    /// <summary>The mirror image across x = 0.</summary>
    public Shape Flipped() => Scale(-1, 1, 1);

    /// <summary>The shape together with its mirror image across x = 0.</summary>
    public Shape Paired() => this + Flipped();

    /// <summary>Copies spaced evenly around the y axis.</summary>
    public Shape Around(int count) => Repeat(count, i => Turn(y: 360f * i / count));

    public Shape Transform(Matrix4x4 matrix)
    {
        Matrix4x4.Invert(matrix, out var inverse);
        var forNormals = Matrix4x4.Transpose(inverse);
        var moved = Map(v =>
            v with
            {
                Position = Vector3.Transform(v.Position, matrix),
                Normal = Unit(Vector3.TransformNormal(v.Normal, forNormals)),
                Ink = Unit(Vector3.TransformNormal(v.Ink, forNormals)),
            }
        );
        return matrix.GetDeterminant() < 0 ? new Shape(moved.Vertices, ReversedIndices()) : moved;
    }

    /// <summary>Moves every point through a function and shades the result smoothly.</summary>
    public Shape Warp(Func<Vector3, Vector3> move) => Map(v => v with { Position = move(v.Position) }).Smoothed();

    /// <summary>Dents the shape by up to <paramref name="amount"/>, the same way for the same seed.</summary>
    public Shape Roughened(float amount, int seed = 0) =>
        Warp(p => p + amount * new Vector3(Noise(p, seed), Noise(p, seed + 101), Noise(p, seed + 211)));

    public static Quaternion Rotation(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(
            float.DegreesToRadians(y),
            float.DegreesToRadians(x),
            float.DegreesToRadians(z)
        );

    /// <summary>A repeatable value from −1 to 1 for a point.</summary>
    public static float Noise(Vector3 point, int seed = 0)
    {
        var (x, y, z) = Cell(point, 64);
        var hash = (uint)(x * 73856093 ^ y * 19349663 ^ z * 83492791 ^ seed * 668265263);
        hash = (hash ^ hash >> 15) * 2246822519u;
        return ((hash ^ hash >> 13) & 0xFFFF) / 32767.5f - 1;
    }

    /// <summary>Gives points that coincide one normal, which also serves as their outline direction.</summary>
    Shape Smoothed()
    {
        var groups = new Dictionary<(int, int, int), int>(Vertices.Length);
        var groupOf = new int[Vertices.Length];
        for (var i = 0; i < groupOf.Length; i++)
        {
            var cell = Cell(Vertices[i].Position, 2048);
            groups.TryAdd(cell, groups.Count);
            groupOf[i] = groups[cell];
        }
        var sums = new Vector3[groups.Count];
        for (var i = 0; i < Indices.Length; i++)
        {
            var first = i - i % 3;
            var toNext = Unit(PositionOf(first + (i + 1) % 3) - PositionOf(i));
            var toLast = Unit(PositionOf(first + (i + 2) % 3) - PositionOf(i));
            var angle = MathF.Acos(Math.Clamp(Vector3.Dot(toNext, toLast), -1, 1));
            sums[groupOf[Indices[i]]] += Unit(Vector3.Cross(toNext, toLast)) * angle;
        }
        var smooth = new ShapeVertex[Vertices.Length];
        for (var i = 0; i < smooth.Length; i++)
        {
            var normal = Unit(sums[groupOf[i]]);
            smooth[i] = Vertices[i] with { Normal = normal, Ink = normal };
        }
        return new Shape(smooth, Indices);
    }

    // The odd offset keeps round coordinates away from cell borders, where rounding error would split a seam.
    private static (int, int, int) Cell(Vector3 p, float perUnit) =>
        (
            (int)MathF.Floor(p.X * perUnit + 0.371f),
            (int)MathF.Floor(p.Y * perUnit + 0.371f),
            (int)MathF.Floor(p.Z * perUnit + 0.371f)
        );
}
