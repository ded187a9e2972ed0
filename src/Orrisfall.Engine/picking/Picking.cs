/*
 * Tests rays against a shared list that colliders join when enabled and leave when disabled.
 * Raycast and RaycastAll both put each collider through Hit, which filters it and turns its
 * distance into a world point. The first keeps a single result while the second sorts them all.
 */
namespace Orrisfall.Engine;

public readonly record struct RayHit(Collider Collider, Vector3 Point, float Distance)
{
    public SceneObject Object => Collider.Object;
}

/// <summary>Finds the colliders that a ray meets. For level ground, see <see cref="Ray.OnGround"/>.</summary>
public static class Picking
{
    internal static readonly List<Collider> Colliders = [];

    /// <summary>The nearest hit on the layers of <paramref name="layerMask"/>.</summary>
    public static RayHit? Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = Layers.AllMask)
    {
        RayHit? nearest = null;
        // Each hit becomes the next limit: distances 5, 8, 3 give 5, keep 5, then give 3. At equal
        // distances the later collider wins.
        foreach (var collider in Colliders)
            nearest = Hit(collider, ray, nearest?.Distance ?? maxDistance, layerMask) ?? nearest;
        return nearest;
    }

    /// <summary>Every hit, nearest first.</summary>
    public static List<RayHit> RaycastAll(
        Ray ray,
        float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.AllMask
    ) =>
        [
            .. Colliders
                .Select(collider => Hit(collider, ray, maxDistance, layerMask))
                .OfType<RayHit>()
                .OrderBy(hit => hit.Distance),
        ];

    /// <summary>
    /// The cheap tests come first, sparing rejected colliders the matrix inversion in their
    /// Raycast.
    /// </summary>
    private static RayHit? Hit(Collider collider, Ray ray, float maxDistance, int layerMask) =>
        !collider.IsTrigger
        && Layers.Includes(layerMask, collider.Object.Layer)
        && collider.Raycast(ray) is { } distance
        && distance <= maxDistance
            ? new RayHit(collider, ray.At(distance), distance)
            : null;
}
