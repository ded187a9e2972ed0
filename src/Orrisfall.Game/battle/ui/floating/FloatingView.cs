namespace Orrisfall.Game;

/// <summary>A part of the battle's interface that is placed over a point of the 3D scene.</summary>
public abstract class FloatingView : View, IFollowsWorld
{
    /// <summary>After the cameras have moved, so that it never trails them by a frame.</summary>
    protected override int UpdateOrder => Reflow.UpdateOrder - 1;

    protected void PlaceOver(Vector3 worldPosition, Vector2 shift)
    {
        if (CameraWork.Top is not { } rig || UIMainRoot.Instance is not { } root)
            return;
        Object.Position = GlobalUtils.WorldPositionToUI(worldPosition, rig.LowerCamera, root.UICamera);
        Object.LocalPosition += shift.WithZ();
    }
}
