/*
 * Moves the compulsory and equipment tutorials on as the player acts in the unit list and as an
 * automatic enhancement runs. The list screen calls it on entering, on leaving and on taps;
 * progress is kept in Tutorial and AddedTutorial, not here. Calls come in ordinary play too, so
 * the methods test which tutorial is running or name the step they expect. GradeRaised and
 * coRunFinished report a finished phase through coComplete.
 */
namespace Orrisfall.Game;

/// <summary>What the tutorials make of the unit list and of the automatic enhancement.</summary>
internal static class UnitListTutorial
{
    private const float FarewellSeconds = 2;

    public static IEnumerator coListEntered()
    {
        if (Tutorial.NEXT_TutorialPhase == TutorialDataProcess.Phase.end_scenario)
        {
            yield return UIPopup_Textbox.LoadFromFileAsync("tutorial_start_13");
            yield return Wait.Seconds(FarewellSeconds);
            Screens.Set(ScreenState.MyPage);
        }
        else if (Tutorial.isCompulsory)
        {
            // Read once, so that the tests and the step passed to Advance rest on the same state.
            var state = AddedTutorial.Main.CurrentState;
            if (state is "gradeup_point02")
                AddedTutorial.Main.Advance(state, "unit_screen_01");
            else if (
                state is "gradeup_progress" or "autoenhance_point03" or "autoenhance_point04" or "autoenhance_complete"
            )
                AddedTutorial.Main.Advance(state);
        }
        else if (Tutorial.isEquipment && AddedTutorial.Equipment.CurrentState == "equip_point_01_01")
            AddedTutorial.Equipment.Advance("equip_point_01_01", "unit_screen_01");
    }

    /// <summary>
    /// The block belongs to the header, not to the list, so it is lifted on leaving; a missing
    /// header is passed over.
    /// </summary>
    public static void ListLeft()
    {
        if (Tutorial.isCompulsory || Tutorial.isEquipment)
            UIStaticHeader.Instance?.SetBlockTutorialBG(false);
    }

    public static void DetailTapped() => HeaderTutorial.PointerFollowed("autoenhance_point05", "Tutorial_44_Details");

    public static void AccessoriesTapped()
    {
        if (Tutorial.isEquipment)
            AddedTutorial.Equipment.HidePointer("equip_point01_02");
    }

    /// <summary>
    /// The event is sent in the compulsory tutorial alone, while Advance is called outside it too.
    /// </summary>
    public static void GradeUpTapped()
    {
        AddedTutorial.Main.Advance("gradeup_point03");
        if (Tutorial.isCompulsory)
            GlobalUtils.SendSingular("Tutorial_41_Gradeup");
    }

    public static void GradeRaised()
    {
        // An ordinary grade-up ends here; in the gradeup phase the completion is sent.
        if (IsCurrent(TutorialDataProcess.AddPhase.gradeup))
            TransparentLoading.Process(false, coComplete(TutorialDataProcess.AddPhase.gradeup));
    }

    public static void AutoEnhanceTapped() =>
        HeaderTutorial.PointerFollowed("autoenhance_point03", "Tutorial_42_AutoEnhance");

    public static void PlanShown() => AddedTutorial.Main.Advance("autoenhance_point03");

    public static void RunStarted()
    {
        if (Tutorial.isCompulsory)
            AddedTutorial.Main.HidePointer("autoenhance_progress");
    }

    /// <summary>Lifts the header's tutorial block before the run's result is shown.</summary>
    public static void RunEnding()
    {
        if (Tutorial.isCompulsory)
            UIStaticHeader.Instance?.SetBlockTutorialBG(false);
    }

    public static void ResultShown()
    {
        if (Tutorial.isCompulsory)
            GlobalUtils.SendSingular("Tutorial_43_AutoEnhance_comp");
    }

    public static IEnumerator coRunFinished()
    {
        if (!IsCurrent(TutorialDataProcess.AddPhase.autoenhance))
            yield break;
        // Waits for the completion request before moving on from autoenhance_progress, so that the
        // step doesn't run ahead of it.
        yield return coComplete(TutorialDataProcess.AddPhase.autoenhance);
        AddedTutorial.Main.Advance("autoenhance_progress");
    }

    private static bool IsCurrent(TutorialDataProcess.AddPhase phase) => Tutorial.CurrentAddTutorialValue == (int)phase;

    private static IEnumerator coComplete(TutorialDataProcess.AddPhase phase) =>
        Api.coTutorialSetProcess((int)phase, 1);
}
