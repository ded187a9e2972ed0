namespace Orrisfall.Server;

/// <summary>A client in one namespace. Emitting is safe from any thread; what is emitted after it has left is lost.</summary>
public sealed class SocketPeer
{
    /// <summary>More unanswered requests for an acknowledgement than this drop the oldest, so a silent client costs little.</summary>
    private const int MostAwaited = 64;

    private readonly SocketConnection connection;
    private readonly Dictionary<int, Action<SocketArguments>> awaited = [];
    private int nextAckId;
    private volatile bool hasLeft;

    internal SocketPeer(SocketConnection connection, string space)
    {
        this.connection = connection;
        Namespace = space;
    }

    public string Id { get; } = EngineServer.NewId();
    public string Namespace { get; }

    /// <summary>A cookie of the request that opened the connection; empty when there was none.</summary>
    public string Cookie(string name) => connection.Cookies.GetValueOrDefault(name, "");

    public void Emit(string name, params object?[] arguments) =>
        connection.SendEvent(Namespace, null, [name, .. arguments]);

    /// <summary>Emits and hears the client's acknowledgement, when one comes.</summary>
    public void Emit(string name, object?[] arguments, Action<SocketArguments> acknowledged)
    {
        if (hasLeft)
            return;
        int id;
        lock (awaited)
        {
            id = nextAckId++;
            awaited[id] = acknowledged;
            if (awaited.Count > MostAwaited)
                awaited.Remove(awaited.Keys.Min());
        }
        connection.SendEvent(Namespace, id, [name, .. arguments]);
    }

    internal void Leave()
    {
        hasLeft = true;
        lock (awaited)
            awaited.Clear();
    }

    /// <summary>An acknowledgement of nothing this peer asked for is ignored.</summary>
    internal void Acknowledged(int id, SocketArguments arguments)
    {
        Action<SocketArguments>? acknowledged;
        lock (awaited)
            if (awaited.Remove(id, out acknowledged) is false)
                return;
        acknowledged!(arguments);
    }
}
