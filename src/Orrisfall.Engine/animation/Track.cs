namespace Orrisfall.Engine;

/// <summary>The keys of one bone, each list by rising time. What has no keys stays at rest.</summary>
public sealed class Track
{
    /// <summary>The name of an object under the player, or empty for the player's own. A missing one is skipped.</summary>
    public string Bone = "";
    public Keyframe[] Position = [];

    /// <summary>Euler angles in degrees, so that two keys can span a whole turn.</summary>
    public Keyframe[] Rotation = [];

    /// <summary>Used instead of <see cref="Rotation"/> by sampled motion, whose angles would jump near straight up.</summary>
    public TurnKey[] Turns = [];
    public Keyframe[] Scale = [];

    /// <summary>Moves straight from key to key; otherwise it flows through them and eases where it turns back.</summary>
    public bool Linear;

    internal Vector3 Sample(Keyframe[] keys, float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;
        if (time >= keys[^1].Time)
            return keys[^1].Value;
        var next = 1;
        while (keys[next].Time <= time)
            next++;
        var (from, to) = (keys[next - 1], keys[next]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        if (Linear)
            return Vector3.Lerp(from.Value, to.Value, t);
        var bend = Slope(keys, next - 1) * (1 - t) - Slope(keys, next) * t;
        return Vector3.Lerp(from.Value, to.Value, t * t * (3 - 2 * t)) + bend * (span * t * (1 - t));
    }

    internal Quaternion SampleTurn(float time)
    {
        if (Turns.Length == 0)
            return MathX.Euler(Sample(Rotation, time));
        var next = 0;
        while (next < Turns.Length - 1 && Turns[next].Time <= time)
            next++;
        var (from, to) = (Turns[Math.Max(next - 1, 0)], Turns[next]);
        var t = to.Time > from.Time ? Math.Clamp((time - from.Time) / (to.Time - from.Time), 0, 1) : 0;
        return Quaternion.Lerp(from.Value, to.Value, t);
    }

    // The harmonic mean of the slopes on either side, flat at a turning point: the curve never overshoots a key.
    private static Vector3 Slope(Keyframe[] keys, int index)
    {
        if (index == 0 || index == keys.Length - 1)
            return Vector3.Zero;
        var before = Chord(keys[index - 1], keys[index]);
        var after = Chord(keys[index], keys[index + 1]);
        return new Vector3(Mean(before.X, after.X), Mean(before.Y, after.Y), Mean(before.Z, after.Z));

        static Vector3 Chord(Keyframe a, Keyframe b) =>
            b.Time > a.Time ? (b.Value - a.Value) / (b.Time - a.Time) : default;
        static float Mean(float a, float b) => a * b > 0 ? 2 * a * b / (a + b) : 0;
    }
}

/// <summary>A bone's rotation at a time in seconds.</summary>
public struct TurnKey(float time, Quaternion value)
{
    public float Time = time;
    public Quaternion Value = value;
}

/// <summary>A track's value at a time in seconds.</summary>
public struct Keyframe(float time, Vector3 value)
{
    public float Time = time;
    public Vector3 Value = value;

    public Keyframe(float time, float x, float y, float z)
        : this(time, new Vector3(x, y, z)) { }
}
