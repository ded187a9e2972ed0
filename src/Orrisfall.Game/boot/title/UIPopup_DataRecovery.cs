/*
 * Offers three remedies and reports the outcome through the callback from Set. Both deletions ask
 * first, do their work here and then show a message that leads to Finish. The download goes to
 * Finish directly, because only the callback's owner can start it. Finish is where a result is
 * reported and the popup closed.
 */
namespace Orrisfall.Game;

/// <summary>
/// Numbered from 1, so the default value 0 stands for no result.
/// </summary>
public enum DataRecovery
{
    /// <summary>Something was deleted, so the game must restart.</summary>
    Deleted = 1,
    DownloadAll = 2,
}

/// <summary>The title's repair menu: delete the cache, delete the user data, or download everything.</summary>
[Popup(PopupType.DataRecovery)]
public sealed class UIPopup_DataRecovery : DialogPopup
{
    private Button btnCache = null!;
    private Button btnUserData = null!;
    private Button btnDownload = null!;
    private Action<DataRecovery>? callback;

    public void Set(Action<DataRecovery> cb) => callback = cb;

    protected override void Bind()
    {
        btnCache.Clicked = () => BootQuestions.Ask("label_delete_cache_question", DeleteCache);
        btnUserData.Clicked = () => BootQuestions.Ask("label_delete_userdata_question", DeleteUserData);
        btnDownload.Clicked = () => Finish(DataRecovery.DownloadAll);
    }

    protected override Node Layout() =>
        Kit.Dialog(
            "label_data_modify_delete",
            out btnClose,
            Remedy(out btnCache, Icon.Refresh, "label_delete_cache", "msg_delete_cache", ButtonLook.Secondary),
            Remedy(out btnUserData, Icon.Trash, "label_delete_userdata", "msg_delete_userdata", ButtonLook.Danger),
            Remedy(out btnDownload, Icon.Download, "label_download_data", "msg_download_data", ButtonLook.Primary)
        );

    private static Node Remedy(out Button button, Icon icon, string titleKey, string descriptionKey, ButtonLook look) =>
        Kit.ListRow(
            Kit.Image(icon, 56),
            Kit.Column(Kit.Text(titleKey), Kit.Text(descriptionKey, TextStyle.Note)).Gap(2).Middle().Left().Grow(),
            Kit.SmallButton(out button, titleKey, look).Width(190)
        );

    private void DeleteCache()
    {
        // Loaded content is released before its cache is cleared, so keep this order.
        ResourceManager.Instance.UnloadAll();
        // On failure the popup stays open and reports nothing, so the player can choose again.
        if (!BundleCache.Clear())
        {
            Popups.ShowMsgBox(Text("label_delete_cache_failed"));
            return;
        }

        // Overwrites the refusal that UIPopup_BatchDownload stored for this account, since the
        // content then declined may now have to be fetched again.
        Prefs.SetString(DeviceKeys.DownloadDeclined(Account.UserID), "");
        ReportDeleted("label_delete_cache_complete");
    }

    private void DeleteUserData()
    {
        Account.DeleteLocalData();
        ReportDeleted("label_delete_userdata_complete");
    }

    /// <summary>
    /// Finish waits for the player to answer the message, so the Deleted result isn't reported
    /// before the message has been seen.
    /// </summary>
    private void ReportDeleted(string textKey) =>
        Popups.ShowMsgBox(Text(textKey), () => Finish(DataRecovery.Deleted), false);

    private void Finish(DataRecovery result)
    {
        callback?.Invoke(result);
        ClosePopup();
    }
}
