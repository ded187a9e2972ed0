using System.Collections.Concurrent;
using Orrisfall.Content;
using Orrisfall.Server;

namespace Orrisfall.Tests;

/// <summary>A real server on a free port and a fresh folder, with a still clock and seeded chance.</summary>
public sealed class TestServer : IDisposable
{
    private static readonly Lazy<string> Content = new(Packer.Pack);

    private readonly TempFolder folder = new();
    private readonly ConcurrentQueue<Exception> failures = [];

    public TestServer()
    {
        Settings = new ServerSettings
        {
            DataDirectory = folder.Path,
            ContentDirectory = Content.Value,
            Clock = () => Start,
            Random = new Random(1),
            OnFailure = failures.Enqueue,
        };
        Server = new GameServer(Settings);
    }

    /// <summary>A Wednesday noon, far from any daily or weekly reset.</summary>
    public static DateTime Start { get; } = new(2027, 3, 10, 12, 0, 0, DateTimeKind.Utc);

    public GameServer Server { get; private set; }
    public ServerSettings Settings { get; }
    public MasterData Tables => Server.Tables;
    public string DataFolder => folder.Path;

    /// <summary>A client that has exchanged keys and no more.</summary>
    /// <param name="otherUrl">The address of a server in another process, to speak to instead.</param>
    public TestClient Connect(string? otherUrl = null) => new(this, otherUrl);

    /// <summary>A client that plays a new account, or a mid-game one.</summary>
    public TestClient LogIn(bool veteran = false)
    {
        var client = Connect();
        var login = client.LogIn(Server.CreateAccount(veteran).Auth);
        client.Call<Boot_server>("boot/server", new { login.playerManage.player_server_id });
        return client;
    }

    public void Advance(TimeSpan time) => Settings.ClockOffset += time;

    /// <summary>Stops the server and starts another on the same data. Clients carry on.</summary>
    public void Restart()
    {
        Server.Dispose();
        Server = new GameServer(Settings);
    }

    public void Dispose()
    {
        Server.Dispose();
        folder.Dispose();
    }

    internal void ThrowOnFailure()
    {
        if (failures.TryDequeue(out var failure))
            throw failure;
    }
}
