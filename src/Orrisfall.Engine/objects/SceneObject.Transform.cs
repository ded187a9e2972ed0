namespace Orrisfall.Engine;

// Space is left-handed: x right, y up, z forward. Matrices take row vectors, as System.Numerics does.
public sealed partial class SceneObject
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld;
    private bool worldIsStale = true;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkMoved();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            MarkMoved();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkMoved();
        }
    }

    /// <summary>In degrees; see <see cref="MathX.Euler(Vector3)"/>.</summary>
    public Vector3 LocalEuler
    {
        get => localRotation.ToEuler();
        set => LocalRotation = MathX.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent == null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 Euler
    {
        get => Rotation.ToEuler();
        set => Rotation = MathX.Euler(value);
    }

    /// <summary>The product of the scales down to this object; exact unless a stretched parent is turned.</summary>
    public Vector3 WorldScale
    {
        get => Parent == null ? localScale : Parent.WorldScale * localScale;
        set
        {
            var above = Parent?.WorldScale ?? Vector3.One;
            if (above.X * above.Y * above.Z != 0)
                LocalScale = value / above;
        }
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = MathX.LookRotation(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (worldIsStale)
            {
                var local = MathX.Compose(localPosition, localRotation, localScale);
                localToWorld = Parent == null ? local : local * Parent.LocalToWorld;
                worldIsStale = false;
            }
            return localToWorld;
        }
    }

    /// <summary>The identity while the object is scaled to nothing.</summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>A point where it stands gives no direction, and leaves it facing as it was.</summary>
    public void LookAt(Vector3 target)
    {
        if (target - Position is var heading && heading.LengthSquared() > 1e-10f)
            Forward = heading;
    }

    public void ResetLocalTransform()
    {
        (localPosition, localRotation) = (Vector3.Zero, Quaternion.Identity);
        LocalScale = Vector3.One;
    }

    // All below a stale object is stale too, so the walk can stop there.
    private void MarkMoved()
    {
        if (worldIsStale)
            return;
        worldIsStale = true;
        foreach (var child in children)
            child.MarkMoved();
    }
}
