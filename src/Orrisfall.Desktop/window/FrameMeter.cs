using System.Diagnostics;

namespace Orrisfall.Desktop;

/// <summary>
/// Times the window's real frames, from one buffer swap to the next. Asked by <see cref="Variable"/>, it logs their rate,
/// median and slowest hundredth every few seconds, and with <c>show</c> also draws the rate in a corner of the window.
/// </summary>
public sealed class FrameMeter
{
    public const string Variable = "ORRISFALL_FRAMES";
    public const string LogPrefix = "Frames: ";

    private const double ReportSeconds = 5;
    private const double OverlaySeconds = 0.5;

    private readonly bool logs;
    private readonly bool shows;
    private readonly List<double> frames = [];
    private long lastSwap;
    private double sinceReport;
    private double sinceOverlay;
    private int overlayFrames;
    private FrameOverlay? overlay;

    public FrameMeter(string? asked = null)
    {
        logs = asked is "log" or "show";
        shows = asked is "show";
    }

    /// <summary>The milliseconds of each frame as it ends, in every window, asked or not.</summary>
    public static event Action<double>? Measured;

    /// <summary>Called once the engine runs, before the first frame.</summary>
    public void Start()
    {
        if (shows)
            overlay = FrameOverlay.Create();
        lastSwap = Stopwatch.GetTimestamp();
    }

    /// <summary>Called just after the buffers have been swapped.</summary>
    public void Swapped()
    {
        var now = Stopwatch.GetTimestamp();
        var milliseconds = Stopwatch.GetElapsedTime(lastSwap, now).TotalMilliseconds;
        lastSwap = now;
        Measured?.Invoke(milliseconds);
        if (!logs)
            return;
        frames.Add(milliseconds);
        sinceReport += milliseconds / 1000;
        sinceOverlay += milliseconds / 1000;
        overlayFrames++;
        if (overlay is not null && sinceOverlay >= OverlaySeconds)
        {
            overlay.Show(overlayFrames / sinceOverlay, 1000 * sinceOverlay / overlayFrames);
            (sinceOverlay, overlayFrames) = (0, 0);
        }
        if (sinceReport >= ReportSeconds)
            Report();
    }

    /// <summary>The value below which a share of the sorted values lies.</summary>
    public static double Percentile(IReadOnlyList<double> sorted, double share) =>
        sorted.Count == 0 ? 0 : sorted[Math.Min(sorted.Count - 1, (int)(sorted.Count * share))];

    private void Report()
    {
        frames.Sort();
        Log.Info(
            FormattableString.Invariant(
                $"{LogPrefix}{frames.Count / sinceReport:0.0} a second, median {Percentile(frames, 0.5):0.0} ms, p99 {Percentile(frames, 0.99):0.0} ms, over {frames.Count}"
            )
        );
        frames.Clear();
        sinceReport = 0;
    }
}
