/*
 * Turns taps on the header's buttons into tutorial reports and pointer changes. The handlers that
 * return nothing test which tutorial is under way, through TutorialDataProcess.IsPending,
 * Tutorial.isCompulsory or Tutorial.isEquipment, and leave things alone when none they test for
 * applies. AllowsGoingHome also answers its caller, which has to drop the tap on false.
 */
namespace Orrisfall.Game;

/// <summary>What the tutorials make of a tap on one of the header's buttons.</summary>
internal static class HeaderTutorial
{
    public static void MenuOpened()
    {
        if (Tutorial.isCompulsory)
        {
            // Read once before Advance, so the reports below go by the state that the tap met,
            // whatever Advance makes of it.
            var state = AddedTutorial.Main.CurrentState;
            if (state is "mission_point01" or "gradeup_point01" or "autoenhance_point02" or "event_point01")
                AddedTutorial.Main.Advance(state);
            // Two of the four states advance without sending a report here.
            if (state == "gradeup_point01")
                GlobalUtils.SendSingular("Tutorial_39_Menu_2");
            else if (state == "event_point01")
                GlobalUtils.SendSingular("Tutorial_45_Menu_3");
        }
        else if (Tutorial.isEquipment && AddedTutorial.Equipment.CurrentState == "equip_point01")
        {
            // The next state points at once, with the same block and hand; put away after it, they would be gone.
            AddedTutorial.Equipment.HidePointer("equip_point01");
            AddedTutorial.Equipment.Advance("equip_point01");
        }
    }

    public static void UnitsOpened()
    {
        // The pending main tutorial is tested first, so while it lasts neither of the other two
        // tutorials reacts to this tap.
        if (TutorialDataProcess.IsPending)
            GlobalUtils.SendSingular("Tutorial_28_Unit");
        else if (Tutorial.isCompulsory)
            PointerFollowed("gradeup_point02", "Tutorial_40_Unit");
        else if (Tutorial.isEquipment)
            AddedTutorial.Equipment.HidePointer("equip_point_01_01");
    }

    public static void MissionsOpened() => PointerFollowed("mission_point03", "Tutorial_36_Missions");

    public static void EventQuestsOpened() => PointerFollowed("event_point02", "Tutorial_46_Event");

    public static void GachaOpened()
    {
        if (TutorialDataProcess.IsPending)
            GlobalUtils.SendSingular("Tutorial_19_Summon_button");
    }

    public static void QuestsOpened()
    {
        if (!TutorialDataProcess.IsPending)
        {
            PointerFollowed("quest_point01", "Tutorial_32_Story_3");
            return;
        }
        Tutorial.SetTutorialPointer(false);
        // Any pending phase other than quest_second_arrange is reported as the first story step.
        var isSecond = Tutorial.NEXT_TutorialPhase == TutorialDataProcess.Phase.quest_second_arrange;
        GlobalUtils.SendSingular(isSecond ? "Tutorial_24_Story_2" : "Tutorial_11_Story_1");
    }

    /// <summary>During the main tutorial the home button works only in the two phases that point at it.</summary>
    public static bool AllowsGoingHome(UIStaticHeader header)
    {
        var report = Tutorial.NEXT_TutorialPhase switch
        {
            TutorialDataProcess.Phase.gacha_scenario => "Tutorial_18_Main_Back_1",
            TutorialDataProcess.Phase.quest_second_scenario => "Tutorial_23_Main_Back_2",
            _ => null,
        };
        // No report means that the phase does not point at the home button, so the tap passes only
        // when no main tutorial is pending.
        if (report == null)
            return !TutorialDataProcess.IsPending;
        header.SetTutorialBG(false);
        GlobalUtils.SendSingular(report);
        return true;
    }

    /// <summary>
    /// The state names the pointer to hide and is not compared with the current one, so the report
    /// goes out on every such tap while the compulsory tutorial runs.
    /// </summary>
    public static void PointerFollowed(string state, string report)
    {
        if (!Tutorial.isCompulsory)
            return;
        GlobalUtils.SendSingular(report);
        AddedTutorial.Main.HidePointer(state);
    }
}
