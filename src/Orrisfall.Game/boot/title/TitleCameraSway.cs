namespace Orrisfall.Game;

/// <summary>Swings its object, and the camera on it, slowly to and fro about the middle of the scene.</summary>
public sealed class TitleCameraSway : Component
{
    private const float Degrees = 4;
    private const float SecondsPerSwing = 22;

    private float elapsed;

    protected override void OnUpdate()
    {
        elapsed += Time.Delta;
        Object.LocalEuler = new(0, Degrees * MathF.Sin(elapsed * MathF.Tau / SecondsPerSwing), 0);
    }
}
