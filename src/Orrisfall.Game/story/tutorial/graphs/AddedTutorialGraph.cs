using static Orrisfall.Game.HandPose;

namespace Orrisfall.Game;

/// <summary>The lessons on quests, missions, grade-up, automatic enhancement and events. The home starts the one that is due.</summary>
[Template("Graph/" + Name)]
public sealed class AddedTutorialGraph : LessonGraph
{
    public const string Name = "AddTutorial";
    public const string Resting = "quest_reset_wait";

    public AddedTutorialGraph() => GraphName = Name;

    protected override void Assemble()
    {
        AddState(
            "select",
            new AddTutorial_Selector(
                "quest_point01",
                "mission_point01",
                "gradeup_point01",
                "autoenhance_where",
                "event_point01"
            )
        );
        AddQuest();
        AddMission();
        AddGradeUp();
        AddAutoEnhance();
        AddEvents();
        AddState(Resting);
    }

    private void AddQuest()
    {
        Point("quest_point01", TutorialFlag.Quests, UpperLeft, "quest_point02", "quest_screen_01");
        Point("quest_point02", TutorialFlag.QuestPoint(1, 3), LowerRight, "quest_point03");
        Point("quest_point03", TutorialFlag.QuestStart, UpperLeft, "quest_battle");
        Await("quest_battle", Resting);
    }

    private void AddMission()
    {
        PointAtMenu("mission_point01", "mission_point02");
        Point("mission_point02", TutorialFlag.Missions, Above, "mission_point03", "mission_screen_01");
        Point("mission_point03", TutorialFlag.MissionTab, LowerLeft, "mission_point04");
        Point("mission_point04", TutorialFlag.MissionClaim, UpperLeft, "mission_reward");
        Await("mission_reward", Resting);
    }

    private void AddGradeUp()
    {
        PointAtMenu("gradeup_point01", "gradeup_point02");
        Point("gradeup_point02", TutorialFlag.Units, Above, "gradeup_point03", "unit_screen_01");
        Point("gradeup_point03", TutorialFlag.GradeUp, Above, "gradeup_progress");
        // The next lesson is on the same screen, so it follows at once.
        Await("gradeup_progress", "gradeup_done");
        AddState("gradeup_done", new AddTutorial_Restart());
    }

    private void AddAutoEnhance()
    {
        AddState(
            "autoenhance_where",
            new AddTutorial_ScreenSelecter
            {
                Branch_A = ScreenState.CharacterUnitList,
                BranchStateA = "autoenhance_point03",
                BranchStateB = "autoenhance_point02",
            }
        );
        PointAtMenu("autoenhance_point02", "autoenhance_point04");
        Point("autoenhance_point04", TutorialFlag.Units, Above, "autoenhance_point03");
        Point("autoenhance_point03", TutorialFlag.AutoEnhance, Above, "autoenhance_progress");
        Point("autoenhance_progress", TutorialFlag.AutoEnhanceRun, LowerRight, "autoenhance_point05");
        Point("autoenhance_point05", TutorialFlag.UnitDetail, Above, "autoenhance_complete");
        Await("autoenhance_complete", Resting);
    }

    private void AddEvents()
    {
        PointAtMenu("event_point01", "event_point02");
        Point("event_point02", TutorialFlag.Events, UpperLeft, Resting, "event_screen");
    }
}
