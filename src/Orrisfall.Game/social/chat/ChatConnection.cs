using System.Diagnostics;
using System.Net;
using Microsoft.Extensions.DependencyInjection;
using SocketIOClient;
using SocketIOClient.Protocol.WebSocket;

namespace Orrisfall.Game;

/// <summary>
/// A socket.io connection that keeps reconnecting until it is disposed. It works on other threads, outside
/// <see cref="Jobs"/> so that it never holds a headless clock, and reports on the main thread.
/// </summary>
public sealed class ChatConnection(Uri address, string cookie) : IDisposable
{
    private static readonly TimeSpan FirstPause = TimeSpan.FromSeconds(0.25);
    private static readonly TimeSpan LongestPause = TimeSpan.FromSeconds(5);

    /// <summary>The client can leave an attempt hanging when the server goes away under it, so it is given up.</summary>
    private static readonly TimeSpan ConnectPatience = TimeSpan.FromSeconds(15);

    /// <summary>How often a connection is looked at, since the client does not always tell of one it has lost.</summary>
    private static readonly TimeSpan LookEvery = TimeSpan.FromSeconds(1);

    private readonly CancellationTokenSource closed = new();
    private volatile SocketIO? currentSocket;

    /// <summary>When the server was last heard from, as a <see cref="Stopwatch"/> timestamp.</summary>
    private long lastHeard;

    /// <summary>
    /// The server pings every 25 seconds and waits 20 for the answer. A connection that stays silent for longer is gone,
    /// also when the client missed the server cutting it, as it can when the server stops and starts again.
    /// </summary>
    public TimeSpan LongestSilence { get; init; } = TimeSpan.FromSeconds(45);

    /// <summary>Gets the socket's id and whether it is open.</summary>
    public required Action<string, bool> Connected { get; init; }

    /// <summary>As <see cref="Connected"/>, for the socket that was lost.</summary>
    public required Action<string, bool> Disconnected { get; init; }

    /// <summary>Gets each event's name and its whole packet: a JSON array of the name and the arguments.</summary>
    public required Action<string, string> Received { get; init; }
    public required Action<string> Failed { get; init; }

    public void Open() => Task.Run(KeepConnected);

    /// <summary>What is emitted while the connection is down is lost.</summary>
    public void Emit(string name, object argument)
    {
        if (currentSocket is { } socket)
            Task.Run(() => Attempt(() => socket.EmitAsync(name, [argument], closed.Token)));
    }

    /// <summary>Closes the connection and ends the work that keeps it; the closing itself goes on in the background.</summary>
    public void Dispose() => closed.Cancel();

    private async Task KeepConnected()
    {
        for (var failures = 0; !closed.IsCancellationRequested; )
        {
            failures = await Attempt(ConnectUntilLost) ? 0 : failures + 1;
            var pause = Math.Min(FirstPause.TotalSeconds * Math.Pow(2, failures), LongestPause.TotalSeconds);
            await Attempt(() => Task.Delay(TimeSpan.FromSeconds(pause), closed.Token));
        }
    }

    private async Task ConnectUntilLost()
    {
        var lost = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // One for each socket, since the client keeps its headers in it and leaves it open when it is disposed.
        using var http = address.IsLoopback ? new HttpClient(new SocketsHttpHandler { UseProxy = false }) : null;
        using var socket = NewSocket(http);
        socket.OnDisconnected += (_, _) => lost.TrySetResult();
        socket.OnError += (_, error) => Report(() => Failed(error));
        socket.OnPing += (_, _) => Heard();
        socket.OnAny(
            (name, context) =>
            {
                Heard();
                Report(() => Received(name, context.RawText));
                return Task.CompletedTask;
            }
        );
        // Not cancelled by the closing: the client would give the attempt up and leave open the session that the
        // server has begun for it, which only a connection that is made can end.
        var connecting = socket.ConnectAsync(CancellationToken.None);
        try
        {
            await connecting.WaitAsync(ConnectPatience, closed.Token);
            // A server that goes away while the client polls can end the attempt with neither a connection nor an error.
            if (!socket.Connected)
                throw new IOException("The chat server closed the connection while it was made.");

            Heard();
            currentSocket = socket;
            ReportState(Connected, socket);
            await WhileConnected(socket, lost.Task);
            currentSocket = null;
            ReportState(Disconnected, socket);
        }
        finally
        {
            if (closed.IsCancellationRequested && !connecting.IsCompleted)
                await Settled(connecting);
            // The client leaves its connection open when it is disposed, and one that missed the end of its
            // connection may not finish closing it either.
            if (socket.Connected)
                await socket.DisconnectAsync().WaitAsync(ConnectPatience);
        }
    }

    /// <summary>Waits for an attempt to end, however it ends, for as long as an attempt may take.</summary>
    private static async Task Settled(Task attempt)
    {
        try
        {
            await attempt.WaitAsync(ConnectPatience);
        }
        catch (Exception)
        {
            // Its failure is of no more use to a connection that has been closed.
        }
    }

    private void Heard() => Volatile.Write(ref lastHeard, Stopwatch.GetTimestamp());

    /// <summary>Ends once the connection is lost or silent, or has been closed.</summary>
    private async Task WhileConnected(SocketIO socket, Task lost)
    {
        while (
            !closed.IsCancellationRequested
            && !lost.IsCompleted
            && socket.Connected
            && Stopwatch.GetElapsedTime(Volatile.Read(ref lastHeard)) < LongestSilence
        )
            await Task.WhenAny(lost, Task.Delay(LookEvery < LongestSilence ? LookEvery : LongestSilence, closed.Token));
    }

    /// <summary>Reads the socket at once, since it may be gone by the time the report is read.</summary>
    private void ReportState(Action<string, bool> report, SocketIO socket)
    {
        var (id, isOpen) = (socket.Id ?? "", socket.Connected);
        Report(() => report(id, isOpen));
    }

    /// <summary>A client given to it polls without a proxy, as it opens its WebSocket.</summary>
    private SocketIO NewSocket(HttpClient? loopbackHttp) =>
        new(
            new Uri(address, "/"),
            new SocketIOOptions
            {
                Path = address.AbsolutePath,
                Reconnection = false,
                ExtraHeaders = cookie.Contains('=') ? new Dictionary<string, string> { ["Cookie"] = cookie } : null,
            },
            services =>
            {
                // A proxy named by the environment would otherwise be handed requests meant for this machine.
                if (loopbackHttp is not null)
                {
                    services.AddSingleton(loopbackHttp);
                    services.AddSingleton(new WebSocketOptions { Proxy = new WebProxy() });
                }
            }
        );

    private async Task<bool> Attempt(Func<Task> work)
    {
        try
        {
            await work();
            return true;
        }
        catch (Exception error)
        {
            Report(() => Failed(error.Message));
            return false;
        }
    }

    private void Report(Action report)
    {
        if (closed.IsCancellationRequested)
            return;
        Jobs.Post(() =>
        {
            if (!closed.IsCancellationRequested)
                report();
        });
    }
}
