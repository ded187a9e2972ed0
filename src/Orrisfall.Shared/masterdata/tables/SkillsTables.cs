namespace Orrisfall.Shared;

/// <summary>A skill: a special ("mystery") or any other ("mystique").</summary>
public sealed class master_skillRow : BaseTableRow
{
    public int id;
    public string type = "";

    [Translated<string_master_skill_nameRow>]
    public string name_ja = "";
    public string description = "";

    /// <summary>The timeline; "{pr}" stands for the path header of the unit's model.</summary>
    public string skill_resource = "";

    [OneOf("active", "passive", "manual")]
    public string action_type = "";
    public string icon = "";

    [Ref<soundRow>]
    public string voice_01 = "";

    [Ref<soundRow>]
    public string voice_02 = "";
}

public sealed class master_skillList : TableList<int, master_skillRow>;

/// <summary>One effect of a skill, with its targets. The name formats the value as {0} and the duration as {1}.</summary>
public sealed class skill_effectRow : BaseTableRow
{
    [Serial]
    public int id;

    [Ref<master_skillRow>]
    public int skill_id;

    [Translated<string_skill_effect_nameRow>]
    public string name_ja = "";
    public string type = "";

    /// <summary>Percent at skill level 1.</summary>
    public int rate;

    /// <summary>The hit group of the skill's timeline.</summary>
    public int group_index;
    public int count_min;
    public int count_max;
    public string scope = "";
    public string dead_status = "";
    public string sort = "";
    public string order_by = "";

    [OneOf("phisical", "magic")]
    public string attribute = "";
    public string icon = "";
    public float effect_time;
    public float lvup_rate;
    public float lvup_effect_time;
    public int hit_count;
}

public sealed class skill_effectList : TableList<int, skill_effectRow>;

/// <summary>One of a unit's skills besides its special.</summary>
public sealed class master_unit_mystiqueRow : BaseTableRow
{
    public int id;

    [Ref<master_unitRow>]
    public int unit_id;

    [Ref<master_skillRow>]
    public int skill_id;
    public int number;
}

public sealed class master_unit_mystiqueList : TableList<int, master_unit_mystiqueRow>;

/// <summary>One step of a unit's attack pattern at a grade; the highest order number comes first.</summary>
public sealed class master_unit_attack_orderRow : BaseTableRow
{
    [Serial]
    public int id;

    [Ref<master_unitRow>]
    public int unit_id;

    /// <summary>A grade number, not a row of the grade table.</summary>
    public int grade_id;

    /// <summary>"mystique" (or "mistique", in any case) uses the mystique; anything else is the normal attack.</summary>
    public string skill_type = "";

    [Ref<master_unit_mystiqueRow>]
    public int unit_mystique_id;
    public int order_number;
    public int is_repeatable;
}

public sealed class master_unit_attack_orderList : TableList<int, master_unit_attack_orderRow>;
