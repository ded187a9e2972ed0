namespace Orrisfall.Game;

// The reader's controls: skipping, and hiding the interface.
public sealed partial class UIPopup_Textbox
{
    public bool isSkipping { get; private set; }

    /// <summary>Skips the rest of the script, without asking.</summary>
    public void EndSkip()
    {
        AutoToggle.Value = false;
        isSkipping = true;
        SetTutorialUI();
        Tap();
    }

    /// <summary>Hides the menu, folded or not.</summary>
    public void SetTutorialUI()
    {
        MenuOnRoot.SetActive(false);
        MenuOffRoot.SetActive(false);
    }

    /// <summary>Shows the menu unfolded; folding it does the same, so it never stays folded.</summary>
    public void OnClickMenuOnButton()
    {
        MenuOnRoot.SetActive(true);
        MenuOffRoot.SetActive(false);
    }

    public void OnClickMenuOffButton() => OnClickMenuOnButton();

    private void BindControls()
    {
        Touchable.Of(BackgroundEventTrigger).Pressed = (_, isDown) =>
        {
            if (isDown)
                Tap();
        };
        Touchable.Of(FullscreenEventTrigger).Clicked = _ => OnClickExitFullScreenButton();
        FullScreenButton.SetEventOnClick(OnClickFullScreenButton);
        SkipButton.SetEventOnClick(OnClickSkipButton);
        LogButton.SetEventOnClick(OnClickLogButton);
        SettingButton.SetEventOnClick(OnClickSettingButton);
        OpeningSkipButton.SetEventOnClick(OnClickOpeningSkipButton);
    }

    private static void OnClickOpeningSkipButton() { }

    // The history of lines and the reader's settings are still to come.
    private static void OnClickLogButton() => Log.Warning("OnClickLogButton(): Not implemented");

    private static void OnClickSettingButton() => Log.Warning("OnClickSettingButton(): Not implemented");

    private void OnClickSkipButton()
    {
        if (Tutorial.isOpening || Tutorial.NEXT_TutorialPhase == TutorialDataProcess.Phase.playername)
            StartRoutine(AskWhatToSkip());
        else
            EndSkip();
    }

    private IEnumerator AskWhatToSkip() =>
        Popups.ShowMsgBoxAsync(
            SystemString.Get("label_skip_opening"),
            yesText: SystemString.Get("btn_skip_only_op"),
            noText: SystemString.Get("btn_skip_all_op"),
            onYes: EndSkip,
            onNo: SkipOpening,
            onClose: UIPopupManager.EmptyCallback,
            useCloseBtn: true
        );

    /// <summary>
    /// Run by the tutorial's own object, not by this popup: the automatic advance may end the script while the
    /// question is open, and a closed popup starts no routine.
    /// </summary>
    private void SkipOpening() => Tutorial.StartRoutine(Tutorial.coSkipOpeningBattle(EndSkip));

    private void CommandCancelSkip()
    {
        if (!isSkipping)
            return;
        isSkipping = false;
        OnClickMenuOnButton();
    }

    private void OnClickFullScreenButton()
    {
        FinishTyping();
        SetFullScreen(true);
    }

    /// <summary>A tap anywhere brings the interface back.</summary>
    public void OnClickExitFullScreenButton() => SetFullScreen(false);

    private void SetFullScreen(bool isFull)
    {
        InterfaceRoot.SetActive(!isFull);
        FullscreenEventTrigger.SetActive(isFull);
    }

    public void OnClickCloseButton() => ClosePopup(forcequit: true);
}
