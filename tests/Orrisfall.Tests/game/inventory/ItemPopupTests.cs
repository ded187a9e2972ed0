namespace Orrisfall.Tests;

public sealed class ItemPopupTests
{
    [Fact]
    public void A_gold_shortage_is_titled_as_one_and_names_the_coin_whatever_amount_is_passed()
    {
        using var game = new GameDriver();
        game.BootBare();

        var popup = game.Show<UIPopup_NotEnoughItem>(PopupType.NotEnoughItem);
        popup.Set(123456, isCoin: true);
        game.Settle();

        var title = popup.Object.GetAllInChildren<Label>().Single(label => label.Style == TextStyle.Title);
        Assert.Equal(SystemString.Get("word_not_enough_item"), title.Text);
        Assert.Equal(TableManager.Instance.itemList[ItemIds.Gold].name, game.TextOf("labelName"));
    }

    [Fact]
    public void A_pack_opened_without_a_buyer_still_offers_purchase_and_shows_only_a_store_price()
    {
        using var game = new GameDriver();
        game.BootBare();
        var pack = TableManager.Instance.special_shop_item_packList.Rows.First(row => row.selling_token_item_id == 1);

        var popup = game.Show<UIPopup_ItemPackDetail>(PopupType.ItemPackDetail);
        popup.Set(pack, null);
        game.Settle();

        Assert.Equal("", popup.Object.Find("labelPrice")!.Require<Label>().Text);
        Assert.False(popup.Object.Find("spriteStone")!.IsActiveInHierarchy);
        game.Tap("btnPurchase");
        Assert.False(UIPopupManager.Instance.IsShow(PopupType.ItemPackDetail));
    }
}
