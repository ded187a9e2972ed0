/*
 * Tests the chat server from outside, against a running test server: who is admitted, what ends a
 * connection, and who may hear, write and read in a room. Game requests go through a TestClient,
 * whose cookie then opens a ChatListener for pushed messages or a RawPolling for hand-made polling
 * requests. Index supplies the channel name a listener needs to subscribe, Listen joins the two
 * steps, and Write returns the code of the answer. xUnit builds a new instance for each test case,
 * so the cases share no players or messages.
 */
using System.Net;
using System.Text.Json;
using Orrisfall.Server;

namespace Orrisfall.Tests;

public sealed class ChatServerTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void Only_a_session_that_plays_is_admitted()
    {
        // The three cookies fail at different steps: no session cookie at all, a session the
        // server never gave out, and a real session that has connected but not logged in.
        foreach (var cookie in new[] { "a=b", $"{Protocol.SessionCookie}=forged", server.Connect().Cookie })
        {
            using var stranger = new ChatListener(server.Server, cookie);
            Assert.False(stranger.IsAdmitted);
        }
    }

    /// <summary>A frame "bin" goes as binary, and "large" as a message over the most; the rest as text.</summary>
    [Theory]
    [InlineData("")]
    [InlineData("9")]
    [InlineData("4")]
    [InlineData("42")]
    [InlineData("42[")]
    [InlineData("42{}")]
    [InlineData("42[1,2]")]
    [InlineData("43[]")]
    [InlineData("47")]
    [InlineData("bin")]
    [InlineData("large")]
    [InlineData("""451-["a",{"_placeholder":true,"num":0}]""", """42["a"]""")]
    [InlineData("""451-["a",{"_placeholder":true,"num":1}]""", "bin")]
    [InlineData("""4599-["a"]""")]
    public void A_broken_frame_closes_the_connection_and_harms_nobody_else(params string[] frames)
    {
        // Both listeners use the same player's cookie, so the test also shows that a broken frame
        // costs the one connection and not the player's session.
        var client = server.LogIn();
        using var bystander = new ChatListener(server.Server, client.Cookie);
        using var listener = new ChatListener(server.Server, client.Cookie);
        Assert.True(listener.IsAdmitted);

        // The "large" frame is valid JSON of 100,006 characters, so only its size is at fault. In
        // the last rows "451-" announces one binary attachment: a text frame comes in its place,
        // or the placeholder has number 1 where only 0 exists.
        foreach (var frame in frames)
            if (frame == "bin")
                listener.Send([1, 2, 3]);
            else
                listener.Send(frame == "large" ? $"""42["{new string('x', 100_000)}"]""" : frame);

        Assert.True(listener.IsClosedByServer());
        // A subscription needs an answer from the server, so it proves more than an open socket
        // would.
        Assert.True(bystander.Subscribe(Index(client, ChatRules.WorldRoom).channel_name));
    }

    [Theory]
    [InlineData("GET", "?EIO=4&transport=pigeon", 0, "Transport unknown")]
    [InlineData("GET", "?EIO=4&transport=polling&sid=nobody", 1, "Session ID unknown")]
    [InlineData("POST", "?EIO=4&transport=polling", 2, "Bad handshake method")]
    [InlineData("GET", "?EIO=4&transport=websocket", 3, "Bad request")]
    [InlineData("GET", "?EIO=3&transport=polling", 5, "Unsupported protocol version")]
    [InlineData("GET", "?transport=polling", 5, "Unsupported protocol version")]
    public void A_request_out_of_turn_gets_its_error(string method, string query, int code, string message)
    {
        var (status, body) = new RawPolling(server.Server.ChatPort).Ask(
            new(method),
            query,
            method == "POST" ? "40" : null
        );
        // The body is compared as text, so the order of the properties, code before message,
        // matters too.
        Assert.Equal((HttpStatusCode.BadRequest, JsonSerializer.Serialize(new { code, message })), (status, body));
    }

    /// <summary>"|" stands for the separator of packets.</summary>
    [Theory]
    [InlineData("42[", HttpStatusCode.OK)]
    [InlineData("", HttpStatusCode.BadRequest)]
    [InlineData("b!!", HttpStatusCode.BadRequest)]
    [InlineData("40|7", HttpStatusCode.BadRequest)]
    [InlineData("""451-["a",{"_placeholder":true,"num":0}]|42["a"]""", HttpStatusCode.OK)]
    [InlineData("poll", HttpStatusCode.BadRequest)]
    [InlineData("large", HttpStatusCode.RequestEntityTooLarge)]
    public void A_broken_payload_or_an_overlapping_poll_ends_a_polling_session(string payload, HttpStatusCode answer)
    {
        var client = server.LogIn();
        var polling = new RawPolling(server.Server.ChatPort, client.Cookie);
        var open = polling.Handshake();
        // The limit of 100,000 announced here is the one that the "large" payload below exceeds by
        // a single character.
        Assert.Equal(
            ("websocket", 100_000),
            (open.GetProperty("upgrades")[0].GetString(), open.GetProperty("maxPayload").GetInt32())
        );
        Assert.Equal(
            (25_000, 20_000),
            (open.GetProperty("pingInterval").GetInt32(), open.GetProperty("pingTimeout").GetInt32())
        );
        // The session must have joined the namespace before anything is broken, and reading the
        // "40" answer empties the queue, so that the next poll has nothing to fetch and stays
        // open.
        polling.Send("40");
        Assert.StartsWith("""40{"sid":""", polling.Poll());
        var waiting = polling.PollLater();
        // Long enough for the poll to be waiting at the server, which nothing shows from outside.
        Thread.Sleep(500);

        // "poll" sends a second GET while the first still waits. An empty payload splits into one
        // empty packet, and "40|7" into a good packet followed by a bad one.
        var (status, _) = payload switch
        {
            "poll" => polling.Get(polling.Session),
            "large" => polling.Send(new string('x', 100_001)),
            _ => polling.Send(payload.Split('|')),
        };

        // The status alone does not tell whether the session lives: "42[" is taken with OK and
        // still ends it.
        Assert.Equal(answer, status);
        // The waiting poll is released with "1", the close packet, and after that the session's id
        // is no longer accepted.
        Assert.Equal((HttpStatusCode.OK, "1"), StockClient.Wait(waiting));
        Assert.Equal(HttpStatusCode.BadRequest, polling.Get(polling.Session).Item1);
    }

    [Fact]
    public void A_private_message_reaches_its_two_parties_and_nobody_else()
    {
        // Only Ann writes, so only she has to be a veteran; a new player is refused with Locked.
        var (ann, bob, eve) = (server.LogIn(veteran: true), server.LogIn(), server.LogIn());
        using var toAnn = Listen(ann, ChatRules.PrivateRoom);
        using var toBob = Listen(bob, ChatRules.PrivateRoom);
        using var toEve = Listen(eve, ChatRules.PrivateRoom);
        var bobsChannel = Index(bob, ChatRules.PrivateRoom).channel_name;
        Assert.False(toEve.Subscribe(bobsChannel));

        Assert.Equal(0, Write(ann, ChatRules.PrivateRoom, "ひみつ", bob.Id));

        Assert.All([toAnn.NextMessage(), toBob.NextMessage()], push => Assert.Equal("ひみつ", push.message));
        Assert.False(toEve.Subscribe(bobsChannel));
        // After the restart the history can no longer come from the memory of the old run.
        server.Restart();
        // Naming Bob as the target gives Eve an empty list, not his conversation.
        var prying = eve.Call<Chat_Index>("chat/index", new { room_id = 4, target_player_id = bob.Id });
        Assert.Empty(prying.messageList);
        Assert.Equal(ann.Id, Assert.Single(Index(bob, ChatRules.PrivateRoom).messageList).player_id);
    }

    [Fact]
    public void The_union_room_is_closed_to_a_member_who_has_moved_on()
    {
        var (master, member, rival) = (server.LogIn(veteran: true), server.LogIn(), server.LogIn());
        master.Call("union/create", new { name = "Ours" });
        rival.Call("union/create", new { name = "Theirs" });
        var ours = master.Data.union_id;
        // The member joins directly on the player's data, and Listen then proves that the room was
        // open to him before he moves.
        member.Change(player => player.Family.Join(ours));
        using var listener = Listen(member, ChatRules.UnionRoom);
        Write(master, ChatRules.UnionRoom, "welcome");
        Assert.Equal("welcome", listener.NextMessage().message);

        rival.Change(player => player.Family.TakeServant(player.World.GetPlayer(member.Id)));
        Write(master, ChatRules.UnionRoom, "good riddance");

        // The channel name is read through the master, since the member's own index would no
        // longer lead to this room.
        Assert.False(listener.Subscribe(Index(master, ChatRules.UnionRoom).channel_name));
    }

    [Fact]
    public void Bad_messages_are_refused_and_history_keeps_the_latest()
    {
        var client = server.LogIn(veteran: true);
        Assert.Equal(Errors.Locked, Write(server.LogIn(), 1, "too early"));
        Assert.Equal(Errors.NotFound, Write(client, 9, "nowhere"));
        Assert.Equal(Errors.NoUnion, Write(client, ChatRules.UnionRoom, "alone"));
        // No target is given, so Write sends 0, which belongs to no player.
        Assert.Equal(Errors.PlayerNotFound, Write(client, ChatRules.PrivateRoom, "nobody"));
        Assert.Equal(Errors.NotOneself, Write(client, ChatRules.PrivateRoom, "me", client.Id));
        Assert.All([" ", "a\nb", new string('a', 71)], text => Assert.Equal(Errors.BadText, Write(client, 1, text)));

        // Of 52 messages the history starts at "3" and ends at "52": the latest 50, oldest first.
        for (var number = 1; number <= 52; number++)
            Write(client, 1, $"{number}");

        var history = Index(client, 1).messageList;
        Assert.Equal(("3", "52"), (history[0].message, history[^1].message));
    }

    private static Chat_Index Index(TestClient client, int room_id) =>
        client.Call<Chat_Index>("chat/index", new { room_id });

    /// <summary>
    /// Gives back the code instead of expecting success, so that tests can check refusals; 0 means
    /// the message was accepted.
    /// </summary>
    private static int Write(TestClient client, int room_id, string message, int target_player_id = 0) =>
        client.CodeOf(
            "chat/write",
            new
            {
                room_id,
                message,
                target_player_id,
            }
        );

    /// <summary>
    /// The caller owns the listener and must dispose it. The subscription is asserted here, so a
    /// test that goes on knows its listener will be pushed to.
    /// </summary>
    private ChatListener Listen(TestClient client, int room)
    {
        var listener = new ChatListener(server.Server, client.Cookie);
        Assert.True(listener.Subscribe(Index(client, room).channel_name));
        return listener;
    }
}
