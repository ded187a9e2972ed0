/*
 * Keeps the ladder of one colosseum as a stored list of player ids, where the index plus one is
 * the rank. The first use of Ladder seats the residents by deck power; Admit then inserts
 * newcomers and Promote swaps two places after a win. RankOf reads the stored list without
 * creating it, so asking for a rank seats nobody.
 */
namespace Orrisfall.Server;

/// <summary>One colosseum of a game server: who may enter it, and its ladder.</summary>
public sealed class Colosseum
{
    public const int NormalId = 0;

    /// <summary>A newcomer starts this many places below the players of a higher level.</summary>
    private const int NewcomerHandicap = 12;

    private readonly World world;
    /// <summary>
    /// Null for the normal colosseum, which then uses the arena deck and arena coin, stays open and
    /// admits every unit.
    /// </summary>
    private readonly master_zizireru_limitedRow? limits;

    public Colosseum(World world, int id)
    {
        this.world = world;
        Id = id;
        limits = id == NormalId ? null : world.Tables.zizireru_limitedList.GetRow(id).OrRefuse();
    }

    public int Id { get; }
    public int DeckType => limits?.deck_id ?? Decks.Arena;
    public int RewardItem => limits?.reward_item_id ?? ItemIds.ArenaCoin;
    public bool IsOpen => limits is null || TableDate.Contains(limits.start_at, limits.end_at, world.Now);

    /// <summary>The players from the first rank down.</summary>
    public IEnumerable<Player> Ranked => Ladder.Select(id => new Player(world, id));

    /// <summary>
    /// Returns the stored list itself, so inserting or swapping through this property changes the
    /// saved ladder.
    /// </summary>
    private List<int> Ladder => world.Doc<Places>(Id).PlayerIds ??= SeatResidents();

    public static IEnumerable<Colosseum> AllOpen(World world) =>
        world
            .Tables.zizireru_limitedList.Rows.Select(row => row.id)
            .Prepend(NormalId)
            .Select(id => new Colosseum(world, id))
            .Where(colosseum => colosseum.IsOpen);

    /// <summary>0 for a player who has never entered.</summary>
    public int RankOf(int playerId) => (world.FindDoc<Places>(Id)?.PlayerIds?.IndexOf(playerId) ?? -1) + 1;

    public bool HasDeck(Player player) => player.Decks.UnitsOf(DeckType).Count > 0;

    /// <summary>
    /// A tag without any units in the table gives an empty list, which bars every unit.
    /// </summary>
    public bool Allows(PlayerUnit unit) =>
        limits is null
        || world
            .Tables.unit_tagDictionary.GetValueOrDefault(limits.unit_tag_id, [])
            .Exists(row => row.unit_id == unit.unit_id);

    /// <summary>Gives a newcomer a place, and a deck if they have a unit that may enter.</summary>
    public void Admit(Player player)
    {
        PickDeck(player);
        if (Ladder.Contains(player.Id))
            return;
        // With 5 players of a higher level the newcomer goes in at index 17, rank 18; on a ladder
        // of 10 they go last. Players of equal level are not counted.
        var seniors = Ranked.Count(other => other.Data.level > player.Data.level);
        Ladder.Insert(Math.Min(Ladder.Count, seniors + NewcomerHandicap), player.Id);
    }

    /// <summary>The two change places, if the loser stood higher.</summary>
    public void Promote(Player winner, Player loser)
    {
        // Both must already have a place. A winner at index 7 who beats index 3 swaps with them; a
        // winner who already stood higher changes nothing.
        var (from, to) = (Ladder.IndexOf(winner.Id), Ladder.IndexOf(loser.Id));
        if (to < from)
            (Ladder[from], Ladder[to]) = (loser.Id, winner.Id);
    }

    /// <summary>What a day that ends at this rank pays.</summary>
    public IEnumerable<master_zizireru_ranking_reward_detailRow> DailyRewards(int rank)
    {
        // The upper limit is the smaller number: a band from 11 to 20 covers rank 15. Limited
        // rewards are looked up by colosseum and band together.
        var tables = world.Tables;
        return limits is null
            ? tables
                .zizireru_ranking_reward_groupList.Rows.Where(band =>
                    band.upper_limit_rank <= rank && rank <= band.lower_limit_rank
                )
                .SelectMany(band => tables.zizireru_ranking_reward_detailDictionary.GetValueOrDefault(band.id, []))
            : tables
                .zizireru_limited_ranking_reward_groupList.Rows.Where(band =>
                    band.upper_limit_rank <= rank && rank <= band.lower_limit_rank
                )
                .SelectMany(band =>
                    tables.zizireru_limited_ranking_reward_detailDictionary.GetValueOrDefault(new(Id, band.id), [])
                );
    }

    /// <summary>
    /// Decks are picked before sorting because the order rests on their total power. Residents left
    /// without a deck get no place.
    /// </summary>
    private List<int> SeatResidents()
    {
        var residents = world.Residents;
        residents.ForEach(PickDeck);
        return
        [
            .. residents
                .Where(HasDeck)
                .OrderByDescending(resident => resident.Decks.UnitsOf(DeckType).Sum(unit => unit.total_power))
                .Select(resident => resident.Id),
        ];
    }

    private void PickDeck(Player player)
    {
        if (HasDeck(player))
            return;
        // Power decides and level breaks ties. When no unit is allowed, nothing is stored and
        // HasDeck stays false, though Admit still gives the player a place.
        var strongest = player
            .Roster.All.Where(Allows)
            .OrderByDescending(unit => (unit.total_power, unit.level))
            .Take(PlayerDeck.Slots)
            .ToList();
        if (strongest.Count > 0)
            player.Decks.StoreInOrder(DeckType, strongest);
    }

    private sealed class Places
    {
        /// <summary>
        /// Null means not seated yet, so an empty ladder is not seated again.
        /// </summary>
        public List<int>? PlayerIds { get; set; }
    }
}
