namespace Orrisfall.Content;

public sealed partial class Shape
{
    // A coarse model gives a round part two thirds of the sides asked for, rounded up, but never fewer than this.
    private const int FewestCoarseSides = 3;

    [ThreadStatic]
    private static int extraDetail;

    [ThreadStatic]
    private static bool isCoarse;

    /// <summary>How many times more finely than asked this thread divides curved shapes.</summary>
    public static int Detail => extraDetail + 1;

    /// <summary>Builds the same model with rounder curves, for painting it large; at 1, as asked.</summary>
    public static T WithDetail<T>(int detail, Func<T> build) => Building(detail - 1, coarse: false, build);

    /// <summary>
    /// Builds the same model with fewer sides around each ball, dome and tube, for drawing it small: every part keeps
    /// its paint, its bones and every point of its path, and is only rounded less finely. Lathes and rings keep their
    /// sides, since bands, belts, cuffs, rims and skirts are laid closely over other parts, which would show through
    /// their coarser sides; so does what is flat, flat-sided or built at a set detail.
    /// </summary>
    public static T Coarse<T>(Func<T> build) => Building(0, coarse: true, build);

    private static T Building<T>(int extra, bool coarse, Func<T> build)
    {
        var before = (extraDetail, isCoarse);
        (extraDetail, isCoarse) = (extra, coarse);
        try
        {
            return build();
        }
        finally
        {
            (extraDetail, isCoarse) = before;
        }
    }

    /// <summary>How many sides a round part asked for with <paramref name="sides"/> gets before its detail.</summary>
    private static int Coarsened(int sides) =>
        isCoarse ? Math.Min(sides, Math.Max(FewestCoarseSides, (sides * 2 + 2) / 3)) : sides;

    /// <summary>A sphere about the origin.</summary>
    public static Shape Ball(float radius, int sides = 8) => Ball(radius, radius, radius, sides);

    public static Shape Ball(float x, float y, float z, int sides = 8)
    {
        var around = Coarsened(sides);
        return Surface(
            around,
            Math.Max(3, around * 2 / 3),
            (u, v) => OnSphere(u * 360, v * 180 - 90) * new Vector3(x, y, z)
        );
    }

    /// <summary>The upper half of a ball, open below.</summary>
    public static Shape Dome(float radius, float height, int sides = 8) =>
        Surface(
            Coarsened(sides),
            Math.Max(2, Coarsened(sides) / 3),
            (u, v) => OnSphere(u * 360, v * 90) * new Vector3(radius, height, radius)
        );

    /// <summary>A cone standing on y = 0.</summary>
    public static Shape Cone(float radius, float height, int sides = 8) =>
        Lathe(sides, (0, 0), (radius, 0), (radius, 0), (0, height));

    /// <summary>A closed cylinder standing on y = 0, tapering if <paramref name="top"/> gives another radius.</summary>
    public static Shape Cylinder(float radius, float height, int sides = 8, float? top = null) =>
        Lathe(sides, (0, 0), (radius, 0), (radius, 0), (top ?? radius, height), (top ?? radius, height), (0, height));

    /// <summary>A torus lying about the y axis.</summary>
    public static Shape Ring(float radius, float thickness, int sides = 10, int around = 4) =>
        Surface(
            sides,
            around,
            (u, v) =>
                OnSphere(u * 360, 0) * (radius + thickness * MathF.Cos(v * MathF.Tau))
                + Vector3.UnitY * thickness * MathF.Sin(v * MathF.Tau)
        );

    /// <summary>Spins a profile, given from the bottom up, about the y axis. A point given twice makes a crease.</summary>
    public static Shape Lathe(int sides, params (float Radius, float Y)[] profile)
    {
        var runs = new List<Shape>();
        for (int start = 0, end = 1; end <= profile.Length; end++)
        {
            if (end < profile.Length && profile[end] != profile[end - 1])
                continue;
            var run = profile[start..end].Select(p => new Vector4(p.Radius, p.Y, 0, 0)).ToArray();
            runs.Add(Grid(sides * Detail, Steps(run), (u, v) => Spin(Spline(run, v), u)));
            start = end;
        }
        return runs.Count == 1 ? runs[0] : Merge(runs).WithWeldedInk();

        static Vector3 Spin(Vector4 point, float u) =>
            OnSphere(u * 360, 0) * MathF.Max(point.X, 0) + Vector3.UnitY * point.Y;
    }

    /// <summary>A round tube through points, each with its own radius. A radius of zero closes an end to a tip.</summary>
    public static Shape Tube(int sides, params (float X, float Y, float Z, float Radius)[] path) =>
        Ribbon(sides, 1, null, [.. path.Select(p => new Vector4(p.X, p.Y, p.Z, p.Radius))]);

