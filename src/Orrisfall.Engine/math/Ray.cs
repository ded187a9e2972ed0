namespace Orrisfall.Engine;

/// <summary>A half line. <see cref="Direction"/> has length 1.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + Direction * distance;

    /// <summary>Where it meets the level plane at <paramref name="height"/>, if it does.</summary>
    public Vector3? OnGround(float height = 0) =>
        (height - Origin.Y) / Direction.Y is >= 0 and < float.PositiveInfinity and var distance ? At(distance) : null;
}
