using System.Text.Json;

namespace Orrisfall.Server;

/// <summary>One client's visit, from its key exchange on. It outlives a restart of the server.</summary>
internal sealed class Session
{
    private static readonly TimeSpan IdleLimit = TimeSpan.FromDays(7);

    /// <summary>The game logs in right after its key exchange; a session that never does is soon forgotten.</summary>
    private static readonly TimeSpan WaitLimit = TimeSpan.FromMinutes(10);

    /// <summary>So many sessions that never logged in are kept, the newest, however fast they come.</summary>
    private const int WaitingKept = 10_000;

    /// <summary>A request within this time of the last one does not write the session again.</summary>
    private static readonly TimeSpan SeenEvery = TimeSpan.FromMinutes(1);

    private StoredSession? stored;

    private Session(string digest, KeyPair keys)
    {
        Digest = digest;
        Keys = keys;
    }

    public string Digest { get; }
    public KeyPair Keys { get; }
    public int AccountId { get; set; }
    public int WorldId { get; set; }
    public DateTime LastSeen { get; private set; }

    /// <summary>What a request may change, apart from the time it was last used.</summary>
    public (string, int, int) State => (Digest, AccountId, WorldId);

    public Access Access =>
        WorldId != 0 ? Access.Player
        : AccountId != 0 ? Access.Account
        : Access.Session;

    public static Session Open(Transaction transaction, string token)
    {
        var session = new Session(Secrets.Digest(token), KeyPair.Generate())
        {
            LastSeen = ServerDate.FromUnix(ServerDate.ToUnix(transaction.Settings.Clock())),
        };
        transaction.Track(session);
        return session;
    }

    /// <summary>The live session that a cookie's value names, or null.</summary>
    public static Session? Resume(Transaction transaction, string token)
    {
        if (transaction.Database.ReadSession(Secrets.Digest(token)) is not { } stored)
            return null;
        // Keys sealed under another storage key cannot be read: the client logs in again.
        if (transaction.Server.Vault.Open(stored.Keys)?.Split('\n') is not [var pass, var iv])
            return null;
        var session = new Session(stored.Digest, new(pass, iv))
        {
            AccountId = stored.Account,
            WorldId = stored.World,
            LastSeen = ServerDate.FromUnix(stored.LastSeen),
            stored = stored,
        };
        var now = transaction.Settings.Clock();
        if (session.HasExpired(now))
            return null;
        if (now - session.LastSeen >= SeenEvery)
            session.LastSeen = ServerDate.FromUnix(ServerDate.ToUnix(now));
        transaction.Track(session);
        return session;
    }

    /// <summary>Ends the session that a cookie's value names, if there is one.</summary>
    public static void End(Transaction transaction, string token) =>
        transaction.Database.DeleteSessions([Secrets.Digest(token)]);

    /// <summary>Ends some of the sessions that are over, and tells whether more may be left.</summary>
    public static bool SweepSome(Transaction transaction, int batch)
    {
        var now = ServerDate.ToUnix(transaction.Settings.Clock());
        var stale = transaction.Database.StaleSessions(
            idleBefore: now - (long)IdleLimit.TotalSeconds,
            waitingBefore: now - (long)WaitLimit.TotalSeconds,
            WaitingKept,
            batch
        );
        transaction.Database.DeleteSessions(stale);
        return stale.Count == batch;
    }

    /// <summary>Moves the sessions that older versions kept among the documents, keys in the clear, to their table.</summary>
    public static void MoveFromDocuments(Database database, Vault vault)
    {
        foreach (var (id, json) in database.ListWithJson(nameof(Session)))
        {
            var old = JsonSerializer.Deserialize<DocumentForm>(json)!;
            var keys = new KeyPair(old.Pass, old.Iv);
            if (!keys.IsEmpty)
                database.WriteSession(
                    new(id.Key, Seal(vault, keys), old.AccountId, old.WorldId, ServerDate.ToUnix(old.LastSeen))
                );
            database.Delete(id);
        }
    }

    public Player? FindPlayer(Transaction transaction) =>
        WorldId == 0 ? null : transaction.World(WorldId).FindPlayer(AccountId);

    /// <summary>Writes the session when it changed.</summary>
    public void Save(Transaction transaction)
    {
        var keys = stored?.Keys ?? Seal(transaction.Server.Vault, Keys);
        var now = new StoredSession(Digest, keys, AccountId, WorldId, ServerDate.ToUnix(LastSeen));
        if (now != stored)
            transaction.Database.WriteSession(now);
    }

    private static string Seal(Vault vault, KeyPair keys) => vault.Seal($"{keys.Pass}\n{keys.Iv}");

    // Without the clock offset, so that moving the game's date logs nobody out.
    private bool HasExpired(DateTime now) => now - LastSeen > (AccountId == 0 ? WaitLimit : IdleLimit);

    private sealed class DocumentForm
    {
        public string Pass { get; set; } = "";
        public string Iv { get; set; } = "";
        public int AccountId { get; set; }
        public int WorldId { get; set; }
        public DateTime LastSeen { get; set; }
    }
}
