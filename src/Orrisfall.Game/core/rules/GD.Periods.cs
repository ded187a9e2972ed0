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
    private static DateTime Now => GlobalGameDataProcess.Instance.ServerTime;

    /// <summary>Whether the server time lies strictly between the two.</summary>
    public static bool CalcValidPeriod(string mStartTime, string mFinishTime) =>
        GlobalUtils.ParseDateTime(mStartTime) < Now && Now < GlobalUtils.ParseDateTime(mFinishTime);

    public static WelcomeBonusState CheckWelcomeLoginBonus()
    {
        if (MissionDataProcess.Instance.MissionDataList == null)
            return WelcomeBonusState.Open;
        // Every part of the text is an id: an empty or any other part is a mistake in the texts.
        var statuses = SystemString
            .Get("id_loginbonus")
            .Split(';')
            .Select(id => MissionDataProcess.Instance.StatusOf(int.Parse(id, CultureInfo.InvariantCulture)))
            .ToList();
        return statuses.Contains(MissionStatus.Cleared) ? WelcomeBonusState.Claimable
            : statuses.TrueForAll(status => status == MissionStatus.Received) ? WelcomeBonusState.AllReceived
            : WelcomeBonusState.Open;
    }
}
