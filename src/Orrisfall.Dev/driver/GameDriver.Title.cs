using TitleState = Orrisfall.Game.UIPopup_TitleTop.LoadingState;

namespace Orrisfall.Dev;

public sealed partial class GameDriver
{
    /// <summary>The logos are only waited out, so their frames may be long.</summary>
    private const float HurriedFrame = 0.25f;
    private const int MostGreetings = 20;

    /// <summary>Turn it off before logging in to see the home's events, introductions, offers and login bonus.</summary>
    public bool SkipsGreetings { get; set; } = true;

    public UIPopup_TitleTop? Title => Scenes.Find<UIPopup_TitleTop>();

    /// <summary>Waits for the first scene and the logos to give way to the touch prompt.</summary>
    public void WaitForTitle()
    {
        var frame = FrameSeconds;
        FrameSeconds = HurriedFrame;
        WaitForTitleState(TitleState.TouchWait);
        FrameSeconds = frame;
    }

    /// <summary>Taps through the title, and the terms if they show, until a server has been entered.</summary>
    public void LogInAtTitle()
    {
        WaitForTitle();
        Tap("btnTitle");
        if (Title!.State == TitleState.Agreement)
        {
            Tap("toggleAgreetoAllNew");
            Tap("btnConfirm");
        }
        WaitForTitleState(TitleState.GameStartWait);
        PlayerId = AccountManager.Instance.UserID;
    }

    /// <summary>Taps through the title until the game has begun; past the tutorial, on to a quiet home screen.</summary>
    public void PassTitle()
    {
        LogInAtTitle();
        var isQuiet = SkipsGreetings && Player.tutorial_status == 0;
        if (isQuiet)
            MarkHomeNewsAsSeen();
        Tap("btnTitle");
        if (Player.tutorial_status == 0)
            WaitFor<MyPageScreen>();
        if (isQuiet)
            CloseGreetings();
    }

    private void WaitForTitleState(TitleState state) => WaitUntil(() => Title?.State == state, 60);

    private void MarkHomeNewsAsSeen()
    {
        var tables = TableManager.Instance;
        var facilities = new HomeRead([]);
        OnServer(player => player.Publish(facilities));
        HomeMark.Castle.Shown = tables.continentList.Rows.Last(row => row.id <= Player.level).id;
        HomeMark.Ground.Shown = MyPageDataProcess.Instance.CheckExtendGround(facilities.Facilities.Count, out _);
        HomeMark.DoubleStone.Stamp();
        HomeMark.ContinuousPurchase.Stamp();
        Prefs.SetString(HomeGreetings.SkipIdsKey, string.Join(",", tables.introductionList.Data.Keys));
    }

    /// <summary>Closes popups until the home has finished greeting the player.</summary>
    private void CloseGreetings()
    {
        var (home, popups) = (ScreenManager.Instance.Get<MyPageScreen>()!, UIPopupManager.Instance);
        var frame = FrameSeconds;
        FrameSeconds = HurriedFrame;
        for (var closed = 0; home.IsEntering || popups.PopupCount > 0; closed++)
        {
            if (closed == MostGreetings)
                throw new DriverException($"{popups.Top?.popupType} keeps the home screen covered.");
            WaitUntil(() => !home.IsEntering || popups.PopupCount > 0, 60);
            Settle();
            // The back key closes a login bonus without a word to the home, whose lessons would then wait for the
            // next run: its close button is clicked instead, as a player going on would.
            if (
                popups.Top is UIPopup_LoginBonusTop or UIPopup_LoginBonus28day
                && popups.Top.Object.Find("btnClose") is { } close
            )
                Pointer.Click(close);
            else
                popups.AndroidEscape();
            Settle();
        }
        FrameSeconds = frame;
    }
}
