using System.Text.RegularExpressions;

namespace Orrisfall.Game;

public static partial class GlobalUtils
{
    private const string Keycap = @"[#*0-9]\uFE0F?\u20E3";

    /// <summary>U+1F000 to U+1FAFF, which includes the skin tones and the halves of flags.</summary>
    private const string AstralEmoji = @"[\uD83C\uD83D][\uDC00-\uDFFF]|\uD83E[\uDC00-\uDEFF]";

    /// <summary>Only the symbols that are emoji: stars, notes and shapes such as ★, ♪ and ○ are ordinary text.</summary>
    private const string BasicEmoji =
        @"[\u00A9\u00AE\u203C\u2049\u2122\u2139\u2194-\u2199\u21A9\u21AA\u231A\u231B\u2328\u23CF\u23E9-\u23F3\u23F8-\u23FA"
        + @"\u24C2\u25AA\u25AB\u25B6\u25C0\u25FB-\u25FE\u2600-\u2604\u260E\u2611\u2614\u2615\u2618\u261D\u2620\u2622\u2623"
        + @"\u2626\u262A\u262E\u262F\u2638-\u263A\u2640\u2642\u2648-\u2653\u265F\u2660\u2663\u2665\u2666\u2668\u267B\u267E"
        + @"\u267F\u2692-\u2697\u2699\u269B\u269C\u26A0\u26A1\u26A7\u26AA\u26AB\u26B0\u26B1\u26BD\u26BE\u26C4\u26C5\u26C8"
        + @"\u26CE\u26CF\u26D1\u26D3\u26D4\u26E9\u26EA\u26F0-\u26F5\u26F7-\u26FA\u26FD\u2702\u2705\u2708-\u270D\u270F\u2712"
        + @"\u2714\u2716\u271D\u2721\u2728\u2733\u2734\u2744\u2747\u274C\u274E\u2753-\u2755\u2757\u2763\u2764\u2795-\u2797"
        + @"\u27A1\u27B0\u27BF\u2934\u2935\u2B05-\u2B07\u2B1B\u2B1C\u2B50\u2B55\u3030\u303D\u3297\u3299]";

    /// <summary>What may follow an emoji as part of it: a variation selector, a joiner, the tags of a regional flag.</summary>
    private const string EmojiTail = @"(?:[\uFE0E\uFE0F\u200D]|\uDB40[\uDC20-\uDC7F])*";

    public static string RemoveEmoji(string text) => Emoji().Replace(text, "");

    public static bool IsValidEmail(string strIn) => Email().IsMatch(strIn);

    /// <summary>A byte count in decimal units: 999B, 1KB, 2.5MB, 3.21GB.</summary>
    public static string LongToSizeString(long size) =>
        size switch
        {
            < 1_000 => SB.Str(size, "B"),
            < 1_000_000 => SB.FormatStr("{0:0}KB", size / 1e3f),
            < 1_000_000_000 => SB.FormatStr("{0:0.0}MB", size / 1e6f),
            _ => SB.FormatStr("{0:0.00}GB", size / 1e9f),
        };

    [GeneratedRegex($"{Keycap}|(?:{AstralEmoji}|{BasicEmoji}){EmojiTail}")]
    private static partial Regex Emoji();

    // The very end of the text (\z), not "$", which lets a trailing line break through into the contact form's mail.
    [GeneratedRegex(@"^[0-9a-zA-Z][0-9a-zA-Z._+\-]+@[0-9a-zA-Z._\-]+\.[a-zA-Z]{2,9}\z")]
    private static partial Regex Email();
}
