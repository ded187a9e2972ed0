/*
 * Looks up the player's facilities by master id, which also brings their stock up to date, and
 * moves that stock to the player on request. A facility the player does not own refuses the whole
 * request.
 */
namespace Orrisfall.Server;

/// <summary>Reading and emptying facilities, which requests name by their master ids.</summary>
internal static class FacilityEndpoints
{
    [Endpoint("facility/getFacilities")]
    private static Facility_GetFacilities Read(Player player, int[] facility_ids) =>
        new() { data = Owned(player, facility_ids) };

    [Endpoint("facility/getFacilityProductions")]
    private static Facility_GetFacilityProductions Collect(Player player, int[] facility_ids)
    {
        var facilities = Owned(player, facility_ids);
        // Collect gives null for a facility with nothing to move, and OfType drops those. ToList
        // makes the collecting happen once, here, before the stock left over is examined.
        var collected = facilities.Select(player.Estate.Collect).OfType<GotFacilityProductions>().ToList();
        // Only action points can be left behind.
        Refuse.If(
            collected.Count == 0 && facilities.Exists(each => each.production_volume > 0),
            Errors.ActionPointsFull
        );
        if (collected.Count > 0)
            player.Publish(new FacilitiesCollected(collected.Count));
        return new() { data = new() { got_facility_productions = collected } };
    }

    [Endpoint("debug/updatePlayerFacility")]
    private static Debug_UpdatePlayerFacility Raise(Player player, int hex_id, int facility_id, int facility_add_level)
    {
        // Mines are kept out because their slots lie outside those Raise picks from, and items
        // rather than levels extend them.
        Refuse.Unless(facility_add_level is > 0 and <= 100 && !CrystalMines.IsMine(facility_id), Errors.BadRequest);
        return new() { playerFacility = player.Estate.Raise(facility_id, hex_id, facility_add_level) };
    }

    /// <summary>
    /// A repeated id is read once, so the reply does not list a facility twice.
    /// </summary>
    private static List<PlayerFacility> Owned(Player player, int[] facilityIds) =>
        [.. facilityIds.Distinct().Select(id => player.Estate.Find(id).OrRefuse(Errors.NotOwned))];
}
