namespace Orrisfall.Game;

/// <summary>Shows one unit, and grows it.</summary>
public abstract partial class CharInfoScreen : ScreenBase
{
    public IEnumerator RefreshScreen(bool refreshScroll)
    {
        NotBuilt.Yet();
        yield break;
    }
}
