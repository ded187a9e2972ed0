/*
 * Fills triangles row by row into two parallel arrays, which hold the largest z so far at each
 * sample and the owner number that came with it. Samples lie at whole coordinates, and callers
 * read the arrays directly at y * Width + x. Dispose returns both arrays to the shared pool, so
 * nothing may read them afterwards.
 */
using System.Buffers;

namespace Orrisfall.Content;

/// <summary>Records the nearest triangle at every sample of a grid. A larger z is nearer.</summary>
sealed class DepthRaster : IDisposable
{
    public const int Nothing = -1;

    public DepthRaster(int width, int height)
    {
        (Width, Height) = (width, height);
        Depths = ArrayPool<float>.Shared.Rent(width * height);
        Owners = ArrayPool<int>.Shared.Rent(width * height);
        // Rented arrays may be longer than asked for and hold old values, so only this range is
        // cleared and valid.
        Array.Fill(Depths, float.MinValue, 0, width * height);
        Array.Fill(Owners, Nothing, 0, width * height);
    }

    public int Width { get; }
    public int Height { get; }
    public float[] Depths { get; }
    public int[] Owners { get; }

    /// <summary>Twice the signed area; negative when the triangle faces the viewer, since y runs down.</summary>
    public static float Area(Vector3 a, Vector3 b, Vector3 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    public void Fill(Vector3 a, Vector3 b, Vector3 c, int owner)
    {
        var plane = Vector3.Cross(b - a, c - a);
        // An edge-on triangle covers no samples, and its slopes would divide by nearly zero.
        if (MathF.Abs(plane.Z) < 1e-6f)
            return;
        float slopeX = -plane.X / plane.Z,
            slopeY = -plane.Y / plane.Z;
        if (a.Y > b.Y)
            (a, b) = (b, a);
        if (b.Y > c.Y)
            (b, c) = (c, b);
        if (a.Y > b.Y)
            (a, b) = (b, a);

        // The end row is excluded, so triangles that meet there don't both fill it: Y from 1.2 to
        // 4 fills rows 2 and 3.
        var bottom = Math.Min(Height, (int)MathF.Ceiling(c.Y));
        for (var y = Math.Max(0, (int)MathF.Ceiling(a.Y)); y < bottom; y++)
        {
            // A row is at or below its edge's start and above its end, so Crossing never divides
            // by zero.
            float longEdge = Crossing(a, c, y),
                shortEdge = y < b.Y ? Crossing(a, b, y) : Crossing(b, c, y);
            var left = Math.Max(0, (int)MathF.Ceiling(MathF.Min(longEdge, shortEdge)));
            var right = Math.Min(Width, (int)MathF.Ceiling(MathF.Max(longEdge, shortEdge)));
            var depth = a.Z + (left - a.X) * slopeX + (y - a.Y) * slopeY;
            for (int i = y * Width + left, end = y * Width + right; i < end; i++, depth += slopeX)
                if (depth > Depths[i])
                    (Depths[i], Owners[i]) = (depth, owner);
        }
    }

    public void Dispose()
    {
        ArrayPool<float>.Shared.Return(Depths);
        ArrayPool<int>.Shared.Return(Owners);
    }

    private static float Crossing(Vector3 from, Vector3 to, int y) =>
        from.X + (to.X - from.X) * (y - from.Y) / (to.Y - from.Y);
}
