using System.Globalization;
using System.Runtime.InteropServices;

namespace Orrisfall.Desktop;

/// <summary>
/// Without a graphics card, Mesa draws on a thread for each processor. A frame of this size keeps only a few of them
/// busy, and the rest cost the machine more than they save the frame, so the count is limited unless the user set it.
/// </summary>
internal static partial class RasteriserThreads
{
    private const string Variable = "LP_NUM_THREADS";
    private const int Most = 8;

    /// <summary>Must come before the first window, when the driver reads its settings.</summary>
    public static void Limit()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Variable) is not null)
            return;
        var count = Math.Min(Environment.ProcessorCount, Most).ToString(CultureInfo.InvariantCulture);
        // The driver reads the process's own environment, which the runtime's copy does not reach.
        _ = SetEnvironment(Variable, count, overwrite: 0);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);
}
