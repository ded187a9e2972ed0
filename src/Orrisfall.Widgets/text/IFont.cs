namespace Orrisfall.Widgets;

/// <summary>One glyph of a shaped line, measured at font size 1.</summary>
/// <param name="Id">The font's own handle; <see cref="MissingId"/> when no face has the character.</param>
/// <param name="Cluster">The index of the first character that the glyph stands for.</param>
public readonly record struct ShapedGlyph(int Id, int Cluster, float Advance, Vector2 Offset)
{
    public const int MissingId = 0;
}

/// <summary>A rasterised glyph: where it lies in its texture, and its box around the pen at font size 1, y up.</summary>
public readonly record struct GlyphImage(Texture Texture, Rect Uv, Rect Box);

/// <summary>Shapes and rasterises text. The host supplies one through <see cref="Fonts.Current"/>.</summary>
public interface IFont
{
    /// <summary>Changes whenever images handed out earlier have become invalid.</summary>
    int Generation { get; }

    /// <summary>Shapes one line without markup, falling back to other faces where needed.</summary>
    ShapedGlyph[] Shape(string line);

    /// <summary>The glyph in white, grown by <paramref name="outlinePixels"/>; null when it has no ink.</summary>
    GlyphImage? Rasterize(int glyphId, int pixelSize, float outlinePixels);
}
