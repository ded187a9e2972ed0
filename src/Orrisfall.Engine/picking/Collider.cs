namespace Orrisfall.Engine;

/// <summary>A shape that rays can hit while it is enabled. It follows its object's transform.</summary>
public abstract class Collider : Component
{
    /// <summary>How far along the ray the shape begins. A ray that starts inside it does not hit it.</summary>
    public float? Raycast(Ray ray)
    {
        if (!Matrix4x4.Invert(Object.LocalToWorld, out var toLocal))
            return null;
        // The local direction keeps the scale, so that distances along it stay world distances.
        return Intersect(Vector3.Transform(ray.Origin, toLocal), Vector3.TransformNormal(ray.Direction, toLocal));
    }

    protected abstract float? Intersect(Vector3 origin, Vector3 direction);

    protected override void OnEnable() => Picking.Colliders.Add(this);

    protected override void OnDisable() => Picking.Colliders.Remove(this);
}
