/*
 * Writes one mission and one reward for each day of every purchase streak found in the tables. The
 * streak rows must therefore be there first, and a streak with a success count of zero gets none.
 */
namespace Orrisfall.Content;

/// <summary>A mission for each day of every purchase streak.</summary>
internal sealed class PurchaseStreakTables : TableFormula
{
    private const int FirstMissionId = 30000;

    private static readonly Words Goal = new(
        "Buy stones on {0} day(s)",
        "オリス石を{0}日購入する",
        "오리스석을 {0}일 구매하기"
    );

    /// <summary>One round of gifts. Each further round is that much larger.</summary>
    private static readonly (int Item, int Count)[] Gifts = [(2, 10000), (11, 2), (23, 5), (225, 3), (61, 1), (13, 2)];

    public override void Build(TableSet tables)
    {
        foreach (var streak in tables.Rows<master_continuity_stoneRow>())
            for (var day = 1; day <= streak.success_count; day++)
                AddDay(tables, streak.id, day);
    }

    private static void AddDay(TableSet tables, int streakId, int day)
    {
        // Day 7 of streak 2 is mission 30207. Each streak has a hundred ids, so day 101 would take
        // the first id of the next streak.
        var id = FirstMissionId + 100 * streakId + day;
        // Days count from 1, hence the subtraction. Day 6 takes the last gift of round 0, day 7
        // the first gift again at double the count, 20000, and day 14 the second gift three times
        // over, 6.
        var (round, place) = Math.DivRem(day - 1, Gifts.Length);
        tables.Add(
            new master_missionRow
            {
                id = id,
                order_num = day,
                period_type = nameof(MissionPeriodType.purchase_continuity),
                mission_group_id = (int)MissionGroup.PurchaseDays,
                specified_id = streakId,
                threshold_number = day,
                is_published = 1,
                description = Goal.With(day),
            },
            new master_mission_rewardRow
            {
                mission_id = id,
                contents_type = nameof(MissionContentsType.item),
                contents_id = Gifts[place].Item,
                amount = Gifts[place].Count * (round + 1),
                order_num = 1,
            }
        );
    }
}
