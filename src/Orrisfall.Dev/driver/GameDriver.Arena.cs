namespace Orrisfall.Dev;

// The way to an arena fight, by taps.
public sealed partial class GameDriver
{
    /// <summary>Goes from the home into a colosseum, counted from the left.</summary>
    public void OpenArena(int colosseum = 0)
    {
        Tap("btnMainPvP");
        var cards = WaitFor<UIPopup_PvpColosseumList>().Object.GetAllInChildren<UIPvpColosseumListItem>();
        Tap(cards[colosseum], "btnSelect");
        WaitForArena();
    }

    public void WaitForArena()
    {
        WaitFor<UIScr_PvPEnemyUnit>();
        Settle();
    }

    /// <summary>Reserves the best-ranked opponent on offer.</summary>
    public void ChallengeFirstOpponent()
    {
        Tap(All<UIScr_PvPEnemyUnit>()[0]);
        Tap("btnBattle");
        WaitFor<PvPBattleReady>();
    }

    /// <summary>Sees out the fight that is loading, and waits for the result's buttons.</summary>
    /// <param name="isWon">Decides it at once; left out, it is fought to its end.</param>
    public void FinishArenaFight(bool? isWon = null)
    {
        WaitForFight();
        if (isWon is { } won)
            Fell(won ? BattleActor.TeamType.Enemy : BattleActor.TeamType.Player);
        FightWave();
        WaitUntil(() => CanTap("btnBattleAnalytics"));
        Advance(0.5f);
    }

    /// <summary>From a colosseum's screen through one fight and back.</summary>
    public void PlayArenaMatch(bool isWon)
    {
        ChallengeFirstOpponent();
        Tap("btnStart");
        FinishArenaFight(isWon);
        Tap("btnOK");
        WaitForArena();
    }
}
