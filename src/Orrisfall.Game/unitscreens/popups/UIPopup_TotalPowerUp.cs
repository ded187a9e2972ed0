namespace Orrisfall.Game;

/// <summary>Shows how the player's total power moved.</summary>
[Popup(PopupType.TotalPowerUp)]
public sealed partial class UIPopup_TotalPowerUp : UIPopup
{
    public void Set(int before, int after)
    {
        NotBuilt.Yet();
        ClosePopup();
    }

    protected override Node Layout() => NotBuilt.Yet(Kit.Overlay());
}
