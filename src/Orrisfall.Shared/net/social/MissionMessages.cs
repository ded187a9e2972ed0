namespace Orrisfall.Shared;

/// <summary>The reply body of "mission/getPlayerMissionList".</summary>
public class Mission_GetPlayerMissionList
{
    public List<PlayerMissionData> data = [];
}

/// <summary>The request of "mission/getIncentive".</summary>
public class RQMissionGetIncentive : RQBase
{
    public string mission_ids = "";
}

/// <summary>The reply body of "mission/getIncentive".</summary>
public class Mission_GetIncentive
{
    public GachaResult data = new();
}

/// <summary>The player's state in one mission.</summary>
public class PlayerMissionData
{
    public int id;
    public string period_type = "";
    public string scene_type = "";
    public int mission_group_id;
    public int threshold_number;
    public int parent_mission_id;
    public string description = "";
    public int order_num;
    public int mission_id;
    public int progress;

    /// <summary>0 open, 1 cleared and claimable, 2 received.</summary>
    public int status;
}

/// <summary>A mission together with its rewards.</summary>
public class PlayerMission
{
    public PlayerMissionData mission = new();
    public List<MissionReward> rewards = [];
}

/// <summary>One reward of a mission.</summary>
public class MissionReward
{
    public string contents_type = "";
    public int contents_id;
    public int amount;
    public int order_num;
}
