namespace Orrisfall.Game;

/// <summary>Confirms that a link was made or removed.</summary>
[Popup(PopupType.SnSComplete)]
public sealed class UIPopup_SnSComplete : DialogPopup
{
    private Label labelTitle = null!;
    private Label labelResult = null!;
    private Button btnOK = null!;
    private Action? m_acState;

    public void Set(SignInProvider provider, bool isConnection, Action? callback)
    {
        m_acState = callback;
        labelTitle.Text = Text(isConnection ? "word_sns_connection_complete" : "word_sns_connection_complete_release");
        // Only the two providers have a name: for any other the line keeps what it showed.
        if (provider is SignInProvider.Games or SignInProvider.Social)
            labelResult.Text = SystemString.Format(
                isConnection ? "msg_sns_connection" : "msg_sns_connection_release",
                Text(AccountLinking.NameKeyOf(provider))
            );
    }

    protected override void Bind() => btnOK.Clicked = EventClose;

    // Only the buttons answer the notice; the back key just closes it.
    protected override Button? BackButton => null;

    public override void OnAndroidEscape() => ClosePopup();

    protected override void EventClose()
    {
        m_acState?.Invoke();
        m_acState = null;
        ClosePopup();
    }

    protected override Node Layout() =>
        Kit.Dialog(
            out labelTitle,
            out btnClose,
            Kit.Image(Icon.Share, 96),
            Kit.Text(out labelResult, TextStyle.Body),
            Kit.Text("msg_sns_save_account_tip", TextStyle.Note),
            Kit.Buttons(Kit.PrimaryButton(out btnOK, "word_ok"))
        );
}
