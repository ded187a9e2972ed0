using Microsoft.AspNetCore.Http;

namespace Orrisfall.Server;

/// <summary>
/// A socket.io 5 server over Engine.IO 4: clients connect by long-polling and upgrade to a WebSocket, or use a
/// WebSocket from the start, and join the namespaces it was given.
/// </summary>
public sealed class SocketServer : IDisposable
{
    private readonly EngineServer engine;

    public SocketServer(IReadOnlyDictionary<string, SocketNamespace> namespaces) =>
        engine = new(session => new SocketConnection(session, namespaces));

    /// <summary>Applies to sessions opened after it is set.</summary>
    public TimeSpan PingInterval
    {
        get => engine.PingInterval;
        set => engine.PingInterval = value;
    }

    public TimeSpan PingTimeout
    {
        get => engine.PingTimeout;
        set => engine.PingTimeout = value;
    }

    /// <summary>The open connections, joined to a namespace or not.</summary>
    public int ConnectionCount => engine.SessionCount;

    /// <summary>Serves every request under the path it is mapped to.</summary>
    public Task Serve(HttpContext http) => engine.Serve(http);

    public void Dispose() => engine.Dispose();
}
