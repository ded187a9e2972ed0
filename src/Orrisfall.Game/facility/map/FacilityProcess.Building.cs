namespace Orrisfall.Game;

// The presentation of a new building or an upgrade, and what follows it.
public sealed partial class FacilityProcess
{
    private const int MainEffects = 0;
    private const int TutorialEffects = 1;
    private const float DustSeconds = 0.5f;
    private const float WorkSeconds = 1.5f;
    private const float CheerSeconds = 1.5f;

    /// <summary>The building site has been tapped, which also finishes the tutorial's further buildings.</summary>
    private bool bFacilityTouch;

    /// <summary>The building site has been tapped.</summary>
    public void OnTouch() => bFacilityTouch = true;

    private static MyPageScreen? Home => Screens.Get<MyPageScreen>();

    private IEnumerator coFacilityProposalEvent(Facility facility, SceneObject model, bool isUpgrade)
    {
        facility.IsCreateComplete = bFacilityTouch = false;
        GD.goExclusiveInputObject = facility.Object;
        Home?.PlayEffect_FacilityBuild_Start(MainEffects, model);
        WorldCamera.SetFocusObject(model, FocusType.far, FocusActionType.none);
        // The full bar completes an upgrade; a new building then waits on for the tap on its site.
        yield return coWork(facility, isUpgrade, () => facility.IsCreateComplete = true);
        facility.SetBuildingProcess(isUpgrade);
        yield return Wait.Until(() => facility.IsCreateComplete);

        OnTouch();
        InstanceManager.Instance.Return(facility.Data.goPrevRsc);
        facility.Data.goPrevRsc = null;
        SoundManager.Instance.Play(isUpgrade ? "factory_level_up" : "building_construction");
        if (!isUpgrade && TutorialDataProcess.IsPending)
            GlobalUtils.SendSingular("Tutorial_09_Build_tap");
        model.SetActive(true);
        Home?.PlayEffect_FacilityBuild_End(MainEffects, model);
        facility.SetCursor(false);
        yield return coCheer(MainEffects);

        WorldCamera.ReleaseFocusObject();
        ShowResult(facility.Data);
        yield return Roster.coRefreshAllUnitPower(0, sendAPI: false);
        // A building's bonus raises the group's power; the home's total would show the old sum until it is entered again.
        Home?.ShowTotalPower();
        GD.SetBlockAllUI(false);
        facility.createProcessComplete = true;
    }

    private IEnumerator coFacilityProposalTutorialEvent(Facility facility, SceneObject model)
    {
        facility.IsCreateComplete = false;
        Home?.PlayEffect_FacilityBuild_Start(TutorialEffects, model);
        yield return coWork(facility, false, null);
        facility.SetCursor(false);
        yield return Wait.Until(() => bFacilityTouch);
        model.SetActive(true);
        Home?.PlayEffect_FacilityBuild_End(TutorialEffects, model);
        yield return coCheer(TutorialEffects);
    }

    /// <summary>The dust settles, then the bar runs while the builders work.</summary>
    private static IEnumerator coWork(Facility facility, bool upgrade, Action? filled)
    {
        yield return Wait.Seconds(DustSeconds);
        facility.SetProgressBar(true, upgrade, filled);
        yield return Wait.Seconds(WorkSeconds);
        facility.SetProgressBar(false);
    }

    private static IEnumerator coCheer(int effects)
    {
        yield return Wait.Seconds(CheerSeconds);
        Home?.ClearEffect_FacilityBuild(effects);
    }

    private void ShowResult(FacilityData data)
    {
        // The window where the result's OK button stands.
        if (TutorialDataProcess.IsPending)
            UIStaticHeader.Instance?.SetTutorialBG(true, new(149.6f, -272.6f, 0), 300, 200);
        var popup = Popups.ShowPopup<UIPopup_FacilityEvent>(PopupType.FacilityEvent);
        popup?.Set(data, onCreatePopupClose);
        if (TutorialDataProcess.IsPending)
            popup?.PointAtOk();
    }

    /// <param name="facilityData">The facility, when the player asked for its details.</param>
    private void onCreatePopupClose(FacilityData? facilityData)
    {
        var ground = NewGround();
        if (ground > 0)
            Screens.Set(ScreenState.MyPage);
        else if (facilityData != null)
            UIPopup_FacilityInfo.Show(facilityData, UIPopup_FacilityInfo.InfoTab);
        Home?.TutorialRequestEnd();
        Home?.ZizireruUnlockEnd();
        Log.Info($"--------------------- {ground}");
    }

    /// <summary>The continent whose ground the facilities now open, unless the player has seen it; else 0.</summary>
    private int NewGround() =>
        MyPageDataProcess.Instance.CheckExtendGround(facilityList.Count, out _) is var ground
        && ground > HomeMark.Ground.Shown
            ? ground
            : 0;
}
