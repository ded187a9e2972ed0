/*
 * Describes gachas and what they can give, as row classes that each have a TableList keyed by int.
 * master_gachaRow is the centre: contents, backgrounds, extras and auction rewards point back to
 * it by gacha_id, while the bonuses of a multiple pull are matched through
 * gacha_continuous_reward_id. Contents, extras and bonuses repeat the same columns for the unit,
 * item or accessory given, without a base class for them, so a change to one may have to be
 * repeated in the other two.
 */
namespace Orrisfall.Shared;

/// <summary>A gacha: its kind, price and period.</summary>
public sealed class master_gachaRow : BaseTableRow
{
    public int id;

    [Translated<string_master_gacha_titleRow>]
    public string title = "";

    [OneOf(
        "tutorial_gacha",
        "normal_gacha",
        "pickup_gacha",
        "auction_gacha",
        "stepup_gacha",
        "classup_gacha",
        "fragment_gacha"
    )]
    public string gacha_type = "";
    public int order_number;
    public int limit_count;
    public int is_continuous_only;
    public int daily_free_count;
    public int free_waiting_time;
    public int use_amount;

    [Ref<master_itemRow>]
    public int use_item_id;
    public string gacha_continuous_reward_type = "";
    /// <summary>
    /// Carries no Ref, because it picks a set of bonus rows and not one row's id: a value of 5
    /// stands for the rows of master_gacha_continuous_rewardRow that hold 5 in the column of the
    /// same name.
    /// </summary>
    public int gacha_continuous_reward_id;
    public int gacha_continuous_reward_amount;
    public int continuous_discount_rate;

    [Translated<string_master_gacha_textRow>]
    public string sales_point_text = "";

    [Date]
    public string started_at = "";

    [Date]
    public string finished_at = "";

    [Ref<master_itemRow>]
    public int soul_fragment_item_id;

    [Ref<master_unitRow>]
    public int soul_fragment_unit_id;

    /// <summary>
    /// Points to the recipe, which names the unit, the material and the class, and not to
    /// class_upRow directly.
    /// </summary>
    [Ref<master_unit_class_upRow>]
    public int unit_class_up_id;
    public string tab_img = "";
    public int limited_plv;

    [Translated<string_master_gacha_balloonRow>]
    public string balloon_text_10 = "";
    public int gacha_continuous_reward_count;
    public int step_up_id;
    public int step_up_sub_id;
    public int step_loop_num;
    public int step_up_continuous_count;
    public int fragment_group_id;
    public int step_up_bonus;
}

public sealed class master_gachaList : TableList<int, master_gachaRow>;

/// <summary>A unit, item or accessory that a gacha can give.</summary>
public sealed class master_gacha_contentsRow : BaseTableRow
{
    [Serial]
    public int id;

    [Ref<master_gachaRow>]
    public int gacha_id;

    /// <summary>
    /// A row gives a unit, an item or an accessory; the id columns left unset keep their default of
    /// 0.
    /// </summary>
    [Ref<master_unitRow>]
    public int unit_id;

    [Ref<master_itemRow>]
    public int item_id;

    [Ref<master_equipmentRow>]
    public int equipment_id;
    public int drop_ratio;

    /// <summary>
    /// Refers to a sub-grade row, not to a grade_number. Those ids are consecutive, so 1 more is
    /// one sub-grade higher.
    /// </summary>
    [Ref<master_gradeRow>]
    public int drop_unit_grade_id;
    public int drop_item_amount;
    public float specified_effect_value;
}

public sealed class master_gacha_contentsList : TableList<int, master_gacha_contentsRow>;

/// <summary>A background of a gacha; several are cycled.</summary>
public sealed class master_gacha_imgRow : BaseTableRow
{
    [Serial]
    public int id;

    /// <summary>
    /// May repeat across rows, so a gacha's backgrounds are found by filtering on it, not by key.
    /// </summary>
    [Ref<master_gachaRow>]
    public int gacha_id;
    public string main_img = "";
}

public sealed class master_gacha_imgList : TableList<int, master_gacha_imgRow>;

/// <summary>An extra that a gacha can add to a pull.</summary>
public sealed class master_gacha_reward_addRow : BaseTableRow
{
    [Serial]
    public int id;

    [Ref<master_gachaRow>]
    public int gacha_id;
    public int sub_id;

    [Ref<master_unitRow>]
    public int unit_id;

    [Ref<master_itemRow>]
    public int item_id;

    [Ref<master_equipmentRow>]
    public int equipment_id;
    public int drop_ratio;

    [Ref<master_gradeRow>]
    public int drop_unit_grade_id;
    public int drop_item_amount;
    public float specified_effect_value;
}

public sealed class master_gacha_reward_addList : TableList<int, master_gacha_reward_addRow>;

/// <summary>A bonus that a multiple pull can give.</summary>
public sealed class master_gacha_continuous_rewardRow : BaseTableRow
{
    [Serial]
    public int id;
    /// <summary>
    /// Takes the place of a gacha_id, so gachas that hold the same value share one set of bonuses.
    /// </summary>
    public int gacha_continuous_reward_id;

    [Ref<master_unitRow>]
    public int unit_id;

    [Ref<master_itemRow>]
    public int item_id;

    [Ref<master_equipmentRow>]
    public int equipment_id;
    public int drop_ratio;

    [Ref<master_gradeRow>]
    public int drop_unit_grade_id;
    public int drop_item_amount;
    public float specified_effect_value;
}

public sealed class master_gacha_continuous_rewardList : TableList<int, master_gacha_continuous_rewardRow>;

/// <summary>A reward of an auction gacha for the ranks from the lower limit to the upper.</summary>
public sealed class master_gacha_auction_ranking_reward_detailRow : BaseTableRow
{
    [Serial]
    public int id;

    [Ref<master_gachaRow>]
    public int gacha_id;

    [Ref<master_itemRow>]
    public int reward_item_id;
    public int reward_item_amount;
    /// <summary>
    /// The limits run opposite to the arena's rank bands: ranks 4 to 10 are lower 4 and upper 10
    /// here, but upper 4 and lower 10 there.
    /// </summary>
    public int upper_limit_rank;
    public int lower_limit_rank;
}

public sealed class master_gacha_auction_ranking_reward_detailList
    : TableList<int, master_gacha_auction_ranking_reward_detailRow>;
