/*
 * Plays the scene in which a unit presents its proposal, driven by the two command states. The
 * proposal has to be set before ChangeState enters one of them, because EnterState calls
 * BeginPresentation, which reads it at once and starts coPresent. That routine runs the gesture
 * and opens the story text, whose end is reported to EndScriptCallback or, in the tutorial, to the
 * home screen. Leaving the state calls EndPresentation, which stops the routine and lets the
 * camera go.
 */
namespace Orrisfall.Game;

// Presenting an accepted proposal: the unit speaks, gestures, and then tells its story.
public sealed partial class WorldActor
{
    private const float GestureDelay = 0.5f;

    private Unit_AcceptProposalData? currentProposalData;
    private Routine? presentation;

    public void SetUnitProposalData(Unit_AcceptProposalData data) => currentProposalData = data;

    public Unit_AcceptProposalData? GetUnitProposalData() => currentProposalData;

    public void SetTutorialUnitProposalData(List<Unit_AcceptProposalData> proposals)
    {
        currentProposalData = proposals.FirstOrDefault();
        Tutorial.tutorialCurrentProposalData = proposals;
    }

    /// <summary>
    /// Called when the introduction has been told. Input is narrowed to this unit before requestCB
    /// runs, and requestCB is left out when the icon no longer shows a request.
    /// </summary>
    public void EndScriptCallback()
    {
        ReserveInput();
        if (IconState is WorldActorIcon.request)
            requestCB?.Invoke(this);
        UIStaticHeader.Instance?.SetUI(ScreenState.MyPage);
        MyPageScreen.EndScript();
    }

    /// <summary>Leaves this unit the only thing that can be tapped.</summary>
    private void ReserveInput()
    {
        GD.SetBlockAllUI(true);
        GD.goExclusiveInputObject = Object;
    }

    private void BeginPresentation()
    {
        SoundManager.Instance.Play("loyality_up");
        if (State is WorldAIState.CommandReady)
            ReserveInput();
        else
            UIStaticHeader.Instance?.SetTutorialBG(false);
        WorldFloatingIcon?.VisibleIcon(false);
        // With no proposal set, row 0 is looked up. A null row drops the speech here and the story
        // later, but the unit still turns and gestures.
        var proposal = Tables.unit_proposalList.GetRow(currentProposalData?.id ?? 0);
        if (proposal != null)
        {
            WorldFloatingIcon?.SetTextBox(true, proposal.character_speak);
            SoundManager.Instance.Play(proposal.character_speak_voice);
        }
        AimAtCamera();
        Object.Rotation = MathX.LookRotation(fowardDir);
        presentation = StartRoutine(coPresent(proposal));
    }

    private IEnumerator coPresent(master_unit_proposalRow? proposal)
    {
        yield return Wait.EndOfFrame;
        WorldCamera.SetFocusObject(Object, FocusType.close, FocusActionType.lookat);
        yield return Wait.Seconds(GestureDelay);
        // Faces where the camera stood when the presentation began, wherever it has gone since.
        Object.Rotation = MathX.LookRotation(fowardDir);
        actor.Play(Actor.AnimationType.Key_Motion);
        // The idle pose has to wait for the gesture to finish, or it would replace it midway.
        yield return Wait.While(() => actor.IsPlaying);
        actor.Play(Actor.AnimationType.BattleIdle);
        if (proposal is null)
            yield break;

        WorldFloatingIcon?.SetTextBox(false);
        if (State is WorldAIState.CommandReady_Tutorial)
            StartRoutine(
                UIPopup_Textbox.LoadFromFileAsync(
                    "tutorial_start_05",
                    null,
                    () => HomeScreen?.EndRequestTutorialScriptCallback()
                )
            );
        else if (proposal.character_introduction != "")
        {
            // BeginPresentation blocked the UI for CommandReady. The block is lifted while the
            // story is read, and EndScriptCallback sets it again.
            GD.SetBlockAllUI(false);
            InspectionControll.Instance.setRelease();
            StartRoutine(UIPopup_Textbox.LoadFromFileAsync(proposal.character_introduction, null, EndScriptCallback));
        }
    }

    private void EndPresentation()
    {
        // Stopped before the focus is released, so that a routine still in its first wait cannot
        // take the camera back afterwards.
        presentation?.Stop();
        WorldCamera.ReleaseFocusObject();
        WorldFloatingIcon?.SetTextBox(false);
    }
}
