/*
 * Shows the download's size in a short or a long description and turns the player's answer into
 * the title's next loading state. Set must supply the size and the callback before a button is
 * pressed. EventOk asks for BatchDownloading if there is room, while EventClose records the
 * refusal and reports GameStartWait.
 */
namespace Orrisfall.Game;

/// <summary>Asks before all missing content is downloaded, and checks that there is room for it.</summary>
[Popup(PopupType.BatchDownload)]
public sealed class UIPopup_BatchDownload : DialogPopup
{
    private const int BytesPerMegabyte = 1 << 20;

    private SceneObject goAllDesc = null!;
    private Label m_labelDesc03 = null!;
    private Label labelAllDesc03 = null!;
    private Button m_btnOk = null!;
    private Button m_btnCancel = null!;
    private Action<UIPopup_TitleTop.LoadingState>? m_acState;
    private long dataSize;

    /// <summary>The short description, for a player who asked for the download.</summary>
    public const int NormalType = 0;

    /// <summary>The longer description of everything that the download fetches.</summary>
    public const int AllDataType = 1;

    public void Set(long size, int type, Action<UIPopup_TitleTop.LoadingState> acState)
    {
        // Any type other than AllDataType gets the short description. Both labels are filled
        // either way, and only one is shown.
        var allData = type == AllDataType;
        (dataSize, m_acState) = (size, acState);
        var sizeText = GlobalUtils.LongToSizeString(size);
        m_labelDesc03.Text = SystemString.Format("msg_batch_download_question", sizeText);
        labelAllDesc03.Text = SystemString.Format("label_all_download_desc_03", sizeText);
        m_labelDesc03.SetActive(!allData);
        goAllDesc.SetActive(allData);
    }

    protected override void Bind()
    {
        m_btnOk.Clicked = EventOk;
        BindCancel(m_btnCancel);
    }

    protected override void EventClose()
    {
        // The refusal is kept per account together with the content's hash, so it can be told
        // apart from a refusal of other content.
        Prefs.SetString(DeviceKeys.DownloadDeclined(Account.UserID), $"{ResourceManager.Instance.latestHash}");
        m_acState?.Invoke(UIPopup_TitleTop.LoadingState.GameStartWait);
        ClosePopup();
    }

    protected override Node Layout() =>
        Kit.Dialog(
            "word_batch_download_check",
            out btnClose,
            Kit.Image(Icon.Download, 96),
            Kit.Text(out m_labelDesc03, TextStyle.Body),
            Kit.Column(
                    Kit.Text("label_all_download_desc_01", TextStyle.Body),
                    Kit.Text("label_all_download_desc_02", TextStyle.Note),
                    Kit.Text(out labelAllDesc03, TextStyle.Accent),
                    Kit.Text("label_all_download_desc_04", TextStyle.Note)
                )
                .Out(out goAllDesc),
            Kit.Buttons(Kit.SecondaryButton(out m_btnCancel, "word_cancel"), Kit.PrimaryButton(out m_btnOk, "word_ok"))
        );

    private void EventOk()
    {
        // The division is done in long before the cast, so large sizes fit: 3,221,225,472 bytes
        // become 3072. Part of a megabyte is dropped. When the warning is shown, no state is
        // reported and the popup just closes.
        if (!GlobalUtils.ShowAvailableSpaceWarning((int)(dataSize / BytesPerMegabyte)))
            m_acState?.Invoke(UIPopup_TitleTop.LoadingState.BatchDownloading);
        ClosePopup();
    }
}
