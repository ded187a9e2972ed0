namespace Orrisfall.Server;

/// <summary>The player's decks, one for each deck type. Party rules are checked when a fight starts, not here.</summary>
public readonly struct Decks(Player player)
{
    public const int Quest = 1;
    public const int Arena = 2;

    private static readonly string[] Positions = ["tanker", "dealer", "nuker", "healer"];

    public IEnumerable<int> Types => Stored.Keys.Order();

    private Dictionary<int, StoredDeck> Stored => player.Doc<DeckBook>().Decks;

    /// <summary>The deck's units in slot order, as the roster holds them. None for a deck never saved.</summary>
    public List<PlayerUnit> UnitsOf(int deckType) => [.. SlotsOf(deckType).OfType<PlayerUnit>()];

    /// <summary>The deck's units, or a refusal when it is empty.</summary>
    public List<PlayerUnit> UnitsForFight(int deckType) =>
        UnitsOf(deckType) is { Count: > 0 } units ? units : throw new Refusal(Errors.EmptyDeck);

    /// <summary>Stores up to five different owned units. An id of 0 or less is an empty slot.</summary>
    public void Store(int deckType, IReadOnlyList<int> playerUnitIds)
    {
        var filled = playerUnitIds.Where(id => id > 0).Select(player.Roster.Get).ToList();
        Refuse.If(filled.Count == 0, Errors.EmptyDeck);
        Refuse.If(playerUnitIds.Count > PlayerDeck.Slots || filled.Distinct().Count() < filled.Count, Errors.BadDeck);

        if (!Stored.TryGetValue(deckType, out var deck))
            Stored[deckType] = deck = new StoredDeck { Id = player.NextId<PlayerDeck>(), Created = player.NowText };
        deck.UnitIds = [.. playerUnitIds.Select(id => Math.Max(0, id))];
        deck.Modified = player.NowText;
    }

    /// <summary>Stores units as the client would arrange them: from the front rank to the back.</summary>
    public void StoreInOrder(int deckType, IEnumerable<PlayerUnit> units)
    {
        var kinds = player.Tables.unitList;
        var ordered = units.OrderBy(unit => (Array.IndexOf(Positions, kinds[unit.unit_id].position), unit.unit_id));
        Store(deckType, [.. ordered.Select(unit => unit.id)]);
    }

    /// <summary>The deck as the wire carries it, with powers and bonuses. It is a copy, fit to keep for a replay.</summary>
    public PlayerDeck Build(int deckType)
    {
        var stored = Stored.GetValueOrDefault(deckType) ?? new StoredDeck();
        var facilities = player.FacilityBonuses;
        var deck = new PlayerDeck
        {
            id = stored.Id,
            player_id = player.Id,
            deck_type = deckType,
            deck_no = 1,
            is_open = 1,
            created = stored.Created,
            modified = stored.Modified,
            player_unit = PlayerDeckUnitList.Of([.. SlotsOf(deckType).Select(unit => unit?.Copy())]),
            player_facility_buff = StatBuffs.From((stat, _) => facilities.Of(stat)),
        };
        deck.SetUnitIds(stored.UnitIds);
        foreach (var unit in deck.player_unit.ToArray())
        {
            var model = player.Roster.Model(unit, facilities);
            deck.total_power += unit.total_power = model.ComputePower();
            deck.player_unit_equipment.Add(model.AccessoryBonuses());
        }
        return deck;
    }

    private IEnumerable<PlayerUnit?> SlotsOf(int deckType) =>
        (Stored.GetValueOrDefault(deckType)?.UnitIds ?? []).Select(player.Roster.Find);

    private sealed class StoredDeck
    {
        public int Id { get; set; }
        public int[] UnitIds { get; set; } = [];
        public string Created { get; set; } = "";
        public string Modified { get; set; } = "";
    }

    private sealed class DeckBook
    {
        public Dictionary<int, StoredDeck> Decks { get; set; } = [];
    }
}
