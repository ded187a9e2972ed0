namespace Orrisfall.Game;

public sealed class ShopDataProcess : MonoSingleton<ShopDataProcess>
{
    public List<master_special_shopRow> getOpenDateListByTable() => NotBuilt.Yet<List<master_special_shopRow>>([]);

    public bool GetBadge_SpecialShopLimitedMenu(List<master_special_shopRow> listMenuRow, int shop_id) =>
        NotBuilt.Yet(false);

    public bool isBadgeMenu(VipShopMenu type) => NotBuilt.Yet(false);

    public IEnumerator coBadge_SpecialShopVipMenu(bool _bIsAPI)
    {
        NotBuilt.Yet();
        yield break;
    }
}
