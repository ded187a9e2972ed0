namespace Orrisfall.Widgets;

public enum TweenRepeat
{
    Once,
    Loop,
    PingPong,
}

public enum Easing
{
    Linear,
    In,
    Out,
    InOut,

    /// <summary>Goes a little too far and comes back.</summary>
    Overshoot,
}

/// <summary>Animates one property of its object between two values. It plays from when it is first shown.</summary>
public abstract class Tween : Component
{
    private float waited;
    private int direction = 1;

    public float Duration { get; set; } = 0.3f;
    public float Delay { get; set; }
    public Easing Easing { get; set; }

    /// <summary>Shapes the motion in place of <see cref="Easing"/>.</summary>
    public Curve? Curve { get; set; }
    public TweenRepeat Repeat { get; set; }
    public bool IgnoresTimeScale { get; set; } = true;

    /// <summary>Starts over each time its object is shown.</summary>
    public bool ReplaysOnEnable { get; set; }

    /// <summary>Clear it to pause, or in a layout to wait for <see cref="PlayForward"/>.</summary>
    public bool IsPlaying { get; set; } = true;

    /// <summary>From 0 at the start to 1 at the end, before easing.</summary>
    public float Progress { get; private set; }

    /// <summary>Runs when a tween that plays once reaches the end that it was heading for.</summary>
    public Action? Finished { get; set; }

    public void PlayForward() => Play(1);

    public void PlayReverse() => Play(-1);

    /// <summary>Goes back to the start, without changing whether it plays.</summary>
    public void ResetToBeginning()
    {
        (waited, direction) = (0, 1);
        Sample(0);
    }

    public void Replay()
    {
        ResetToBeginning();
        PlayForward();
    }

    /// <summary>Jumps to the end, if it is on its way there.</summary>
    public void Finish()
    {
        if (!IsPlaying || Repeat != TweenRepeat.Once)
            return;
        IsPlaying = false;
        Sample(direction > 0 ? 1 : 0);
        Finished?.Invoke();
    }

    public void Sample(float progress)
    {
        Progress = MathX.Clamp01(progress);
        Apply(Curve?.Evaluate(Progress) ?? Eased(Progress));
    }

    protected abstract void Apply(float amount);

    protected override void OnEnable()
    {
        if (ReplaysOnEnable)
            Replay();
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying)
            return;
        var seconds = IgnoresTimeScale ? Time.UnscaledDelta : Time.Delta;
        if ((waited += seconds) < Delay)
            return;
        var next = Progress + direction * (Duration > 0 ? seconds / Duration : 1);
        if (direction > 0 ? next < 1 : next > 0)
            Sample(next);
        else if (Repeat == TweenRepeat.Once)
            Finish();
        else if (Repeat == TweenRepeat.Loop)
            Sample(MathX.Repeat(next, 1));
        else
        {
            direction = -direction;
            Sample(MathX.PingPong(next, 1));
        }
    }

    private void Play(int towards)
    {
        if (!IsPlaying)
            waited = 0;
        (direction, IsPlaying, Enabled) = (towards, true, true);
    }

    private float Eased(float t) =>
        Easing switch
        {
            Easing.In => t * t,
            Easing.Out => 1 - (1 - t) * (1 - t) * (1 - t),
            Easing.InOut => MathX.SmoothStep(t),
            Easing.Overshoot => 1 + (t - 1) * (t - 1) * (2.7f * (t - 1) + 1.7f),
            _ => t,
        };
}

/// <summary>A tween between two values of one type.</summary>
public abstract class Tween<T>(T initial) : Tween
{
    public T From { get; set; } = initial;
    public T To { get; set; } = initial;
}
