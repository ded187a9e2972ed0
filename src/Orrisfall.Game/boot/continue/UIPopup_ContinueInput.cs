/*
 * Sends the typed code to the server and branches on the answer. With an account, the confirm
 * popup opens and this one closes; with null, this one stays open with an error text, so that the
 * player can try again.
 */
namespace Orrisfall.Game;

/// <summary>Takes a continue code and has the server check it.</summary>
[Popup(PopupType.ContinueInput)]
public sealed class UIPopup_ContinueInput : DialogPopup
{
    private const int LongestCode = 32;

    private TextInput inputCode = null!;
    private Label labelError = null!;
    private Button btnCancel = null!;
    private Button btnOK = null!;

    protected override void Bind()
    {
        BindCancel(btnCancel);
        btnOK.Clicked = EventOk;
    }

    // Only the buttons lead back to the continue menu; the back key just closes.
    protected override Button? BackButton => null;

    public override void OnAndroidEscape() => ClosePopup();

    protected override void EventClose()
    {
        Popups.ShowPopup(PopupType.DataContinue);
        ClosePopup();
    }

    protected override Node Layout() =>
        Kit.Dialog(
            "label_data_continue_code_input",
            out btnClose,
            Kit.Input(out inputCode, "label_input_tab_desc", LongestCode),
            Kit.Text(out labelError, TextStyle.Warning).MinHeight(30),
            Kit.Buttons(Kit.SecondaryButton(out btnCancel, "word_cancel"), Kit.PrimaryButton(out btnOK, "word_ok"))
        );

    private void EventOk()
    {
        // An empty field sends no request and shows no error.
        if (inputCode.Value is { Length: > 0 } code)
            TransparentLoading.Process(true, Api.coDataConfirm(code, account => OnChecked(account, code)));
    }

    /// <summary>
    /// The code comes along with the account because the confirm popup has to send it once more to
    /// connect.
    /// </summary>
    private void OnChecked(ConnectionPlayerData? account, string code)
    {
        // Written on each answer, so the error of an earlier attempt goes away when a code is
        // accepted.
        labelError.Text = account is null ? Text("label_error_continue_code") : "";
        if (account is null)
            return;
        Popups.ShowPopup<UIPopup_ContinueConfirm>(PopupType.ContinueComplete)?.Set(account, code);
        ClosePopup();
    }
}
