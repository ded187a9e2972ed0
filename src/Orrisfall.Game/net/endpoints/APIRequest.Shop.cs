/*
 * Runs the normal shop, the special shop and store purchases. Shop lists go into ShopDataProcess
 * before a screen draws them, and a purchase reads the account and items again before its result
 * is shown. A normal purchase then reads the shop too, passing the item's position as
 * start_scroll, so position 3 keeps the list's place and position 0 shows the top. Stone packs and
 * store receipts share coRefreshAfterPack and end in PackResult, but a receipt first reports
 * through its callbacks whether it was credited or rejected.
 */
namespace Orrisfall.Game;

public sealed partial class APIRequest
{
    /// <summary>The server's answer to a receipt that it will never credit.</summary>
    private const int ReceiptRejected = 1503;

    private static ShopDataProcess Shops => ShopDataProcess.Instance;

    /// <summary>
    /// Stores the list of shops only; the goods of one shop come from coShopGetShopObjects.
    /// </summary>
    public IEnumerator coShopGetShopListObjects() =>
        Call<apiShopGetShopListObjects, RDShopGetShopListObjects, Shop_GetShopListObjects>("shop/getShopListObjects")
            .Then(body => Shops.SetShopList(body.data));

    /// <param name="start_scroll">Not 0 to keep the list's place. A retry always starts again at the top.</param>
    public IEnumerator coShopGetShopObjects(string type, int start_scroll) =>
        Call<apiShopGetShopObjects, RDShopGetShopObjects, Shop_GetShopObjects>("shop/getShopObjects")
            .With(new RQShopGetShopObjects { type = type })
            .WhenRetried(() => start_scroll = 0)
            .Then(body => ShowGoods(type, body.data, start_scroll));

    /// <param name="shop_item_num">The item's position in the shop's list.</param>
    public IEnumerator coShopBuyShopItem(string type, int shop_item_num) =>
        Call<apiShopBuyShopItem, RDShopBuyShopItem, Shop_BuyShopItem>("shop/buyShopItem")
            .With(new RQShopBuyShopItem { type = type, shop_item_num = shop_item_num })
            .Then(() => coHomeIndex(true))
            .Then(() => coPlayerGetItemList())
            .Then(() => coShopGetShopObjects(type, shop_item_num))
            .Then(body =>
            {
                RefreshHeader();
                // The event name carries item and count from the purchase reply: item 7, count 3
                // gives "Shop_Normal_7_3".
                GlobalUtils.SendSingular($"Shop_Normal_{body.data.get_item.item_id}_{body.data.get_item.item_count}");
            });

    /// <summary>
    /// The reply already holds the new goods, so they are shown without a second read of the shop.
    /// The account is read first, and the list starts at the top.
    /// </summary>
    public IEnumerator coShopUpdateList(string type) =>
        Call<apiShopUpdateList, RDShopUpdateList, Shop_UpdateList>("shop/updateList")
            .With(new RQShopUpdateList { type = type })
            .Then(() => coHomeIndex(true))
            .Then(body => ShowGoods(type, body.data, 0));

    public IEnumerator coSpecialShopGetShopListObjects() =>
        Call<apiSpecialShopGetShopListObjects, RDSpecialShopGetShopListObjects, SpecialShop_GetShopListObjects>(
                "specialShop/getShopListObjects"
            )
            .Then(body =>
            {
                // An empty reply leaves the stored list of special shops as it was.
                if (body.data.Count > 0)
                    Shops.SetSpecialShopList(body.data);
            });

    /// <param name="isSelected">Whether the reply becomes the current special shop.</param>
    public ApiCall<
        apiSpecialShopGetShopObjects,
        RDSpecialShopGetShopObjects,
        SpecialShop_GetShopObjects
    > coSpecialShopGetShopObjects(int special_shop_id, bool isSelected) =>
        Call<apiSpecialShopGetShopObjects, RDSpecialShopGetShopObjects, SpecialShop_GetShopObjects>(
                "specialShop/getShopObjects"
            )
            .Without(Check.Reachability)
            .WithFields("special_shop_id", special_shop_id)
            .Then(body =>
            {
                // With isSelected false nothing is stored here, so a caller can look into another
                // shop without replacing the current one, and chain its own step to use the reply.
                if (isSelected)
                    Shops.SetSpecialShopItemList(body.data);
            });

