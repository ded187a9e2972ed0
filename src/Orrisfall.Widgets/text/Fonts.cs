namespace Orrisfall.Widgets;

/// <summary>The font that every label uses. It belongs to the host, so it outlives a restart of the game.</summary>
public static class Fonts
{
    public static IFont Current { get; set; } = new InklessFont();

    /// <summary>Whether the host has set a font.</summary>
    public static bool IsInstalled => Current is not InklessFont;

    /// <summary>Stands in until the host sets a font: plausible widths, nothing to draw.</summary>
    private sealed class InklessFont : IFont
    {
        public int Generation => 0;

        public ShapedGlyph[] Shape(string line) =>
            [.. line.Select((c, index) => new ShapedGlyph(c, index, c < '\u1100' ? 0.56f : 1f, Vector2.Zero))];

        public GlyphImage? Rasterize(int glyphId, int pixelSize, float outlinePixels) => null;
    }
}
