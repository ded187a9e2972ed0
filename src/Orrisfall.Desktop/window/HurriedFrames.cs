using System.Diagnostics;

namespace Orrisfall.Desktop;

/// <summary>
/// Which of the frames that asked for the next at once the window draws: one once a frame's length has passed since
/// the last draw ended. Counted from the end, a draw that takes longer than a frame still leaves a frame's length for
/// the frames after it, which otherwise would each be drawn and so go no faster than the draws.
/// </summary>
public sealed class HurriedFrames
{
    private long lastDrawEnded;

    /// <summary>Whether a hurried frame run at <paramref name="now"/>, on the clock of <see cref="Stopwatch"/>, goes undrawn.</summary>
    public bool Skips(long now, TimeSpan frameLength) => Stopwatch.GetElapsedTime(lastDrawEnded, now) < frameLength;

    /// <summary>Notes that a draw ended at <paramref name="at"/>.</summary>
    public void Drew(long at) => lastDrawEnded = at;
}
