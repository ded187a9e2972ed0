/*
 * Shows progress over an owner object on the world map. Set stores the owner and an offset above
 * it, ActivateUI shows the view and picks the caption, and SetValue moves the bar. RunUpdateUIPos
 * places the view once for each call, so it has to be called again when the owner or the camera
 * moves.
 */
namespace Orrisfall.Game;

/// <summary>A small progress bar with a caption, which can be placed by something on the home.</summary>
public sealed class WorldCharUI : View, IFollowsWorld
{
    private static readonly Vector3 ScreenOffset = new(-34, -100, 0);

    private SceneObject? OwnerObject;
    private Vector3 OffsetPos;
    private Slider Slider = null!;
    private Sprite bgBack = null!;
    private Label dominatingText = null!;
    private Label rebuildingText = null!;

    public void Set(SceneObject owner) => (OwnerObject, OffsetPos) = (owner, new(0.5f, 3.5f, 0));

    /// <summary>Places it once, at the end of this frame.</summary>
    public void RunUpdateUIPos()
    {
        // An inactive view is not placed, so ActivateUI has to show it before this is called.
        if (IsActiveAndEnabled)
            StartRoutine(coPlace());
    }

    public void SetValue(float elapsed, float total, bool isRebuild)
    {
        // The bar takes a fraction: 3 of 12 gives 0.25. While the view is inactive the bar keeps
        // its old value, but the background colour is still set.
        if (IsActiveAndEnabled)
            Slider.Value = elapsed / total;
        bgBack.Color = isRebuild ? new Color(0, 0, 1) : Color.White;
    }

    /// <param name="type">0 for taking ground, anything else for rebuilding.</param>
    public void ActivateUI(int type, bool value)
    {
        SetActive(value);
        // Both captions are set on each call, so exactly one is switched on.
        dominatingText.SetActive(type == 0);
        rebuildingText.SetActive(type != 0);
    }

    protected override Node Layout() =>
        Kit.Frame(
                out bgBack,
                Chrome.Rounded,
                Kit.Text(out dominatingText, "label_world_claiming", TextStyle.Overlay),
                Kit.Text(out rebuildingText, "label_world_rebuilding", TextStyle.Overlay).Hidden(),
                Kit.Gauge(out Slider, Theme.Green, 14)
            )
            .Gap(2)
            .Padding(8)
            .Width(140);

    private IEnumerator coPlace()
    {
        yield return Wait.EndOfFrame;
        // Checked after the wait, because the camera, the owner or the map may have gone by the
        // end of the frame; the view then stays where it was.
        if (Camera.Main == null || !OwnerObject.IsAlive() || !WorldMapCameraProcess.IsInstanceExists)
            yield break;
        Object.Rotation = Quaternion.Identity;
        WorldMapCameraProcess.PlaceOver(Object, OwnerObject.Position + OffsetPos, ScreenOffset);
    }
}
