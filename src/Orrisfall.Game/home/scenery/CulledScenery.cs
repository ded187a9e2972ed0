namespace Orrisfall.Game;

/// <summary>One model of the scenery that the home camera hides when it is in the way.</summary>
public abstract class CulledScenery : Component, ICameraCulled
{
    private Renderer? modelRenderer;

    public void SetCameraCulling(bool visible) => modelRenderer?.Enabled = visible;

    protected override void OnCreate()
    {
        Object.Tag = ICameraCulled.Tag;
        modelRenderer = Get<Renderer>();
    }

    /// <summary>It may have gone back to the pool while it was hidden.</summary>
    protected override void OnEnable() => SetCameraCulling(true);
}

public sealed class Town : CulledScenery;

public sealed class Tree : CulledScenery;
