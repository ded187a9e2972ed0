namespace Orrisfall.Engine;

/// <summary>Where particles are born, and which way they set off.</summary>
public enum EmitterShape
{
    /// <summary>Within the radius, outwards.</summary>
    Sphere,

    /// <summary>The upper half of the sphere.</summary>
    Dome,

    /// <summary>On a level disc, upwards within the spread angle.</summary>
    Cone,

    /// <summary>On a level disc, outwards along the ground.</summary>
    Circle,

    /// <summary>On an upright disc in x and y, outwards: the shape for interface effects.</summary>
    Wheel,

    /// <summary>Within the box, upwards within the spread angle.</summary>
    Box,
}

/// <summary>Which way a flat picture is turned.</summary>
public enum Facing
{
    Camera,

    /// <summary>Lying in its object's x and z: circles and shock waves on the ground.</summary>
    Ground,

    /// <summary>Standing on its lower edge along its object's y, turned to the camera: pillars of light.</summary>
    Upright,

    /// <summary>With its top pointing the way it flies: sparks, rain, arrows.</summary>
    Velocity,
}

/// <summary>A number of particles born together, at a time in seconds into each round.</summary>
public struct Burst(float time, int count)
{
    public float Time = time;
    public int Count = count;
}

/// <summary>What a <see cref="ParticleEmitter"/> emits. Lengths are in its object's units, times in seconds.</summary>
public sealed class ParticleSettings
{
    /// <summary>How long one round of emitting lasts.</summary>
    public float Duration = 1;
    public bool Loop;

    /// <summary>Starts a loop as if it had been running for a while.</summary>
    public bool Prewarm;
    public float Delay;

    /// <summary>Particles a second.</summary>
    public float Rate;
    public Burst[] Bursts = [];
    public int MaxParticles = 256;

    public EmitterShape Shape;

    /// <summary>How far from the centre they are born: (0, r) fills the shape, r alone gives its rim.</summary>
    public Between Radius;

    /// <summary>The half angle of a cone or box, in degrees.</summary>
    public float Spread;
    public Vector3 BoxSize = Vector3.One;

    /// <summary>Leaves particles behind when the emitter moves, as a trail.</summary>
    public bool WorldSpace;

    public Between Life = 1;

    /// <summary>A negative speed gathers them inwards.</summary>
    public Between Speed;

    /// <summary>A steady velocity on top of their own: rising sparkles, wind.</summary>
    public Vector3 Drift;

    /// <summary>Downward acceleration; negative lifts.</summary>
    public float Gravity;

    /// <summary>How fast they slow down: at 5 they have all but stopped in half a second.</summary>
    public float Drag;

    /// <summary>Degrees a second around the emitter's y axis.</summary>
    public float Orbit;

    /// <summary>The speed of their aimless wandering.</summary>
    public float Flutter;

    /// <summary>Their width.</summary>
    public Between Size = 1;

    /// <summary>Their height over their width.</summary>
    public float Aspect = 1;

    /// <summary>With <see cref="Facing.Velocity"/>, lengthens each by the way it travels in this many seconds.</summary>
    public float Stretch;

    /// <summary>Factors on the size, spread evenly from birth to death.</summary>
    public float[] SizeOverLife = [];

    /// <summary>In degrees, and degrees a second.</summary>
    public Between Rotation;
    public Between Spin;
    public Facing Facing;

    /// <summary>Draws them as if this much nearer the camera, so that a hit shows in front of the body it strikes.</summary>
    public float Nearer;

    /// <summary>Each particle takes one of these at random; none means white.</summary>
    public Color[] Colors = [];

    /// <summary>Factors on the colour, spread evenly from birth to death.</summary>
    public Color[] ColorOverLife = [];

    /// <summary>Factors on the alpha, spread evenly from birth to death.</summary>
    public float[] AlphaOverLife = [1, 1, 0];

    public SoftShape Picture;

    /// <summary>Drawn instead of the built-in picture.</summary>
    public Texture? Texture;

    /// <summary>From 0, paint, to 1, pure added light. In between, a glow keeps its colour against a bright day.</summary>
    public float Additive = 0.6f;
}
