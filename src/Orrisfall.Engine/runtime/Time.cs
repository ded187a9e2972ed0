namespace Orrisfall.Engine;

/// <summary>The three clocks, in seconds: scaled, unscaled and real. All come from the host.</summary>
public static class Time
{
    /// <summary>A longer frame counts as this long for the scaled and unscaled clocks, so a stall skips nothing.</summary>
    public const float LongestFrame = 1f / 3f;

    private static double elapsed;
    private static double unscaledElapsed;
    private static double realElapsed;

    /// <summary>The speed of the scaled clock from the next frame on; 0 stops it.</summary>
    public static float Scale { get; set; } = 1f;

    public static float Delta { get; private set; }
    public static float UnscaledDelta { get; private set; }

    /// <summary>The frame's own length, however long it stalled.</summary>
    public static float RealDelta { get; private set; }
    public static float Elapsed => (float)elapsed;
    public static float UnscaledElapsed => (float)unscaledElapsed;

    /// <summary>Time since the engine started, including stalls and pauses.</summary>
    public static float RealElapsed => (float)realElapsed;

    public static int Frame { get; private set; }

    /// <summary>The device's date and time.</summary>
    public static DateTime UtcNow => Runtime.Host.UtcNow;

    /// <summary>The milliseconds since the device started.</summary>
    public static int TickCount => Runtime.Host.TickCount;

    internal static void Advance(float realSeconds)
    {
        Frame++;
        RealDelta = realSeconds;
        UnscaledDelta = MathF.Min(realSeconds, LongestFrame);
        Delta = UnscaledDelta * Scale;
        elapsed += Delta;
        unscaledElapsed += UnscaledDelta;
        realElapsed += realSeconds;
    }

    [ShutdownHook]
    private static void Reset()
    {
        elapsed = unscaledElapsed = realElapsed = 0;
        Delta = UnscaledDelta = RealDelta = 0;
        Scale = 1f;
    }
}
