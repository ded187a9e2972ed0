namespace Orrisfall.Content;

/// <summary>A hero or monster as geometry: a body on the rig, a face, and the way it fights.</summary>
/// <param name="Theme">The colour behind it in portraits and illustrations.</param>
public sealed record Figure(Shape Body, Face Face, Rig Rig, Stance Stance, Rgb Theme)
{
    /// <summary>How much larger than it was modelled the figure stands in the world.</summary>
    public float Size { get; init; } = 1;

    /// <summary>The whole figure with all three pairs of eyes, for clips to choose from.</summary>
    public Shape Animated() =>
        Shape.Merge(
            Body,
            (Face.Mouth(Mood.Calm) + Face.Cheeks()).On(Bone.Head),
            Face.Eyes(Mood.Calm).On(Bone.EyesOpen),
            (Face.Eyes(Mood.Happy) + Face.Mouth(Mood.Happy)).On(Bone.EyesHappy),
            (Face.Eyes(Mood.Hurt) + Face.Mouth(Mood.Hurt)).On(Bone.EyesHurt)
        );

    /// <summary>The figure holding still, for a picture.</summary>
    public Shape Posed(Pose pose, Mood mood) => Rig.Bend(Body + Face.Drawn(mood).On(Bone.Head), pose);
}
