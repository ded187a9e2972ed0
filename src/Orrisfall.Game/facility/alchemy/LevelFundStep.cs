/*
 * Joins a mission to whether the fund is bought, which together decide what a ladder row shows and
 * whether it can be claimed.
 */
namespace Orrisfall.Game;

/// <summary>One rung of the level fund, which is a mission.</summary>
public sealed record LevelFundStep(PlayerMissionData Mission, bool IsFundBought)
{
    /// <summary>
    /// The row exists because setFundData has dropped the steps without one.
    /// </summary>
    public int Level => Tables.missionList[Mission.mission_id].threshold_number;

    public int Stones =>
        Tables.mission_rewardList.Rows.FirstOrDefault(row => row.mission_id == Mission.mission_id)?.amount ?? 0;

    public bool IsCleared => Mission.status == MissionStatus.Cleared;

    public bool IsReceived => IsFundBought && Mission.status == MissionStatus.Received;

    public bool IsReceivable => IsFundBought && IsCleared && Account.MyPageData.level >= Level;
}
