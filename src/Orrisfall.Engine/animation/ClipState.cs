namespace Orrisfall.Engine;

/// <summary>Where one clip of a <see cref="ClipPlayer"/> stands.</summary>
public sealed class ClipState
{
    internal ClipState(string name, Clip clip, BonePose?[] bones) => (Name, Clip, Bones) = (name, clip, bones);

    public string Name { get; }
    public Clip Clip { get; }
    public float Length => Clip.Length;

    /// <summary>Seconds played. It keeps counting through the rounds of a looping clip.</summary>
    public float Time { get; set; }

    /// <summary><see cref="Time"/> in lengths of the clip.</summary>
    public float NormalizedTime
    {
        get => Length > 0 ? Time / Length : 1;
        set => Time = value * Length;
    }

    /// <summary>0 holds the pose, and a negative speed plays backwards.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Its share of the pose. A clip that has ended keeps its weight until another takes over.</summary>
    public float Weight { get; internal set; }
    public bool IsPlaying { get; internal set; }

    /// <summary>The bone of each track.</summary>
    internal BonePose?[] Bones { get; }

    internal float PoseTime => Clip.Loop && Length > 0 ? MathX.Repeat(Time, Length) : Time;

    internal float TimeLeft => Speed < 0 ? PoseTime : Length - PoseTime;

    internal void Advance(float seconds)
    {
        if (!IsPlaying)
            return;
        Time += seconds * Speed;
        if (Clip.Loop)
            return;
        Time = Math.Clamp(Time, 0, Length);
        IsPlaying = Speed == 0 || TimeLeft > 0;
    }

    internal void Stop() => (IsPlaying, Weight, Time) = (false, 0, 0);
}
