using TitleState = Orrisfall.Game.UIPopup_TitleTop.LoadingState;

namespace Orrisfall.Dev;

public sealed partial class GameDriver
{
    /// <summary>The logos are only waited out, so their frames may be long.</summary>
    private const float HurriedFrame = 0.25f;
    private const int MostGreetings = 20;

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
        Tap("btnTitle");
        if (Player.tutorial_status != 0)
            return;

        WaitFor<MyPageScreen>();
        CloseGreetings();
    }

    private void WaitForTitleState(TitleState state) => WaitUntil(() => Title?.State == state, 60);

    /// <summary>Closes popups until none has opened for a moment.</summary>
    private void CloseGreetings()
    {
        for (var closed = 0; closed < MostGreetings; closed++)
        {
            Settle();
            if (!TryWaitUntil(() => UIPopupManager.Instance.PopupCount > 0, 0.5f))
                return;
            Advance(0.3f);
            UIPopupManager.Instance.AndroidEscape();
            Advance(0.3f);
        }
        throw new DriverException($"{UIPopupManager.Instance.Top?.popupType} keeps the home screen covered.");
    }
}
