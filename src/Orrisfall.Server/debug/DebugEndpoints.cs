/*
 * Answers the development tools' requests to grant items, units and fealty, and to set a player's
 * level or tutorial phase. Each request is checked against a range or the master tables first,
 * then handed to the same player services that ordinary play uses, such as Items, Rewards and
 * Experience.
 */
namespace Orrisfall.Server;

/// <summary>The cheats of the development tools. They answer only while the server's settings allow it.</summary>
internal static class DebugEndpoints
{
    private const int LastTutorialPhase = 23;
    /// <summary>
    /// Bounds a single request, not the total a player may hold.
    /// </summary>
    private const int GreatestGrant = 100_000_000;

    [Endpoint("debug/getFolderName", Access.Public)]
    private static Debug_GetFolderName ListServers() =>
        new()
        {
            serverUrl = [new() { name = "live", url = "/" }, new() { name = "review", url = Protocol.ReviewFolder }],
        };

    [Endpoint("debug/itemGrant")]
    private static Debug_ItemGrant GrantItem(Player player, RQDebugItemGrant request)
    {
        Refuse.Unless(request.item_count is > 0 and <= GreatestGrant, Errors.BadRequest);
        if (request.item_effect_type != "equipment")
            return new() { itemData = player.Items.Add(request.item_id, request.item_count) };

        // Equipment is looked up in its own table, so an unknown id is refused before a reward is
        // given.
        new Rewards(player).Accessory(player.Tables.equipmentList.GetRow(request.item_id).OrRefuse().id);
        return new();
    }

    [Endpoint("debug/unitGrant")]
    private static Debug_UnitGrant GrantUnit(Player player, int unit_id)
    {
        // An id that is not in the table is refused first; a unit that is there still needs a
        // launching value above 0.
        Refuse.Unless(player.Tables.unitList.GetRow(unit_id).OrRefuse().launching > 0, Errors.NotAllowed);
        new Rewards(player).Unit(unit_id);
        return new() { data = { item_id = unit_id, item_count = 1 } };
    }

    [Endpoint("debug/unitFealtyUp")]
    private static Debug_UnitFealtyUp RaiseFealty(Player player, int player_unit_id, int add_point)
    {
        Refuse.Unless(add_point is > 0 and <= GreatestGrant, Errors.BadRequest);
        Fealty.Add(player.Roster.Get(player_unit_id), add_point);
        return new();
    }

    [Endpoint("debug/updatePlayer")]
    private static Debug_UpdatePlayerLevel UpdatePlayer(Player player, int? level = null, int? tutorial_status = null)
    {
        // A comparison with null is false, so a value left out of the request passes the check and
        // is left unchanged below.
        Refuse.If(
            level < 1 || level > player.Tables.MaxPlayerLevel || tutorial_status is < 0 or > LastTutorialPhase,
            Errors.BadRequest
        );
        if (level is not null)
            player.Experience.SetLevel(level.Value, announce: true);
        player.Data.tutorial_status = tutorial_status ?? player.Data.tutorial_status;
        return new() { playerData = player.Data };
    }
}
