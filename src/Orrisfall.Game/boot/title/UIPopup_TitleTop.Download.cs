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
                ?.Set(MissingBytes, allData: false, SetState);
    }

    private IEnumerator DownloadEverything()
    {
        var worker = new ProgressLoading.Worker();
        var downloaded = false;
        yield return ResourceManager.Instance.LoadUncachedBundleAsync(
            (done, total) => worker.Percent = total == 0 ? 1 : (float)done / total,
            succeeded => downloaded = succeeded
        );
        worker.Finish();

        var next = LoadingState.Download;
        if (downloaded)
            yield return ProcessServerSelect(Account.ServerIndex, () => next = LoadingState.LoadingGameScene);
        else
            Popups.ShowMsgBox(SystemString.Get("word_error"), SystemString.Get("msg_data_download_failed"));
        SetState(next);
    }
}
