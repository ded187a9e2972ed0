namespace Orrisfall.Server;

/// <summary>The home is being read. The facilities' listener lists the player's facilities.</summary>
public sealed record HomeRead(List<PlayerFacility> Facilities);

/// <summary>The menus' badges are being read. Each area's listener raises its own flag.</summary>
public sealed record BadgesRead(Home_Badge.Data Badges);

/// <summary>The state of the home base.</summary>
internal static class HomeEndpoints
{
    [Endpoint("home/index", Reads = true)]
    private static Home_index Index(Player player)
    {
        var home = new HomeRead([]);
        player.Publish(home);
        return new()
        {
            player_manage_data = player.Account.Data,
            player_data = player.Data,
            proposals = player.Fealty.Proposals,
            inspection_units = player.Fealty.InspectionUnits,
            player_facilities = home.Facilities,
        };
    }

    [Endpoint("home/badge", Reads = true)]
    private static Home_Badge Badge(Player player)
    {
        var reply = new Home_Badge();
        player.Publish(new BadgesRead(reply.badge));
        return reply;
    }
}
