namespace Orrisfall.Shared;

public partial class MasterData
{
    /// <summary>By quest id, in ascending wave number.</summary>
    public Dictionary<int, List<master_waveRow>> waveDictionary { get; private set; } = [];

    /// <summary>By wave id.</summary>
    public Dictionary<int, List<master_item_dropRow>> itemDropDictionary { get; private set; } = [];

    /// <summary>By unit id, in ascending quest id.</summary>
    public Dictionary<int, List<master_questRow>> unitQuestDictionary { get; private set; } = [];

    /// <summary>The first unit quests that clearing a quest opens, ascending.</summary>
    public Dictionary<int, List<int>> openUnitQuestDictionary { get; private set; } = [];

    /// <summary>By chapter id, in ascending quest id.</summary>
    public Dictionary<int, List<master_questRow>> mainQuestDictionary { get; private set; } = [];

    /// <summary>By quest id.</summary>
    public Dictionary<int, List<master_party_edit_ruleRow>> party_ruleDictionary { get; private set; } = [];

    private void IndexQuests()
    {
        waveDictionary = Group(waveList.Rows, row => row.quest_id, row => row.wave_number);
        itemDropDictionary = Group(item_dropList.Rows, row => row.wave_id);
        party_ruleDictionary = Group(master_party_edit_ruleList.Rows, row => row.quest_id);
        mainQuestDictionary = Group(QuestsOf(nameof(QuestType.main)), row => row.chapter_id, row => row.id);
        unitQuestDictionary = Group(QuestsOf(nameof(QuestType.unit)), row => row.unit_id, row => row.id);
        openUnitQuestDictionary = QuestsOf(nameof(QuestType.unit))
            .Where(row => row.required_quest_id > 0 && row.area_no == 1)
            .GroupBy(row => row.required_quest_id, row => row.id)
            .ToDictionary(ids => ids.Key, ids => ids.Order().ToList());
    }

    private IEnumerable<master_questRow> QuestsOf(string type) => questList.Rows.Where(row => row.type == type);
}
