namespace Orrisfall.Engine;

/// <summary>Changes something over a time on the scaled clock, then follows its link if it has one.</summary>
public abstract class TweenBehaviour : StateBehaviour
{
    private float elapsed;

    public float Duration { get; init; } = 1;
    public string? NextState { get; init; }

    /// <param name="factor">Eases from 0 to 1.</param>
    protected abstract void OnTween(float factor);

    protected internal override void OnBegin()
    {
        elapsed = 0;
        OnTween(0);
    }

    protected internal override void OnUpdate()
    {
        elapsed += Time.Delta;
        var progress = elapsed < Duration ? elapsed / Duration : 1;
        OnTween(progress * progress * (3 - 2 * progress));
        if (progress == 1)
            Transition(NextState);
    }
}
