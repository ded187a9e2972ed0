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

    /// <summary>
    /// Whether a break that the rules allow ends a line inside a Japanese word. Phrases are told apart by their
    /// scripts: a word of kanji or katakana starts a phrase after kana, a change between kanji and katakana starts
    /// another word, and a one-character particle after a kanji or katakana word ends its phrase. Kana that follow
    /// kanji or katakana belong to their word, and other kana stay together.
    /// </summary>
    public static bool CutsWord(string text, int index)
    {
        var (previous, next) = (ScriptOf(text[index - 1]), ScriptOf(text[index]));
        if (previous == Script.Other || next == Script.Other)
            return false;
        if (previous == Script.Kana)
            return next == Script.Kana && !EndsPhrase(text, index - 1);
        return next == Script.Kana || previous == next;
    }

    /// <summary>Whether a stretch of the text holds Japanese, whose words a break can cut.</summary>
    public static bool HasWordsToKeep(string text, int start, int end)
    {
        for (var index = start; index < end; index++)
            if (ScriptOf(text[index]) != Script.Other)
                return true;
        return false;
    }

    /// <summary>A particle that ends a phrase: を anywhere, the others only straight after a kanji or katakana word.</summary>
    private static bool EndsPhrase(string text, int particle) =>
        text[particle] == 'を'
        || Particles.Contains(text[particle])
            && particle > 0
            && ScriptOf(text[particle - 1]) is Script.Kanji or Script.Katakana;

    private const string Particles = "のにがはとへ";

    private enum Script
    {
        Other,
        Kana,
        Katakana,
        Kanji,
    }

    private static Script ScriptOf(char c) =>
        c switch
        {
            >= '\u3041' and <= '\u309F' => Script.Kana,
            (>= '\u30A0' and <= '\u30FF') or (>= '\uFF66' and <= '\uFF9F') => Script.Katakana,
            '々' or (>= '\u3400' and <= '\u9FFF') => Script.Kanji,
            _ => Script.Other,
        };

    /// <summary>False inside a surrogate pair and before a combining mark.</summary>
    public static bool SplitsCleanly(string text, int index) =>
        !char.IsLowSurrogate(text[index]) && char.GetUnicodeCategory(text[index]) != UnicodeCategory.NonSpacingMark;

    /// <summary>Kana, ideographs and full-width forms. Korean is left out: it breaks at its spaces.</summary>
    private static bool IsUnspaced(char c) =>
        c is (>= '\u2E80' and <= '\u30FF') or (>= '\u3400' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFFEF');
}
