namespace Orrisfall.Game;

/// <summary>The label of a server event that multiplies quest rewards.</summary>
public static class QuestBonus
{
    /// <summary>Empty unless such an event is running on the player's server.</summary>
    public static string TextOf(QuestType kind, string group = "")
    {
        var now = GlobalGameDataProcess.Instance.ServerTime;
        return Tables.QuestBonus(kind, Account.ServerIndex, now, group) is { } row
            ? SystemString.Format(row.sub_type == "" ? row.type : row.sub_type, SB.FormatStr("{0:0.##}", row.num))
            : "";
    }
}
