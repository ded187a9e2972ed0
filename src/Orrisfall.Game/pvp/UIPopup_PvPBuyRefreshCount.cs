namespace Orrisfall.Game;

/// <summary>Asks before stones are spent on a refresh or a recovery.</summary>
[Popup(PopupType.PvPBuyRefreshCount)]
public sealed partial class UIPopup_PvPBuyRefreshCount : UIPopup
{
    public enum Type : byte
    {
        PvP,
        Shop,
        Quest,
    }

    public void Set(Type type, Action<int> callback, int value) => NotBuilt.Yet();

    protected override Node Layout() => NotBuilt.Yet(Kit.Overlay());
}
