namespace Orrisfall.Game;

/// <summary>The arena's first screen.</summary>
public abstract class PvPTopScreen : ScreenBase
{
    public void Set() => NotBuilt.Yet();
}
