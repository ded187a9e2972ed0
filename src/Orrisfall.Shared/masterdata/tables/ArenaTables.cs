namespace Orrisfall.Shared;

/// <summary>A limited colosseum, with its own defence deck and unit restriction.</summary>
public sealed class master_zizireru_limitedRow : BaseTableRow
{
    public int id;
    public int unit_tag_id;
    public int deck_id;

    [Translated<string_master_zizireru_limited_descRow>]
    public string name = "";

    [Date]
    public string start_at = "";

    [Date]
    public string end_at = "";
    public string banner_img = "";
    public int frame_type;

    [Ref<master_itemRow>]
    public int reward_item_id;
}

public sealed class master_zizireru_limitedList : TableList<int, master_zizireru_limitedRow>;

/// <summary>A rank band of the arena, from its best (upper) to its worst (lower) rank.</summary>
public sealed class master_zizireru_ranking_reward_groupRow : BaseTableRow
{
    public int id;
    public int upper_limit_rank;
    public int lower_limit_rank;
}

public sealed class master_zizireru_ranking_reward_groupList : TableList<int, master_zizireru_ranking_reward_groupRow>;

/// <summary>A reward of a rank band of the arena.</summary>
public class master_zizireru_ranking_reward_detailRow : BaseTableRow
{
    [Serial]
    public int id;
    public int reward_group_id;

    [Ref<master_itemRow>]
    public int reward_item_id;
    public int reward_item_amount;
}

public sealed class master_zizireru_ranking_reward_detailList
    : TableList<int, master_zizireru_ranking_reward_detailRow>;

/// <summary>A rank band of the limited colosseums.</summary>
public sealed class master_zizireru_limited_ranking_reward_groupRow : BaseTableRow
{
    public int id;
    public int upper_limit_rank;
    public int lower_limit_rank;
}

public sealed class master_zizireru_limited_ranking_reward_groupList
    : TableList<int, master_zizireru_limited_ranking_reward_groupRow>;

/// <summary>A reward of a rank band of one limited colosseum.</summary>
public sealed class master_zizireru_limited_ranking_reward_detailRow : master_zizireru_ranking_reward_detailRow
{
    [Position(1), Ref<master_zizireru_limitedRow>]
    public int master_zizireru_limited_id;
}

public sealed class master_zizireru_limited_ranking_reward_detailList
    : TableList<int, master_zizireru_limited_ranking_reward_detailRow>;
