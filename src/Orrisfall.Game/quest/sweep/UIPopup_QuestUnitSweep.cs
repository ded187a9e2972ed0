/*
 * Opens the shared sweep list on groups of unit quests, in the order given and with no refresh
 * callback. Rows are sized by the longest whole series, not by the quests listed: 3 listed out of
 * 5 still need room for 5.
 */
namespace Orrisfall.Game;

/// <summary>The sweep list of the unit quests.</summary>
[Popup(PopupType.QuestUnitSweep)]
public sealed class UIPopup_QuestUnitSweep : SweepListPopup
{
    public void Set(Action<QuestBase> cbInvasion, Action<QuestBase> cbSweep, List<List<QuestBase>> sortedQuestList) =>
        Show(
            UIScr_QuestUnitSweep.Path,
            [.. sortedQuestList],
            sortedQuestList
                .Where(group => group.Count > 0)
                .Select(group => UnitSeries.QuestsOf(group[0].Base.unit_id).Count)
                .DefaultIfEmpty()
                .Max(),
            new(cbInvasion, cbSweep, null)
        );
}
