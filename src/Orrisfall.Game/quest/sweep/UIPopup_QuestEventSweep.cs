/*
 * Turns one group of event quests, or each group in EventQuestList, into rows of the shared sweep
 * list. Groups are ordered by the id of their first quest, and the base class wraps the callbacks
 * and fills the rows.
 */
namespace Orrisfall.Game;

/// <summary>The sweep list of event quests.</summary>
[Popup(PopupType.QuestEventSweep)]
public sealed class UIPopup_QuestEventSweep : SweepListPopup
{
    /// <param name="questBaseList">Null for every running event.</param>
    public void Set(
        Action<QuestBase> cbInvasion,
        Action<QuestBase> cbSweep,
        List<QuestBase>? questBaseList,
        Action<int>? cbComplete
    )
    {
        IEnumerable<List<QuestBase>> groups = questBaseList == null ? Quests.EventQuestList.Values : [questBaseList];
        // Empty groups have to go first, because the sort and the rows read a group's first quest.
        var sortedQuestList = groups.Where(group => group.Count > 0).OrderBy(group => group[0].Base.id).ToList();
        // With no group left this is 0 instead of an exception from Max; groups of 3 and 5 quests
        // give 5.
        var gridCellHeight = sortedQuestList.Select(group => group.Count).DefaultIfEmpty().Max();
        Show(UIScr_QuestEventSweep.Path, sortedQuestList, gridCellHeight, new(cbInvasion, cbSweep, cbComplete));
    }
}
