namespace Orrisfall.Game;

// Telling the server how it went. Without an answer there is no result to show, and the player is led out instead.
public sealed partial class BattleManager
{
    private const int FirstQuestId = 1;

    /// <summary>The stars: three with nobody down, two with one, one with more, and none for a defeat.</summary>
    public int ClearResult(bool isVictory)
    {
        var fallen = Actors.Count(actor => actor.Team == BattleActor.TeamType.Player && actor.IsDead);
        return isVictory ? Math.Max(1, 3 - fallen) : 0;
    }

    private static IEnumerator SendTutorialResult() =>
        APIRequest.Instance.RequestAsync<TutorialSetData_QuestFirstVictory>(
            "tutorial/setData",
            null,
            body =>
            {
                Tutorial.RecordPhase();
                QuestDataProcess.Instance.CurrentQuestResult = body.data;
                if (body.data?.playerQuest.quest_id == FirstQuestId)
                    Phone.Analytics.Event("Tutorial_15_Clear");
            }
        );

    private IEnumerator ReportQuest(bool isVictory)
    {
        QuestDataProcess.Instance.CurrentQuestResult = null;
        yield return TutorialDataProcess.IsPending ? SendTutorialResult() : SendQuestResult(isVictory);
        if (QuestDataProcess.Instance.CurrentQuestResult != null)
            GetGameScreen()?.ShowBattleFinish(isVictory);
        else
            GetGameScreen()?.OnExitClick();
    }

    private IEnumerator SendQuestResult(bool isVictory) =>
        APIRequest.Instance.RequestAsync<Quest_QuestResult>(
            "quest/questResult",
            [
                "quest_id",
                QuestDataProcess.Instance.CurQuestIndex,
                "status",
                isVictory ? 1 : 0,
                "deck_type",
                AccountManager.Instance.CurrentDeck?.deck_type ?? 0,
                "clear_result",
                ClearResult(isVictory),
            ],
            body => QuestDataProcess.Instance.CurrentQuestResult = body.data
        );

    private IEnumerator ReportArena(bool isVictory)
    {
        var arena = PvPDataProcess.Instance;
        var rank = arena.MyDataInfo?.rank ?? 0;
        arena.CurrentResult = IsReplay ? new ZizireruResult { before_record = rank, after_record = rank } : null;
        if (!IsReplay)
            yield return SendArenaResult(arena, isVictory);
        if (arena.CurrentResult != null)
            GetGameScreen()?.ShowPVPBattleFinish(isVictory);
        else
            GetGameScreen()?.ExitPvP();
    }

    private IEnumerator SendArenaResult(PvPDataProcess arena, bool isVictory) =>
        APIRequest.Instance.RequestColosseum<Pvp_ZizireruResult>(
            "zizireruResult",
            arena.LimitedID,
            [
                "state",
                isVictory ? 1 : 0,
                "seed",
                arena.BattleSeed,
                "force",
                arena.BattleForce,
                "battle_stats",
                WireJson.Write(PlayerBattleStats()),
            ],
            body => arena.CurrentResult = body.data
        );

    private List<BattleStats> PlayerBattleStats() =>
        [.. Actors.Where(actor => actor.Team == BattleActor.TeamType.Player).Select(actor => actor.PlayerUnitState())];
}
