namespace Orrisfall.Shared;

/// <summary>The request of "quest/getQuestList".</summary>
public class RQQuestGetQuestList : RQBase
{
    public string type = "";
}

/// <summary>The reply body of "quest/getQuestList".</summary>
public class Quest_GetQuestList
{
    public List<PlayerQuest> data = [];
}

/// <summary>The reply body of "quest/questStart".</summary>
public class Quest_QuestStart
{
    public QuestStartData data = new();
}

/// <summary>The reply body of "quest/questResult".</summary>
public class Quest_QuestResult
{
    public QuestResultData data = new();
}

/// <summary>The request of "quest/getSweepList".</summary>
public class RQQuestGetSweepList : RQBase
{
    public string type = "";
}

/// <summary>The reply body of "quest/getSweepList".</summary>
public class Quest_GetSweepList
{
    public List<PlayerQuestSweep> data = [];
}

/// <summary>The request of "quest/sweepResult".</summary>
public class RQQuestSweepResult : RQBase
{
    public int quest_id;
    public int deck_type;
    public int sweep_count;
}

/// <summary>The reply body of "quest/sweepResult".</summary>
public class Quest_SweepResult
{
    public List<QuestSweepResult> list = [];
}

/// <summary>The reply body of "quest/recoveryLimitCount".</summary>
public class Quest_RecoveryLimitCount
{
    public PlayerQuest data = new();
}
