/*
 * Stores joints for the middle and the right side in model space and derives the left ones by
 * mirroring. The static tree gives names and parents, and the indexer and OffsetOf give places,
 * from which FigureModel sets up live bones. Bend does the same work on the vertices themselves,
 * for pictures that have no bones to move.
 */
namespace Orrisfall.Content;

/// <summary>Where a figure's joints are while it stands with its arms hanging, facing +z. Left mirrors right.</summary>
public sealed record Rig
{
    public static readonly Bone[] Bones = Enum.GetValues<Bone>();

    /// <summary>
    /// Rows are looked up by the number of the Bone, so they must stay in the enum's order, one to
    /// a value. Root names itself as parent, which makes its offset zero.
    /// </summary>
    private static readonly (string Name, Bone Parent)[] Tree =
    [
        ("Bip01", Bone.Root),
        ("Bip01 Pelvis", Bone.Root),
        ("Bip01 Spine1", Bone.Pelvis),
        ("Bip01 Neck", Bone.Spine),
        ("Bip01 Head", Bone.Neck),
        ("Bip01 R UpperArm", Bone.Spine),
        ("Bip01 L UpperArm", Bone.Spine),
        ("Bip01 R Hand", Bone.ArmR),
        ("Bip01 L Hand", Bone.ArmL),
        ("Bip01 R Thigh", Bone.Pelvis),
        ("Bip01 L Thigh", Bone.Pelvis),
        ("Trail", Bone.Spine),
        ("Hair R", Bone.Head),
        ("Hair L", Bone.Head),
        ("Hair Back", Bone.Head),
        ("Wing R", Bone.Spine),
        ("Wing L", Bone.Spine),
        ("Eyes Open", Bone.Head),
        ("Eyes Happy", Bone.Head),
        ("Eyes Hurt", Bone.Head),
    ];

    public Vector3 Hip { get; init; } = new(0.15f, 0.62f, 0);
    public Vector3 Spine { get; init; } = new(0, 0.9f, 0);
    public Vector3 Head { get; init; } = new(0, 1.62f, 0);
    public Vector3 Shoulder { get; init; } = new(0.27f, 1.23f, 0);
    public Vector3 Hand { get; init; } = new(0.27f, 0.7f, 0);
    public Vector3 Trail { get; init; } = new(0, 1.3f, -0.2f);
    public Vector3 Wing { get; init; } = new(0.1f, 1.15f, -0.28f);
    public Vector3 Hair { get; init; } = new(0.7f, 2.3f, -0.2f);
    public Vector3 Eyes { get; init; }

    public static string NameOf(Bone bone) => Tree[(int)bone].Name;

    public static Bone ParentOf(Bone bone) => Tree[(int)bone].Parent;

    /// <summary>
    /// A left bone falls through to the last case and mirrors the one before it, so ArmL takes
    /// ArmR's (0.27, 1.23, 0) and becomes (-0.27, 1.23, 0). This needs every left bone to follow
    /// its right one in the enum. Neck and Head share a place, so the head's offset is zero. By
    /// default HairBack lies at (0, 2.3, -0.56).
    /// </summary>
    public Vector3 this[Bone bone] =>
        bone switch
        {
            Bone.Root => Vector3.Zero,
            Bone.Pelvis => Hip with { X = 0 },
            Bone.Spine => Spine,
            Bone.Neck or Bone.Head => Head,
            Bone.ArmR => Shoulder,
            Bone.HandR => Hand,
            Bone.LegR => Hip,
            Bone.Trail => Trail,
            Bone.HairR => Hair,
            Bone.HairBack => new Vector3(0, Hair.Y, -Hair.X * 0.8f),
            Bone.WingR => Wing,
            >= Bone.EyesOpen => Eyes,
            _ => this[bone - 1] * new Vector3(-1, 1, 1),
        };

    /// <summary>A joint's place relative to its parent.</summary>
    public Vector3 OffsetOf(Bone bone) => this[bone] - this[ParentOf(bone)];

    /// <summary>The shape as it stands in a pose.</summary>
    public Shape Bend(Shape shape, Pose pose)
    {
        // Where each joint ends up in the pose. Matrices apply from left to right: scale, turn,
        // shift from the parent, then whatever the parent does. A parent's matrix must be ready
        // first, which the order of Bones ensures. Only the root takes the pose's Move.
        var joints = new Matrix4x4[Bones.Length];
        foreach (var bone in Bones)
            joints[(int)bone] =
                Matrix4x4.CreateScale(pose.ScaleOf(bone))
                * Matrix4x4.CreateFromQuaternion(pose.RotationOf(bone))
                * (
                    bone == Bone.Root
                        ? Matrix4x4.CreateTranslation(pose.Move)
                        : Matrix4x4.CreateTranslation(OffsetOf(bone)) * joints[(int)ParentOf(bone)]
                );
        // Vertices are in model space, so each is first brought to its joint's origin; without
        // that, it would turn about the ground instead of the joint. Normals and ink are
        // directions, so they take the turn and scale but no shift.
        var skin = Array.ConvertAll(Bones, bone => Matrix4x4.CreateTranslation(-this[bone]) * joints[(int)bone]);
        return shape.Map(v =>
            v with
            {
                Position = Vector3.Transform(v.Position, skin[v.Bone]),
                Normal = Vector3.TransformNormal(v.Normal, skin[v.Bone]),
                Ink = Vector3.TransformNormal(v.Ink, skin[v.Bone]),
            }
        );
    }
}
