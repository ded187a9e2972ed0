using System.Text;

namespace Orrisfall.Widgets;

/// <summary>The characters from <c>Start</c> up to <c>End</c>, and their width at font size 1.</summary>
readonly record struct TextLine(int Start, int End, float Width);

/// <summary>A text parsed and shaped once, at font size 1, which can then be wrapped to any width.</summary>
sealed class TextBlock
{
    /// <summary>Lets a text fit the very width that it was measured to need.</summary>
    private const float Tolerance = 0.002f;

    /// <summary>The share of its width that a line fills at the least, when it ends before a word to keep it whole.</summary>
    private const float ShortestWholeLine = 0.5f;

    private readonly string source;
    private readonly MarkedText marked;

    /// <summary>The pen's position before each character, were the whole text one line.</summary>
    private readonly float[] pen;

    public TextBlock(string source, bool readMarkup, IFont font)
    {
        this.source = source;
        marked = Markup.Parse(source, readMarkup);
        Font = font;
        pen = new float[Plain.Length + 1];
        var start = 0;
        foreach (var paragraph in Plain.Split('\n'))
        {
            foreach (var glyph in font.Shape(paragraph))
            {
                Glyphs.Add(glyph with { Cluster = start + glyph.Cluster });
                pen[start + glyph.Cluster + 1] += glyph.Advance;
            }
            start += paragraph.Length + 1;
        }
        for (var index = 1; index < pen.Length; index++)
            pen[index] += pen[index - 1];
    }

    public IFont Font { get; }
    public List<ShapedGlyph> Glyphs { get; } = [];
    public string Plain => marked.Plain;

    public string MissingCharacters =>
        string.Concat(Glyphs.Where(glyph => glyph.Id == ShapedGlyph.MissingId).Select(glyph => Plain[glyph.Cluster]));

    public MarkedCharacter this[int index] => marked.Characters[index];

    public float WidthOf(int start, int end) => pen[end] - pen[start];

    public List<TextLine> Wrap(float width)
    {
        var lines = new List<TextLine>();
        for (var start = 0; start <= Plain.Length; )
        {
            var end = Plain.IndexOf('\n', start) is >= 0 and var feed ? feed : Plain.Length;
            // Whole words are kept only where that costs the paragraph no extra line.
            var plain = WrapParagraph(start, end, width + Tolerance, keepWords: false);
            var whole =
                plain.Count > 1 && LineBreaks.HasWordsToKeep(Plain, start, end)
                    ? WrapParagraph(start, end, width + Tolerance, keepWords: true)
                    : plain;
            lines.AddRange(whole.Count <= plain.Count ? whole : plain);
            start = end + 1;
        }
        return lines;
    }

    private List<TextLine> WrapParagraph(int start, int end, float width, bool keepWords)
    {
        var lines = new List<TextLine>();
        do
        {
            var next = EndOfLine(start, end, width, keepWords);
            var inked = next;
            while (next < end && inked > start && Plain[inked - 1] == ' ')
                inked--;
            lines.Add(new(start, inked, WidthOf(start, inked)));
            start = next;
        } while (start < end);
        return lines;
    }

    /// <summary>The source text, codes included, with a line feed wherever <paramref name="lines"/> wrapped it.</summary>
    public string WithBreaks(List<TextLine> lines)
    {
        var text = new StringBuilder(source);
        for (var index = lines.Count - 1; index > 0; index--)
        {
            var last = lines[index].Start - 1;
            if (Plain[last] == ' ')
                text[this[last].SourceIndex] = '\n';
            else if (Plain[last] != '\n')
                text.Insert(this[last].SourceIndex + 1, '\n');
        }
        return text.ToString();
    }

    private int EndOfLine(int start, int end, float width, bool keepWords)
    {
        if (WidthOf(start, end) <= width)
            return end;
        int whole = 0,
            preferred = 0,
            forced = 0;
        for (var index = start + 1; index < end; index++)
        {
            if (LineBreaks.AllowedBefore(Plain, index))
            {
                preferred = index;
                if (keepWords && !LineBreaks.CutsWord(Plain, index))
                    whole = index;
            }
            if (LineBreaks.SplitsCleanly(Plain, index))
                forced = index;
            if (forced > 0 && Plain[index] != ' ' && WidthOf(start, index + 1) > width)
            {
                // A line that would end far short of its width for the sake of a whole word cuts the word instead.
                if (whole > 0 && WidthOf(start, whole) >= width * ShortestWholeLine)
                    return whole;
                return preferred > 0 ? preferred : forced;
            }
        }
        return end;
    }
}
