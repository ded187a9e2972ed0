/*
 * Builds outlines as functions that give a point's signed distance from an edge. Box, Circle,
 * Stroke, Polygon and Star make them, and the extension methods wrap one function in another, so
 * no distance is computed until a swatch asks for a point's colour. They capture only values that
 * stay unchanged, which lets swatches be painted in parallel.
 */
namespace Orrisfall.Widgets;

/// <summary>A shape as the distance to its edge, negative inside. Units, y down.</summary>
delegate float Shape(Vector2 point);

/// <summary>The few shapes that the chrome is made of.</summary>
static class Shapes
{
    public static Shape Box(float x, float y, float width, float height, float radius)
    {
        var half = new Vector2(width, height) / 2;
        var centre = new Vector2(x, y) + half;
        return point =>
        {
            var beyond = Vector2.Abs(point - centre) - half + new Vector2(radius);
            // Measures from the box left when the radius is taken off each side: first the
            // distance outside it, then the depth within. For Box(0, 0, 40, 40, 14) the point (40,
            // 20) gives 14 + 0 - 14 = 0, on the edge.
            return Vector2.Max(beyond, Vector2.Zero).Length() + Math.Min(Math.Max(beyond.X, beyond.Y), 0) - radius;
        };
    }

    public static Shape Circle(float x, float y, float radius) => point => Vector2.Distance(point, new(x, y)) - radius;

    /// <summary>A round-capped line through x, y pairs.</summary>
    public static Shape Stroke(float width, params float[] path)
    {
        var points = Points(path);
        return point =>
        {
            var nearest = float.MaxValue;
            for (var index = 1; index < points.Length; index++)
                nearest = Math.Min(nearest, ToSegment(point, points[index - 1], points[index]));
            return nearest - width / 2;
        };
    }

    public static Shape Polygon(params float[] path)
    {
        var points = Points(path);
        return point =>
        {
            var nearest = float.MaxValue;
            var inside = false;
            for (var index = 0; index < points.Length; index++)
            {
                Vector2 a = points[index],
                    b = points[(index + 1) % points.Length];
                nearest = Math.Min(nearest, ToSegment(point, a, b));
                // Each edge crossed to the right of the point flips the side. The strict
                // comparison keeps a corner that the outline passes through from counting twice,
                // and a level edge never gets as far as the division.
                if (a.Y > point.Y != b.Y > point.Y && point.X < a.X + (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y))
                    inside = !inside;
            }
            return inside ? -nearest : nearest;
        };
    }

    public static Shape Star(float x, float y, float outer, float inner, int tips)
    {
        var path = new List<float>();
        for (var corner = 0; corner < tips * 2; corner++)
        {
            // Corner 0 points straight up and the rest follow clockwise, tips and notches by
            // turns.
            var (sin, cos) = MathF.SinCos(corner * MathF.PI / tips);
            var radius = corner % 2 == 0 ? outer : inner;
            path.AddRange(x + sin * radius, y - cos * radius);
        }
        return Polygon([.. path]);
    }

    /// <summary>
    /// A negative amount shrinks the shape; a positive one also rounds a polygon's tips.
    /// </summary>
    public static Shape Grown(this Shape shape, float by) => point => shape(point) - by;

    public static Shape Moved(this Shape shape, float x, float y) => point => shape(point - new Vector2(x, y));

    /// <summary>The band of <paramref name="width"/> just inside the shape's edge.</summary>
    public static Shape Rim(this Shape shape, float width) => point => Math.Abs(shape(point) + width / 2) - width / 2;

    public static Shape Plus(this Shape shape, Shape other) => point => Math.Min(shape(point), other(point));

    public static Shape Minus(this Shape shape, Shape other) => point => Math.Max(shape(point), -other(point));

    /// <summary>
    /// An odd count of numbers throws here, for want of a last y.
    /// </summary>
    private static Vector2[] Points(float[] path) => [.. path.Chunk(2).Select(pair => new Vector2(pair[0], pair[1]))];

    private static float ToSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        // Clamping to the two ends is what makes a stroke's caps round. Consecutive points must
        // differ, or this divides zero by zero.
        var along = Math.Clamp(Vector2.Dot(point - a, b - a) / (b - a).LengthSquared(), 0, 1);
        return Vector2.Distance(point, Vector2.Lerp(a, b, along));
    }
}
