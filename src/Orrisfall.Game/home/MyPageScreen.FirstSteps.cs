using static Orrisfall.Game.TutorialDataProcess;
using TipType = Orrisfall.Game.UIPopup_TutorialTip.TipType;

namespace Orrisfall.Game;

// The tutorial's events with the companion: the arrival, the first inspection and the first facility.
public sealed partial class MyPageScreen
{
    private const float RiseDepth = -600;
    private const float RiseSeconds = 3;
    private const float RisenSeconds = 1.5f;
    private const float FealtySeconds = 4.5f;
    private const float IdeaSeconds = 2;

    private bool tutorial_fealtyupFlag;
    private bool tutorial_requestFlag;
    private bool tutorial_requestFlag2;

    /// <summary>The only unit on the home while the tutorial runs.</summary>
    private static WorldActor Companion => WorldCharManager.Instance.WorldActorList[0];

    public void SetTutorialEvent_01()
    {
        PlayerName.Text = Markup.Literal(Account.MyPageData.name);
        if (Tutorial.NEXT_TutorialPhase == Phase.inspection_scenario)
            Popups.ShowPopup<UIPopup_AppearContinent>(PopupType.AppearContinent);
        StartRoutine(coTutorialEvent_01());
    }

    /// <summary>The first fealty raise has been recorded.</summary>
    public void TutorialUnitFealtyUp()
    {
        tutorial_fealtyupFlag = true;
        UnitFealtyUpEventForTutorial(Companion.WorldCharData.CharData!.Data.id, 1);
    }

    /// <summary>The companion is tapped for the first fealty raise.</summary>
    private static void onTutorialFealtyUp(WorldActor actor) =>
        TransparentLoading.Process(true, Tutorial.NextPhase("", null));

    /// <summary>The companion is tapped for its first proposal.</summary>
    private static void onTutorialRequest(WorldActor actor)
    {
        Log.Info("REQUEST!!!");
        TransparentLoading.Process(true, Tutorial.NextPhase("", actor));
    }

    /// <summary>Raises a unit's fealty without its panel, as the tutorial's first inspection does.</summary>
    public void UnitFealtyUpEventForTutorial(int id, int fealty)
    {
        var actor = WorldCharManager.Instance.GetWorldActor(id);
        if (actor != null)
        {
            actor.ChangeState(WorldAIState.Fealty);
            RefreshFealtyUI(id, fealty);
        }
        if (actor is null || InspectionControll.Instance.IsPlaying)
            StopHints();
        SetFacilityMenu(false, null);
    }

    /// <summary>The companion has told its proposal.</summary>
    public void EndRequestTutorialScriptCallback()
    {
        tutorial_requestFlag = true;
        EndScript();
    }

    /// <summary>The new facility's popup has been closed.</summary>
    public void TutorialRequestEnd() => tutorial_requestFlag2 = true;

    /// <summary>Set with <see cref="TutorialRequestEnd"/>: the arena's unlock script may follow.</summary>
    public bool zizireru_unlock { get; private set; }

    public void ZizireruUnlockEnd() => zizireru_unlock = true;

    private IEnumerator LoadTutorialResource()
    {
        // The home is not read from the server during the tutorial, so the facility that the lesson had the player
        // build comes from what the device kept; without it, a restart after that lesson loses it from the home.
        if (Tutorial.NEXT_TutorialPhase > Phase.facility_create)
            foreach (var built in Tutorial.tutorialCurrentProposalData)
                FacilityProcess?.CreateFacility(
                    GD.Convert_ProposalDataToPlayerFacility(built.proposal),
                    FacilityEvent.None
                );
        // The home shows the companion as it first came, whatever level the second quest lends it.
        var companion = Tutorial.Companion();
        companion.level = 1;
        WorldCharManager.Instance.WorldCharList = [new(WorldActorIcon.fealty, new UnitData(companion))];
        yield return WorldCharManager.Instance.LoadWorldCharData();
        Companion.ChangeState(WorldAIState.Ready);
    }

