/*
 * Builds a battle from the static set-up: OnLoading starts BattleProcess, which prepares the
 * state, creates the players once and loads wave 0. LoadWave runs again for each later wave,
 * keeping the players and replacing the scene and the enemies. Both sides come from CreateActor,
 * which enters them in Actors, the list that placing, clearing and state changes work on. The
 * order matters: the generator and the toggles are set before the players are created, and a team
 * is complete before it is placed.
 */
namespace Orrisfall.Game;

public sealed partial class BattleManager
{
    private const string BuffEffectBundle = "effect.public_buff_debuff.bundle";

    /// <summary>The battle screen's loading step. It starts the set-up under an overlay, and does not wait for it.</summary>
    public IEnumerator OnLoading()
    {
        IsPlayingBattle = false;
        CustomUpdateManager.Instance.Add(this, CustomUpdate);
        yield return null;

        if (BattleMode == BattleModeType.Tutorial_Opening && !IsStagedOpening)
        {
            FadeLoading.Process(TransparentLoading.ProcessAsync(false, TutorialBattleProcess()));
            BackgroundLoading.Process(DownloadingAllGameData());
        }
        else
            StartBattleRoutine(ProgressLoading.ProcessAsync(BattleProcess()));
    }

    public IEnumerator CreateActor(
        BattleActor.TeamType team,
        UnitData unitData,
        float modelScale,
        Action<BattleActor>? callback
    )
    {
        var body = Object.AddChild($"{team} {unitData.Base.id}");
        (body.Layer, body.LocalScale) = (Layers.MidCharacter, new Vector3(modelScale));
        var actor = body.Add(new BattleActor(this, team, unitData));
        Actors.AddSorted(actor, each => -each.UnitData.Base.id);
        // The actor is already in Actors while this runs, so a walk over the list can meet one
        // that is still initializing. The callback gets it only afterwards.
        yield return actor.Initialize(unitData.Data.npc_id);
        callback?.Invoke(actor);
    }

    private static IEnumerator DownloadingAllGameData()
    {
        var worker = new BackgroundLoading.Worker();
        // With nothing to load the total is 0; that counts as done, where the division would give
        // NaN.
        return ResourceManager.Instance.LoadUncachedBundleAsync(
            (done, total) => worker.Percent = total == 0 ? 1 : (float)done / total
        );
    }

    private static BattleRandom CreateRandomizer()
    {
        if (BattleMode != BattleModeType.PvP)
            return new BattleRandom();
        // 0 stands for no seed yet. The drawn one is stored in Arena because the result report
        // sends it, and a seed already there is kept, so that the same fight can be drawn again.
        if (Arena.BattleSeed == 0)
            Arena.BattleSeed = Rand.Range(1, PvPDataProcess.MaxSeed + 1);
        Log.Info($"BATTLE SEED:{Arena.BattleSeed}");
        return new BattleRandom(Arena.BattleSeed);
    }

    private IEnumerator BattleProcess()
    {
        var playerWorker = new ProgressLoading.Worker();
        var enemyWorker = new ProgressLoading.Worker();
        PrepareBattle();
        ClearPanels();
        yield return CreatePlayers(playerWorker);
        yield return ResourceManager.Instance.LoadBundleAsync(BuffEffectBundle);
        yield return LoadWave(0, enemyWorker);
    }

    /// <summary>Resets the generator, the clock, the counters and the screen's controls. No combatant may exist yet.</summary>
    private void PrepareBattle()
    {
        Randomizer = CreateRandomizer();
        GlobalUtils.SecurityKey = Rand.Range(1, int.MaxValue);
        (waveCurrent, remainTime) = (0, LimitTime);
        treasureBronzeCount = treasureSilverCount = treasureGoldCount = 0;
        // The fight's own state is set by here; what follows only concerns the screen, so a battle
        // without one is still prepared.
        if (GetGameScreen() is not { } screen)
            return;

        screen.SetInterfaceVisible(true);
        screen.SetTime(remainTime);
        ShowTreasureCount();
        screen.IsAutoControlled = BattleMode == BattleModeType.PvP;
        // ShowPlayer reads this toggle back for each player, so it has to be set before
        // CreatePlayers runs.
        screen.SetAutoToggle(Prefs.GetInt(DeviceKeys.BattleAuto) != 0);
        screen.SetFastToggle(Prefs.GetInt(DeviceKeys.BattleFast) != 0);
    }

    /// <summary>The opening's first wave fills every panel itself, so only the other battles start from empty ones.</summary>
    private void ClearPanels()
    {
        foreach (var panel in GetGameScreen()?.Characters ?? [])
        {
            panel.Actor = null;
            panel.SetActive(false);
        }
    }

