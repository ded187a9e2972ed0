namespace Orrisfall.Game;

/// <summary>The side from which the tutorial's hand points at something, as the hand's turn from pointing up.</summary>
public readonly record struct HandPose(float Turn)
{
    /// <summary>How far into its target the fingertip reaches, as a share of the way from the edge to the middle.</summary>
    private const float Into = 0.4f;

    public static HandPose Above { get; } = new(-180);
    public static HandPose UpperLeft { get; } = new(-120);
    public static HandPose LowerLeft { get; } = new(-30);
    public static HandPose LowerRight { get; } = new(30);

    public Vector3 Rotation => new(0, 0, Turn);

    /// <summary>
    /// Where the hand stands from the middle of a target of <paramref name="size"/>, so that its fingertip rests just
    /// inside the target's edge on the hand's side, whatever the target's size.
    /// </summary>
    public Vector3 Offset(Vector2 size)
    {
        var turn = Turn * MathF.PI / 180;
        var toward = new Vector2(-MathF.Sin(turn), MathF.Cos(turn));
        var toEdge = MathF.Min(Reach(size.X / 2, toward.X), Reach(size.Y / 2, toward.Y));
        var standOff = TutorialHand.TipReach + toEdge * (1 - Into);
        return new(-toward * standOff, 0);
    }

    private static float Reach(float half, float along) =>
        MathF.Abs(along) < 1e-3f ? float.PositiveInfinity : half / MathF.Abs(along);
}
