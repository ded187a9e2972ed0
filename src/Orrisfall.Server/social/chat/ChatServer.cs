using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;

namespace Orrisfall.Server;

/// <summary>The socket.io server that pushes chat. It only delivers: messages are written through "chat/write".</summary>
public sealed class ChatServer : IServerService
{
    private const string MessageEvent = "message";
    private const string Path = "/socket.io";

    private readonly GameServer server;
    private readonly SocketServer sockets;
    private readonly LoopbackHost host;
    private readonly HashSet<Subscription> subscriptions = [];

    public ChatServer(GameServer server)
    {
        this.server = server;
        var chat = new SocketNamespace
        {
            Admit = peer => AsPlayerOf(peer, player => player.Id) is not null,
            Heard = OnEvent,
            Left = Forget,
        };
        sockets = new(new Dictionary<string, SocketNamespace> { [SocketPacket.MainNamespace] = chat });
        host = new LoopbackHost(
            server.ChatPort,
            server.Settings.FallBackToFreePorts,
            app => app.UseWebSockets().Map(Path, branch => branch.Run(sockets.Serve))
        );
        server.ChatPort = host.Port;
    }

    /// <summary>Whether some connection of the player listens to a room.</summary>
    public bool IsListening(Player player, int room) =>
        SubscriptionsTo(ChatRooms.ChannelOf(player, room)).Any(each => each.PlayerId == player.Id);

    /// <summary>The clients connected now, whether or not they have been admitted.</summary>
    public int ConnectionCount => sockets.ConnectionCount;

    public void Dispose()
    {
        sockets.Dispose();
        host.Dispose();
    }

    /// <summary>Pushes a message once it is saved. Rights are checked anew, since a listener may have changed union.</summary>
    internal void Broadcast(World world, string channel, MessageList message)
    {
        foreach (var subscription in SubscriptionsTo(channel))
        {
            var reader = world.GetPlayer(subscription.PlayerId);
            if (ChatRooms.MayRead(reader, channel) && ChatRooms.WantsToSee(reader, message))
                world.Transaction.AfterCommit(() => subscription.Peer.Emit(MessageEvent, channel, message));
        }
    }

    private List<Subscription> SubscriptionsTo(string channel)
    {
        lock (subscriptions)
            return [.. subscriptions.Where(each => each.Channel == channel)];
    }

    private void OnEvent(SocketPeer peer, SocketEvent heard)
    {
        if (heard.Name == ChatRules.SubscribeEvent)
            Subscribe(peer, heard);
    }

    private void Forget(SocketPeer peer)
    {
        lock (subscriptions)
            subscriptions.RemoveWhere(each => each.Peer == peer);
    }

    /// <summary>The answer is an event, as the game listens for, and also an acknowledgement when one is asked for.</summary>
    private void Subscribe(SocketPeer peer, SocketEvent heard)
    {
        var channel =
            heard.Arguments.Values is [{ ValueKind: JsonValueKind.Object } argument, ..]
            && argument.TryGetProperty("channel", out var name)
                ? name.ToString()
                : "";
        var reader = AsPlayerOf(peer, player => ChatRooms.MayRead(player, channel) ? player.Id : null);
        if (reader is { } playerId)
            lock (subscriptions)
                subscriptions.Add(new(peer, playerId, channel));
        var answer = new JsonObject { ["channel"] = channel, ["subscribed"] = reader is not null };
        peer.Emit(ChatRules.SubscribeEvent, answer);
        heard.Acknowledge(answer);
    }

    /// <summary>Null when the cookie names no session that has chosen a game server.</summary>
    private int? AsPlayerOf(SocketPeer peer, Func<Player, int?> read)
    {
        int? Find(Transaction transaction) =>
            Session.Resume(transaction, peer.Cookie(Protocol.SessionCookie))?.FindPlayer(transaction) is { } player
                ? read(player)
                : null;
        try
        {
            return server.Transact(Find);
        }
        // On a full disk the player is known all the same: only the session's time of use goes unwritten.
        catch (Exception failure) when (Database.IsWriteFailure(failure))
        {
            return server.TransactWithoutSaving(Find);
        }
    }

    private sealed record Subscription(SocketPeer Peer, int PlayerId, string Channel);
}
