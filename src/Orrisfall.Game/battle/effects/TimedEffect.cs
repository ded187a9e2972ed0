namespace Orrisfall.Game;

/// <summary>An effect that ends when its particles and clips have played out, in game time, unless it loops.</summary>
public abstract class TimedEffect : Component
{
    private const float FallbackLength = 10;

    /// <summary>Above 0, this is the length.</summary>
    public float ForcedLength = -1;
    public bool IsLoop;

    private float? length;
    private float startTime;

    protected abstract void OnExpired();

    /// <summary>Whether clips under hidden objects count towards the length.</summary>
    protected virtual bool CountsHiddenClips => true;

    protected override void OnEnable() => startTime = Time.Elapsed;

    protected override void OnUpdate()
    {
        if (!IsLoop && Time.Elapsed >= startTime + (length ??= Measure()))
            OnExpired();
    }

    private float Measure()
    {
        if (ForcedLength > 0)
            return ForcedLength;
        var particles = Object.GetAllInChildren<ParticleEmitter>().Select(emitter => (float?)emitter.Length);
        var clips = Object.GetAllInChildren<ClipPlayer>(CountsHiddenClips).Select(player => player.DefaultClip?.Length);
        return particles.Concat(clips).Max() ?? FallbackLength;
    }
}

/// <summary>Returns its effect to the pool at its end.</summary>
public sealed class EffectManagerManaged : TimedEffect
{
    /// <summary>Counts its loans, by which an owner can tell whether the effect is still its own.</summary>
    public int Loan { get; private set; }

    internal void Issue()
    {
        Loan++;
        (Enabled, IsLoop) = (true, false);
    }

    protected override void OnExpired() => EffectManager.Instance.Return(Object);
}

/// <summary>Hides its effect at its end, for effects that belong to a scene or a view and not to the pool.</summary>
public sealed class EffectDisable : TimedEffect
{
    protected override bool CountsHiddenClips => false;

    protected override void OnExpired() => SetActive(false);
}
