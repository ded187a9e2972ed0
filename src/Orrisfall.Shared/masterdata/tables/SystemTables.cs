namespace Orrisfall.Shared;

/// <summary>A game constant, which each reader converts to what it needs.</summary>
public sealed class basicdataRow : BaseTableRow
{
    public int id;
    public string name = "";
    public string type = "";
    public string value = "";
}

public sealed class basicdataList : TableList<int, basicdataRow>;

/// <summary>A sound: type 2 is music, 3 a voice, any other an effect.</summary>
public sealed class soundRow : BaseTableRow
{
    public string id = "";
    public int type;
    public int loop;
    public string filename = "";
}

public sealed class soundList : TableList<string, soundRow>;

/// <summary>The music of the screen named by <c>id</c>.</summary>
public sealed class bgmplayRow : BaseTableRow
{
    public string id = "";

    [Ref<soundRow>]
    public string sound = "";
}

public sealed class bgmplayList : TableList<string, bgmplayRow>;

/// <summary>A game server.</summary>
public sealed class master_serverRow : BaseTableRow
{
    public int id;
    public string region = "";
    public string name = "";
    public string type = "";

    [Ref<master_serverRow>]
    public int parent_server_id;
    public int congested_count;
    public int full_count;
    public int is_recommended;
    public int is_account_creating_lock;

    [Date]
    public string started_at = "";
}

public sealed class master_serverList : TableList<int, master_serverRow>;

/// <summary>A timed event that multiplies a yield.</summary>
public sealed class master_server_eventRow : BaseTableRow
{
    public int id;

    /// <summary>0 means every server.</summary>
    public int server;
    public string type = "";
    public string sub_type = "";
    public string limited_type = "";
    public float num;

    [Date]
    public string started_at = "";

    [Date]
    public string finished_at = "";
}

public sealed class master_server_eventList : TableList<int, master_server_eventRow>;

/// <summary>How a server's result code is reported.</summary>
public sealed class server_errorRow : BaseTableRow
{
    [Serial]
    public int id;

    [Key]
    public int error_code;

    [Translated<string_master_error_textRow>]
    public string text = "";
    public string user_action = "";
    public string error_location = "";
}

public sealed class server_errorList : TableList<int, server_errorRow>;

/// <summary>When a notification fires: type 0 daily, 1 at full action points, 2 at the first facility refill.</summary>
public sealed class local_notificationRow : BaseTableRow
{
    [Ref<string_local_notificationRow>]
    public int id;
    public int type;

    [Date]
    public string start_time = "";
}

public sealed class local_notificationList : TableList<int, local_notificationRow>;

/// <summary>Two halves of a suggested nickname.</summary>
public sealed class player_nameRow : BaseTableRow
{
    public int ID;

    [Translated<string_player_nameRow>("_01")]
    public string player_name_01 = "";

    [Translated<string_player_nameRow>("_02")]
    public string player_name_02 = "";
}

public sealed class player_nameList : TableList<int, player_nameRow>;
