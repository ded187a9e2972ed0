/*
 * Runs the chat server against the SocketIOClient library, to show that a client not written for
 * it can connect, subscribe, hear messages and be refused. Ears wraps one player's client: the
 * library's callbacks put what arrives into blocking collections, and the test takes it out again,
 * waiting no longer than Patience. Messages are written through the game's own chat/write request,
 * so a push has to cross from the game server to the chat connection.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using Orrisfall.Server;
using SocketIOClient;
using static Orrisfall.Tests.StockClient;

namespace Orrisfall.Tests;

/// <summary>The chat server as any socket.io client with its default options sees it.</summary>
public sealed class ChatStockClientTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void Two_players_connect_by_polling_subscribe_with_an_acknowledgement_and_hear_each_other()
    {
        var (ann, bob) = (server.LogIn(veteran: true), server.LogIn(veteran: true));
        var channel = server.Server.WithPlayer(ann.Id, player => ChatRooms.ChannelOf(player, ChatRules.WorldRoom));
        using var annHears = new Ears(this, ann);
        using var bobHears = new Ears(this, bob);

        Assert.Equal((true, true), (annHears.Subscribe(channel), bobHears.Subscribe(channel)));
        // A refused channel is still answered, with subscribed set to false, and the connection
        // stays usable for the messages below.
        Assert.False(annHears.Subscribe("room.1.999"));
        Write(ann, "Hello, Bob");
        Write(bob, "Hello, Ann");

        // The writes run one after the other, so both players must hear them in this order, their
        // own message included.
        string[] both = ["Hello, Bob", "Hello, Ann"];
        Assert.Equal(both, annHears.Messages(2).Select(message => message.message));
        Assert.Equal(both, bobHears.Messages(2).Select(message => message.message));
        Assert.Equal(bob.Id, annHears.Messages(2)[1].player_id);

        // Ann's client is disposed without leaving, Bob's leaves first; the server has to forget
        // both. The using disposes Ann's client a second time at the end.
        annHears.Dispose();
        bobHears.Leave();
        var chat = server.Server.Service<ChatServer>();
        // The server notices a departure in its own time, so the count is polled until it reaches
        // 0 or Patience runs out.
        var forgotten = SpinWait.SpinUntil(() => chat.ConnectionCount == 0, Patience);
        Assert.True(
            forgotten && !server.Server.WithPlayer(bob.Id, player => chat.IsListening(player, ChatRules.WorldRoom))
        );
    }

    [Fact]
    public void A_player_connects_and_subscribes_on_a_full_disk()
    {
        // Login comes before the disk fills, so that only connecting and subscribing meet the
        // failing writes.
        var ann = server.LogIn(veteran: true);
        var channel = server.Server.WithPlayer(ann.Id, player => ChatRooms.ChannelOf(player, ChatRules.WorldRoom));
        server.Server.Faults.FillDisk();
        // Long enough for the session's time of use to be written, on any other disk.
        server.Settings.Clock = () => TestServer.Start + TimeSpan.FromMinutes(30);

        using var annHears = new Ears(this, ann);

        Assert.True(annHears.Subscribe(channel));
    }

    /// <summary>
    /// Each row breaks one thing only: a playing session in a wrong namespace, then the right
    /// namespace without a playing session.
    /// </summary>
    [Theory]
    [InlineData("/elsewhere", true, "Invalid namespace")]
    [InlineData("/", false, "Unauthorized")]
    public void A_namespace_other_than_the_chat_or_a_stranger_is_refused(string space, bool plays, string refusal)
    {
        var cookie = plays ? server.LogIn().Cookie : server.Connect().Cookie;
        using var client = Create(new($"http://127.0.0.1:{server.Server.ChatPort}{space}"), cookie);
        var errors = new BlockingCollection<string>();
        client.OnError += (_, error) => errors.Add(error);

        var failure = Record.Exception(() => Wait(client.ConnectAsync()));

        // The refusal must reach both the caller of ConnectAsync and the error event.
        // FirstOrDefault does not wait, so the event has to be raised by the time connecting
        // fails.
        Assert.Equal((refusal, refusal), (failure?.Message, errors.FirstOrDefault()));
    }

    private static void Write(TestClient client, string message) =>
        Assert.True(client.Call<Chat_Write>("chat/write", new { room_id = ChatRules.WorldRoom, message }).write);

    /// <summary>One player's client, which keeps what is pushed to it.</summary>
    private sealed class Ears : IDisposable
    {
        private readonly SocketIO client;
        private readonly BlockingCollection<MessageList> pushed = [];
        private readonly BlockingCollection<string> answers = [];
        /// <summary>
        /// Messages already taken from pushed, so that asking again starts from the first one and
        /// does not wait for new ones.
        /// </summary>
        private readonly List<MessageList> kept = [];

        public Ears(ChatStockClientTests test, TestClient player)
        {
            client = Create(new($"http://127.0.0.1:{test.server.Server.ChatPort}/"), player.Cookie);
            // The handler is set before connecting, so no early event is missed. Events that are
            // neither a chat message nor an answer to a subscription are dropped.
            client.OnAny(
                (name, context) =>
                {
                    if (ChatPush.Read(context.RawText) is { } message)
                        pushed.Add(message);
                    else if (name == ChatRules.SubscribeEvent)
                        answers.Add(context.RawText);
                    return Task.CompletedTask;
                }
            );
            Wait(client.ConnectAsync());
        }

        /// <summary>Asks with an acknowledgement, and checks that the event came too.</summary>
        public bool Subscribe(string channel)
        {
            var acknowledged = new TaskCompletionSource<string>();
            Wait(
                client.EmitAsync(
                    ChatRules.SubscribeEvent,
                    [new { channel }],
                    ack =>
                    {
                        acknowledged.SetResult(ack.RawText);
                        return Task.CompletedTask;
                    }
                )
            );
            // The acknowledgement is an array holding just the answer, while the event's array
            // starts with its name; hence element 0 here and element 1 below.
            var ack = JsonDocument.Parse(Wait(acknowledged.Task)).RootElement[0];
            // Taking the answer out leaves the collection ready for the next call, so
            // subscriptions must be made one at a time.
            Assert.True(answers.TryTake(out var answer, Patience));
            Assert.Equal(ack.GetRawText(), JsonDocument.Parse(answer).RootElement[1].GetRawText());
            Assert.Equal(channel, ack.GetProperty("channel").GetString());
            return ack.GetProperty("subscribed").GetBoolean();
        }

        /// <summary>
        /// Returns the kept list itself, which is longer than count if an earlier call asked for
        /// more. Patience applies to each missing message, and Take throws when it runs out.
        /// </summary>
        public List<MessageList> Messages(int count)
        {
            while (kept.Count < count)
                kept.Add(pushed.Take(new CancellationTokenSource(Patience).Token));
            return kept;
        }

        /// <summary>Leaves the namespace and closes the connection, as a client does when it is told to.</summary>
        public void Leave() => Wait(client.DisconnectAsync());

        public void Dispose() => client.Dispose();
    }
}
