namespace Orrisfall.Game;

/// <summary>Makes the castle on the home tappable: the camera comes close, and a button over the gate leads inside.</summary>
public sealed class Castle : Component
{
    private WorldFloatingIcon? worldIcon;
    private bool isClickCastle;

    /// <summary>Runs for each visit to the home, since the castle is pooled.</summary>
    public void Begin(SceneObject floatingLayer)
    {
        InitInteraction();
        SetPassInsideCastle(floatingLayer);
    }

    public void Release()
    {
        UpdateObserver.Set(Object, null);
        InstanceManager.Instance.Return(worldIcon?.Object);
        (worldIcon, isClickCastle) = (null, false);
    }

    private void InitInteraction()
    {
        var collider = Object.GetOrAdd<CapsuleCollider>();
        (collider.Height, collider.Radius) = (3, 5);
        UpdateObserver.Set(Object, WatchPointer);
    }

    private void SetPassInsideCastle(SceneObject floatingLayer)
    {
        worldIcon = InstanceManager.Instance.GetFromResources(WorldFloatingIcon.Path)?.Get<WorldFloatingIcon>();
        if (worldIcon == null)
            return;
        worldIcon.Object.SetLayerRecursively(floatingLayer.Layer);
        GlobalUtils.SetParent(worldIcon.Object, floatingLayer);
        worldIcon.SetCastleEntrance(Object);
    }

    private void WatchPointer()
    {
        if (InputManager.Instance.IsClicked() && Pointer.Hovered == Object)
            OnObjectPressed();
    }

    private void OnObjectPressed()
    {
        var focus = WorldCamera.FocusObject;
        if (!GD.IsAllowInput(Object) && focus != null && focus != Object)
            return;
        Select(!isClickCastle);
        if (isClickCastle)
            WorldCamera.SetFocusObject(Object, FocusType.far, FocusActionType.castle);
        else if (focus == Object)
            WorldCamera.ReleaseFocusObject();
    }

    /// <summary>
    /// The way inside stays hidden during the first-run tutorial: the castle is left only through its header, whose
    /// home button stays shut until the tutorial ends, as do the ways back of the screens behind its menus.
    /// </summary>
    private void Select(bool selected)
    {
        isClickCastle = selected;
        worldIcon?.VisibleIconBox(selected && !TutorialDataProcess.IsPending);
    }
}
