namespace Orrisfall.Shared;

/// <summary>A shop that sells for an in-game currency.</summary>
public sealed class master_shopRow : BaseTableRow
{
    public int id;

    [Translated<string_master_shop_nameRow>]
    public string name = "";

    [NameOf<ShopType>]
    public string type = "";

    [Ref<master_itemRow>]
    public int use_item_id;
    public string item_group = "";
    public string display_type = "";
    public int display_count;

    [Date]
    public string started_at = "";

    [Date]
    public string finished_at = "";
    public int order_num;
    public string reset_time = "";

    /// <summary>2 hides the countdown to the next reset.</summary>
    public int keep_empty;
}

public sealed class master_shopList : TableList<int, master_shopRow>;

/// <summary>An item, or else an accessory, that a shop can offer.</summary>
public sealed class master_shop_itemRow : BaseTableRow
{
    public int id;
    public string item_group = "";

    [Ref<master_itemRow>]
    public int item_id;
    public int item_count;
    public int ratio;

    [Ref<master_itemRow>]
    public int selling_token_item_id;
    public int selling_token_count;
    public int order_num;
    public int min_level;
    public int max_level;

    [Ref<master_equipmentRow>]
    public int equipment_id;
    public float gold_crown_rate;
    public float silver_crown_rate;

    /// <summary>999999 means no limit.</summary>
    public int buyable_number;
}

public sealed class master_shop_itemList : TableList<int, master_shop_itemRow>;

/// <summary>A tab of the store.</summary>
public sealed class master_special_shopRow : BaseTableRow
{
    public int id;

    [Translated<string_master_special_shop_nameRow>]
    public string name = "";

    [Date]
    public string started_at = "";

    [Date]
    public string finished_at = "";
    public int order_num;

    [NameOf<VipShopMenu>]
    public string shop_type = "";
    public string shop_banner = "";
    public string link = "";
}

public sealed class master_special_shopList : TableList<int, master_special_shopRow>;

/// <summary>The three banner lines of a store tab, and the layout that shows them.</summary>
public sealed class string_master_special_shop_salesRow : BaseTableRow
{
    [Ref<master_special_shopRow>]
    public int id;
    public int type;

    [SelfTranslated(nameof(str_top_kr), nameof(str_top_en))]
    public string str_top_ja = "";
    public string str_top_kr = "";
    public string str_top_en = "";
    public string str_top_cn = "";

    [SelfTranslated(nameof(str_center_kr), nameof(str_center_en))]
    public string str_center_ja = "";
    public string str_center_kr = "";
    public string str_center_en = "";
    public string str_center_cn = "";

    [SelfTranslated(nameof(str_bottom_kr), nameof(str_bottom_en))]
    public string str_bottom_ja = "";
    public string str_bottom_kr = "";
    public string str_bottom_en = "";
    public string str_bottom_cn = "";
}

public sealed class string_master_special_shop_salesList : TableList<int, string_master_special_shop_salesRow>;

/// <summary>A pack of the store, sold for stones or for money.</summary>
public sealed class master_special_shop_item_packRow : BaseTableRow
{
    public int id;

    [Translated<string_master_special_shop_item_pack_nameRow>]
    public string name = "";

    [Ref<master_special_shopRow>]
    public int special_shop_id;

    [Ref<master_vipRow>]
    public int buyable_vip_id;
    public int buyable_number;
    public int is_daily_reset;

    /// <summary>1 is stones, 0 money.</summary>
    [Ref<master_itemRow>]
    public int selling_token_item_id;
    public int selling_token_count;
    public int order_num;
    public string google_play_product_id = "";
    public string apple_app_store_product_id = "";

    [Date]
    public string selling_start_datetime = "";

    [Date]
    public string selling_end_datetime = "";

    [Translated<string_master_special_shop_item_pack_descRow>]
    public string descirption = "";
    public string icon = "";
}

public sealed class master_special_shop_item_packList : TableList<int, master_special_shop_item_packRow>;

/// <summary>An item in a pack.</summary>
public sealed class master_special_shop_itemRow : BaseTableRow
{
    [Serial]
    public int id;

    [Ref<master_special_shop_item_packRow>]
    public int special_shop_item_pack_id;

    [Ref<master_itemRow>]
    public int item_id;
    public int item_count;
    public int order_num;
}

public sealed class master_special_shop_itemList : TableList<int, master_special_shop_itemRow>;

/// <summary>A VIP level and the paid stones that earn it.</summary>
public sealed class master_vipRow : BaseTableRow
{
    public int id;
    public int total_pf_coin_1;
    public string banner_img = "";
}

public sealed class master_vipList : TableList<int, master_vipRow>;

/// <summary>A privilege of a VIP level; group 0 is a heading.</summary>
public sealed class master_vip_privilegeRow : BaseTableRow
{
    [Serial]
    public int id;

    [Ref<master_vipRow>]
    public int vip_id;

    [Ref<vip_privilege_groupRow>]
    public int vip_privilege_group_id;
    public int privilege_times;

    [Ref<master_missionRow>]
    public int release_mission_id;

    [Translated<string_master_vip_privilege_descRow>]
    public string description = "";
}

public sealed class master_vip_privilegeList : TableList<int, master_vip_privilegeRow>;

/// <summary>A kind of privilege. In its name P stands for a count and M for a mission.</summary>
public sealed class vip_privilege_groupRow : BaseTableRow
{
    public int id;

    [Translated<string_vip_privilege_group_nameRow>]
    public string name = "";
}

public sealed class vip_privilege_groupList : TableList<int, vip_privilege_groupRow>;

/// <summary>A serial-purchase event.</summary>
public sealed class master_continuity_stoneRow : BaseTableRow
{
    public int id;

    [Date]
    public string start_at = "";

    [Date]
    public string end_at = "";
    public int pay_back_rate;
    public int pay_back_limit;
    public int success_count;
    public int post;
}

public sealed class master_continuity_stoneList : TableList<int, master_continuity_stoneRow>;

/// <summary>The action points that one purchase restores at a player level.</summary>
public sealed class ap_recoveryRow : BaseTableRow
{
    public int player_level;
    public int count;
}

public sealed class ap_recoveryList : TableList<int, ap_recoveryRow>;

/// <summary>The gold that one exchange gives at a player level.</summary>
public sealed class gold_exchangeRow : BaseTableRow
{
    public int player_level;
    public int count;
    public int gold;
}

public sealed class gold_exchangeList : TableList<int, gold_exchangeRow>;
