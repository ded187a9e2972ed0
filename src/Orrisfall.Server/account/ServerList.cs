/*
 * Reads the server table in the form clients receive, and adds player counts per server.
 */
namespace Orrisfall.Server;

/// <summary>The game servers on offer, which are the rows of the server table.</summary>
internal static class ServerList
{
    /// <summary>
    /// Going through JSON carries over the fields whose names match and gives new objects, so
    /// changing a result leaves the table's row alone.
    /// </summary>
    public static List<ServerListData> Servers(Transaction transaction) =>
        [
            .. transaction.Tables.serverList.Data.Values.Select(row =>
                WireJson.Read<ServerListData>(WireJson.Write(row))
            ),
        ];

    public static List<ServerManage> Figures(Transaction transaction) =>
        Servers(transaction)
            .ConvertAll(server => new ServerManage
            {
                id = server.id,
                join_count = transaction.World(server.id).Players.Count(),
                created = server.started_at,
                modified = transaction.Shared.NowText,
            });
}
