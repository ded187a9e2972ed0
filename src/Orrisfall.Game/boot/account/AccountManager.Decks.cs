namespace Orrisfall.Game;

// The player's decks, one of each deck type.
public sealed partial class AccountManager
{
    public OrderedDictionary<int, PlayerDeck> PlayerDeckList { get; } = [];
    public PlayerDeck? CurrentDeck { get; private set; }

    public PlayerDeck? GetDeck(int deck_type) => PlayerDeckList.GetValueOrDefault(deck_type);

    public void SetPlayerDeck(int deck_type, PlayerDeck deck) => PlayerDeckList[deck_type] = deck;

    /// <summary>False, and nothing changes, when there is no deck of that type.</summary>
    public bool SetCurrentDeck(int deck_type)
    {
        if (GetDeck(deck_type) is not { } deck)
            return false;
        CurrentDeck = deck;
        return true;
    }

    /// <summary>Copies a deck's line-up into the stored deck of its type, with the units taken from the roster.</summary>
    public void UpdateDeck(PlayerDeck deck)
    {
        if (GetDeck(deck.deck_type) is not { } stored)
        {
            SetPlayerDeck(deck.deck_type, deck);
            return;
        }

        var ids = deck.UnitIds();
        stored.is_open = deck.is_open;
        stored.SetUnitIds(ids);
        stored.player_unit = PlayerDeckUnitList.Of([.. ids.Select(RosterUnit)]);
        stored.total_power = deck.total_power;
        if (CurrentDeck?.deck_type == deck.deck_type)
            SetCurrentDeck(deck.deck_type);
    }

    /// <summary>The unit in a slot, counted from 0; null for an empty slot or none.</summary>
    public PlayerUnit? GetDeckUnit(PlayerDeck? deck, int index) =>
        deck is null || deck.UnitIds().ElementAtOrDefault(index) == 0 ? null : deck.player_unit.Slots()[index];

    public PlayerUnit? GetCurrentDeckUnit(int index) => GetDeckUnit(CurrentDeck, index);

    public int GetDeckUnitCount(PlayerDeck? deck) => deck?.UnitIds().Count(id => id > 0) ?? 0;

    private static PlayerUnit? RosterUnit(int id) => Roster.GetUnitData(id)?.Data;
}
