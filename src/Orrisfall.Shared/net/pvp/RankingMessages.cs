namespace Orrisfall.Shared;

/// <summary>The request of "ranking/getList".</summary>
public class RQRankGetList : RQBase
{
    public int type;
    public int target_id;
}

/// <summary>The reply body of "ranking/getList".</summary>
public class Rank_GetList
{
    public RankGetListData data = new();
}

/// <summary>The entries around the player, and the top entries.</summary>
public class RankGetListData
{
    public List<RankData> self = [];
    public List<RankData> top = [];
}

/// <summary>One entry of a ranking.</summary>
public class RankData
{
    public int rank;
    public int player_id;
    public string name = "";

    /// <summary>Deck power, unit power or auction points, by ranking.</summary>
    public int total_power;
    public int recommend_unit_id;
    public int player_type;
    public int level;
}
