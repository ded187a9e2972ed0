namespace Orrisfall.Game;

/// <summary>The summary of the account that the device keeps.</summary>
public sealed class LocalUserData
{
    public int player_id;
    public string public_id = "";
    public int player_server_id;
    public string player_server_id_list = "";
    public List<LocalServerData> player_server_dataList = [];
}

/// <summary>The player on one game server, as last seen on this device.</summary>
public sealed class LocalServerData
{
    public int server_id;
    public int level;
    public int recommend_unit_id;
}
