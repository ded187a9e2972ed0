namespace Orrisfall.Game;

/// <summary>The player's progress through the quests as the server last reported it, and what the quest screens hand on.</summary>
public sealed partial class QuestDataProcess : MonoSingleton<QuestDataProcess>
{
    /// <summary>The main quests whose first clears the area map's banners advertise.</summary>
    public const int Mission01_ID = 8;
    public const int Mission02_ID = 25;

    /// <summary>None until the first main list has arrived.</summary>
    private List<PlayerQuest>? mainQuestList;

    private int max_chapter_no = -1;

    public QuestStartData? CurrentQuestStart { get; set; }
    public QuestResultData? CurrentQuestResult { get; set; }

    /// <summary>The id of the quest that the player chose last.</summary>
    public int CurQuestIndex { get; set; } = 1;

    /// <summary>The id of the chapter that the map shows.</summary>
    public int CurChapterIndex { get; set; } = 1;

    /// <summary>The group of a quest chosen on the event screen; otherwise empty.</summary>
    public string CurQuestType { get; set; } = "";

    /// <summary>Set on leaving a won battle of the first banner's quest, until its tip has been shown.</summary>
    public bool FirstClear_Mission01 { get; set; }

    /// <summary>The newest chapter open to the player; -1 until a main list has arrived.</summary>
    public int MaxChapterNo => max_chapter_no;

    public int EndChapterNo => Tables.mainQuestDictionary.Count;

    public OrderedDictionary<int, List<QuestBase>> UnitQuestList { get; } = [];
    public OrderedDictionary<string, List<QuestBase>> LimitedQuestList { get; } = [];
    public OrderedDictionary<string, List<QuestBase>> EventQuestList { get; } = [];

    private static DateTime Now => GlobalGameDataProcess.Instance.ServerTime;

    public void SetMainQuestList(List<PlayerQuest> list)
    {
        mainQuestList = list;
        foreach (var record in list)
        {
            if (Tables.chapterList.GetRow(ChapterOf(record)) is { } chapter && TableDate.Parse(chapter.start_at) <= Now)
                max_chapter_no = Math.Max(max_chapter_no, chapter.id);
        }
    }

    public void SetUnitQuestList(List<PlayerQuest> list) => Regroup(UnitQuestList, list, row => row.unit_id);

    public void SetLimitedQuestList(List<PlayerQuest> list) => Regroup(LimitedQuestList, list, row => row.limited_type);

    public void SetEventQuestList(List<PlayerQuest> list) => Regroup(EventQuestList, list, row => row.limited_type);

    /// <summary>Replaces the quest's record. It never adds one.</summary>
    public PlayerQuest SetPlayerQuest(int quest_id, PlayerQuest questData)
    {
        if (Tables.questList.GetRow(quest_id) is not { } row)
            return questData;
        if (row.Kind != QuestType.main)
            GroupOf(row)?.Find(quest => quest.Base.id == quest_id)?.PlayerQuest = questData;
        else if (mainQuestList?.FindIndex(record => record.quest_id == quest_id) is >= 0 and var index)
            mainQuestList[index] = questData;
        return questData;
    }

    public List<PlayerQuest>? getMainQuestList() => mainQuestList;

    public List<QuestBase>? GetUnitQuestList(int unit_id) => UnitQuestList.GetValueOrDefault(unit_id);

    public List<QuestBase>? GetLimitedQuestList(string limitedtype) => LimitedQuestList.GetValueOrDefault(limitedtype);

    public List<QuestBase>? GetEventQuestList(string limitedtype) => EventQuestList.GetValueOrDefault(limitedtype);

    /// <summary>
    /// Adds the records of one chapter to <paramref name="list"/>, which stays sorted by quest id: each goes after
    /// those of an equal id. The caller empties the list first if it wants only this chapter.
    /// </summary>
    public void GetProgressMainQuestList(int chapter_no, List<PlayerQuest> list)
    {
        foreach (var record in mainQuestList ?? [])
        {
            if (ChapterOf(record) != chapter_no)
                continue;
            var (low, high) = (0, list.Count);
            while (low < high)
            {
                var middle = (low + high) / 2;
                if (list[middle].quest_id <= record.quest_id)
                    low = middle + 1;
                else
                    high = middle;
            }
            list.Insert(low, record);
        }
    }

    public PlayerQuest? GetClearMainQuestList(int quest_id, bool onlyClear) =>
        Keep(mainQuestList?.Find(record => record.quest_id == quest_id), onlyClear);

    public PlayerQuest? GetClearUnitQuestList(int unit_id, int quest_id, bool onlyClear) =>
        Keep(RecordIn(GetUnitQuestList(unit_id), quest_id), onlyClear);

    public PlayerQuest? GetClearLimitedQuestList(string limitedtype, int quest_id, bool onlyClear) =>
        Keep(RecordIn(GetLimitedQuestList(limitedtype), quest_id), onlyClear);

    public PlayerQuest? GetClearEventQuestList(string limitedtype, int quest_id, bool onlyClear) =>
        Keep(RecordIn(GetEventQuestList(limitedtype), quest_id), onlyClear);

    /// <summary>The record of a quest of any kind; null while it is locked.</summary>
    public PlayerQuest? GetQuestProgress(int quest_id) =>
        Tables.questList.GetRow(quest_id) switch
        {
            null => null,
            { Kind: QuestType.main } => GetClearMainQuestList(quest_id, onlyClear: false),
            var row => RecordIn(GroupOf(row), quest_id),
        };

    private static int ChapterOf(PlayerQuest record) => Tables.questList.GetRow(record.quest_id)?.chapter_id ?? 0;

    private static PlayerQuest? RecordIn(List<QuestBase>? group, int questId) =>
        group?.Find(quest => quest.Base.id == questId)?.PlayerQuest;

    private static PlayerQuest? Keep(PlayerQuest? record, bool onlyClear) =>
        onlyClear && record is { clear_count: < 1 } ? null : record;

    private static void Regroup<TKey>(
        OrderedDictionary<TKey, List<QuestBase>> groups,
        List<PlayerQuest> records,
        Func<master_questRow, TKey> keyOf
    )
        where TKey : notnull
    {
        groups.Clear();
        foreach (var record in records)
        {
            if (Tables.questList.GetRow(record.quest_id) is not { } row)
                continue;
            groups.TryAdd(keyOf(row), []);
            groups[keyOf(row)].Add(new QuestBase(row, record));
        }
    }

    private List<QuestBase>? GroupOf(master_questRow row) =>
        row.Kind switch
        {
            QuestType.unit => GetUnitQuestList(row.unit_id),
            QuestType.limited => GetLimitedQuestList(row.limited_type),
            QuestType.event_quest => GetEventQuestList(row.limited_type),
            _ => null,
        };
}
