/*
 * Drives the shortage, how-to-get, pack, exchange and potion popups through a GameDriver and
 * checks the texts, icon scales and visibility they end up with. Each test makes its own driver,
 * boots it bare or as an account, shows a popup, fills it with its Set method and lets the game
 * settle before reading objects by name. Expected words come mainly from SystemString and
 * TableManager rather than literals, so they follow the loaded tables. Searches through the driver
 * span the whole game, so tests that use several popups close one before showing the next.
 */
using Account = Orrisfall.Dev.Account;

namespace Orrisfall.Tests;

public sealed class ItemPopupTests
{
    /// <summary>
    /// An id in itemList. It serves both as an item of which the bare game holds none and as a
    /// stack of 1500 handed to the potion popup.
    /// </summary>
    private const int LargePotion = 12;

    [Fact]
    public void A_shortage_is_titled_as_one_and_names_the_coin_whatever_amount_is_passed_or_an_item_none_of_which_is_held()
    {
        using var game = new GameDriver();
        game.BootBare();

        var popup = game.Show<UIPopup_NotEnoughItem>(PopupType.NotEnoughItem);
        popup.Set(123456, isCoin: true);
        game.Settle();

        // Single throws on none or on two, so this also proves that the popup has just one label
        // in the title style.
        var title = popup.Object.GetAllInChildren<Label>().Single(label => label.Style == TextStyle.Title);
        Assert.Equal(SystemString.Get("word_not_enough_item"), title.Text);
        Assert.Equal(TableManager.Instance.itemList[ItemIds.Gold].name, game.TextOf("labelName"));

        // An item of which none is held has no record to take the id from, and is named by its master row.
        var missing = TableManager.Instance.itemList[LargePotion];
        // The open popup is filled a second time, so the gold name from the first Set has to be
        // overwritten.
        popup.Set(new ItemBase(missing));
        game.Settle();
        Assert.Equal(missing.name, game.TextOf("labelName"));
    }

    [Fact]
    public void A_gold_shortage_gives_way_to_the_sources_of_gold_counting_the_balance_and_does_not_come_back()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.Show<UIPopup_NotEnoughItem>(PopupType.NotEnoughItem).Set(123456, isCoin: true);
        game.Settle();

        game.Tap("btnHowToGet");
        game.WaitFor<UIPopup_ItemHowToGet>();
        // Both popups have a labelName, so the shortage must be gone before the name read below
        // can be taken for that of the sources popup.
        Assert.False(game.IsShowing<UIPopup_NotEnoughItem>());
        Assert.Equal(TableManager.Instance.itemList[ItemIds.Gold].name, game.TextOf("labelName"));
        // The leading space keeps a partial number from passing: a balance of 500 would otherwise
        // match a label ending in 1500.
        Assert.EndsWith($" {AccountManager.Instance.Gold}", game.TextOf("labelCount"));

