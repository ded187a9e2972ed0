namespace Orrisfall.Shared;

/// <summary>A playable unit or a monster: its base stats, skills and profile.</summary>
public sealed class master_unitRow : BaseTableRow
{
    public int id;

    [Translated<string_master_unit_nameRow>]
    public string name_ja = "";

    [Ref<class_upRow>]
    public int class_id;

    [Ref<master_gradeRow>]
    public int initial_grade;

    [OneOf("tanker", "dealer", "nuker", "healer")]
    public string position = "";

    /// <summary>The place in the battle formation, lowest first.</summary>
    public int position_order;

    [Ref<master_skillRow>]
    public int mystery_skill_id;
    public long base_health;
    public int base_strength;
    public int base_intelligence;
    public int base_agility;

    /// <summary>Each critical rate is upper_limit / 100 - base * 2 / (level + 35).</summary>
    public int base_critical_hit_rate;
    public int upper_limit_critical_hit_rate;
    public int base_critical_damage_rate;
    public int upper_limit_critical_damage_rate;
    public int base_critical_hit_reduction_rate;
    public int upper_limit_critical_hit_reduction_rate;
    public int base_critical_damage_reduction_rate;
    public int upper_limit_critical_damage_reduction_rate;
    public int base_hit;
    public int base_evade;

    /// <summary>This and the next three are factors in tenths, on a fifth of strength or intelligence.</summary>
    public int base_physical_attack;
    public int base_physical_defence;
    public int base_magical_attack;
    public int base_magical_defence;

    [Ref<master_skillRow>]
    public int normal_attack_skill_id;

    [Ref<master_unit_role_typeRow>]
    public int unit_role_type_id;

    [Ref<master_questRow>]
    public int release_quest_id;

    [Ref<master_skillRow>]
    public int sub_skill_id;

    /// <summary>1 or more: listed even when not owned.</summary>
    public int launching;

    [Translated<string_master_unit_cvRow>]
    public string character_voice = "";

    [Translated<string_master_unit_introRow>]
    public string character_introduction = "";
    public string character_img = "";

    /// <summary>Battle extensions, one a line: a name and its arguments, separated by commas.</summary>
    public string extension_parameters = "";
}

public sealed class master_unitList : TableList<int, master_unitRow>;

/// <summary>A unit's model.</summary>
public sealed class master_unit_rscRow : BaseTableRow
{
    [Ref<master_unitRow>]
    public long id;
    public string resource = "";

    [Ref<animationRow>]
    public int animation_index;
    public float size_width;
    public float size_height;
    public string name_ja = "";
    public string name_ko = "";
    public string name_en = "";
}

public sealed class master_unit_rscList : TableList<long, master_unit_rscRow>;

/// <summary>A unit's icon sprite.</summary>
public sealed class unit_iconRow : BaseTableRow
{
    [Ref<master_unitRow>]
    public int id;
    public string atlas_name = "";
    public string icon_name = "";
}

public sealed class unit_iconList : TableList<int, unit_iconRow>;

/// <summary>A texture that replaces a material's own on one unit's or one enemy's model.</summary>
public sealed class unit_variation_rscRow : BaseTableRow
{
    [Serial]
    public int id;

    [Ref<master_enemyRow>]
    public int enemy_id;

    [Ref<master_unitRow>]
    public int unit_id;
    public string material = "";
    public string texture = "";
}

public sealed class unit_variation_rscList : TableList<int, unit_variation_rscRow>;

/// <summary>The sounds of a unit's voice; an empty one plays nothing.</summary>
public sealed class unit_voiceRow : BaseTableRow
{
    [Ref<master_unitRow>]
    public int id;
    public string name_ja = "";

    [Ref<soundRow>]
    public string voice_title = "";

    [Ref<soundRow>]
    public string voice_key = "";

    [Ref<soundRow>]
    public string voice_join = "";

    [Ref<soundRow>]
    public string voice_battle_start_001 = "";

    [Ref<soundRow>]
    public string voice_battle_start_002 = "";

    [Ref<soundRow>]
    public string voice_battle_start_003 = "";

    [Ref<soundRow>]
    public string voice_attack_001 = "";

    [Ref<soundRow>]
    public string voice_attack_002 = "";

    [Ref<soundRow>]
    public string voice_attack_003 = "";

    [Ref<soundRow>]
    public string voice_damege_001 = "";

    [Ref<soundRow>]
    public string voice_damege_002 = "";

    [Ref<soundRow>]
    public string voice_damege_003 = "";

    [Ref<soundRow>]
    public string voice_ra100 = "";

    [Ref<soundRow>]
    public string voice_down = "";

    [Ref<soundRow>]
    public string voice_win_001 = "";

    [Ref<soundRow>]
    public string voice_win_002 = "";

    [Ref<soundRow>]
    public string voice_powerup_001 = "";

    [Ref<soundRow>]
    public string voice_powerup_002 = "";

    [Ref<soundRow>]
    public string voice_powerup_003 = "";

    [Ref<soundRow>]
    public string voice_gradeup = "";
}

public sealed class unit_voiceList : TableList<int, unit_voiceRow>;

/// <summary>A role. Its <c>type</c> selects the power-up track.</summary>
public sealed class master_unit_role_typeRow : BaseTableRow
{
    public int id;
    public int type;

    [Translated<string_master_unit_role_type_nameRow>]
    public string name_ja = "";
    public string name_en = "";
    public string name_ko = "";
}

public sealed class master_unit_role_typeList : TableList<int, master_unit_role_typeRow>;

/// <summary>Gives a unit a tag, by which quests and colosseums restrict decks.</summary>
public sealed class master_unit_tagRow : BaseTableRow
{
    [Serial]
    public int id;
    public int tag_id;

    [Ref<master_unitRow>]
    public int unit_id;
}

public sealed class master_unit_tagList : TableList<int, master_unit_tagRow>;

/// <summary>The clip names of a model.</summary>
public sealed class animationRow : BaseTableRow
{
    public int id;
    public string Battle_Idle = "";
    public string Walk = "";
    public string Run = "";
    public string Damage = "";
    public string Dead = "";
    public string Key_Motion = "";
    public string Union_Key = "";
    public string Union_Idle = "";
    public string Union_emo01 = "";
}

public sealed class animationList : TableList<int, animationRow>;
