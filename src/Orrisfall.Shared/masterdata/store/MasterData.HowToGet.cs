namespace Orrisfall.Shared;

public partial class MasterData
{
    /// <summary>By item id: the gachas, then the quests, that give it.</summary>
    public Dictionary<int, List<HowToGetData>> howToGetItemList { get; private set; } = [];

    /// <summary>By accessory id: the gachas, then the quests, that give it.</summary>
    public Dictionary<int, List<HowToGetData>> howToGetEquipList { get; private set; } = [];

    private void InitializeHowToGetItem()
    {
        howToGetItemList = [];
        howToGetEquipList = [];
        foreach (var (_, row) in GCFreeDictionaryIterator.GCFreeIterator(master_gacha_contentsList.Data))
            if (SourcesOf(row.item_id, row.equipment_id) is var (index, key))
                setGachaDropItemCheck(index, key, row.gacha_id);
        foreach (var (_, row) in GCFreeDictionaryIterator.GCFreeIterator(item_dropList.Data))
            if (SourcesOf(row.item_id, row.equipment_id) is var (index, key))
                setQuestDropItemCheck(index, key, waveList.GetRow(row.wave_id));
    }

    /// <summary>An item counts before an accessory; a content that is neither (a unit) has no sources.</summary>
    private (Dictionary<int, List<HowToGetData>> index, int key)? SourcesOf(int itemId, int equipmentId) =>
        itemId != 0 ? (howToGetItemList, itemId)
        : equipmentId != 0 ? (howToGetEquipList, equipmentId)
        : null;

    private static void setGachaDropItemCheck(Dictionary<int, List<HowToGetData>> index, int key, int gachaId)
    {
        if (!index.TryGetValue(key, out var sources))
            index[key] = [new HowToGetData(HowToGetData.Type.gacha, gachaId)];
        else if (!sources.Exists(source => source.type == HowToGetData.Type.gacha && source.id == gachaId))
            sources.Add(new HowToGetData(HowToGetData.Type.gacha, gachaId));
    }

    /// <summary>The first drop of a content whose wave is missing still gives it a list, an empty one.</summary>
    private static void setQuestDropItemCheck(Dictionary<int, List<HowToGetData>> index, int key, master_waveRow? wave)
    {
        if (!index.TryGetValue(key, out var sources))
            index[key] = wave == null ? [] : [new HowToGetData(HowToGetData.Type.quest, wave.quest_id)];
        else if (
            wave != null
            && !sources.Exists(source => source.type == HowToGetData.Type.quest && source.id == wave.quest_id)
        )
            sources.Add(new HowToGetData(HowToGetData.Type.quest, wave.quest_id));
    }
}
