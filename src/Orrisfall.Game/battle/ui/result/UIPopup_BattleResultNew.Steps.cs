namespace Orrisfall.Game;

// The order of a victory's pages, and the taps that skip and advance them.
public sealed partial class UIPopup_BattleResultNew
{
    private const float PageFadeSeconds = 0.2f;
    private const float SkipSeconds = 2;

    private readonly EnumToInt<WinResultStepType> winResultStepEnumType = new();
    private readonly List<Action> cbListCompleteCurrentStep = [];
    private Routine? stepTimer;
    private Routine? stepRoutine;

    /// <summary>The value of a step is the index of its page.</summary>
    public enum WinResultStepType
    {
        Win_Levelup,
        Win_Normal,
        Unit_List,
        Reward,
        None,
    }

    public enum ResultStepState
    {
        /// <summary>A page is on its way.</summary>
        Prepare,

        /// <summary>It plays, and a tap skips to its end.</summary>
        Start,

        /// <summary>It has just been skipped.</summary>
        Processing,

        /// <summary>A tap moves on.</summary>
        Finish,
    }

    /// <summary>Kept from one result to the next: the first page of a result fades out the last one shown.</summary>
    public WinResultStepType Step { get; private set; } = WinResultStepType.None;

    public ResultStepState StepState { get; private set; }

    private static float WaitingTimeOf(WinResultStepType step) =>
        step switch
        {
            WinResultStepType.Win_Levelup => 4,
            WinResultStepType.Win_Normal => 3,
            _ => 2,
        };

    private bool IsStepUnderWay => stepRoutine is { IsRunning: true };

    /// <summary>A finished page waits for the next tap; the rewards move on only by their buttons.</summary>
    private void EventBGNextWinContentsStep()
    {
        if (StepState == ResultStepState.Start)
            StartRoutine(coCheckSkipStep());
        else if (StepState == ResultStepState.Finish)
        {
            StepState = ResultStepState.Prepare;
            if (Step < WinResultStepType.Reward && !IsStepUnderWay)
                Advance();
        }
    }

    /// <summary>Moves on unless the next page is still on its way, and counts the page as finished either way.</summary>
    private void EventBtnNextWinContentsStep()
    {
        if (Step == WinResultStepType.None)
            return;
        if (!IsStepUnderWay)
            Advance();
        StepState = ResultStepState.Finish;
    }

    private void Advance()
    {
        var next = Step switch
        {
            WinResultStepType.Win_Levelup or WinResultStepType.Win_Normal => WinResultStepType.Unit_List,
            WinResultStepType.Unit_List => WinResultStepType.Reward,
            _ => WinResultStepType.None,
        };
        stepRoutine = StartRoutine(coSetCurrentWinContents(next));
    }

    private IEnumerator coSetCurrentWinContents(WinResultStepType step)
    {
        yield return coFadeInOutPrevContents(Step, PageFadeSeconds, 0);
        if (step == WinResultStepType.Unit_List)
            yield return coCheckDeckUnitLevel();
        if (step == WinResultStepType.None)
        {
            // The rewards fade out before the result closes and the player leaves.
            Step = step;
            Leave(NextStepType.None);
            yield break;
        }

        Step = step;
        Reveal(winResultContents[winResultStepEnumType[step]]);
        if (IsPlayerPage(step))
            winBGObject.SetActive(true);
        if (step == WinResultStepType.Win_Levelup)
            SoundManager.Instance.Play("ability_open");
        else if (step == WinResultStepType.Unit_List)
            ShowDeckUnitListInfo();
        else if (step == WinResultStepType.Reward)
            SetRewardData();

        stepRoutine = null;
        StepState = ResultStepState.Start;
        StartStepTimer(CheckResultProcessing(WaitingTimeOf(step)));
    }

    /// <summary>A page still playing when its time is up counts as finished; one skipped or moved on from is left be.</summary>
    private IEnumerator CheckResultProcessing(float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (StepState == ResultStepState.Start)
            StepState = ResultStepState.Finish;
    }

    /// <summary>Takes a step's page to the alpha over the time, then hides it and makes it whole again.</summary>
    private IEnumerator coFadeInOutPrevContents(
        WinResultStepType mWinResultStepType,
        float mFadeOutTime,
        float mTargetAlpha
    )
    {
        var page = winResultContents[
            Math.Clamp(winResultStepEnumType[mWinResultStepType], 0, winResultContents.Length - 1)
        ]
            .Require<Widget>();
        var from = page.Alpha;
        for (var passed = 0f; passed < mFadeOutTime; passed += Time.Delta)
        {
            page.Alpha = MathX.Lerp(from, mTargetAlpha, passed / mFadeOutTime);
            yield return null;
        }
        page.SetActive(false);
        if (IsPlayerPage(mWinResultStepType))
            winBGObject.SetActive(false);
        page.Alpha = 1;
    }

    private static bool IsPlayerPage(WinResultStepType step) =>
        step is WinResultStepType.Win_Levelup or WinResultStepType.Win_Normal;

    /// <summary>Shows a part, and lets a skip finish its entrance.</summary>
    private void Reveal(SceneObject part)
    {
        part.SetActive(true);
        foreach (var tween in part.GetAllInChildren<Tween>(includeInactive: true))
            cbListCompleteCurrentStep.Add(tween.Finish);
    }

    private void StartStepTimer(IEnumerator timer)
    {
        stepTimer?.Stop();
        stepTimer = StartRoutine(timer);
    }

    private IEnumerator coCheckSkipStep()
    {
        StepState = ResultStepState.Processing;
        cbListCompleteCurrentStep.ForEach(finish => finish());
        cbListCompleteCurrentStep.Clear();
        isSkipBoxOpen = Step == WinResultStepType.Reward;
        yield return Wait.Seconds(SkipSeconds);
        StepState = ResultStepState.Finish;
    }
}
