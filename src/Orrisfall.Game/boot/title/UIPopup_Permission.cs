namespace Orrisfall.Game;

/// <summary>Explains why the game needs a permission of the device, and reports the player's answer.</summary>
[Popup(PopupType.Permission)]
public sealed class UIPopup_Permission : DialogPopup
{
    private Button btnOK = null!;
    private Action<int>? cbOK;

    /// <param name="cb">Given 1 when the player allows it, 0 when not.</param>
    public void Set(Action<int> cb) => cbOK = cb;

    // Only the two buttons answer; the back key just closes.
    protected override Button? BackButton => null;

    public override void OnAndroidEscape() => ClosePopup();

    protected override void Bind() => btnOK.Clicked = () => Answer(1);

    protected override void EventClose() => Answer(0);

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

    private void Answer(int allowed)
    {
        cbOK?.Invoke(allowed);
        ClosePopup();
    }
}
