namespace Orrisfall.Game;

/// <summary>An item or accessory that came out of the present box.</summary>
public sealed record GetItemData(UIPopup_ItemDetail.ItemType ItemType, AddItem Data)
{
    /// <summary>Of a kind that is neither, the tables know nothing, and it is named as such.</summary>
    public Reward Reward =>
        ItemType switch
        {
            UIPopup_ItemDetail.ItemType.Item => Reward.Item(Data.item_id, Data.item_count),
            UIPopup_ItemDetail.ItemType.Equip => Reward.Accessory(Data.item_id, Data.item_count),
            _ => new((MissionContentsType)(-1), Data.item_id, Data.item_count),
        };
}
