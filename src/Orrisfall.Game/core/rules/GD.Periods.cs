using System.Globalization;

namespace Orrisfall.Game;

/// <summary>Where the player stands with the welcome login bonus.</summary>
public enum WelcomeBonusState
{
    AllReceived,
    Open,
    Claimable,
}

public sealed partial class GD
{
    private const int MissionCleared = 1;
    private const int MissionReceived = 2;

    private static DateTime Now => GlobalGameDataProcess.Instance.ServerTime;

    /// <summary>Whether the server time lies strictly between the two.</summary>
    public static bool CalcValidPeriod(string mStartTime, string mFinishTime) =>
        GlobalUtils.ParseDateTime(mStartTime) < Now && Now < GlobalUtils.ParseDateTime(mFinishTime);

    public static WelcomeBonusState CheckWelcomeLoginBonus()
    {
        if (MissionDataProcess.Instance.MissionDataList is not { } missions)
            return WelcomeBonusState.Open;
        var statuses = SystemString
            .Get("id_loginbonus")
            .Split(';')
            .Select(id => int.Parse(id, CultureInfo.InvariantCulture))
            .Select(id => missions.FirstOrDefault(mission => mission.mission_id == id)?.status)
            .ToList();
        return statuses.Contains(MissionCleared) ? WelcomeBonusState.Claimable
            : statuses.TrueForAll(status => status == MissionReceived) ? WelcomeBonusState.AllReceived
            : WelcomeBonusState.Open;
    }
}
