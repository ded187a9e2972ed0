namespace Orrisfall.Game;

/// <summary>An action on the cameras. A special that begins meanwhile switches it off for the rest of the play.</summary>
public abstract class CameraAction : TimelineAction
{
    public bool ShouldPlayAction { get; set; } = true;

    public sealed override IEnumerator? OnBeginAction(float time)
    {
        if (ShouldPlayAction)
            Begin();
        return null;
    }

    public override void OnCleanup() => ShouldPlayAction = true;

    protected abstract void Begin();
}
