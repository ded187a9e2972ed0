namespace Orrisfall.Game;

/// <summary>The server's latest answers about the currency shops and the store, and the store's badges.</summary>
public sealed class ShopDataProcess : MonoSingleton<ShopDataProcess>
{
    // The lists start empty: a shop screen opened on a refused first reply reads them, and would fail on none.
    private List<MasterShopType> shopList = [];
    private List<MasterShopType> specialShopList = [];
    private bool hasVipBadge;

    public List<int> CurrentShopItemList { get; private set; } = [];

    /// <summary>How many more times each entry of <see cref="CurrentShopItemList"/> can be bought.</summary>
    public List<int> CurrentShopBuyItemList { get; private set; } = [];

    /// <summary>Null until a special shop has been loaded.</summary>
    public List<SpecialShop_GetShopObjects.ShopData>? CurrentSpecialItemList { get; private set; }

    public int RefreshShopCost { get; private set; }
    public int ResetSecond { get; private set; }

    public void SetShopList(List<MasterShopType> list) => shopList = list;

    public void SetSpecialShopList(List<MasterShopType> list) => specialShopList = list;

    public void SetSpecialShopItemList(List<SpecialShop_GetShopObjects.ShopData> list) => CurrentSpecialItemList = list;

    public void SetCurrentShopItemData(MasterShopList data)
    {
        (CurrentShopItemList, CurrentShopBuyItemList) = (data.master_shop_item_list, data.buy_master_shop_item_list);
        (RefreshShopCost, ResetSecond) = (data.nextUsePfCoin, data.reset_second);
    }

    public List<MasterShopType> GetSortedShopList() => shopList;

    /// <summary>The store's shops in the server's order.</summary>
    public List<MasterShopType> GetSortedSpecialShopList() => specialShopList;

    public List<SpecialShop_GetShopObjects.ShopData> GetSortedSpecialShopItemList() => CurrentSpecialItemList ?? [];

    /// <summary>True while nothing in the current shop is sold out.</summary>
    public bool CheckShopItemRefresh() => !CurrentShopBuyItemList.Contains(0);

    /// <summary>The purchases left of the current shop's entry, as "3/5" or as the word for no limit.</summary>
    public string DescribeStock(master_shop_itemRow row, int index) =>
        row.buyable_number == ShopRules.NoLimit
            ? SystemString.Get("label_none_limited")
            : $"{CurrentShopBuyItemList.ElementAtOrDefault(index)}/{row.buyable_number}";

    public List<master_special_shopRow> getOpenDateList() =>
        [
            .. GetSortedSpecialShopList()
                .Select(shop => Tables.special_shopList.GetRow(shop.id))
                .OfType<master_special_shopRow>()
                .Where(IsOpen),
        ];

    public List<master_special_shopRow> getOpenDateListByTable() => [.. Tables.special_shopList.Rows.Where(IsOpen)];

    /// <summary>Whether a special shop other than the stone and vip ones is open.</summary>
    public bool IsOpenLimitedShop() =>
        getOpenDateListByTable().Exists(shop => shop.id is not (ShopRules.StoneShop or ShopRules.VipShop));

    public bool isBadgeMenu(VipShopMenu type) => type == VipShopMenu.vip && hasVipBadge;

    public IEnumerator coBadge_SpecialShopVipMenu(bool _bIsAPI)
    {
        if (CurrentSpecialItemList is null)
            yield break;
        hasVipBadge = false;
        if (_bIsAPI)
            yield return Api.coSpecialShopGetShopObjects(ShopRules.VipShop, false);
        var vip = Account.MyPageData.vip;
        hasVipBadge =
            CurrentSpecialItemList.Count > 0
            && Tables.special_shop_item_packList.Rows.Any(pack =>
                pack.special_shop_id == ShopRules.VipShop && pack.buyable_vip_id <= vip
            );
    }

    /// <summary>Whether a limited shop is open that the player has not looked at. An id of -1 asks about any.</summary>
    public bool GetBadge_SpecialShopLimitedMenu(List<master_special_shopRow> listMenuRow, int shop_id) =>
        listMenuRow.Exists(row =>
            row.shop_type is not (nameof(VipShopMenu.platform_coin) or nameof(VipShopMenu.vip))
            && IsOpen(row)
            && (shop_id == -1 || shop_id == row.id)
            && !SeenMark.SpecialShop(row.id).IsSet
        );

    /// <summary>Reads a special shop and draws it. After a failure it draws what is known, and again after a retry.</summary>
    public static IEnumerator coReadSpecialShop(int shopId, Action draw)
    {
        var arrived = false;
        yield return Api.coSpecialShopGetShopObjects(shopId, true)
            .Then(() =>
            {
                arrived = true;
                draw();
            });
        if (!arrived)
            draw();
    }

    private static bool IsOpen(master_special_shopRow row) =>
        GlobalUtils.IsPeriodCheck(row.started_at, row.finished_at, GlobalGameDataProcess.Instance.ServerTime);
}
