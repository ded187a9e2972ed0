namespace Orrisfall.Engine;

/// <summary>
/// Blends what the playing clips ask of one bone, layer by layer from the highest: each layer takes its weight of what
/// the layers above it left. Weight that no clip claims goes to its rest pose.
/// </summary>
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
            rotation.Add(Aligned(relative ? restRotation * turn : turn, rotation.Sum), weight);
        }
    }

    /// <summary>Sets what the clips added since the last layer aside, beneath what the layers above it took.</summary>
    public void EndLayer()
    {
        position.EndLayer(false);
        rotation.EndLayer(true);
        scale.EndLayer(false);
    }

    public void Apply()
    {
        if (bone.IsDestroyed)
            return;
        if (position.Take(restPosition.AsVector4(), false, out var value))
            bone.LocalPosition = value.AsVector3();
        if (rotation.Take(Aligned(restRotation, rotation.Blended), true, out value))
            bone.LocalRotation = Quaternion.Normalize(value.AsQuaternion());
        if (scale.Take(restScale.AsVector4(), false, out value))
            bone.LocalScale = value.AsVector3();
    }

    // A quaternion and its negative are the same turn, but would cancel out in a sum.
    private static Vector4 Aligned(Quaternion turn, Vector4 sum) =>
        Vector4.Dot(sum, turn.AsVector4()) < 0 ? -turn.AsVector4() : turn.AsVector4();

    private struct Channel
    {
        /// <summary>Of the layer being added.</summary>
        public Vector4 Sum;
        float weight;

        /// <summary>Of the layers above it, and the share of the pose that they took.</summary>
        Vector4 above;
        float taken;
        bool wasDriven;

        public readonly Vector4 Blended => above + Sum * (1 - taken);

        public void Add(Vector4 value, float share)
        {
            Sum += value * share;
            weight += share;
        }

        public void EndLayer(bool isTurn)
        {
            if (weight == 0)
                return;
            if (isTurn && Vector4.Dot(above, Sum) < 0)
                Sum = -Sum;
            var left = 1 - taken;
            above += Sum * left;
            taken += weight * left;
            (Sum, weight) = (default, 0);
        }

        /// <summary>False once no clip drives the channel and it is back at rest, so that code may move the bone.</summary>
        public bool Take(Vector4 rest, bool isTurn, out Vector4 value)
        {
            EndLayer(isTurn);
            value = above + rest * (1 - taken);
            var write = taken > 0 || wasDriven;
            (wasDriven, above, taken) = (taken > 0, default, 0);
            return write;
        }
    }
}
