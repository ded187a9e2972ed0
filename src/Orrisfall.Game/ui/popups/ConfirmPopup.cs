namespace Orrisfall.Game;

/// <summary>A dialog with an OK and a close button, both of which run its opener's callback and close it.</summary>
public abstract class ConfirmPopup : DialogPopup
{
    protected Button btnOK = null!;

    /// <summary>Runs at most once, and not when the popup is swept away by a change of screen.</summary>
    protected Action? cbClose;

    public override void OnExit() => cbClose = null;

    protected override void Bind() => btnOK.SetEventOnClick(EventOK);

    protected virtual void EventOK() => EventClose();

    protected override void EventClose()
    {
        (var callback, cbClose) = (cbClose, null);
        callback?.Invoke();
        ClosePopup();
    }
}
