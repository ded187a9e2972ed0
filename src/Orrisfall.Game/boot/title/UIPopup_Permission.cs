namespace Orrisfall.Game;

/// <summary>Explains why the game needs a permission of the device, and reports the player's answer.</summary>
[Popup(PopupType.Permission)]
public sealed class UIPopup_Permission : DialogPopup
{
    private Button btnOK = null!;
    private Action<bool>? cbOK;

    public void Set(Action<bool> cb) => cbOK = cb;

    // Only the two buttons answer; the back key just closes.
    protected override Button? BackButton => null;

    public override void OnAndroidEscape() => ClosePopup();

    protected override void Bind() => btnOK.Clicked = () => Answer(true);

    protected override void EventClose() => Answer(false);

    protected override Node Layout() =>
        Kit.Dialog(
            "label_permission_title",
            Kit.Image(Icon.Unlock, 96),
            Kit.Text("label_permission_desc", TextStyle.Body),
            Kit.Buttons(
                Kit.SecondaryButton(out btnClose, "word_permission_no"),
                Kit.PrimaryButton(out btnOK, "word_permission_ok")
            )
        );

    private void Answer(bool allowed)
    {
        cbOK?.Invoke(allowed);
        ClosePopup();
    }
}
