using System.Diagnostics;
using System.Globalization;

namespace Orrisfall.Engine;

/// <summary>The time since the program was launched, which the log gives beside each step of the start.</summary>
public static class LaunchClock
{
    private static readonly DateTime launched = Process.GetCurrentProcess().StartTime.ToUniversalTime();

    public static TimeSpan Elapsed => DateTime.UtcNow - launched;

    /// <summary>Logs a step of the start, with the seconds since launch.</summary>
    public static void Note(string step)
    {
        if (Log.IsOn)
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"Start: {step} at {Elapsed.TotalSeconds:0.000} s"));
    }
}
