namespace Orrisfall.Game;

/// <summary>Offers the upgrade pack.</summary>
public abstract partial class UIPopup_UpgradePackage : UIPopup
{
    public void Set() => NotBuilt.Yet();
}
