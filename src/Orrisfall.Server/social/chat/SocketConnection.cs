/*
 * Turns the session's messages into packets and acts on them by namespace. Received gathers a text
 * packet and the binary messages it announces, then Dispatch joins or leaves a namespace, or hands
 * an event or acknowledgement to a joined peer. Replies and outgoing events go through the Send
 * overloads to the session's queue. The session calls Received and Closed, and a ParseError thrown
 * from Received makes it close. Handlers and peers are called outside the lock on peers.
 */
using System.Text.Json;

namespace Orrisfall.Server;

/// <summary>
/// The socket.io 5 side of one Engine.IO session: joins namespaces, puts binary packets together with their
/// attachments, and carries events and acknowledgements both ways.
/// </summary>
internal sealed class SocketConnection : IEngineListener
{
    private const string UnknownNamespace = "Invalid namespace";
    private const string Refused = "Unauthorized";

    /// <summary>A connection that has joined no namespace by then is closed.</summary>
    private static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(45);

    private readonly EngineSession engine;
    private readonly IReadOnlyDictionary<string, SocketNamespace> namespaces;
    /// <summary>
    /// Joined peers by namespace. Its lock also guards arrived, unfinished and hasJoined.
    /// </summary>
    private readonly Dictionary<string, SocketPeer> peers = [];
    private readonly List<byte[]> arrived = [];
    /// <summary>
    /// The packet still short of attachments, or null between packets; arrived holds data only
    /// while this is set.
    /// </summary>
    private SocketPacket? unfinished;
    /// <summary>
    /// Stays true after the client leaves a namespace, so the timer judges only whether it ever
    /// joined one.
    /// </summary>
    private bool hasJoined;

    public SocketConnection(EngineSession engine, IReadOnlyDictionary<string, SocketNamespace> namespaces)
    {
        this.engine = engine;
        this.namespaces = namespaces;
        // The session's end cancels the delay, and the continuation is then skipped because it
        // runs only after a delay that completed.
        Task.Delay(ConnectTimeout, engine.Ending)
            .ContinueWith(
                _ =>
                {
                    lock (peers)
                        if (hasJoined)
                            return;
                    engine.Close("no namespace joined");
                },
                TaskContinuationOptions.OnlyOnRanToCompletion
            );
    }

    public IReadOnlyDictionary<string, string> Cookies => engine.Cookies;

    /// <summary>Messages come one at a time: a session reads one request or frame after the other.</summary>
    public void Received(EnginePacket message)
    {
        SocketPacket packet;
        List<byte[]> attachments;
        lock (peers)
        {
            if (message.Binary is { } bytes)
            {
                if (unfinished is null)
                    throw new ParseError("binary data without a packet");
                arrived.Add(bytes);
            }
            else if (unfinished is not null)
                throw new ParseError("text while binary data was awaited");
            else
                unfinished = SocketPacket.Parse(message.Text);
            // A packet announcing two attachments returns here with 0 and then 1 arrived, and goes
            // on at the second; one announcing none goes on at once.
            if (arrived.Count < unfinished.Attachments)
                return;
            (packet, attachments, unfinished) = (unfinished, [.. arrived], null);
            arrived.Clear();
        }
        Dispatch(packet, attachments);
    }

    public void Closed(string reason)
    {
        List<SocketPeer> leaving;
        lock (peers)
        {
            // Copied and cleared under one lock, so a peer is taken out either here or in Leave
            // and hears of its end once.
            leaving = [.. peers.Values];
            peers.Clear();
        }
        leaving.ForEach(Left);
    }

    public void SendEvent(string space, int? ackId, IEnumerable<object?> items) =>
        Send(SocketPacketType.Event, space, ackId, items);

    private void Send(SocketPacketType type, string space, int? ackId, IEnumerable<object?> items)
    {
        List<byte[]> attachments = [];
        var json = SocketPayload.Write(items, attachments);
        Send(type, space, ackId, json, attachments);
    }

