using System.Text.RegularExpressions;

namespace Orrisfall.Game;

/// <summary>
/// Picks the Korean particle that fits the word before it. A Korean text that is filled with a name or a number
/// writes both forms, as in "{0}을(를)", because its writer cannot know the word; once it is filled, the last
/// syllable decides. After a letter or a sign that has no Korean reading both forms stay.
/// </summary>
public static partial class KoreanParticles
{
    private const char FirstSyllable = '가';
    private const char LastSyllable = '힣';
    private const int FinalsPerSyllable = 28;
    private const int RieulFinal = 8;

    /// <summary>Whether each digit, read aloud, ends in a consonant, and whether that consonant is ㄹ.</summary>
    private static readonly (bool Final, bool Rieul)[] Digits =
    [
        (true, false), // 영
        (true, true), // 일
        (false, false), // 이
        (true, false), // 삼
        (false, false), // 사
        (false, false), // 오
        (true, false), // 육
        (true, true), // 칠
        (true, true), // 팔
        (false, false), // 구
    ];

    public static string Resolve(string text) =>
        text.Contains('(') ? Pair().Replace(text, match => Choose(match, text)) : text;

    private static string Choose(Match match, string text)
    {
        if (match.Index == 0 || Ending(text[match.Index - 1]) is not var (final, rieul))
            return match.Value;
        return match.Value switch
        {
            "을(를)" => final ? "을" : "를",
            "이(가)" => final ? "이" : "가",
            "은(는)" => final ? "은" : "는",
            "과(와)" or "와(과)" => final ? "과" : "와",
            _ => final && !rieul ? "으로" : "로",
        };
    }

    private static (bool Final, bool Rieul)? Ending(char last)
    {
        if (last is >= FirstSyllable and <= LastSyllable)
        {
            var finalConsonant = (last - FirstSyllable) % FinalsPerSyllable;
            return (finalConsonant != 0, finalConsonant == RieulFinal);
        }
        return char.IsAsciiDigit(last) ? Digits[last - '0'] : null;
    }

    [GeneratedRegex(@"을\(를\)|이\(가\)|은\(는\)|과\(와\)|와\(과\)|\(으\)로")]
    private static partial Regex Pair();
}
