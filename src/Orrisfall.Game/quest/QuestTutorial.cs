using Phase = Orrisfall.Game.TutorialDataProcess.Phase;

namespace Orrisfall.Game;

/// <summary>What the quest screens show and report while a tutorial leads the player through them.</summary>
internal static class QuestTutorial
{
    private const float PointWindow = 200;
    private const float ChapterWindow = 300;
    private const float ButtonWindow = 400;

    /// <summary>Whether the main tutorial is waiting for a quest to be started.</summary>
    public static bool AwaitsStart =>
        Tutorial.NEXT_TutorialPhase is Phase.quest_first_victory or Phase.quest_second_victory;

    private static TutorialDataProcess Tutorial => TutorialDataProcess.Instance;
    private static UIStaticHeader? Header => UIStaticHeader.Instance;

    public static void LightChapter()
    {
        if (Tutorial.NEXT_TutorialPhase == Phase.quest_first_victory)
            Header?.SetTutorialBG(true, new(0, 92, 0), ChapterWindow, ChapterWindow);
    }

    public static void LightQuestPoint()
    {
        if (Tutorial.NEXT_TutorialPhase == Phase.quest_first_victory)
            Header?.SetTutorialBG(true, new(-250, 198, 0), PointWindow, PointWindow);
        else if (Tutorial.NEXT_TutorialPhase is >= Phase.quest_second_scenario and <= Phase.quest_second_victory)
            Header?.SetTutorialBG(true, new(-273, 50, 0), PointWindow, PointWindow);
    }

    public static void PointAtHome() => PointAt("header_mypage", turn: 30, offset: new(80, -120, 0));

    public static void PointAtStart() => PointAt("quest_start", turn: -120, offset: new(-150, 80, 0));

    /// <summary>Takes away the main tutorial's cut-out and pointer.</summary>
    public static void HideGuide()
    {
        if (!TutorialDataProcess.IsPending)
            return;
        Header?.SetTutorialBG(false);
        Tutorial.SetTutorialPointer(false);
    }

    public static void OnQuestChosen(int questId)
    {
        HideGuide();
        if (TutorialDataProcess.IsPending)
            Report(questId, "Tutorial_13_Choose1_1", "Tutorial_25_Choose1_2", null);
        else if (Tutorial.isCompulsory)
        {
            Header?.SetBlockTutorialBG(false);
            Report(questId, null, null, "Tutorial_33_Choose1_3");
        }
    }

    public static void OnStartPressed(int questId)
    {
        HideGuide();
        if (TutorialDataProcess.IsPending)
            Report(questId, "Tutorial_14_Invasion_1", "Tutorial_27_Invasion_2", null);
        if (!Tutorial.isCompulsory)
            return;
        AddedTutorial.Main.Advance("quest_point03");
        Report(questId, null, null, "Tutorial_33_Invasion_3");
    }

    public static void ContinueEquipmentTutorial() => AddedTutorial.Equipment.Advance("equip_wait");

    private static void PointAt(string key, float turn, Vector3 offset)
    {
        var position = Tutorial.GetTutorialButton(key);
        Header?.SetTutorialBG_WorldDimension(true, position, ButtonWindow, ButtonWindow);
        Tutorial.SetTutorialPointer(true, position, new(0, 0, turn), offset);
    }

    /// <param name="events">The analytics events of the first quests, in order.</param>
    private static void Report(int questId, params string?[] events)
    {
        if (events.ElementAtOrDefault(questId - 1) is { } name)
            GlobalUtils.SendSingular(name);
    }
}
