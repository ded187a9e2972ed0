namespace Orrisfall.Game;

/// <summary>The shops that take in-game currencies.</summary>
[Screen(ScreenState.Shop)]
public sealed partial class ShopScreen : ScreenBase
{
    private const int DefaultShopId = 1;
    private const int StoreBannerRow = 2000;
    private const float SpringStrength = 5;
    private const float CountdownStep = 0.5f;

    private readonly UnlockAnnouncer announcer = new(AnnouncingScene.Shop);
    private List<MasterShopType> sortedShopList = [];

    /// <summary>
    /// The shop shown: the first one from entry on, and another one only once that shop's goods have arrived.
    /// </summary>
    private MasterShopType? currentShop;
    private float lastScrollViewPosition;
    private Routine? countdown;

    private static ShopDataProcess Data => ShopDataProcess.Instance;

    public override IEnumerator OnLoading()
    {
        yield return Wait.EndOfFrame;
        yield return Api.coShopGetShopListObjects();
        sortedShopList = Data.GetSortedShopList();
        var id = GetMenuShopID(ShopLinks.TakeMenu<ShopType>() ?? ShopType.normal);
        if (sortedShopList.Find(shop => shop.id == id) is not { } first)
            yield break;

        currentShop = first;
        FitTabs(sortedShopList.Count);
        scrollview.Init<UIScr_NormalShopMenu>(
            UIScr_NormalShopMenu.Path,
            sortedShopList.Count,
            (row, index) => row.Set(sortedShopList[index], currentShop?.type, onSelectedShop)
        );
        textureSpecialShop.Load(GD.SelectLocalizeBanner(Tables.basicdataList[StoreBannerRow].value));
        yield return Api.coShopGetShopObjects(first.type, 0);
        yield return Api.coPlayerGetItemList();
        StartRoutine(coUnlockEventProcess());
    }

    /// <summary>
    /// Sizes the tabs so that a whole number of them fills the strip and none is cut at its edge: all of them when they
    /// fit, otherwise as many as fit beside the room that the strip keeps for its arrows to the rest.
    /// </summary>
    private void FitTabs(int count)
    {
        const float Narrowest = 116;
        Reflow.Now(Object);
        if (count == 0 || scrollview.Object.Parent?.Get<ScrollArea>() is not { } strip)
            return;
        // The strip's soft edges take their share of it.
        var whole = strip.Width - 2 * scrollview.panel.Softness.X;
        var allFit = count * Narrowest <= whole;
        var across = allFit ? whole : whole - 2 * strip.EndRoom;
        if (across <= 0)
            return;
        scrollview.grid.cellWidth = across / (allFit ? count : Math.Max(1, (int)(across / Narrowest)));
    }

    public override void OnExit()
    {
        // An opening that was not shown to its end is announced again on the next visit.
        (countdown, currentShop) = (null, null);
        scrollview.Destory();
        scrollview_item.Destory();
    }

    /// <summary>Lists the goods that have just arrived for a shop.</summary>
    public void ShowShop(string type, int start_scroll)
    {
        currentShop = sortedShopList.Find(shop => shop.type == type);
        scrollview.RefreshItems();
        RefreshShopItemList(start_scroll);
    }

    public void RefreshShopItemList(int start_scroll)
    {
        if (currentShop is null)
            return;
        var (tables, goods) = (Tables, Data.CurrentShopItemList);
        scrollview_item.Init<UIScr_NormalShopItem>(
            UIScr_NormalShopItem.Path,
            goods.Count,
            (row, index) => row.Set(tables.shop_itemList.GetRow(goods[index]), index, onSelectedItem),
            isRecycle: false
        );
        if (start_scroll != 0 && !Data.CheckShopItemRefresh())
            scrollview_item.scrollview.SpringTo(lastScrollViewPosition, SpringStrength);

        var shop = tables.shopList.GetRow(currentShop.id);
        ShowHolding(shop?.use_item_id ?? 0);
        ShowRefreshCost();
        RestartCountdown(shop?.keep_empty != ShopRules.NeverRestocked);
    }

    protected override void OnCreate()
    {
        GlobalUtils.SetUISound(Object);
        ShopKit.BindBack(btnBack);
        btnSpecialShop.Clicked = ShopLinks.OpenStoneStore;
        btnUpdate.Clicked = EventUpdate;
    }

