namespace Orrisfall.Server;

/// <summary>One unit of the server's work, usually one request. It is saved whole or not at all.</summary>
public sealed class Transaction
{
    private readonly List<Action> afterCommit = [];

    internal Transaction(GameServer server, Database database)
    {
        Server = server;
        Database = database;
        Documents = new DocumentCache(database);
        Shared = new Scope(this, world: 0, owner: 0);
        Now = ReadClock(server.Settings);
    }

    public GameServer Server { get; }
    public ServerSettings Settings => Server.Settings;
    public MasterData Tables => Server.Tables;

    /// <summary>UTC in whole seconds. It stands still for the length of the transaction.</summary>
    public DateTime Now { get; }

    /// <summary>The documents that belong to no game server and no account.</summary>
    public Scope Shared { get; }

    internal Database Database { get; }
    internal DocumentCache Documents { get; }

    public World World(int serverId) => new(this, serverId);

    /// <summary>Puts off something that cannot be undone, such as a chat broadcast, until the changes are saved.</summary>
    public void AfterCommit(Action action) => afterCommit.Add(action);

    internal static DateTime ReadClock(ServerSettings settings) =>
        ServerDate.FromUnix(ServerDate.ToUnix(settings.Clock() + settings.ClockOffset));

    internal void Save() => Documents.Save();

    internal void NotifyCommitted() => afterCommit.ForEach(action => action());
}
