/*
 * Plays the announcements for newly opened content on two occasions. On entering the screen,
 * coUnlockEventProcess walks the announcer's pending rows and ends with Finish. On a tap on the
 * equipment tab, coUnlockEquipmentEventProcess marks a newly opened slot, waits, and then shows
 * its banner.
 */
namespace Orrisfall.Game;

// Announces the ways of growing that the player's level has opened since the last visit.
public sealed partial class CharInfoScreen
{
    private const float SlotMarkSeconds = 1.5f;
    private const float SlotBannerSeconds = 3.5f;

    private readonly UnlockAnnouncer announcer = new(AnnouncingScene.Unit);

    private IEnumerator coUnlockEventProcess()
    {
        foreach (var (content, row) in announcer.Begin())
        {
            if (content is ContentType.unit_skill or ContentType.unit_power or ContentType.unit_grade)
                yield return announcer.Announce(content, row);
            else if (content is ContentType.unit_equipment)
                announcer.Drop(content);
        }
        // Runs once after the whole walk, even when no row was announced.
        announcer.Finish();

        ContentsDataProcess.Instance.MakeDefeatOffer();
    }

    private IEnumerator coUnlockEquipmentEventProcess()
    {
        const ContentType Slots = ContentType.unit_equipment_limit;
        // No pending row for the slot limit means there is nothing to show.
        if (ContentsDataProcess.Instance.UnLockContent.GetValueOrDefault($"{Slots}") is not { } row)
            yield break;
        // The first slot comes with the accessories themselves.
        var slot = Enumerable
            .Range(1, UnitData.MaxEquipSlot - 1)
            .FirstOrDefault(each => row.scene_name == $"unit.equipment{each + 1:00}");
        // Slots count from 0 and scene names from 1, so "unit.equipment03" gives slot 2. As the
        // search starts at 1, a 0 can only mean that no name matched.
        if (slot == 0)
            yield break;

        Popups.ShowPopup<UIPopup_ContentRelease>(PopupType.ContentRelease)?.Set();
        goSlotUnlocks[slot].SetActive(true);
        yield return Wait.Seconds(SlotMarkSeconds);
        Popups.HidePopup(PopupType.ContentRelease);
        yield return announcer.Announce(Slots, row, SlotBannerSeconds);
        // The marks are taken down through the announcer here; OnExit also hides them, in case the
        // screen is left earlier.
        announcer.Finish(HideSlotUnlockMarks, hidesMenuMarks: false);
    }

    private void HideSlotUnlockMarks()
    {
        foreach (var mark in goSlotUnlocks)
            mark.SetActive(false);
    }
}
