using System.Globalization;

namespace Orrisfall.Game;

// Dates are compared as they are written, with no time-zone conversion: the tables and the server both speak UTC.
public static partial class GlobalUtils
{
    private static readonly string[] tryParseDateTimeFormats = ["yyyy/M/d H:mm:ss", "yyyy-M-d H:mm:ss"];

    public static bool TryParseDateTime(string? value, out DateTime result) =>
        DateTime.TryParseExact(
            value,
            tryParseDateTimeFormats,
            CultureInfo.InvariantCulture,
            DateTimeStyles.None,
            out result
        );

    /// <summary>Reads a date of a table or a server record in any unambiguous form. Anything else is a data error.</summary>
    public static DateTime ParseDateTime(string value) =>
        DateTime.Parse(value, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal);

    /// <summary>Whether <see cref="ParseDateTime"/> can read the text; never for an empty one.</summary>
    public static bool CanParseDateTime(string? value) =>
        DateTime.TryParse(value, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out _);

    /// <summary>Both ends are included.</summary>
    public static bool IsPeriodCheck(DateTime openDate, DateTime closeDate, DateTime valueDate) =>
        openDate <= valueDate && valueDate <= closeDate;

    /// <summary>Both ends are included. False when either is empty.</summary>
    public static bool IsPeriodCheck(string? strOpenDate, string? strCloseDate, DateTime valueDate) =>
        !string.IsNullOrEmpty(strOpenDate)
        && !string.IsNullOrEmpty(strCloseDate)
        && IsPeriodCheck(ParseDateTime(strOpenDate), ParseDateTime(strCloseDate), valueDate);

    public static long DateTimeToUnixTime(DateTime datetime) =>
        (datetime - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;

    public static DateTime UnixTimeToDateTime(long unixtime) => DateTime.UnixEpoch.AddSeconds(unixtime);

    public static DateTime CalcLimitTime(double RemainTime) =>
        GlobalGameDataProcess.Instance.ServerTime.AddSeconds(RemainTime);

    /// <summary>A UTC date moved by the device's standard offset, which goes to the log; daylight saving is not applied.</summary>
    public static DateTime GetLocalTimeFromUTC(string utcTime)
    {
        var offset = TimeZoneInfo.Local.BaseUtcOffset;
        Log.Info($"{offset}");
        Log.Info($"LocalTime:{offset}");
        return DateTime.SpecifyKind(ParseDateTime(utcTime) + offset, DateTimeKind.Local);
    }
}
