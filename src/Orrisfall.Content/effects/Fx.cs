namespace Orrisfall.Content;

/// <summary>
/// One layer of an effect: a stock motion, adjusted by chained calls. In its lengths a figure stands two tall;
/// times are seconds.
/// </summary>
public sealed class Fx
{
    /// <summary>How long a burst's emitter runs. It counts towards the time that the pool keeps an effect out.</summary>
    private const float Instant = 0.05f;
    private const float BodyDepth = 1;

    private Fx(SoftShape picture, Color colour, ParticleSettings settings)
    {
        settings.Picture = picture;
        settings.Colors = [colour];
        Settings = settings;
    }

    public ParticleSettings Settings { get; }
    public Vector3 Position { get; private set; }

    /// <summary>One picture that springs up and fades.</summary>
    public static Fx Pop(SoftShape picture, Color colour, float size, float life = 0.3f) =>
        new(picture, colour, Once(1, size, life, [0.3f, 0.9f, 1, 1.08f]));

    /// <summary>A ring that spreads along the ground.</summary>
    public static Fx Shock(Color colour, float size, float life = 0.45f) =>
        Pop(SoftShape.Ring, colour, size, life).Facing(Engine.Facing.Ground).Grow(0.1f, 0.6f, 0.85f, 1).Additive(0.3f);

    /// <summary>A turning magic circle on the ground.</summary>
    public static Fx Sigil(Color colour, float size, float life) =>
        Pop(SoftShape.Sigil, colour, size, life)
            .Facing(Engine.Facing.Ground)
            .Spin(70)
            .Fade(0, 1, 1, 1, 0)
            .Additive(0.3f);

    /// <summary>A column of light standing on the ground.</summary>
    public static Fx Pillar(Color colour, float width, float height, float life) =>
        Pop(SoftShape.Pillar, colour, width, life).Facing(Engine.Facing.Upright).Aspect(height / width);

    /// <summary>Pieces thrown out in all directions, slowing as they go, about as far as the reach.</summary>
    public static Fx Spray(SoftShape picture, Color colour, int count, float size, float reach, float life = 0.5f) =>
        new Fx(picture, colour, Once(count, (size * 0.6f, size), (life * 0.6f, life), [1, 1, 0.3f])).With(settings =>
        {
            settings.Drag = 3 / life;
            settings.Speed = (reach * settings.Drag * 0.5f, reach * settings.Drag);
            settings.Additive = 0.25f;
        });

    /// <summary>Streaks that fly out from a blow.</summary>
    public static Fx Sparks(Color colour, int count, float reach, float life = 0.35f) =>
        Spray(SoftShape.Streak, colour, count, 0.16f, reach, life)
            .Facing(Engine.Facing.Velocity)
            .Aspect(2.5f)
            .With(settings => settings.Stretch = 0.06f);

    /// <summary>Puffs that roll out along the ground.</summary>
    public static Fx Dust(Color colour, int count, float size, float reach, float life = 0.7f) =>
        Spray(SoftShape.Smoke, colour, count, size, reach, life)
            .Shape(EmitterShape.Circle)
            .Grow(0.5f, 1, 1.1f)
            .Tumble(60)
            .Gravity(-1.5f)
            .At(size * 0.3f)
            .Additive(0);

    /// <summary>A stream of pieces that float up from a disc.</summary>
    public static Fx Rise(
        SoftShape picture,
        Color colour,
        float perSecond,
        float size,
        float radius = 0.7f,
        float speed = 2
    ) =>
        new(
            picture,
            colour,
            new()
            {
                Duration = 0.5f,
                Rate = perSecond,
                Shape = EmitterShape.Cone,
                Radius = (radius * 0.5f, radius),
                Speed = (speed * 0.6f, speed),
                Life = (0.6f, 0.9f),
                Size = (size * 0.6f, size),
                SizeOverLife = [0.4f, 1, 1, 0.5f],
                AlphaOverLife = [0.5f, 1, 1, 0],
                Additive = 0.25f,
            }
        );

