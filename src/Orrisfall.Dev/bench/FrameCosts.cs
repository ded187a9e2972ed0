using System.Diagnostics;
using System.Runtime.InteropServices;
using Orrisfall.Desktop;

namespace Orrisfall.Dev;

/// <summary>What a run of frames costs: each is an update and its draw list, and it may be rasterised offscreen too.</summary>
public sealed class FrameCosts
{
    private readonly DrawList list = new();
    private readonly List<double> logic = [];
    private readonly List<double> rendered = [];
    private long allocated;

    public double LogicMs => Percentile(logic, 0.5);
    public double LogicP99Ms => Percentile(logic, 0.99);

    /// <summary>The median of whole frames: update, draw list and rasterising, read back, without a window.</summary>
    public double FrameMs => Percentile([.. logic.Zip(rendered, (update, raster) => update + raster)], 0.5);
    public double AllocatedBytes => allocated / (double)logic.Count;
    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }

    public static double Milliseconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>
    /// The processor time that the calling thread spends on some work: unlike the time on the clock, it does not grow
    /// while other programs have the processor, so a busy machine barely moves it.
    /// </summary>
    public static double ProcessorMilliseconds(Action work)
    {
        var start = ThreadTime();
        work();
        return (ThreadTime() - start) / 1e6;
    }

    private static long ThreadTime()
    {
        const int ThreadClock = 3;
        if (!OperatingSystem.IsLinux() || clock_gettime(ThreadClock, out var now) != 0)
            return (long)(Stopwatch.GetTimestamp() * (1e9 / Stopwatch.Frequency));
        return now.Seconds * 1_000_000_000 + now.Nanoseconds;
    }

    [DllImport("libc")]
    private static extern int clock_gettime(int clock, out Timespec time);

    private struct Timespec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    /// <summary>The triangles of the frame as it stands.</summary>
    public static int TrianglesNow()
    {
        var costs = new FrameCosts();
        costs.list.Collect();
        costs.CountDraws();
        return costs.Triangles;
    }

    /// <summary>
    /// Measures frames while <paramref name="goesOn"/> holds, up to a number of them, each update on the clock or, with
    /// <paramref name="onProcessor"/>, in the processor time of the thread that runs it.
    /// </summary>
    public FrameCosts Measure(
        GameDriver game,
        int frames,
        Func<bool>? goesOn = null,
        bool render = false,
        bool onProcessor = false
    )
    {
        var frame = () =>
        {
            game.Step();
            list.Collect();
        };
        // The first draw list of a view grows its buffers and rasterises its glyphs.
        list.Collect();
        for (var index = 0; index < frames && goesOn?.Invoke() != false; index++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var time = onProcessor ? ProcessorMilliseconds(frame) : Milliseconds(frame);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            logic.Add(time);
            CountDraws();
            if (render)
                rendered.Add(Milliseconds(() => OffscreenRenderer.Shared.Capture().Dispose()));
        }
        return this;
    }

    private static double Percentile(List<double> values, double share) =>
        values.Order().ElementAtOrDefault((int)(values.Count * share));

    /// <summary>An outline is its mesh drawn a second time.</summary>
    private void CountDraws()
    {
        var (calls, triangles) = (0, 0);
        foreach (var pass in list.Passes)
        foreach (var item in pass.Items)
        {
            var times = item.Material is { Outline: > 0 } ? 2 : 1;
            calls += times;
            triangles += item.Mesh is { } mesh ? times * mesh.Indices.Length / 3 : item.Count / 2;
        }
        (DrawCalls, Triangles) = (Math.Max(DrawCalls, calls), Math.Max(Triangles, triangles));
    }
}
