namespace Orrisfall.Shared;

/// <summary>An item, currency or material.</summary>
public sealed class master_itemRow : BaseTableRow
{
    public long id;

    [Translated<string_master_item_nameRow>]
    public string name = "";

    [NameOf<Item_Category>]
    public string category = "";

    [NameOf<Item_EffectType>]
    public string effect_type = "";

    [Translated<string_master_item_descRow>]
    public string description = "";

    /// <summary>By effect type: experience, action points, or the unit, grade or class of a fragment.</summary>
    public int effect_value;
    public int expiration_minutes;
    public float platform_coin_rate;
    public int rarity;
}

public sealed class master_itemList : TableList<long, master_itemRow>;

/// <summary>Something that a box item can give.</summary>
public sealed class master_item_boxRow : BaseTableRow
{
    [Serial]
    public int id;

    [Ref<master_itemRow>]
    public int box_item_id;

    [Ref<master_itemRow>]
    public int item_id;
    public int ratio;
    public int min_level;
    public int max_level;
    public int count;
}

public sealed class master_item_boxList : TableList<int, master_item_boxRow>;

/// <summary>An item's icon sprite.</summary>
public sealed class item_iconRow : BaseTableRow
{
    [Ref<master_itemRow>]
    public int id;
    public string atlas_name = "";
    public string icon_name = "";
}

public sealed class item_iconList : TableList<int, item_iconRow>;

/// <summary>A kind of accessory and the range of its effect.</summary>
public sealed class master_equipmentRow : BaseTableRow
{
    public int id;

    [Translated<string_master_equipment_nameRow>]
    public string name = "";
    public int rarity;

    [NameOf<Equipment_Buff_Stat>]
    public string effect_type_en = "";

    [Translated<string_master_equipment_effecttypeRow>]
    public string effect_type_ja = "";
    public float effect_value_max;
    public float effect_value_min;

    /// <summary>The proficiency at which the accessory is mastered.</summary>
    public int proficiency;
}

public sealed class master_equipmentList : TableList<int, master_equipmentRow>;

/// <summary>An accessory's icon sprite.</summary>
public sealed class equipment_iconRow : BaseTableRow
{
    [Ref<master_equipmentRow>]
    public int id;
    public string atlas_name = "";
    public string icon_name = "";
}

public sealed class equipment_iconList : TableList<int, equipment_iconRow>;
