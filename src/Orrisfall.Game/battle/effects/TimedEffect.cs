namespace Orrisfall.Game;

/// <summary>An effect that ends when its particles and clips have played out, in game time, unless it loops.</summary>
public abstract class TimedEffect : Component
{
    protected const float FallbackLength = 10;

    public bool IsLoop;

    /// <summary>Worked out once, when the component first runs; none means the effect has no end of its own.</summary>
    protected float? length;
    private float startTime;

    protected abstract void OnExpired();

    protected override void OnEnable() => startTime = Time.Elapsed;

    protected override void OnUpdate()
    {
        if (!IsLoop && length is { } seconds && Time.Elapsed >= startTime + seconds)
            OnExpired();
    }

    /// <summary>The longest of the particles and default clips under the object; none without any.</summary>
    protected float? Measure(bool countsHiddenClips)
    {
        var particles = Object.GetAllInChildren<ParticleEmitter>().Select(emitter => (float?)emitter.Length);
        var clips = Object.GetAllInChildren<ClipPlayer>(countsHiddenClips).Select(player => player.DefaultClip?.Length);
        return particles.Concat(clips).Max();
    }
}

/// <summary>Returns its effect to the pool at its end.</summary>
public sealed class EffectManagerManaged : TimedEffect
{
    /// <summary>Above 0, this is the length.</summary>
    public float ForcedLength = -1;

    /// <summary>Counts its loans, by which an owner can tell whether the effect is still its own.</summary>
    public int Loan { get; private set; }

    internal void Issue()
    {
        Loan++;
        (Enabled, IsLoop) = (true, false);
    }

    /// <summary>An effect that first runs as a loop and has nothing to measure keeps no length, whatever it is lent as later.</summary>
    protected override void OnFirstFrame()
    {
        if (ForcedLength > 0)
            length = ForcedLength;
        else
            length ??= Measure(countsHiddenClips: true);
        if (!IsLoop)
            length ??= FallbackLength;
    }

    protected override void OnExpired() => EffectManager.Instance.Return(Object);
}

/// <summary>Hides its effect at its end, for effects that belong to a scene or a view and not to the pool.</summary>
public sealed class EffectDisable : TimedEffect
{
    protected override void OnFirstFrame() => length ??= Measure(countsHiddenClips: false) ?? FallbackLength;

    protected override void OnExpired() => SetActive(false);
}

/// <summary>Marks the body of an effect that meets things.</summary>
public sealed class EffectCollisionBody : Component;

/// <summary>Names the object that an effect's body belongs to.</summary>
public sealed class EffectCollisionObjectLinker : Component
{
    public SceneObject? CollisionObject;
}