    /// <summary>Streaks drawn in from all sides, as power gathers.</summary>
    public static Fx Gather(Color colour, float radius, float seconds)
    {
        const float flight = 0.35f;
        return Rise(SoftShape.Streak, colour, 60, 0.14f)
            .Shape(EmitterShape.Sphere)
            .Facing(Engine.Facing.Velocity)
            .Aspect(4)
            .For(seconds)
            .Life(flight)
            .With(settings => (settings.Radius, settings.Speed) = (radius, -radius / flight));
    }

    /// <summary>A few pieces that circle for as long as the effect is shown.</summary>
    public static Fx Orbit(SoftShape picture, Color colour, float size, float radius) =>
        Rise(picture, colour, 4, size)
            .Shape(EmitterShape.Circle)
            .Life(1.1f)
            .Loop()
            .With(settings => (settings.Radius, settings.Speed, settings.Orbit) = (radius, 0, 260));

    /// <summary>One picture that stays, pulsing gently, for as long as the effect is shown.</summary>
    public static Fx Hold(SoftShape picture, Color colour, float size, float period = 1.2f) =>
        // Each copy fades in as the one before fades out.
        Pop(picture, colour, size, period * 2).For(period).Grow(1).Fade(0, 1, 1, 1, 0).Loop();

    /// <summary>Pieces left behind by a moving effect.</summary>
    public static Fx Trail(SoftShape picture, Color colour, float perSecond, float size, float life = 0.3f) =>
        Rise(picture, colour, perSecond, size, 0.1f, 0.4f)
            .Shape(EmitterShape.Sphere)
            .Life(life)
            .Grow(1, 0.2f)
            .Fade(1, 0.8f, 0)
            .Loop()
            .With(settings => (settings.WorldSpace, settings.Prewarm) = (true, false));

    public Fx With(Action<ParticleSettings> change)
    {
        change(Settings);
        return this;
    }

    public Fx At(float height, float x = 0, float z = 0)
    {
        Position = new Vector3(x, height, z);
        return this;
    }

    /// <summary>Shows in front of the figure that it is placed in, unless it lies on the ground.</summary>
    public Fx InFront() => With(settings => settings.Nearer = settings.Facing == Engine.Facing.Ground ? 0 : BodyDepth);

    public Fx After(float seconds) => With(settings => settings.Delay = seconds);

    /// <summary>How long it goes on emitting.</summary>
    public Fx For(float seconds) => With(settings => settings.Duration = seconds);

    public Fx Loop() => With(settings => (settings.Loop, settings.Prewarm) = (true, true));

    public Fx Life(float seconds) => With(settings => settings.Life = seconds);

    /// <summary>Gives some of the pieces a second colour.</summary>
    public Fx Or(Color colour) => With(settings => settings.Colors = [.. settings.Colors, colour]);

    public Fx Shape(EmitterShape shape) => With(settings => settings.Shape = shape);

    public Fx Facing(Facing facing) => With(settings => settings.Facing = facing);

    public Fx Aspect(float heightOverWidth) => With(settings => settings.Aspect = heightOverWidth);

    public Fx Turn(float degrees) => With(settings => settings.Rotation = degrees);

    public Fx Spin(float degreesPerSecond) => With(settings => settings.Spin = degreesPerSecond);

    public Fx Tumble(float degreesPerSecond = 300) =>
        With(settings => (settings.Rotation, settings.Spin) = ((0, 360), (-degreesPerSecond, degreesPerSecond)));

    /// <summary>Winds the pieces around the upright axis.</summary>
    public Fx Swirl(float degreesPerSecond) => With(settings => settings.Orbit = degreesPerSecond);

    public Fx Gravity(float acceleration) => With(settings => settings.Gravity = acceleration);

    public Fx Grow(params float[] sizeOverLife) => With(settings => settings.SizeOverLife = sizeOverLife);

    public Fx Fade(params float[] alphaOverLife) => With(settings => settings.AlphaOverLife = alphaOverLife);

    /// <summary>From 0, paint, to 1, added light.</summary>
    public Fx Additive(float share) => With(settings => settings.Additive = share);

    private static ParticleSettings Once(int count, Between size, Between life, float[] sizeOverLife) =>
        new()
        {
            Duration = Instant,
            Bursts = [new Burst(0, count)],
            Size = size,
            Life = life,
            SizeOverLife = sizeOverLife,
            Additive = 0.35f,
        };
}
