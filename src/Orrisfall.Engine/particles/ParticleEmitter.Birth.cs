/*
 * Decides how many particles are due in a time step and gives each its starting state. Emit turns
 * the step into a window of emitting time, works out what the rate and the bursts owe for it, and
 * calls Spawn for each birth. Spawn takes a place and direction from DrawStart, moves them into
 * world space if asked, and appends to the particle array. Clock, owed and lastOrigin carry over
 * from step to step.
 */
namespace Orrisfall.Engine;

public sealed partial class ParticleEmitter
{
    private void Emit(float seconds)
    {
        var settings = Settings;
        // The clock includes the delay, the window does not: with a delay of 1, a clock of 0.9 and
        // a step of 0.2, it runs from 0 to 0.1.
        var from = MathF.Max(0, clock - settings.Delay);
        var to = (clock += seconds) - settings.Delay;
        if (to <= 0)
            return;

        // The fraction is carried over: a rate of 30 in steps of 0.05 owes 1.5, so one particle is
        // born, then two.
        owed += settings.Rate * ((settings.Loop ? to : MathF.Min(to, settings.Duration)) - from);
        var due = (int)owed;
        owed -= due;
        for (var i = 0; i < due; i++)
            Spawn(behind: (float)i / due);
        foreach (var burst in settings.Bursts)
            for (var i = burst.Count * (TimesFired(burst, to) - TimesFired(burst, from)); i > 0; i--)
                Spawn(behind: 0);

        // Only after the births, since Spawn measures the emitter's last move from it.
        lastOrigin = Object.Position;
        emitting = settings.Loop || to <= settings.Duration;
        // An endless loop must not wear out the clock's precision.
        if (settings.Loop && to > 2 * settings.Duration)
            clock -= settings.Duration;
    }

    /// <summary>
    /// Counts firings strictly before a moment, so one that falls on the window's end is left to
    /// the next step. Looping every 2 seconds with a burst at 0.5, it gives 0 at 0.5, 1 at 2.5 and
    /// 2 at 2.6.
    /// </summary>
    private int TimesFired(Burst burst, float before) =>
        before <= burst.Time ? 0
        : Settings is { Loop: true, Duration: > 0 } ? (int)MathF.Ceiling((before - burst.Time) / Settings.Duration)
        : 1;

    /// <param name="behind">How far back along the emitter's last move it is born, so that a fast trail has no gaps.</param>
    private void Spawn(float behind)
    {
        const int FirstCapacity = 16;
        var settings = Settings;
        // When full, the new particle is dropped and the older ones stay.
        if (Count >= settings.MaxParticles)
            return;
        if (Count == particles.Length)
            Array.Resize(ref particles, Math.Max(FirstCapacity, Count * 2));

        var (position, direction) = DrawStart();
        var velocity = direction * settings.Speed.Draw(Dice);
        if (settings.WorldSpace)
        {
            var world = Object.LocalToWorld;
            // If the emitter went from x = 0 to 4 and four are due, they are set back by 0, 1, 2
            // and 3.
            position = Vector3.Transform(position, world) + (lastOrigin - world.Translation) * behind;
            velocity = Vector3.TransformNormal(velocity, world);
        }
        // Life is kept above zero because drawing divides age by it.
        particles[Count++] = new Particle
        {
            Position = position,
            Velocity = velocity,
            Life = MathF.Max(float.Epsilon, settings.Life.Draw(Dice)),
            Size = settings.Size.Draw(Dice),
            Rotation = float.DegreesToRadians(settings.Rotation.Draw(Dice)),
            Spin = float.DegreesToRadians(settings.Spin.Draw(Dice)),
            Color = settings.Colors.Length > 0 ? settings.Colors[Dice.Next(settings.Colors.Length)] : Color.White,
            Phase = Dice.NextSingle() * MathF.Tau,
        };
    }

    private (Vector3 Position, Vector3 Direction) DrawStart()
    {
        var (sin, cos) = MathF.SinCos(Dice.NextSingle() * MathF.Tau);
        var level = new Vector3(cos, 0, sin);
        // The root spreads births evenly over a disc filled from its centre: a draw of 0.25 gives
        // half the radius, which encloses a quarter of the area.
        var radius = float.Lerp(Settings.Radius.Min, Settings.Radius.Max, MathF.Sqrt(Dice.NextSingle()));
        return Settings.Shape switch
        {
            EmitterShape.Sphere => Outwards(Rising(spread: 180)),
            EmitterShape.Dome => Outwards(Rising(spread: 90)),
            EmitterShape.Circle => Outwards(level),
            EmitterShape.Wheel => Outwards(new Vector3(cos, sin, 0)),
            EmitterShape.Cone => (level * radius, Rising(Settings.Spread)),
            _ => (new Vector3(Centred(), Centred(), Centred()) * Settings.BoxSize, Rising(Settings.Spread)),
        };

        (Vector3, Vector3) Outwards(Vector3 direction) => (direction * radius, direction);

        // Drawing the height evenly, not the angle, covers the cap of the sphere evenly. It shares
        // the compass direction of level, so particles of a cone lean away from its centre.
        Vector3 Rising(float spread)
        {
            var height = float.Lerp(1, MathF.Cos(float.DegreesToRadians(spread)), Dice.NextSingle());
            return level * MathF.Sqrt(MathF.Max(0, 1 - height * height)) + Vector3.UnitY * height;
        }

        static float Centred() => Dice.NextSingle() - 0.5f;
    }
}
