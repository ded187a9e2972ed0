using Phase = Orrisfall.Game.TutorialDataProcess.Phase;

namespace Orrisfall.Game;

/// <summary>What the quest screens show and report while a tutorial leads the player through them.</summary>
internal static class QuestTutorial
{
    /// <summary>Whether the main tutorial is waiting for a quest to be started.</summary>
    public static bool AwaitsStart =>
        Tutorial.NEXT_TutorialPhase is Phase.quest_first_victory or Phase.quest_second_victory;

    // Where the first chapter's picture puts its first two quests, and the opening flight the chapter's title.
    private const float ChapterWindowSize = 300;
    private const float QuestWindowSize = 200;
    private static readonly Vector3 FirstChapterWindow = new(0, 92, 0);
    private static readonly Vector3 FirstQuestWindow = new(-250, 198, 0);
    private static readonly Vector3 SecondQuestWindow = new(-273, 50, 0);

    private static UIStaticHeader? Header => UIStaticHeader.Instance;

    /// <summary>Lights the first chapter's title where the opening flight leaves it, while the first quest waits.</summary>
    public static void LightChapter()
    {
        if (Tutorial.NEXT_TutorialPhase == Phase.quest_first_victory)
            Header?.SetTutorialBG(true, FirstChapterWindow, ChapterWindowSize, ChapterWindowSize);
    }

    /// <summary>Lights the quest that the tutorial waits for, once the map has come down into its chapter.</summary>
    public static void LightQuestPoint()
    {
        Vector3? window = Tutorial.NEXT_TutorialPhase switch
        {
            Phase.quest_first_victory => FirstQuestWindow,
            >= Phase.quest_second_scenario and <= Phase.quest_second_victory => SecondQuestWindow,
            _ => null,
        };
        if (window is { } at)
            Header?.SetTutorialBG(true, at, QuestWindowSize, QuestWindowSize);
    }

    public static void PointAtStart() =>
        Tutorial.PointAt(TutorialFlag.QuestStart, 400, new(0, 0, -120), new(-150, 80, 0));

    /// <summary>Takes away the main tutorial's cut-out and pointer.</summary>
    public static void HideGuide()
    {
        if (TutorialDataProcess.IsPending)
            Tutorial.StopPointing();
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

    public static void ContinueEquipmentTutorial()
    {
        Tutorial.CreateAddTutorialEquipment();
        AddedTutorial.Equipment.Advance(EquipmentTutorialGraph.Waiting);
    }

    /// <param name="events">The analytics events of the first quests, in order.</param>
    private static void Report(int questId, params string?[] events)
    {
        if (events.ElementAtOrDefault(questId - 1) is { } name)
            GlobalUtils.SendSingular(name);
    }
}
