/*
 * Pins down the item and constant ids that must stay as they are, then checks that each item
 * effect is in use and that items, accessories and boxes have what belongs to them. The three
 * static lists hold the expected ids and Check compares them with the tables.
 */
namespace Orrisfall.Dev;

/// <summary>The items and constants that the code names by id, and what every item and accessory needs.</summary>
internal sealed class ItemRule : ILintRule
{
    /// <summary>
    /// For each effect, exactly the ids that its items must have, in the order in which ItemsWith
    /// gives them.
    /// </summary>
    private static readonly (Item_EffectType Effect, int[] Ids)[] FixedItems =
    [
        (Item_EffectType.platform_coin, [1]),
        (Item_EffectType.game_coin, [2]),
        (Item_EffectType.zizireru_coin, [4]),
        (Item_EffectType.unit_exp_increase, [20, 21, 22, 23, 24, 25]),
        (Item_EffectType.skill_level_up_material, [224]),
        (Item_EffectType.ra_level_up_material, [225]),
        (Item_EffectType.paid_pf_coin, [226]),
    ];

    private static readonly int[] FundAndMines = [26, 27, 28];
    private static readonly int[] Constants = [1010, 1020, 1100, 1200, 2000, 2001, 2100, 2101, 2102, 10000, 11000];

    public void Check(Lint lint)
    {
        var tables = lint.Tables;
        lint.RequireRows(tables.basicdataList, Constants);
        lint.RequireRows(tables.itemList, FundAndMines);
        // SequenceEqual compares number and order too: a further item with the effect
        // unit_exp_increase is a fault even if 20 to 25 are all there.
        foreach (var (effect, ids) in FixedItems)
            lint.Require(
                tables.ItemsWith(effect).Select(row => (int)row.id).SequenceEqual(ids),
                $"the {effect} items must be {string.Join(", ", ids)}"
            );
        foreach (var effect in Enum.GetValues<Item_EffectType>())
            lint.Require(tables.ItemsWith(effect).Count > 0, $"no item has the effect {effect}");
        // The loop above asks for at least one item for each effect, so together they allow
        // exactly one dark matter.
        lint.Require(tables.ItemsWith(Item_EffectType.dark_matter).Count < 2, "there must be only one dark matter");

        // Icon rows share the id of their item or accessory, so the keys of one table are required
        // as rows of the other.
        lint.RequireRows(tables.item_iconList, [.. tables.itemList.Data.Keys.Select(id => (int)id)]);
        lint.RequireRows(tables.equipment_iconList, [.. tables.equipmentList.Data.Keys]);
        // This sprite is not taken from a row, so it is looked up in the atlas of icon row 1.
        lint.RequireSprite("item_000", atlas: tables.item_iconList[1].atlas_name);
        foreach (var box in tables.itemList.Rows.Where(row => row.category == nameof(Item_Category.box_item)))
            lint.Require(
                tables.item_boxList.Rows.Any(row => row.box_item_id == box.id),
                "the box is empty",
                Lint.Where(box)
            );
    }
}
