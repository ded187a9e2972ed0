/*
 * Brings up message boxes, the tip, the black screen and the two loading displays without real
 * work behind them. For the loading displays, Working stands in for a job: it sets a percentage
 * and then holds for two seconds.
 */
namespace Orrisfall.Dev;

internal static class FrameworkViews
{
    [Gallery(PopupType.MsgBox, From = Opening.Bare)]
    private static void MessageBox(GameDriver game)
    {
        UIPopupManager.Instance.ShowMsgBox(SystemString.Get("msg_general_tip"));
        game.Settle();
        game.Picture("notice");
        UIPopupManager.Instance.ShowMsgBox(
            SystemString.Get("label_title"),
            SystemString.Get("msg_go_to_title"),
            UIPopupManager.EmptyCallback,
            null,
            true
        );
    }

    [Gallery(PopupType.Tip, From = Opening.Bare)]
    private static void Tip(GameDriver game) => game.Show<UIPopup_Tip>(PopupType.Tip);

    [Gallery(ScreenState.BlackScreen, From = Opening.Bare, Blank = new[] { "BlackScreen" })]
    private static void BlackScreen(GameDriver game) => game.Go(ScreenState.BlackScreen);

    /// <summary>The background download shows over the opening battle, which plays while the rest of the game comes.</summary>
    [Gallery("Loading", From = Opening.New)]
    private static void Loading(GameDriver game)
    {
        game.FollowTutorial(() => game.IsShowing<GameScreen>() && game.Story == null);
        BackgroundLoading.Process(Working(() => new BackgroundLoading.Worker().Percent = 0.3f));
        game.Advance(1);
        game.Picture("background");
        // With the second before the picture this makes three, longer than the two that Working
        // holds, so the background display's job is over before the next begins.
        game.Advance(2);
        ProgressLoading.Process(Working(() => new ProgressLoading.Worker().Percent = 0.64f));
    }

    /// <summary>
    /// As an iterator it runs begin only when first advanced, not when it is called.
    /// </summary>
    private static IEnumerator Working(Action begin)
    {
        begin();
        yield return Wait.Seconds(2);
    }
}
