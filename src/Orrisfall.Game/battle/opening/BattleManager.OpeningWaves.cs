namespace Orrisfall.Game;

// Loading the waves of the opening battle, whose graphs name the units and are then handed their objects.
public sealed partial class BattleManager
{
    private static readonly (string Scene, string Graph)[] OpeningWaves =
    [
        ("115_1", OpeningWoodGraph.Name),
        ("115_1", OpeningGateGraph.Name),
        ("197", OpeningTerraceGraph.Name),
    ];

    private StateGraph? openingGraph;

    /// <summary>The graphs know the first monsters and the two extras by each other's numbers.</summary>
    private static string ParameterOf(int unitId) =>
        unitId switch
        {
            13 => "ch025",
            14 => "ch026",
            25 => "ch013",
            26 => "ch014",
            _ => $"ch{unitId:000}",
        };

    /// <summary>The units that a wave's graph stages, and whether it moves their clips itself.</summary>
    private static (bool IsStaged, bool HasClips) StagingOf(int waveIndex, BattleActor.TeamType team, int unitId) =>
        (waveIndex, team, unitId) switch
        {
            (0, BattleActor.TeamType.Player, Rowan or Berrin or Lilac) => (true, true),
            (0, BattleActor.TeamType.Player, 25 or 26) => (true, false),
            (0, BattleActor.TeamType.Enemy, 13 or 14) => (true, false),
            (1, BattleActor.TeamType.Enemy, Mossback) => (true, true),
            (2, BattleActor.TeamType.Player, Rowan or Berrin or Lilac) => (true, true),
            (2, BattleActor.TeamType.Enemy, Inkwell or Cinderwick or Vesper) => (true, true),
            _ => (false, false),
        };

    /// <summary>The panel of the k-th of a deck's units: they fill the last panels, and the Court has panels of its own.</summary>
    private static int OpeningPanelOf(UnitData unit, int k, int panels, int units) =>
        unit.Base.id switch
        {
            Inkwell => 4,
            Cinderwick => 3,
            Vesper => 2,
            _ => k + panels - units,
        };

    private IEnumerator TutorialBattleProcess()
    {
        var enemyWorker = new ProgressLoading.Worker();
        PrepareBattle();
        yield return ResourceManager.Instance.LoadBundleAsync(BuffEffectBundle);
        yield return TutorialLoadWave1(0, enemyWorker);
    }

    /// <summary>The first wave, with the player's units.</summary>
    public IEnumerator TutorialLoadWave1(int waveIndex, ProgressLoading.Worker? worker) =>
        TutorialLoadWave(waveIndex, worker);

    public IEnumerator TutorialLoadWave2(int waveIndex, ProgressLoading.Worker? worker) =>
        TutorialLoadWave(waveIndex, worker);

    public IEnumerator TutorialLoadWave3(int waveIndex, ProgressLoading.Worker? worker) =>
        TutorialLoadWave(waveIndex, worker);

    private IEnumerator TutorialLoadWave(int waveIndex, ProgressLoading.Worker? worker)
    {
        var (scene, graphName) = OpeningWaves[waveIndex];
        var sceneWorker = new ProgressLoading.Worker();
        var enemyWorker = worker ?? new ProgressLoading.Worker();
        var playerWorker = waveIndex == 0 ? new ProgressLoading.Worker() : null;
        // The opening's staging is timed for the normal clock, so its first wave puts the clock back to normal
        // time. The speed that the saved fast toggle chose stays set, and the toggle still shows it.
        if (waveIndex == 0)
            Time.Scale = 1;
        ClearStage();
        yield return LoadScene(scene);
        sceneWorker.Finish();
        yield return TutorialLoadGraph(graphName);

        // The graph's deck states name the units, and may take their time.
        if (playerWorker != null)
        {
            while (PlayerUnitDatas == null)
                yield return null;
            yield return CreateOpeningPlayers(playerWorker);
        }
        while ((EnemyWaveDatas?.Count ?? 0) <= waveIndex)
            yield return null;
        if (waveIndex == 2)
            foreach (var id in (int[])[Rowan, Berrin, Lilac])
                if (Actors.Find(actor => actor.UnitData.Base.id == id) is { } hero)
                    HandToGraph(waveIndex, hero);

        GetGameScreen()?.SetName(StageName ?? "");
        GetGameScreen()?.SetWave(waveIndex + 1, EnemyWaveDatas!.Count);
        var enemies = EnemyWaveDatas![waveIndex].UnitDatas?.ToList() ?? [];
        foreach (var (k, unit) in enemies.Index())
        {
            yield return CreateActor(
                BattleActor.TeamType.Enemy,
                unit,
                unit.ModelScale,
                enemy => HandToGraph(waveIndex, enemy)
            );
            enemyWorker.Percent = (k + 1f) / enemies.Count;
        }

        enemyWorker.Finish();
        playerWorker?.Finish();
        openingGraph?.SetParameter(OpeningGraph.Loaded, true);
        SetDraggableCameraEnabled(false);
        GetGameScreen()?.SetCharacterRootVisible(false);
    }

    /// <summary>Its first state names the wave's units as soon as it plays.</summary>
    private IEnumerator TutorialLoadGraph(string fsmName)
    {
        yield return Wait.EndOfFrame;
        openingGraph = Templates.Instantiate($"Graph/{fsmName}", Object)!.Require<StateGraph>();
        openingGraph.Play();
    }

    private IEnumerator CreateOpeningPlayers(ProgressLoading.Worker worker)
    {
        var units = PlayerUnitDatas!.ToList();
        var panels = GetGameScreen()?.Characters ?? [];
        Log.Info($"TOTAL:{units.Count}");
        foreach (var (k, unit) in units.Index())
        {
            BattleActor? created = null;
            yield return CreateActor(BattleActor.TeamType.Player, unit, 1, actor => created = actor);
            var index = OpeningPanelOf(unit, k, panels.Length, units.Count);
            if (index >= 0 && index < panels.Length)
            {
                var panel = panels[index];
                var isHero = IsHero(unit);
                panel.Actor = isHero ? created : null;
                panel.SetActive(isHero);
                if (isHero)
                    panel.Initialize();
            }
            Log.Info($"{unit.Data.unit_id}");
            HandToGraph(0, created!);
            worker.Percent = (k + 1f) / units.Count;
        }
    }

    /// <summary>Gives the graph the unit's object, and its clip player where the graph moves it.</summary>
    private void HandToGraph(int waveIndex, BattleActor actor)
    {
        var (isStaged, hasClips) = StagingOf(waveIndex, actor.Team, actor.UnitData.Base.id);
        if (!isStaged)
            return;
        var name = ParameterOf(actor.UnitData.Base.id);
        openingGraph?.SetParameter(name, actor.Object);
        if (hasClips)
            openingGraph?.SetParameter(OpeningGraph.AnimationOf(name), actor.Object.GetInChildren<ClipPlayer>());
    }
}