    /// <summary>A tube, w being its radius, squeezed to <paramref name="flatness"/> along the direction that it faces.</summary>
    public static Shape Ribbon(int sides, float flatness, Func<Vector3, Vector3>? facing, params Vector4[] path)
    {
        facing ??= SteadyFacing(path);
        return Grid(
            Coarsened(sides) * Detail,
            Steps(path),
            (u, v) =>
            {
                var point = Spline(path, v);
                var along = Unit((Spline(path, v + 0.02f) - Spline(path, v - 0.02f)).AsVector3());
                var side = Unit(Vector3.Cross(along, facing(point.AsVector3())));
                var (sin, cos) = MathF.SinCos(u * MathF.Tau);
                return point.AsVector3()
                    + (side * sin + Vector3.Cross(side, along) * cos * flatness) * MathF.Max(point.W, 0);
            }
        );
    }

    /// <summary>A smooth sheet over u and v from 0 to 1. With u along +x and v along +y it faces +z.</summary>
    public static Shape Surface(int columns, int rows, Func<float, float, Vector3> point) =>
        Grid(columns * Detail, rows * Detail, point);

    /// <summary>The point of the unit sphere at a heading (0 is +z, 90 is +x) and an elevation, in degrees.</summary>
    public static Vector3 OnSphere(float heading, float elevation)
    {
        var (sinHeading, cosHeading) = float.SinCosPi(heading / 180);
        var (sinElevation, cosElevation) = float.SinCosPi(elevation / 180);
        return new Vector3(sinHeading * cosElevation, sinElevation, cosHeading * cosElevation);
    }

    /// <summary>The point at <paramref name="t"/> (0 to 1) of a smooth curve through all the points.</summary>
    public static Vector4 Spline(Vector4[] points, float t)
    {
        var place = Math.Clamp(t, 0, 1) * (points.Length - 1);
        var i = Math.Min((int)place, points.Length - 2);
        var s = place - i;
        Vector4 before = points[Math.Max(i - 1, 0)],
            from = points[i],
            to = points[i + 1],
            after = points[Math.Min(i + 2, points.Length - 1)];
        var length = Vector4.Distance(from, to) + 1e-6f;
        var leaving = (to - before) * length / (length + Vector4.Distance(before, from));
        var arriving = (after - from) * length / (length + Vector4.Distance(to, after));
        return Vector4.Lerp(from, to, s * s * (3 - 2 * s)) + (leaving * (1 - s) - arriving * s) * s * (1 - s);
    }

    private static int Steps(Vector4[] points) => points.Length == 2 ? 1 : (points.Length - 1) * Detail;

    /// <summary>The axis that the path follows least, so that the tube's cross-section never spins.</summary>
    private static Func<Vector3, Vector3> SteadyFacing(Vector4[] path)
    {
        var used = Vector3.Zero;
        for (var i = 1; i < path.Length; i++)
            used = Vector3.Max(used, Vector3.Abs(Unit((path[i] - path[i - 1]).AsVector3())));
        var axis =
            used.Z <= used.X && used.Z <= used.Y ? Vector3.UnitZ
            : used.X <= used.Y ? Vector3.UnitX
            : Vector3.UnitY;
        return _ => axis;
    }

    private static Shape Grid(int columns, int rows, Func<float, float, Vector3> point)
    {
        var points = new List<Vector3>((columns + 1) * (rows + 1));
        var indices = new List<int>(columns * rows * 6);
        for (var row = 0; row <= rows; row++)
        for (var column = 0; column <= columns; column++)
        {
            var corner = points.Count;
            points.Add(point((float)column / columns, (float)row / rows));
            if (row > 0 && column > 0)
                indices.AddRange([
                    corner - columns - 2,
                    corner - columns - 1,
                    corner,
                    corner - columns - 2,
                    corner,
                    corner - 1,
                ]);
        }
        return FromTriangles(points, indices);
    }

    /// <summary>A smooth white shape from raw triangles; those without area are dropped.</summary>
    public static Shape FromTriangles(IReadOnlyList<Vector3> points, IReadOnlyList<int> indices)
    {
        var kept = new List<int>(indices.Count);
        for (var i = 0; i < indices.Count; i += 3)
        {
            var a = points[indices[i]];
            if (Vector3.Cross(points[indices[i + 1]] - a, points[indices[i + 2]] - a).LengthSquared() > 1e-14f)
                kept.AddRange([indices[i], indices[i + 1], indices[i + 2]]);
        }
        return new Shape([.. points.Select(p => new ShapeVertex(p, default, default, 0xFFFFFF))], [.. kept]).Smoothed();
    }

    /// <summary>Keeps the creases in the shading but closes the outline over them.</summary>
    Shape WithWeldedInk() =>
        new([.. Vertices.Zip(Smoothed().Vertices, (own, welded) => own with { Ink = welded.Ink })], Indices);
}
