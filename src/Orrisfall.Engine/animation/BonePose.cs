namespace Orrisfall.Engine;

/// <summary>Blends what the playing clips ask of one bone. Weight that no clip claims goes to its rest pose.</summary>
internal sealed class BonePose(SceneObject bone)
{
    private readonly Vector3 restPosition = bone.LocalPosition;
    private readonly Quaternion restRotation = bone.LocalRotation;
    private readonly Vector3 restScale = bone.LocalScale;
    private Channel position;
    private Channel rotation;
    private Channel scale;

    public SceneObject Bone => bone;

    public void Add(Track track, bool relative, float time, float weight)
    {
        if (track.Position.Length > 0)
            position.Add(
                (track.Sample(track.Position, time) + (relative ? restPosition : default)).AsVector4(),
                weight
            );
        if (track.Scale.Length > 0)
            scale.Add((track.Sample(track.Scale, time) * (relative ? restScale : Vector3.One)).AsVector4(), weight);
        if (track.Rotation.Length + track.Turns.Length > 0)
        {
            var turn = track.SampleTurn(time);
            rotation.Add(AlignedWithSum(relative ? restRotation * turn : turn), weight);
        }
    }

    public void Apply()
    {
        if (bone.IsDestroyed)
            return;
        if (position.Take(restPosition.AsVector4(), out var value))
            bone.LocalPosition = value.AsVector3();
        if (rotation.Take(AlignedWithSum(restRotation), out value))
            bone.LocalRotation = Quaternion.Normalize(value.AsQuaternion());
        if (scale.Take(restScale.AsVector4(), out value))
            bone.LocalScale = value.AsVector3();
    }

    // A quaternion and its negative are the same turn, but would cancel out in a sum.
    private Vector4 AlignedWithSum(Quaternion turn) =>
        Vector4.Dot(rotation.Sum, turn.AsVector4()) < 0 ? -turn.AsVector4() : turn.AsVector4();

    private struct Channel
    {
        public Vector4 Sum;
        float weight;
        bool wasDriven;

        public void Add(Vector4 value, float share)
        {
            Sum += value * share;
            weight += share;
        }

        /// <summary>False once no clip drives the channel and it is back at rest, so that code may move the bone.</summary>
        public bool Take(Vector4 rest, out Vector4 value)
        {
            value = Sum + rest * (1 - weight);
            var write = weight > 0 || wasDriven;
            (wasDriven, Sum, weight) = (weight > 0, default, 0);
            return write;
        }
    }
}
