namespace Orrisfall.Game;

/// <summary>The shops that take in-game currencies.</summary>
public abstract partial class ShopScreen : ScreenBase
{
    public void RefreshShopItemList(int keepScroll) => NotBuilt.Yet();
}
