/*
 * Turns one ladder description into finished quest rows, one for each entry of Levels. AddTo first
 * makes and stores the bare rows through Quest, then has a QuestWriter fill in pay, schedule,
 * waves and drops. The position in Levels is the rank, from which id, name, cost and the quest
 * required before it all follow.
 */
namespace Orrisfall.Content;

/// <summary>A group of daily or event quests: one errand at rising ranks, each of which opens the next.</summary>
internal sealed record QuestLadder(QuestType Kind, int FirstId, string Group, Words Title, string Banner, Region Region)
{
    private const int PlaysPerDay = 3;

    /// <summary>
    /// Indexed by rank, so a ladder can have at most four levels.
    /// </summary>
    private static readonly Words[] RankNames =
    [
        new("{0}: Easy", "{0} 初級", "{0} 초급"),
        new("{0}: Normal", "{0} 中級", "{0} 중급"),
        new("{0}: Hard", "{0} 上級", "{0} 상급"),
        new("{0}: Expert", "{0} 超級", "{0} 최상급"),
    ];

    /// <summary>The enemies' level at each rank.</summary>
    public required int[] Levels { get; init; }

    /// <summary>The drops at an enemy level.</summary>
    public required Func<int, Drop[]> Drops { get; init; }
    public int ExtraGoldPerLevel { get; init; }
    public DayOfWeek[] Days { get; init; } = [];
    public string Start { get; init; } = TableDate.Always;
    public string End { get; init; } = TableDate.Forever;

    /// <summary>
    /// Returns the stored rows in rank order, so that a caller can still change one.
    /// </summary>
    public List<master_questRow> AddTo(TableSet tables)
    {
        // A new writer reads the enemies already in the tables, so those added by an earlier
        // ladder are not added twice.
        var writer = new QuestWriter(tables);
        var quests = Levels.Select(Quest).ToList();
        tables.Add(quests);
        foreach (var (quest, level) in quests.Zip(Levels))
        {
            // The last wave grows with the rank: 3, 4, then 5 enemies, which fills the five places
            // of an enemy group.
            int[] waveSizes = quest.area_no == 1 ? [2, 2] : [3, 3, 1 + quest.area_no];
            writer.Complete(quest, new Fight(Region, level, waveSizes, Drops(level)), Days);
        }
        return quests;
    }

    private master_questRow Quest(int level, int rank) =>
        new()
        {
            id = FirstId + rank,
            type = Kind.ToString(),
            name = RankNames[rank].With(Title),
            summary = Title,
            limited_type = Group,
            limited_type_name = Title,
            area_no = rank + 1,
            required_quest_id = rank == 0 ? 0 : FirstId + rank - 1,
            required_player_level = Math.Max(1, level * 2 / 3),
            daily_limit_count = PlaysPerDay,
            necessary_elixir = Kind == QuestType.limited ? 10 + 5 * rank : 6 + 2 * rank,
            game_coin = ExtraGoldPerLevel * level,
            start_at = Start,
            end_at = End,
            banner_side = $"Banner/{Banner}.png",
            banner_top = $"Banner/{Banner}.png",
        };
}
