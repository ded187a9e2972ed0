namespace Orrisfall.Game;

/// <summary>Lists the accessories, and puts them on a unit.</summary>
public abstract partial class EquipmentScreen : ScreenBase
{
    public IEnumerator RefreshScreen()
    {
        NotBuilt.Yet();
        yield break;
    }
}
