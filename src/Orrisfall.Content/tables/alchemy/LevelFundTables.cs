/*
 * Makes the level fund's missions, twelve steps from level 5 to 60, and a reward of free stones
 * for each. Mission and reward are tied together by the mission's id.
 */
namespace Orrisfall.Content;

/// <summary>A step every five levels, each paying more than the last.</summary>
internal sealed class LevelFundTables : TableFormula
{
    private const int FirstMissionId = 20000;

    public override void Build(TableSet tables)
    {
        for (var level = 5; level <= 60; level += 5)
        {
            // The ids run from 20005 to 20060, so changing the step or the first id renumbers the
            // missions.
            var id = FirstMissionId + level;
            tables.Add(
                new master_missionRow
                {
                    id = id,
                    order_num = level,
                    period_type = nameof(MissionPeriodType.fund_level_bonus),
                    mission_group_id = (int)MissionGroup.LevelFund,
                    threshold_number = level,
                    is_published = 1,
                    description = MissionGoals.Describe(MissionGroup.PlayerLevel, level),
                }
            );
            // The amount follows from the level: 150 stones at level 5, 700 at level 60.
            tables.Add(
                new master_mission_rewardRow
                {
                    mission_id = id,
                    contents_type = nameof(MissionContentsType.item),
                    contents_id = ItemIds.FreeStones,
                    amount = 100 + 10 * level,
                    order_num = 1,
                }
            );
        }
    }
}
