/*
 * Intersects rays with a capsule in the object's own space, trying the straight side first and
 * then the sphere at either end of the shaft.
 */
namespace Orrisfall.Engine;

/// <summary>An upright capsule; a sphere when it is no higher than it is wide.</summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 Center;
    public float Radius = 0.5f;

    /// <summary>From end to end, with both caps.</summary>
    public float Height = 2f;

    protected override (Vector3 Min, Vector3 Max) LocalBounds
    {
        get
        {
            var half = new Vector3(Radius, MathF.Max(Height / 2, Radius), Radius);
            return (Center - half, Center + half);
        }
    }

    protected override float? Intersect(Vector3 origin, Vector3 direction)
    {
        origin -= Center;
        // With the defaults, 2 / 2 - 0.5 leaves 0.5 each way; a height of 1 or less leaves 0, so
        // both caps coincide.
        var halfShaft = MathF.Max(Height / 2 - Radius, 0);
        var side = EnterSphere(origin with { Y = 0 }, direction with { Y = 0 });
        if (side is { } distance && MathF.Abs(origin.Y + direction.Y * distance) <= halfShaft)
            return distance;

        var top = EnterSphere(origin - Vector3.UnitY * halfShaft, direction);
        var bottom = EnterSphere(origin + Vector3.UnitY * halfShaft, direction);
        // A comparison with null is false, so a missing bottom yields top.
        return top == null || bottom < top ? bottom : top;
    }

    private float? EnterSphere(Vector3 origin, Vector3 direction)
    {
        var (a, b) = (direction.LengthSquared(), Vector3.Dot(origin, direction));
        var discriminant = b * b - a * (origin.LengthSquared() - Radius * Radius);
        // A vertical ray flattened for the side has no length, and dividing by it must be avoided.
        if (a == 0 || discriminant < 0)
            return null;
        // The smaller root is the entry: radius 0.5, seen from 2 away with a unit direction, gives
        // 2 - 0.5 = 1.5.
        return (-b - MathF.Sqrt(discriminant)) / a is >= 0 and var distance ? distance : null;
    }
}
