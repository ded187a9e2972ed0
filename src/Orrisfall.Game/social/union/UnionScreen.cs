/*
 * Loads the courtyard scene, reads the family from the server and stands its units there, then
 * runs the close-up of a chosen unit. An actor's callback stores it as Union.SelectedUnionActor
 * and lays UnionPlayerInfoScreen over this one; that screen's exit callback ends the close-up. The
 * backdrop, the close-up stand, the navigation card and the units' labels are switched together
 * along the way. OnExit gives back what OnLoading took.
 */
namespace Orrisfall.Game;

/// <summary>The union's courtyard, where the player's captain stands among the servants' units.</summary>
[Screen(ScreenState.Union)]
public sealed partial class UnionScreen : ScreenBase
{
    public const string Scene = "Scenes/1001_TestMap_Demon/1001_TestMap_Demon";

    private const string CloseUpPath = "UI/Etc/CharUI3D_UNION";
    private const string UILightName = "UILight";
    private static readonly Color UILightColor = Color.Bytes(200, 200, 200);

    /// <summary>
    /// Null before OnLoading has fetched the stand and again after OnExit, hence the null checks
    /// where it is used.
    /// </summary>
    private SceneObject? goCharUI3D;

    public enum UnionScreenState
    {
        myfamily,
        officerfamily,
        allunion,
    }

    public UnionScreenState State { get; private set; }

    private static UnionDataProcess Union => UnionDataProcess.Instance;

    public override IEnumerator OnLoading()
    {
        yield return Wait.EndOfFrame;
        State = UnionScreenState.myfamily;
        btnMyFamily.Value = true;
        yield return ResourceManager.Instance.LoadSceneAsync(Scene);
        Camera.Main?.Object.GetOrAdd<PointerCamera>();
        // Comes before LoadAllChar, which walks Union.MyServantList as it stands at that moment.
        yield return coReadFamily();
        yield return LoadAllChar();
        goCharUI3D = InstanceManager.Instance.GetFromResources(CloseUpPath);
        // Runs once the units stand, because it also shows the labels of the actors in the
        // standing list.
        ShowCloseUp(false);
        SetLayerArrangeForCloseUp();
        // Needs the stand fetched above, whose camera sets the light's direction.
        AddUILight();
    }

    public override void OnExit()
    {
        // The backdrop was moved to the bottom layer for the close-up, so it is hung back under
        // this screen's own object.
        UIMainRoot.HangBack(goBGRoot, Object);
        InstanceManager.Instance.Return(goCharUI3D);
        goCharUI3D = null;
        ReleaseAllChar();
    }

    protected override void OnCreate()
    {
        btnBack.SetEventOnClick(EventBack);
        btnMyPage.SetEventOnClick(EventBack);
        btnMyFamily.SetEventOnClick(EventMyFamily);
        btnAllUnion.SetEventOnClick(EventAllUnion);
        btnReport.SetEventOnClick(() => Popups.ShowPopup(PopupType.UnionReport));
        btnRequest.SetEventOnClick(() => Popups.ShowPopup(PopupType.UnionInputBox));
        btnUnionSetting.SetEventOnClick(EventUnionSetting);
        GlobalUtils.SetUISound(Object);
        btnBack.SoundCancel();
    }

    /// <summary>A light of the loaded scene's own, so that it ends with it, that lights only the close-up.</summary>
    private void AddUILight()
    {
        var light = new SceneObject(UILightName).Add(
            new DirectionalLight
            {
                Color = UILightColor,
                Intensity = DirectionalLight.Main?.Intensity ?? 1,
                CullingMask = Layers.Mask(Layers.UIModel),
            }
        );
        // It comes over the left shoulder of the close-up's camera, as light does where a scene has none.
        if (goCharUI3D?.Find("Camera") is { } camera)
        {
            // The unit axes turned by the camera's rotation are its right, up and forward
            // directions. Without a camera the light keeps the rotation it was made with.
            var rotation = camera.Rotation;
            var (right, up, forward) = (
                Vector3.Transform(Vector3.UnitX, rotation),
                Vector3.Transform(Vector3.UnitY, rotation),
                Vector3.Transform(Vector3.UnitZ, rotation)
            );
            light.Object.Rotation = MathX.LookRotation(-DirectionalLight.TowardsShoulder(right, up, forward));
        }
    }

