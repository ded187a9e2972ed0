namespace Orrisfall.Widgets;

/// <summary>
/// A whole number drawn digit by digit around its middle. Unlike a <see cref="Label"/> it is never laid out, so
/// changing or scaling it costs nothing: for counters and for the numbers of a fight.
/// </summary>
public sealed class Numeral : Widget
{
    const int Raster = 64;
    const int MostDigits = 10;
    const float BaselineDrop = 0.365f;

    ShapedGlyph[] digits = [];
    IFont? shapedWith;

    /// <summary>Negative values show as 0.</summary>
    public int Value { get; set; }

    public TextStyle Style { get; set; } = TextStyle.Overlay;

    protected internal override void Draw(in Painter painter)
    {
        if (shapedWith != Fonts.Current)
            (shapedWith, digits) = (Fonts.Current, Fonts.Current.Shape("0123456789"));
        Span<char> text = stackalloc char[MostDigits];
        Math.Max(0, Value).TryFormat(text, out var length, provider: System.Globalization.CultureInfo.InvariantCulture);

        var face = Style.Tone.OnDark * Color;
        if (Style.Outline > 0)
        {
            var outline = MathF.Round(Style.Outline / Style.Size * Raster);
            DrawDigits(painter, text[..length], outline, Style.OutlineColor, Style.OutlineColor);
        }
        DrawDigits(painter, text[..length], 0, face, face * Style.Foot);
    }

    void DrawDigits(in Painter painter, ReadOnlySpan<char> text, float outline, Color top, Color foot)
    {
        var (advance, size) = (digits[0].Advance, Style.Size);
        var pen = new Vector2(-advance * text.Length / 2, -BaselineDrop);
        foreach (var digit in text)
        {
            if (Fonts.Current.Rasterize(digits[digit - '0'].Id, Raster, outline) is { } image)
            {
                var area = Rect.FromCorners((pen + image.Box.Min) * size, (pen + image.Box.Max) * size);
                painter.Quad(image.Texture, area, image.Uv, top, foot);
            }
            pen.X += advance;
        }
    }
}
