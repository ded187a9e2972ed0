/*
 * Checks that the shops and packs known by id exist, that each shop has goods, and that each pack
 * has contents and exactly one way to be paid for. Check walks the tables and leaves the packs to
 * CheckPack. VIP levels and the names of their privilege groups are checked at the end.
 */
namespace Orrisfall.Dev;

/// <summary>The shops and packs that the code names exist, and everything on sale can be bought.</summary>
internal sealed class ShopRule : ILintRule
{
    public void Check(Lint lint)
    {
        var tables = lint.Tables;
        lint.RequireRows(tables.shopList, 1);
        lint.RequireRows(tables.special_shopList, ShopRules.StoneShop, ShopRules.VipShop);
        // The needed ids are not listed but picked by the game's own tests from 1 up to
        // Crystal_Mine2_ID, so ids above that are not asked for here.
        lint.RequireRows(
            tables.special_shop_item_packList,
            [
                .. Enumerable
                    .Range(1, ShopRules.Crystal_Mine2_ID)
                    .Where(id => ShopRules.IsOfferPack(id) || ShopRules.IsAlchemyPack(id)),
            ]
        );
        foreach (var shop in tables.shopList.Rows)
            lint.Require(
                tables.shop_itemList.Rows.Any(row => row.item_group == shop.item_group),
                "has no goods",
                Lint.Where(shop)
            );
        foreach (var pack in tables.special_shop_item_packList.Rows)
            CheckPack(lint, pack);
        foreach (var level in tables.vipList.Rows)
            lint.Require(tables.vipPrivilegeDictionary.ContainsKey(level.id), "has no privileges", Lint.Where(level));
        // Only capitals count: "Pm" has one and passes, while "PM" has two and fails.
        foreach (var group in tables.vip_privilege_groupList.Rows)
            lint.Require(
                group.name.Count(letter => letter is 'P' or 'M') == 1,
                "needs exactly one capital P or M",
                Lint.Where(group)
            );
    }

    private static void CheckPack(Lint lint, master_special_shop_item_packRow pack)
    {
        var (where, product) = (Lint.Where(pack), pack.google_play_product_id);
        lint.Require(lint.Tables.ContentsOfPack(pack.id).Any(), "is empty", where);
        // Both sides must agree: no product with a price item, or a product without one. A pack
        // with both or with neither is reported.
        lint.Require(
            (product == "") == (pack.selling_token_item_id != 0),
            "needs either a product or a price item",
            where
        );
        // This works in both directions: a pack without a product must be in the VIP shop, and a
        // pack in the VIP shop must have no product. With the check above, each VIP pack therefore
        // has a price item.
        lint.Require(
            (product == "") == (pack.special_shop_id == ShopRules.VipShop),
            "only the VIP shop sells for stones",
            where
        );
        // The count includes the pack itself, so 1 means that no other has its product. Packs
        // without a product are let through first, as they all share the empty text.
        lint.Require(
            product == ""
                || lint.Tables.special_shop_item_packList.Rows.Count(row => row.google_play_product_id == product) == 1,
            "shares its product with another pack",
            where
        );
    }
}
