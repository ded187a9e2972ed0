namespace Orrisfall.Game;

/// <summary>Puts up to five units into a deck.</summary>
public abstract partial class DeckArrangeScreen : ScreenBase
{
    public void RefreshScreen() => NotBuilt.Yet();

    public IEnumerator coDeckSendAPI()
    {
        NotBuilt.Yet();
        yield break;
    }
}