    /// <summary>
    /// Builds the stand registered under the path that OnLoading asks for.
    /// </summary>
    [Template(CloseUpPath)]
    private static SceneObject CloseUpStand()
    {
        var stand = SceneObject.Template("CharUI3D_UNION");
        UnitStage.AddCamera(stand, new Vector3(0, 2, 22), new Vector3(0, 0.9f, 0), 25);
        UnitStage.AddPlinth(stand, 3.4f);
        return stand;
    }

    private static IEnumerator coReadFamily()
    {
        yield return Api.coUnionMyFamilyList(Account.UserID);
        // Looked at after the family list has been read. An id below 1 means there is no union
        // record to fetch.
        if (Union.MyUnionID >= 1)
            yield return Api.coUnionGetData(Union.MyUnionID, null);
        UIStaticHeader.Instance?.Refresh();
    }

    private static void EventBack()
    {
        // The info screen may still lie on top, so it goes first and the step back starts from the
        // union screen.
        Screens.Remove(ScreenState.UnionPlayerInfo);
        Screens.backScreen(true);
    }

    /// <summary>
    /// Besides ending a close-up, this brings back the navigation card and labels that
    /// EventAllUnion hid, since ShowCloseUp(false) shows them.
    /// </summary>
    private void EventMyFamily()
    {
        State = UnionScreenState.myfamily;
        Screens.Remove(ScreenState.UnionPlayerInfo);
        ShowCloseUp(false);
    }

    private void EventAllUnion()
    {
        State = UnionScreenState.allunion;
        ShowNavigation(false);
    }

    private void EventUnionSetting() =>
        Popups.ShowPopup<UIPopup_UnionMemberRequest>(PopupType.UnionMemberRequest)?.Set(CloseMemberRequestWindow);

    /// <summary>
    /// The units are rebuilt if the popup reports a change while the family view is chosen;
    /// otherwise they stay as they are.
    /// </summary>
    private void CloseMemberRequestWindow(bool changed)
    {
        if (changed && State == UnionScreenState.myfamily)
            TransparentLoading.Process(true, coStandAgain());
    }

    /// <summary>Only the family is read again: the union's record and the header wait for the next visit.</summary>
    private IEnumerator coStandAgain()
    {
        // The old units remain until the answer is in, and go before LoadAllChar adds the new ones
        // to the same list.
        yield return Api.coUnionMyFamilyList(Account.UserID);
        ReleaseAllChar();
        yield return LoadAllChar();
    }

    /// <summary>The background goes under the bottom layer, behind the unit in close-up.</summary>
    private void SetLayerArrangeForCloseUp() => UIMainRoot.Instance!.SetLayerArrangeForBottom(goBGRoot);

    private void OnActorCallback(UnionActor actor)
    {
        SetLayerArrangeForCloseUp();
        goBGRoot.SetActive(true);
        goCharUI3D?.SetActive(true);
        // Must precede Screens.Add, because the info screen's OnEnter reads its unit from here.
        Union.SelectedUnionActor = actor;
        actor.SetCharUIScreen(true);
        Screens.Add<UnionPlayerInfoScreen>(
            ScreenState.UnionPlayerInfo,
            true,
            info => info.SetExitCallback(ExitPlayerInfo)
        );
        ShowNavigation(false);
    }

    private void ExitPlayerInfo(int _)
    {
        // The selected actor may have been destroyed in the meantime, for instance by
        // ReleaseAllChar.
        if (Union.SelectedUnionActor.IsAlive())
            Union.SelectedUnionActor.SetCharUIScreen(false);
        ShowCloseUp(false);
    }

    /// <summary>
    /// Navigation is the opposite of the close-up: showing one hides the other.
    /// </summary>
    private void ShowCloseUp(bool isShown)
    {
        goBGRoot.SetActive(isShown);
        goCharUI3D?.SetActive(isShown);
        ShowNavigation(!isShown);
    }

    /// <summary>
    /// Reaches the actors standing now; one created later is untouched until the next call.
    /// </summary>
    private void ShowNavigation(bool isShown)
    {
        goNavigation.SetActive(isShown);
        foreach (var actor in standing)
            actor.VisibleLabel(isShown);
    }
}
