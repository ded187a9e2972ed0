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
            Body.Map(Softened),
            (Face.Mouth(Mood.Calm) + Face.Cheeks()).On(Bone.Head),
            Face.Eyes(Mood.Calm).On(Bone.EyesOpen),
            (Face.Eyes(Mood.Happy) + Face.Mouth(Mood.Happy)).On(Bone.EyesHappy),
            (Face.Eyes(Mood.Hurt) + Face.Mouth(Mood.Hurt)).On(Bone.EyesHurt)
        );

    /// <summary>The game's light has no cast shadows to explain dark patches, so skin stays lit and hair shades as one mass.</summary>
    private ShapeVertex Softened(ShapeVertex v) =>
        v switch
        {
            { Bone: (int)Bone.Head, Glow: > 0 } => v with
            {
                Glow = 0.9f,
                Color = v.Color.Mix(0xF09880, (v.Position.Y - Face.Centre.Y) * 0.45f),
            },
            { Bone: (int)Bone.Head, Gloss: > 0 } => v with
            {
                Color = v.Color.Lighter(0.3f - MathF.Abs(v.Position.Y - Face.Centre.Y - Face.Radii.Y * 0.72f) * 1.6f),
                Normal = Vector3.Normalize(v.Normal * 0.7f + Vector3.Normalize(v.Position - Face.Centre)),
            },
            _ => v,
        };

    /// <summary>The figure holding still, for a picture.</summary>
    public Shape Posed(Pose pose, Mood mood) => Rig.Bend(Body + Face.Drawn(mood).On(Bone.Head), pose);
}
