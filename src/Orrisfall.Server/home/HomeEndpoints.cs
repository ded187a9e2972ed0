namespace Orrisfall.Server;

/// <summary>The state of the home base.</summary>
internal static class HomeEndpoints
{
    [Endpoint("home/index")]
    private static Home_index Index(Player player) =>
        new()
        {
            player_manage_data = player.Account.Data,
            player_data = player.Data,
            proposals = player.Fealty.Proposals,
            inspection_units = player.Fealty.InspectionUnits,
            player_facilities = [],
        };
}
