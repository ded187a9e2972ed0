namespace Orrisfall.Shared;

/// <summary>A chapter of the main story.</summary>
public sealed class chapterRow : BaseTableRow
{
    public int id;

    [Translated<string_chapter_titleRow>]
    public string title = "";

    [Translated<string_chapter_summaryRow>]
    public string summary = "";

    [Date]
    public string start_at = "";
}

public sealed class chapterList : TableList<int, chapterRow>;

/// <summary>A quest of any kind: its cost, conditions, schedule and story.</summary>
public sealed class master_questRow : BaseTableRow
{
    public int id;

    [NameOf<QuestType>]
    public string type = "";

    [Translated<string_master_quest_nameRow>]
    public string name = "";
    public string limited_type = "";
    public int daily_limit_count;

    /// <summary>The cost of a play: elixir for limited quests, otherwise action points.</summary>
    public int necessary_elixir;
    public int required_player_level;

    [Ref<master_questRow>]
    public int required_quest_id;

    [Ref<chapterRow>]
    public int chapter_id;
    public int area_no;
    public int player_exp;
    public int unit_exp;
    public int game_coin;
    public int equipment_exp;

    [Ref<master_unitRow>]
    public int unit_id;

    /// <summary>A quest is held on the days whose column is exactly "open".</summary>
    public string holding_status_sunday = "";
    public string holding_status_monday = "";
    public string holding_status_tuesday = "";
    public string holding_status_wednesday = "";
    public string holding_status_thursday = "";
    public string holding_status_friday = "";
    public string holding_status_saturday = "";

    [Date]
    public string start_at = "";

    /// <summary>An end in 2030 is shown as no end.</summary>
    [Date]
    public string end_at = "";
    public int limit_time;
    public int deck_type;
    public string script_start = "";
    public string script_end = "";

    [Translated<string_master_quest_summaryRow>]
    public string summary = "";
    public string script_battle_before = "";
    public string script_battle_after = "";

    [Translated<string_master_quest_limitedtypeRow>]
    public string limited_type_name = "";
    public string banner_side = "";
    public string banner_top = "";
}

public sealed class master_questList : TableList<int, master_questRow>;

/// <summary>One wave of a quest.</summary>
public sealed class master_waveRow : BaseTableRow
{
    public int id;

    [Ref<master_questRow>]
    public int quest_id;
    public int wave_number;

    [Ref<master_enemy_groupRow>]
    public int enemy_groupe_id;
    public string scene_name = "";
}

public sealed class master_waveList : TableList<int, master_waveRow>;

/// <summary>The up to five enemies of a wave.</summary>
public sealed class master_enemy_groupRow : BaseTableRow
{
    public int id;

    [Ref<master_enemyRow>]
    public int enemy_id_1;

    [Ref<master_enemyRow>]
    public int enemy_id_2;

    [Ref<master_enemyRow>]
    public int enemy_id_3;

    [Ref<master_enemyRow>]
    public int enemy_id_4;

    [Ref<master_enemyRow>]
    public int enemy_id_5;
}

public sealed class master_enemy_groupList : TableList<int, master_enemy_groupRow>;

/// <summary>A unit as an enemy, at a level and grade.</summary>
public sealed class master_enemyRow : BaseTableRow
{
    public int id;

    [Ref<master_unitRow>]
    public int unit_id;
    public int is_boss;
    public float model_magnification;
    public int level;
    public int grade;
    public string role_icon = "";
}

public sealed class master_enemyList : TableList<int, master_enemyRow>;

/// <summary>An item, or else an accessory, that a wave can drop.</summary>
public sealed class master_item_dropRow : BaseTableRow
{
    [Serial]
    public int id;

    [Ref<master_waveRow>]
    public int wave_id;

    [Ref<master_itemRow>]
    public int item_id;

    [Ref<master_equipmentRow>]
    public int equipment_id;
    public int drop_rate;
    public string treasure_box_type = "";
    public int min_count;
    public int max_count;
    public float gold_crown_rate;
    public float silver_crown_rate;
}

public sealed class master_item_dropList : TableList<int, master_item_dropRow>;

/// <summary>A rule that a quest imposes on the deck.</summary>
public sealed class master_party_edit_ruleRow : BaseTableRow
{
    [Serial]
    public int id;

    [Ref<master_questRow>]
    public int quest_id;

    [OneOf("usable", "force_join", "auto_join")]
    public string type = "";

    [Ref<master_unitRow>]
    public int unit_id;
    public int tag_id;

    [Translated<string_master_party_edit_rule_nameRow>]
    public string rule_name = "";
    public int unit_level;
    public int unit_grade;
    public int unit_powerup;
}

public sealed class master_party_edit_ruleList : TableList<int, master_party_edit_ruleRow>;
