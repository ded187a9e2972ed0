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
            AddSource(row.item_id, row.equipment_id, HowToGetData.Type.gacha, row.gacha_id);
        foreach (var (_, row) in GCFreeDictionaryIterator.GCFreeIterator(item_dropList.Data))
            AddSource(row.item_id, row.equipment_id, HowToGetData.Type.quest, waveList.GetRow(row.wave_id)?.quest_id);
    }

    private void AddSource(int itemId, int equipmentId, HowToGetData.Type type, int? sourceId)
    {
        var (index, key) = itemId != 0 ? (howToGetItemList, itemId) : (howToGetEquipList, equipmentId);
        if (key == 0)
            return;
        if (!index.TryGetValue(key, out var sources))
            index[key] = sources = [];
        if (sourceId is { } id && !sources.Exists(source => source.type == type && source.id == id))
            sources.Add(new HowToGetData(type, id));
    }
}
