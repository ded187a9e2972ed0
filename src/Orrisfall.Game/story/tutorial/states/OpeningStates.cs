namespace Orrisfall.Game;

/// <summary>Names the player's team, or adds a wave of enemies.</summary>
public sealed class Tutorial_CreateDeck(BattleActor.TeamType team, (int UnitId, int Level)[] slots) : StateBehaviour
{
    protected override void OnBegin() => TutorialDataProcess.Tutorial_AddDeck(team, slots);
}

/// <summary>Marks in the log when a wave's loading begins and ends.</summary>
public sealed class Tutorial_LoadScene : StateBehaviour
{
    protected override void OnBegin() => Log.Info("Tutorial_LoadScene Begin");

    protected override void OnEnd() => Log.Info("Tutorial_LoadScene End");
}

/// <summary>Stands every combatant on its battle spot, and moves on.</summary>
public sealed class Tutorial_FormUp(string nextState) : StateBehaviour
{
    protected override void OnBegin()
    {
        BattleManager.Instance.RepositionActors();
        Transition(nextState);
    }
}

/// <summary>Ends the shot that led into a fight, and lines the fighters up for it.</summary>
public sealed class Tutorial_LineUp : StateBehaviour
{
    protected override void OnBegin() => BattleManager.Instance.LineUpOpeningFight();
}

/// <summary>Takes the battle's controls away, and moves on a moment later.</summary>
public sealed class Graph_TutorialBattleInitializeScript(string nextState) : StateBehaviour
{
    private const float Seconds = 1;

    protected override void OnBegin() => StartRoutine(coInitialize());

    private IEnumerator coInitialize()
    {
        BattleManager.Instance.TutorialBegineSetting();
        yield return Wait.Seconds(Seconds);
        Transition(nextState);
    }
}

/// <summary>
/// Reports a phase of the main tutorial while it is the one being played. Something else moves the graph on.
/// </summary>
public sealed class Tutorial_NextState(TutorialDataProcess.Phase current) : StateBehaviour
{
    // One report: only its error box's Retry sends it again. Sent again after every other answer, a report that the
    // server keeps refusing would bring up its box again and again, with no way past it; left behind, the phase is
    // played again from where the server has it on the next start.
    protected override void OnBegin() => StartRoutine(Tutorial.coPassOnce(current));
}

/// <summary>Begins one of the opening's guided fights, or its end.</summary>
public sealed class Tutorial_BattleStart(int currentBattleType) : StateBehaviour
{
    protected override void OnBegin() => BattleManager.Instance.Tutorial_Next(currentBattleType);
}
