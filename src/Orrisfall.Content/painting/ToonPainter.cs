/*
 * Renders in two passes: Rasterise settles which triangle owns each sample, then Resolve shades
 * the visible samples and averages them into pixels. Paint first moves the shape into view space,
 * so the light directions are fixed relative to the viewer, not the shape. The constructor
 * projects the vertices to raster coordinates, which both passes share. Paint disposes the raster
 * and shadow map on return, while the bitmap passes to the caller.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orrisfall.Content;

/// <summary>Paints a shape on the processor with two-tone shading, cast shadows and an ink outline.</summary>
public sealed class ToonPainter
{
    /// <summary>
    /// Samples per pixel along each axis. Pixel reads exactly two by two and divides by 4, so it
    /// must change together with this.
    /// </summary>
    private const int Samples = 2;
    private const float Terminator = 0.12f;

    private static readonly Vector3 ToLight = Vector3.Normalize(new(-0.42f, 0.58f, 0.72f));
    /// <summary>
    /// Negative z puts this light behind the shape, so it catches only surfaces near the
    /// silhouette.
    /// </summary>
    private static readonly Vector3 ToRimLight = Vector3.Normalize(new(0.85f, 0.3f, -0.42f));
    private static readonly Vector3 Halfway = Vector3.Normalize(ToLight + Vector3.UnitZ);
    private static readonly Vector3 ShadeTint = new(0.80f, 0.73f, 0.86f);
    private static readonly Vector3 BlushTint = new(1.08f, 0.8f, 0.7f);
    private static readonly Vector3 InkBase = new(0.10f, 0.05f, 0.11f);

    private readonly Shape shape;
    private readonly Vector3[] points;
    private readonly DepthRaster raster;
    private readonly ShadowMap shadows;

    ToonPainter(Shape viewed, float span, DepthRaster raster, ShadowMap shadows)
    {
        (shape, this.raster, this.shadows) = (viewed, raster, shadows);
        // Raster samples per world unit. Y is flipped because rows run down; z keeps its sign, so
        // larger stays nearer.
        var scale = raster.Height / span * new Vector3(1, -1, 1);
        var middle = new Vector3(raster.Width - 1, raster.Height - 1, 0) / 2;
        points = Array.ConvertAll(viewed.Vertices, v => v.Position * scale + middle);
    }

    /// <summary>The framed part of a shape on a clear background, outlined <paramref name="ink"/> pixels wide.</summary>
    public static SKBitmap Paint(Shape shape, Framing framing, int width, int height, float ink)
    {
        var viewed = shape.Transform(framing.View);
        using var raster = new DepthRaster(width * Samples, height * Samples);
        // The finer shadow map is used above 120 pixels per world unit: a height of 512 gives 128
        // at span 4, but 102.4 at span 5.
        using var shadows = new ShadowMap(viewed, ToLight, height / framing.Span > 120 ? 1400 : 640);
        var painter = new ToonPainter(viewed, framing.Span, raster, shadows);
        painter.Rasterise(ink * Samples);
        return painter.Resolve(width, height);
    }

    /// <summary>Front faces are drawn as they are; the back faces of a swollen copy make the outline.</summary>
    void Rasterise(float ink)
    {
        var swell = new Vector3(ink, -ink, 0);
        // The copy swells only across the picture and moves back a little, so that front faces
        // cover it except past their edges.
        var hull = points.Select((p, i) => p + shape.Vertices[i].Ink * swell - Vector3.UnitZ * ink * 0.2f).ToArray();
        var indices = shape.Indices;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
            if (DepthRaster.Area(points[a], points[b], points[c]) < 0)
                raster.Fill(points[a], points[b], points[c], i);
            else if (shape.Vertices[a].Ink != Vector3.Zero)
                raster.Fill(hull[a], hull[b], hull[c], DepthRaster.Nothing - 1 - a);
        }
    }

    SKBitmap Resolve(int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            // Empty samples are zero in all four channels, so the average is already
            // premultiplied. Clamping keeps a channel from spilling into its neighbour's bits.
            var color = Vector4.Clamp(Pixel(x * Samples, y * Samples), Vector4.Zero, Vector4.One) * 255;
            pixels[y * width + x] = (uint)color.X | (uint)color.Y << 8 | (uint)color.Z << 16 | (uint)color.W << 24;
        }
        return bitmap;
    }

    /// <summary>Averages four samples, shading only once where one triangle covers them all.</summary>
    Vector4 Pixel(int x, int y)
    {
        var owners = raster.Owners;
        int top = y * raster.Width + x,
            bottom = top + raster.Width,
            owner = owners[top];
        var first = Sample(owner, x, y);
        return (first + Other(top + 1, x + 1, y) + Other(bottom, x, y + 1) + Other(bottom + 1, x + 1, y + 1)) / 4;

        // A sample with the first one's owner reuses its colour; only a different owner is shaded
        // again.
        Vector4 Other(int at, int sx, int sy) => owners[at] == owner ? first : Sample(owners[at], sx, sy);
    }

    /// <summary>
    /// Nothing must be matched before the other negative owners. Capping at one keeps an overbright
    /// sample from outweighing the rest of its pixel.
    /// </summary>
    Vector4 Sample(int owner, int x, int y) =>
        owner switch
        {
            DepthRaster.Nothing => Vector4.Zero,
            < 0 => new Vector4(InkBase + shape.Vertices[DepthRaster.Nothing - 1 - owner].Color.Value * 0.2f, 1),
            _ => new Vector4(Vector3.Min(Shade(owner, new Vector3(x, y, 0)), Vector3.One), 1),
        };

    Vector3 Shade(int triangle, Vector3 at)
    {
        var (i, j, k) = (shape.Indices[triangle], shape.Indices[triangle + 1], shape.Indices[triangle + 2]);
        var area = DepthRaster.Area(points[i], points[j], points[k]);
        // Each weight is the share of the area opposite its corner, so at corner i, u is 1 and the
        // others are 0. Rasterise gives such owners only to triangles of negative area, so this
        // never divides by zero.
        float u = DepthRaster.Area(at, points[j], points[k]) / area,
            v = DepthRaster.Area(points[i], at, points[k]) / area,
            w = 1 - u - v;
        ref readonly ShapeVertex a = ref shape.Vertices[i],
            b = ref shape.Vertices[j],
            c = ref shape.Vertices[k];
        var color = a.Color.Value * u + b.Color.Value * v + c.Color.Value * w;
        // The small z keeps normals that cancel out from giving a zero vector, which can't be
        // normalised.
        var normal = Vector3.Normalize(a.Normal * u + b.Normal * v + c.Normal * w + Vector3.UnitZ * 1e-4f);

        // Glowing surfaces such as faces keep their cast shadows but lose most of their own.
        var facing = Vector3.Dot(normal, ToLight);
        // Without glow, light rises from 0 at a facing of 0.095 to 1 at 0.145. Glow is read from
        // the first corner only, so it is constant across a triangle.
        var light = Step(Terminator, 0.025f, facing + a.Glow);
        if (light > 0)
            light *= Step(
                0.5f,
                0.45f,
                shadows.LightAt(shadows.Probes[i] * u + shadows.Probes[j] * v + shadows.Probes[k] * w)
            );
        var shade = color * Vector3.Lerp(Vector3.Lerp(ShadeTint, BlushTint, a.Glow), color, 0.12f);
        var lit = Vector3.Lerp(shade, color * (0.95f + 0.08f * facing), light);
        var rim = Step(0.36f, 0.03f, Vector3.Dot(normal, ToRimLight)) * 0.2f * (1 - a.Glow);
        var shine = Step(0.965f, 0.004f, Vector3.Dot(normal, Halfway)) * a.Gloss * light * 0.5f;
        // Glow squared brings back the plain colour: a glow of 0.5 restores a quarter of it, and 1
        // removes all shading.
        return Vector3.Lerp(Vector3.Lerp(lit, Vector3.One, rim + shine), color, a.Glow * a.Glow);
    }

    /// <summary>
    /// A linear ramp from 0 at edge - softness to 1 at edge + softness; softness must not be zero.
    /// </summary>
    private static float Step(float edge, float softness, float value) =>
        Math.Clamp((value - edge) / (2 * softness) + 0.5f, 0, 1);
}