    /// <summary>Points at the companion's bubble from below on the left, through its talk anchor.</summary>
    private static void PointAtCompanion()
    {
        if (Companion.WorldFloatingIcon is not { } icon)
            return;
        Reflow.Now(icon.Object);
        Tutorial.SetTutorialPointer(true, icon.goTutorialTalk.Position, new(0, 0, -30), new(-130, -60, 0));
    }

    private IEnumerator coTutorialEvent_01()
    {
        Header.SetMainMenuLock(MenuIndex.all, true);
        Companion.ChangeState(WorldAIState.Ready);
        if (Tutorial.NEXT_TutorialPhase == Phase.inspection_scenario)
            yield return coArrive();
        yield return coFirstInspection();
        yield return coTutorialEvent_02();
    }

    private IEnumerator coArrive()
    {
        SetPanelAlpha(0);
        Companion.Object.SetActive(false);
        WorldCamera.SetTargetScale(new(1, 1, 2));
        SoundManager.Instance.Play("field_add_shake");
        yield return GlobalUtils.ProcessDelta(
            RiseSeconds,
            t => MyPageObj!.LocalPosition = Vector3.UnitY * MathX.Lerp(RiseDepth, 0, t),
            Ease.OutQuartic
        );
        yield return Wait.Seconds(RisenSeconds);
        Companion.Object.SetActive(true);
        Companion.RefreshFloatingIcon();
        yield return ShowTip(TipType.welcome);
        yield return Tell("tutorial_start_01");
        yield return Report();
        Header.SetUI(ScreenState.MyPage);
        SetPanelAlpha(1);
        WorldCamera.SetTargetScale(new(1, 1, 1.5f));
        yield return Wait.EndOfFrame;
    }

    private IEnumerator coFirstInspection()
    {
        SoundManager.Instance.Play("loyality_up");
        WorldCamera.SetFocusObject(Companion.Object, FocusType.close, FocusActionType.lookat);
        Companion.SetTutorialFealtyCB(onTutorialFealtyUp);
        tutorial_fealtyupFlag = false;
        yield return Wait.Seconds(1);
        Companion.RefreshWorldIcon();
        Companion.SetIconState(WorldActorIcon.fealty);
        yield return Tell("tutorial_start_02");
        Header.SetTutorialBG(true, new(0, 52, 0), 400, 600);
        Header.SetUI(ScreenState.MyPage);
        PointAtCompanion();
        yield return Wait.Until(() => tutorial_fealtyupFlag);
        Tutorial.StopPointing();
        yield return Wait.Seconds(FealtySeconds);
        WorldCamera.ReleaseFocusObject();
        yield return Tell("tutorial_start_03");
        Header.SetUI(ScreenState.MyPage);
        yield return ShowTip(TipType.inspection);
    }

    private IEnumerator coTutorialEvent_02()
    {
        Header.SetMainMenuLock(MenuIndex.all, true);
        Companion.ChangeState(WorldAIState.Ready);
        Companion.SetIconState(WorldActorIcon.request);
        Companion.SetTutorialRequestCB(onTutorialRequest);
        if (Tutorial.NEXT_TutorialPhase == Phase.facility_scenario)
        {
            yield return Wait.Seconds(IdeaSeconds);
            tutorial_requestFlag = false;
            yield return Tell("tutorial_start_04");
            yield return Report();
            Header.SetUI(ScreenState.MyPage);
        }

        PointAtCompanion();
        if (Companion.WorldFloatingIcon is { } icon)
            Header.SetTutorialBG(true, icon.Object.LocalPosition, 300, 300);
        yield return Wait.Until(() => tutorial_requestFlag);
        Tutorial.SetTutorialPointer(false);
        OnActorRequest(Companion);
        Header.SetUI(ScreenState.MyPage);
        tutorial_requestFlag2 = false;
        yield return Wait.Until(() => tutorial_requestFlag2);
        Tutorial.StopPointing();
        yield return ShowTip(TipType.facility);
        yield return Tell("tutorial_start_06");
        Header.SetUI(ScreenState.MyPage);
        yield return coTutorialEvent_03();
    }
}
