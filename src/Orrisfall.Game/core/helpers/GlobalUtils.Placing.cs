namespace Orrisfall.Game;

public static partial class GlobalUtils
{
    /// <summary>A place far outside every view, where a part waits unseen while its pictures load.</summary>
    public static readonly Vector3 AndromedaPos = new(100000, 100000, 0);

    /// <summary>Puts an object under a parent, at its origin, unturned and unscaled. Widgets find their new panel.</summary>
    public static void SetParent(SceneObject go, SceneObject? parent)
    {
        go.SetParent(parent);
        go.ResetLocalTransform();
    }

    /// <summary>The same as <see cref="SetParent"/>, for an interface object: its widgets find their new panel.</summary>
    public static void SetParentUI(SceneObject go, SceneObject? parent) => SetParent(go, parent);

    /// <summary>Puts an object at its parent's origin, unturned and unscaled, under the same parent.</summary>
    public static void InitSceneObject(SceneObject go) => go.ResetLocalTransform();

    public static void ActiveMesh(IEnumerable<Renderer> rendererlist, bool value)
    {
        foreach (var renderer in rendererlist)
            renderer.Enabled = value;
    }

    /// <summary>The world position at which an interface object covers a point of the 3D view.</summary>
    public static Vector3 WorldPositionToUI(Vector3 worldPosition, Camera worldCamera, Camera uiCamera) =>
        uiCamera.ScreenToWorldPoint(worldCamera.WorldToScreenPoint(worldPosition)) with
        {
            Z = 0,
        };

    /// <summary>The interface's world position under the pointer, shifted by a share of the view.</summary>
    public static Vector3 Position0ToCamera(Vector2 viewportOffset) =>
        UIMainRoot.Instance?.UICamera is { } camera
            ? camera.ViewportToWorldPoint(
                camera.ScreenToViewportPoint(InputManager.Instance.Position()) + new Vector3(viewportOffset, 0)
            )
            : default;

    public static Vector3 AveragePosition(IEnumerable<Vector3> positions) =>
        positions.ToList() is { Count: > 0 } all ? all.Aggregate(Vector3.Add) / all.Count : default;

    /// <summary>The centre of the box around the positions.</summary>
    public static Vector3 CenterPosition(IEnumerable<Vector3> positions) =>
        positions.ToList() is { Count: > 0 } all
            ? (all.Aggregate(Vector3.Min) + all.Aggregate(Vector3.Max)) / 2
            : default;

    /// <summary>Interface units per screen pixel; 0 while there is no interface.</summary>
    public static float GetFirstUIRootScale() => UIMainRoot.Instance == null ? 0 : 1 / Display.Scale;
}
