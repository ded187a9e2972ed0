namespace Orrisfall.Game;

/// <summary>The title's choice between linking a provider and playing as a guest.</summary>
[Popup(PopupType.ConnectionSnS)]
public sealed class UIPopup_ConnectionSnS : DialogPopup
{
    private Button btnGames = null!;
    private Button btnSocial = null!;
    private Action<UIPopup_TitleTop.LoadingState>? actionCB;

    public void Set(Action<UIPopup_TitleTop.LoadingState> callback) => actionCB = callback;

    protected override void Bind()
    {
        btnGames.Clicked = () => Link(SignInProvider.Games, "Failed. Lantern Pass Login");
        btnSocial.Clicked = () => Link(SignInProvider.Social, "Failed. Hearth Circle Login");
    }

    // The guest button is this dialog's close button, and so the back key's too. The title waits on this choice with
    // nothing else on screen: a close that gave no answer would leave it stuck there.
    protected override void EventClose()
    {
        actionCB?.Invoke(UIPopup_TitleTop.LoadingState.Download);
        ClosePopup();
    }

    protected override Node Layout() =>
        Kit.Dialog(
            "word_sns_connection",
            Kit.Text("msg_link_sns", TextStyle.Body),
            Kit.Buttons(
                Kit.SecondaryButton(out btnGames, AccountLinking.NameKeyOf(SignInProvider.Games)),
                Kit.SecondaryButton(out btnSocial, AccountLinking.NameKeyOf(SignInProvider.Social))
            ),
            Kit.Buttons(Kit.PrimaryButton(out btnClose, "label_sns_guest"))
        );

    private void Link(SignInProvider provider, string failure)
    {
        if (!AccountLinking.NamesSignedInUser(provider))
            AccountLinking.SignInAndLink(provider, () => Popups.ShowMsgBox(failure), onLinked: EventClose);
    }
}
