namespace Orrisfall.Content;

/// <summary>A limb or a held thing swung away from its rest by <paramref name="Lift"/> degrees.</summary>
/// <param name="Heading">Which way it swings: 0 is forwards, 90 outwards and 180 backwards.</param>
/// <param name="Twist">A turn about its own length; −90 brings a weapon's edge to the front.</param>
public readonly record struct Swing(float Lift, float Heading = 0, float Twist = 0)
{
    public static Swing Lerp(Swing a, Swing b, float t) =>
        new(float.Lerp(a.Lift, b.Lift, t), float.Lerp(a.Heading, b.Heading, t), float.Lerp(a.Twist, b.Twist, t));

    /// <param name="side">1 on the right, −1 on the left.</param>
    /// <param name="rest">1 for something that rests pointing up, −1 for something that hangs.</param>
    public Quaternion Rotation(int side, int rest) =>
        Shape.Rotation(Lift * rest, Heading * side, 0) * Shape.Rotation(0, (Twist - Heading) * side, 0);
}

/// <summary>One attitude of the rig, in degrees. Turns are (lean forwards, turn right, tilt left).</summary>
public readonly record struct Pose
{
    public Vector3 Move { get; init; }
    public Vector3 Turn { get; init; }
    public Vector3 Chest { get; init; }
    public Vector3 Head { get; init; }
    public Swing ArmR { get; init; }
    public Swing ArmL { get; init; }

    /// <summary>Where the thing in the hand points, relative to the chest whatever the arm does.</summary>
    public Swing GripR { get; init; }
    public Swing GripL { get; init; }

    /// <summary>How far the right leg is ahead and the left behind.</summary>
    public float Stride { get; init; }
    public float Straddle { get; init; }

    /// <summary>Positive is taller and thinner, negative squashed.</summary>
    public float Stretch { get; init; }

    /// <summary>How far hair and capes fly out behind.</summary>
    public float Trail { get; init; }
    public float Wings { get; init; }
    public Mood Mood { get; init; }
    public float Blink { get; init; }

    /// <summary>Goes from one pose to another, and beyond it for <paramref name="t"/> above 1.</summary>
    public static Pose Lerp(Pose a, Pose b, float t) =>
        new()
        {
            Move = Vector3.Lerp(a.Move, b.Move, t),
            Turn = Vector3.Lerp(a.Turn, b.Turn, t),
            Chest = Vector3.Lerp(a.Chest, b.Chest, t),
            Head = Vector3.Lerp(a.Head, b.Head, t),
            ArmR = Swing.Lerp(a.ArmR, b.ArmR, t),
            ArmL = Swing.Lerp(a.ArmL, b.ArmL, t),
            GripR = Swing.Lerp(a.GripR, b.GripR, t),
            GripL = Swing.Lerp(a.GripL, b.GripL, t),
            Stride = float.Lerp(a.Stride, b.Stride, t),
            Straddle = float.Lerp(a.Straddle, b.Straddle, t),
            Stretch = float.Lerp(a.Stretch, b.Stretch, t),
            Trail = float.Lerp(a.Trail, b.Trail, t),
            Wings = float.Lerp(a.Wings, b.Wings, t),
            Blink = float.Lerp(a.Blink, b.Blink, t),
            Mood = t < 0.4f ? a.Mood : b.Mood,
        };

    public Pose Moved(float up, float forward = 0) => this with { Move = Move + new Vector3(0, up, forward) };

    public Pose Spun(float degrees) => this with { Turn = Turn + Vector3.UnitY * degrees };

    public Quaternion RotationOf(Bone bone) =>
        bone switch
        {
            Bone.Root => Euler(Turn),
            Bone.Spine => Euler(Chest),
            Bone.Head => Euler(Head),
            Bone.ArmR => ArmR.Rotation(1, -1),
            Bone.ArmL => ArmL.Rotation(-1, -1),
            Bone.HandR => Quaternion.Inverse(ArmR.Rotation(1, -1)) * GripR.Rotation(1, 1),
            Bone.HandL => Quaternion.Inverse(ArmL.Rotation(-1, -1)) * GripL.Rotation(-1, 1),
            Bone.LegR => Shape.Rotation(-Stride, 0, Straddle),
            Bone.LegL => Shape.Rotation(Stride, 0, -Straddle),
            Bone.Trail => Shape.Rotation(Trail, 0, 0),
            Bone.HairR => Shape.Rotation(Trail * 0.6f, 0, Trail * 0.5f),
            Bone.HairL => Shape.Rotation(Trail * 0.6f, 0, Trail * -0.5f),
            Bone.HairBack => Shape.Rotation(Trail * 0.7f, 0, 0),
            Bone.WingR => Shape.Rotation(0, Wings * 0.7f, Wings * 0.6f),
            Bone.WingL => Shape.Rotation(0, Wings * -0.7f, Wings * -0.6f),
            _ => Quaternion.Identity,
        };

    public Vector3 ScaleOf(Bone bone) =>
        bone switch
        {
            Bone.Root => new Vector3(1 - Stretch / 2, 1 + Stretch, 1 - Stretch / 2),
            Bone.EyesOpen => Shown(Mood is Mood.Happy or Mood.Hurt ? 0 : 1 - Blink * 0.9f),
            Bone.EyesHappy => Shown(Mood == Mood.Happy ? 1 : 0),
            Bone.EyesHurt => Shown(Mood == Mood.Hurt ? 1 : 0),
            _ => Vector3.One,
        };

    // Flattened eyes also sink a little, or they would show as a sliver from above.
    private static Vector3 Shown(float height) => new(1, height, height > 0 ? 1 : 0.94f);

    private static Quaternion Euler(Vector3 degrees) => Shape.Rotation(degrees.X, degrees.Y, degrees.Z);
}
