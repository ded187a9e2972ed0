using System.Net;
using Microsoft.Extensions.DependencyInjection;
using SocketIOClient;
using SocketIOClient.Common;
using SocketIOClient.Protocol.WebSocket;

namespace Orrisfall.Tests;

/// <summary>The socket.io client that the game depends on, left at its defaults but for the cookie and the proxy.</summary>
public static class StockClient
{
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    /// <summary>Unconnected. Polling then upgrading is the default; the other transports are forced.</summary>
    public static SocketIO Create(Uri address, string cookie = "", Ride ride = Ride.PollingThenWebSocket) =>
        new(
            address,
            new SocketIOOptions
            {
                Reconnection = false,
                Transport = ride == Ride.WebSocket ? TransportProtocol.WebSocket : TransportProtocol.Polling,
                AutoUpgrade = ride != Ride.Polling,
                ExtraHeaders = cookie == "" ? null : new Dictionary<string, string> { ["Cookie"] = cookie },
            },
            services =>
            {
                // A proxy named by the environment would otherwise be handed requests meant for this machine.
                services.AddSingleton(new HttpClient(new HttpClientHandler { UseProxy = false }));
                services.AddSingleton(new WebSocketOptions { Proxy = new WebProxy() });
            }
        );

    public static SocketIO Connect(Uri address, string cookie = "", Ride ride = Ride.PollingThenWebSocket)
    {
        var client = Create(address, cookie, ride);
        Wait(client.ConnectAsync());
        return client;
    }

    public static void Wait(Task task) => Task.Run(() => task).WaitAsync(Patience).GetAwaiter().GetResult();

    public static T Wait<T>(Task<T> task) => Task.Run(() => task).WaitAsync(Patience).GetAwaiter().GetResult();

    public enum Ride
    {
        PollingThenWebSocket,
        Polling,
        WebSocket,
    }
}
