namespace Orrisfall.Server;

/// <summary>The event quests' badge: an event quest has opened to the player since the event quests were last listed.</summary>
internal static class EventQuestNews
{
    private const string EventQuests = nameof(QuestType.event_quest);

    [On]
    private static void RaiseBadge(Player player, BadgesRead read)
    {
        var seen = player.FindDoc<SeenEventQuests>()?.Ids ?? [];
        read.Badges.eventQuestBadge =
            player.Data.level >= player.Tables.OpeningLevelOf(ContentType.event_quest)
            && player.Quests.ListOf(EventQuests).Exists(quest => !seen.Contains(quest.quest_id));
    }

    /// <summary>Notes the quests of a list of event quests as seen.</summary>
    public static void Listed(Player player, string type, List<PlayerQuest> quests)
    {
        if (type != EventQuests || quests.Count == 0)
            return;
        player.Doc<SeenEventQuests>().Ids.UnionWith(quests.Select(quest => quest.quest_id));
    }

    private sealed class SeenEventQuests
    {
        public HashSet<int> Ids { get; set; } = [];
    }
}
