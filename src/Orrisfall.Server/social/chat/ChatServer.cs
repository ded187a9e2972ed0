using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Orrisfall.Server;

/// <summary>The socket.io server that pushes chat. It only delivers: messages are written through "chat/write".</summary>
public sealed class ChatServer : IServerService
{
    private const string MessageEvent = "message";

    private readonly GameServer server;
    private readonly LoopbackHost host;
    private readonly CancellationTokenSource stopping = new();
    private readonly HashSet<Subscription> subscriptions = [];

    public ChatServer(GameServer server)
    {
        this.server = server;
        host = new LoopbackHost(
            server.ChatPort,
            server.Settings.FallBackToFreePorts,
            app => app.UseWebSockets().Run(Serve)
        );
        server.ChatPort = host.Port;
    }

    /// <summary>Whether some connection of the player listens to a room.</summary>
    public bool IsListening(Player player, int room) =>
        SubscriptionsTo(ChatRooms.ChannelOf(player, room)).Any(each => each.PlayerId == player.Id);

    public void Dispose()
    {
        stopping.Cancel();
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

    private async Task Serve(HttpContext http)
    {
        var request = http.Request;
        if (
            !request.Path.StartsWithSegments("/socket.io")
            || request.Query["EIO"] != "4"
            || !http.WebSockets.IsWebSocketRequest
        )
        {
            http.Response.StatusCode = StatusCodes.Status400BadRequest;
            await http.Response.WriteAsync("""{"code":0,"message":"Transport unknown"}""");
            return;
        }

        var token = request.Cookies[Protocol.SessionCookie] ?? "";
        using var socket = await http.WebSockets.AcceptWebSocketAsync();
        var peer = new ChatPeer(socket)
        {
            Admit = () => AsPlayerOf(token, player => player.Id) is not null,
            Heard = (peer, name, argument) =>
            {
                if (name == ChatRules.SubscribeEvent)
                    Subscribe(peer, token, ChannelIn(argument));
            },
        };
        try
        {
            await peer.Run(stopping.Token);
        }
        finally
        {
            lock (subscriptions)
                subscriptions.RemoveWhere(each => each.Peer == peer);
        }
    }

    private static string ChannelIn(JsonElement argument) =>
        argument.ValueKind == JsonValueKind.Object && argument.TryGetProperty("channel", out var channel)
            ? channel.ToString()
            : "";

    private void Subscribe(ChatPeer peer, string token, string channel)
    {
        var reader = AsPlayerOf(token, player => ChatRooms.MayRead(player, channel) ? player.Id : null);
        if (reader is { } playerId)
            lock (subscriptions)
                subscriptions.Add(new(peer, playerId, channel));
        peer.Emit(
            ChatRules.SubscribeEvent,
            new JsonObject { ["channel"] = channel, ["subscribed"] = reader is not null }
        );
    }

    /// <summary>Null when the cookie names no session that has chosen a game server.</summary>
    private int? AsPlayerOf(string token, Func<Player, int?> read) =>
        server.Transact(transaction =>
            Session.Resume(transaction, token)?.FindPlayer(transaction) is { } player ? read(player) : null
        );

    private sealed record Subscription(ChatPeer Peer, int PlayerId, string Channel);
}
