/*
 * Hosts the socket server on a loopback port with two small namespaces and drives it with four
 * kinds of client: the stock socket.io client, raw polling, a bare WebSocket and the game's own
 * ChatConnection. Requests first pass through a middleware that notes their kind in a queue and
 * can hold one back; events on the main namespace are noted too and then answered by OnMain. The
 * tests judge by those queues, by the frames they receive and by the server's count of
 * connections. Ping times are set before a client connects, because the handshake announces them.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Orrisfall.Server;
using SocketIOClient;
using static Orrisfall.Tests.StockClient;

namespace Orrisfall.Tests;

/// <summary>The socket.io server under the chat, with namespaces of the test's own, as clients see it.</summary>
public sealed class ChatProtocolTests : IDisposable
{
    /// <summary>
    /// Holds each byte value once, so that a value lost or altered on the way, as text or as
    /// binary, shows up.
    /// </summary>
    private static readonly byte[] EveryByte = [.. Enumerable.Range(0, 256).Select(value => (byte)value)];

    private readonly SocketServer sockets;
    private readonly LoopbackHost host;
    /// <summary>
    /// The kind of each request in order of arrival, such as "GET" for a polling handshake or "POST
    /// sid" for a post within a session.
    /// </summary>
    private readonly ConcurrentQueue<string> requests = [];
    private readonly ConcurrentQueue<string> heardOnMain = [];

    /// <summary>While set, a request of the kind given waits for the task before the server sees it.</summary>
    private volatile Tuple<string, Task>? held;

    public ChatProtocolTests()
    {
        sockets = new(
            new Dictionary<string, SocketNamespace>
            {
                ["/"] = new()
                {
                    Heard = (peer, heard) =>
                    {
                        // Noted before it is handled, so events that OnMain doesn't answer can be
                        // waited for as well.
                        heardOnMain.Enqueue(heard.Name);
                        OnMain(peer, heard);
                    },
                },
                ["/other"] = new() { Heard = (peer, heard) => heard.Acknowledge(peer.Namespace) },
            }
        );
        // Port 0 lets the system choose a free one, which Address then reads from the host.
        host = new(
            0,
            false,
            app =>
            {
                // Has to come before the middleware below, which would otherwise not recognise a
                // WebSocket request.
                app.UseWebSockets();
                app.Use(
                    (http, next) =>
                    {
                        var transport = http.WebSockets.IsWebSocketRequest ? "websocket" : http.Request.Method;
                        // A request without a session id begins a session, so the suffix tells
                        // handshakes from what follows them.
                        var kind = transport + (http.Request.Query.ContainsKey("sid") ? " sid" : "");
                        // Noted before it may be held, so that a test can see that the request it
                        // holds has arrived. The hold is copied to a local, and clearing the field
                        // later doesn't disturb a request already waiting.
                        requests.Enqueue(kind);
                        return held is { } hold && hold.Item1 == kind
                            ? hold.Item2.ContinueWith(_ => next(http)).Unwrap()
                            : next(http);
                    }
                );
                app.Map("/socket.io", branch => branch.Run(sockets.Serve));
            }
        );
    }

    private Uri Address => new($"http://127.0.0.1:{host.Port}/");

    public void Dispose()
    {
        sockets.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// The kinds are listed in sorted order, since the test sorts what it saw. A client that moves
    /// to a WebSocket sends its upgrade with the session's id, while one that starts there needs a
    /// single request.
    /// </summary>
    [Theory]
    [InlineData(Ride.PollingThenWebSocket, new[] { "GET", "POST sid", "websocket sid" })]
    [InlineData(Ride.Polling, new[] { "GET", "GET sid", "POST sid" })]
    [InlineData(Ride.WebSocket, new[] { "websocket" })]
    public void Events_acknowledgements_and_binary_attachments_go_both_ways(Ride ride, string[] kinds)
    {
        using var client = Connect(Address, ride: ride);
        var answered = new TaskCompletionSource<(string, string)>();
        // The client's half of "ask": the server answers that event with a "question", the client
        // acknowledges it with the bytes reversed, and the server sends the acknowledgement back
        // as "answered".
        client.On("question", context => context.SendAckDataAsync([Reversed(context.GetValue<byte[]>(0)!), "back"]));
        client.On(
            "answered",
            context =>
            {
                answered.SetResult((Hex(context.GetValue<byte[]>(0)), context.GetValue<string>(1)!));
                return Task.CompletedTask;
            }
        );

        var echoed = new TaskCompletionSource<(string, string, int)>();
        Wait(
            client.EmitAsync(
                "echo",
                ["text", EveryByte, 7],
                ack =>
                {
                    echoed.SetResult((ack.GetValue<string>(0)!, Hex(ack.GetValue<byte[]>(1)), ack.GetValue<int>(2)));
                    return Task.CompletedTask;
                }
            )
        );
        Wait(client.EmitAsync("ask", [EveryByte]));

        // Bytes are compared as hex text, because arrays inside a tuple would be compared by
        // reference.
        Assert.Equal(("text", Hex(EveryByte), 7), Wait(echoed.Task));
        Assert.Equal((Hex(Reversed(EveryByte)), "back"), Wait(answered.Task));
        Assert.Equal(kinds, requests.Distinct().Order());
    }

    [Fact]
    public void A_client_joins_and_leaves_another_namespace_and_an_unknown_one_is_refused()
    {
        using var client = Connect(new Uri(Address, "/other"));
        var where = new TaskCompletionSource<string>();
        Wait(
            client.EmitAsync(
                "where",
                ack =>
                {
                    where.SetResult(ack.GetValue<string>(0)!);
                    return Task.CompletedTask;
                }
            )
        );
        Assert.Equal("/other", Wait(where.Task));

        var polling = new RawPolling(host.Port);
        polling.Handshake();
        // Three joins in one post. The refusal of the first must neither end the session nor keep
        // the other two from being answered.
        polling.Send("40/nowhere,", "40/other,", "40");
        var answers = polling.Poll().Split(RawPolling.Separator);
        Assert.Equal("""44/nowhere,{"message":"Invalid namespace"}""", answers[0]);
        Assert.StartsWith("""40/other,{"sid":""", answers[1]);
        Assert.StartsWith("""40{"sid":""", answers[2]);
        // In 42/other,5 the 4 is a message, the 2 an event and the 5 the id to acknowledge; the
        // answer has 43 and the same id. Likewise 421 is an event with id 1, answered by 431.
        polling.Send("""42/other,5["where"]""", """421["echo",{"a":[1,null]}]""");
        Assert.Equal(
            ["""43/other,5["/other"]""", """431[{"a":[1,null]}]"""],
            polling.Poll().Split(RawPolling.Separator)
        );

        // After leaving the namespace, event 6 gets no answer. Event 7 goes to the main one, which
        // is still joined, and its empty argument list comes back empty.
        polling.Send("41/other,", """42/other,6["where"]""", """427["echo"]""");
        Assert.Equal("437[]", polling.Poll());
        // A lone 1 closes the session, so its id is unknown from then on.
        polling.Send("1");
        Assert.Equal(
            (HttpStatusCode.BadRequest, """{"code":1,"message":"Session ID unknown"}"""),
            polling.Get(polling.Session)
        );
    }

    [Fact]
    public void A_post_sent_before_the_last_one_is_answered_waits_for_it_and_the_session_lives_on()
    {
        var polling = new RawPolling(host.Port);
        polling.Handshake();
        polling.Send("40");
        Assert.StartsWith("40", polling.Poll());

        // The first post's body comes in two halves, so that it is still being read when the second post comes.
        var rest = new TaskCompletionSource();
        var first = Task.Run(() => SlowPost(polling.Session, """421["echo","fi""", """rst"]""", rest.Task));
        // Gives the server time to start reading the first half before the second post is sent.
        Thread.Sleep(300);
        var second = Task.Run(() => polling.Send("""422["echo","second"]"""));
        Thread.Sleep(300);
        // Released before either post is waited for: the second can't be answered until the first
        // is complete.
        rest.SetResult();

        Assert.Equal(HttpStatusCode.OK, Wait(first));
        Assert.Equal((HttpStatusCode.OK, "ok"), Wait(second));
        // Both echoes come in the order of the posts, each under its own id.
        var answers = polling.Poll().Split(RawPolling.Separator);
        Assert.Equal(["""431["first"]""", """432["second"]"""], answers);
        polling.Send("""423["echo","still here"]""");
        Assert.Equal("""433["still here"]""", polling.Poll());
    }

    [Fact]
    public void A_probed_upgrade_frees_the_waiting_poll_and_carries_the_session_on()
    {
        var polling = new RawPolling(host.Port);
        polling.Handshake();
        polling.Send("40");
        Assert.StartsWith("40", polling.Poll());
        // A poll left open with nothing to deliver, which the upgrade has to release.
        var waiting = polling.PollLater();

        using var socket = new ClientWebSocket { Options = { Proxy = null } };
        var address = new Uri($"ws://127.0.0.1:{host.Port}/socket.io/?EIO=4&transport=websocket&sid={polling.Sid}");
        Wait(socket.ConnectAsync(address, default));
        Send(socket, "2probe");
        Assert.Equal("3probe", Receive(socket));
        // Once the probe is answered, the open poll gets 6, a packet without content. The client
        // then sends 5 to complete the move.
        Assert.Equal((HttpStatusCode.OK, "6"), Wait(waiting));
        Send(socket, "5");
        Send(socket, """422["echo","over the socket"]""");

        Assert.Equal("""432["over the socket"]""", Receive(socket));
        // The session now belongs to the socket, so polling for it is refused.
        Assert.Equal(HttpStatusCode.BadRequest, polling.Get(polling.Session).Item1);
    }

    [Fact]
    public void A_post_sent_as_the_client_moves_to_its_socket_is_heard_and_answered_over_the_socket()
    {
        // As the stock client does it: an upgrade with no probe, and an event posted after the connect came over the
        // socket, because the client had not yet moved its sending over.
        var polling = new RawPolling(host.Port);
        polling.Handshake();
        polling.Send("40");
        using var socket = new ClientWebSocket { Options = { Proxy = null } };
        var address = new Uri($"ws://127.0.0.1:{host.Port}/socket.io/?EIO=4&transport=websocket&sid={polling.Sid}");
        Wait(socket.ConnectAsync(address, default));
        Send(socket, "5");
        // The join was posted but its answer never polled for, so it must be carried over to the
        // socket.
        Assert.StartsWith("40{", Receive(socket));

        // After the move a post is still accepted, with its answer sent over the socket, although
        // a poll is refused at the end.
        Assert.Equal((HttpStatusCode.OK, "ok"), polling.Send("""421["echo","posted late"]"""));
        Assert.Equal("""431["posted late"]""", Receive(socket));
        Send(socket, """422["echo","over the socket"]""");
        Assert.Equal("""432["over the socket"]""", Receive(socket));
        Assert.Equal(HttpStatusCode.BadRequest, polling.Get(polling.Session).Item1);
    }

    [Fact]
    public void A_client_that_answers_pings_stays_and_one_that_does_not_is_closed()
    {
        // A short interval, and a timeout that leaves a busy machine time enough to answer.
        (sockets.PingInterval, sockets.PingTimeout) = (TimeSpan.FromMilliseconds(500), TimeSpan.FromSeconds(4));
        using var client = Connect(Address);
        var silent = new RawPolling(host.Port);
        var open = silent.Handshake();
        Assert.Equal(
            (500, 4000),
            (open.GetProperty("pingInterval").GetInt32(), open.GetProperty("pingTimeout").GetInt32())
        );
        // The silent client leaves its first ping unanswered, so the next thing it polls is 1, the
        // close, and after that its session is gone.
        Assert.Equal("2", silent.Poll());
        Assert.Equal("1", silent.Poll());
        Assert.Equal(HttpStatusCode.BadRequest, silent.Get(silent.Session).Item1);

        var answering = new RawPolling(host.Port);
        answering.Handshake();
        for (var pings = 0; pings < 4; pings++)
        {
            Assert.Equal("2", answering.Poll());
            // Answers each ping with 3, the pong. The stock client does the same by itself.
            answering.Send("3");
        }
        Assert.True(client.Connected);
        // The stock client and the answering one are left; the silent one no longer counts.
        Assert.Equal(2, sockets.ConnectionCount);
    }

    [Fact]
    public void The_game_s_connection_is_made_again_once_it_has_been_silent_for_too_long()
    {
        // The pings are far apart, so that only the client's patience can end the silence.
        (sockets.PingInterval, sockets.PingTimeout) = (TimeSpan.FromMinutes(5), TimeSpan.FromMinutes(1));
        // Counts the requests that begin a session, so a second one means that the connection was
        // made again.
        int Handshakes() => requests.Count(request => !request.EndsWith(" sid"));
        using var connection = new ChatConnection(new(Address, "socket.io/"), "")
        {
            LongestSilence = TimeSpan.FromSeconds(1),
            Connected = (_, _) => { },
            Disconnected = (_, _) => { },
            Received = (_, _) => { },
            Failed = _ => { },
        };
        connection.Open();

        for (var watch = System.Diagnostics.Stopwatch.StartNew(); Handshakes() < 2 && watch.Elapsed.TotalSeconds < 30; )
            Thread.Sleep(20);
        // There may be more than two, as each new session falls just as silent.
        Assert.True(Handshakes() >= 2);
    }

    [Fact]
    public void The_game_s_connection_once_disposed_closes_its_socket_and_rests()
    {
        using var connection = new ChatConnection(new(Address, "socket.io/"), "")
        {
            Connected = (_, _) => { },
            Disconnected = (_, _) => { },
            Received = (_, _) => { },
            Failed = _ => { },
        };
        connection.Open();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // The connection is made in the background, so the event is sent again and again until the
        // server has heard one.
        while (!heardOnMain.Contains("here") && watch.Elapsed < Patience)
        {
            connection.Emit("here", 0);
            Thread.Sleep(50);
        }
        Assert.Equal(1, sockets.ConnectionCount);

        connection.Dispose();
        var process = System.Diagnostics.Process.GetCurrentProcess();
        var (busyBefore, restBegan) = (process.TotalProcessorTime, watch.Elapsed);
        Thread.Sleep(2000);
        // A Process keeps the figures it has read, so without this the processor time would not
        // have moved.
        process.Refresh();
        // The share of one core used during the rest: two seconds of processor time in two seconds
        // would be 1. It covers the whole process, server included.
        var busy = (process.TotalProcessorTime - busyBefore) / (watch.Elapsed - restBegan);
        for (watch.Restart(); sockets.ConnectionCount > 0 && watch.Elapsed.TotalSeconds < 20; )
            Thread.Sleep(20);
        Assert.Equal(0, sockets.ConnectionCount);
        // A loop left turning would keep a whole core busy.
        Assert.InRange(busy, 0, 0.5);
    }

    /// <summary>
    /// Disposed while its namespace is being joined, the connection still ends the session that its handshake began,
    /// once the join has been answered.
    /// </summary>
    [Fact]
    public void The_game_s_connection_disposed_while_it_is_made_leaves_no_session_open()
    {
        // The pings are far apart, so that only the client can end the session.
        (sockets.PingInterval, sockets.PingTimeout) = (TimeSpan.FromMinutes(5), TimeSpan.FromMinutes(1));
        // Keeps SetResult from running the held request on the test's own thread.
        var join = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // The first post of a session is the one that joins the namespace, so the connection is
        // caught between its handshake and its join.
        held = Tuple.Create("POST sid", (Task)join.Task);
        var connected = 0;
        using var connection = new ChatConnection(new(Address, "socket.io/"), "")
        {
            Connected = (_, _) => connected++,
            Disconnected = (_, _) => { },
            Received = (_, _) => { },
            Failed = _ => { },
        };
        connection.Open();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!requests.Contains("POST sid") && watch.Elapsed < Patience)
            Thread.Sleep(20);
        // The handshake alone already counts as a connection, which is what could be left behind.
        Assert.Equal(1, sockets.ConnectionCount);

        connection.Dispose();
        (held, watch) = (null, System.Diagnostics.Stopwatch.StartNew());
        // The hold was lifted just before, so whatever the connection posts to end its session
        // isn't held in turn.
        join.SetResult();
        while (sockets.ConnectionCount > 0 && watch.Elapsed.TotalSeconds < 20)
            Thread.Sleep(20);

        Assert.Equal(0, sockets.ConnectionCount);
        // The join was answered only after the disposal, so the handler must not hear of it.
        Assert.Equal(0, connected);
    }

    private HttpStatusCode SlowPost(string query, string start, string end, Task resumed)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var content = new HeldContent(start, end, resumed);
        using var response = Wait(http.PostAsync($"{Address}socket.io/{query}", content));
        return response.StatusCode;
    }

    /// <summary>A body that sends its start, then its end once told to.</summary>
    private sealed class HeldContent(string start, string end, Task resumed) : HttpContent
    {
        protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context)
        {
            await stream.WriteAsync(Encoding.UTF8.GetBytes(start));
            // Without the flush the first half could sit in a buffer and arrive together with the
            // second.
            await stream.FlushAsync();
            await resumed;
            await stream.WriteAsync(Encoding.UTF8.GetBytes(end));
        }

        /// <summary>
        /// With no length known in advance the body goes out in chunks, so the server can't tell
        /// that more is to come except by reading on.
        /// </summary>
        protected override bool TryComputeLength(out long length)
        {
            length = 0;
            return false;
        }
    }

    private static void OnMain(SocketPeer peer, SocketEvent heard)
    {
        var arguments = heard.Arguments;
        // Turns what was heard into arguments to send: binary ones as their bytes, the rest parsed
        // again from their JSON. A JSON null parses to null, which is passed on as such.
        object?[] Back(SocketArguments from) =>
            [.. from.Values.Select(value => from.BytesOf(value) ?? (object)JsonNode.Parse(value.GetRawText())!)];
        switch (heard.Name)
        {
            case "echo":
                heard.Acknowledge(Back(arguments));
                break;
            case "ask":
                peer.Emit("question", Back(arguments), answer => peer.Emit("answered", Back(answer)));
                break;
        }
    }

    private static string Hex(byte[]? bytes) => Convert.ToHexString(bytes ?? []);

    /// <summary>
    /// Makes a reversed copy and leaves the array it is given alone, which matters for the shared
    /// EveryByte.
    /// </summary>
    private static byte[] Reversed(byte[] bytes) => [.. Enumerable.Reverse(bytes)];

    private static void Send(WebSocket socket, string text) =>
        Wait(socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, default));

    /// <summary>
    /// Takes one receive as the whole frame, pings included, so the texts read here must fit the
    /// buffer.
    /// </summary>
    private static string Receive(WebSocket socket)
    {
        var buffer = new byte[4096];
        var frame = Wait(socket.ReceiveAsync(buffer, default));
        return Encoding.UTF8.GetString(buffer, 0, frame.Count);
    }
}
