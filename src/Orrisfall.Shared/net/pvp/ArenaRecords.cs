namespace Orrisfall.Shared;

/// <summary>The unit that a player shows as their face in the arena.</summary>
public class RecommentUnit
{
    public int recommend_player_unit_id;
    public int recommend_unit_id;
    public int grade;
    public int sub_grade;
    public int power_level;
}

/// <summary>One opponent.</summary>
public class TargetPlayer
{
    public int id;
    public string name = "";
    public int level;
    public RecommentUnit recommend_unit = new();
    public int union_id;
    public int zizireru_rank;

    /// <summary>0 for a player whose profile and latest fight can be opened.</summary>
    public int player_type;
}

/// <summary>One top ranker.</summary>
public class ZizireruRanking
{
    public int id;
    public int player_id;
    public int rank;
    public int win;
    public int lose;
    public int draw;
    public string name = "";
    public string union_name = "";
    public int total_power;
    public int level;
    public int player_type;
    public RecommentUnit recommend_unit = new();
}

/// <summary>The player's own standing in a colosseum.</summary>
public class ZizireruMyData
{
    public int id;
    public int player_id;
    public int rank;
    public int win;
    public int lose;
    public int draw;
    public int zizireru_point_now;
    public string zizireru_point_update = "";
    public int recovery_point;

    /// <summary>Opponent refreshes used.</summary>
    public int update_target_list;
}

/// <summary>A fresh list of opponents.</summary>
public class PvpUpdateTargetList
{
    public List<PlayerDeck> targetDeck = [];
    public List<TargetPlayer> targetPlayers = [];
    public PlayerData playerData = new();
    public int nextUsePfCoin;
    public int maxUpdateCount;
}

/// <summary>The records after match points were bought.</summary>
public class ZizireruPoint
{
    public PlayerData playerData = new();
    public ZizireruMyData ranking = new();
    public int nextUsePfCoin;
    public int maxPoint;
    public int maxRecoveryPoint;
}

/// <summary>The opponent reserved for a fight.</summary>
public class ZizireruRematch
{
    public TargetPlayer target_player = new();
    public PlayerDeck target_deck = new();
}

/// <summary>One fight of the history.</summary>
public class ZizireruPersonalRecord
{
    public int id;
    public int target_player_id;
    public string target_player_name = "";
    public int target_player_rank;
    public int target_player_total_power;
    public int target_player_level;
    public int target_recommend_unit_id;

    /// <summary>1 for a win.</summary>
    public int status;
}

/// <summary>The ranks before and after a fight.</summary>
public class ZizireruResult
{
    public int before_record;

    /// <summary>-1 when there is no new rank.</summary>
    public int after_record;
    public bool update_best_record;
}

/// <summary>Everything needed to play a recorded fight again.</summary>
public class ZizireruReplay
{
    public int player_id;
    public string player_name = "";
    public int player_level;
    public int player_rank;
    public int player_total_power;
    public int player_recommend_unit_id;
    public PlayerDeck player_deck = new();
    public int target_player_id;
    public string target_player_name = "";
    public int target_player_level;
    public int target_player_rank;
    public int target_player_total_power;
    public int target_recommend_unit_id;
    public PlayerDeck target_player_deck = new();
    public int seed;

    /// <summary>What the units of <see cref="player_deck"/> fought with. Without it the deck's bonuses are used.</summary>
    public List<BattleStats>? player_battle_stats;
}

/// <summary>The player's ranks, and the missions that reward a best rank.</summary>
public class RankingRewardList
{
    public Ranking ranking = new();
    public List<int> bestRecordRewards = [];
}

/// <summary>The player's current and best rank.</summary>
public class Ranking
{
    public int playerRank;
    public int bestRecord;
}
