/*
 * Paints the scenery that Likeness lays under a cut-out figure: a rayed square of colour for
 * portraits and a large flower for illustrations. Both methods mix their paints first and pass
 * them to Petals, which stamps one petal shape in a ring, so that rays, flower layers, sparkles
 * and loose petals differ only in the numbers and the paint. Nothing is kept from one call to the
 * next.
 */
using SkiaSharp;

namespace Orrisfall.Content;

/// <summary>What stands behind a figure in its pictures.</summary>
static class Backdrops
{
    /// <summary>A square of colour with soft rays.</summary>
    public static void Tile(SKCanvas canvas, Rgb theme, int size)
    {
        using var paint = Gradient(size, Of(theme.Lighter(0.35f)), Of(theme.Darker(0.25f)));
        canvas.DrawRect(0, 0, size, size, paint);
        using var rays = Solid(SKColors.White.WithAlpha(34));
        // These rays are petals as long as the tile's side. The corners are only 0.71 of a side
        // from the centre, so the rounded tips fall outside the picture.
        Petals(canvas, new SKPoint(size / 2f, size / 2f), 10, size, size * 0.1f, 8, rays);
    }

    /// <summary>The Orris in the figure's colour, with loose petals and sparkles scattered by <paramref name="seed"/>.</summary>
    public static void Bloom(SKCanvas canvas, Rgb theme, int size, int seed)
    {
        var centre = new SKPoint(size / 2f, size / 2f);
        using var outer = Gradient(size, Of(theme), Of(theme.Darker(0.4f)));
        using var inner = Gradient(size, Of(theme.Lighter(0.5f)), Of(theme));
        using var heart = Solid(Of(theme.Lighter(0.72f)).WithAlpha(200));

        Petals(canvas, centre, 6, size * 0.49f, size * 0.2f, 0, outer);
        // A turn of 30 is half the 60 degrees between outer petals, so this layer fills their
        // gaps; the heart's 12, from 15, fall between both.
        Petals(canvas, centre, 6, size * 0.44f, size * 0.18f, 30, inner);
        Petals(canvas, centre, 12, size * 0.33f, size * 0.06f, 15, heart);

        using var sparkle = Solid(Of(Paints.Cream));
        for (var i = 0; i < 14; i++)
        {
            float Chance(int which) => Shape.Noise(new Vector3(i, which, 0), seed);
            var outward = Shape.OnSphere(i * 360f / 14 + Chance(0) * 10, 0) * size * (0.4f + Chance(1) * 0.05f);
            var (at, length) = (centre + new SKPoint(outward.X, outward.Z), size * (0.03f + Chance(2) * 0.012f));
            if (i % 2 == 0)
                Petals(canvas, at, 4, length, length * 0.16f, 0, sparkle);
            else
                Petals(canvas, at, 1, length * 1.2f, length * 0.5f, Chance(3) * 180, heart);
        }
    }

    static void Petals(SKCanvas canvas, SKPoint centre, int count, float length, float width, float turn, SKPaint paint)
    {
        using var petal = SKPath.ParseSvgPathData("M0 0C1 -.45 1 -.8 0 -1C-1 -.8 -1 -.45 0 0Z");
        for (var i = 0; i < count; i++)
        {
            using var placed = new SKPath(petal);
            // Scaling has to come before rotation, or the slanted petals would be skewed, and the
            // move comes last so that they turn about their shared base.
            placed.Transform(
                SKMatrix
                    .CreateScale(width, length)
                    .PostConcat(SKMatrix.CreateRotationDegrees(turn + 360f * i / count))
                    .PostConcat(SKMatrix.CreateTranslation(centre.X, centre.Y))
            );
            canvas.DrawPath(placed, paint);
        }
    }

    static SKPaint Solid(SKColor color) => new() { Color = color, IsAntialias = true };

    /// <summary>
    /// The gradient spans the whole picture, not each petal: Petals transforms the path and leaves
    /// the canvas alone, so the shader stays in picture coordinates.
    /// </summary>
    static SKPaint Gradient(int height, SKColor top, SKColor bottom) =>
        new()
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(
                default,
                new SKPoint(0, height),
                [top, bottom],
                SKShaderTileMode.Clamp
            ),
        };

    static SKColor Of(Rgb color) => (SKColor)new SKColorF(color.Value.X, color.Value.Y, color.Value.Z);
}
