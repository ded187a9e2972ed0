namespace Orrisfall.Game;

/// <summary>The presents that the server last listed for each tab.</summary>
public sealed class PresentDataProcess : MonoSingleton<PresentDataProcess>
{
    private readonly Dictionary<PresentType, List<PlayerPresent>> lists = [];

    public void setData(PresentType tab, List<PlayerPresent> presents) => lists[tab] = presents;

    /// <summary>Null until the server has sent that tab.</summary>
    public List<PlayerPresent>? getData(PresentType tab) => lists.GetValueOrDefault(tab);
}
