namespace Orrisfall.Game;

/// <summary>Shows the action points that were bought.</summary>
public abstract partial class UIPopup_BuyCompleteAP : UIPopup
{
    public void Set(int count) => NotBuilt.Yet();
}
