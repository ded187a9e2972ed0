namespace Orrisfall.Shared;

/// <summary>The player record on one game server.</summary>
public class PlayerData
{
    public int id;
    public string name = "";
    public int exp;
    public int level;

    /// <summary>The main tutorial's phase; 0 once it is finished.</summary>
    public int tutorial_status;

    /// <summary>The captain, as an owned unit and as a row of the unit table.</summary>
    public int recommend_player_unit_id;
    public int recommend_unit_id;
    public int quest_id;
    public string last_play_time = "";
    public int union_id;
    public int vip;
    public int elixir;

    /// <summary>Stones ever bought, free stones held and paid stones held.</summary>
    public long total_pf_coin_1;
    public long pf_coin_1;
    public long paid_pf_coin_1;

    /// <summary>Gold.</summary>
    public long game_coin_1;
    public long game_coin_2;

    /// <summary>Arena coin.</summary>
    public long zizireru_coin;
    public int union_point;
    public int pvp_point;
    public int action_point_now;
    public int action_point_max;
    public string action_point_update = "";

    /// <summary>Seconds to recover one action point.</summary>
    public int action_point_recovery_interval;
    public int present_count;
    public int present_count_max;
    public int action_point_add_count;
    public int game_coin_1_add_count;
    public int magic_stone_fund_level_bonus;
}
