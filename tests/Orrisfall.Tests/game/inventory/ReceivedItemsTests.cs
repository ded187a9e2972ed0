/*
 * Checks the text and look of the rows that UIPopup_ItemGetAll shows for received rewards. Each
 * test opens the popup through UIPopupManager, fills it with Set, lets the game settle and reads
 * the rows back in the order of their scroll index. Gacha rewards arrive as a list of items and a
 * list of units, while presents arrive as one list whose entries carry their kind. Expected item
 * and unit names are taken from the loaded tables.
 */
namespace Orrisfall.Tests;

public sealed class ReceivedItemsTests : IDisposable
{
    private readonly GameDriver game = new();

    /// <summary>
    /// xUnit makes a new instance for each test, so each one boots its own game here and Dispose
    /// ends it.
    /// </summary>
    public ReceivedItemsTests() => game.BootBare();

    private static TableManager Tables => TableManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_gacha_reward_lists_its_items_then_its_units_with_plain_counts_and_closes_through_both_callbacks()
    {
        var item = Tables.itemList.Rows.First();
        // Two units after one item give three rows, enough to see the background change and change
        // back.
        var units = Tables.unitList.Rows.Take(2).ToList();
        var calls = new List<string>();
        var popup = UIPopupManager.Instance.ShowPopup<UIPopup_ItemGetAll>(PopupType.ItemGetAll)!;
        popup.Set(
            GetItemType.Gacha,
            [new() { item_id = (int)item.id, count = 1200 }],
            [.. units.Select(unit => new GachaUnit { unit_id = unit.id, grade = 2 })],
            () => calls.Add("action"),
            () => calls.Add("close")
        );
        game.Settle();

        var rows = game.All<UIScr_ItemGetAllItem>().OrderBy(row => row.scrollitem_Index).ToList();
        // The count 1200 is written without a separator, and a unit counts as 1 whatever its
        // grade.
        Assert.Equal([item.name + "×1200", .. units.Select(unit => unit.name_ja + "×1")], rows.Select(row => row.Text));
        // Every row has one of two backgrounds, by turns.
        Assert.Equal(
            [(true, false), (false, true), (true, false)],
            rows.Select(row => (row.Object.Find("goShade")!.IsActive, row.Object.Find("goOddShade")?.IsActive ?? false))
        );
        // A row is its name, its count and its background: no picture of what came.
        Assert.All(rows, row => Assert.Empty(row.Object.GetAllInChildren<RewardIcon>(includeInactive: true)));

        // One tap must run both callbacks, the action before the close.
        game.Tap("btnOK");
        Assert.Equal(["action", "close"], calls);
    }

    [Fact]
    public void A_gacha_entry_that_is_neither_item_nor_unit_leaves_its_row_as_it_was()
    {
        var item = Tables.itemList.Rows.First();
        var unit = Tables.unitList.Rows.First();
        var popup = UIPopupManager.Instance.ShowPopup<UIPopup_ItemGetAll>(PopupType.ItemGetAll)!;
        popup.Set(
            GetItemType.Gacha,
            [new() { item_id = (int)item.id, count = 4 }],
            [new() { unit_id = unit.id }],
            null
        );
        game.Settle();
        // Built from the tables, so the first check proves the rows were filled before the second
        // can show that they stayed.
        string[] before = [item.name + "×4", unit.name_ja + "×1"];
        Assert.Equal(
            before,
            game.All<UIScr_ItemGetAllItem>().OrderBy(row => row.scrollitem_Index).Select(row => row.Text)
        );

        // The same open popup is set again. Id 0 stands for neither an item nor a unit here, so
        // not even the new count of 9 may reach a row.
        popup.Set(GetItemType.Gacha, [new() { item_id = 0, count = 9 }], [new() { unit_id = 0 }], null);
        game.Settle();
        Assert.Equal(
            before,
            game.All<UIScr_ItemGetAllItem>().OrderBy(row => row.scrollitem_Index).Select(row => row.Text)
        );
    }

    [Fact]
    public void Presents_name_what_the_tables_lack_by_its_kind()
    {
        var item = Tables.itemList.Rows.First();
        var popup = UIPopupManager.Instance.ShowPopup<UIPopup_ItemGetAll>(PopupType.ItemGetAll)!;
        // Row by row: a known item, an id missing among items, the same id missing among
        // equipment, and a kind outside the handled ones. The last has a real item id, yet is
        // still reported by its kind.
        popup.Set(
            GetItemType.Present,
            new List<GetItemData>
            {
                new(UIPopup_ItemDetail.ItemType.Item, new AddItem { item_id = (int)item.id, item_count = 3 }),
                new(UIPopup_ItemDetail.ItemType.Item, new AddItem { item_id = 99999, item_count = 1 }),
                new(UIPopup_ItemDetail.ItemType.Equip, new AddItem { item_id = 99999, item_count = 1 }),
                new((UIPopup_ItemDetail.ItemType)2, new AddItem { item_id = (int)item.id, item_count = 2 }),
            }
        );
        game.Settle();

        Assert.Equal(
            [
                item.name + "×3",
                "Not Found Item : 99999×1",
                "Not Found EquipItem : 99999×1",
                $"Not Found ItemType : {item.id}×2",
            ],
            game.All<UIScr_ItemGetAllItem>().OrderBy(row => row.scrollitem_Index).Select(row => row.Text)
        );
    }
}
