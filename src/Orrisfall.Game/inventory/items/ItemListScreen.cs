namespace Orrisfall.Game;

/// <summary>Lists the items, and uses them.</summary>
public abstract partial class ItemListScreen : ScreenBase
{
    public IEnumerator coRefreshScreen()
    {
        NotBuilt.Yet();
        yield break;
    }
}
