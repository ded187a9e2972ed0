namespace Orrisfall.Game;

/// <summary>Which game servers are put forward to a player.</summary>
public static class ServerChoice
{
    public static List<ServerListData> Recommended(IEnumerable<ServerListData> servers) =>
        [.. servers.Where(server => server.is_recommended != 0 && IsOpen(server))];

    /// <summary>
    /// Any recommended server, or else the newest open one, an undated one counting as the oldest. Null when all are
    /// closed or there are none. There is no blank choice: it would ask for server 0, which no list holds, and the
    /// first login of every new player would be refused.
    /// </summary>
    public static ServerListData? ForNewAccount(IEnumerable<ServerListData> servers) =>
        Recommended(servers) is { Count: > 0 } recommended
            ? Rand.Pick(recommended)
            : servers.Where(IsOpen).OrderByDescending(server => ServerDate.Parse(server.started_at)).FirstOrDefault();

    /// <summary>What the list shows when none is recommended: the oldest single server, or else the first.</summary>
    public static ServerListData? Oldest(IReadOnlyList<ServerListData> servers) =>
        servers
            .Where((server, index) => index == 0 || server.type.Contains("single"))
            .Reverse()
            .MinBy(server => ServerDate.Parse(server.started_at) ?? DateTime.MaxValue);

    private static bool IsOpen(ServerListData server) => server.is_account_creating_lock == 0;
}
