namespace Orrisfall.Game;

/// <summary>The game servers of the last login, by id and in the server's order.</summary>
public sealed class GameSettingManager : MonoSingleton<GameSettingManager>
{
    public OrderedDictionary<int, ServerListData> serverList { get; } = [];

    public void AddServerList(List<ServerListData> servers)
    {
        serverList.Clear();
        foreach (var server in servers)
            AddServer(server.id, server);
    }

    public void AddServer(int index, ServerListData serverdata) => serverList[index] = serverdata;

    public string GetServerName(int index) => serverList.GetValueOrDefault(index)?.name ?? "";

    /// <summary>The known servers among ids joined by commas, by ascending id. A piece that is no number names none.</summary>
    public List<ServerListData> ServersIn(string idList) =>
        [
            .. idList
                .Split(',')
                .Select(piece => int.TryParse(piece, out var id) ? serverList.GetValueOrDefault(id) : null)
                .OfType<ServerListData>()
                .OrderBy(server => server.id),
        ];
}
