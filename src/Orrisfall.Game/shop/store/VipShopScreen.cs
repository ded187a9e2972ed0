namespace Orrisfall.Game;

/// <summary>The store of stone packs, VIP sets and limited packs.</summary>
[Screen(ScreenState.VipShop)]
public sealed partial class VipShopScreen : ScreenBase
{
    private const int ItemShopBannerRow = 2001;

    private List<master_special_shopRow> listMenuRow = [];
    private int selectedShopId;

    /// <summary>The kind asked for, which picks how the packs are listed; the shop shown may be of another kind.</summary>
    private VipShopMenu selectedShopType;

    private static ShopDataProcess Data => ShopDataProcess.Instance;

    public override IEnumerator OnLoading()
    {
        yield return Api.coSpecialShopGetShopListObjects();
        listMenuRow = [.. Data.getOpenDateList().OrderByDescending(row => row.order_num)];
        var kind = ShopLinks.TakeMenu<VipShopMenu>() ?? GetVipShopMenuEnum(listMenuRow.FirstOrDefault()?.shop_type);
        (selectedShopType, selectedShopId) = (kind, GetMenuShopID(kind));
        scrollviewMenu.Init<UIScr_SpecialShopMenu>(UIScr_SpecialShopMenu.Path, listMenuRow.Count, cbMenuUpdate);
        yield return coRefreshScreen();
    }

    public override void OnExit()
    {
        scrollviewMenu.Destory();
        content.setDisable();
    }

    /// <summary>Reads a shop again and shows it; -1 stands for the one shown.</summary>
    public void RefreshScreen(int shopid)
    {
        if (shopid != -1)
            selectedShopId = shopid;
        TransparentLoading.Process(true, coRefreshScreen());
    }

    protected override void OnCreate()
    {
        GlobalUtils.SetUISound(Object);
        ShopKit.BindBack(btnBack);
        btnStuffShop.Clicked = () => ShopLinks.OpenShop(ShopType.normal);
        btnShopBanner.Clicked = EventShopBanner;
        btnCoolingOff.Clicked = () => Popups.ShowPopup<UIPopup_CoolingOff>(PopupType.CoolingOff)?.Set();
        btnCoolingOff.SetActive(GD.Language == LanguageType.Korean);
        // The second layout is that of a sale, which shouts its middle line.
        bannerLayouts[1].Center.Color = Theme.Amber;
        bannerLayouts[1].Root.SetActive(false);
    }

    /// <summary>Only the kinds' own names count; any other text is the stone shop's kind.</summary>
    private static VipShopMenu GetVipShopMenuEnum(string? shop_type) =>
        shop_type switch
        {
            nameof(VipShopMenu.vip) => VipShopMenu.vip,
            nameof(VipShopMenu.special) => VipShopMenu.special,
            _ => VipShopMenu.platform_coin,
        };

    private int GetMenuShopID(VipShopMenu kind) =>
        listMenuRow.Find(row => row.shop_type == kind.ToString())?.id ?? ShopRules.StoneShop;

    private IEnumerator coRefreshScreen()
    {
        yield return ShopDataProcess.coReadSpecialShop(selectedShopId, ShowPacks);
        ShowBanner();
        textureStuffShop.Load(GD.SelectLocalizeBanner(Tables.basicdataList[ItemShopBannerRow].value));
        yield return Data.coBadge_SpecialShopVipMenu(false);
        scrollviewMenu.RefreshItems();
        yield return null;
    }

    private void ShowPacks()
    {
        if (Screens.Get<VipShopScreen>() != this)
            return;
        var kind = GetVipShopMenuEnum(Tables.special_shopList.GetRow(selectedShopId)?.shop_type);
        var states = Data.GetSortedSpecialShopItemList();
        // Asked for the VIP sets, the store lists all the packs of the shop, sold out or not; otherwise it lists what
        // the server reports.
        IEnumerable<master_special_shop_item_packRow> packs =
            selectedShopType == VipShopMenu.vip
                ? Tables.special_shop_item_packList.Rows.Where(pack => pack.special_shop_id == selectedShopId)
                :
                [
                    .. states
                        .Where(state => state.id != 0)
                        .Select(state => Tables.special_shop_item_packList.GetRow(state.id))
                        .OfType<master_special_shop_item_packRow>(),
                ];
        // Putting the panel away first also ends a purchase that waits on it.
        if (content.Object.IsActive)
            content.setDisable();
        content.Show(kind, packs, states);
    }

    private void ShowBanner()
    {
        if (Tables.special_shopList.GetRow(selectedShopId) is { } shop)
            textureBanner.Load(shop.shop_banner);
        if (Tables.string_master_special_shop_salesList.GetRow(selectedShopId) is not { } sales)
            return;
        for (var number = 0; number < bannerLayouts.Length; number++)
            bannerLayouts[number].Root.SetActive(number == sales.type);
        if (sales.type < 0 || sales.type >= bannerLayouts.Length)
            return;
        var layout = bannerLayouts[sales.type];
        layout.Top.Text = sales.str_top_ja;
        layout.Center.Text = sales.str_center_ja;
        layout.Bottom.Text = sales.str_bottom_ja;
    }

    private void cbMenuUpdate(UIScr_SpecialShopMenu tab, int index)
    {
        var row = listMenuRow[index];
        var kind = GetVipShopMenuEnum(row.shop_type);
        // Only the VIP and limited menus carry badges; the stone shops have none.
        var hasBadge = kind switch
        {
            VipShopMenu.vip => Data.isBadgeMenu(kind),
            VipShopMenu.special => Data.GetBadge_SpecialShopLimitedMenu(listMenuRow, row.id),
            _ => false,
        };
        tab.Set(row, kind, cbMenuSelect, hasBadge);
        tab.setSelect(row.id == selectedShopId);
    }

    private void cbMenuSelect(master_special_shopRow row)
    {
        if (row.id == selectedShopId)
            return;
        // The kind is read as the menu rows read it. The converter of kind names throws on a kind that no kind is
        // named, and a menu whose kind is empty or misspelt would then never show its shop.
        selectedShopType = GetVipShopMenuEnum(row.shop_type);
        if (selectedShopType == VipShopMenu.special)
            SeenMark.SpecialShop(row.id).Set();
        RefreshScreen(row.id);
    }

    private void EventShopBanner()
    {
        if (Tables.special_shopList.GetRow(selectedShopId) is not { } shop)
            return;
        if (shop.link is "fund" or "mine")
            ShopLinks.Open(ScreenState.Alchemy, shop.link == "fund" ? AlchemyMenu.Level : AlchemyMenu.Daily);
        GlobalUtils.SendSingular($"Shop_banner_{selectedShopId}");
    }
}
