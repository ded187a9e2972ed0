namespace Orrisfall.Game;

/// <summary>Spins its object about its own z axis.</summary>
public sealed class ObjectRotate : Component
{
    /// <summary>In degrees a second.</summary>
    public float speed = 1;

    protected override void OnUpdate() =>
        Object.LocalRotation = Quaternion.Normalize(Object.LocalRotation * MathX.Euler(0, 0, speed * Time.Delta));
}
