/*
 * Turns lines of text into positioned glyphs and glyph ids into images, using the fonts installed
 * on the machine. Shape splits a line into runs that share a face, shapes each with HarfBuzz and
 * remembers the result; Rasterize later unpacks the face from a glyph's id and asks the sheets for
 * its picture. Faces are only ever appended, because ids and the character table hold their
 * indices. One lazily created instance serves the whole program, and Install makes it current only
 * if a face was found.
 */
using System.Text;
using Orrisfall.Widgets;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Orrisfall.Desktop;

/// <summary>The machine's bold sans, with whatever other faces a text needs. It needs no window.</summary>
public sealed class SystemFonts : IFont
{
    /// <summary>A glyph's handle is its face's index, then sixteen bits of glyph number.</summary>
    private const int FaceShift = 16;
    private const float ShapingSize = 512;
    private const int RememberedLines = 8192;

    /// <summary>Families in order of preference: for Latin, for Japanese, for Korean.</summary>
    private static readonly string[][] Families =
    [
        ["Noto Sans", "Segoe UI", "Helvetica Neue", "DejaVu Sans", "Liberation Sans", "Arial"],
        ["Noto Sans CJK JP", "Noto Sans JP", "Yu Gothic UI", "Meiryo", "Hiragino Sans"],
        ["Noto Sans KR", "Malgun Gothic", "Apple SD Gothic Neo"],
    ];

    /// <summary>
    /// Created on first use, as searching for the fonts takes a while; ForgetGlyphs checks first,
    /// so that it does not cause the search.
    /// </summary>
    private static readonly Lazy<SystemFonts> shared = new(() => new());

    private readonly List<Face> faces = [];
    private readonly Dictionary<int, int> faceOfCharacter = [];
    private readonly Dictionary<string, ShapedGlyph[]> shapedLines = [];
    private readonly GlyphSheets sheets = new();

    private SystemFonts()
    {
        foreach (var choices in Families)
            if (choices.Select(Installed).FirstOrDefault(typeface => typeface is not null) is { } found)
                faces.Add(new(found));
        // When none of the families is installed, this lets the system propose a face, so the list
        // stays empty only if it has none to offer for this letter.
        FaceFor(new Rune('A'));
    }

    /// <summary>False on a machine without any font.</summary>
    public static bool Available => shared.Value.faces.Count > 0;

    public int Generation => sheets.Generation;

    /// <summary>Makes every label use the system's fonts. False when there are none.</summary>
    public static bool Install()
    {
        if (Available)
            Fonts.Current = shared.Value;
        return Available;
    }

    /// <summary>Starts the glyph sheets afresh, as a launch finds them.</summary>
    public static void ForgetGlyphs()
    {
        if (shared.IsValueCreated)
            shared.Value.sheets.Clear();
    }

    /// <summary>
    /// The array is shared with later callers for the same line, so it must not be changed. The
    /// final sort is stable: glyphs of one cluster, such as a letter and its accent, keep the order
    /// the shaper gave them.
    /// </summary>
    public ShapedGlyph[] Shape(string line)
    {
        if (shapedLines.TryGetValue(line, out var known))
            return known;
        // The whole memory is dropped at the limit, and lines still in use are shaped again when
        // asked for.
        if (shapedLines.Count >= RememberedLines)
            shapedLines.Clear();

        var glyphs = new List<ShapedGlyph>(line.Length);
        for (var start = 0; start < line.Length; )
        {
            var (face, end) = RunAt(line, start);
            ShapeRun(line, start, end, face, glyphs);
            start = end;
        }
        // Lines are laid out from left to right in the order of their characters, whatever the script.
        return shapedLines[line] = [.. glyphs.OrderBy(glyph => glyph.Cluster)];
    }

    public GlyphImage? Rasterize(int glyphId, int pixelSize, float outlinePixels) =>
        sheets.Get(faces[glyphId >> FaceShift].Font.Typeface, glyphId, pixelSize, outlinePixels);

    /// <summary>
    /// Finds the longest stretch from start that one face can draw. Start must lie before the
    /// line's end, or the face would stay -1.
    /// </summary>
    private (int Face, int End) RunAt(string line, int start)
    {
        var (face, end) = (-1, start);
        while (end < line.Length)
        {
            // A broken surrogate decodes as the replacement character with a length of one, so the
            // loop still moves on.
            Rune.DecodeFromUtf16(line.AsSpan(end), out var character, out var length);
            var next = FaceFor(character);
            // An accent stays in the run of its letter even if another face would be chosen for
            // it, as the shaper can only place it on a letter in the same run.
            var isMark = Rune.GetUnicodeCategory(character) == System.Globalization.UnicodeCategory.NonSpacingMark;
            if (face < 0)
                face = next;
            else if (next != face && !isMark)
                break;
            end += length;
        }
        return (face, end);
    }

    private void ShapeRun(string line, int start, int end, int face, List<ShapedGlyph> glyphs)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(line[start..end]);
        buffer.GuessSegmentProperties();
        // Shapes the buffer in place; the glyphs and positions are read from it afterwards.
        faces[face].Shaper.Shape(buffer, faces[face].Font);
        var (infos, positions) = (buffer.GlyphInfos, buffer.GlyphPositions);
        for (var index = 0; index < infos.Length; index++)
        {
            var (glyph, position) = ((int)infos[index].Codepoint, positions[index]);
            // Face 2 and glyph 65 give 131137, from which a shift by 16 returns 2 and the low
            // sixteen bits 65. Glyph 0 means that the face lacks the character.
            var id = glyph == 0 ? ShapedGlyph.MissingId : face << FaceShift | glyph;
            var offset = new Vector2(position.XOffset, position.YOffset) / ShapingSize;
            // Clusters count from the start of the run, so start is added to make them positions
            // in the line. An advance of 256 becomes 0.5 of the font size.
            glyphs.Add(new(id, start + (int)infos[index].Cluster, position.XAdvance / ShapingSize, offset));
        }
    }

    /// <summary>
    /// Takes the first face that has the character, so the order of the families decides. Otherwise
    /// the system is asked for a face, and if it has none, the answer is face 0, whose missing
    /// glyph then shows in the id.
    /// </summary>
    private int FaceFor(Rune character)
    {
        if (faceOfCharacter.TryGetValue(character.Value, out var index))
            return index;
        index = faces.FindIndex(face => face.Font.ContainsGlyph(character.Value));
        if (
            index < 0
            && SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, null, character.Value) is { } other
        )
        {
            index = faces.Count;
            faces.Add(new(other));
        }
        return faceOfCharacter[character.Value] = Math.Max(index, 0);
    }

    /// <summary>
    /// The system may answer with a substitute for a family it lacks, so the name is compared.
    /// </summary>
    private static SKTypeface? Installed(string family) =>
        SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold) is { } found && found.FamilyName == family
            ? found
            : null;

    private sealed class Face(SKTypeface typeface)
    {
        public SKFont Font { get; } = new(typeface, ShapingSize);
        public SKShaper Shaper => field ??= new(Font.Typeface);
    }
}
