namespace Orrisfall.Game;

/// <summary>An item or accessory that came out of the present box.</summary>
public sealed record GetItemData(UIPopup_ItemDetail.ItemType ItemType, AddItem Data)
{
    public Reward Reward =>
        ItemType == UIPopup_ItemDetail.ItemType.Equip
            ? Reward.Accessory(Data.item_id, Data.item_count)
            : Reward.Item(Data.item_id, Data.item_count);
}
