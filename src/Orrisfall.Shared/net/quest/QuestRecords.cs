namespace Orrisfall.Shared;

/// <summary>The player's progress on one quest.</summary>
public class PlayerQuest
{
    public int id;
    public int player_id;
    public int quest_id;
    public string type = "";
    public int clear_count;
    public int total_count;

    /// <summary>Extra plays bought.</summary>
    public int recovery_count;
    public int max_daily_limit_count;
    public bool canRecovery;

    /// <summary>The price in stones of the next recovery.</summary>
    public int needPfCoin;

    /// <summary>Stars earned, 0 to 3.</summary>
    public int clear_result;
}

/// <summary>One run of a quest, with every drop that it will yield.</summary>
public class PlayerQuestInfo
{
    public int id;
    public int player_id;
    public int quest_id;
    public int wave;
    public int status;
    public List<DropItem> drop = [];
}

/// <summary>A quest's sweep state.</summary>
public class PlayerQuestSweep
{
    public int id;
    public int player_id;
    public int quest_id;
    public string type = "";
    public int clear_result;
    public int clear_count;
    public int total_count;
    public int recovery_count;
    public SweepList sweep_list = new();
}

/// <summary>The run counts that a sweep may use, and those shown but not yet allowed.</summary>
public class SweepList
{
    public List<int> unlock_count = [];
    public List<int> lock_count = [];
}

/// <summary>A run that has just begun.</summary>
public class QuestStartData
{
    public PlayerQuest playerQuest = new();
    public PlayerQuestInfo playerQuestInfo = new();
    public MasterQuestData masterQuestData = new();
}

/// <summary>What a run earned, and the records after it.</summary>
public class QuestResultData
{
    public int exp;
    public int unit_exp;
    public int gold;
    public int equipment_exp;
    public PlayerData playerData = new();
    public List<PlayerUnitEquipment> playerUnitEquipment = [];
    public PlayerQuest playerQuest = new();
    public PlayerQuestInfo playerQuestInfo = new();
}

/// <summary>What one run of a sweep earned.</summary>
public class QuestSweepResult
{
    public int sweep_num;
    public int exp;
    public int unit_exp;
    public int gold;
    public int equipment_exp;
    public List<DropItem> drop = [];
}

/// <summary>The server's copy of a quest's master row. The client reads its own tables instead.</summary>
public class MasterQuestData
{
    public int id;
    public string type = "";
    public string name = "";
    public int daily_limit_count;
    public int necessary_elixir;
    public int required_player_level;
    public int required_quest_id;
    public int chapter_id;
    public int area_no;
    public int player_exp;
    public string holding_status_sunday = "";
    public string holding_status_monday = "";
    public string holding_status_tuesday = "";
    public string holding_status_wednesday = "";
    public string holding_status_thursday = "";
    public string holding_status_friday = "";
    public string holding_status_saturday = "";
    public string start_at = "";
    public string end_at = "";
    public string created = "";
    public string modified = "";
}
