/*
 * Sorts presses with a routine, started by OnPress, that checks the pointer every 0.1 seconds.
 * Five good checks report a hold through m_ActionPressDown, and its release calls m_ActionPressUp;
 * a click without a hold calls m_ActionClick. The release has to arrive before the click, because
 * OnClick clears the m_bIsPressPlay that the release reads.
 */
namespace Orrisfall.Game;

/// <summary>Tells a tap on an icon from a press held still for half a second.</summary>
public sealed class UIButton_Custom : Component, IPressHandler, IClickHandler
{
    private const float CheckInterval = 0.1f;
    private const int ChecksToHold = 5;
    private const float SlipPixels = 60;

    public Action? m_ActionClick;
    public Action? m_ActionPressDown;
    public Action? m_ActionPressUp;

    private Routine? m_curRoutine;
    private bool m_bIsPress;
    private bool m_bIsPressPlay;
    private Vector2 m_v2PressPos;

    void IPressHandler.OnPress(bool isDown)
    {
        if (isDown)
        {
            m_bIsPress = true;
            m_v2PressPos = Input.PointerPosition;
            m_bIsPressPlay = false;
            // A press that ended without a click leaves its check running until the next step; it must not count on.
            m_curRoutine?.Stop();
            m_curRoutine = StartRoutine(AwaitHold());
        }
        else
        {
            m_bIsPress = false;
            if (m_bIsPressPlay)
                m_ActionPressUp?.Invoke();
        }
    }

    void IClickHandler.OnClick()
    {
        // The release leaves the flag set, so a click that ends a hold is not also a tap.
        if (!m_bIsPressPlay)
            m_ActionClick?.Invoke();
        m_bIsPressPlay = false;
        m_curRoutine?.Stop();
        m_curRoutine = null;
    }

    protected override void OnCreate() => Get<Widget>()?.Hittable = true;

    private IEnumerator AwaitHold()
    {
        for (var count = 0; ; )
        {
            yield return Wait.Seconds(CheckInterval);
            if (Pointer.Hovered != Object)
                m_bIsPress = false;
            // Measured from where the press began, not from the last check, so a slow drift ends
            // it too.
            if (Vector2.Distance(m_v2PressPos, Input.PointerPosition) >= SlipPixels)
            {
                (m_bIsPress, m_bIsPressPlay) = (false, false);
                yield break;
            }
            if (!m_bIsPress)
            {
                m_bIsPressPlay = false;
                yield break;
            }
            // The fifth check falls through. Nothing watches the pointer after it, so a later slip
            // does not cancel the hold.
            if (++count < ChecksToHold)
                continue;
            m_bIsPressPlay = true;
            m_curRoutine = null;
            m_ActionPressDown?.Invoke();
            yield break;
        }
    }
}
