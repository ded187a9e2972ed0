/*
 * Shows a title and a message and, on OK, passes the number given to Set back to the caller's
 * callback, which may be null.
 */
namespace Orrisfall.Game;

/// <summary>A proposal as a plain message, which hands a value back when it is acknowledged.</summary>
[Popup(PopupType.ProposalWindow)]
public sealed class UIPopup_ProposalWindow : DialogPopup
{
    private Label labelTitle = null!,
        labelText = null!;
    private Button btnOK = null!;
    private Action<int>? returnCB;
    private int returnValue;

    public void Set(string titlestr, string msgstr, int value, Action<int>? cb) =>
        (labelTitle.Text, labelText.Text, returnValue, returnCB) = (titlestr, msgstr, value, cb);

    protected override Node Layout() =>
        Kit.Dialog(
            out labelTitle,
            Kit.Image(Icon.Build, 96),
            Kit.Text(out labelText, TextStyle.Body),
            Kit.Buttons(Kit.PrimaryButton(out btnOK, "word_ok"))
        );

    protected override void Bind() => btnOK.SetEventOnClick(EventOK);

    private void EventOK()
    {
        // The callback runs while this popup is still open, so whatever it shows is requested
        // before this one closes.
        returnCB?.Invoke(returnValue);
        ClosePopup();
    }
}
