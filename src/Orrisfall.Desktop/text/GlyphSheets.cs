/*
 * Rasterizes glyph outlines with Skia into one-byte coverage textures and remembers where each one
 * landed. Get answers from the dictionary or has Draw paint the glyph, and Store then packs the
 * bitmap onto the current shelf, opening a shelf or a sheet when room runs out. When the sheets
 * are used up, or on Clear, the dictionary is emptied and Generation rises, which tells holders of
 * older images to ask again.
 */
using Orrisfall.Widgets;
using SkiaSharp;

namespace Orrisfall.Desktop;

/// <summary>Textures that glyphs are drawn into as they are first needed, shelf by shelf.</summary>
sealed class GlyphSheets
{
    private const int SheetSize = 1024;
    private const int MaxSheets = 12;
    /// <summary>
    /// Empty pixels around each glyph, so that neighbours on a sheet do not touch.
    /// </summary>
    private const int Margin = 2;

    private readonly Dictionary<(int Glyph, int Size, float Outline), GlyphImage?> images = [];
    private Texture? sheet;
    private int sheetCount;
    private int shelfX;
    private int shelfY;
    private int shelfHeight;

    public int Generation { get; private set; }

    public GlyphImage? Get(SKTypeface typeface, int glyphId, int pixelSize, float outline)
    {
        // The typeface is not in the key because the id already carries its face's index in the
        // upper bits. A null image is remembered too, so a blank such as a space is looked up only
        // once.
        var key = (glyphId, pixelSize, outline);
        if (!images.TryGetValue(key, out var image))
        {
            image = Draw(typeface, (ushort)glyphId, pixelSize, outline);
            images[key] = image;
        }
        return image;
    }

    private GlyphImage? Draw(SKTypeface typeface, ushort glyph, int pixelSize, float outline)
    {
        using var font = new SKFont(typeface, pixelSize) { Hinting = SKFontHinting.None };
        using var path = font.GetGlyphPath(glyph);
        if (path is null || path.IsEmpty)
            return null;

        // Rounds outwards to whole pixels, so the box never cuts into the glyph or its margin.
        var box = SKRectI.Ceiling(SKRect.Inflate(path.Bounds, outline + Margin, outline + Margin), true);
        using var coverage = new SKBitmap(box.Width, box.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(coverage);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = outline * 2,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.Clear();
        canvas.Translate(-box.Left, -box.Top);
        canvas.DrawPath(path, paint);

        var (texture, x, y) = Store(coverage);
        var (texel, pixel) = (1f / SheetSize, 1f / pixelSize);
        // The first rectangle is a share of the sheet, the second a share of the font size. Skia's
        // y runs down, so the bottom edge is negated to make y run up.
        return new GlyphImage(
            texture,
            new(x * texel, y * texel, box.Width * texel, box.Height * texel),
            new(box.Left * pixel, -box.Bottom * pixel, box.Width * pixel, box.Height * pixel)
        );
    }

    private (Texture Sheet, int X, int Y) Store(SKBitmap coverage)
    {
        var (width, height) = (coverage.Width, coverage.Height);
        // A glyph 30 wide at 1000 would end at 1030, past 1024, so it starts a new shelf below the
        // tallest glyph of this one.
        if (shelfX + width > SheetSize)
            (shelfX, shelfY, shelfHeight) = (0, shelfY + shelfHeight, 0);
        if (sheet is null || shelfY + height > SheetSize)
            sheet = NewSheet();

        var source = coverage.GetPixelSpan();
        // Copied row by row, since a bitmap row may be longer than its width and a sheet row is
        // 1024 bytes.
        for (var y = 0; y < height; y++)
            source.Slice(y * coverage.RowBytes, width).CopyTo(sheet.Pixels.AsSpan((shelfY + y) * SheetSize + shelfX));
        sheet.MarkChanged(shelfY, height);

        shelfX += width;
        shelfHeight = Math.Max(shelfHeight, height);
        return (sheet, shelfX - width, shelfY);
    }

    /// <summary>Forgets every glyph drawn so far, as at a launch: labels ask again for those that they show.</summary>
    public void Clear()
    {
        images.Clear();
        (sheet, sheetCount) = (null, 0);
        Generation++;
    }

    private Texture NewSheet()
    {
        // The thirteenth sheet becomes the first of a new generation. Get stores its image only
        // after this, so the glyph being drawn survives the clearing.
        if (++sheetCount > MaxSheets)
        {
            // Forget everything: labels ask again for the glyphs still in use, and the old sheets are collected.
            images.Clear();
            sheetCount = 1;
            Generation++;
        }
        (shelfX, shelfY, shelfHeight) = (0, 0, 0);
        return Texture.Coverage(SheetSize, SheetSize);
    }
}
