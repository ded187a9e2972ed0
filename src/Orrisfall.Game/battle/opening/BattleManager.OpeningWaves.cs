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

    private IEnumerator TutorialBattleProcess()
    {
        PrepareBattle();
        ResetSpeed();
        yield return ResourceManager.Instance.LoadBundleAsync(BuffEffectBundle);
        yield return TutorialLoadWave(0);
    }

    private IEnumerator TutorialLoadWave(int waveIndex)
    {
        var (scene, graphName) = OpeningWaves[waveIndex];
        IsPlayingBattle = false;
        ClearStage();
        yield return LoadScene(scene);
        var graph = TutorialLoadGraph(graphName);

        // The graph's deck states name the units, and may take their time.
        if (waveIndex == 0)
        {
            while (PlayerUnitDatas == null)
                yield return null;
            yield return CreateOpeningPlayers();
        }
        while ((EnemyWaveDatas?.Count ?? 0) <= waveIndex)
            yield return null;
        GetGameScreen()?.SetName(StageName ?? "");
        GetGameScreen()?.SetWave(waveIndex + 1, EnemyWaveDatas!.Count);
        foreach (var unit in EnemyWaveDatas![waveIndex].UnitDatas ?? [])
            yield return CreateActor(BattleActor.TeamType.Enemy, unit, unit.ModelScale, null);
        RepositionActors();

        foreach (var actor in Actors)
        {
            var name = ParameterOf(actor.UnitData.Base.id);
            graph.SetParameter(name, actor.Object);
            graph.SetParameter(OpeningGraph.AnimationOf(name), actor.Object.GetInChildren<ClipPlayer>());
        }
        graph.SetParameter(OpeningGraph.CameraParameter, CameraWorker?.LowerCamera);
        graph.SetParameter(OpeningGraph.Loaded, true);
        TutorialBegineSetting();
    }

    /// <summary>Its first state names the wave's units at once.</summary>
    private StateGraph TutorialLoadGraph(string fsmName)
    {
        openingGraph = Templates.Instantiate($"Graph/{fsmName}", Object)!.Require<StateGraph>();
        openingGraph.Play();
        return openingGraph;
    }

    private IEnumerator CreateOpeningPlayers()
    {
        var units = PlayerUnitDatas!.ToList();
        foreach (var (index, unit) in units.Index())
        {
            yield return CreateActor(BattleActor.TeamType.Player, unit, 1, null);
            if (!IsHero(unit) || GetGameScreen()?.Characters[^(units.Count - index)] is not { } panel)
                continue;
            panel.Actor = Cast(unit.Base.id);
            panel.SetActive(true);
            panel.Initialize();
        }
    }
}
