using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Orrisfall.Server;

/// <summary>
/// One Engine.IO client, over HTTP long-polling until it upgrades, or over a WebSocket from the start. Packets for
/// the client wait in one queue, which the current transport empties.
/// </summary>
internal sealed class EngineSession
{
    private const int MostQueued = 256;
    private const int ReadChunkBytes = 4096;
    private const string Probe = "probe";
    private static readonly TimeSpan UpgradeTimeout = TimeSpan.FromSeconds(10);

    private readonly EngineServer server;
    private readonly TimeSpan pingInterval;
    private readonly TimeSpan pingTimeout;
    private readonly Lock gate = new();
    private readonly Queue<EnginePacket> outbox = new();
    private readonly CancellationTokenSource ended = new();

    /// <summary>Held by the post being read, so that posts which overlap are read one after another.</summary>
    private readonly SemaphoreSlim posting = new(1, 1);

    /// <summary>Held while packets are handed on, so that a late post and the WebSocket are heard one at a time.</summary>
    private readonly Lock hearing = new();
    private TaskCompletionSource wake = NewSignal();
    private TaskCompletionSource pong = NewSignal();

    /// <summary>The transport once the session has upgraded, or when it began on a WebSocket.</summary>
    private WebSocket? socket;
    private bool isProbing,
        isUpgrading,
        isPolled,
        isClosed;

    public EngineSession(EngineServer server, HttpRequest handshake)
    {
        this.server = server;
        (pingInterval, pingTimeout) = (server.PingInterval, server.PingTimeout);
        Cookies = handshake.Cookies.ToDictionary(cookie => cookie.Key, cookie => cookie.Value);
        Listener = server.Accept(this);
    }

    public string Id { get; } = EngineServer.NewId();

    /// <summary>The cookies of the request that opened the session.</summary>
    public IReadOnlyDictionary<string, string> Cookies { get; }

    public bool IsOnWebSocket
    {
        get
        {
            lock (gate)
                return socket is not null;
        }
    }

    /// <summary>Cancelled once the session has ended.</summary>
    public CancellationToken Ending => ended.Token;

    private IEngineListener Listener { get; }

    public void Send(params IReadOnlyList<EnginePacket> packets)
    {
        bool isOverflowing;
        lock (gate)
        {
            if (isClosed)
                return;
            foreach (var packet in packets)
                outbox.Enqueue(packet);
            isOverflowing = outbox.Count > MostQueued;
            wake.TrySetResult();
        }
        if (isOverflowing)
            Close("too many unsent packets");
    }

    /// <summary>Ends the session once: a waiting poll is told, a WebSocket is closed, and the listener hears why.</summary>
    public void Close(string reason)
    {
        WebSocket? current;
        lock (gate)
        {
            if (isClosed)
                return;
            isClosed = true;
            current = socket;
            wake.TrySetResult();
        }
        server.Forget(this);
        // A WebSocket's writer ends the session's work once it has stopped.
        if (current is null)
            ended.Cancel();
        Listener.Closed(reason);
    }

    /// <summary>Answers the polling handshake.</summary>
    public Task Open(HttpResponse response)
    {
        Start();
        return WritePayload(response, [OpenPacket(canUpgrade: true)]);
    }

    /// <summary>Serves a session that began on a WebSocket.</summary>
    public async Task Open(WebSocket webSocket)
    {
        lock (gate)
        {
            socket = webSocket;
            outbox.Enqueue(OpenPacket(canUpgrade: false));
        }
        Start();
        await Carry(webSocket);
    }

    /// <summary>A polling GET: waits for packets and hands over all that are queued.</summary>
    public async Task Poll(HttpContext http)
    {
        if (!Claim(ref isPolled))
        {
            Close("overlapping polls");
            await EngineError.BadRequest.Answer(http.Response);
            return;
        }
        try
        {
            if (await Collect(http.RequestAborted) is { } packets)
                await WritePayload(http.Response, packets);
            else
                Close("poll abandoned");
        }
        catch (Exception error) when (error is IOException or OperationCanceledException)
        {
            Close("transport error");
        }
        finally
        {
            Release(ref isPolled);
        }
    }

