namespace Orrisfall.Dev;

public sealed partial class GameDriver
{
    /// <summary>Taps through the title until the game has begun; past the tutorial, on to a quiet home screen.</summary>
    public void PassTitle()
    {
        NotBuilt.Yet();
        Step(3);
    }
}
