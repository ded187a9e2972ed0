namespace Orrisfall.Server;

/// <summary>What is kept of a player's quests.</summary>
internal sealed class QuestLog
{
    /// <summary>By quest id. A quest never started has no entry.</summary>
    public Dictionary<int, Entry> Entries { get; set; } = [];

    /// <summary>The run that waits for its result.</summary>
    public Run? OpenRun { get; set; }

    /// <summary>The day that the daily counts belong to.</summary>
    public int Day { get; set; }

    public Entry EntryFor(int questId) =>
        Entries.TryGetValue(questId, out var entry) ? entry : Entries[questId] = new();

    [On]
    private static void StartTheDay(Player player, RequestStarted request)
    {
        if (!request.Path.StartsWith("quest/"))
            return;
        var log = player.Doc<QuestLog>();
        var today = DateOnly.FromDateTime(player.Now).DayNumber;
        if (log.Day == today)
            return;
        log.Day = today;
        foreach (var entry in log.Entries.Values)
            (entry.PlaysToday, entry.BoughtToday) = (0, 0);
    }

    internal sealed class Entry
    {
        public int Clears { get; set; }
        public int Grade { get; set; }
        public int Plays { get; set; }
        public int PlaysToday { get; set; }
        public int BoughtToday { get; set; }
    }

    internal sealed class Run
    {
        public PlayerQuestInfo Info { get; set; } = new();
        public int DeckType { get; set; }
        public int Day { get; set; }
    }
}
