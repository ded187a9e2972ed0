namespace Orrisfall.Shared;

/// <summary>A stage of the castle and its island, reached at the player level <c>id</c>.</summary>
public sealed class continentRow : BaseTableRow
{
    public int id;
    public string castle_name = "";
    public int facility_count;
    public int next_rankup_step;
    public int add_island;
    public string remove_object_name = "";
    public string add_object_name = "";
    public string camera_position = "";
    public string area_open_effect = "";
    public string shader_texture_name = "";
    public string scene_name = "";
}

public sealed class continentList : TableList<int, continentRow>;

/// <summary>What a unit proposes once its fealty is high enough: a quest or a facility.</summary>
public sealed class master_unit_proposalRow : BaseTableRow
{
    public int id;

    [Ref<master_unitRow>]
    public int unit_id;
    public int fealty_point_threshold;

    [OneOf("quest", "facility")]
    public string type = "";

    [Ref<master_facilityRow>]
    public int facility_id;
    public int facility_add_level;

    [Ref<master_questRow>]
    public int quest_id;
    public string character_introduction = "";

    [Translated<string_master_unit_proposal_speakRow>]
    public string character_speak = "";

    [Ref<soundRow>]
    public string character_speak_voice = "";
}

public sealed class master_unit_proposalList : TableList<int, master_unit_proposalRow>;

/// <summary>A feature that stays locked until a player level, and how its opening is announced.</summary>
public sealed class master_contentRow : BaseTableRow
{
    public int id;

    [Ref<master_content_groupRow>]
    public int group_id;
    public int group_option;
    public int required_user_level;

    [Ref<master_facilityRow>]
    public int required_facility_id;

    [Ref<master_unitRow>]
    public int required_unit_id;

    [Ref<master_questRow>]
    public int required_quest_id;
    public int required_elapsed_days;
    public int help_post_id;

    /// <summary>Who announces the opening: 2 home, 3 unit screens, 4 shop, 5 the unlock rules.</summary>
    public int scene_id;
    public int scene_type;
    public string scene_name = "";

    [Translated<string_master_content_descRow>]
    public string content_unlock_desc = "";
}

public sealed class master_contentList : TableList<int, master_contentRow>;

/// <summary>A named group of features. Groups of type 2 are locked by player level.</summary>
public sealed class master_content_groupRow : BaseTableRow
{
    public int id;

    [NameOf<ContentType>]
    public string name = "";
    public int type;
}

public sealed class master_content_groupList : TableList<int, master_content_groupRow>;

/// <summary>A hint of the home guide.</summary>
public sealed class naviRow : BaseTableRow
{
    public int id;
    public int order;

    [Translated<string_navi_textRow>]
    public string text = "";
    public string scene = "";
    public string next = "";
    public string once = "";
    public string type = "";
    public int num;

    [Date]
    public string started_at = "";

    [Date]
    public string finished_at = "";
}

public sealed class naviList : TableList<int, naviRow>;

/// <summary>A banner of the home screen.</summary>
public sealed class mypage_bannerRow : BaseTableRow
{
    public int id;
    public string img = "";
    public string scene = "";
    public string URL = "";

    [Date]
    public string started_at = "";

    [Date]
    public string finished_at = "";
}

public sealed class mypage_bannerList : TableList<int, mypage_bannerRow>;

/// <summary>A unit introduction, shown once when the home opens.</summary>
public sealed class introductionRow : BaseTableRow
{
    public int id;
    public string img = "";

    [Ref<master_unitRow>]
    public int unitid;
    public string URL = "";

    [Date]
    public string started_at = "";

    [Date]
    public string finished_at = "";
}

public sealed class introductionList : TableList<int, introductionRow>;

/// <summary>A special offer advertised on the home screen and the header.</summary>
public sealed class special_adRow : BaseTableRow
{
    public int id;

    [OneOf("double_stone", "continuous_purchase")]
    public string type = "";

    [Date]
    public string started_at = "";

    [Date]
    public string finished_at = "";

    [Ref<master_special_shopRow>]
    public int special_shop_id;
}

public sealed class special_adList : TableList<int, special_adRow>;
