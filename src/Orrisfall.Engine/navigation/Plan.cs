namespace Orrisfall.Engine;

/// <summary>Geometry as seen from above: heights do not count.</summary>
internal static class Plan
{
    public static Vector3 Flat(Vector3 vector) => vector with { Y = 0 };

    public static float Distance(Vector3 a, Vector3 b) => Flat(a - b).Length();

    /// <summary>Positive when the point lies to the left of the way from one place to the other.</summary>
    public static float Side(Vector3 from, Vector3 to, Vector3 point) =>
        (to.X - from.X) * (point.Z - from.Z) - (to.Z - from.Z) * (point.X - from.X);

    public static Vector3 NearestOnSegment(Vector3 a, Vector3 b, Vector3 point)
    {
        var along = Flat(b - a);
        return a == b ? a : Vector3.Lerp(a, b, MathX.Clamp01(Vector3.Dot(point - a, along) / along.LengthSquared()));
    }

    /// <summary>Where the shortest way between two places touches the segment, if nothing else is in the way.</summary>
    public static Vector3 Crossing(Vector3 a, Vector3 b, Vector3 from, Vector3 to)
    {
        var (before, after) = (MathF.Abs(Side(a, b, from)), MathF.Abs(Side(a, b, to)));
        return NearestOnSegment(a, b, before == 0 ? from : Vector3.Lerp(from, to, before / (before + after)));
    }
}
