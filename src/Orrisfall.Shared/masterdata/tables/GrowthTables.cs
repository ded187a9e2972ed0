namespace Orrisfall.Shared;

/// <summary>The total experience at which a unit reaches the level <c>id</c>.</summary>
public sealed class master_unit_expRow : BaseTableRow
{
    public int id;
    public long threshold_exp;
}

public sealed class master_unit_expList : TableList<int, master_unit_expRow>;

/// <summary>The total experience at which a player reaches the level <c>id</c>.</summary>
public sealed class master_player_expRow : BaseTableRow
{
    public int id;
    public int threshold_exp;
    public int ap_limit;
    public int servant_limit;
    public int castle_repair;
}

public sealed class master_player_expList : TableList<int, master_player_expRow>;

/// <summary>One sub-grade of a grade. Ids are consecutive: grading up leads to the next one.</summary>
public sealed class master_gradeRow : BaseTableRow
{
    public int id;
    public int grade_number;
    public int sub_grade_number;

    [OneOf("white", "green", "blue", "purple", "orange", "red", "gold")]
    public string sub_grade_color = "";
    public string name_en = "";
    public string name_ja = "";
    public float growth_factor;
    public int next_fragment_count;

    /// <summary>Also the price of unlocking a unit that starts at this grade.</summary>
    public int total_fragment_count;
}

public sealed class master_gradeList : TableList<int, master_gradeRow>;

/// <summary>How fast one stat of one unit grows at one grade.</summary>
public sealed class unit_grade_growthRow : BaseTableRow
{
    [Serial]
    public int id;

    [Ref<master_unitRow>]
    public int unit_id;
    public int grade_number;

    [OneOf("health", "strength", "intelligence", "agility")]
    public string type = "";
    public float growth_rate;

    /// <summary>Added to the rate once per sub-grade.</summary>
    public float minimum_growth_rate;
}

public sealed class unit_grade_growthList : TableList<int, unit_grade_growthRow>;

/// <summary>A class, which multiplies the stats of its units.</summary>
public sealed class class_upRow : BaseTableRow
{
    public int id;
    public string class_name = "";
    public int class_level;
    public float growth_health_bonus;
    public float growth_strength_bonus;
    public float growth_intelligence_bonus;
    public float growth_agility_bonus;
    public int unit_get_fragment_count;
}

public sealed class class_upList : TableList<int, class_upRow>;

/// <summary>The recipe that raises a unit to another class and model.</summary>
public sealed class master_unit_class_upRow : BaseTableRow
{
    public int id;

    [Ref<master_unitRow>]
    public int unit_id;

    [Ref<class_upRow>]
    public int class_up_id;
    public string after_unit_rec = "";

    [Ref<master_itemRow>]
    public int class_up_item_id;
    public int class_up_item_count;

    [Ref<master_gradeRow>]
    public int class_up_grade;

    [Ref<master_itemRow>]
    public int exchange_item_id;

    /// <summary>How many exchange items make one class-up item.</summary>
    public int exchange_item_count;
}

public sealed class master_unit_class_upList : TableList<int, master_unit_class_upRow>;

/// <summary>One step of a power-up track and its five materials.</summary>
public sealed class master_power_upRow : BaseTableRow
{
    [Serial]
    public int id;
    public int power_level;
    public int type;

    /// <summary>A colour name, optionally followed by "+" and a number.</summary>
    public string icon_color = "";

    /// <summary>The unit level that this step requires.</summary>
    public int level_cap;

    [Ref<master_itemRow>]
    public int use_ether_item_id;
    public int use_ether;

    [Ref<master_itemRow>]
    public int use_power_item_id;
    public int use_power_count;

    [Ref<master_itemRow>]
    public int use_technique_item_id;
    public int use_technique_count;

    [Ref<master_itemRow>]
    public int use_heart_item_id;
    public int use_heart_count;

    [Ref<master_itemRow>]
    public int use_intellect_item_id;
    public int use_intellect_count;
    public float status_up_factor;
}

public sealed class master_power_upList : TableList<int, master_power_upRow>;

/// <summary>The cost of raising a skill to the level <c>id</c>.</summary>
public sealed class master_skill_upRow : BaseTableRow
{
    public int id;
    public int use_game_coin;

    [Ref<master_itemRow>]
    public int mystery_use_item_id;
    public int mystery_use_item_count;

    [Ref<master_itemRow>]
    public int skill_use_item_id;
    public int skill_use_item_count;
}

public sealed class master_skill_upList : TableList<int, master_skill_upRow>;
