namespace Orrisfall.Engine;

/// <summary>
/// Something a routine can yield to wait for. A routine may also yield null (one frame) or another
/// <see cref="IEnumerator"/>, which then runs in its place.
/// </summary>
public abstract class Wait
{
    /// <summary>Resumes after this frame's late updates.</summary>
    public static Wait EndOfFrame { get; } = new Condition(() => true);

    public abstract bool IsOver { get; }

    /// <summary>Whether it ends by work on another thread that was started a moment ago and may land any time now.</summary>
    internal virtual bool IsLandingSoon => false;

    /// <summary>Waits on the scaled clock, so for ever while the time scale is 0.</summary>
    public static Wait Seconds(float seconds) => new Deadline(static () => Time.Elapsed, seconds);

    public static Wait RealSeconds(float seconds) => new Deadline(static () => Time.RealElapsed, seconds);

    /// <summary>Goes on at once when <paramref name="condition"/> already holds.</summary>
    public static Wait Until(Func<bool> condition) => new Condition(condition);

    public static Wait While(Func<bool> condition) => new Condition(() => !condition());

    private sealed class Condition(Func<bool> holds) : Wait
    {
        public override bool IsOver => holds();
    }

    /// <summary>Lasts at least one frame, so that a loop around a wait of 0 seconds cannot hang the frame.</summary>
    private sealed class Deadline(Func<float> clock, float seconds) : Wait
    {
        private readonly float end = clock() + seconds;
        private readonly int frame = Time.Frame;

        public override bool IsOver => Time.Frame != frame && clock() >= end;
    }
}
