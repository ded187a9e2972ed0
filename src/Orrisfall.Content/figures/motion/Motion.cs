namespace Orrisfall.Content;

/// <summary>A pose for every moment of a clip.</summary>
public sealed record Motion(ClipTiming Timing, Func<float, Pose> PoseAt);

/// <summary>How a move arrives at its pose.</summary>
enum Arrive
{
    Gently,

    /// <summary>At full speed: a blow, a fall.</summary>
    Hard,

    /// <summary>Slowing down: the top of a jump, a follow-through.</summary>
    Coasting,
}

/// <summary>A list of poses to be reached at given times.</summary>
sealed class KeyPoses(Pose first)
{
    private readonly List<(float Time, Pose Pose, Arrive Arrival)> keys = [(0, first, Arrive.Gently)];

    public KeyPoses To(float time, Pose pose, Arrive arrival = Arrive.Gently)
    {
        keys.Add((time, pose, arrival));
        return this;
    }

    /// <summary>Changes the pose without passing through others, as from a full turn back to none.</summary>
    public KeyPoses Cut(Pose pose) => To(keys[^1].Time, pose);

    public Pose At(float time)
    {
        var next = keys.FindIndex(key => key.Time > time);
        if (next <= 0)
            return keys[next == 0 ? 0 : ^1].Pose;
        var (from, to) = (keys[next - 1], keys[next]);
        var t = (time - from.Time) / (to.Time - from.Time);
        var eased = to.Arrival switch
        {
            Arrive.Hard => t * t,
            Arrive.Coasting => t * (2 - t),
            _ => t * t * (3 - 2 * t),
        };
        return Pose.Lerp(from.Pose, to.Pose, eased);
    }
}
