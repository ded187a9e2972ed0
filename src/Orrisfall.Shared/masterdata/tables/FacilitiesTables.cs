/*
 * Describes facilities and the magic-stone fund as plain data: each row class lists the columns of
 * a table, and its TableList fixes the key and row types. master_facilityRow is the centre, since
 * texture variations and mines refer to it by facility_id. The fund's categories, schedules and
 * alchemy tiers hold no reference to one another. Dates are text in server time, which TableDate
 * can parse.
 */
namespace Orrisfall.Shared;

/// <summary>A kind of facility: what it produces, stores or raises.</summary>
public sealed class master_facilityRow : BaseTableRow
{
    public int id;

    [Translated<string_master_facility_nameRow>]
    public string name = "";

    /// <summary>
    /// Holds the name of a FacilityEffectType member as text, so renaming a member means changing
    /// the table data as well.
    /// </summary>
    [NameOf<FacilityEffectType>]
    public string effect_type = "";
    public int unlock_contents_level;
    public string unlock_contents_name = "";
    public string resource_name = "";
    public int time_to_live;
    public string target_product = "";

    /// <summary>
    /// An int, while master_itemRow.id is a long, so an item id above 2,147,483,647 cannot be
    /// referred to from here.
    /// </summary>
    [Ref<master_itemRow>]
    public int target_item_id;
    public int product_store_amount;
    public float producted_amount_per_minute;

    /// <summary>
    /// The reference is by text, unlike the numeric ones to items and facilities.
    /// </summary>
    [Ref<skillstringRow>]
    public string max_up_param = "";
    public int max_up_value;

    [Ref<skillstringRow>]
    public string buff_status_type = "";
    public string buff_status_scope = "";
    public float buff_status_value;
    public float growth_value;

    [Translated<string_master_facility_descRow>]
    public string description = "";
    public string img_icon = "";
}

public sealed class master_facilityList : TableList<int, master_facilityRow>;

/// <summary>A texture that replaces a material's own on a facility's model.</summary>
public sealed class facility_variation_rscRow : BaseTableRow
{
    [Serial]
    public int id;

    [Ref<master_facilityRow>]
    public int facility_id;
    public string material = "";
    public string texture = "";
}

public sealed class facility_variation_rscList : TableList<int, facility_variation_rscRow>;

/// <summary>A category of the magic-stone fund.</summary>
public sealed class magic_stone_fund_categoryRow : BaseTableRow
{
    public int id;

    [Date]
    public string started_at = "";

    [Date]
    public string finished_at = "";
}

public sealed class magic_stone_fund_categoryList : TableList<int, magic_stone_fund_categoryRow>;

/// <summary>A period in which the dark-matter flasks are open.</summary>
public sealed class master_magic_stone_fund_darkmatter_scheduleRow : BaseTableRow
{
    public int id;

    [Date]
    public string open_date = "";

    /// <summary>
    /// Under TableDate.Contains this moment still lies in the period: a close at 12:00:00 includes
    /// 12:00:00 but not 12:00:01.
    /// </summary>
    [Date]
    public string close_date = "";
}

public sealed class master_magic_stone_fund_darkmatter_scheduleList
    : TableList<int, master_magic_stone_fund_darkmatter_scheduleRow>;

/// <summary>A period in which super alchemy is open.</summary>
public sealed class master_magic_stone_fund_alchemy_scheduleRow : BaseTableRow
{
    public int id;

    /// <summary>
    /// Kept apart from the dark-matter periods, so one can be open without the other.
    /// </summary>
    [Date]
    public string open_date = "";

    [Date]
    public string close_date = "";
}

public sealed class master_magic_stone_fund_alchemy_scheduleList
    : TableList<int, master_magic_stone_fund_alchemy_scheduleRow>;

/// <summary>A tier of super alchemy.</summary>
public sealed class master_magic_stone_fund_alchemyRow : BaseTableRow
{
    public int id;
    public int required_platform_coin;
    public int lower_reward;
    public int upper_reward;
}

public sealed class master_magic_stone_fund_alchemyList : TableList<int, master_magic_stone_fund_alchemyRow>;

/// <summary>A crystal mine, found by its facility.</summary>
public sealed class master_magic_stone_fund_miningRow : BaseTableRow
{
    public int id;

    /// <summary>
    /// Key makes the facility, not id, the lookup value. Both are int, so the compiler will not
    /// notice the wrong one being passed.
    /// </summary>
    [Key, Ref<master_facilityRow>]
    public int facility_id;

    [Ref<master_itemRow>]
    public int daily_reward_item_id;
    public int daily_reward_item_amount;
    public int required_pfcoin_amount;
    public int active_days;
}

public sealed class master_magic_stone_fund_miningList : TableList<int, master_magic_stone_fund_miningRow>;