    private IEnumerator CreatePlayers(ProgressLoading.Worker worker)
    {
        var units = PlayerUnitDatas?.ToList() ?? [];
        foreach (var (index, unit) in units.Index())
        {
            yield return CreateActor(
                BattleActor.TeamType.Player,
                unit,
                1,
                actor => ShowPlayer(actor, index, units.Count)
            );
            // The float 1 keeps this from being an integer division: three units give 0.33, 0.67
            // and 1.
            worker.Percent = (index + 1f) / units.Count;
        }
        worker.Finish();
    }

    /// <summary>The units fill the last panels; in the opening the Court takes panels of its own.</summary>
    private void ShowPlayer(BattleActor actor, int index, int units)
    {
        if (GetGameScreen() is not { } screen)
            return;
        // Outside the opening, 3 units on 5 panels get 0 + 5 - 3 = 2, then 3 and 4, and panels 0
        // and 1 stay hidden. More units than panels would give a negative index.
        var panelIndex =
            BattleMode == BattleModeType.Tutorial_Opening
                ? OpeningPanelOf(actor.UnitData, index, screen.Characters.Length, units)
                : index + screen.Characters.Length - units;
        var panel = screen.Characters[panelIndex];
        panel.Actor = actor;
        panel.SetActive(true);
        panel.Initialize();
        actor.CreateFloatingGauge(BattleActor.GaugeType.Ally, screen.FloatRoot);
        actor.UseMysterySkillAsAuto = screen.GetAutoToggle();
    }

    /// <summary>Ends as the wave's entrance begins, so that the overlay lifts on it.</summary>
    private IEnumerator LoadWave(int waveIndex, ProgressLoading.Worker? worker)
    {
        var wave = EnemyWaveDatas![waveIndex];
        var sceneWorker = new ProgressLoading.Worker();
        worker ??= new ProgressLoading.Worker();
        ClearStage();
        yield return LoadScene(wave.SceneName);
        sceneWorker.Finish();
        GetGameScreen()?.SetName(StageName ?? "");
        GetGameScreen()?.SetWave(waveIndex + 1, EnemyWaveDatas.Count);

        var enemies = new List<BattleActor>();
        yield return CreateEnemies(wave, enemies, worker);
        // Lanes are dealt by rank within a team, so this waits until the last enemy exists.
        // Players from an earlier wave are placed anew too.
        RepositionActors();
        // After an earlier wave the living players arrive in the Next state, which GoToNextWave
        // gave them.
        ChangeStateOfLiving(BattleActor.StateType.Ready);

        if (BattleMode == BattleModeType.Tutorial_Opening)
        {
            yield return HandWaveToOpening(waveIndex);
            yield break;
        }
        var boss = enemies.Find(enemy => enemy.UnitData.IsBoss);
        var script = waveIndex == 0 && BattleMode == BattleModeType.Quest ? BattleBeforeScript : null;
        StartBattleRoutine(ProcessBattleStart(waveIndex, script, boss));
        SoundManager.Instance.Play(boss == null ? "battle_01" : "battle_02");
    }

    /// <summary>The players hang under the manager, so that they outlive the scene.</summary>
    private void ClearStage()
    {
        // The enemies go first, so the loop meets only players, the fallen among them. They must
        // be moved before CleanupScene, or those hanging in the scene would go with it.
        RemoveAllActor(actor => actor.Team != BattleActor.TeamType.Player);
        foreach (var actor in Actors)
            actor.Object.SetParent(Object);
        CleanupScene();
    }

    private IEnumerator CreateEnemies(WaveData wave, List<BattleActor> created, ProgressLoading.Worker worker)
    {
        var units = wave.UnitDatas?.ToList() ?? [];
        foreach (var unit in units)
        {
            // CreateActor calls created.Add before it ends, so after this wait created[^1] is the
            // actor of this unit.
            yield return CreateActor(BattleActor.TeamType.Enemy, unit, unit.ModelScale, created.Add);
            created[^1].UseMysterySkillAsAuto = unit.IsBoss;
            if (BattleMode != BattleModeType.Tutorial_Opening)
                created[^1].CreateFloatingGauge(EnemyGauge(unit), GetGameScreen()?.FloatRoot);
            worker.Percent = (float)created.Count / units.Count;
        }
        worker.Finish();
    }

    /// <summary>
    /// The boss test comes first, so a boss in the arena would get the boss gauge as well.
    /// </summary>
    private static BattleActor.GaugeType EnemyGauge(UnitData unit) =>
        unit.IsBoss ? BattleActor.GaugeType.Boss
        : BattleMode == BattleModeType.PvP ? BattleActor.GaugeType.EnemyPvP
        : BattleActor.GaugeType.Enemy;
}
