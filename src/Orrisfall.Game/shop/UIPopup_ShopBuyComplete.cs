namespace Orrisfall.Game;

/// <summary>Shows one thing that was bought, received or used.</summary>
public abstract partial class UIPopup_ShopBuyComplete : UIPopup
{
    public void Set(int item_id, int item_count, int getType, Action? cbClose) => NotBuilt.Yet();

    public void SetMagicStoneFund(int darkMatterCount, List<PlayerFacility> mines) => NotBuilt.Yet();
}
