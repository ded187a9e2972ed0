/*
 * Paints a label's text as textured quads: first the outline with its shadow, then the faces on
 * top. Draw takes the fitted layout, picks a raster size and outline width, and has PlaceGlyphs
 * refill the glyph list only when one of these or the font's generation has changed. The list
 * holds positions at font size 1; font size, alignment and the label's own colours are applied on
 * each draw, so changing those colours needs no new placing.
 */
namespace Orrisfall.Widgets;

public partial class Label
{
    /// <summary>From the middle of a line down to its baseline, at font size 1.</summary>
    private const float BaselineDrop = 0.365f;
    private const float ShadowDrop = 0.05f;
    private const int LargestRaster = 160;

    private readonly List<PlacedGlyph> placedGlyphs = [];
    private (FittedText? Layout, int Raster, float Outline, int Generation) placedFor;

    protected internal override void Draw(in Painter painter)
    {
        if (text == "" || Color.A == 0 || Block.Glyphs.Count == 0)
            return;
        // Read after Block, whose getter drops the old fit when the font has changed.
        var layout = Fitted;
        var raster = RasterSize(layout.FontSize * painter.PixelsPerUnit);
        // Dividing by the full font size lets the outline shrink with the text. Half-pixel steps
        // limit new images: width 2 at font size 30 and raster 50 gives 3.33, so 3.5.
        var outline = MathF.Round(OutlineWidth / FontSize * raster * 2) / 2;
        if (placedFor != (layout, raster, outline, Block.Font.Generation))
        {
            // The generation is noted before placing, so if rasterising changes it, the next draw
            // places the glyphs again.
            placedFor = (layout, raster, outline, Block.Font.Generation);
            PlaceGlyphs(layout, raster, outline);
            // Each change of texture within a text would cost a draw call.
            placedGlyphs.Sort(static (a, b) => a.Textures.CompareTo(b.Textures));
        }

        if (outline > 0)
        {
            DrawOutline(painter, layout, new(0, -ShadowDrop));
            DrawOutline(painter, layout, Vector2.Zero);
        }
        DrawFaces(painter, layout);
    }

    /// <summary>
    /// Has its font draw each character of its text, face and outline, at the size at which the display shows it, so
    /// that the first frame that shows the text needs no new glyphs.
    /// </summary>
    public void Bake()
    {
        var raster = RasterSize(FontSize * Display.Scale);
        // Must match the sum in Draw, or the font would be asked for different outlines there.
        var outline = MathF.Round(OutlineWidth / FontSize * raster * 2) / 2;
        foreach (var glyph in Block.Glyphs)
        {
            Block.Font.Rasterize(glyph.Id, raster, 0);
            if (outline > 0)
                Block.Font.Rasterize(glyph.Id, raster, outline);
        }
    }

    /// <summary>
    /// Up to twice the size on screen, which filtering averages down to a sharp image at any position. Sizes come in
    /// steps, so that a label which is being scaled does not ask for new glyphs on every frame.
    /// </summary>
    private static int RasterSize(float pixels)
    {
        const int StepsPerOctave = 3;
        // Rounding down stays within twice the size: 30 pixels double to 60, which is step 17 and
        // gives raster 50. Anything under 8 pixels gets 16.
        var step = MathF.Floor(MathF.Log2(Math.Max(pixels, 8) * 2) * StepsPerOctave);
        return Math.Min((int)MathF.Pow(2, step / StepsPerOctave), LargestRaster);
    }

    private void PlaceGlyphs(FittedText layout, int raster, float outline)
    {
        placedGlyphs.Clear();
        // The glyph index runs on across lines, so glyphs must be in order of Cluster; those
        // between two lines are passed over.
        var (font, next) = (Block.Font, 0);
        for (var index = 0; index < layout.ShownLines; index++)
        {
            var line = layout.Lines[index];
            var ellipsis = layout.IsCut && index == layout.ShownLines - 1 ? font.Shape("…")[0] : (ShapedGlyph?)null;
            // In units of font size 1: width 200 at size 20 is 10, less an ellipsis of advance 1
            // leaves 9.
            var room = ellipsis is { } mark ? Width / layout.FontSize - mark.Advance : float.PositiveInfinity;
            var pen = 0f;
            for (; next < Block.Glyphs.Count && Block.Glyphs[next].Cluster < line.End; next++)
                if (Block.Glyphs[next] is var glyph && glyph.Cluster >= line.Start && pen + glyph.Advance <= room)
                    Place(glyph, Block[glyph.Cluster]);
            if (ellipsis is { } last)
                Place(last, new(0, null, 1));

            void Place(ShapedGlyph glyph, MarkedCharacter character)
            {
                if (font.Rasterize(glyph.Id, raster, 0) is { } face)
                {
                    var edge = outline > 0 ? font.Rasterize(glyph.Id, raster, outline) : null;
                    placedGlyphs.Add(
                        new(index, glyph.Offset + new Vector2(pen, -BaselineDrop), face, edge ?? face, character)
                    );
                }
                // Moves on even when there is no ink, so a space keeps its width.
                pen += glyph.Advance;
            }
        }
    }

    private void DrawOutline(in Painter painter, FittedText layout, Vector2 shift)
    {
        foreach (var glyph in placedGlyphs)
        {
            // Takes on the character's alpha, so the outline fades with its face.
            var color = OutlineColor.WithAlpha(OutlineColor.A * ColorOf(glyph.Character, Color).A);
            painter.Quad(glyph.Edge.Texture, AreaOf(glyph, glyph.Edge, layout, shift), glyph.Edge.Uv, color);
        }
    }

    private void DrawFaces(in Painter painter, FittedText layout)
    {
        foreach (var glyph in placedGlyphs)
        {
            var color = ColorOf(glyph.Character, Color);
            var foot =
                FootColor is { } own && glyph.Character.Color is null
                    ? ColorOf(glyph.Character, own)
                    : color * Style.Foot;
            painter.Quad(
                glyph.Face.Texture,
                AreaOf(glyph, glyph.Face, layout, Vector2.Zero),
                glyph.Face.Uv,
                color,
                foot
            );
        }
    }

    private Color ColorOf(MarkedCharacter character, Color own)
    {
        var color = character.Color is { } marked ? marked.WithAlpha(marked.A * own.A) : own;
        // Only bare letters on a light surface are adjusted; an outline leaves the colour as it
        // is.
        if (surface == Surface.Light && OutlineWidth == 0)
            color = Theme.LegibleOnLight(color);
        return color.WithAlpha(color.A * character.Alpha);
    }

    private Rect AreaOf(in PlacedGlyph glyph, in GlyphImage image, FittedText layout, Vector2 shift)
    {
        // StartOfLine is half way up the line, and the pen includes the baseline drop: 7.3 units
        // at size 20.
        var corner = StartOfLine(layout, glyph.Line) + (glyph.Pen + shift + image.Box.Min) * layout.FontSize;
        return new(corner.X, corner.Y, image.Box.Width * layout.FontSize, image.Box.Height * layout.FontSize);
    }

    private readonly record struct PlacedGlyph(
        int Line,
        Vector2 Pen,
        GlyphImage Face,
        GlyphImage Edge,
        MarkedCharacter Character
    )
    {
        public (int, int) Textures => (Edge.Texture.GetHashCode(), Face.Texture.GetHashCode());
    }
}
