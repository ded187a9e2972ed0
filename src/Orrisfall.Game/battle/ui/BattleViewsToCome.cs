/*
 * Holds the battle's screen and the types for its gauges, damage counts, and buff and skill names.
 * The screen hands loading and exit to BattleManager, and makes its character panels itself when
 * it is created. The display calls go through NotBuilt.Yet and touch no state here.
 */
namespace Orrisfall.Game;

[Screen(ScreenState.Game)]
public sealed class GameScreen : ScreenBase
{
    /// <summary>
    /// The screen's own object, so whatever is parented to it belongs to this screen's hierarchy.
    /// </summary>
    public SceneObject FloatRoot => Object;
    public GameScreenCharacter[] Characters { get; private set; } = [];
    public bool IsAutoControlled { get; set; }

    /// <summary>
    /// The routine is BattleManager's own, so loading lasts as long as that runs. OnExit is its
    /// counterpart and releases the battle.
    /// </summary>
    public override IEnumerator OnLoading() => BattleManager.Instance.OnLoading();

    public override void OnExit() => BattleManager.Instance.Release();

    public bool GetAutoToggle() => NotBuilt.Yet(true);

    public void SetAutoToggle(bool value) => NotBuilt.Yet();

    public void SetFastToggle(bool value) => NotBuilt.Yet();

    public void SetInterfaceVisible(bool visible) => NotBuilt.Yet();

    public void SetName(string name) => NotBuilt.Yet();

    public void SetTime(int seconds) => NotBuilt.Yet();

    public void SetWave(int current, int max) => NotBuilt.Yet();

    public void SetTreasureCount(int bronze, int silver, int gold) => NotBuilt.Yet();

    public void ShowBattleStart() => NotBuilt.Yet();

    public void ShowWaveStart(int wave) => NotBuilt.Yet();

    public void ShowBossStart() => NotBuilt.Yet();

    public void ShowTimeOver() => NotBuilt.Yet();

    public void ShowSkillCutscene(BattleActor caster, string skillName) => NotBuilt.Yet();

    public void ShowBattleFinish(bool isVictory) => NotBuilt.Yet();

    public void ShowPVPBattleFinish(bool isVictory) => NotBuilt.Yet();

    public void OnExitClick() => NotBuilt.Yet();

    public void ExitPvP() => NotBuilt.Yet();

    /// <summary>
    /// Makes five panels, as many as the battle analysis has rows for a team. Characters is empty
    /// until this has run, and no panel has an actor yet.
    /// </summary>
    protected override void OnCreate() =>
        Characters = [.. Enumerable.Range(0, 5).Select(_ => Object.AddChild("Panel").Add<GameScreenCharacter>())];

    protected override Node Layout() => NotBuilt.Yet(Kit.Overlay());
}

public sealed class GameScreenCharacter : Component
{
    /// <summary>
    /// Null until somebody assigns it; the panel never sets it itself.
    /// </summary>
    public BattleActor? Actor { get; set; }

    public void Initialize() => NotBuilt.Yet();
}

public sealed class FloatingGauge : Component
{
    public void SetActor(BattleActor followed) => NotBuilt.Yet();

    public void SetAssistVisible(bool visible) => NotBuilt.Yet();
}

public static class DamageCountObject
{
    /// <summary>
    /// Damage, critical and miss each have an enemy variant; healing has a single one.
    /// </summary>
    public enum Type
    {
        Damage,
        Critical,
        Heal,
        Miss,
        EnemyDamage,
        EnemyCritical,
        EnemyMiss,
    }

    public static void Create(Vector3 worldPosition, Type type, int damage) => NotBuilt.Yet();
}

public static class BuffNameObject
{
    public static void Create(Vector3 worldPosition, BattleActor.BuffType type) => NotBuilt.Yet();
}

public static class SkillNameObject
{
    public static void Create(Vector3 worldPosition, string skillName) => NotBuilt.Yet();
}
