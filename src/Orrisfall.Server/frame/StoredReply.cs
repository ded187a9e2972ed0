using System.Text.Json.Nodes;

namespace Orrisfall.Server;

/// <summary>What an endpoint answered. The rest of a reply, such as the time, is always fresh.</summary>
internal sealed class Outcome
{
    public int code;
    public List<int> contents = [];
    public JsonObject body = [];
}

/// <summary>
/// The outcome kept for a request id, which answers repeats of the request in its place. It is kept with its session,
/// whose id alone finds it, for as long as the session lives and has not sent many more.
/// </summary>
internal sealed class StoredReply(WireRequest request)
{
    private string Session => Secrets.Digest(request.SessionToken);

    private string Id => Secrets.Digest($"{request.SessionToken}\n{request.Path}\n{request.RequestId}");

    /// <summary>A reply can hold credentials, so it is kept under a key that only the session's cookie yields.</summary>
    private KeyPair Keys => new(Secrets.Digest($"key\n{request.SessionToken}"), Id[..32]);

    public Outcome? Find(Transaction transaction) =>
        transaction.Database.ReadReply(Id) is { } stored ? WireJson.Read<Outcome>(Keys.Decrypt(stored)) : null;

    public void Store(Transaction transaction, Outcome outcome)
    {
        if (request.RequestId.Length > 0)
            transaction.Database.WriteReply(Session, Id, Keys.Encrypt(WireJson.Write(outcome)));
    }
}
