/*
 * Builds the groups of quests that the unit list shows, one group per unit. Sorted starts from the
 * player's reached series, adds a group for owned units that have none, and orders the result. The
 * outer list is new, but the reached groups in it are the very lists of Quests.UnitQuestList, so
 * reordering one changes it there too.
 */
namespace Orrisfall.Game;

/// <summary>Which units' series of quests are listed, and in what order.</summary>
public static class UnitSeries
{
    /// <summary>
    /// UIScr_UnitQuest makes this many marks and indexes them by QuestsOf, so both must keep the
    /// same limit.
    /// </summary>
    public const int Max_Quest_Count = 5;

    public static List<master_questRow> QuestsOf(int unitId) =>
        [.. (Tables.unitQuestDictionary.GetValueOrDefault(unitId) ?? []).Take(Max_Quest_Count)];

    /// <summary>The reached series and those of owned units: the reached first, then the owned, then by unit.</summary>
    public static List<List<QuestBase>> Sorted()
    {
        var reached = Quests.UnitQuestList;
        var groups = reached.Values.Where(group => CanField(group[0].Base.id)).ToList();
        foreach (var unitId in Roster.CharList.Values.Select(unit => unit.Data.unit_id))
        {
            // An added group holds just the first quest, without a player record, which the row
            // shows as locked. The Exists check keeps a unit owned twice from getting two groups.
            if (!groups.Exists(group => UnitOf(group) == unitId) && QuestsOf(unitId) is [var first, ..])
                groups.Add([new QuestBase(first, null)]);
        }
        return
        [
            .. groups
                .OrderByDescending(group => reached.ContainsKey(UnitOf(group)))
                .ThenByDescending(group => Roster.GetUnitDataByItemIndex(UnitOf(group)) != null)
                .ThenBy(UnitOf),
        ];
    }

    private static int UnitOf(List<QuestBase> group) => group[0].Base.unit_id;

    /// <summary>
    /// A quest without party rules passes; otherwise an owned unit must be one that a force_join
    /// rule names.
    /// </summary>
    private static bool CanField(int questId) =>
        !Tables.party_ruleDictionary.ContainsKey(questId)
        || Roster.CharList.Values.Any(unit => IsForceJoinUnit(questId, unit));

    private static bool IsForceJoinUnit(int QuestIndex, UnitData unit) =>
        Tables
            .party_ruleDictionary[QuestIndex]
            .Exists(rule => rule.type == "force_join" && rule.unit_id == unit.Data.unit_id);
}
