namespace Orrisfall.Engine;

/// <summary>A shape that rays can hit while it is enabled. It follows its object's transform.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger only notes what it touches: rays pass through it.</summary>
    public bool IsTrigger;

    /// <summary>The corners of a box in the object's own space that holds the whole shape.</summary>
    protected abstract (Vector3 Min, Vector3 Max) LocalBounds { get; }

    /// <summary>How far along the ray the shape begins. A ray that starts inside it does not hit it.</summary>
    public float? Raycast(Ray ray)
    {
        if (!Matrix4x4.Invert(Object.LocalToWorld, out var toLocal))
            return null;
        // The local direction keeps the scale, so that distances along it stay world distances.
        return Intersect(Vector3.Transform(ray.Origin, toLocal), Vector3.TransformNormal(ray.Direction, toLocal));
    }

    /// <summary>
    /// Whether the two shapes touch, each taken as the box that holds it. The other's box is squared to this one's
    /// axes, so a turned shape may be found touching a little before it does.
    /// </summary>
    public bool Touches(Collider other)
    {
        if (!Matrix4x4.Invert(Object.LocalToWorld, out var toLocal))
            return false;
        var toHere = other.Object.LocalToWorld * toLocal;
        var ((min, max), (otherMin, otherMax)) = (LocalBounds, other.LocalBounds);
        var (low, high) = (new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity));
        for (var corner = 0; corner < 8; corner++)
        {
            var point = Vector3.Transform(
                new Vector3(
                    (corner & 1) == 0 ? otherMin.X : otherMax.X,
                    (corner & 2) == 0 ? otherMin.Y : otherMax.Y,
                    (corner & 4) == 0 ? otherMin.Z : otherMax.Z
                ),
                toHere
            );
            (low, high) = (Vector3.Min(low, point), Vector3.Max(high, point));
        }
        return low.X <= max.X
            && high.X >= min.X
            && low.Y <= max.Y
            && high.Y >= min.Y
            && low.Z <= max.Z
            && high.Z >= min.Z;
    }

    /// <summary>The enabled colliders of the loaded scenes.</summary>
    public static IReadOnlyList<Collider> All => Picking.Colliders;

    protected abstract float? Intersect(Vector3 origin, Vector3 direction);

    protected override void OnEnable() => Picking.Colliders.Add(this);

    protected override void OnDisable() => Picking.Colliders.Remove(this);
}
