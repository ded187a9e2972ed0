namespace Orrisfall.Game;

/// <summary>Draws the particles on its object at a fixed step above the start of the panel that they are in.</summary>
public sealed class UIRenderQueue : Component
{
    public int depth;
    public bool useForEnable;
    public bool useForUpdate;

    private ParticleEmitter? mPs;
    private Panel? mPanel;

    public void SetRenderQueue()
    {
        if (mPs is not null && mPanel is not null)
            mPs.Order = mPanel.BaseOrder + depth;
    }

    protected override void OnCreate() => Find();

    protected override void OnFirstFrame() => SetRenderQueue();

    protected override void OnEnable()
    {
        if (!useForEnable)
            return;
        Find();
        SetRenderQueue();
    }

    protected override void OnUpdate()
    {
        if (useForUpdate)
            SetRenderQueue();
    }

    private void Find() => (mPs, mPanel) = (Get<ParticleEmitter>(), Object.GetInParents<Panel>());
}
