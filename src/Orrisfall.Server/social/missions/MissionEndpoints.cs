/*
 * Passes the player's mission list and claims on to Missions, and lights the badge while something
 * can be claimed. For a new veteran it turns the quests already cleared into mission progress,
 * then closes the earlier steps of each chain without paying them out.
 */
namespace Orrisfall.Server;

/// <summary>The mission list and its claims.</summary>
internal static class MissionEndpoints
{
    private const int VeteransClearsToday = 2;

    [Endpoint("mission/getPlayerMissionList")]
    private static Mission_GetPlayerMissionList List(Player player) => new() { data = player.Missions.Listed };

    [Endpoint("mission/getIncentive")]
    private static Mission_GetIncentive Claim(Player player, int[] mission_ids)
    {
        Refuse.If(mission_ids.Length == 0, Errors.BadRequest);
        return new() { data = player.Missions.Claim(mission_ids) };
    }

    [On]
    private static void LightBadge(Player player, BadgesRead read) =>
        read.Badges.missionBadge = player.Missions.HasClaimable;

    /// <summary>Runs after the other areas have played the veteran's past. Only the latest step of each chain is left to claim.</summary>
    [On(Order = 100)]
    private static void ClaimOldMissions(Player player, MakeVeteran _)
    {
        foreach (var quest in player.Tables.questList.Rows.Where(quest => player.Quests.HasCleared(quest.id)))
        {
            // One is added per cleared quest, also to missions that specify no quest, while the
            // stars below keep only the best result.
            player.Missions.Advance(MissionGroup.QuestPassed, 1, quest.id);
            player.Missions.Reach(MissionGroup.QuestStars, player.Quests.RecordOf(quest).clear_result, quest.id);
        }
        player.Missions.Advance(MissionGroup.QuestClears, VeteransClearsToday);

        // This list is a snapshot, so closing missions below doesn't change what the loop
        // compares. With steps A, B and C cleared in a chain, A and B each have a cleared
        // successor and are closed, and C stays claimable.
        var cleared = player.Missions.Listed.FindAll(mission => mission.status == MissionStatus.Cleared);
        foreach (
            var mission in cleared.Where(mission =>
                cleared.Exists(next => next.parent_mission_id == mission.mission_id)
            )
        )
            player.Missions.MarkReceived(mission.mission_id);
    }
}
