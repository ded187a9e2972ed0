/*
 * Builds one graph out of five lessons, each a chain of states joined only by their names, so a
 * renamed state must be renamed in every link to it. The "select" state stores the due phase as
 * the graph's Lesson and branches to that lesson's first state. Pointer states then advance when a
 * screen calls their Next, and all five lessons finish in the same resting state.
 */
using static Orrisfall.Game.HandPose;

namespace Orrisfall.Game;

/// <summary>The lessons on quests, missions, grade-up, automatic enhancement and events. The home starts the one that is due.</summary>
[Template("Graph/" + Name)]
public sealed class AddedTutorialGraph : LessonGraph
{
    public const string Name = "AddTutorial";
    /// <summary>
    /// Added without behaviours, so nothing in this graph leads out of it.
    /// </summary>
    public const string Resting = "quest_reset_wait";

    public AddedTutorialGraph() => GraphName = Name;

    protected override void Assemble()
    {
        // The order is a rule: the selector takes the entry at the phase's number minus one, so a
        // due phase of 3 opens "gradeup_point01".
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
        // Moves on when Next receives an empty name or "quest_screen_01"; another name leaves the
        // state as it is.
        Point("quest_point01", TutorialFlag.Quests, UpperLeft, new(100, 104), "quest_point02", "quest_screen_01");
        Point("quest_point02", TutorialFlag.QuestPoint(1, 3), LowerRight, new(88, 96), "quest_point03");
        PointLast("quest_point03", TutorialFlag.QuestStart, UpperLeft, new(320, 84), "quest_battle");
        Await("quest_battle", Resting);
    }

    private void AddMission()
    {
        PointAtMenu("mission_point01", "mission_point02");
        Point("mission_point02", TutorialFlag.Missions, Above, new(86, 90), "mission_point03", "mission_screen_01");
        Point("mission_point03", TutorialFlag.MissionTab, LowerLeft, new(96, 54), "mission_point04");
        PointLast("mission_point04", TutorialFlag.MissionClaim, UpperLeft, new(230, 68), "mission_reward");
        Await("mission_reward", Resting);
    }

    private void AddGradeUp()
    {
        PointAtMenu("gradeup_point01", "gradeup_point02");
        Point("gradeup_point02", TutorialFlag.Units, Above, new(86, 90), "gradeup_point03", "unit_screen_01");
        PointLast("gradeup_point03", TutorialFlag.GradeUp, Above, new(186, 62), "gradeup_progress");
        Await("gradeup_progress", Resting);
    }

    private void AddAutoEnhance()
    {
        // On the unit list the lesson skips straight to point03. From any other screen it goes
        // point02, point04, point03, so the numbers do not follow the order of play.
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
        Point("autoenhance_point04", TutorialFlag.Units, Above, new(86, 90), "autoenhance_point03");
        Point("autoenhance_point03", TutorialFlag.AutoEnhance, Above, new(124, 96), "autoenhance_progress");
        // Still a pointing step, unlike "gradeup_progress", which only waits.
        Point("autoenhance_progress", TutorialFlag.AutoEnhanceRun, LowerRight, new(300, 68), "autoenhance_point05");
        PointLast("autoenhance_point05", TutorialFlag.UnitDetail, Above, new(146, 62), "autoenhance_complete");
        Await("autoenhance_complete", Resting);
    }

    private void AddEvents()
    {
        PointAtMenu("event_point01", "event_point02");
        // Links to the resting state directly, with no waiting state between.
        PointLast("event_point02", TutorialFlag.Events, UpperLeft, new(92, 96), Resting, "event_screen");
    }
}
