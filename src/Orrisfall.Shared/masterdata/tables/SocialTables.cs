/*
 * Declares the rows and lists for missions, their rewards and groups, chat rooms and chat stamps.
 * The rows hold data only, and each has a list keyed by int. The mission tables are joined by ids:
 * a reward names its mission, and a mission names its group and possibly a parent mission.
 * Attributes on the fields declare those links, the enum names a text may hold and the columns
 * that are dates.
 */
namespace Orrisfall.Shared;

/// <summary>A mission and its goal. Login bonuses and point rewards are missions too.</summary>
public sealed class master_missionRow : BaseTableRow
{
    public int id;

    [NameOf<MissionPeriodType>]
    public string period_type = "";

    [Ref<master_mission_groupRow>]
    public int mission_group_id;
    /// <summary>
    /// Has no Ref, unlike the group and parent ids, so the declaration ties it to no table.
    /// </summary>
    public int specified_id;
    public int threshold_number;

    /// <summary>
    /// Points back into this same table, so missions can form chains.
    /// </summary>
    [Ref<master_missionRow>]
    public int parent_mission_id;
    public string release_type = "";

    [Date]
    public string started_at = "";

    [Date]
    public string finished_at = "";

    [Date]
    public string closed_at = "";
    public int is_published;
    public int order_num;

    /// <summary>
    /// Translated through string_master_mission_descRow, matched by this mission's id.
    /// </summary>
    [Translated<string_master_mission_descRow>]
    public string description = "";
    public string display_flag = "";
}

public sealed class master_missionList : TableList<int, master_missionRow>;

/// <summary>A reward of a mission: an item, a unit or player experience.</summary>
public sealed class master_mission_rewardRow : BaseTableRow
{
    [Serial]
    public int id;

    [Ref<master_missionRow>]
    public int mission_id;

    [NameOf<MissionContentsType>]
    public string contents_type = "";
    /// <summary>
    /// Carries no Ref because contents_type decides what is granted, so read the two together.
    /// </summary>
    public int contents_id;
    public int amount;

    [Ref<master_gradeRow>]
    public int unit_grade_id;
    public int order_num;
}

public sealed class master_mission_rewardList : TableList<int, master_mission_rewardRow>;

/// <summary>What a group of missions counts.</summary>
public sealed class master_mission_groupRow : BaseTableRow
{
    public int id;
    public string name = "";
    public string scene_type = "";
    public string specified_master = "";

    [Ref<master_contentRow>]
    public int master_content_id;
    public string comparison_operator = "";
    public string count_pattern = "";
}

public sealed class master_mission_groupList : TableList<int, master_mission_groupRow>;

/// <summary>A chat room.</summary>
public sealed class master_chat_roomRow : BaseTableRow
{
    public int id;
    public int room_type;
    public int is_default;
    public string name = "";
    public string caption = "";
}

public sealed class master_chat_roomList : TableList<int, master_chat_roomRow>;

/// <summary>A chat stamp; one without a file is never offered.</summary>
public sealed class master_stampRow : BaseTableRow
{
    public int id;
    public string name = "";
    public int type;
    public string file = "";

    [Date]
    public string started_at = "";
}

public sealed class master_stampList : TableList<int, master_stampRow>;
