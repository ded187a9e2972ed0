using Phase = Orrisfall.Game.TutorialDataProcess.Phase;

namespace Orrisfall.Game;

public sealed partial class QuestAreaSelectScreen
{
    private const float AnnouncementDelay = 0.6f;

    /// <summary>Announces the unit quest that clearing a main quest has opened, or else those not yet announced.</summary>
    public void UnitQuestOpenEvent(int clear_quest_id)
    {
        if (!IsOpen(ContentType.unit_quest))
            return;
        if (Tables.openUnitQuestDictionary.GetValueOrDefault(clear_quest_id) is [var first, ..])
        {
            Announce(Tables.questList[first].unit_id, Tables.questList[first].area_no);
            return;
        }
        foreach (var unitId in Roster.CharList.Values.Select(unit => unit.Data.unit_id))
        {
            var key = $"{Account.UserID}_unitquest_open_{unitId}";
            if (Quests.GetUnitQuestList(unitId) is not { Count: > 0 } || Prefs.GetString(key) != "")
                continue;
            Announce(unitId, step: 1);
            Prefs.SetString(key, "1");
        }
    }

    private static void Announce(int unitId, int step) =>
        Popups.ShowPopup<UIPopup_UnitQuestOpen>(PopupType.UnitQuestOpen)?.Set(null, unitId, step);

    /// <summary>Waits for the map to be at rest, so a player who goes straight on to the next quest is not held up.</summary>
    private IEnumerator coAnnounceUnitQuests()
    {
        yield return Wait.While(() => isFlying || Popups.GetPopup<UIPopup>(PopupType.QuestAreaRelease) != null);
        yield return Wait.Seconds(AnnouncementDelay);
        if (Tables.openUnitQuestDictionary.ContainsKey(unitQuestEventId))
            UnitQuestOpenEvent(unitQuestEventId);
    }

    /// <summary>
    /// The opening flight and the chapter's presentation are over. After the presentation, the units' missions are
    /// explained only to a player who has left the first-run tutorial behind.
    /// </summary>
    private void onEnableInput(bool afterPresentation)
    {
        if (!Object.IsActive)
            return;
        Map.EnableInput(true);
        GD.ReviewProcess();
        if (mapState == State.worldmap)
            QuestTutorial.LightChapter();
        if (!Quests.FirstClear_Mission01 || afterPresentation && TutorialDataProcess.IsPending)
            return;
        Quests.FirstClear_Mission01 = false;
        Popups.ShowPopup<UIPopup_MissionTip>(PopupType.MissionTip)?.Set(1);
    }

    private static void onTutorialGuide_Fruit(int _) => Tutorial.PointAtHome();

    private static void ContinueTutorial()
    {
        if (TutorialPhase == Phase.gacha_scenario)
            Popups
                .ShowPopup<UIPopup_TutorialTip>(PopupType.TutorialTip)
                ?.Set(UIPopup_TutorialTip.TipType.fruit, onTutorialGuide_Fruit);
        else if (TutorialPhase is Phase.gacha_execute or Phase.notice)
            Tutorial.PointAtHome();
        else
            UIStaticHeader.Instance?.goTutorialMyPage.SetActive(false);
    }
}
