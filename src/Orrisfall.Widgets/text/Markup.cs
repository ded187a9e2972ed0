using System.Globalization;
using System.Text;

namespace Orrisfall.Widgets;

/// <summary>
/// Inline colour codes: <c>[rrggbb]</c> and <c>[rrggbbaa]</c> open a colour, <c>[-]</c> closes it, <c>[aa]</c> sets
/// the alpha of what follows. Any other bracket is ordinary text.
/// </summary>
public static class Markup
{
    /// <summary>The word joiner: invisible, and enough to spoil a code.</summary>
    private const char Spoiler = '\u2060';

    /// <summary>Makes text from outside (names, chat) show exactly as typed, whatever brackets it holds.</summary>
    public static string Literal(string? text) => text?.Replace("[", "[" + Spoiler) ?? "";

    /// <summary>The code that sets the alpha of the text after it.</summary>
    public static string Alpha(float alpha) => $"[{Channel(alpha)}]";

    /// <summary>The text as the player reads it.</summary>
    public static string Strip(string text) => Parse(text, true).Plain;

    /// <summary>Moves <paramref name="index"/> past the code that begins there, if one does.</summary>
    public static bool SkipCode(string text, ref int index)
    {
        var length = CodeLength(text, index);
        index += length;
        return length > 0;
    }

    internal static MarkedText Parse(string text, bool readCodes)
    {
        var plain = new StringBuilder(text.Length);
        var characters = new List<MarkedCharacter>(text.Length);
        var colors = new Stack<Color>();
        var alpha = 1f;
        for (var index = 0; index < text.Length; index++)
        {
            if (readCodes && CodeLength(text, index) is > 0 and var length)
            {
                Apply(text.AsSpan(index + 1, length - 2), colors, ref alpha);
                index += length - 1;
            }
            else if (text[index] is not (Spoiler or '\r'))
            {
                plain.Append(text[index] == '\t' ? ' ' : text[index]);
                characters.Add(new(index, colors.Count > 0 ? colors.Peek() : null, alpha));
            }
        }
        return new(plain.ToString(), characters);
    }

    private static int CodeLength(string text, int index)
    {
        if (index >= text.Length || text[index] != '[')
            return 0;
        if (text.AsSpan(index).StartsWith("[-]"))
            return 3;
        var end = index + 1;
        while (end < text.Length && char.IsAsciiHexDigit(text[end]))
            end++;
        var isCode = end < text.Length && text[end] == ']' && end - index - 1 is 2 or 6 or 8;
        return isCode ? end - index + 1 : 0;
    }

    private static void Apply(ReadOnlySpan<char> code, Stack<Color> colors, ref float alpha)
    {
        if (code.Length == 1)
            colors.TryPop(out _);
        else if (code.Length == 2)
            alpha = Channel(code, 0);
        else
            colors.Push(
                new(Channel(code, 0), Channel(code, 2), Channel(code, 4), code.Length == 8 ? Channel(code, 6) : 1)
            );
    }

    private static float Channel(ReadOnlySpan<char> code, int at) =>
        int.Parse(code.Slice(at, 2), NumberStyles.HexNumber) / 255f;

    private static string Channel(float value) => ((int)MathF.Round(Math.Clamp(value, 0, 1) * 255)).ToString("X2");
}

/// <summary>A visible character's place in the source text, and the colour and alpha that codes gave it.</summary>
readonly record struct MarkedCharacter(int SourceIndex, Color? Color, float Alpha);

/// <summary>A text without its codes, with one entry for each remaining character.</summary>
sealed record MarkedText(string Plain, List<MarkedCharacter> Characters);