        game.Tap("btnClose");
        game.Settle();
        // Zero rather than one: closing the sources must not bring the shortage back from
        // underneath.
        Assert.Equal(0, UIPopupManager.Instance.PopupCount);
    }

    [Fact]
    public void A_pack_opened_without_a_buyer_still_offers_purchase_and_shows_only_a_store_price()
    {
        using var game = new GameDriver();
        game.BootBare();
        // The expectations below, a blank price label and a hidden stone, hold for a pack with
        // this token id; First throws if the table has none.
        var pack = TableManager.Instance.special_shop_item_packList.Rows.First(row => row.selling_token_item_id == 1);

        var popup = game.Show<UIPopup_ItemPackDetail>(PopupType.ItemPackDetail);
        popup.Set(pack, null);
        game.Settle();

        Assert.Equal("", popup.Object.Find("labelPrice")!.Require<Label>().Text);
        Assert.False(popup.Object.Find("spriteStone")!.IsActiveInHierarchy);
        // With null given as the buyer there is nothing to call, yet the button must still take
        // the tap and close the popup.
        game.Tap("btnPurchase");
        Assert.False(UIPopupManager.Instance.IsShow(PopupType.ItemPackDetail));
    }

    [Fact]
    public void A_box_or_pack_with_nothing_in_it_shows_an_empty_list_and_only_the_hint()
    {
        using var game = new GameDriver();
        game.BootBare();
        var tables = TableManager.Instance;
        // An item whose id is no row's box_item_id, so the exchange finds no choices to list for
        // it.
        var notABox = tables.itemList.Rows.First(row => tables.item_boxList.Rows.All(box => box.box_item_id != row.id));

        var exchange = game.Show<UIPopup_ItemExchange>(PopupType.ItemExchange);
        exchange.Set(new ItemBase(new PlayerItem { item_id = (int)notABox.id, item_count = 1 }), 1);
        game.Settle();
        AssertEmpty();
        Assert.False(exchange.Object.Find("btnExchange")!.Require<Button>().IsEnabled);
        // AssertEmpty looks through the icons and texts of the whole game, so this popup must be
        // gone before the pack is judged.
        exchange.ClosePopup();

        var pack = game.Show<UIPopup_ItemPackDetail>(PopupType.ItemPackDetail);
        // The row is made by hand and is in no table. Contents are tied to a pack by
        // special_shop_item_pack_id, and none are expected under this id.
        pack.Set(new master_special_shop_item_packRow { id = 987654, name = "empty" }, null);
        game.Settle();
        AssertEmpty();

        void AssertEmpty()
        {
            // Hidden icons may exist in the scene; only one that is active would count as a listed
            // item.
            Assert.DoesNotContain(game.All<ItemIcon>(), icon => icon.Object.IsActiveInHierarchy);
            Assert.True(game.Shows(SystemString.Get("msg_item_select")));
            Assert.False(game.Shows(SystemString.Get("msg_have_no_item")));
        }
    }

    [Fact]
    public void A_choice_that_the_item_table_lacks_is_not_described_with_the_words_of_the_one_chosen_before()
    {
        using var game = new GameDriver();
        game.BootBare();
        var tables = TableManager.Instance;
        var choices = tables.item_boxList.Rows.Where(row => row.box_item_id == ItemIds.MaterialSelectBox).ToList();
        // The first and the last choice of the box. They must be different items, or removing one
        // would take the other's description away too.
        var (known, unknown) = (tables.itemList[choices[0].item_id], choices[^1].item_id);
        // Only the master row goes; the row in item_boxList stays, so the choice is still listed
        // but has nothing to be described by.
        tables.itemList.Data.Remove(unknown);

        var exchange = game.Show<UIPopup_ItemExchange>(PopupType.ItemExchange);
        exchange.Set(new ItemBase(new PlayerItem { item_id = ItemIds.MaterialSelectBox, item_count = 2 }), 2);
        game.Settle();
        game.Tap(game.ListedItem((int)known.id));
        // This first choice fills both labels, which gives the second tap something stale to
        // clear.
        Assert.Equal((known.name, known.description), Described());
        game.Tap(game.ListedItem(unknown));
        Assert.Equal(("", ""), Described());

        (string, string) Described()
        {
            // The name can occur earlier in the popup's tree as well; the last one in tree order
            // is the one describing the choice.
            var name = exchange.Object.Tree().Last(each => each.Name == "labelName").Require<Label>();
            var description = exchange.Object.Tree().Last(each => each.Name == "labelDesc").Require<Label>();
            return (name.Text, description.Text);
        }
    }

    [Fact]
    public void Choices_and_the_chosen_item_are_drawn_at_their_popup_s_scale_and_the_choice_and_its_count_captioned()
    {
        using var game = new GameDriver();
        game.BootBare();
        var tables = TableManager.Instance;
        // One pair for each popup, in the order exchange, pack, potions. Choose returns the pair
        // and adds to captioned as a side effect.
        List<(float Rows, float Chosen)> drawn = [];
        List<bool> captioned = [];

        var quantity = SystemString.Get("word_quantity");

        var exchange = game.Show<UIPopup_ItemExchange>(PopupType.ItemExchange);
        exchange.Set(new ItemBase(new PlayerItem { item_id = ItemIds.MaterialSelectBox, item_count = 3 }), 3);
        // Choosing comes before CountOf, because the count shown is that of the chosen item.
        drawn.Add(Choose(exchange));
        Assert.Equal(($"{quantity} :", "3"), CountOf(exchange));
        exchange.ClosePopup();
        var pack = game.Show<UIPopup_ItemPackDetail>(PopupType.ItemPackDetail);
        // A count of 1000 or more shows that no separators are put in: 1000 must read "1000", not
        // "1,000".
        var bulk = tables.special_shop_itemList.Rows.First(row => row.item_count >= 1000);
        pack.Set(tables.special_shop_item_packList[bulk.special_shop_item_pack_id], null);
        drawn.Add(Choose(pack));
        Assert.Equal(($"{quantity} :", $"{bulk.item_count}"), CountOf(pack));
        pack.ClosePopup();
        var potions = game.Show<UIPopup_UseAPPotion>(PopupType.UseAPPotion);
        potions.Set([new ItemBase(new PlayerItem { item_id = LargePotion, item_count = 1500 })]);
        drawn.Add(Choose(potions));

        Assert.Equal([(0.8f, 0.9f), (0.85f, 0.9f), (0.8f, 0.9f)], drawn);
        Assert.Equal(($"{quantity} :", "1500"), CountOf(potions));
        // The slider is captioned with the same words as the button that drinks.
        Assert.Equal(2, ShownLabels(potions).Count(text => text == SystemString.Get("word_using_item")));
        // Each popup captions the chosen item's description.
        Assert.Equal([true, true, true], captioned);

        // The count has a label of its own beside its caption, both shown.
        static (string, string) CountOf(UIPopup popup)
        {
            var caption = popup.Object.Find("labelOwnedCaption")!;
            // Searched from the caption's parent, so that a labelCount elsewhere in the popup is
            // not taken instead.
            var count = caption.Parent!.Find("labelCount")!;
            Assert.True(caption.IsActiveInHierarchy && count.IsActiveInHierarchy);
            return (caption.Require<Label>().Text, count.Require<Label>().Text);
        }

        IEnumerable<string> ShownLabels(UIPopup popup) =>
            popup.Object.GetAllInChildren<Label>().Where(label => label.Object.IsActiveInHierarchy).Select(l => l.Text);

        (float, float) Choose(UIPopup popup)
        {
            game.Settle();
            // The chosen item's icon is the one named "icon"; icons with other names are the rows
            // to choose from.
            var row = game.All<ItemIcon>().First(icon => icon.Object.Name != "icon");
            game.Tap(row);
            captioned.Add(ShownLabels(popup).Contains(SystemString.Get("word_product_info")));
            return (ScaleOf(row), ScaleOf(game.All<ItemIcon>().Single(icon => icon.Object.Name == "icon")));

            // Dividing by the popup's own world scale gives the scale within the popup, whatever
            // size that is drawn at: 0.96 in a popup at 1.2 is 0.8. Rounding removes float error,
            // so the values can be compared exactly.
            float ScaleOf(ItemIcon icon) =>
                MathF.Round(icon.Object.Find("goRoot")!.WorldScale.X / popup.Object.WorldScale.X, 3);
        }
    }

    [Fact]
    public void The_how_to_get_popups_caption_their_counts_each_in_its_own_way_and_draw_the_accessory_smaller()
    {
        using var game = new GameDriver();
        game.BootBare();
        var tables = TableManager.Instance;
        var owned = SystemString.Get("word_possession_count");

        var accessory = game.Show<UIPopup_AccHowToGet>(PopupType.AccHowToGet);
        // Taken from the keys of howToGetEquipList, so the equipment is one with an entry there.
        var row = tables.equipmentList[tables.howToGetEquipList.Keys.First()];
        accessory.Set(new EquipmentBase(new PlayerEquipment { equipment_id = (int)row.id, item_count = 4 }));
        game.Settle();
        var icon = accessory.Object.GetInChildren<EquipItemIcon>()!;
        Assert.Equal(
            (0.84f, $"{owned} : 4"),
            (
                MathF.Round(icon.Object.Find("m_goRoot")!.WorldScale.X / accessory.Object.WorldScale.X, 3),
                game.TextOf("labelCount")
            )
        );
        accessory.ClosePopup();

        var item = game.Show<UIPopup_ItemHowToGet>(PopupType.ItemHowToGet);
        item.SetItem(ItemIds.Gold, isGold: true);
        game.Settle();
        // Two spaces stand before the colon here and one in the accessory popup; the exact match
        // holds each to its own form.
        Assert.Equal($"{owned}  : {AccountManager.Instance.Gold}", game.TextOf("labelCount"));
        // Its second caption tells that nothing is open, and stays hidden beside a list of sources.
        var second = item.Object.Find("labelNoSource")!;
        Assert.Equal(
            (SystemString.Get("label_have_no_quest_toget"), false),
            (second.Require<Label>().Text, second.IsActiveInHierarchy)
        );
    }
}
