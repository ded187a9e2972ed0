namespace Orrisfall.Game;

/// <summary>Draws the particles on its object at a fixed step above the start of the panel that they are in.</summary>
public sealed class UIRenderQueue : Component
{
    public int depth;
    public bool useForEnable;
    public bool useForUpdate;

    public void SetRenderQueue()
    {
        if (Object.GetInParents<Panel>() is { } panel)
            Get<ParticleEmitter>()?.Order = panel.BaseOrder + depth;
    }

    protected override void OnFirstFrame() => SetRenderQueue();

    protected override void OnEnable()
    {
        if (useForEnable)
            SetRenderQueue();
    }

    protected override void OnUpdate()
    {
        if (useForUpdate)
            SetRenderQueue();
    }
}
