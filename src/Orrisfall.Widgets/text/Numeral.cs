namespace Orrisfall.Widgets;

/// <summary>
/// A whole number drawn digit by digit around its middle. Unlike a <see cref="Label"/> it is never laid out, so
/// changing or scaling it costs nothing: for counters and for the numbers of a fight.
/// </summary>
public sealed class Numeral : Widget
{
    private const string Digits = "0123456789";
    private const int Raster = 64;
    private const int MostDigits = 10;
    private const float BaselineDrop = 0.365f;

    private readonly GlyphImage?[] faces = new GlyphImage?[Digits.Length];
    private readonly GlyphImage?[] edges = new GlyphImage?[Digits.Length];
    private (IFont? Font, int Generation, float Outline) preparedFor;
    private float advance;

    /// <summary>Negative values show as 0.</summary>
    public int Value { get; set; }

    public TextStyle Style { get; set; } = TextStyle.Overlay;

    protected internal override void Draw(in Painter painter)
    {
        var outline = MathF.Round(Style.Outline / Style.Size * Raster);
        if (preparedFor != (Fonts.Current, Fonts.Current.Generation, outline))
            Prepare(Fonts.Current, outline);
        Span<char> text = stackalloc char[MostDigits];
        Math.Max(0, Value).TryFormat(text, out var length, provider: System.Globalization.CultureInfo.InvariantCulture);

        var face = Style.Tone.OnDark * Color;
        if (outline > 0)
            DrawDigits(painter, text[..length], edges, Style.OutlineColor, Style.OutlineColor);
        DrawDigits(painter, text[..length], faces, face, face * Style.Foot);
    }

    /// <summary>All ten at once, so that they share a texture and a heap of numbers is one draw call.</summary>
    private void Prepare(IFont font, float outline)
    {
        preparedFor = (font, font.Generation, outline);
        var shaped = font.Shape(Digits);
        advance = shaped[0].Advance;
        for (var digit = 0; digit < Digits.Length; digit++)
        {
            faces[digit] = font.Rasterize(shaped[digit].Id, Raster, 0);
            edges[digit] = font.Rasterize(shaped[digit].Id, Raster, outline);
        }
    }

    private void DrawDigits(in Painter painter, ReadOnlySpan<char> text, GlyphImage?[] images, Color top, Color foot)
    {
        var size = Style.Size;
        var pen = new Vector2(-advance * text.Length / 2, -BaselineDrop);
        foreach (var digit in text)
        {
            if (images[digit - '0'] is { } image)
            {
                var area = Rect.FromCorners((pen + image.Box.Min) * size, (pen + image.Box.Max) * size);
                painter.Quad(image.Texture, area, image.Uv, top, foot);
            }
            pen.X += advance;
        }
    }
}
