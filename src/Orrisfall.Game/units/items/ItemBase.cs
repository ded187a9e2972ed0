namespace Orrisfall.Game;

/// <summary>An item's master row, with the player's record of it when it is owned.</summary>
public sealed class ItemBase
{
    public PlayerItem? PlayerItem;

    public ItemBase(master_itemRow? itemData)
    {
        Data = itemData;
        if (GD.ItemCategory.TryToEnum(itemData?.category, out var category))
            Category = category;
        if (GD.ItemEffectType.TryToEnum(itemData?.effect_type, out var effectType))
            EffectType = effectType;
    }

    public ItemBase(PlayerItem itemData)
        : this(Tables.itemList.GetRow(itemData.item_id))
    {
        PlayerItem = itemData;
    }

    public master_itemRow? Data { get; }
    public Item_Category Category { get; }
    public Item_EffectType EffectType { get; }

    public int Count => PlayerItem?.item_count ?? 0;

    /// <summary>The id of the player's record; 0 for an item not owned.</summary>
    public int Id => PlayerItem?.id ?? 0;

    /// <summary>The master item id of the player's record; 0 for an item not owned.</summary>
    public int ItemIndex => PlayerItem?.item_id ?? 0;
    public string Name => Data?.name ?? "";
    public string Desc => Data?.description ?? "";
    public int EffectValue => Data?.effect_value ?? 0;
    public int RarityValue => Data?.rarity ?? 0;

    public bool isUnitFragment => GD.isUnitFragment(EffectType);
    public bool isFragmentItem => GD.isFragmentItem(EffectType);
    public bool isAllFragment => isUnitFragment || isFragmentItem;
    public bool isAbilityMaterial => GD.isAbilityMaterial(EffectType);

    public void ReduceCount(int count) => SetCount(Math.Max(0, Count - count));

    public void SetCount(int count) => PlayerItem?.item_count = count;
}
