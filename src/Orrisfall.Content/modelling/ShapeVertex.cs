namespace Orrisfall.Content;

/// <summary>One corner of a <see cref="Shape"/>.</summary>
/// <param name="Ink">The direction in which the outline grows; zero for no outline.</param>
/// <param name="Glow">The share of the colour that ignores light.</param>
/// <param name="Gloss">The strength of the highlight in painted pictures.</param>
public record struct ShapeVertex(
    Vector3 Position,
    Vector3 Normal,
    Vector3 Ink,
    Rgb Color,
    float Glow = 0,
    float Gloss = 0,
    int Bone = 0
);
