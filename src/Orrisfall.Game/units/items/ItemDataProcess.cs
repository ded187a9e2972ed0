namespace Orrisfall.Game;

/// <summary>The player's items as the server last reported them, grouped by effect type.</summary>
public sealed class ItemDataProcess : MonoSingleton<ItemDataProcess>
{
    private readonly OrderedDictionary<Item_EffectType, List<ItemBase>> itemList = [];

    public OrderedDictionary<Item_EffectType, List<ItemBase>> getItemList() => itemList;

    public List<ItemBase>? getItemList(Item_EffectType eType) => itemList.GetValueOrDefault(eType);

    public List<ItemBase>? GetItemListFromEffectType(Item_EffectType effectType) => getItemList(effectType);

    public List<ItemBase> GetSortedItemList() => [.. itemList.Values.SelectMany(items => items)];

    /// <summary>The owned item of a master item id.</summary>
    public ItemBase? GetItemByItemIndex(int itemIndex) =>
        ItemsOf(GetItemEffectType(itemIndex))?.Find(item => item.ItemIndex == itemIndex);

    public int CountOf(int itemIndex) => GetItemByItemIndex(itemIndex)?.Count ?? 0;

    public bool Has(ItemAmount amount) => CountOf(amount.ItemId) >= amount.Count;

    public string GetItemEffectType(int id) => Tables.itemList.GetRow(id)?.effect_type ?? "";

    /// <summary>Replaces the items of every effect type in the list. Other types stay; no list changes nothing.</summary>
    public void ResetItemList(List<PlayerItem>? list)
    {
        if (list == null)
            return;
        foreach (var record in list)
            ItemsOf(record.item_effect_type)?.Clear();
        list.ForEach(Append);
    }

    /// <summary>
    /// Takes the answer to a request for a category and an effect type, either of which may be empty for all. Whatever
    /// the request covered and the answer leaves out is no longer held.
    /// </summary>
    public void ResetItemList(List<PlayerItem> list, string category, string effect_type)
    {
        foreach (var items in itemList.Values)
            items.RemoveAll(item =>
                (category == "" || category == item.Data?.category)
                && (effect_type == "" || effect_type == item.Data?.effect_type)
            );
        list.ForEach(AddItemListEach);
    }

    public void AddItemListEach(PlayerItem item)
    {
        if (GetItemByItemIndex(item.item_id) is { } held)
            held.PlayerItem = item;
        else
            Append(item);
    }

    /// <summary>Lowers the counts by a list of uses such as "101:3,205:1".</summary>
    public void ConsumeItem(string consumeStr)
    {
        foreach (var (itemId, count) in ItemAmount.ParseList(consumeStr))
            ItemsOf(GetItemEffectType(itemId))
                ?.FindAll(item => item.ItemIndex == itemId)
                .ForEach(item => item.ReduceCount(count));
    }

    public void UseItemCount(UseItem data) =>
        ItemsOf(data.item_effect_type)?.Find(item => item.Id == data.id)?.SetCount(data.item_count);

    public void Cheat_GetItem(int id, int count)
    {
        if (Tables.itemList.GetRow(id) is { } row)
            TransparentLoading.Process(true, Api.coDebugItemGrant(row.category, row.effect_type, id, count));
    }

    private List<ItemBase>? ItemsOf(string effectType) =>
        GD.ItemEffectType.TryToEnum(effectType, out var type) ? getItemList(type) : null;

    /// <summary>An item that the tables don't know is held all the same, without a name; one of no known kind is not.</summary>
    private void Append(PlayerItem record)
    {
        if (!GD.ItemEffectType.TryToEnum(record.item_effect_type, out var type))
            return;
        itemList.TryAdd(type, []);
        itemList[type].Add(new ItemBase(record));
    }
}
