namespace Orrisfall.Engine;

/// <summary>Where one clip of a <see cref="ClipPlayer"/> stands.</summary>
public sealed class ClipState
{
    private readonly BonePose?[] allBones;
    private bool? loop;

    internal ClipState(string name, Clip clip, BonePose?[] bones) =>
        (Name, Clip, Bones, allBones) = (name, clip, bones, bones);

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

    /// <summary>
    /// A clip of a higher layer overrides those below it on whatever it has tracks for, in the measure of its weight;
    /// fading over to a clip fades out only the others of its layer. Set it before the clip plays.
    /// </summary>
    public int Layer { get; set; }

    /// <summary>Starts over at its end; otherwise it holds its last pose. The clip's own setting until it is set.</summary>
    public bool Loop
    {
        get => loop ?? Clip.Loop;
        set => loop = value;
    }

    /// <summary>Limits the clip to this object and those under it; null lets it move all that it has tracks for.</summary>
    public SceneObject? Mask
    {
        get;
        set
        {
            field = value;
            Bones = Array.ConvertAll(
                allBones,
                bone => value is null || bone?.Bone.IsUnder(value) == true ? bone : null
            );
        }
    }

    /// <summary>The bone of each track, or null where the track moves nothing.</summary>
    internal BonePose?[] Bones { get; private set; }

    internal float PoseTime => Loop && Length > 0 ? MathX.Repeat(Time, Length) : Time;

    internal float TimeLeft => Speed < 0 ? PoseTime : Length - PoseTime;

    internal void Advance(float seconds)
    {
        if (!IsPlaying)
            return;
        Time += seconds * Speed;
        if (Loop)
            return;
        Time = Math.Clamp(Time, 0, Length);
        IsPlaying = Speed == 0 || TimeLeft > 0;
    }

    internal void Stop() => (IsPlaying, Weight, Time) = (false, 0, 0);
}
