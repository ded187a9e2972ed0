/*
 * Holds the routines that loading, wave loading and battle start run for the tutorial; the only
 * step in each is NotBuilt.Yet.
 */
namespace Orrisfall.Game;

// The scripted opening battle.
public sealed partial class BattleManager
{
    private static IEnumerator TutorialBattleProcess()
    {
        NotBuilt.Yet();
        yield break;
    }

    private static IEnumerator HandWaveToOpening(int waveIndex)
    {
        NotBuilt.Yet();
        yield break;
    }

    private static IEnumerator coTutorialBattle01()
    {
        NotBuilt.Yet();
        yield break;
    }
}
