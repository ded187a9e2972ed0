namespace Orrisfall.Content;

/// <summary>Tells which points of a shape other parts of it hide from the light.</summary>
sealed class ShadowMap : IDisposable
{
    /// <summary>How far in front of a glowing surface something must be to shade it, which keeps jaws clear.</summary>
    private const float GlowReach = 0.25f;

    private readonly DepthRaster raster;

    /// <summary>Each vertex as the light sees it, lifted off its surface so that the surface cannot shade itself.</summary>
    public Vector3[] Probes { get; }

    public ShadowMap(Shape shape, Vector3 toLight, int size)
    {
        raster = new DepthRaster(size, size);
        var toLightSpace = Matrix4x4.CreateLookAt(toLight, Vector3.Zero, Vector3.UnitY);
        var points = Array.ConvertAll(shape.Vertices, v => Vector3.Transform(v.Position, toLightSpace));
        Vector3 min = points.Aggregate(Vector3.Min),
            max = points.Aggregate(Vector3.Max);
        var scale = (size - 1) / MathF.Max(max.X - min.X, max.Y - min.Y);
        Probes = new Vector3[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = (points[i] - min) * scale;
            var lift = Vector3.TransformNormal(shape.Vertices[i].Normal, toLightSpace) * 2;
            Probes[i] = points[i] + lift + Vector3.UnitZ * (size * 0.01f + shape.Vertices[i].Glow * GlowReach * scale);
        }
        var indices = shape.Indices;
        for (var i = 0; i < indices.Length; i += 3)
            if (shape.Vertices[indices[i]] is { Glow: 0 } corner && corner.Ink != Vector3.Zero)
                raster.Fill(points[indices[i]], points[indices[i + 1]], points[indices[i + 2]], 0);
    }

    /// <summary>1 in the light and 0 in shadow, blended between neighbouring samples to hide their steps.</summary>
    public float LightAt(Vector3 probe)
    {
        int x = Math.Clamp((int)probe.X, 0, raster.Width - 2),
            y = Math.Clamp((int)probe.Y, 0, raster.Height - 2),
            i = y * raster.Width + x;
        var across = probe.X - x;
        return float.Lerp(Row(i), Row(i + raster.Width), probe.Y - y);

        float Row(int at) =>
            float.Lerp(raster.Depths[at] > probe.Z ? 0 : 1, raster.Depths[at + 1] > probe.Z ? 0 : 1, across);
    }

    public void Dispose() => raster.Dispose();
}
