/*
 * Owns what is drawn through the unit camera: the plinth, two reusable effects and the model of
 * the selected unit. coLoadStage must run first, since it loads the camera that the rest hangs
 * from; coLoadChar then swaps the model at each selection or change of skin, and ReleaseStage
 * gives it all back. SetProfileUI switches between the panes and the profile view, and
 * SetUpProfile hands that view the current unit, model and plinth. A unit not yet owned is
 * unlocked from the profile's end callback.
 */
namespace Orrisfall.Game;

// The model with its plinth and effects, and the profile view that takes them over.
public sealed partial class CharInfoScreen
{
    private UnionActor? selectedActor;
    private SceneObject? goCharUI3D,
        goLvUpEffect,
        goPowerUpEffect;

    private static readonly Color Ambient = new(0.21176471f, 0.22745098f, 0.25882354f);

    /// <summary>The screen's own ambient, and a plain white main light where the scene has one.</summary>
    private static void SetLights()
    {
        Lighting.Ambient = Ambient;
        if (Scenes.FindWithTag(DirectionalLight.MainTag)?.Get<DirectionalLight>() is { } main)
            (main.Intensity, main.Color) = (1, Color.White);
    }

    /// <summary>
    /// Switching off first makes an effect that is still active start again. One that failed to
    /// load is null and is passed over.
    /// </summary>
    private static void Replay(SceneObject? effect)
    {
        effect?.SetActive(false);
        effect?.SetActive(true);
    }

    private static IEnumerator coLoadEffect(string path, Action<SceneObject> keep) =>
        InstanceManager.Instance.GetFromAssetBundleAsync(
            path,
            effect =>
            {
                // Without an effect keep is not called, so the field stays null and Replay does
                // nothing with it.
                if (effect == null)
                    return;
                effect.SetActive(false);
                GlobalUtils.SetParent(effect, UIUnitCamera.Instance?.Object);
                effect.SetLayerRecursively(Layers.UIModel);
                keep(effect);
            }
        );

    private IEnumerator coLoadStage()
    {
        // The model is drawn between the bottom layer and the widgets.
        goBackground.SetLayerRecursively(Layers.UIBottom);
        UIUnitCamera.Load();
        goCharUI3D = InstanceManager.Instance.GetFromResources(UnitStage.Path);
        goCharUI3D?.SetParent(UIUnitCamera.Instance!.Object);
        // The plinth only stands under the full-screen profile.
        goCharUI3D?.SetActive(false);
        yield return coLoadEffect("Effect/common/ef_level_up.prefab", effect => goLvUpEffect = effect);
        yield return coLoadEffect("Effect/UI/ef_ability_up.prefab", effect => goPowerUpEffect = effect);
    }

    private IEnumerator coLoadChar(ListCharData data, bool isProfile)
    {
        // The new actor is stored in selectedActor before the wait, which lets a later load or an
        // exit be noticed afterwards.
        ReleaseActor();
        var actor = selectedActor = new SceneObject("Unit").Add<UnionActor>();
        UIUnitCamera.Set(actor.Object, GlobalUtils.GetRecommendedUnitScale(data.UnitID));
        m_scrProfile.setCamInit();
        yield return actor.Initialize(data.Unit, origin: false);
        // If unit B is picked while A still loads, selectedActor is B's by now, and A's routine
        // must not touch the screen. After an exit it is null, with the same result.
        if (actor != selectedActor)
            yield break;
        actor.SetCharUIScreen(true);
        actor.VisibleLabel(false);
        // The profile may have been closed during the load. If it is still open, it was set up
        // before this model was ready and needs it handed over now.
        if (isProfile && m_scrProfile.isPlay)
            SetUpProfile();
    }

    private void ReleaseActor()
    {
        // Release comes before the object is destroyed, and the null tells a coLoadChar still
        // waiting that its actor is gone.
        selectedActor?.Release();
        selectedActor?.Object.Destroy();
        selectedActor = null;
    }

    private void ReleaseStage()
    {
        // The plinth and effects came from InstanceManager and go back to it, while the model was
        // made here and is destroyed. The camera they hang from is unloaded last.
        foreach (var borrowed in (SceneObject?[])[goCharUI3D, goLvUpEffect, goPowerUpEffect])
            InstanceManager.Instance.Return(borrowed);
        goCharUI3D = goLvUpEffect = goPowerUpEffect = null;
        ReleaseActor();
        UIUnitCamera.Unload();
    }

    /// <summary>
    /// Only the menu follows the argument. The list and the back button return either way, because
    /// the profile may have hidden them through OnEventProfileUiEnable.
    /// </summary>
    private void ShowPanes(bool show)
    {
        goMenuRoot.SetActive(show);
        goListRoot.SetActive(true);
        btnBack.SetActive(true);
    }

    private void EventProfile() => SetProfileUI(true);

    /// <summary>Gives the screen to the profile view, or takes it back and redraws.</summary>
    private void SetProfileUI(bool value)
    {
        if (value)
        {
            ShowPanes(false);
            m_scrProfile.setPlay(onEndProfileCallback);
            SetUpProfile();
            return;
        }
        m_scrProfile.setStop();
        ShowPanes(true);
        Block(RefreshScreen(true));
    }

    /// <summary>
    /// Needs a selected unit. The model may still be missing or loading, in which case coLoadChar
    /// calls this again once it is ready.
    /// </summary>
    private void SetUpProfile()
    {
        if (Tutorial.NEXT_TutorialPhase == TutorialDataProcess.Phase.end_scenario)
            m_scrProfile.TutorialSetUp(selectedUnitData!, selectedActor?.Object, goCharUI3D);
        else
            m_scrProfile.setUp(selectedUnitData!, selectedActor?.Object, goCharUI3D);
    }

    private void OnEventProfileUiEnable(bool enable)
    {
        goListRoot.SetActive(enable);
        btnBack.SetActive(enable);
        UIStaticHeader.Instance?.SetVisible(enable);
        // The plinth goes the opposite way to the widgets: hiding them gives the full-screen
        // profile, the one view it belongs to.
        goCharUI3D?.SetActive(!enable);
    }

    private void OnEventProfileExit() => SetProfileUI(false);

    private IEnumerator coGetItemData()
    {
        // The reload comes first so that the profile and the rows are drawn from the new item
        // counts.
        yield return coReloadPane();
        // A sweep from the profile of a unit not owned may have brought fragments, and with them the unlock.
        if (selectedUnitData is not { IsOwned: false } || !m_scrProfile.isPlay)
            yield break;
        SetUpProfile();
        scrollUnits.RefreshItems();
    }

    private void onEndProfileCallback(int _) => Block(Api.coUnitOpen(selectedUnitData!.ItemID, onRefreshCharList));

    private static void onRefreshCharList(int unit_id) =>
        UnitUnlockProgressScreen.Open(unit_id, UnitPresentationScreen.ToUnitScreen);
}