    /// <summary>Buys a pack that is priced in stones.</summary>
    public IEnumerator coSpecialShopBuyShopItem(int packId) =>
        Call<apiSpecialShopBuyShopItem, RDSpecialShopBuyShopItem, SpecialShop_BuyShopItem>("specialShop/buyShopItem")
            .WithFields("special_shop_item_pack_id", packId)
            .Nested()
            .Then(() => coRefreshAfterPack())
            .Then(body => PackResult.Show(body.data.get_item));

    /// <summary>
    /// The answer arrives as text. "true" in any casing gives the callback true; other text, such
    /// as "1", gives false.
    /// </summary>
    public IEnumerator coPurchaseAgeLimit(int master_special_shop_item_pack_id, Action<bool>? cbResult) =>
        Call<apiPurchaseAgeLimit, RDPurchaseAgeLimit, Purchase_AgeLimit>("purchase/ageLimit")
            .WithFields("master_special_shop_item_pack_id", master_special_shop_item_pack_id)
            .Then(body => cbResult?.Invoke(body.data.Equals("true", StringComparison.OrdinalIgnoreCase)));

    /// <param name="onCredited">Runs as soon as the server has the purchase.</param>
    /// <param name="onRejected">Runs when the server refuses the receipt as not valid, which no retry can change.</param>
    public IEnumerator coPurchaseGoogleComplete(
        StoreReceipt receipt,
        int packId,
        Action onCredited,
        Action onRejected
    ) =>
        Call<apiPurchaseGoogleComplete, RDPurchaseGoogleComplete, Purchase_GoogleComplete>("purchase/google/complete")
            .WithFields("Store", receipt.Store, "TransactionID", receipt.TransactionID, "Payload", receipt.Payload)
            .Nested()
            .OnRefused(reply =>
            {
                // Other refusal codes do not call onRejected, so the caller must not take its
                // silence to mean that the purchase was credited.
                if (reply.code == ReceiptRejected)
                    onRejected();
            })
            .Then(onCredited)
            .Then(() => coRefreshAfterPack())
            .Then(body =>
            {
                // Sends one event per item received, then one for the pack as a whole, so a pack
                // of three items sends three of these.
                foreach (var item in body.getItemList.get_item)
                    GlobalUtils.SendSingular($"Shop_Special_{packId}_{item.item_id}_{item.item_count}");
                SendSingularBM(packId);
                PackResult.Show(body.getItemList.get_item);
                GlobalUtils.SendSingularRevenue(packId);
            });

    /// <summary>
    /// Offer packs are counted under a name of their own: pack 12 gives "Popup_Product_12" if it is
    /// an offer pack, otherwise "Shop_Special_12".
    /// </summary>
    private static void SendSingularBM(int packId) =>
        GlobalUtils.SendSingular(ShopRules.IsOfferPack(packId) ? $"Popup_Product_{packId}" : $"Shop_Special_{packId}");

    private static void ShowGoods(string type, MasterShopList goods, int start_scroll)
    {
        // The goods are stored before the screen is told to show them, and stay stored when no
        // shop screen is loaded.
        Shops.SetCurrentShopItemData(goods);
        Loaded<ShopScreen>()?.ShowShop(type, start_scroll);
    }

    /// <summary>
    /// Runs before the pack's result is shown. For a store receipt it comes after onCredited, so
    /// the caller already knows of the credit while these reads are still running.
    /// </summary>
    private IEnumerator coRefreshAfterPack()
    {
        yield return coHomeIndex(false);
        yield return coPlayerGetItemList();
        RefreshHeader();
        Loaded<VipShopScreen>()?.RefreshScreen(-1);
        // These popups are redrawn only if GetPopup finds them, because the purchase may have
        // changed what they offer.
        PopupType[] offers = [PopupType.UpgradePackage, PopupType.OneChanceEvent, PopupType.AP_GoldPackage];
        foreach (var type in offers)
            Popups.GetPopup<OfferPopup>(type)?.Refresh();
    }
}
