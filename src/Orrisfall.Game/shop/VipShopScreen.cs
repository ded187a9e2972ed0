namespace Orrisfall.Game;

/// <summary>The store of stone packs and special packs.</summary>
public abstract partial class VipShopScreen : ScreenBase
{
    public void RefreshScreen(int shopId) => NotBuilt.Yet();
}
