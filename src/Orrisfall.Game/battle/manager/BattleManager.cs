namespace Orrisfall.Game;

/// <summary>Runs the battle that its static set-up describes: the combatants, the clock, the waves and the outcome.</summary>
public sealed partial class BattleManager : MonoSingleton<BattleManager>
{
    private const float TimeOverSeconds = 2;

    private readonly List<Routine> battleRoutines = [];
    private int beginBattleFrame;
    private int remainTime;
    private int remainTick;
    private int waveCurrent;

    /// <summary>Both teams, dead or alive, by descending unit id. A replay relies on this order.</summary>
    public List<BattleActor> Actors { get; } = [];

    /// <summary>True while a wave is being fought: not during its entrance, and not once it is decided.</summary>
    public bool IsPlayingBattle { get; private set; }

    public int WaveIndex => waveCurrent;
    public int ElapsedTime => LimitTime - remainTime;
    public int CurrentBattleFrame => CustomUpdateManager.Instance.CurrentFrame - beginBattleFrame;

    /// <summary>Before the camera, which follows the origin marker.</summary>
    protected override int UpdateOrder => -20;

    private WaveData? CurrentWave => EnemyWaveDatas?.ElementAtOrDefault(waveCurrent);

    public GameScreen? GetGameScreen() => Screens.Get<GameScreen>();

    public IEnumerable<BattleActor> Living(BattleActor.TeamType team) =>
        Actors.Where(actor => actor.Team == team && !actor.IsDead);

    /// <summary>Starts a routine that <see cref="Release"/> ends.</summary>
    public Routine StartBattleRoutine(IEnumerator body)
    {
        var routine = StartRoutine(body);
        battleRoutines.Add(routine);
        return routine;
    }

    public void BattleStart()
    {
        Log.Info($"Battle: wave {waveCurrent + 1} begins");
        finishRoutine = null;
        IsPlayingBattle = true;
        beginBattleFrame = CustomUpdateManager.Instance.CurrentFrame;
        remainTick = CustomUpdateManager.FramePerSecond;
        cameraVelocity = default;
        foreach (var actor in Actors)
        {
            actor.UseMysterySkillAsAuto |= BattleMode == BattleModeType.PvP;
            if (actor.State == BattleActor.StateType.Ready)
                actor.ChangeState(BattleActor.StateType.Move);
        }
        foreach (var actor in Actors)
            if (actor.IsActiveState)
                actor.ActivatePassiveSkills();
    }

    /// <summary>If both sides fall together, the battle is lost.</summary>
    public void OnActorDead(BattleActor target)
    {
        // The opening ends its waves by its script.
        if (BattleMode == BattleModeType.Tutorial_Opening)
            return;

        var isWaveCleared = !Living(BattleActor.TeamType.Enemy).Any();
        if (isWaveCleared || target.UnitData.IsBoss)
            DropTreasure(target.Object.Position);

        if (!Living(BattleActor.TeamType.Player).Any())
            BattleFinish(isVictory: false, waitForReady: true, delay: 0);
        else if (isWaveCleared)
            BattleFinish(isVictory: true, waitForReady: true, delay: 0);
    }

    /// <summary>Ends the battle wherever it stands, and leaves the game running at its normal speed.</summary>
    public void Release()
    {
        IsPlayingBattle = false;
        foreach (var routine in battleRoutines.ToArray())
            routine.Stop();
        battleRoutines.Clear();
        if (CustomUpdateManager.IsInstanceExists)
            CustomUpdateManager.Instance.Remove(this);
        RemoveAllActor();
        ReleaseExtras();
        CleanupScene();
        ClearSetup();
        ResetSpeed();
    }

    public void RemoveAllActor(Predicate<BattleActor>? predicate = null)
    {
        for (var i = Actors.Count - 1; i >= 0; i--)
        {
            var actor = Actors[i];
            if (predicate?.Invoke(actor) == false)
                continue;
            pauseCount.Remove(actor);
            actor.Release();
            InstanceManager.Instance.Return(actor.Object);
            actor.Object.Destroy();
            Actors.RemoveAt(i);
        }
    }

    /// <summary>A return to the title destroys the manager without a release.</summary>
    protected override void OnDestroy()
    {
        ClearSetup();
        Time.Scale = 1;
        base.OnDestroy();
    }

    private void CustomUpdate()
    {
        if (!IsPlayingBattle || remainTime <= 0 || --remainTick > 0)
            return;
        remainTick = CustomUpdateManager.FramePerSecond;
        if (--remainTime <= 0)
        {
            GetGameScreen()?.ShowTimeOver();
            BattleFinish(isVictory: false, waitForReady: false, TimeOverSeconds);
        }
        GetGameScreen()?.SetTime(remainTime);
    }

    private void ChangeStateOfLiving(BattleActor.StateType state)
    {
        foreach (var actor in Actors)
            if (!actor.IsDead)
                actor.ChangeState(state);
    }
}
