using System.CommandLine;
using Orrisfall.Game;
using Orrisfall.Server;

namespace Orrisfall.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var dataDir = new Option<string>("--data-dir")
        {
            Description = "Where settings, saves, cache and log are kept.",
            HelpName = "DIR",
            DefaultValueFactory = _ => Folders.UserData,
        };
        var server = new Option<string>("--server")
        {
            Description = "Play on this server instead of a local one.",
            HelpName = "URL",
        };
        var chatPort = new Option<int>("--chat-port")
        {
            Description = "The chat port of that server.",
            HelpName = "N",
            DefaultValueFactory = _ => ServerSettings.DefaultChatPort,
        };
        var command = new RootCommand("Plays Orrisfall.") { dataDir, server, chatPort };
        command.SetAction(given =>
            TryPlay(
                given.GetRequiredValue(dataDir),
                given.GetValue(server) is { } url ? new RemoteServer(url, given.GetValue(chatPort)) : null
            )
        );
        return command.Parse(args).Invoke();
    }

    /// <param name="prepare">Gets the local server once the engine runs, before the first scene.</param>
    public static int TryPlay(string dataDir, RemoteServer? remote, Action<GameServer>? prepare = null)
    {
        try
        {
            Play(dataDir, remote, prepare);
            return 0;
        }
        catch (Exception failure) when (failure is StartFailure or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Orrisfall cannot run: {failure.Message}");
            return 1;
        }
    }

    private static void Play(string dataDir, RemoteServer? remote, Action<GameServer>? prepare)
    {
        if (!SystemFonts.Install())
            throw new StartFailure("No font was found.");
        using var window = new GameWindow();
        var host = new DesktopHost(window)
        {
            ContentFolder = Folders.FindContent(),
            DataFolder = Directory.CreateDirectory(dataDir).FullName,
            Language = DesktopHost.SystemLanguage(),
        };
        using var log = new LogFile(host.DataFolder);
        using var server = Launch.Start(host.DataFolder, host.ContentFolder, remote);
        try
        {
            Runtime.Start(host, typeof(UIRootType).Assembly);
            if (!Resources.Paths.Any())
                throw new StartFailure($"{Resources.BundleName} is missing or damaged: ./run builds it again.");
            if (server is not null)
                prepare?.Invoke(server);
            StartSceneScript.Load();
            window.Run();
        }
        finally
        {
            Runtime.Shutdown();
        }
    }
}
