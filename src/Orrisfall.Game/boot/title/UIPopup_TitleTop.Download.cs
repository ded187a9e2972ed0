namespace Orrisfall.Game;

// The notice of missing content, and fetching all of it at once.
public sealed partial class UIPopup_TitleTop
{
    private static long MissingBytes => ResourceManager.Instance.GetUncachedBundleSize();

    private void ShowDownloadNotice()
    {
        var size = MissingBytes;
        labelDownload.SetActive(size > 0);
        labelDownload.Text = SystemString.Format("label_download_all_data_after", GlobalUtils.LongToSizeString(size));
        if (Account.MyPageData.tutorial_status == 0)
            // A real line break: a label shows the two characters backslash and n as they stand.
            labelDownload.Text += "\n" + SystemString.Get("label_title_download_msg");
    }

    private void onDataRecovery(DataRecovery result)
    {
        if (result == DataRecovery.Deleted)
            Api.ShowThenTitle("msg_restart_game");
        else if (MissingBytes < 1)
            Popups.ShowMsgBox(SystemString.Get("msg_no_download_data"));
        else
            Popups
                .ShowPopup<UIPopup_BatchDownload>(PopupType.BatchDownload)
                ?.Set(MissingBytes, UIPopup_BatchDownload.NormalType, SetState);
    }

    /// <summary>A bundle that fails is left for the game to fetch when it needs it; the game starts all the same.</summary>
    private IEnumerator DownloadEverything()
    {
        var worker = new ProgressLoading.Worker();
        yield return ResourceManager.Instance.LoadUncachedBundleAsync(
            (done, total) => worker.Percent = total == 0 ? 1 : (float)done / total
        );
        worker.Finish();

        yield return ProcessServerSelect(Account.ServerIndex, () => { });
        SetState(LoadingState.LoadingGameScene);
    }
}
