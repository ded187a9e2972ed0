namespace Orrisfall.Engine;

/// <summary>One live particle, in its emitter's space or the world's.</summary>
internal struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Life;
    public float Size;

    /// <summary>In radians, and radians a second.</summary>
    public float Rotation;
    public float Spin;
    public Color Color;

    /// <summary>Sets its wandering apart from the others'.</summary>
    public float Phase;
}
