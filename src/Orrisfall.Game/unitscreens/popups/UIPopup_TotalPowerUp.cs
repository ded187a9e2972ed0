namespace Orrisfall.Game;

/// <summary>Shows how the player's total power moved.</summary>
public abstract partial class UIPopup_TotalPowerUp : UIPopup
{
    public void Set(int before, int after) => NotBuilt.Yet();
}
