namespace Orrisfall.Game;

// Telling the server how it went. Without an answer a quest has no result to show, and the player is led out instead;
// the arena's result still shows the fight's outcome, without a rank.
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
        Api.RequestAsync<TutorialSetData_QuestFirstVictory>(
            "tutorial/setData",
            null,
            body =>
            {
                Tutorial.RecordPhase();
                Quests.CurrentQuestResult = body.data;
                if (body.data?.playerQuest.quest_id == FirstQuestId)
                    GlobalUtils.SendSingular("Tutorial_15_Clear");
            }
        );

    private IEnumerator ReportQuest(bool isVictory)
    {
        Quests.CurrentQuestResult = null;
        yield return TutorialDataProcess.IsPending ? SendTutorialResult() : SendQuestResult(isVictory);
        if (Quests.CurrentQuestResult != null)
            GetGameScreen()?.ShowBattleFinish(isVictory);
        else
            GetGameScreen()?.OnExitClick();
    }

    private IEnumerator SendQuestResult(bool isVictory) =>
        Api.RequestAsync<Quest_QuestResult>(
            "quest/questResult",
            [
                "quest_id",
                Quests.CurQuestIndex,
                "status",
                isVictory ? 1 : 0,
                "deck_type",
                Account.CurrentDeck?.deck_type ?? 0,
                "clear_result",
                ClearResult(isVictory),
            ],
            body => Quests.CurrentQuestResult = body.data
        );

    private IEnumerator ReportArena(bool isVictory)
    {
        var rank = Arena.MyDataInfo?.rank ?? 0;
        // An earlier fight's record must not pass for this one's when the report gets no answer.
        Arena.CurrentResult = IsReplay ? new ZizireruResult { before_record = rank, after_record = rank } : null;
        if (!IsReplay)
            yield return SendArenaResult(Arena, isVictory);
        GetGameScreen()?.ShowPVPBattleFinish(isVictory);
    }

    private IEnumerator SendArenaResult(PvPDataProcess arena, bool isVictory) =>
        Api.RequestColosseum<Pvp_ZizireruResult>(
            "zizireruResult",
            arena.LimitedID,
            ["state", isVictory ? 1 : 0, "seed", arena.BattleSeed, "force", arena.BattleForce],
            body => arena.CurrentResult = body.data
        );
}
