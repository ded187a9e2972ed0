using System.Globalization;

namespace Orrisfall.Widgets;

/// <summary>Where a line may end: at spaces and hyphens, and between Japanese characters unless punctuation forbids it.</summary>
static class LineBreaks
{
    private const string NeverFirst =
        "、。，．・：；？！ー〜～…‥」』）〕］｝〉》】ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ々ゝゞヽヾ％,.:;!?)]}%";
    private const string NeverLast = "「『（〔［｛〈《【([{";

    public static bool AllowedBefore(string text, int index)
    {
        char previous = text[index - 1],
            next = text[index];
        if (next == ' ' || !SplitsCleanly(text, index))
            return false;
        if (previous is ' ' or '\u200B')
            return true;
        if (NeverFirst.Contains(next) || NeverLast.Contains(previous))
            return false;
        return IsUnspaced(previous) || IsUnspaced(next) || (previous == '-' && char.IsLetter(next));
    }

    /// <summary>False inside a surrogate pair and before a combining mark.</summary>
    public static bool SplitsCleanly(string text, int index) =>
        !char.IsLowSurrogate(text[index]) && char.GetUnicodeCategory(text[index]) != UnicodeCategory.NonSpacingMark;

    /// <summary>Kana, ideographs and full-width forms. Korean is left out: it breaks at its spaces.</summary>
    private static bool IsUnspaced(char c) =>
        c is (>= '\u2E80' and <= '\u30FF') or (>= '\u3400' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFFEF');
}
