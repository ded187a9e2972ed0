/*
 * Shows the steward with her hint and runs the action behind the hint's button. co3DUILoading
 * comes first: it takes the unit camera, builds the actor and leaves the view hidden.
 * NaviCallback, handed to CheckNavi on entry, switches the view through SetNavi and keeps the hint
 * in currentNaviData, which EventNaviExecute reads on a tap. ReleaseNavigator gives up the camera
 * and the actor on exit.
 */
namespace Orrisfall.Game;

// The steward in the corner who speaks the hints, and the small view that shows her or a tapped unit.
public sealed partial class MyPageScreen
{
    private const int NavigatorUnit = 1;
    private const float NavigatorScale = 2.5f;

    /// <summary>The unit screen's menus, in order, as the hints name them.</summary>
    private static readonly string[] UnitMenus =
    [
        "unit.powerup",
        "unit.levelup",
        "unit.skillup",
        "unit.equipment",
        "unit.gradeup",
    ];

    private UnionActor? NaviChar;
    private SceneObject? go3DUnitCam;
    private NaviDataProcess.NaviQueue? currentNaviData;

    /// <summary>
    /// Without a hint only the visibility changes: the text, the button and currentNaviData stay as
    /// the last hint left them.
    /// </summary>
    public void NaviCallback(bool isOn, NaviDataProcess.NaviQueue? naviData)
    {
        SetNavi(isOn);
        if (naviData is null)
            return;
        currentNaviData = naviData;
        labelNaviTalk.Text = naviData.text;
        btnNaviExecute.SetActive(naviData.Base.scene != "");
        // A draw below 5 plays my_page01 for an "always" hint, and one below 4 plays my_page02 for
        // the rest; a draw of 7 gives combat_idle either way.
        var (gesture, chanceInTen) = naviData.Base.type == "always" ? ("my_page01", 5) : ("my_page02", 4);
        NaviChar?.PlayAnimation(Rand.Range(0, 10) < chanceInTen ? gesture : "combat_idle");
    }

    public void SetNavi(bool isOn)
    {
        UnitCamTexture?.Stop();
        if (isOn)
        {
            go3DUnitCam?.SetActive(true);
            ui3DUnitTexture.SetActive(true);
            ui3DUnitTexture.Color = Color.White;
        }
        else
            StartReleasingUnitCam();

        // Hidden first, so that it pops in again for each hint.
        goNaviUI.SetActive(false);
        goNaviUI.SetActive(isOn);
    }

    private IEnumerator co3DUILoading()
    {
        go3DUnitCam = InstanceManager.Instance.GetFromResources(Mypage3DUnitCamera.Path)!;
        ui3DUnitTexture.Texture = go3DUnitCam.Require<Mypage3DUnitCamera>().Lens.Target;
        go3DUnitCam.SetActive(false);
        ui3DUnitTexture.SetActive(false);
        goNaviUI.SetActive(false);

        // The field is set before the wait below, so a ReleaseNavigator that comes during it still
        // finds the actor.
        var navigator = NaviChar = new SceneObject($"Navi3D:{NavigatorUnit}")
        {
            LocalScale = new(NavigatorScale),
        }.Add<UnionActor>();
        yield return navigator.Initialize(NavigatorUnit, null);
        navigator.SetCharUIScreen(true);
        navigator.VisibleLabel(false);
        navigator.Object.SetLayerRecursively(Mypage3DUnitCamera.Layer);
        navigator.Object.LocalPosition = new(0, 11000, 0);
        RestUnitCam();
        yield return null;
    }

    private void RestUnitCam() => HangUnitCam(NaviChar?.Object, 3, 2);

    private void HangUnitCam(SceneObject? unit, float size, float height)
    {
        GlobalUtils.SetParent(go3DUnitCam!, unit);
        go3DUnitCam!.Require<Mypage3DUnitCamera>().Frame(size, height);
    }

    private void ReleaseNavigator()
    {
        NaviDataProcess.Instance.Release();
        // The camera goes back before the actor is destroyed, because RestUnitCam hangs it on her.
        InstanceManager.Instance.Return(go3DUnitCam);
        NaviChar?.Release();
        NaviChar?.Object.Destroy();
        (NaviChar, go3DUnitCam) = (null, null);
    }

    private void EventNaviExecute()
    {
        // Before the first hint there is nothing to run. A scene such as "unit.skillup" is found
        // at index 2 of UnitMenus, and a scene that matches no branch does nothing.
        if (currentNaviData is not { Base.scene: var scene } hint)
            return;
        if (scene == "quest.main")
            Screens.Set(ScreenState.QuestAreaSelect);
        else if (scene == "colosseum")
            Screens.Set<PvPTopScreen>(ScreenState.Pvp, arena => arena.Set());
        else if (UnitMenus.IndexOf(scene) is >= 0 and var menu)
        {
            GD.SetCharacterMenuString(menu, hint.player_unit_id);
            Screens.Set(ScreenState.Character);
        }
    }
}
