/*
 * Watches a press frame by frame and turns it into a hold after 0.3 seconds of real time over the
 * button; the touch then loses its click, and its release calls onHoldRelease.
 */
namespace Orrisfall.Game;

/// <summary>A button that can also be held. A press that has become a hold does not click.</summary>
public sealed class UIButtonExtended : Button
{
    private const float holdStartTime = 0.3f;

    public Action? onHoldPress;
    public Action? onHoldRelease;

    private bool isLongPressed;
    private PointerTouch? currentTouch;

    public override void OnPress(bool isDown)
    {
        base.OnPress(isDown);
        if (isDown)
            isLongPressed = false;
        else if (isLongPressed)
            onHoldRelease?.Invoke();
        currentTouch = isDown ? Pointer.Current : null;
    }

    protected override void OnLateUpdate()
    {
        if (currentTouch is not { } touch)
            return;
        // Sliding off gives the hold up: coming back does not resume it without a new press.
        if (touch.Over != Object)
            currentTouch = null;
        else if (Time.RealElapsed >= touch.StartTime + holdStartTime)
        {
            (touch.CanClick, currentTouch, isLongPressed) = (false, null, true);
            onHoldPress?.Invoke();
        }
    }
}
