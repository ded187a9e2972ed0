using System.Globalization;

namespace Orrisfall.Shared;

/// <summary>The date columns of tables, which are in server time.</summary>
public static class TableDate
{
    /// <summary>The period of whatever is always on. The screens show an end in 2030 as no end.</summary>
    public const string Always = "2020/1/1 0:00:00";
    public const string Forever = "2030/12/31 23:59:59";

    public static DateTime Parse(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture);

    public static bool TryParse(string text, out DateTime date) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, out date);

    /// <summary>Reads a date in any unambiguous form, as the game's own period checks do.</summary>
    public static bool TryParseAny(string text, out DateTime date) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out date);

    public static string Format(DateTime date) => date.ToString("yyyy/M/d H:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>Whether a time lies in a period, both ends included.</summary>
    public static bool Contains(string start, string end, DateTime time) => Parse(start) <= time && time <= Parse(end);
}
