namespace Orrisfall.Shared;

public class Boot_Version
{
    public judgeVersion judgeVersion = new();
}

/// <summary>The application versions that are under store review.</summary>
public class judgeVersion
{
    public string ios = "";
    public string android = "";
}

public class Boot_index
{
    public string serverPass = "";
    public string serverIv = "";
}

public class Boot_login
{
    public PlayerManage playerManage = new();
    public List<ServerListData> serverListData = [];
    public PlayerAuth playerAuth = new();
    public List<ServerManage> serverManage = [];
}

public class Boot_server
{
    public PlayerManage playerManage = new();
    public PlayerData playerData = new();
}

public class Ping;

/// <summary>Login credentials. An empty text means that the stored one stays.</summary>
public class PlayerAuth
{
    public string hash = "";
    public string sign = "";
}

/// <summary>One game server of the server list.</summary>
public class ServerListData
{
    public int id;
    public string region = "";
    public string name = "";
    public string type = "";
    public int parent_server_id;
    public int congested_count;
    public int full_count;
    public int is_recommended;
    public int is_account_creating_lock;
    public string started_at = "";
}

/// <summary>How many players have joined a game server.</summary>
public class ServerManage
{
    public int id;
    public int join_count;
    public string created = "";
    public string modified = "";
}
