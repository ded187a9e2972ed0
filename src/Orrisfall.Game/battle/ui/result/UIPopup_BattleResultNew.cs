/*
 * Carries the result popup from the end of a battle until the player leaves. Set stores the
 * outcome, runs the win routine or fills the defeat page, then reveals the matching half and lets
 * taps count. OnEnter and OnExit clear what an earlier showing left behind. Buttons bound in
 * OnCreate mostly lead out through Leave, which wraps the outcome in a QuestExit, while
 * EventMyPage goes home by itself.
 */
namespace Orrisfall.Game;

/// <summary>
/// Ends every quest battle. A victory is shown in steps that a tap moves on: the player, the units, the drops. A defeat
/// is one page with advice.
/// </summary>
[Popup(PopupType.BattleResultNew)]
public sealed partial class UIPopup_BattleResultNew : QuestResultPopup
{
    private GrowTip growTip;
    private string checkUnlockContexts = "";

    /// <summary>This result completes the added tutorial's quest step.</summary>
    private bool isTutorialClear;

    public IEnumerator Set(bool mIsVictory, QuestResultData mQuestResultData)
    {
        Outcome = new(mIsVictory, mQuestResultData);
        TransparentLoading.Process(false, Api.coPlayerGetItemList());
        if (TutorialDataProcess.IsPending)
            Outcome.TutorialDropItem();

        // The win routine is awaited because it refreshes the roster first; its half is revealed
        // once the first page is on its way.
        if (mIsVictory)
            yield return StartRoutine(coSetWinScreen());
        else
            SetLoseScreen();
        Reveal(mIsVictory ? goWinUI : goLoseUI);
        // The last number is 0 for a victory and 1 for a defeat, so winning quest 12 sends
        // Story_Theme_12_0.
        GlobalUtils.SendSingular($"Story_Theme_{Outcome.QuestId}_{(mIsVictory ? 0 : 1)}");

        isTutorialClear =
            !TutorialDataProcess.IsPending
            && Tutorial.CurrentAddTutorialValue == (int)TutorialDataProcess.AddPhase.quest;
        if (isTutorialClear)
            TransparentLoading.Process(true, Api.coTutorialSetProcess(1, 1));
        // Until now the state was Prepare, in which a tap on the background does nothing.
        StepState = ResultStepState.Start;
    }

    public override void OnEnter()
    {
        (StepState, isSkipBoxOpen) = (ResultStepState.Prepare, false);
        // The steps switch on only the page they reach, so everything has to start hidden.
        foreach (var part in (SceneObject[])[goWinUI, goLoseUI, winBGObject, panelNextBtn, .. winResultContents])
            part.SetActive(false);
    }

    public override void OnExit()
    {
        // Comes first, so that no running step adds callbacks or touches reward icons once they
        // are cleared.
        StopAllRoutines();
        cbListCompleteCurrentStep.Clear();
        rewardIconSlots.Clear();
    }

    /// <summary>Closing would strand the player in the finished battle, so the back key leads on instead.</summary>
    public override void OnAndroidEscape()
    {
        // The first visible button in this order is pressed. A story victory shows both stage
        // select and next stage, so the back key picks stage select. With none visible, it acts as
        // a tap on the background.
        if (
            new[] { btnWithdrawal, btnStageSelect, btnNext, btnNextStage }.FirstOrDefault(button =>
                button.Object.IsActiveInHierarchy
            ) is
            { } leave
        )
            BackButtonHandler.Press(leave);
        else
            EventBGNextWinContentsStep();
    }

    protected override void OnCreate()
    {
        widgetBG.SetEventOnClick(EventBGNextWinContentsStep);
        // Goes through the steps, so the rewards fade out before the popup leaves.
        btnNext.SetEventOnClick(EventBtnNextWinContentsStep);
        btnWithdrawal.SetEventOnClick(() => Leave(NextStepType.None));
        btnStageSelect.SetEventOnClick(() => Leave(NextStepType.StageSelect));
        btnNextStage.SetEventOnClick(EventBtnNextStage);
        btnMyPage.SetEventOnClick(EventMyPage);
        btnGrowupTip.SetEventOnClick(EventGrowUp);
        btnAnalytics.SetEventOnClick(UIPopup_BattleAnalysis.Open);
        btnNewContents.SetEventOnClick(UnlockContentsOpen);
        GlobalUtils.SetUISound(Object);
    }

    private void SetLoseScreen()
    {
        var refund = Outcome.Refund();
        spriteReturnResource.SpriteName = refund.Icon;
        (labelReturnResourceDesc.Text, labelReturnResourceSummary.Text) = (refund.Description, refund.Summary);

        // Kept in the field because EventGrowUp passes it on when the button is pressed.
        growTip = GrowTip.For(QuestOutcome.DeckUnits());
        var (icon, key) = growTip.Describe();
        (spriteGrowupTip.SpriteName, labelGrowupTip.Key) = (icon, key);
        btnGrowupTip.SetActive(growTip.Type != GrowTipType.None);
    }

    private void Leave(NextStepType nextStep) => Leave(new QuestExit(Outcome, Outcome.IsLatestQuestClear, nextStep));

    private void EventGrowUp() => Leave(new QuestExit(Outcome, isExit: false, growTip: growTip));

    private void EventBtnNextStage()
    {
        // During a compulsory tutorial the same button leads home instead of to the next stage.
        if (!Tutorial.isCompulsory)
        {
            Leave(NextStepType.NextStage);
            return;
        }
        GlobalUtils.SendSingular("Tutorial_34_NextArea");
        EventMyPage();
    }

    private void EventMyPage()
    {
        // The home reads the player record itself as it loads.
        QuestExit.NoteMissionQuest(Outcome);
        // This way out skips Leave, so the deck is sent from here, and only if its screen exists.
        if (Screens.Get<DeckArrangeScreen>() is { } deck)
            TransparentLoading.Process(false, deck.coDeckSendAPI());
        Screens.Set(ScreenState.MyPage);
    }

    private void UnlockContentsOpen() =>
        Popups.ShowPopup<UIPopup_UnlockContents>(PopupType.UnlockContents)?.Set(checkUnlockContexts);
}
