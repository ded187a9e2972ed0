namespace Orrisfall.Game;

/// <summary>Sends the player to the store when the server requires another version. The only other way out is to quit.</summary>
[Popup(PopupType.UpdateApp)]
public sealed class UIPopup_UpdateApp : DialogPopup
{
    private Button btnCancel = null!;
    private Button btnUpdate = null!;

    /// <summary>The popup's content is fixed, so there is nothing to fill.</summary>
    public void Set() { }

    protected override void EventClose() => BootQuestions.AskToQuit();

    protected override void Bind()
    {
        BindCancel(btnCancel);
        btnUpdate.Clicked = () => Runtime.Host.OpenUrl(BuildSettings.StoreUrl);
    }

    protected override Node Layout() =>
        Kit.Dialog(
            "title_update",
            out btnClose,
            Kit.Image(Icon.Download, 96),
            Kit.Text("msg_update_content_01", TextStyle.Body),
            Kit.Text("msg_update_content_02", TextStyle.Note),
            Kit.Buttons(
                Kit.SecondaryButton(out btnCancel, "word_cancel"),
                Kit.PrimaryButton(out btnUpdate, "btn_goto_store")
            )
        );
}
