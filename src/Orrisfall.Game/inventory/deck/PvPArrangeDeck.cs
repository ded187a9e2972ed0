namespace Orrisfall.Game;

/// <summary>Edits the arena defence deck.</summary>
public abstract partial class PvPArrangeDeck : ScreenBase
{
    public void RefreshScreen() => NotBuilt.Yet();
}
