/*
 * Keeps one client's chat connection going from handshake to end. Run queues the opening frame,
 * then works two loops side by side: ReadFrames takes packets in and passes them to OnConnect or
 * OnEvent, and WriteFrames sends what waits in the outbox. Emit, the ping timer and the replies
 * only queue frames, so a single loop writes to the socket, which allows one send at a time.
 * Events reach Heard only once Admit has said yes.
 */
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using System.Threading.Channels;

namespace Orrisfall.Server;

/// <summary>One client's WebSocket, speaking socket.io 5 packets inside Engine.IO 4 frames on the default namespace.</summary>
internal sealed class ChatPeer(WebSocket socket)
{
    private const string Open = "0";
    private const string Close = "1";
    private const string Ping = "2";
    private const string Connect = "40";
    private const string Disconnect = "41";
    private const string Event = "42";
    private const string ConnectError = "44";

    private const int MaxFrameBytes = 4096;
    private const int MaxUnsentFrames = 256;

    private static readonly TimeSpan PingInterval = TimeSpan.FromSeconds(25);
    private static readonly TimeSpan PingTimeout = TimeSpan.FromSeconds(20);

    private readonly Channel<string> outbox = Channel.CreateBounded<string>(MaxUnsentFrames);
    private bool isAdmitted;

    /// <summary>Asked when the client connects. False turns it away.</summary>
    public required Func<bool> Admit { get; init; }

    /// <summary>Hears the events of an admitted client: the name and the first argument.</summary>
    public required Action<ChatPeer, string, JsonElement> Heard { get; init; }

    /// <summary>
    /// Typed as object[] so that each argument is serialised by its runtime type.
    /// </summary>
    public void Emit(string name, params object[] arguments) =>
        Send(Event + JsonSerializer.Serialize<object[]>([name, .. arguments], WireJson.Options));

    /// <summary>Serves the client until it leaves, falls silent or cannot keep up, or the server stops.</summary>
    public async Task Run(CancellationToken stopping)
    {
        using var ended = CancellationTokenSource.CreateLinkedTokenSource(stopping);
        Send(
            Open,
            new
            {
                sid = NewId(),
                upgrades = Array.Empty<string>(),
                pingInterval = (int)PingInterval.TotalMilliseconds,
                pingTimeout = (int)PingTimeout.TotalMilliseconds,
                maxPayload = MaxFrameBytes,
            }
        );
        await using var pings = new Timer(_ => Send(Ping), null, PingInterval, PingInterval);
        Task[] loops = [ReadFrames(ended.Token), WriteFrames(ended.Token)];
        await Task.WhenAny(loops);
        // Without this, WhenAll would wait on the other loop, which may be sitting in a read or on
        // an empty outbox.
        await ended.CancelAsync();
        try
        {
            await Task.WhenAll(loops);
        }
        catch (Exception error) when (error is OperationCanceledException or WebSocketException or IOException)
        {
            // However the line went dead, there is nobody left to tell.
        }
    }

    private static string NewId() => Guid.NewGuid().ToString("N");

    private void Send(string kind, object body) => Send(kind + JsonSerializer.Serialize(body));

    /// <summary>
    /// TryWrite does not wait: it fails when 256 frames are unsent or the outbox is closed. Closing
    /// the outbox lets WriteFrames send what is queued and finish, which ends Run, so a client that
    /// cannot keep up is dropped.
    /// </summary>
    private void Send(string frame)
    {
        if (!outbox.Writer.TryWrite(frame))
            outbox.Writer.TryComplete();
    }

    private async Task WriteFrames(CancellationToken ended)
    {
        await foreach (var frame in outbox.Reader.ReadAllAsync(ended))
            await socket.SendAsync(Encoding.UTF8.GetBytes(frame), WebSocketMessageType.Text, true, ended);
    }

    /// <summary>
    /// Frames of other kinds, such as the pong that answers a ping, are passed over, but each one
    /// read starts the silence limit afresh.
    /// </summary>
    private async Task ReadFrames(CancellationToken ended)
    {
        var buffer = new byte[MaxFrameBytes];
        while (await ReadFrame(buffer, ended) is { } frame and not (Close or Disconnect))
        {
            if (frame.StartsWith(Connect, StringComparison.Ordinal))
                OnConnect(frame[Connect.Length..]);
            else if (isAdmitted && frame.StartsWith(Event, StringComparison.Ordinal))
                OnEvent(frame[Event.Length..]);
        }
    }

    /// <summary>Null once the client has closed, or has sent something binary or oversized.</summary>
    private async Task<string?> ReadFrame(byte[] buffer, CancellationToken ended)
    {
        using var silence = CancellationTokenSource.CreateLinkedTokenSource(ended);
        // Each frame has 25 + 20 = 45 seconds to arrive whole. After that the read is cancelled,
        // which Run takes as the end of the connection.
        silence.CancelAfter(PingInterval + PingTimeout);
        for (var length = 0; length < buffer.Length; )
        {
            var part = await socket.ReceiveAsync(buffer.AsMemory(length), silence.Token);
            length += part.Count;
            if (part.MessageType != WebSocketMessageType.Text)
                return null;
            // Checked before the loop's condition, so a text frame of exactly 4096 bytes is
            // accepted; a longer one fills the buffer without reaching its end and gives null.
            if (part.EndOfMessage)
                return Encoding.UTF8.GetString(buffer, 0, length);
        }
        return null;
    }

    /// <summary>
    /// A packet that names a namespace is refused by that name: "40/admin," arrives here as
    /// "/admin," and is answered with "44/admin," and the message. Any other connect asks Admit
    /// again, and the latest answer stands.
    /// </summary>
    private void OnConnect(string packet)
    {
        if (packet.StartsWith('/'))
            Send($"{ConnectError}{packet.Split(',')[0]},", new { message = "Invalid namespace" });
        else if (isAdmitted = Admit())
            Send(Connect, new { sid = NewId() });
        else
            Send(ConnectError, new { message = "Unauthorized" });
    }

    private void OnEvent(string packet)
    {
        JsonElement[]? items;
        try
        {
            // An acknowledgement number may come first. No event is acknowledged.
            items = JsonSerializer.Deserialize<JsonElement[]>(packet.AsSpan().TrimStart("0123456789"));
        }
        catch (JsonException)
        {
            // Malformed JSON costs the client the event, not the connection.
            return;
        }
        // Needs a string name and at least one argument; further ones are ignored. From the frame
        // 425["say",1,2], Heard gets "say" and 1.
        if (items is [{ ValueKind: JsonValueKind.String } name, var argument, ..])
            Heard(this, name.ToString(), argument);
    }
}
