namespace Orrisfall.Game;

/// <summary>Turns its object to the main camera.</summary>
public sealed class BillboardScript : Component
{
    private Camera? viewer;

    protected override void OnUpdate()
    {
        if (viewer is not { IsActiveAndEnabled: true })
            viewer = Camera.Main;
        if (viewer != null)
            Object.LookAt(viewer.Object.Position);
    }
}
