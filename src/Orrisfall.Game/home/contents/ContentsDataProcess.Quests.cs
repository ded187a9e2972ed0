using static Orrisfall.Shared.ContentType;

namespace Orrisfall.Game;

// The announcements of the quest area screens, which outlast the screen that starts them.
public sealed partial class ContentsDataProcess
{
    private const float QuestBannerSeconds = 3.5f;

    private readonly UnlockAnnouncer questAnnouncer = new(AnnouncingScene.Quest);
    private Routine? questAnnouncements;

    public bool IsAnnouncingQuests => questAnnouncements is { IsRunning: true };

    /// <summary>Going on to the next quest opens the map and the detail together, and both ask.</summary>
    public void RunUnlockEvent()
    {
        if (!IsAnnouncingQuests)
            questAnnouncements = StartRoutine(coUnlockEventProcess());
    }

    /// <summary>Drops the openings that have been taken up, so that the next quest screen does not repeat them.</summary>
    public void ClearUnlockList() => questAnnouncer.DropAnnounced();

    private IEnumerator coUnlockEventProcess()
    {
        foreach (var (content, row) in questAnnouncer.Begin())
        {
            if (content is limited_quest or event_quest or sweep or sweep_unit or sweep_limited or sweep_event)
                yield return questAnnouncer.Announce(content, row, QuestBannerSeconds);
            else if (content is unit_quest)
            {
                questAnnouncer.Note(content, row);
                yield return UIPopup_Textbox.LoadFromFileAsync("unit_quest", null, null);
                yield return questAnnouncer.Announce(content, row);
            }
        }
        questAnnouncer.Finish();
    }
}
