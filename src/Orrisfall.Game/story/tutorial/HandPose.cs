namespace Orrisfall.Game;

/// <summary>The side from which the tutorial's hand points at something.</summary>
public readonly record struct HandPose(float Turn, float X, float Y)
{
    public static HandPose Above { get; } = new(-180, 0, 150);
    public static HandPose UpperLeft { get; } = new(-120, -150, 80);
    public static HandPose LowerLeft { get; } = new(-30, -75, -130);
    public static HandPose LowerRight { get; } = new(30, 80, -120);

    public Vector3 Rotation => new(0, 0, Turn);
    public Vector3 Offset => new(X, Y, 0);
}