    /// <summary>
    /// A polling POST: a payload of packets from the client. A client may send its next post before the last one is
    /// answered (an acknowledgement made while its event is still being posted does so), so a post that overlaps
    /// another waits for it, and the packets are read in the order the posts came. One may also come just after the
    /// session has moved to its WebSocket, and is read all the same.
    /// </summary>
    public async Task Post(HttpContext http)
    {
        try
        {
            await posting.WaitAsync(http.RequestAborted);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        try
        {
            bool hasEnded;
            lock (gate)
                hasEnded = isClosed;
            if (hasEnded)
                await EngineError.BadRequest.Answer(http.Response);
            else if (await ReadBody(http) is not { } body)
            {
                Close("payload too large");
                http.Response.StatusCode = StatusCodes.Status413PayloadTooLarge;
            }
            else if (EnginePacket.ParsePayload(body) is not { } packets)
            {
                Close("parse error");
                await EngineError.BadRequest.Answer(http.Response);
            }
            else
            {
                lock (hearing)
                    packets.ForEach(OnPacket);
                http.Response.ContentType = "text/html";
                await http.Response.WriteAsync("ok");
            }
        }
        finally
        {
            posting.Release();
        }
    }

    /// <summary>A WebSocket that asks to take over from polling: probed first, then switched to.</summary>
    public async Task Upgrade(HttpContext http)
    {
        bool isRefused;
        lock (gate)
        {
            isRefused = isProbing || socket is not null || isClosed;
            isProbing |= !isRefused;
        }
        if (isRefused)
        {
            await EngineError.BadRequest.Answer(http.Response);
            return;
        }
        try
        {
            using var webSocket = await http.WebSockets.AcceptWebSocketAsync();
            if (await Probed(webSocket))
                await Carry(webSocket);
            else
                webSocket.Abort();
        }
        finally
        {
            lock (gate)
                (isProbing, isUpgrading) = (false, false);
        }
    }

    private static TaskCompletionSource NewSignal() => new(TaskCreationOptions.RunContinuationsAsynchronously);

    private EnginePacket OpenPacket(bool canUpgrade) =>
        new(
            EnginePacketType.Open,
            JsonSerializer.Serialize(
                new
                {
                    sid = Id,
                    upgrades = canUpgrade ? ["websocket"] : Array.Empty<string>(),
                    pingInterval = (int)pingInterval.TotalMilliseconds,
                    pingTimeout = (int)pingTimeout.TotalMilliseconds,
                    maxPayload = EngineServer.MaxPayload,
                }
            )
        );

    private void Start() => Task.Run(KeepAlive);

    /// <summary>Pings after every interval, and ends the session when a pong is late.</summary>
    private async Task KeepAlive()
    {
        try
        {
            while (true)
            {
                await Task.Delay(pingInterval, ended.Token);
                Task answered;
                lock (gate)
                    answered = (pong = NewSignal()).Task;
                Send(new EnginePacket(EnginePacketType.Ping));
                await answered.WaitAsync(pingTimeout, ended.Token);
            }
        }
        catch (TimeoutException)
        {
            Close("ping timeout");
        }
        catch (OperationCanceledException)
        {
            // The session ended some other way.
        }
    }

    private void OnPacket(EnginePacket packet)
    {
        switch (packet.Type)
        {
            case EnginePacketType.Close:
                Close("client close");
                break;
            case EnginePacketType.Ping:
                Send(packet with { Type = EnginePacketType.Pong });
                break;
            case EnginePacketType.Pong:
                lock (gate)
                    pong.TrySetResult();
                break;
            case EnginePacketType.Message:
                try
                {
                    Listener.Received(packet);
                }
                catch (ParseError)
                {
                    Close("parse error");
                }
                break;
            // An open, an upgrade or a noop means nothing from a client outside an upgrade.
        }
    }

    private bool Claim(ref bool flag)
    {
        lock (gate)
        {
            if (flag || isClosed)
                return false;
            flag = true;
            return true;
        }
    }

    private void Release(ref bool flag)
    {
        lock (gate)
            flag = false;
    }

    /// <summary>Null when the client went away before anything came.</summary>
    private async Task<List<EnginePacket>?> Collect(CancellationToken abandoned)
    {
        while (true)
        {
            Task woken;
            lock (gate)
            {
                if (isClosed)
                    return [new(EnginePacketType.Close)];
                // A poll answered during an upgrade lets the client pause polling; one after it has nothing to fetch.
                if (socket is not null)
                    return [new(EnginePacketType.Noop)];
                if (outbox.Count > 0)
                    return Drain();
                if (isUpgrading)
                    return [new(EnginePacketType.Noop)];
                woken = (wake = NewSignal()).Task;
            }
            try
            {
                await woken.WaitAsync(abandoned);
            }
            catch (OperationCanceledException)
            {
                return null;
            }
        }
    }

    private List<EnginePacket> Drain()
    {
        List<EnginePacket> packets = [.. outbox];
        outbox.Clear();
        return packets;
    }

    private static Task WritePayload(HttpResponse response, IEnumerable<EnginePacket> packets)
    {
        response.ContentType = "text/plain; charset=UTF-8";
        return response.WriteAsync(EnginePacket.JoinPayload(packets));
    }

    /// <summary>Null when the body is larger than the session's most.</summary>
    private static async Task<string?> ReadBody(HttpContext http)
    {
        if (http.Request.ContentLength > EngineServer.MaxPayload)
            return null;
        using var body = new MemoryStream();
        var chunk = new byte[ReadChunkBytes];
        for (int read; (read = await http.Request.Body.ReadAsync(chunk, http.RequestAborted)) > 0; )
        {
            body.Write(chunk, 0, read);
            if (body.Length > EngineServer.MaxPayload)
                return null;
        }
        return Encoding.UTF8.GetString(body.GetBuffer(), 0, (int)body.Length);
    }

    /// <summary>
    /// The client's upgrade packet, after a probe ping that is answered with a pong when the client sends one. False
    /// leaves the session on polling.
    /// </summary>
    private async Task<bool> Probed(WebSocket webSocket)
    {
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(ended.Token);
        patience.CancelAfter(UpgradeTimeout);
        try
        {
            var packet = await ReadFrame(webSocket, patience.Token);
            if (packet is { Type: EnginePacketType.Ping, Text: Probe, IsBinary: false })
            {
                var answer = new EnginePacket(EnginePacketType.Pong, Probe).ForWebSocket();
                await webSocket.SendAsync(
                    Encoding.UTF8.GetBytes(answer),
                    WebSocketMessageType.Text,
                    true,
                    patience.Token
                );
                lock (gate)
                {
                    isUpgrading = true;
                    wake.TrySetResult();
                }
                packet = await ReadFrame(webSocket, patience.Token);
            }
            if (packet is not { Type: EnginePacketType.Upgrade, IsBinary: false })
                return false;
            lock (gate)
            {
                if (isClosed)
                    return false;
                socket = webSocket;
                wake.TrySetResult();
                return true;
            }
        }
        catch (Exception error) when (error is OperationCanceledException or WebSocketException or ParseError)
        {
            return false;
        }
    }

    /// <summary>Carries the session over its WebSocket until either side ends it.</summary>
    private async Task Carry(WebSocket webSocket)
    {
        Task[] loops = [Read(webSocket), Write(webSocket)];
        await Task.WhenAny(loops);
        Close("transport close");
        await Task.WhenAll(loops);
    }

    private async Task Read(WebSocket webSocket)
    {
        try
        {
            while (await ReadFrame(webSocket, ended.Token) is { } packet)
                lock (hearing)
                    OnPacket(packet);
        }
        catch (ParseError)
        {
            Close("parse error");
        }
        catch (Exception error) when (error is OperationCanceledException or WebSocketException)
        {
            Close("transport error");
        }
    }

    private async Task Write(WebSocket webSocket)
    {
        try
        {
            while (await Next() is { } packets)
                foreach (var packet in packets)
                    await webSocket.SendAsync(
                        packet.Binary ?? Encoding.UTF8.GetBytes(packet.ForWebSocket()),
                        packet.IsBinary ? WebSocketMessageType.Binary : WebSocketMessageType.Text,
                        true,
                        ended.Token
                    );
        }
        catch (Exception error) when (error is OperationCanceledException or WebSocketException)
        {
            // However the line went dead, there is nobody left to tell.
        }
        finally
        {
            // Cut rather than closed with a closing frame, which some clients take for no end of the connection.
            Close("transport error");
            ended.Cancel();
            webSocket.Abort();
        }
    }

    /// <summary>Null once the session has ended.</summary>
    private async Task<List<EnginePacket>?> Next()
    {
        while (true)
        {
            Task woken;
            lock (gate)
            {
                if (isClosed)
                    return null;
                if (outbox.Count > 0)
                    return Drain();
                woken = (wake = NewSignal()).Task;
            }
            await woken.WaitAsync(ended.Token);
        }
    }

    /// <summary>Null once the client has closed or sent more than the most; a frame that is no packet throws.</summary>
    private static async Task<EnginePacket?> ReadFrame(WebSocket webSocket, CancellationToken cancellation)
    {
        using var frame = new MemoryStream();
        var chunk = new byte[ReadChunkBytes];
        while (true)
        {
            var part = await webSocket.ReceiveAsync(chunk, cancellation);
            if (part.MessageType == WebSocketMessageType.Close)
                return null;
            frame.Write(chunk, 0, part.Count);
            if (frame.Length > EngineServer.MaxPayload)
                return null;
            if (!part.EndOfMessage)
                continue;
            if (part.MessageType == WebSocketMessageType.Binary)
                return EnginePacket.Message(frame.ToArray());
            var text = Encoding.UTF8.GetString(frame.GetBuffer(), 0, (int)frame.Length);
            return EnginePacket.Parse(text, isPolling: false) ?? throw new ParseError("not an Engine.IO packet");
        }
    }
}
