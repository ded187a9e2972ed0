namespace Orrisfall.Dev;

public sealed partial class GameDriver
{
    /// <summary>Reads the player's items and roster anew, as after a change made with <see cref="OnServer"/>.</summary>
    public void ReadHoldings()
    {
        Run(APIRequest.Instance.coPlayerGetItemList());
        Run(APIRequest.Instance.coPlayerGetEquipmentList());
        Run(APIRequest.Instance.coUnitGetPlayerUnitObjects(""));
    }
}
