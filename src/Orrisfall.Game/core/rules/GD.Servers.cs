namespace Orrisfall.Game;

/// <summary>How crowded a game server is, as the server list shows it.</summary>
public enum ServerCrowding
{
    Pleasant,
    BitCrowded,
    Crowded,

    /// <summary>No account can be created on it.</summary>
    Full,
}

public sealed partial class GD
{
    /// <summary>How many players have joined a game server; 0 for an unknown one.</summary>
    public static int getJoinServerCheck(int _nServerID) =>
        Account.ServerData.Find(server => server.id == _nServerID)?.join_count ?? 0;

    public static ServerCrowding getServerJoinStateCheck(ServerListData _cData, int _nJoinCount) =>
        _cData.is_account_creating_lock != 0 ? ServerCrowding.Full
        : _nJoinCount < _cData.congested_count ? ServerCrowding.Pleasant
        : _nJoinCount < _cData.full_count ? ServerCrowding.BitCrowded
        : ServerCrowding.Crowded;
}
