namespace Orrisfall.Game;

/// <summary>Turns its object to the home and world map's camera.</summary>
public sealed class BillboardScript : Component
{
    private Camera? viewer;

    protected override void OnFirstFrame() => viewer = WorldMapCameraProcess.Instance.MainCamera;

    protected override void OnUpdate()
    {
        if (!viewer.IsAlive())
            viewer = WorldMapCameraProcess.Instance.MainCamera;
        Object.LookAt(viewer.Object.Position);
    }
}
