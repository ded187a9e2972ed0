namespace Orrisfall.Game;

/// <summary>The box around some points, gathered without allocating, for the cameras' work in every frame.</summary>
public struct BoundingBox
{
    private Vector3 min;
    private Vector3 max;
    private bool hasPoints;

    /// <summary>Zero without points.</summary>
    public readonly Vector3 Center => (min + max) / 2;

    public void Add(Vector3 point) =>
        (min, max, hasPoints) = hasPoints
            ? (Vector3.Min(min, point), Vector3.Max(max, point), true)
            : (point, point, true);
}
