namespace Orrisfall.Shared;

/// <summary>What a mission's row means, for the server and the screens alike.</summary>
public static class MissionRules
{
    private const int DaysInWeek = 7;

    extension(master_missionRow mission)
    {
        public MissionPeriodType Period => Enum.Parse<MissionPeriodType>(mission.period_type);
        public MissionGroup Group => (MissionGroup)mission.mission_group_id;

        /// <summary>When it next starts over, at midnight of server time; null if it never does. Weeks begin on Monday.</summary>
        public DateTime? NextReset(DateTime now) =>
            mission.Period switch
            {
                MissionPeriodType.daily => now.Date.AddDays(1),
                MissionPeriodType.weekly => now.Date.AddDays(
                    DaysInWeek - (now.DayOfWeek - DayOfWeek.Monday + DaysInWeek) % DaysInWeek
                ),
                MissionPeriodType.monthly => now.Date.AddDays(1 - now.Day).AddMonths(1),
                _ => null,
            };
    }

    public static IReadOnlyList<master_mission_rewardRow> RewardsOfMission(this MasterData tables, int missionId) =>
        tables.mission_rewardDictionary.GetValueOrDefault(missionId) ?? [];
}
