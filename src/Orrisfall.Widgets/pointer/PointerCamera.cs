namespace Orrisfall.Widgets;

/// <summary>Lets what its camera shows be touched: first its widgets, then its colliders.</summary>
public sealed class PointerCamera : Component
{
    /// <summary>The layers that take touches through this camera.</summary>
    public int EventMask = Layers.AllMask;

    internal SceneObject? ObjectAt(Camera camera, Vector2 screen)
    {
        if (!camera.PixelRect.Contains(screen))
            return null;
        var mask = camera.LayerMask & EventMask & Pointer.EventMask;
        var world = camera.ScreenToWorldPoint(new(screen, 0)).XY();
        if (camera.Orthographic)
            foreach (var panel in Panel.FrontToBack)
                if (Layers.Includes(mask, panel.Object.Layer) && panel.WidgetAt(world) is { } widget)
                    return widget.Object;
        return Picking.Raycast(camera.ScreenPointToRay(screen), camera.Far - camera.Near, mask)?.Object;
    }
}
