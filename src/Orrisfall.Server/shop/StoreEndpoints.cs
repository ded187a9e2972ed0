/*
 * Sells the special shops' packs in two ways: BuyForStones takes an item as payment at once, while
 * Credit hands over what a store order names. Both deliver through Packs, which also keeps the
 * purchase counts that ListPacks and MayBuy consult. MayBuy belongs before a store purchase, as
 * Credit does not repeat its checks. Credit remembers its answers by transaction id and publishes
 * StonesPurchased, from which PurchaseStreaks counts.
 */
namespace Orrisfall.Server;

/// <summary>A purchase with money was credited, bringing so many paid stones.</summary>
public sealed record StonesPurchased(int PaidStones);

/// <summary>The special shops, and the crediting of what the platform's store has sold.</summary>
internal static class StoreEndpoints
{
    [Endpoint("specialShop/getShopListObjects")]
    private static SpecialShop_GetShopListObjects ListShops(Player player) =>
        new()
        {
            data =
            [
                .. player
                    .Tables.special_shopList.Rows.Where(new Packs(player).IsOpen)
                    .Select(shop => new MasterShopType { id = shop.id, type = shop.shop_type }),
            ],
        };

    /// <summary>Leaves out what is sold out. The offer popups' packs are reported with the VIP shop's.</summary>
    [Endpoint("specialShop/getShopObjects")]
    private static SpecialShop_GetShopObjects ListPacks(Player player, int special_shop_id)
    {
        var shop = player.Tables.special_shopList.GetRow(special_shop_id).OrRefuse();
        var packs = new Packs(player);
        return new()
        {
            data =
            [
                .. from pack in player.Tables.special_shop_item_packList.Rows
                where (ShopRules.IsOfferPack(pack.id) ? ShopRules.VipShop : pack.special_shop_id) == shop.id
                let left = packs.Left(pack)
                where left > 0 && packs.IsOnSale(pack)
                select new SpecialShop_GetShopObjects.ShopData
                {
                    id = pack.id,
                    buyable_number = pack.buyable_number,
                    buy_count = left,
                },
            ],
        };
    }

    [Endpoint("specialShop/buyShopItem")]
    private static SpecialShop_BuyShopItem BuyForStones(Player player, int special_shop_item_pack_id)
    {
        var pack = player.Tables.special_shop_item_packList.GetRow(special_shop_item_pack_id).OrRefuse();
        // A pack with no token item has no price in items and cannot be had by this route.
        Refuse.If(pack.selling_token_item_id == 0, Errors.NotAllowed);
        var packs = new Packs(player);
        var obstacle = packs.Obstacle(pack);
        Refuse.If(obstacle != 0, obstacle);
        // Payment comes after the obstacle check and before delivery, so a refusal at either step
        // hands nothing over. Whatever the method's name says, the table row decides which item
        // pays.
        player.Items.Spend(pack.selling_token_item_id, pack.selling_token_count);
        return new() { data = new() { get_item = packs.Deliver(pack) } };
    }

    /// <summary>The last chance to say no, since a receipt is honoured whatever has changed by then.</summary>
    [Endpoint("purchase/ageLimit")]
    private static Purchase_AgeLimit MayBuy(Player player, int master_special_shop_item_pack_id)
    {
        // Sale period, VIP level and purchases left decide the answer, by way of Packs.Obstacle;
        // no age is read.
        var pack = player.Tables.special_shop_item_packList.GetRow(master_special_shop_item_pack_id).OrRefuse();
        return new() { data = new Packs(player).Obstacle(pack) == 0 ? "true" : "false" };
    }

    /// <summary>A receipt that comes again gets its first answer and nothing more.</summary>
    [Endpoint("purchase/google/complete")]
    private static Purchase_GoogleComplete Credit(Player player, string Store, string TransactionID, string Payload)
    {
        Refuse.If(Store == "" || TransactionID == "", Errors.BadReceipt);
        var credited = player.Doc<CreditedReceipts>().ByTransaction;
        if (!credited.TryGetValue(TransactionID, out var items))
        {
            // The items are stored under the transaction id, so a repeat is answered from the
            // dictionary without a second delivery or event.
            items = credited[TransactionID] = new Packs(player).Deliver(OrderedPack(player, Payload));
            // A pack without paid stones still publishes, with a sum of 0, which
            // PurchaseStreaks.Count ignores.
            player.Publish(
                new StonesPurchased(
                    items.Where(item => item.item_id == ItemIds.PaidStones).Sum(item => item.item_count)
                )
            );
        }
        return new()
        {
            getItemList = new() { get_item = items },
            firstPurchase = credited.Count == 1,
        };
    }

    /// <summary>
    /// Finds the pack by the order's product id, then requires the order's buyer to be this player
    /// in this world. An order made out to another player is refused with BadReceipt, as is one for
    /// an unknown product.
    /// </summary>
    private static master_special_shop_item_packRow OrderedPack(Player player, string payload)
    {
        var order = WireJson.TryRead<StoreOrder>(payload);
        var pack = player.Tables.special_shop_item_packList.Rows.FirstOrDefault(row =>
            row.google_play_product_id != "" && row.google_play_product_id == order?.ProductId
        );
        Refuse.If(pack is null || order?.Buyer != StoreOrder.BuyerName(player.Id, player.World.Id), Errors.BadReceipt);
        // Refuse.If has already turned away a null pack, which the compiler cannot tell.
        return pack!;
    }

    private sealed class CreditedReceipts
    {
        public Dictionary<string, List<AddItem>> ByTransaction { get; set; } = [];
    }
}
