/*
 * Requests and reply bodies for the development actions. Requests derive from RQBase, and
 * DebugReplies wraps the bodies. Several bodies reuse records of the live game, so a change to
 * PlayerData, PlayerFacility or GachaRankingRewardList reaches these as well.
 */
namespace Orrisfall.Shared;

/// <summary>A development server to choose. Its url is the path segment after the server's address.</summary>
public class ServerUrl
{
    public string name = "";
    public string url = "";
}

public class Debug_GetFolderName
{
    public List<ServerUrl> serverUrl = [];
}

public class RQDebugItemGrant : RQBase
{
    /// <summary>
    /// Category and effect type are texts here, while RQDebugPresentGrant names its item type by
    /// number.
    /// </summary>
    public string item_category = "";
    public string item_effect_type = "";
    public int item_id;
    public int item_count;
}

public class Debug_ItemGrant
{
    public AddItem itemData = new();
}

public class RQDebugPresentGrant : RQBase
{
    public int item_type;
    public int item_id;
    public int item_count;
}

public class RQDebugUnitGrant : RQBase
{
    public int unit_id;
}

public class Debug_UnitGrant
{
    public DebugItemGrant data = new();
}

public class DebugItemGrant
{
    public string item_effect_type = "";
    public int item_id;
    public int item_count;
}

public class RQDebugUnitFealtyUp : RQBase
{
    public int player_unit_id;
    public int add_point;
}

public class Debug_UnitFealtyUp
{
    /// <summary>
    /// Shares the record of a claimed gacha box, so the result arrives as lists of items and units,
    /// both empty when nothing is given.
    /// </summary>
    public GachaRankingRewardList data = new();
}

public class RQDebugUpdatePlayerFacility : RQBase
{
    public int hex_id;
    public int facility_id;
    public int facility_add_level;
}

public class Debug_UpdatePlayerFacility
{
    public PlayerFacility playerFacility = new();
}

public class RQDebugUpdatePlayerLevel : RQBase
{
    public int level;
}

public class RQDebugUpdatePlayerTutorial : RQBase
{
    /// <summary>
    /// Left unset, this is written as 0, the value that marks a finished tutorial in PlayerData.
    /// </summary>
    public int tutorial_status;
}

public class Debug_UpdatePlayerLevel
{
    public PlayerData playerData = new();
}
