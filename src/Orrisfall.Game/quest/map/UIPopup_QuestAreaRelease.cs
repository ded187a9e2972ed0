namespace Orrisfall.Game;

/// <summary>Presents a chapter that has just opened, then fades away by itself.</summary>
[Popup(PopupType.QuestAreaRelease)]
public sealed class UIPopup_QuestAreaRelease : UIPopup
{
    private const float FadeSeconds = 1;
    private const float ReadingSeconds = 2.5f;

    private Label labelTitle = null!;
    private Label labelSummary = null!;

    public void Set(int chapter_id, Action<int>? cb)
    {
        // A chapter that the tables lack leaves the texts as they were.
        if (Tables.chapterList.GetRow(chapter_id) is { } chapter)
        {
            labelTitle.Text = chapter.title.Replace("\\n", "\n");
            labelSummary.Text = chapter.summary.Replace("\\n", "\n");
        }
        StartRoutine(coProgress(chapter_id, cb));
    }

    /// <summary>Closing it early would leave the map waiting for its end.</summary>
    public override void OnAndroidEscape() { }

    protected override Node Layout() =>
        Kit.Overlay(
            Kit.Solid(Theme.Night.WithAlpha(0.25f)).Fill().Blocking(),
            Kit.Rays(620).Alpha(0.5f).At(0, 170),
            Kit.Band(
                    Kit.Text(out labelTitle, TextStyle.Banner),
                    Kit.Divider(),
                    Kit.Text(out labelSummary, TextStyle.Body).Center()
                )
                .Padding(160, 30)
                .Width(900)
                .At(0, -170)
        );

    private IEnumerator coProgress(int chapterId, Action<int>? callback)
    {
        SoundManager.Instance.Play("wind_noise");
        yield return GlobalUtils.ProcessDelta(FadeSeconds, SetPopupAlpha);
        yield return Wait.Seconds(ReadingSeconds);
        yield return GlobalUtils.ProcessDelta(FadeSeconds, x => SetPopupAlpha(1 - x));
        GD.SaveChapterEvent(chapterId);
        callback?.Invoke(0);
        ClosePopup();
    }
}
