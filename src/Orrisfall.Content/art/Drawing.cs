using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Orrisfall.Content;

/// <summary>One named picture of a sheet, as plain SVG.</summary>
/// <param name="Outline">The width in interface units of the ink line around the whole silhouette; 0 for none.</param>
public sealed record Drawing(string Name, XElement Svg, float Width, float Height, float Outline)
{
    private const int OutlineSteps = 12;
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    /// <summary>Draws it with the given number of pixels to an interface unit.</summary>
    public SKBitmap Render(float density)
    {
        var bitmap = NewBitmap((int)MathF.Round(Width * density), (int)MathF.Round(Height * density));
        using var svg = new SKSvg();
        var picture = svg.FromSvg(Svg.ToString(SaveOptions.DisableFormatting));
        using var canvas = new SKCanvas(bitmap);
        canvas.Scale(bitmap.Width / Width, bitmap.Height / Height);
        canvas.DrawPicture(picture ?? throw new InvalidDataException($"The drawing {Name} is not valid SVG."));
        if (Outline > 0)
            InkAround(bitmap, Outline * density);
        return bitmap;
    }

    public static SKBitmap NewBitmap(int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }

    /// <summary>Stamps the silhouette in a circle behind itself, a little lower, so that the line is heavier below.</summary>
    private static void InkAround(SKBitmap bitmap, float radius)
    {
        using var silhouette = SKImage.FromPixelCopy(bitmap.PeekPixels());
        using var canvas = new SKCanvas(bitmap);
        using var ink = SKColorFilter.CreateBlendMode(SKColor.Parse(Palette.Ink), SKBlendMode.SrcIn);
        using var paint = new SKPaint { ColorFilter = ink, BlendMode = SKBlendMode.DstOver };
        for (var step = 0; step < OutlineSteps; step++)
        {
            var (sin, cos) = MathF.SinCos(step * MathF.Tau / OutlineSteps);
            canvas.DrawImage(silhouette, cos * radius, (sin + 0.4f) * radius, Smooth, paint);
        }
    }
}
