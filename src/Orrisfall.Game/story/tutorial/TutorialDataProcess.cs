namespace Orrisfall.Game;

/// <summary>The player's place in the main tutorial.</summary>
public sealed partial class TutorialDataProcess : MonoSingleton<TutorialDataProcess>
{
    private const float SecondsBetweenAttempts = 1;

    /// <summary>The values are those of the player record's tutorial status.</summary>
    public enum Phase
    {
        complete,
        opening,
        opening_point1,
        opening_point2,
        opening_point3,
        talk_start,
        download_phase,
        playername,
        inspection_scenario,
        inspection_fealtyup,
        facility_scenario,
        facility_create,
        quest_first_scenario,
        quest_first_victory,
        gacha_scenario,
        gacha_execute,
        quest_second_scenario,
        quest_second_arrange,
        quest_second_victory,
        fragment_scenario,
        fragment_detail,
        end_scenario,
        notice,
        tutorial_end,
    }

    /// <summary>Whether a phase is still to be played.</summary>
    public static bool IsPending => Instance.NEXT_TutorialPhase != Phase.complete;

    /// <summary>The last phase that the server has recorded.</summary>
    public Phase CUR_TutorialPhase { get; set; }

    /// <summary>The phase being played.</summary>
    public Phase NEXT_TutorialPhase { get; set; }

    public bool isOpening => NEXT_TutorialPhase is >= Phase.opening and <= Phase.download_phase;

    /// <summary>The player skipped the whole opening.</summary>
    public bool isAllSkip { get; private set; }

    public List<GachaData> GachaDataList { get; set; } = [];

    /// <summary>What the facility step builds. The device keeps it, since the home is not read during the tutorial.</summary>
    public List<Unit_AcceptProposalData> tutorialCurrentProposalData
    {
        get => WireJson.TryRead<List<Unit_AcceptProposalData>>(Prefs.GetString(ProposalsKey, "[]")) ?? [];
        set => Prefs.SetString(ProposalsKey, WireJson.Write(value));
    }

    private static string ProposalsKey => $"{Account.UserID}_tutorial_proposals_";

    /// <summary>An error box waits for its answer, or its Retry is under way.</summary>
    private static bool IsRequestUnsettled => Popups.IsShow(PopupType.MsgBox) || LoadingOverlay.IsInputBlocked;

    /// <summary>Moves on by one phase, and from the last to the end of the tutorial.</summary>
    public void SetNextPhase()
    {
        Log.Info($"CUR:{NEXT_TutorialPhase}");
        if (Account.MyPageData.tutorial_status != 0)
            NEXT_TutorialPhase = NEXT_TutorialPhase == Phase.tutorial_end ? Phase.complete : NEXT_TutorialPhase + 1;
        Log.Info($"NEXT:{NEXT_TutorialPhase}");
    }

    /// <summary>Notes that the server has recorded the phase being played, and moves on.</summary>
    public void RecordPhase()
    {
        CUR_TutorialPhase = NEXT_TutorialPhase;
        SetNextPhase();
    }

    /// <summary>Opens the screen on which the pending phase is played.</summary>
    public IEnumerator BattleProcess()
    {
        Log.Info($"Tutorial Phase:{CUR_TutorialPhase}");
        yield return Wait.EndOfFrame;
        if (CUR_TutorialPhase is >= Phase.opening and <= Phase.download_phase)
        {
            BattleManager.BattleMode = BattleManager.BattleModeType.Tutorial_Opening;
            // A limit left by an earlier fight of this run would end the opening as a defeat, which has no way on.
            BattleManager.LimitTime = BattleManager.NoTimeLimit;
            Screens.Set(ScreenState.Game);
        }
        else if (CUR_TutorialPhase is >= Phase.playername and <= Phase.notice)
            Screens.Set(ScreenState.MyPage);
    }

    /// <summary>Makes one attempt to report the phase being played, with the request that it needs.</summary>
    /// <param name="value">The player's name, when that is what the phase asks for.</param>
    /// <param name="actor">The unit that proposes the first facility.</param>
    public IEnumerator NextPhase(string value, WorldActor? actor)
    {
        yield return NEXT_TutorialPhase switch
        {
            Phase.playername => Api.coTutorialSetData(value),
            Phase.inspection_fealtyup or Phase.quest_second_victory or Phase.tutorial_end => Api.coTutorialSetData(""),
            Phase.facility_create => Api.coTutorialSetData_FacilityCreate(actor),
            Phase.quest_first_scenario => Api.coTutorialGetData_QuestFirstScenario(),
            Phase.quest_second_scenario => Api.coTutorialGetData_QuestSecondScenario(),
            Phase.fragment_detail => Api.coTutorialGetData_Fragment_detail(),
            // The battle, the summon and the deck report these themselves.
            Phase.quest_first_victory or Phase.gacha_execute or Phase.quest_second_arrange => null,
            Phase.complete or > Phase.tutorial_end => null,
            _ => Api.coTutorialGetData(),
        };
    }

    /// <summary>
    /// Reports a phase if it is the one being played, and ends only once that has succeeded. It blocks input itself, and
    /// must not be run under an overlay.
    /// </summary>
    public IEnumerator coPass(Phase phase, WorldActor? actor = null)
    {
        while (NEXT_TutorialPhase == phase)
        {
            yield return TransparentLoading.ProcessAsync(true, NextPhase("", actor));
            for (var calm = 0f; NEXT_TutorialPhase == phase && calm < SecondsBetweenAttempts; )
            {
                yield return null;
                calm = IsRequestUnsettled ? 0 : calm + Time.UnscaledDelta;
            }
        }
    }

    /// <summary>
    /// Reports a phase if it is the one being played, with one request: only its error box's Retry sends it again. Ends
    /// once the box has been answered and its Retry has ended, whatever became of the report. It blocks input itself,
    /// and must not be run under an overlay.
    /// </summary>
    public IEnumerator coPassOnce(Phase phase)
    {
        if (NEXT_TutorialPhase != phase)
            yield break;
        yield return TransparentLoading.ProcessAsync(true, NextPhase("", null));
        yield return Api.FailureSettled();
    }

    /// <summary>Leaves the opening battle for the home.</summary>
    /// <param name="cbEnd">Handed over by the story's skip prompt; the battle's skip ends that story itself.</param>
    public IEnumerator coSkipOpeningBattle(Action? cbEnd = null)
    {
        Log.Info("SkipOpeningBattle");
        isAllSkip = true;
        yield return TransparentLoading.ProcessAsync(true, BattleManager.Instance.Tutorial_Op_Skip());
    }
}
