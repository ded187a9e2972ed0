namespace Orrisfall.Game;

/// <summary>One model of the scenery that the home camera hides when it is in the way.</summary>
public abstract class CulledScenery : Component, ICameraCulled
{
    private Renderer? modelRenderer;

    public void SetCameraCulling(bool visible) => modelRenderer?.Enabled = visible;

    /// <summary>Takes the room of its model, for the camera's box to touch; rays pass through it.</summary>
    protected override void OnCreate()
    {
        Object.Tag = ICameraCulled.Tag;
        modelRenderer = Get<Renderer>();
        if (Get<MeshRenderer>()?.Mesh is not { } mesh || Get<BoxCollider>() != null)
            return;
        var (min, max) = mesh.Extent;
        Object.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Center = (min + max) / 2,
                Size = max - min,
            }
        );
    }

    /// <summary>It may have gone back to the pool while it was hidden.</summary>
    protected override void OnEnable() => SetCameraCulling(true);
}

public sealed class Town : CulledScenery
{
    /// <summary>What the camera's box touches.</summary>
    public BoxCollider? boxCollider => Get<BoxCollider>();
}

public sealed class Tree : CulledScenery;
