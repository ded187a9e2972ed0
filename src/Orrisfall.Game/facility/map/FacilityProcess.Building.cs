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

    private static MyPageScreen? Home => Screens.Get<MyPageScreen>();

    private IEnumerator coFacilityProposalEvent(Facility facility, SceneObject model, bool isUpgrade)
    {
        facility.IsCreateComplete = facility.createProcessComplete = bFacilityTouch = false;
        GD.goExclusiveInputObject = facility.Object;
        WorldCamera.SetFocusObject(model, FocusType.far, FocusActionType.none);
        // The bar's end lets an upgrade complete; a new building waits on for the tap on its site.
        yield return coWork(facility, model, MainEffects, isUpgrade, () => facility.IsCreateComplete = true);
        if (isUpgrade)
            yield return Wait.Until(() => facility.IsCreateComplete);
        else
        {
            facility.IsCreateComplete = false;
            yield return facility.coWaitForSiteTap();
        }

        bFacilityTouch = facility.IsCreateComplete = true;
        InstanceManager.Instance.Return(facility.Data.goPrevRsc);
        facility.Data.goPrevRsc = null;
        SoundManager.Instance.Play(isUpgrade ? "factory_level_up" : "building_construction");
        if (!isUpgrade && TutorialDataProcess.IsPending)
            GlobalUtils.SendSingular("Tutorial_09_Build_tap");
        yield return coUnveil(model, MainEffects);

        WorldCamera.ReleaseFocusObject();
        ShowResult(facility.Data);
        yield return Home?.coRefreshTotalPower();
        GD.SetBlockAllUI(false);
        facility.createProcessComplete = true;
    }

    private IEnumerator coFacilityProposalTutorialEvent(Facility facility, SceneObject model)
    {
        facility.IsCreateComplete = false;
        yield return coWork(facility, model, TutorialEffects, false, null);
        facility.SetCursor(false);
        yield return Wait.Until(() => bFacilityTouch);
        yield return coUnveil(model, TutorialEffects);
    }

    private static IEnumerator coWork(Facility facility, SceneObject model, int effects, bool upgrade, Action? filled)
    {
        Home?.PlayEffect_FacilityBuild_Start(effects, model);
        yield return Wait.Seconds(DustSeconds);
        facility.SetProgressBar(true, upgrade, filled);
        yield return Wait.Seconds(WorkSeconds);
        facility.SetProgressBar(false);
    }

    private static IEnumerator coUnveil(SceneObject model, int effects)
    {
        model.SetActive(true);
        Home?.PlayEffect_FacilityBuild_End(effects, model);
        yield return Wait.Seconds(CheerSeconds);
        Home?.ClearEffect_FacilityBuild(effects);
    }

    private void ShowResult(FacilityData data)
    {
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
