namespace Orrisfall.Game;

/// <summary>A dialog with an OK and a close button, both of which run its opener's callback and close it.</summary>
public abstract class ConfirmPopup : UIPopup
{
    protected Button btnOK = null!,
        btnClose = null!;

    /// <summary>Runs at most once, and not when the popup is swept away by a change of screen.</summary>
    protected Action? cbClose;

    public override void OnExit() => cbClose = null;

    public override void OnAndroidEscape() => EventClose();

    protected override void OnCreate()
    {
        btnOK.SetEventOnClick(EventOK);
        btnClose.SetEventOnClick(EventClose);
        GlobalUtils.SetUISound(Object);
        btnClose.SoundCancel();
    }

    protected virtual void EventOK() => EventClose();

    protected virtual void EventClose()
    {
        (var callback, cbClose) = (cbClose, null);
        callback?.Invoke();
        ClosePopup();
    }
}
