/*
 * Shows the home screen, its camera and the popups that come up over it. Home goes through hints,
 * the unit panel, zoom and the follow cameras in one run, where each picture builds on the state
 * left by the one before. The castle and land popups belong to entering the home, so their views
 * first prepare a reason for the popup and then call Replay to enter again. The other popups are
 * shown directly.
 */
namespace Orrisfall.Dev;

internal static class HomeViews
{
    private static WorldMapCameraProcess Camera => WorldMapCameraProcess.Instance;

    [Gallery(ScreenState.MyPage)]
    private static void Home(GameDriver game)
    {
        game.Advance(1);
        game.Picture("hint");
        var home = game.WaitFor<MyPageScreen>();
        // Stays on until the matching Ended below, about 6.5 seconds later, so the unit panel is
        // pictured while the help is still up.
        home.onInspectionAll(InspectionControll.Began);
        game.Advance(0.5f);
        game.Picture("hint-and-help");
        home.OnActorInfo(WorldCharManager.Instance.WorldActorList[0]);
        game.Advance(0.5f);
        game.Picture("panel-and-help");
        game.Advance(5.5f);
        home.onInspectionAll(InspectionControll.Ended);
        game.Wheel(-20);
        game.Advance(1);
        game.Picture("far");
        game.Wheel(99);
        game.Advance(1);
        game.Picture("in");
        // Undoes the zooming above, so that the follow cameras start from the usual position.
        Camera.InitializePosition();
        // The follow cameras of the unit panel's two buttons, and the one that follows a unit while the home is left alone.
        var unit = WorldCharManager.Instance.WorldActorList[0].Object;
        foreach (
            var (type, action, picture) in (ReadOnlySpan<(FocusType, FocusActionType, string)>)
                [
                    (FocusType.close, FocusActionType.followcam1, "follow-behind"),
                    (FocusType.followCam, FocusActionType.followcam2, "follow-near"),
                    (FocusType.close, FocusActionType.followcam2, "follow"),
                ]
        )
        {
            Camera.SetFocusObject(unit, type, action);
            game.Advance(2);
            game.Picture(picture);
        }
        Camera.ReleaseFocusObject();
        // Releasing the focus is not enough for the closing state: the view also waits for the
        // navigation to end.
        game.WaitUntil(() => !NaviDataProcess.Instance.isNaviOn, 60);
        game.Advance(1.5f);
    }

    [Gallery(ScreenState.MyPage, "beginner", From = Opening.Beginner)]
    private static void Beginner(GameDriver game) => game.Advance(1);

    [Gallery(ScreenState.MyPage, "complete")]
    private static void Complete(GameDriver game)
    {
        game.BuildEverything();
        game.Advance(1);
        game.Picture("near");
        game.Wheel(-20);
        game.Advance(1);
    }

    [Gallery(PopupType.RepairCastle)]
    private static void RepairCastle(GameDriver game)
    {
        // Clears what has been shown of the castle before the home is entered again; otherwise
        // Replay could wait for a popup that has no reason to come.
        HomeMark.Castle.Shown = 0;
        Replay<UIPopup_RepairCastle>(game);
    }

    [Gallery(PopupType.ExtendLand)]
    private static void ExtendLand(GameDriver game)
    {
        game.BuildAnotherFacility();
        Replay<UIPopup_ExtendGround>(game);
    }

    [Gallery(PopupType.AppearContinent)]
    private static void AppearContinent(GameDriver game) =>
        game.Show<UIPopup_AppearContinent>(PopupType.AppearContinent).Set();

    [Gallery(PopupType.ContentRelease)]
    private static void ContentRelease(GameDriver game) =>
        UnlockAnnouncer.ShowBanner(TableManager.Instance.master_contentList.Rows.Last());

    [Gallery(PopupType.UnlockContents, From = Opening.Beginner)]
    private static void UnlockContents(GameDriver game)
    {
        var contents = ContentsDataProcess.Instance;
        // Every key of the content table is set as unlocked first, because the text for the popup
        // is then read back from the same object.
        contents.SetContentUnlockData([.. TableManager.Instance.master_contentList.Data.Keys]);
        game.Show<UIPopup_UnlockContents>(PopupType.UnlockContents).Set(contents.GetContentUnlockString());
    }

    [Gallery("HomeWidgets")]
    private static void Widgets(GameDriver game)
    {
        var home = ScreenManager.Instance.Get<MyPageScreen>()!;
        // The widgets are shown alone, clear of the bubbles over the units.
        home.goFloat.SetActive(false);
        var layer = home.Object.AddChild("Widgets");
        Kit.Overlay(Kit.Part(out UIMypageUnit talking).At(0, 120), Kit.Part(out WorldCharUI progress).At(0, 0))
            .Build(layer);
        // Comes after Build, since the layer is passed down only to children that already exist.
        layer.SetLayerRecursively(Layers.UI);
        talking.Set();
        progress.ActivateUI(0, true);
        progress.SetValue(2, 3, false);
    }

    /// <summary>
    /// Sets the home screen anew and catches the popup that its entry brings up, with a picture 2
    /// seconds in. Anything that triggers the popup must be in place before the call.
    /// </summary>
    private static void Replay<TPopup>(GameDriver game)
        where TPopup : UIPopup
    {
        ScreenManager.Instance.Set(ScreenState.MyPage);
        game.WaitFor<TPopup>();
        game.Advance(2);
        game.Picture("during");
        // The screen is looked up at each check, so the wait follows whichever instance is
        // current.
        game.WaitUntil(() => !ScreenManager.Instance.Get<MyPageScreen>()!.IsEntering, 30);
        game.Advance(1);
    }
}
