namespace Orrisfall.Game;

/// <summary>Celebrates a new player level.</summary>
[Popup(PopupType.PlayerLvup)]
public sealed partial class UIPopup_PlayerLvup : UIPopup
{
    public void Set(int prev, int next, int maxap) => NotBuilt.Yet();

    protected override Node Layout() => NotBuilt.Yet(Kit.Overlay());
}