    private int GetMenuShopID(ShopType type) =>
        sortedShopList.Find(shop => type != ShopType.cave && shop.type == type.ToString())?.id ?? DefaultShopId;

    private IEnumerator coUnlockEventProcess()
    {
        foreach (var (content, row) in announcer.Begin().Where(opened => opened.Content == ContentType.shop))
            yield return announcer.Announce(content, row);
        announcer.Finish(hidesMenuMarks: false);
    }

    private void ShowHolding(int priceItemId)
    {
        btnUpdate.SetActive(priceItemId <= 0);
        goCost.SetActive(priceItemId > 0);
        if (priceItemId <= 0)
            return;
        ItemIconManager.SetItemIcon(costIcon, priceItemId);
        // Only a token is held as the currency that its effect names; anything else is counted in the bag.
        var isToken = Tables.itemList.GetRow(priceItemId)?.category == nameof(Item_Category.token);
        m_labelOwnCoin.Text = isToken
            ? $"{GD.HeldOf(priceItemId)}"
            : SB.NumberStr(ItemDataProcess.Instance.CountOf(priceItemId));
    }

    private void ShowRefreshCost()
    {
        var cost = Data.RefreshShopCost;
        labelUpdateLabelCash.Text =
            cost < 1
                ? SystemString.Get("word_free")
                : ShopKit.RedIf(Account.Cash_All < cost, SystemString.Format("word_count", cost));
    }

    private void RestartCountdown(bool isShown)
    {
        countdown?.Stop();
        goRemainTime.SetActive(isShown);
        countdown = isShown ? StartRoutine(coRemainTime()) : null;
    }

    private IEnumerator coRemainTime()
    {
        for (var start = Time.RealElapsed; ; )
        {
            var left = TimeSpan.FromSeconds(Data.ResetSecond - (Time.RealElapsed - start));
            labelRemainTime.Text =
                left > TimeSpan.Zero ? $"{SystemString.Get("label_remain_time")} {SB.Countdown(left)}" : "00:00:00";
            yield return Wait.Seconds(CountdownStep);
        }
    }

    // The shown shop changes only when its goods arrive: switched at once, a refused load would leave the old goods
    // listed under the new shop, and a purchase would send the new shop's type with an old row's place.
    private void onSelectedShop(MasterShopType shop)
    {
        if (shop.type != currentShop?.type)
            TransparentLoading.Process(true, Api.coShopGetShopObjects(shop.type, 0));
    }

    /// <summary>Buys a shop item straight away, without its detail, when the player can pay for it.</summary>
    public void BuyItem(MasterShopType shop, master_shop_itemRow row, int index)
    {
        if (GD.NotEnoughToken(row.selling_token_item_id, row.selling_token_count))
            Popups.ShowMsgBox(
                SystemString.Format(
                    "msg_not_enough_token",
                    Tables.itemList.GetRow(row.selling_token_item_id)?.name ?? ""
                )
            );
        else
            TransparentLoading.Process(true, Api.coShopBuyShopItem(shop.type, index));
    }

    private void onSelectedItem(master_shop_itemRow row, int index)
    {
        if (Popups.ShowPopup<UIPopup_ShopDetailsBuy>(PopupType.ShopDetailsBuy) is { } popup)
        {
            popup.Set(currentShop!, row, index);
            popup.setScrollPos(index);
        }
        lastScrollViewPosition = scrollview_item.scrollview.Distance;
    }

    private void EventUpdate()
    {
        if (Data.RefreshShopCost < 1)
            Renew();
        else
            Popups
                .ShowPopup<UIPopup_PvPBuyRefreshCount>(PopupType.PvPBuyRefreshCount)
                ?.Set(UIPopup_PvPBuyRefreshCount.Type.Shop, onEventRefresh, Data.RefreshShopCost);
    }

    private void onEventRefresh(int choice)
    {
        if (choice == StoneConfirmation.Spend)
            Renew();
        else if (choice == StoneConfirmation.BuyStones)
            ShopLinks.OpenStoneStore();
    }

    private void Renew()
    {
        if (currentShop is not null)
            TransparentLoading.Process(true, Api.coShopUpdateList(currentShop.type));
    }
}
