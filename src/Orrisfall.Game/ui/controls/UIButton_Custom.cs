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
    private bool m_bIsPressPlay;

    void IPressHandler.OnPress(bool isDown)
    {
        m_curRoutine?.Stop();
        if (isDown)
        {
            m_bIsPressPlay = false;
            m_curRoutine = StartRoutine(AwaitHold(Input.PointerPosition));
        }
        else if (m_bIsPressPlay)
            m_ActionPressUp?.Invoke();
    }

    void IClickHandler.OnClick()
    {
        if (!m_bIsPressPlay)
            m_ActionClick?.Invoke();
        m_bIsPressPlay = false;
    }

    protected override void OnCreate() => Get<Widget>()?.Hittable = true;

    private IEnumerator AwaitHold(Vector2 pressedAt)
    {
        for (var count = 0; count < ChecksToHold; count++)
        {
            yield return Wait.Seconds(CheckInterval);
            if (Pointer.Hovered != Object || Vector2.Distance(pressedAt, Input.PointerPosition) >= SlipPixels)
                yield break;
        }
        m_bIsPressPlay = true;
        m_ActionPressDown?.Invoke();
    }
}
