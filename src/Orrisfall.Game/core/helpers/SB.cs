using System.Globalization;
using System.Text;

namespace Orrisfall.Game;

/// <summary>Assembles interface texts in one shared builder. Main thread only.</summary>
public static class SB
{
    private static readonly StringBuilder sb = new();

    /// <summary>Joins the pieces and turns the tables' two-character <c>\n</c> into line breaks.</summary>
    public static string Str(params ReadOnlySpan<object?> pieces)
    {
        sb.Clear();
        foreach (var piece in pieces)
            sb.Append(CultureInfo.InvariantCulture, $"{Shown(piece)}");
        return sb.Replace(@"\n", "\n").ToString();
    }

    /// <summary>Fills the numbered placeholders. Unlike <see cref="Str"/>, it leaves <c>\n</c> alone.</summary>
    public static string FormatStr(string fmt, params ReadOnlySpan<object?> args)
    {
        var shown = new object?[args.Length];
        for (var i = 0; i < args.Length; i++)
            shown[i] = Shown(args[i]);
        return sb.Clear().AppendFormat(CultureInfo.InvariantCulture, fmt, shown).ToString();
    }

    /// <summary>The first number, whole and grouped by thousands: 1,234. The rest are not shown.</summary>
    public static string NumberStr(params ReadOnlySpan<object?> args) => FormatStr("{0:#,###;-#,##0;0}", args);

    /// <summary>Whole hours, minutes and seconds: 26:05:09.</summary>
    public static string Clock(TimeSpan span) =>
        FormatStr("{0:00}:{1:00}:{2:00}", (int)span.TotalHours, span.Minutes, span.Seconds);

    /// <summary>A clock whose spent hours and minutes are one digit (0:05:09), and overdue fields in parentheses.</summary>
    public static string Countdown(TimeSpan left) =>
        FormatStr("{0:00;(#,#0);0}:{1:00;(#0);0}:{2:00;(#0);00}", (int)left.TotalHours, left.Minutes, left.Seconds);

    private static object? Shown(object? value) => value is float number ? new SevenDigits(number) : value;

    /// <summary>Shows a float without the noise of its last bits (0.3, not 0.30000001) unless a format says otherwise.</summary>
    private readonly struct SevenDigits(float value) : IFormattable
    {
        public string ToString(string? format, IFormatProvider? provider) =>
            (value + 0f).ToString(string.IsNullOrEmpty(format) ? "G7" : format, provider);
    }
}
