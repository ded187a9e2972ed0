namespace Orrisfall.Game;

public sealed partial class BattleManager
{
    private const int StepsBeforeSettling = CustomUpdateManager.FramePerSecond / 2;
    private const float SecondsAtRest = 1;
    private const float SecondsRunningOn = 0.75f;
    private const float VictorySeconds = 1.8f;

    private Routine? finishRoutine;

    /// <summary>Ends the wave or the battle. A later call overrules one that is still under way.</summary>
    /// <param name="waitForReady">Lets skills and revivals that have begun play out first.</param>
    /// <param name="delay">Seconds of real time before going on.</param>
    public void BattleFinish(bool isVictory, bool waitForReady, float delay)
    {
        IsPlayingBattle = false;
        Pause = false;
        finishRoutine?.Stop();
        finishRoutine = StartBattleRoutine(ProcessBattleFinish(isVictory, waitForReady, delay));
    }

    private IEnumerator ProcessBattleFinish(bool isVictory, bool waitForReady, float delay)
    {
        if (waitForReady)
            yield return WaitForReady();
        else
            ChangeStateOfLiving(BattleActor.StateType.Ready);
        if (delay > 0)
            yield return Wait.RealSeconds(delay);

        if (isVictory && waveCurrent < EnemyWaveDatas?.Count - 1)
            yield return GoToNextWave();
        else
            yield return CloseBattle(isVictory);
        finishRoutine = null;
    }

    /// <summary>
    /// The fight's steps go on while it settles: a blow already on its way still lands, and somebody may still fall.
    /// So the settling looks at everybody on each step, not once a frame: stopped on a frame, those who are moving
    /// would stop where the frames happened to end, and a fight of several waves, which carries its HP and SP on,
    /// would play out otherwise from the same seed on a faster or a slower device.
    /// </summary>
    private IEnumerator WaitForReady()
    {
        var isSettled = false;
        var driver = CustomUpdateManager.Instance;
        var settling = Settle();
        driver.StartEnumerator(settling);
        try
        {
            yield return Wait.Until(() => isSettled);
        }
        finally
        {
            driver.StopEnumerator(settling);
        }
        yield return Wait.Seconds(SecondsAtRest);

        IEnumerator Settle()
        {
            for (var step = 0; step < StepsBeforeSettling; step++)
                yield return null;
            while (!BringToRest())
                yield return null;
            isSettled = true;
        }
    }

    /// <summary>Stops those who are between turns, and answers whether that was everybody.</summary>
    private bool BringToRest()
    {
        var isAtRest = true;
        foreach (var actor in Actors)
        {
            if (actor.State == BattleActor.StateType.Move)
                actor.ChangeState(BattleActor.StateType.Ready);
            isAtRest &= actor.State is BattleActor.StateType.Ready or BattleActor.StateType.Dead;
        }
        return isAtRest;
    }

    private IEnumerator GoToNextWave()
    {
        ChangeStateOfLiving(BattleActor.StateType.Next);
        yield return Wait.Seconds(SecondsRunningOn);
        StartBattleRoutine(FadeLoading.ProcessAsync(LoadWave(++waveCurrent, null)));
    }

    private IEnumerator CloseBattle(bool isVictory)
    {
        foreach (var actor in Actors)
            if (!actor.IsDead)
                actor.ClearBuffs(includePassive: true);
        SetControlsShown(false);
        ResetSpeed();
        if (BattleMode == BattleModeType.Tutorial_Opening)
            yield break;

        SoundManager.Instance.Play(isVictory ? "battle_win" : "battle_lose");
        SoundManager.Instance.StopBGM();
        var isQuest = BattleMode == BattleModeType.Quest;
        if (isVictory)
        {
            yield return PlayScript(isQuest ? BattleAfterScript : null);
            ShowVictoryAnimation(true);
            yield return Wait.RealSeconds(VictorySeconds);
        }
        yield return isQuest ? ReportQuest(isVictory) : ReportArena(isVictory);
    }
}
