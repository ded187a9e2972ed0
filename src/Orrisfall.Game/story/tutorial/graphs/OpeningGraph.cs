using Phase = Orrisfall.Game.TutorialDataProcess.Phase;

namespace Orrisfall.Game;

/// <summary>Stages one wave of the opening battle: it names the cast, waits until that is loaded, and then starts the fight.</summary>
public abstract class OpeningGraph : StateGraph
{
    // The parameters that the battle sets, besides one for each unit and one for its clip player.
    public const string Loaded = "isLoading";
    public const string Fought = "isNextProgress";

    protected const int Level = 30;
    protected const string PartyShot = "CameraWorks/battle_start_camera";
    protected const string BossShot = "CameraWorks/boss_battle_start_camera";
    protected const float ShotSeconds = 3.4f;

    public static string AnimationOf(string unit) => $"{unit}_animation";

    protected static Tutorial_CreateDeck Deck(BattleActor.TeamType team, params int[] unitIds) =>
        new(team, [.. unitIds.Select(id => (id, Level))]);

    protected static Graph_PlayAnimation Flourish(string unit) =>
        new(AnimationOf(unit)) { BeginAnimation = "key_motion", EndAnimation = "combat_idle" };

    protected static WaitBehaviour After(float seconds, string next) => new(next) { Seconds = seconds };

    /// <summary>The battle's own camera, which the staging zooms.</summary>
    protected static Camera? BattleCamera() => BattleManager.Instance.CameraWorker?.LowerCamera;

    /// <summary>Adds the first state, and the one that lines the loaded cast up in battle order before the staging.</summary>
    protected void AddCast(string next, params StateBehaviour[] behaviours)
    {
        AddState("cast", [.. behaviours, new Tutorial_LoadScene(), new WaitBehaviour("line up") { Flag = Loaded }]);
        AddState("line up", new Tutorial_FormUp(next));
    }

    /// <summary>
    /// Adds the state "fight", which passes the wave's phase and begins its guided fight, cutting from the shot that led
    /// into it to the fighters lined up.
    /// </summary>
    protected void AddFight(Phase phase, int step, params StateBehaviour[] meanwhile) =>
        AddState(
            "fight",
            [new Tutorial_NextState(phase), new Tutorial_BattleStart(step), new Tutorial_LineUp(), .. meanwhile]
        );
}
