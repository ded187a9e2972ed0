namespace Orrisfall.Game;

/// <summary>The labels of the server events that multiply quest rewards. Each list asks by a rule of its own.</summary>
public static class QuestBonus
{
    /// <summary>For a menu of the map: the first such event running on the player's server.</summary>
    public static string Running(QuestType kind) =>
        TextOf(
            kind,
            row =>
                GD.CalcValidPeriod(row.started_at, row.finished_at)
                && (row.server == 0 || row.server == Account.ServerIndex)
        );

    /// <summary>For a daily group or an event: the first such event of its kind, of whatever group, time or server.</summary>
    public static string OfKind(QuestType kind) =>
        kind is QuestType.limited or QuestType.event_quest ? TextOf(kind, _ => true) : "";

    /// <summary>
    /// For a tab of the limited list: the first such event of the tab's group, of whatever time or server. A tab names
    /// it by its sub-type alone, never by its type.
    /// </summary>
    public static string OfGroup(string group) =>
        TextOf(QuestType.limited, row => row.limited_type == group, bonus => bonus.sub_type);

    private static string TextOf(
        QuestType kind,
        Func<master_server_eventRow, bool> applies,
        Func<master_server_eventRow, string>? keyOf = null
    )
    {
        var type = kind == QuestType.event_quest ? "quest_event" : $"quest_{kind}";
        return
            Tables.serverEventList.Rows.FirstOrDefault(row => row.type == type && row.num > 1 && applies(row))
                is { } bonus
            ? SystemString.Format(
                keyOf?.Invoke(bonus) ?? (bonus.sub_type == "" ? bonus.type : bonus.sub_type),
                SB.FormatStr("{0:0.##}", bonus.num)
            )
            : "";
    }
}
