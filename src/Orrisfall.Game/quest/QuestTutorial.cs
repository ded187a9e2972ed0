using Phase = Orrisfall.Game.TutorialDataProcess.Phase;

namespace Orrisfall.Game;

/// <summary>What the quest screens show and report while a tutorial leads the player through them.</summary>
internal static class QuestTutorial
{
    /// <summary>Whether the main tutorial is waiting for a quest to be started.</summary>
    public static bool AwaitsStart =>
        Tutorial.NEXT_TutorialPhase is Phase.quest_first_victory or Phase.quest_second_victory;

    private static UIStaticHeader? Header => UIStaticHeader.Instance;

    public static void LightChapter(SceneObject title)
    {
        if (
            Tutorial.NEXT_TutorialPhase
                is Phase.quest_first_victory
                    or Phase.quest_second_arrange
                    or Phase.quest_second_victory
            || AddedTutorial.Main.CurrentState == "quest_point01"
        )
            Tutorial.PointAt(title, HandPose.Above);
    }

    public static void LightQuestPoint()
    {
        var number = Tutorial.NEXT_TutorialPhase switch
        {
            Phase.quest_first_victory => 1,
            >= Phase.quest_second_scenario and <= Phase.quest_second_victory => 2,
            _ => 0,
        };
        if (number > 0)
            Tutorial.PointAt(TutorialFlag.QuestPoint(1, number), HandPose.LowerRight);
    }

    public static void PointAtHome() => Tutorial.PointAt(TutorialFlag.Home, HandPose.LowerLeft);

    public static void PointAtStart() => Tutorial.PointAt(TutorialFlag.QuestStart, HandPose.UpperLeft);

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
