namespace Orrisfall.Game;

/// <summary>Shows one unit, and grows it.</summary>
public abstract partial class CharInfoScreen : ScreenBase
{
    public IEnumerator RefreshScreen(bool refreshScroll)
    {
        NotBuilt.Yet();
        yield break;
    }

    /// <summary>Reads the current pane's items again.</summary>
    public void GetItemData() => NotBuilt.Yet();
}
