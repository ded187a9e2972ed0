namespace Orrisfall.Engine;

/// <summary>Makes a <see cref="NavMesh"/> the one that agents walk on, for as long as it is enabled.</summary>
public sealed class NavSurface : Component
{
    public NavMesh Mesh = new();

    private PathFinder? paths;

    public static NavSurface? Current { get; private set; }

    public PathFinder Paths => paths ??= new(Mesh);

    /// <summary>The nearest walkable point, if there is one within reach.</summary>
    public static Vector3? Sample(Vector3 position, float maxDistance) =>
        Current?.Mesh.Nearest(position) is (var point, >= 0) && Vector3.Distance(point, position) <= maxDistance
            ? point
            : null;

    protected override void OnEnable() => Current = this;

    protected override void OnDisable()
    {
        if (Current == this)
            Current = null;
    }
}
