namespace Orrisfall.Server;

/// <summary>One client's visit, from its key exchange on. It outlives a restart of the server.</summary>
internal sealed class Session
{
    private static readonly TimeSpan IdleLimit = TimeSpan.FromDays(7);

    public string Digest { get; set; } = "";
    public string Pass { get; set; } = "";
    public string Iv { get; set; } = "";
    public int AccountId { get; set; }
    public int WorldId { get; set; }
    public DateTime LastSeen { get; set; }

    public KeyPair Keys => new(Pass, Iv);

    public Access Access =>
        WorldId != 0 ? Access.Player
        : AccountId != 0 ? Access.Account
        : Access.Session;

    public static Session Open(Transaction transaction, string token)
    {
        foreach (var stale in transaction.Shared.AllDocs<Session>().Where(each => each.HasExpired(transaction)))
            transaction.Shared.DeleteDoc<Session>(stale.Digest);

        var digest = Secrets.Digest(token);
        var session = transaction.Shared.Doc<Session>(digest);
        session.Digest = digest;
        (session.Pass, session.Iv) = KeyPair.Generate();
        session.LastSeen = transaction.Settings.Clock();
        return session;
    }

    /// <summary>The live session that a cookie's value names, or null.</summary>
    public static Session? Resume(Transaction transaction, string token)
    {
        var session = transaction.Shared.FindDoc<Session>(Secrets.Digest(token));
        if (session is null || session.HasExpired(transaction))
            return null;
        session.LastSeen = transaction.Settings.Clock();
        return session;
    }

    public Player? FindPlayer(Transaction transaction) =>
        WorldId == 0 ? null : transaction.World(WorldId).FindPlayer(AccountId);

    // Without the clock offset, so that moving the game's date logs nobody out.
    private bool HasExpired(Transaction transaction) => transaction.Settings.Clock() - LastSeen > IdleLimit;
}
