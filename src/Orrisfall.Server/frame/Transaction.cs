namespace Orrisfall.Server;

/// <summary>One unit of the server's work, usually one request. It is saved whole or not at all.</summary>
public sealed class Transaction
{
    private readonly List<Action> afterCommit = [];
    private readonly List<Session> sessions = [];

    internal Transaction(GameServer server, Database database, bool savesNothing = false)
    {
        SavesNothing = savesNothing;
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

    /// <summary>Set when the disk takes no writes: the work is undone at its end, and may only read.</summary>
    internal bool SavesNothing { get; }

    internal Database Database { get; }
    internal DocumentCache Documents { get; }

    public World World(int serverId) => new(this, serverId);

    /// <summary>Puts off something that cannot be undone, such as a chat broadcast, until the changes are saved.</summary>
    public void AfterCommit(Action action) => afterCommit.Add(action);

    internal static DateTime ReadClock(ServerSettings settings) =>
        ServerDate.FromUnix(ServerDate.ToUnix(settings.Clock() + settings.ClockOffset));

    internal void Track(Session session) => sessions.Add(session);

    /// <summary>Tells, when asked, whether any document or session has changed since this call, apart from when it was last used.</summary>
    internal Func<bool> WatchForChanges()
    {
        var documents = Documents.WatchForChanges();
        var before = sessions.Select(session => session.State).ToList();
        return () => documents() || !sessions.Select(session => session.State).SequenceEqual(before);
    }

    internal void Save()
    {
        Documents.Save();
        sessions.ForEach(session => session.Save(this));
    }

    internal void NotifyCommitted() => afterCommit.ForEach(action => action());
}
