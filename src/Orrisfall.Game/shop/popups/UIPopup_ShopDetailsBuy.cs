/*
 * Fills the popup for one offer and carries out the purchase when the buy button is tapped. One of
 * the two Set methods has to run first: it stores the purchase as a closure in buy, writes the
 * goods through ShowGoods and the price through ShowPrice. ShowPrice also leaves behind
 * priceItemId and bNotEnough, which EventBuy and ShowShortage read at the tap to choose between
 * buying and a shortage message.
 */
namespace Orrisfall.Game;

/// <summary>Shows a shop item or a pack with its price, and buys it.</summary>
[Popup(PopupType.ShopDetailsBuy)]
public sealed partial class UIPopup_ShopDetailsBuy : DialogPopup, ICollectingPopup
{
    private int priceItemId;
    private bool bNotEnough;
    private Action? buy;

    /// <summary>The row of the shop's list that the shop item was chosen from.</summary>
    private int nScrollIndex;

    public void Set(MasterShopType shop, master_shop_itemRow row, int index)
    {
        // Cleared first, so that leaving early for an item without a reward name cannot keep the
        // purchase of an earlier offer.
        buy = null;
        var reward = ShopKit.RewardOf(row);
        if (reward.Name is null)
            return;

        // The purchase names the item by shop type and index, not by its row, so index has to be
        // the position that belongs to row.
        buy = () => TransparentLoading.Process(true, Api.coShopBuyShopItem(shop.type, index));
        ShowGoods(reward.Name, Describe(row), row.item_count, isPack: false);
        reward.ShowOn(rewardIcon);
        m_labelRemainBuyCount.Text = ShopDataProcess.Instance.DescribeStock(row, index);
        labelItem_HaveCount.Text = $"{CountOwned(row)}";
        ShowPrice(row.selling_token_item_id, row.selling_token_count, $"{row.selling_token_count}");
    }

    public void setScrollPos(int index) => nScrollIndex = index;

    public void Set(master_special_shop_item_packRow pack, Action<master_special_shop_item_packRow> callback)
    {
        buy = () => callback(pack);
        ShowGoods(pack.name, pack.descirption, 1, isPack: true);
        labelItem_HaveCount.Text = "";
        var price = IAPManager.Instance.GetStoreProductInfo(
            pack.google_play_product_id,
            ProductInfoType.LocalizedPriceString
        );
        ShowPrice(pack.selling_token_item_id, pack.selling_token_count, price, isPack: true);
    }

    /// <summary>
    /// The held amount and the shortage were worked out in Set and are not renewed here; after
    /// closing, the next Set works them out again.
    /// </summary>
    public void FinishCollect(int collectCount)
    {
        collect.Announce(collectCount);
        ClosePopup();
    }

    public override void OnExit() => rewardIcon.Release();

    protected override void Bind()
    {
        // Cancel closes as the close button does, but clicks like the other buttons: only close sounds a cancel.
        btnCancel.Clicked = EventClose;
        btnBuy.Clicked = EventBuy;
        labelItem_HaveCountTitle.Text = Text("word_possession_count") + "  :";
        m_labelRemainBuyCntTitle.Text = Text("label_remain_buy_count") + " :";
    }

    private static string Describe(master_shop_itemRow row)
    {
        if (row.item_id > 0)
            return Tables.itemList[row.item_id].description;
        var accessory = Tables.equipmentList[row.equipment_id];
        string Percent(float value) => SystemString.Format("label_normal_buff_stat", value);
        return $"{accessory.effect_type_ja} : {Percent(accessory.effect_value_min)}{Text("word_wave")}{Percent(accessory.effect_value_max)}";
    }

    /// <summary>
    /// An item id above 0 is counted as an item, anything else as equipment, where a lookup that
    /// finds nothing gives 0.
    /// </summary>
    private static long CountOwned(master_shop_itemRow row) =>
        row.item_id > 0
            ? GD.HeldOf(row.item_id)
            : EquipmentDataProcess.Instance.GetEquipmentTableID(row.equipment_id)?.Data.item_count ?? 0;

    private void ShowGoods(string name, string description, int count, bool isPack)
    {
        (labelItemName.Text, labelItemDesc.Text) = (name, description);
        labelItemBuyCount.Text = SystemString.Format("word_count", count);
        m_goBoxIco.SetActive(isPack);
        goItemIcon.SetActive(!isPack);
        m_goHaveCountText.SetActive(!isPack);
    }

    /// <summary>
    /// A pack priced in no item is paid in money, of which the game knows no holding. A shop item is always paid in
    /// an item, and one priced in none is short of it.
    /// </summary>
    private void ShowPrice(int itemId, int count, string text, bool isPack = false)
    {
        priceItemId = itemId;
        var isMoney = isPack && itemId <= 0;
        // With itemId 0, a pack is paid in money and skips the token check, while a shop item
        // still goes through it.
        bNotEnough = !isMoney && GD.NotEnoughToken(itemId, count);
        // A pack that the store gives no price for shows none.
        labelBuyCashCount.Text = text == "" ? "" : $"[{(bNotEnough ? "ff0000" : "ffff00")}]{text}[-]";
        costItemIcon.SetActive(!isMoney);
        m_goHaveCoinRoot.SetActive(!isMoney);
        if (isMoney)
            return;

        ItemIconManager.SetItemIcon(costItemIcon, itemId);
        ItemIconManager.SetItemIcon(haveItemIcon, itemId);
        labelHaveCashCount.Text = $"{GD.HeldOf(itemId)}";
        var currency = GD.PriceKindOf(itemId);
        // A currency of null matches none of the three, so its value is read below only when there
        // is one.
        var isProduced =
            currency is Item_EffectType.game_coin or Item_EffectType.platform_coin or Item_EffectType.elixir;
        collect.SetActive(isProduced);
        if (isProduced)
            collect.Set(currency!.Value, isAlwaysEnabled: isPack && itemId == ItemIds.FreeStones);
    }

    private void EventBuy()
    {
        // A shortage leaves the popup open and does not start the purchase.
        if (bNotEnough)
        {
            ShowShortage();
            return;
        }
        buy?.Invoke();
        ClosePopup();
    }

    private void ShowShortage()
    {
        // A price item missing from the table is called by the game coin's word instead.
        var currency = Tables.itemList.GetRow(priceItemId)?.name ?? Text("word_gamecoin");
        var message = SystemString.Format("msg_not_enough_token", currency);
        // While the ApGoldPackage mark is set the message comes alone; otherwise it carries the
        // package offer as its callback.
        if (NotToday.ApGoldPackage.IsSet)
            Popups.ShowMsgBox(message);
        else
            Popups.ShowMsgBox(message, UIPopup_AP_Gold_Package.Offer, false);
    }
}
