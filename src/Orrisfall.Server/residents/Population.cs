/*
 * Fills a world with computer players the first time Residents is read, and stores their ids in
 * the Census so that later reads only wrap them. MoveIn makes the names and walks the places from
 * the top, LevelAt turns a place into a level, and Create builds the player with units, captain
 * and decks. One seeded Random runs through all of it, so adding, removing or reordering a draw
 * changes every choice that follows.
 */
namespace Orrisfall.Server;

/// <summary>
/// The computer players of a game server, from beginners to the level cap. They move in when they are first asked
/// for, and are the same on every fresh server.
/// </summary>
public static class Population
{
    private const int Count = 120;
    private const int Seed = 20_250;
    private const int LowestLevel = 3;
    private const int MostUnits = 11;
    private const int LevelsToAGradeStep = 5;

    /// <summary>Above 1, more of them are beginners than masters.</summary>
    private const double LevelSkew = 1.5;

    private static readonly string[] Comments =
    [
        "Here for the lunch.",
        "Mind the roof, it leaks.",
        "Always up for a match.",
        "Five more minutes, then I'll train.",
        "My steward made me do it.",
        "Undefeated before breakfast.",
        "Turnips for sale. Ask within.",
        "See you in the Petal Ring!",
    ];

    extension(World world)
    {
        /// <summary>The highest level first.</summary>
        public List<Player> Residents =>
            [.. (world.Doc<Census>().Ids ??= MoveIn(world)).Select(id => new Player(world, id))];
    }

    extension(Player player)
    {
        // Looks at the Census without creating it, so asking never makes the residents move in.
        public bool IsResident => player.World.FindDoc<Census>()?.Ids?.Contains(player.Id) == true;
    }

    private static List<int> MoveIn(World world)
    {
        var dice = new Random(Seed);
        var words = world.Tables.player_nameList.Rows;
        // Pairs every first half with every second half and drops names over the limit. Should
        // fewer than 120 be left, there are fewer residents.
        var names = words
            .SelectMany(first => words.Select(second => $"{first.player_name_01} {second.player_name_02}"))
            .Where(name => name.Length <= PlayerTexts.NameLimit)
            .ToArray();
        dice.Shuffle(names);
        return [.. names.Take(Count).Select((name, place) => Create(world, name, LevelAt(world, place), dice).Id)];
    }

    /// <summary>
    /// With a level cap of 103, place 0 gets 103, place 60 gets 3 + 35 = 38, and place 119 gets 3.
    /// </summary>
    private static int LevelAt(World world, int place) =>
        LowestLevel
        + (int)((world.Tables.MaxPlayerLevel - LowestLevel) * Math.Pow(1 - (double)place / Count, LevelSkew));

    private static Player Create(World world, string name, int level, Random dice)
    {
        var resident = world.CreateResident(name);
        resident.Experience.SetLevel(level);
        resident.SetComment(Comments[dice.Next(Comments.Length)]);

        // Level 3 brings 2 units, and from level 30 on it is the full 11.
        var company = Recruit(resident, Math.Min(MostUnits, 1 + level / 3), dice);
        foreach (var unit in company)
        {
            // Each unit is up to 3 levels below its owner but at least 1; an owner of level 23 has
            // units of 20 to 23, raised 4 grade steps.
            resident.Roster.Raise(unit, Math.Max(1, level - dice.Next(4)), level / LevelsToAGradeStep);
            // Worked out after the raise, so that the stored power matches the new level.
            unit.total_power = resident.Roster.PowerOf(unit);
        }
        var deck = company.Take(PlayerDeck.Slots).ToList();
        // Drawn from the deck and not from the whole company, so that the captain is one who
        // fights.
        resident.Roster.SetCaptain(deck[dice.Next(deck.Count)]);
        resident.Decks.StoreInOrder(Decks.Quest, deck);
        resident.Decks.StoreInOrder(Decks.Arena, deck);
        resident.Publish(new ResidentMovedIn());
        return resident;
    }

    /// <summary>Takes one unit of each position in turn, so that the first five make a sound deck.</summary>
    private static List<PlayerUnit> Recruit(Player resident, int count, Random dice)
    {
        var kinds = resident.Tables.unitList.Rows.Where(row => row.launching > 0).ToArray();
        dice.Shuffle(kinds);
        // Units are numbered within their position and sorted by that number. The sort is stable,
        // so three of position A and two of B come out as A, B, A, B, A.
        return
        [
            .. kinds
                .GroupBy(row => row.position)
                .SelectMany(position => position.Index())
                .OrderBy(pick => pick.Index)
                .Take(count)
                .Select(pick => resident.Roster.FindKind(pick.Item.id) ?? resident.Roster.Add(pick.Item.id)),
        ];
    }

    private sealed class Census
    {
        /// <summary>
        /// Null until the residents have moved in, which is what makes MoveIn run only once.
        /// </summary>
        public List<int>? Ids { get; set; }
    }
}
