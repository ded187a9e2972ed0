/*
 * Connects to the chat server, shakes hands and then lets a test exchange single socket.io frames
 * with it. The constructor must read the opening frame before it asks to join, and the answer to
 * that decides IsAdmitted. Whatever is read passes through Next, in the order the server sent it,
 * so an unread push would be taken for the answer to a later request.
 */
using System.Net.WebSockets;
using System.Text;
using Orrisfall.Server;

namespace Orrisfall.Tests;

/// <summary>A bare WebSocket to the chat server, which sends and reads frames as they stand.</summary>
public sealed class ChatListener : IDisposable
{
    /// <summary>
    /// The bound on each wait, so that a silent server fails the test instead of hanging it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly ClientWebSocket socket = new();

    public ChatListener(GameServer server, string cookie)
    {
        socket.Options.Proxy = null;
        socket.Options.SetRequestHeader("Cookie", cookie);
        var address = new Uri($"ws://127.0.0.1:{server.ChatPort}/socket.io/?EIO=4&transport=websocket");
        // Runs on the thread pool, so that blocking here can't hold up a continuation meant for
        // the test's own context.
        Task.Run(() => socket.ConnectAsync(address, default)).WaitAsync(Patience).Wait();
        Assert.StartsWith("0{", Next());
        Send("40");
        IsAdmitted = Next().StartsWith("40");
    }

    public bool IsAdmitted { get; }

    /// <summary>Fails if a push is waiting, since that would come before the answer.</summary>
    public bool Subscribe(string channel)
    {
        Send($$"""42["subscribe",{"channel":"{{channel}}"}]""");
        var answer = Next();
        Assert.StartsWith("""42["subscribe",""", answer);
        return answer.Contains("true");
    }

    /// <summary>
    /// Cuts off the 42 that marks an event, which leaves the JSON array.
    /// </summary>
    public MessageList NextMessage() => ChatPush.Read(Next()[2..])!;

    public void Send(string frame) =>
        Task.Run(() => socket.SendAsync(Encoding.UTF8.GetBytes(frame), WebSocketMessageType.Text, true, default))
            .WaitAsync(Patience)
            .Wait();

    public void Send(byte[] frame) =>
        Task.Run(() => socket.SendAsync(frame, WebSocketMessageType.Binary, true, default)).WaitAsync(Patience).Wait();

    /// <summary>Whether the server closes the connection before it sends anything but pings.</summary>
    public bool IsClosedByServer()
    {
        try
        {
            Next();
            // A frame other than a ping means the connection still lives. A timeout isn't caught
            // below, so it fails the test rather than passing for a close.
            return false;
        }
        catch (AggregateException error) when (error.InnerException is WebSocketException)
        {
            return true;
        }
    }

    public void Dispose() => socket.Dispose();

    private string Next()
    {
        const string Ping = "2";
        var buffer = new byte[4096];
        var frame = Task.Run(() => socket.ReceiveAsync(buffer, default)).WaitAsync(Patience).Result;
        // A close frame is thrown as the same kind of error as a broken connection, wrapped as
        // Result would wrap it, so that IsClosedByServer needs one catch for both.
        if (frame.MessageType == WebSocketMessageType.Close)
            throw new AggregateException(new WebSocketException(WebSocketError.ConnectionClosedPrematurely));
        // Pings are passed over without an answer. One receive counts as a whole frame, so a text
        // must fit the buffer.
        return Encoding.UTF8.GetString(buffer, 0, frame.Count) is not Ping and var text ? text : Next();
    }
}
