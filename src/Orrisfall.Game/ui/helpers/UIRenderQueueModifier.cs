namespace Orrisfall.Game;

/// <summary>A model stage that can be told to take in new models at once, rather than at the end of the frame.</summary>
public sealed class UIRenderQueueModifier : ModelStage
{
    public void RebuildRenderers() => OrderRenderers();
}
