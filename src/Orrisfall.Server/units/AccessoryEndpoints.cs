/*
 * Answers the requests that list a player's accessory stacks and unit links, and those that attach
 * or detach accessories. The single and the batch forms share Attach and Detach, which look up the
 * unit and the stack and leave the slot and copy counts to Accessories. Listing links also changes
 * data, since it confirms mastery.
 */
namespace Orrisfall.Server;

/// <summary>Listing accessories, putting them on and taking them off.</summary>
internal static class AccessoryEndpoints
{
    /// <summary>
    /// Any other type, the default 0 included, also lists links whose accessory has been taken off.
    /// </summary>
    private const int WornOnly = 1;

    [Endpoint("player/getEquipmentList")]
    private static Player_EquipmentList ListStacks(Player player) => new() { data = [.. player.Accessories.Stacks] };

    [Endpoint("unit/getPlayerUnitEquipList")]
    private static Unit_GetPlayerUnitEquipList ListLinks(Player player, int[]? playerUnitIdArray = null, int type = 0)
    {
        var links = RosterEndpoints
            .UnitsNamed(player, playerUnitIdArray)
            .SelectMany(player.Accessories.LinksOf)
            .Where(link => type != WornOnly || link.is_equip == 1)
            .ToList();
        // ConfirmMastery changes the links in place, so the copies must come first. A link that
        // has just reached full proficiency is reported with is_master 0 this time and 1 the next.
        var reported = links.ConvertAll(link => link.Copy());
        links.ForEach(player.Accessories.ConfirmMastery);
        return new() { data = new() { playerUnitEquipment = reported } };
    }

    [Endpoint("unit/setEquipment")]
    private static Unit_SetEquipment AttachOne(Player player, int player_unit_id, int player_equipment_id) =>
        new() { data = Attach(player, player_unit_id, player_equipment_id) };

    /// <summary>
    /// Ids are tried in list order: with one slot open, the first that fits takes it and the rest
    /// get empty entries. An id that the player does not own is refused instead.
    /// </summary>
    [Endpoint("unit/setEquipments")]
    private static UnitSetEquipments AttachMany(Player player, int player_unit_id, List<int> player_equipment_ids) =>
        new() { data = player_equipment_ids.ConvertAll(id => Attach(player, player_unit_id, id)) };

    [Endpoint("unit/detachEquipment")]
    private static Unit_DetachEquipment DetachOne(Player player, int player_unit_id, int player_equipment_id) =>
        new() { data = Detach(player, player_unit_id, player_equipment_id) };

    /// <summary>
    /// An id given twice is refused the second time, as its link is no longer worn.
    /// </summary>
    [Endpoint("unit/detachEquipments")]
    private static UnitDetachEquipments DetachMany(Player player, int player_unit_id, List<int> player_equipment_ids) =>
        new() { data = player_equipment_ids.ConvertAll(id => Detach(player, player_unit_id, id)) };

    /// <summary>An accessory that does not fit is answered with an empty entry, and the others still go on.</summary>
    private static PlayerSetEquipment Attach(Player player, int unitId, int stackId)
    {
        player.RequireOpen(ContentType.unit_equipment);
        var unit = player.Roster.Get(unitId);
        var stack = player.Accessories.Get(stackId);
        return player.Accessories.TryAttach(unit, stack) is { } link
            ? new()
            {
                playerUnitEquipment = link,
                playerEquipment = stack,
                playerUnit = unit,
            }
            : new();
    }

    /// <summary>
    /// The reply holds the stack itself, so its equip_count is already lowered, and a link with
    /// full proficiency is already marked as mastered.
    /// </summary>
    private static PlayerDetachEquipment Detach(Player player, int unitId, int stackId)
    {
        var stack = player.Accessories.Get(stackId);
        return new()
        {
            playerUnitEquipment = player.Accessories.Detach(player.Roster.Get(unitId), stack),
            playerEquipment = stack,
        };
    }
}
