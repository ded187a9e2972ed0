namespace Orrisfall.Shared;

/// <summary>The crystal mines. One whose term is empty has not been bought.</summary>
public class MiningCampTopData
{
    public List<PlayerFacility> facility = [];
    public List<PlayerMining> info = [];
}

/// <summary>What is left of one mine's term.</summary>
public class PlayerMining
{
    public int facility_id;
    public int remaining;
}

/// <summary>The level fund, with one mission for each step.</summary>
public class MSFundLevelBounsTop
{
    /// <summary>1 when the player owns the fund.</summary>
    public int magic_stone_fund_level_bonus;
    public int player_vip;
    public int level_bonus_open_vip;
    public int level_bonus_open_cost;
    public List<PlayerMissionData> missionList = [];
}

/// <summary>The player after opening the level fund.</summary>
public class MagicStoneFund_OpenLevelBonusData
{
    public PlayerData playerData = new();
}

/// <summary>The current dark-matter period.</summary>
public class DarkMatterTop
{
    public int enable_get_dark_matter_count;
    public int got_dark_matter_count;
    public string started_at = "";
    public string finished_at = "";
    public OpenRewardData open_reward_list = new();
}

/// <summary>Which flasks have been opened in this period.</summary>
public class OpenRewardData
{
    public bool pot_1 = true;
    public bool pot_2 = true;
    public bool pot_3 = true;
}

/// <summary>The next super-alchemy attempt.</summary>
public class MSFundAlchemyTop
{
    public bool is_shortage;
    public int shortage_coin_count;
    public int rest_make_count;
    public int require_coin_count;
    public int lower_count;
    public int upper_lower_count;
    public string started_at = "";
    public string finished_at = "";
}

/// <summary>The stones won from a flask or an attempt.</summary>
public class AlchemyBonus
{
    public UseItem addItemData = new();
    public PlayerData playerData = new();
}
