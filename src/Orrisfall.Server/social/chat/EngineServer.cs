using System.Collections.Concurrent;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Http;

namespace Orrisfall.Server;

/// <summary>
/// The Engine.IO 4 side of the chat: opens sessions over long-polling or a WebSocket, carries their requests to them
/// and turns away the rest with the errors that clients expect.
/// </summary>
internal sealed class EngineServer(Func<EngineSession, IEngineListener> accept) : IDisposable
{
    /// <summary>The most bytes of one polling payload or one WebSocket frame, announced at the handshake.</summary>
    public const int MaxPayload = 100_000;

    private const string Version = "4";
    private const string Polling = "polling";
    private const string WebSocket = "websocket";
    private const int IdBytes = 15;

    private readonly ConcurrentDictionary<string, EngineSession> sessions = new();
    private volatile bool isStopping;

    public TimeSpan PingInterval { get; set; } = TimeSpan.FromSeconds(25);
    public TimeSpan PingTimeout { get; set; } = TimeSpan.FromSeconds(20);

    public int SessionCount => sessions.Count;

    public Func<EngineSession, IEngineListener> Accept => accept;

    public static string NewId() =>
        Convert.ToBase64String(RandomNumberGenerator.GetBytes(IdBytes)).Replace('+', '-').Replace('/', '_');

    public Task Serve(HttpContext http)
    {
        var (request, query) = (http.Request, http.Request.Query);
        var transport = query["transport"].ToString();
        var sid = query["sid"].ToString();
        var isWebSocket = http.WebSockets.IsWebSocketRequest;
        if (isStopping)
        {
            http.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
            return Task.CompletedTask;
        }
        if (transport is not (Polling or WebSocket))
            return EngineError.UnknownTransport.Answer(http.Response);
        if (sid != "")
        {
            if (!sessions.TryGetValue(sid, out var session))
                return EngineError.UnknownSession.Answer(http.Response);
            // A post is read also once the session has moved to its WebSocket: the client that the game uses sends its
            // upgrade, hears the first packets over the socket and still posts for a moment, and that would be lost.
            return (transport, request.Method, isWebSocket, session.IsOnWebSocket) switch
            {
                (WebSocket, _, true, false) => session.Upgrade(http),
                (Polling, "GET", false, false) => session.Poll(http),
                (Polling, "POST", false, _) => session.Post(http),
                _ => EngineError.BadRequest.Answer(http.Response),
            };
        }
        if (!HttpMethods.IsGet(request.Method))
            return EngineError.BadHandshakeMethod.Answer(http.Response);
        if (query["EIO"] != Version)
            return EngineError.UnsupportedVersion.Answer(http.Response);
        if ((transport == WebSocket) != isWebSocket)
            return EngineError.BadRequest.Answer(http.Response);
        return isWebSocket ? OpenOnWebSocket(http) : Begin(http).Open(http.Response);
    }

    public void Forget(EngineSession session) => sessions.TryRemove(session.Id, out _);

    public void Dispose()
    {
        isStopping = true;
        foreach (var session in sessions.Values)
            session.Close("server shutting down");
    }

    private EngineSession Begin(HttpContext http)
    {
        var session = new EngineSession(this, http.Request);
        sessions[session.Id] = session;
        // One that began while the server was stopping is ended at once, as those before it were.
        if (isStopping)
            session.Close("server shutting down");
        return session;
    }

    private async Task OpenOnWebSocket(HttpContext http)
    {
        using var socket = await http.WebSockets.AcceptWebSocketAsync();
        await Begin(http).Open(socket);
    }
}
