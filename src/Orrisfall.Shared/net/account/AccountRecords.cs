/*
 * Bodies for the account-link, data-continue and contact requests, mostly as a data member around
 * a nested record. AccountReplies puts several of them into ResponseDefault, and WireJson fills
 * them by field name. The initialisers matter: a member that is missing or null in the JSON keeps
 * its declared default, so nested records and lists are not null after a read.
 */
namespace Orrisfall.Shared;

public class Data_Link
{
    public LinkData data = new();

    public class LinkData
    {
        /// <summary>
        /// Without this member in the reply, hash and sign stay empty, which leaves the stored
        /// login in place.
        /// </summary>
        public PlayerAuth playerAuth = new();
        public bool linked;
        public List<ServerData> servers = [];
    }

    /// <summary>An account's player on one game server.</summary>
    public class ServerData
    {
        public int server_id;
        public int level;
        public int recommend_unit_id;
    }
}

/// <summary>
/// Inherits the data field, so a change to Data_Link changes this body too.
/// </summary>
public class Data_UpdateLink : Data_Link;

public class Data_LinkFlag
{
    public LinkData data = new();

    public class LinkData
    {
        public PlayerAuth playerAuth = new();

        /// <summary>The provider's user already belongs to a game account.</summary>
        public bool linkFlag;
        public List<ServerData> servers = [];
    }

    /// <summary>
    /// Adds no fields, but makes ServerData in this class a type of its own: a list of these is not
    /// a list of Data_Link.ServerData.
    /// </summary>
    public class ServerData : Data_Link.ServerData;
}

public class Data_Linked
{
    public ProviderList data = new();

    public class ProviderList
    {
        public List<int> providers = [];
    }
}

public class Data_Code
{
    public Code data = new();

    public class Code
    {
        public string code = "";
    }
}

public class Data_Confirm
{
    public ConnectionPlayerData data = new();
}

/// <summary>The account that a continue code belongs to.</summary>
public class ConnectionPlayerData
{
    public int id;
    public string name = "";
    public int recommend_unit_id;
    public string last_play_time = "";
    public int level;
}

public class Data_Connect
{
    public ContinueData data = new();

    public class ContinueData
    {
        public PlayerAuth playerAuth = new();
        public List<ServerManage> serverManage = [];
    }
}

public class Inquiry_Send
{
    public string data = "";
}

/// <summary>The fields of the contact form, in the order in which they are sent.</summary>
public class Inquiry : RQBase
{
    public int player_id;
    public string device_name = "";
    public string os_version = "";
    public long occurrence_time;
    public int player_server_id;
    /// <summary>
    /// Sent as this literal text unless the caller sets another.
    /// </summary>
    public string error_message = "error_message";
    public string email = "";
    public int category;
    public string content = "";
}
