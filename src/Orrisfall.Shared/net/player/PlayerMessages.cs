namespace Orrisfall.Shared;

/// <summary>The reply body of "player/getSelfObjects".</summary>
public class Player_GetSelfObjects
{
    public PlayerData data = new();
}

/// <summary>The request of "player/getPlayerObjects".</summary>
public class RQPlayerGetPlayerObjects : RQBase
{
    public string player_id_array = "";
}

/// <summary>The reply body of "player/getPlayerObjects".</summary>
public class Player_GetPlayerObjects
{
    public List<PlayerData> data = [];
}

/// <summary>The reply body of "player/getProfile".</summary>
public class Player_GetProfile
{
    public PlayerProfile data = new();
}

/// <summary>The reply body of "player/getGuestProfile".</summary>
public class Player_GetGuestProfile
{
    public GuestPlayerProfile data = new();
}

/// <summary>The request of "player/updateName".</summary>
public class RQPlayerUpdateName : RQBase
{
    public string name = "";
}

/// <summary>The reply body of "player/updateName".</summary>
public class PlayerUpdateName
{
    public bool data;
}

/// <summary>The request of "player/updateComment".</summary>
public class RQPlayerUpdateComment : RQBase
{
    public string text = "";
}

/// <summary>The reply body of "player/updateComment".</summary>
public class PlayerUpdateComment
{
    public bool data;
}

/// <summary>The request of "player/updateRecommendUnit".</summary>
public class RQPlayerUpdateRecommendUnit : RQBase
{
    public int player_unit_id;
}

/// <summary>The reply body of "player/updateRecommendUnit".</summary>
public class PlayerUpdateRecommendUnit
{
    public bool data;
}

/// <summary>The reply body of "player/updateBirthday".</summary>
public class Player_UpdateBirthday
{
    public string data = "";
}

/// <summary>The reply body of "player/getConfigData".</summary>
public class PlayerGetConfigData
{
    public Data data = new();

    /// <summary>The settings that the server keeps for the player.</summary>
    public class Data
    {
        public List<Config> config = [];
        public List<Mute> mute = [];

        /// <summary>One stored setting.</summary>
        public class Config
        {
            public string key = "";
            public string value = "";
        }

        /// <summary>A player whom the player has muted.</summary>
        public class Mute
        {
            public int id;
            public string name = "";
            public int level;
            public int recommend_player_unit_id;
        }
    }
}

/// <summary>The reply body of "player/dropMute".</summary>
public class PlayerDropMute;
