namespace Orrisfall.Game;

/// <summary>The player's progress through the quests, as the server reports it.</summary>
public sealed partial class QuestDataProcess : MonoSingleton<QuestDataProcess>
{
    public PlayerQuest? GetClearMainQuestList(int quest_id, bool onlyClear) => NotBuilt.Yet<PlayerQuest?>(null);

    public PlayerQuest? GetClearUnitQuestList(int unit_id, int quest_id, bool onlyClear) =>
        NotBuilt.Yet<PlayerQuest?>(null);

    public PlayerQuest? GetClearLimitedQuestList(string limitedtype, int quest_id, bool onlyClear) =>
        NotBuilt.Yet<PlayerQuest?>(null);

    public PlayerQuest? GetClearEventQuestList(string limitedtype, int quest_id, bool onlyClear) =>
        NotBuilt.Yet<PlayerQuest?>(null);

    public string CurQuestType { get; set; } = "";
}
