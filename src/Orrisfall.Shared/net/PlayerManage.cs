namespace Orrisfall.Shared;

/// <summary>The account record, which is the same on every game server.</summary>
public class PlayerManage
{
    public int id;
    public string public_id = "";
    public string uuid = "";
    public string device_id = "";
    public int platform_id;

    /// <summary>The server last played on, or 0.</summary>
    public int player_server_id;

    /// <summary>The servers on which the account has a player, joined by commas; "0" for none.</summary>
    public string player_server_id_list = "";
    public int type;
    public int gender;

    /// <summary>Unix seconds as text; empty or "0" until one is registered.</summary>
    public string birthday = "";
    public int login_count;
    public int continuous_login_count;
    public int is_all_download;
    public string last_login_time = "";
    public string pre_login_time = "";
    public string created = "";
    public string modified = "";
}
