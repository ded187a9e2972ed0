namespace Orrisfall.Server;

/// <summary>Reading the roster, and reading and saving decks.</summary>
internal static class RosterEndpoints
{
    /// <summary>The units of those ids; all of them for an empty list.</summary>
    public static IEnumerable<PlayerUnit> UnitsNamed(Player player, int[]? ids) =>
        ids is [_, ..] ? ids.Distinct().Select(player.Roster.Get) : player.Roster.All;

    [Endpoint("unit/getPlayerUnitObjects")]
    private static Unit_GetPlayerUnitObjects ListUnits(Player player, int[]? playerUnitIdArray = null) =>
        new() { data = [.. UnitsNamed(player, playerUnitIdArray)] };

    [Endpoint("unit/getUnitMasters")]
    private static Unit_GetUnitMasters ListKnownKinds(Player player, int[] unitIdArray) =>
        new() { data = string.Join(',', unitIdArray.Where(player.Tables.unitList.Data.ContainsKey)) };

    /// <summary>
    /// Only this request moves a stored power, because the client shows its power popup when it finds a difference.
    /// What is stored is the server's own figure, whatever the client claims.
    /// </summary>
    [Endpoint("unit/updateTotalPower")]
    private static Unit_UpdateTotalPower UpdatePowers(Player player, int[] player_unit_id_array, int[] power_array)
    {
        Refuse.If(player_unit_id_array.Length != power_array.Length, Errors.BadRequest);
        // The tutorial's stand-in units can be in the client's queue, and would block it for good if refused.
        foreach (var unit in player_unit_id_array.Distinct().Select(player.Roster.Find).OfType<PlayerUnit>())
            unit.total_power = player.Roster.PowerOf(unit);
        return new();
    }

    [Endpoint("unit/getPlayerDeckObjects")]
    private static Unit_GetPlayerDeckObjects ListDecks(Player player) =>
        new() { data = [.. player.Decks.Types.Select(player.Decks.Build)] };

    [Endpoint("unit/getPlayerDeck")]
    private static Unit_GetPlayerDeck GetDeck(Player player, int deck_type) =>
        new() { data = player.Decks.Build(deck_type) };

    [Endpoint("deck/updatePlayerDeck")]
    private static Deck_UpdatePlayerDeck SaveDeck(Player player, int deck_type, int[] player_unit_id_array)
    {
        Refuse.Unless(IsDeckType(player.Tables, deck_type), Errors.NotFound);
        player.Decks.Store(deck_type, player_unit_id_array);
        player.Publish(new DeckSaved(deck_type));
        return new() { data = player.Decks.Build(deck_type) };
    }

    private static bool IsDeckType(MasterData tables, int type) =>
        type is Decks.Quest or Decks.Arena
        || tables.questList.Rows.Any(quest => quest.deck_type == type)
        || tables.zizireru_limitedList.Rows.Any(colosseum => colosseum.deck_id == type);
}
