namespace Orrisfall.Shared;

/// <summary>The reply body of "pvp/gateway".</summary>
public class PvPGateway
{
    public List<Item> data = [];

    /// <summary>The player's standing in one open colosseum; id 0 is the normal one.</summary>
    public class Item
    {
        public int limitedId;
        public int rank;
        public int point_max;
        public int point_now;
    }
}

/// <summary>The reply body of "pvp/top".</summary>
public class Pvp_Top
{
    public Data data = new();

    /// <summary>Everything that the arena's top screen shows.</summary>
    public class Data
    {
        public List<PlayerDeck> targetDeck = [];
        public List<TargetPlayer> targetPlayers = [];
        public List<ZizireruRanking> topRank = [];
        public ZizireruMyData myData = new();
        public int limited_id;
        public int nextRecoveryUsePfCoin;
        public int maxPoint;
        public int maxRecoveryCount;
        public int nextUpdateListUsePfCoin;
        public int maxUpdateCount;
    }
}

/// <summary>The reply body of "pvp/updateTargetList".</summary>
public class Pvp_UpdateTargetList
{
    public PvpUpdateTargetList data = new();
}

/// <summary>The reply body of "pvp/addZizireruPoint".</summary>
public class Pvp_AddZizireruPoint
{
    public ZizireruPoint data = new();
}

/// <summary>The reply body of "pvp/startReserve".</summary>
public class PvPStart_Reserve
{
    public ZizireruRematch data = new();
}

/// <summary>The reply body of "pvp/startValidate".</summary>
public class Pvp_StartValidate;

/// <summary>The reply body of "pvp/zizireruResult".</summary>
public class Pvp_ZizireruResult
{
    public ZizireruResult data = new();
}

/// <summary>The reply body of "pvp/replay".</summary>
public class Pvp_Replay
{
    public ZizireruReplay data = new();
}

/// <summary>The reply body of "pvp/rematch".</summary>
public class Pvp_Rematch
{
    public ZizireruRematch data = new();
}

/// <summary>The reply body of "pvp/getZizireruPersonalRecord".</summary>
public class Pvp_GetZizireruPersonalRecord
{
    public List<ZizireruPersonalRecord> data = [];
}

/// <summary>The reply body of "pvp/getRankingRewardList".</summary>
public class Pvp_GetRankingRewardList
{
    public RankingRewardList data = new();
}

/// <summary>The reply body of "pvp/playerLatestReplay".</summary>
public class PvP_PlayerLatestReplay
{
    public ZizireruReplay data = new();
}