    private void Send(SocketPacketType type, string space, int? ackId, string json, List<byte[]> attachments)
    {
        // The binary types tell the receiver to expect attachments. Connect and ConnectError come
        // with an empty list and so keep their type.
        if (attachments.Count > 0)
            type = type == SocketPacketType.Ack ? SocketPacketType.BinaryAck : SocketPacketType.BinaryEvent;
        var text = SocketPacket.Write(type, space, ackId, json, attachments.Count);
        // Text and attachments go in a single call, which the session queues under one lock;
        // separate calls could let another packet in between, and Received shows how strict that
        // order is.
        engine.Send([EnginePacket.Message(text), .. attachments.Select(EnginePacket.Message)]);
    }

    private void Send(SocketPacketType type, string space, object body) =>
        Send(type, space, null, JsonSerializer.Serialize(body), []);

    private void Dispatch(SocketPacket packet, List<byte[]> attachments)
    {
        switch (packet.Type)
        {
            case SocketPacketType.Connect:
                Join(packet.Namespace);
                break;
            case SocketPacketType.Disconnect:
                Leave(packet.Namespace);
                break;
            case SocketPacketType.Event or SocketPacketType.BinaryEvent:
                // The first payload element is the event's name, which Hear reads, so the
                // arguments start at the second.
                Hear(packet, new SocketArguments(packet.Payload!.Value.EnumerateArray().Skip(1), attachments));
                break;
            case SocketPacketType.Ack or SocketPacketType.BinaryAck:
                var arguments = new SocketArguments(packet.Payload!.Value.EnumerateArray(), attachments);
                // An acknowledgement for a namespace that is not joined is dropped.
                PeerIn(packet.Namespace)?.Acknowledged(packet.AckId!.Value, arguments);
                break;
            // A client has no connect error to send.
        }
    }

    private SocketPeer? PeerIn(string space)
    {
        lock (peers)
            return peers.GetValueOrDefault(space);
    }

    private void Join(string space)
    {
        if (!namespaces.TryGetValue(space, out var handlers))
        {
            Send(SocketPacketType.ConnectError, space, new { message = UnknownNamespace });
            return;
        }
        // A repeated connect is answered with the id already given, without asking the handlers
        // again.
        if (PeerIn(space) is { } present)
        {
            Send(SocketPacketType.Connect, space, new { sid = present.Id });
            return;
        }
        var peer = new SocketPeer(this, space);
        // Asked before the peer is stored, so a refused one is never passed to Left and does not
        // stop the connect timer.
        if (!handlers.Admit(peer))
        {
            Send(SocketPacketType.ConnectError, space, new { message = Refused });
            return;
        }
        lock (peers)
            (peers[space], hasJoined) = (peer, true);
        Send(SocketPacketType.Connect, space, new { sid = peer.Id });
    }

    private void Leave(string space)
    {
        SocketPeer? peer;
        lock (peers)
            if (!peers.Remove(space, out peer))
                return;
        Left(peer);
    }

    private void Left(SocketPeer peer)
    {
        peer.Leave();
        // The lookup cannot miss, since Join stores peers only for namespaces it found here.
        namespaces[peer.Namespace].Left(peer);
    }

    /// <summary>An event in a namespace that the client has not joined is ignored.</summary>
    private void Hear(SocketPacket packet, SocketArguments arguments)
    {
        if (PeerIn(packet.Namespace) is not { } peer)
            return;
        var name = packet.Payload!.Value[0].GetString()!;
        // Null when the client sent no id and so awaits no answer; otherwise the reply carries the
        // same id and namespace.
        Action<object?[]>? acknowledge = packet.AckId is { } id
            ? items => Send(SocketPacketType.Ack, packet.Namespace, id, items)
            : null;
        namespaces[packet.Namespace].Heard(peer, new SocketEvent(name, arguments, acknowledge));
    }
}
