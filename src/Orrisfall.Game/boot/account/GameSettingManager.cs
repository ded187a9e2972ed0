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

    /// <summary>The known servers among ids joined by commas, in ascending order.</summary>
    public List<ServerListData> ServersIn(string idList)
    {
        var ids = idList.Split(',', StringSplitOptions.TrimEntries);
        return [.. serverList.Values.Where(server => ids.Contains($"{server.id}")).OrderBy(server => server.id)];
    }
}
