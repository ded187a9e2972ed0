namespace Orrisfall.Game;

/// <summary>Shows the account's continue code, and copies it.</summary>
[Popup(PopupType.ShowContinueCode)]
public sealed class UIPopup_ShowContinueCode : DialogPopup
{
    private Label labelCode = null!;
    private Button btnCopy = null!;
    private Button btnOK = null!;
    private bool isClose;

    /// <summary>Asks the server for the code and shows it in place of another popup.</summary>
    public static void Replace(UIPopup opener, bool backToMenu) =>
        TransparentLoading.Process(
            true,
            Api.coDataCode(code =>
            {
                Popups.ShowPopup<UIPopup_ShowContinueCode>(PopupType.ShowContinueCode)?.Set(code, close: !backToMenu);
                opener.ClosePopup();
            })
        );

    /// <param name="close">Closing the popup does not lead back to the continue menu.</param>
    public void Set(string code, bool close) => (labelCode.Text, isClose) = (code, close);

    protected override void Bind()
    {
        btnOK.Clicked = EventClose;
        btnCopy.Clicked = () =>
        {
            GlobalUtils.CopyToClipboard(labelCode.Text);
            Popups.ShowMsgBox(Text("label_copy_clipboard"));
        };
    }

    // Only the buttons lead back to the continue menu; the back key just closes.
    protected override Button? BackButton => null;

    public override void OnAndroidEscape() => ClosePopup();

    protected override void EventClose()
    {
        if (!isClose)
            Popups.ShowPopup(PopupType.DataContinue);
        ClosePopup();
    }

    protected override Node Layout() =>
        Kit.Dialog(
            "label_data_continue_code",
            out btnClose,
            Kit.DarkWell(Kit.Text(out labelCode, TextStyle.Number).FontSize(42)),
            Kit.Text("label_your_code", TextStyle.Body),
            Kit.Buttons(Kit.SecondaryButton(out btnCopy, "label_copy"), Kit.PrimaryButton(out btnOK, "word_ok"))
        );
}
