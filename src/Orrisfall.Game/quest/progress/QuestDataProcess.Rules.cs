/*
 * Answers questions about quests by setting the table rows beside the player's own records: what
 * is unlocked, which tab a quest belongs to, how many plays a day it allows. An id that the tables
 * lack gives false or 0 instead of an error. Unlocking a unit quest joins two separate tests, the
 * earlier quest and the unit's fealty.
 */
namespace Orrisfall.Game;

public sealed partial class QuestDataProcess
{
    /// <summary>Whether nothing of the newest chapter has been played yet.</summary>
    public bool IsBeginChapterOfMainQuest() =>
        getMainQuestList()?.Exists(record => ChapterOf(record) == max_chapter_no && record.total_count > 0) != true;

    /// <summary>
    /// Relies on the chapter's list being in playing order, and compares areas, not ids: any quest
    /// of the chapter that shares the last row's area_no counts as last.
    /// </summary>
    public bool IsLastQuestInChapter(int quest_id) =>
        Tables.questList.GetRow(quest_id) is { } row
        && Tables.mainQuestDictionary.GetValueOrDefault(row.chapter_id) is [.., var last]
        && last.area_no == row.area_no;

    /// <summary>Whether any of the unit's quests has plays left today.</summary>
    public bool GetUnitQuestAvailable(int unitID) =>
        GetUnitQuestList(unitID)?.Exists(quest => quest.PlayerQuest?.PlaysLeft > 0) == true;

    /// <summary>Whether the quest before it is cleared and the unit is loyal enough.</summary>
    public bool IsUnlockUnitQuest(int questid)
    {
        if (Tables.questList.GetRow(questid) is not { } quest || !HasClearedRequiredQuest(quest))
            return false;
        // A quest that no proposal names needs no fealty. Otherwise reaching the threshold is
        // enough: with 50 asked, 50 passes and 49 does not.
        return ProposalsOf(quest.unit_id).Find(row => row.quest_id == questid) is not { } proposal
            || Roster.GetFealtyByItemIndex(quest.unit_id) >= proposal.fealty_point_threshold;
    }

    /// <summary>The last of the unit's proposals that this much fealty has reached.</summary>
    public master_unit_proposalRow? GetCurrentProposal(int unit_id, int fealty) =>
        ProposalsOf(unit_id).TakeWhile(row => fealty >= row.fealty_point_threshold).LastOrDefault();

    public bool IsHaveUnitQuest(int unit_id) =>
        Roster.GetUnitDataByItemIndex(unit_id) != null || UnitQuestList.ContainsKey(unit_id);

    public int GetLimitedQuestTabIndex(int quest_id) => TabOf(LimitedQuestList, Tables.questList.GetRow(quest_id));

    /// <summary>
    /// A beginner quest gets 0 without a search, which callers cannot tell from the first event
    /// tab.
    /// </summary>
    public int GetEventQuestTabIndex(int quest_id) =>
        Tables.questList.GetRow(quest_id) is { limited_type: not QuestRules.BeginnerGroup } quest
            ? TabOf(EventQuestList, quest)
            : 0;

    /// <summary>
    /// The player's record takes precedence over the table, even when its limit is 0.
    /// </summary>
    public int GetMaxDailyLimitCount(int quest_id) =>
        GetQuestProgress(quest_id)?.max_daily_limit_count ?? Tables.questList.GetRow(quest_id)?.daily_limit_count ?? 0;

    /// <summary>
    /// A unit without proposals gives an empty list, so callers need no null check. Rows must rise
    /// by threshold, as GetCurrentProposal stops at the first one not reached: with 10, 30 and 50,
    /// a fealty of 35 gives the row of 30.
    /// </summary>
    private static List<master_unit_proposalRow> ProposalsOf(int unitId) =>
        Tables.unit_proposalDictionary.GetValueOrDefault(unitId) ?? [];

    /// <summary>
    /// IndexOf gives -1 for a group that is not listed, which is raised to 0, the first tab.
    /// </summary>
    private static int TabOf(OrderedDictionary<string, List<QuestBase>> groups, master_questRow? quest) =>
        quest == null ? 0 : Math.Max(0, groups.IndexOf(quest.limited_type));

    /// <summary>
    /// No row for the required id means that nothing is required. A main quest is looked up among
    /// main clears; any other kind is sought among the clears of this quest's own unit.
    /// </summary>
    private bool HasClearedRequiredQuest(master_questRow quest) =>
        Tables.questList.GetRow(quest.required_quest_id) switch
        {
            null => true,
            { Kind: QuestType.main } main => GetClearMainQuestList(main.id, onlyClear: true) != null,
            var earlier => GetClearUnitQuestList(quest.unit_id, earlier.id, onlyClear: true) != null,
        };
}
