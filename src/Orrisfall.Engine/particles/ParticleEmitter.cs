namespace Orrisfall.Engine;

/// <summary>
/// Emits, moves and draws particles. An effect is an object with one or more of these on it and under it; playing,
/// stopping and stepping reach those under it too.
/// </summary>
public sealed partial class ParticleEmitter : Renderer
{
    // Longer steps are split, so that a hitch or a jump ahead looks the same as smooth running.
    private const float LongestStep = 1 / 20f;

    // Apart from the game's generator, so that showing an effect never changes what the game draws next.
    private static readonly Random Dice = new(1);

    public ParticleSettings Settings = new();

    /// <summary>Starts afresh whenever it is enabled, as an effect does when it leaves its pool.</summary>
    public bool PlayOnEnable = true;

    /// <summary>Keeps running at time scale 0.</summary>
    public bool IgnoreTimeScale;

    /// <summary>Multiplies the time that moves it, so that 0 holds every particle where it is.</summary>
    public float SimulationSpeed = 1;

    /// <summary>Multiplies the colour of every particle, so that one effect serves in many colours.</summary>
    public Color Tint = Color.White;

    /// <summary>
    /// Draws each particle as this mesh instead of a flat picture: at its size in the mesh's own units, turned with the
    /// emitter and by its rotation about the emitter's up axis, unshaded in its colour.
    /// </summary>
    public Mesh? Mesh;

    private Particle[] particles = [];
    private float clock;
    private float owed;
    private bool emitting;
    private bool justStarted;
    private bool steppedByOwner;
    private Vector3 lastOrigin;

    public int Count { get; private set; }

    /// <summary>Whether it has particles, or more to come.</summary>
    public bool IsPlaying => emitting || Count > 0;

    /// <summary>The longest that one round can show anything: its delay, its duration and the longest life.</summary>
    public float Length => Settings.Delay + Settings.Duration + Settings.Life.Max;

    /// <summary>Starts from the beginning.</summary>
    public void Play(bool withChildren = true) => Each(withChildren, 0, static (emitter, _) => emitter.Restart());

    /// <summary>Emits no more; the live particles run their course.</summary>
    public void Stop(bool withChildren = true) =>
        Each(withChildren, 0, static (emitter, _) => emitter.emitting = false);

    /// <summary>Removes the live particles.</summary>
    public void Clear(bool withChildren = true) => Each(withChildren, 0, static (emitter, _) => emitter.Count = 0);

    /// <summary>Moves on by a given time. From then until it is played again, the frame clock no longer moves it.</summary>
    public void Simulate(float seconds, bool withChildren = true) =>
        Each(
            withChildren,
            seconds,
            static (emitter, seconds) =>
            {
                emitter.steppedByOwner = true;
                emitter.Advance(seconds);
            }
        );

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
            Restart();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        (emitting, Count) = (false, 0);
    }

    // Late, so that particles are born where the frame has put their emitter.
    protected override void OnLateUpdate()
    {
        if (!steppedByOwner)
            Advance((IgnoreTimeScale ? Time.UnscaledDelta : Time.Delta) * SimulationSpeed);
    }

    private void Each(bool withChildren, float argument, Action<ParticleEmitter, float> action)
    {
        if (withChildren)
            Visit(Object);
        else
            action(this, argument);

        void Visit(SceneObject node)
        {
            for (var i = 0; i < node.Components.Count; i++)
                if (node.Components[i] is ParticleEmitter emitter)
                    action(emitter, argument);
            for (var i = 0; i < node.Children.Count; i++)
                Visit(node.Children[i]);
        }
    }

    private void Restart() =>
        (Count, clock, owed, emitting, justStarted, steppedByOwner) = (0, 0, 0, true, true, false);

    private void Advance(float seconds)
    {
        if (!IsPlaying || seconds <= 0)
            return;
        if (justStarted)
        {
            justStarted = false;
            lastOrigin = Object.Position;
            if (Settings is { Loop: true, Prewarm: true })
                seconds += Settings.Delay + Settings.Life.Max;
        }
        var steps = (int)MathF.Ceiling(seconds / LongestStep);
        for (var i = 0; i < steps && IsPlaying; i++)
        {
            Move(seconds / steps);
            if (emitting)
                Emit(seconds / steps);
        }
    }

    private void Move(float seconds)
    {
        var settings = Settings;
        var scale = settings.WorldSpace ? Scale : 1;
        var pivot = settings.WorldSpace ? Object.Position : Vector3.Zero;
        var fall = Vector3.UnitY * (settings.Gravity * scale * seconds);
        var keep = MathF.Exp(-settings.Drag * seconds);
        var orbit = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(settings.Orbit * seconds));
        var alive = 0;
        foreach (ref var particle in particles.AsSpan(0, Count))
        {
            if ((particle.Age += seconds) >= particle.Life)
                continue;
            particle.Velocity = particle.Velocity * keep - fall;
            particle.Position += (particle.Velocity + (settings.Drift + Wandering(particle)) * scale) * seconds;
            particle.Rotation += particle.Spin * seconds;
            if (settings.Orbit != 0)
            {
                particle.Position = pivot + Vector3.Transform(particle.Position - pivot, orbit);
                particle.Velocity = Vector3.Transform(particle.Velocity, orbit);
            }
            particles[alive++] = particle;
        }
        Count = alive;
    }

    private Vector3 Wandering(in Particle particle) =>
        Settings.Flutter == 0
            ? default
            : Vector3.Sin(new Vector3(3.1f, 2.3f, 2.7f) * particle.Age + new Vector3(1, 2, 3) * particle.Phase)
                * Settings.Flutter;

    private float Scale => Object.LocalToWorld.X.Length();
}
