namespace Orrisfall.Game;

/// <summary>Ends the last lesson: offers to link an account, and leads home.</summary>
public sealed class AddTutorial_EndTutorial : StateBehaviour
{
    private const float SecondsBeforeLeaving = 3;
    private const int OfferMenu = 2;

    protected override void OnBegin() => StartRoutine(coFinish());

    private IEnumerator coFinish()
    {
        var wantsLink = false;
        Popups.ShowMsgBox(SystemString.Get("msg_request_sns_connect"), () => wantsLink = true, null, true);
        yield return Popups.Closed(PopupType.MsgBox);
        if (!wantsLink)
            yield return TransparentLoading.ProcessAsync(true, coTransition());
        // Without the options the lesson stays: only their closing by their button or the back key leads home.
        else if (Popups.ShowPopup<UIPopup_Config>(PopupType.Config) is { } options)
            options.Set(UIPopup_Config.AccountTab, CallbackEnd);
    }

    /// <summary>The options were closed by their button or the back key.</summary>
    private void CallbackEnd() => StartRoutine(TransparentLoading.ProcessAsync(true, coTransition()));

    private static IEnumerator coTransition()
    {
        yield return Wait.Seconds(SecondsBeforeLeaving);
        GD.SetMyPageMenuString(OfferMenu, 0);
        Screens.Set(ScreenState.MyPage);
    }
}
