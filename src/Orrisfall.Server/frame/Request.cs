namespace Orrisfall.Server;

/// <summary>The request being served, for the few endpoints that need more than the player and their fields.</summary>
public sealed class Request
{
    internal Request(Transaction transaction, string path, Arguments arguments, Session? session)
    {
        Transaction = transaction;
        Path = path;
        Arguments = arguments;
        Session = session;
    }

    public Transaction Transaction { get; }
    public string Path { get; }
    public Account Account => Account.Find(Transaction, Session?.AccountId ?? 0).OrRefuse(Errors.SessionExpired);
    public Player Player => (Session?.FindPlayer(Transaction)).OrRefuse(Errors.SessionExpired);

    internal Arguments Arguments { get; }
    internal Session? Session { get; }

    /// <summary>Set by the key exchange: the session it opened, and the client's keys for the reply.</summary>
    internal (string Token, KeyPair ReplyKeys)? OpenedSession { get; set; }
}
