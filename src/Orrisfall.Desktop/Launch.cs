using Orrisfall.Game;
using Orrisfall.Server;
using Orrisfall.Shared;

namespace Orrisfall.Desktop;

/// <summary>A server to play on instead of the local one.</summary>
internal sealed record RemoteServer(string Url, int ChatPort);

/// <summary>Points the game at its servers before the engine starts.</summary>
internal static class Launch
{
    /// <summary>Starts the local server, unless another is named. Disposing of the result stops it.</summary>
    /// <param name="clientKey">The key of the replies before the key exchange, which a local server is given too.</param>
    public static GameServer? Start(string dataFolder, string contentFolder, RemoteServer? remote, string clientKey)
    {
        if (remote is not null)
        {
            UseServer(remote.Url, remote.ChatPort, clientKey);
            return null;
        }

        var server = new GameServer(
            new ServerSettings
            {
                DataDirectory = Path.Combine(dataFolder, "server"),
                ContentDirectory = contentFolder,
                Port = ServerSettings.DefaultPort,
                ChatPort = ServerSettings.DefaultChatPort,
                FallBackToFreePorts = true,
                ClientKey = clientKey,
                OnFailure = Log.Error,
            }
        );
        UseServer(server);
        return server;
    }

    public static void UseServer(GameServer server) =>
        UseServer(server.Url, server.ChatPort, server.Settings.ClientKey, server.Settings.DebugEndpoints);

    public static bool IsClientKey(string? text) => text is { Length: 32 } && text.All(char.IsAsciiHexDigit);

    /// <summary>
    /// Makes an account on the server and sets this device up as if it had played it before. The engine must be running.
    /// </summary>
    /// <returns>The player id.</returns>
    public static int UseNewAccount(GameServer server, bool veteran)
    {
        var account = server.CreateAccount(veteran);
        AccountManager.Instance.StoreLogin(account.Id, account.Auth);
        Prefs.SetInt(DeviceKeys.TermsAccepted, 1);
        return account.Id;
    }

    private static void UseServer(string url, int chatPort, string clientKey, bool isDevelopment = false)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            throw new StartFailure($"\"{url}\" is not an http or https address.");

        // The addresses are the host's, so they follow wherever its server listens: by default the chat port is
        // 6001 and the game's paths start at the root, but the local server moves to a free port when 6001 is taken,
        // and a client held to 6001 would then lose its chat. A server put under a path of its own keeps that path.
        var web = address.GetLeftPart(UriPartial.Path).TrimEnd('/');
        var chat = $"{address.Scheme}://{address.Host}:{chatPort}";
        Setting.Deployment = new Deployment(web, chat, web, clientKey) { IsDevelopment = isDevelopment };
    }
}
