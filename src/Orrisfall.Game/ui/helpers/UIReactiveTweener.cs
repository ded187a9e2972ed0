namespace Orrisfall.Game;

/// <summary>Replays the tweens on its object each time the object is shown, and can cut them short.</summary>
public sealed class UIReactiveTweener : Component
{
    public bool Replay = true;

    private Tween[] mTweener = [];

    public void FinishTween()
    {
        foreach (var tween in mTweener)
            tween.Finish();
    }

    /// <summary>Adds <see cref="FinishTween"/> to the actions that skip a presentation.</summary>
    public void SetFinishCallback(List<Action>? callbacks) => callbacks?.Add(FinishTween);

    protected override void OnCreate() => mTweener = [.. Object.Components.OfType<Tween>()];

    protected override void OnEnable()
    {
        if (!Replay)
            return;
        foreach (var tween in mTweener.Where(tween => tween.IsAlive()))
            tween.Replay();
    }
}
