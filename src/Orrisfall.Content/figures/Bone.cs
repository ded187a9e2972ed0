namespace Orrisfall.Content;

/// <summary>The bones of the rig that every figure shares. A parent comes before its children.</summary>
public enum Bone
{
    Root,
    Pelvis,
    Spine,
    Neck,
    Head,
    ArmR,
    ArmL,
    HandR,
    HandL,
    LegR,
    LegL,

    /// <summary>Whatever trails behind: a cape, a scarf, a tail.</summary>
    Trail,
    HairR,
    HairL,
    HairBack,
    WingR,
    WingL,

    // A clip shows one of the three pairs of eyes by flattening the other two.
    EyesOpen,
    EyesHappy,
    EyesHurt,
}
