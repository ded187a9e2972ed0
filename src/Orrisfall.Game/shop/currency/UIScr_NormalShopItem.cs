/*
 * Fills one card of the goods grid from a shop row and reports a tap with that row and its index.
 * Set stores the tap action in select, and both the card's button and the reward icon reach it
 * through EventSelect. The index is the item's place in the shop's current lists, so it must match
 * the order in which ShopDataProcess holds them.
 */
namespace Orrisfall.Game;

/// <summary>One thing for sale in a currency shop, with its price and how many are left.</summary>
[Template(Path)]
public sealed class UIScr_NormalShopItem : UIRecycleScrollItem
{
    public const string Path = "UI/Prefab/Scr_NormalShopItem";

    private RewardIcon rewardIcon = null!;
    private Sprite priceItemIcon = null!;
    private Label labelItemName = null!,
        labelPrice = null!,
        m_labelRemainCount = null!;
    private SceneObject goSoldOut = null!;
    private Button btnSelect = null!;
    private Action? select;

    public void Set(master_shop_itemRow? row, int index, Action<master_shop_itemRow, int> callback)
    {
        rewardIcon.Release();
        // Cleared before the row is checked, so that a card left without a row ignores taps
        // instead of offering its former goods.
        select = null;
        if (row is null)
            return;

        select = () => callback(row, index);
        var shop = ShopDataProcess.Instance;
        labelItemName.Text = ShopKit.RewardOf(row).Name ?? "";
        m_labelRemainCount.Text = shop.DescribeStock(row, index);
        ShowReward(row);
        // Red only warns that the player cannot pay; the card can still be tapped.
        labelPrice.Text = ShopKit.RedIf(
            GD.NotEnoughToken(row.selling_token_item_id, row.selling_token_count),
            SB.NumberStr(row.selling_token_count)
        );
        ItemIconManager.SetItemIcon(priceItemIcon, row.selling_token_item_id);
        // Written on each fill, so the cover also goes away when the card is filled again with
        // goods in stock.
        goSoldOut.SetActive(shop.CurrentShopBuyItemList.ElementAtOrDefault(index) == 0);
    }

    protected override Node Layout() =>
        Kit.Card(
                Kit.Text(out labelItemName, TextStyle.Small).Height(26),
                Kit.Reward(out rewardIcon, 96),
                Kit.Row(
                        Kit.Text("label_remain_count", TextStyle.Caption),
                        Kit.Text(out m_labelRemainCount, TextStyle.Small)
                    )
                    .Gap(6),
                Kit.DarkCard(Kit.Amount(out priceItemIcon, out labelPrice)).Padding(4).Height(46).Middle()
            )
            .Padding(10)
            .Gap(4)
            .Tappable(out btnSelect)
            .With(Kit.Cover(out goSoldOut, Kit.Tag("label_shop_sold_out", Theme.Red).Rotate(10).At(0, 26)));

    protected override void OnCreate()
    {
        btnSelect.SetEventOnClick(EventSelect);
        btnSelect.SoundOK();
    }

    protected override void OnReleaseUIResources() => rewardIcon.Release();

    private void ShowReward(master_shop_itemRow row)
    {
        // An item id above 0 wins; otherwise the row is shown as equipment. The icon gets its own
        // tap handler in both cases, leading to the same action as the card.
        if (row.item_id > 0)
        {
            rewardIcon.SetItem(row.item_id, row.item_count, _ => EventSelect());
            rewardIcon.SetItemLongTabCallback(GlobalUtils.cbTabItemDetail);
            return;
        }
        rewardIcon.SetEquipment(row.equipment_id, row.item_count, _ => EventSelect());
        rewardIcon.SetEquipCount(true, row.item_count);
        rewardIcon.SetEquipmentLongTabCallback(GlobalUtils.cbTabEquipmentDetail);
    }

    private void EventSelect() => select?.Invoke();
}
