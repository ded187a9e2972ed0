namespace Orrisfall.Shared;

/// <summary>The request of "gacha/getGachaObjects".</summary>
public class RQGachaGetGachaObjects : RQBase
{
    public int gacha_id;
    public string type = "";
}

/// <summary>The reply body of "gacha/getGachaObjects".</summary>
public class Gacha_GetGachaObjects
{
    public List<GachaData> data = [];
}

/// <summary>The request of "gacha/getProvision".</summary>
public class RQGachaGetProvision : RQBase
{
    public int gacha_id;
}

/// <summary>The reply body of "gacha/getProvision".</summary>
public class Gacha_GetProvision
{
    public GachaResult data = new();
}

/// <summary>The reply body of "gacha/execute".</summary>
public class Gacha_Execute
{
    public GachaResult data = new();
}

/// <summary>The request of "gacha/receiveReward".</summary>
public class RQGachaReceiveReward : RQBase
{
    public int gacha_id;
    public int mission_id;
}

/// <summary>The reply body of "gacha/receiveReward".</summary>
public class Gacha_ReceiveReward
{
    public GachaRankingRewardList data = new();
}
