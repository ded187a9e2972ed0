using System.Globalization;

namespace Orrisfall.Shared;

/// <summary>Dates as the wire writes them. All are UTC.</summary>
public static class ServerDate
{
    private static readonly string[] Formats =
    [
        "yyyy-M-d H:mm:ss",
        "yyyy/M/d H:mm:ss",
        "yyyy-M-d H:mm",
        "yyyy/M/d H:mm",
    ];

    public static string Format(DateTime time) => time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>The date, or null for a text that is empty or no date.</summary>
    public static DateTime? Parse(string? text) =>
        DateTime.TryParseExact(
            text,
            Formats,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal,
            out var time
        )
            ? time
            : null;

    public static long ToUnix(DateTime time) => (long)(time - DateTime.UnixEpoch).TotalSeconds;

    public static DateTime FromUnix(long seconds) => DateTime.UnixEpoch.AddSeconds(seconds);
}
