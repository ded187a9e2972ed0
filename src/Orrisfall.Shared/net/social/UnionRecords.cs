namespace Orrisfall.Shared;

/// <summary>One union.</summary>
public class UnionData
{
    public int id;
    public int master_player_id;
    public string name = "";
    public string comment = "";
    public int master_pvp_entry;
    public int level;
    public int exp;
    public int auth_comment;
    public int auth_use_elixir;
    public int auth_operation;
    public int auth_expiration_date;
    public int auth_set_officer;
    public int auth_restoration_union;
    public string created = "";
    public string modified = "";
}

/// <summary>A player's officer and servants.</summary>
public class UnionFamily
{
    public List<UnionOfficer> officer = [];
    public List<UnionServant> servant = [];
}

/// <summary>A player as the union lists them, with their representative unit.</summary>
public class UnionOfficer
{
    public long id;
    public string name = "";
    public int tutorial_status;
    public int recommend_player_unit_id;
    public int quest_id;
    public int last_play_time;
    public int union_id;
    public int vip;
    public int total_pf_coin_1;
    public int pf_coin_1;
    public int paid_pf_coin_1;
    public int game_coin_1;
    public int game_coin_2;
    public int union_point;
    public int pvp_point;
    public int equip_count_max;
    public int item_count_max;
    public string created = "";
    public string modified = "";
    public string master_vip = "";
    public PlayerUnit player_unit = new();
}

/// <summary>One servant of a family.</summary>
public class UnionServant
{
    public long id;
    public long player_id;
    public long servant_id;
    public int no;
    public string created = "";
    public string modified = "";
    public UnionOfficer player = new();
}

/// <summary>A request that waits for an answer from, or for, the player named.</summary>
public class UnionRequestData
{
    public int id;
    public int request_id;
    public int player_id;
    public int status;
    public string created = "";
    public string modified = "";
}

/// <summary>A pending request for an officer.</summary>
public class OfficerRequestData : UnionRequestData;

/// <summary>A pending request for a servant.</summary>
public class ServantRequestData : UnionRequestData;
