namespace Orrisfall.Dev;

// Battles from two lists of units, for tests and pictures that are not about the way there.
public sealed partial class GameDriver
{
    /// <summary>Units as the player could own them, with every skill at level 1.</summary>
    public static List<UnitData> Heroes(int level, int grade, params int[] unitIds) =>
        [
            .. unitIds.Select(
                (unitId, slot) =>
                {
                    var unit = TableManager.Instance.NewUnit(unitId, level);
                    (unit.id, unit.grade) = (slot + 1, grade);
                    return new UnitData(unit);
                }
            ),
        ];

    /// <summary>Enemies as a quest would have them. A monster of the highest class is a boss.</summary>
    public static List<UnitData> Monsters(int level, int grade, params int[] unitIds) =>
        [
            .. unitIds.Select(unitId => new UnitData(
                new master_enemyRow
                {
                    unit_id = unitId,
                    level = level,
                    grade = grade,
                    model_magnification = 1,
                    is_boss = TableManager.Instance.unitList[unitId] is { launching: 0, class_id: 3 } ? 1 : 0,
                }
            )),
        ];

    /// <summary>Starts a battle of one wave, and returns as the fight begins.</summary>
    /// <param name="seed">Makes it the replay of an arena fight: all automatic, and nothing is sent to the server.</param>
    public BattleManager StartBattle(
        IEnumerable<UnitData> players,
        IEnumerable<UnitData> enemies,
        int? seed = null,
        string scene = "meadow"
    )
    {
        if (seed != null)
        {
            BattleManager.BattleMode = BattleManager.BattleModeType.PvP;
            var arena = PvPDataProcess.Instance;
            (arena.IsReplay, arena.BattleSeed) = (true, seed.Value);
        }
        OpenBattle(players, [new() { UnitDatas = enemies, SceneName = scene }]);
        return WaitForFight();
    }

    /// <summary>Changes to the battle screen, and returns while it is still loading. Leave any earlier battle first.</summary>
    public void OpenBattle(IEnumerable<UnitData> players, List<BattleManager.WaveData> waves, int limitTime = 180)
    {
        (BattleManager.PlayerUnitDatas, BattleManager.EnemyWaveDatas) = (players, waves);
        (BattleManager.LimitTime, BattleManager.StageName) = (limitTime, SystemString.Get("label_practice_stage"));
        ScreenManager.Instance.Set(ScreenState.Game);
    }

    /// <summary>Waits out the loading and the entrance of a wave.</summary>
    public BattleManager WaitForFight()
    {
        WaitUntil(() => BattleManager.Instance.IsPlayingBattle);
        return BattleManager.Instance;
    }

    /// <summary>Lets the current wave be fought until it is decided.</summary>
    public void FightWave(float seconds = 300) => WaitUntil(() => !BattleManager.Instance.IsPlayingBattle, seconds);

    /// <summary>Decides the current wave at once, by felling one side.</summary>
    public void Fell(BattleActor.TeamType team)
    {
        foreach (var actor in BattleManager.Instance.Living(team).ToList())
        {
            actor.ClearBuffs(includePassive: true);
            actor.ChangeState(BattleActor.StateType.Dead);
        }
    }
}
