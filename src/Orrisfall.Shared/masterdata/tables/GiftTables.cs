namespace Orrisfall.Shared;

/// <summary>A present that a player is sent on reaching a level: an item or an accessory.</summary>
[ServerTable]
public sealed class level_giftRow : BaseTableRow
{
    [Serial]
    public int id;
    public int level;

    /// <summary>A key of the distribution texts, which is given the level.</summary>
    public string title = "";

    [Ref<master_itemRow>]
    public int item_id;

    [Ref<master_equipmentRow>]
    public int equipment_id;
    public int count;

    /// <summary>0 for a present that never expires.</summary>
    public int valid_days;
}
