/*
 * Finds where a ray enters a box aligned to its local axes, by narrowing the stretch of ray that
 * lies between each axis's two faces.
 */
namespace Orrisfall.Engine;

public sealed class BoxCollider : Collider
{
    public Vector3 Center;
    public Vector3 Size = Vector3.One;

    protected override (Vector3 Min, Vector3 Max) LocalBounds => (Center - Size / 2, Center + Size / 2);

    protected override float? Intersect(Vector3 origin, Vector3 direction)
    {
        var (enter, leave) = (float.NegativeInfinity, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            var (offset, half) = (Center[axis] - origin[axis], Size[axis] / 2);
            if (direction[axis] == 0)
            {
                // Parallel to these faces, the ray stays outside them for good or is not limited
                // by them.
                if (MathF.Abs(offset) > half)
                    return null;
                continue;
            }
            var (first, second) = ((offset - half) / direction[axis], (offset + half) / direction[axis]);
            enter = MathF.Max(enter, MathF.Min(first, second));
            leave = MathF.Min(leave, MathF.Max(first, second));
        }
        // A ray that starts inside has a negative entry and counts as a miss.
        return enter >= 0 && enter <= leave ? enter : null;
    }
}
