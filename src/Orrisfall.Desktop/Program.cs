using System.CommandLine;
using Orrisfall.Game;
using Orrisfall.Server;
using Orrisfall.Shared;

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
        var clientKey = new Option<string>("--client-key")
        {
            Description = "The key that opens the server's replies before the key exchange: 32 hexadecimal digits.",
            HelpName = "HEX",
            DefaultValueFactory = _ => Protocol.DefaultClientKey,
        };
        clientKey.Validators.Add(result =>
        {
            if (!Launch.IsClientKey(result.GetValueOrDefault<string>()))
                result.AddError("The client key must be 32 hexadecimal digits.");
        });
        var command = new RootCommand("Plays Orrisfall.") { dataDir, server, chatPort, clientKey };
        command.SetAction(given =>
            TryPlay(
                given.GetRequiredValue(dataDir),
                given.GetValue(server) is { } url ? new RemoteServer(url, given.GetValue(chatPort)) : null,
                given.GetRequiredValue(clientKey)
            )
        );
        return command.Parse(args).Invoke();
    }

    /// <param name="prepare">
    /// Gets the local server, or none for a remote one, once the engine runs, before the first scene. A tool prepares
    /// the runs that it drives, and they keep their log.
    /// </param>
    /// <param name="clientKey">Shared with the server, which the local one is given.</param>
    public static int TryPlay(
        string dataDir,
        RemoteServer? remote,
        string clientKey,
        Action<GameServer?>? prepare = null
    )
    {
        NativeHeap.Configure();
        try
        {
            Play(dataDir, remote, clientKey, prepare);
            return 0;
        }
        catch (Exception failure) when (failure is StartFailure or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Orrisfall cannot run: {failure.Message}");
            return 1;
        }
    }

    private static void Play(string dataDir, RemoteServer? remote, string clientKey, Action<GameServer?>? prepare)
    {
        var dataFolder = Directory.CreateDirectory(dataDir).FullName;
        var contentFolder = Folders.FindContent();
        using var log = new LogFile(dataFolder);
        LaunchClock.Note("the program runs");
        // The local server gets ready while the window opens and the engine starts, which need nothing of it.
        var starting = Task.Run(() =>
        {
            var server = Launch.Start(dataFolder, contentFolder, remote, clientKey);
            LaunchClock.Note("the server is ready");
            return server;
        });
        try
        {
            Play(dataFolder, contentFolder, starting, prepare);
        }
        finally
        {
            // Also after a window that could not open: a server still starting is stopped once it has started.
            ((IAsyncResult)starting).AsyncWaitHandle.WaitOne();
            if (starting.IsCompletedSuccessfully)
                starting.Result?.Dispose();
        }
    }

    private static void Play(
        string dataFolder,
        string contentFolder,
        Task<GameServer?> starting,
        Action<GameServer?>? prepare
    )
    {
        if (!SystemFonts.Install())
            throw new StartFailure("No font was found.");
        using var window = new GameWindow
        {
            Place = () => ScreenManager.IsInstanceExists ? (int)ScreenManager.Instance.GetLastkScreen() : -1,
        };
        LaunchClock.Note("the window is open");
        var host = new DesktopHost(window)
        {
            ContentFolder = contentFolder,
            DataFolder = dataFolder,
            Language = DesktopHost.SystemLanguage(),
        };
        try
        {
            Runtime.Start(host, typeof(UIRootType).Assembly);
            // The local server answers most requests in a few milliseconds, well within a frame.
            Runtime.LandingBudget = TimeSpan.FromMilliseconds(10);
            LaunchClock.Note("the engine runs");
            if (!Resources.Paths.Any())
                throw new StartFailure($"{Resources.BundleName} is missing or damaged: ./run builds it again.");
            // The server's address is set once it has started, before the first scene asks for it.
            prepare?.Invoke(starting.GetAwaiter().GetResult());
            LaunchClock.Note("the first scene loads");
            // A player's start switches the log off once it is under way, unless a tool that prepared this run or the
            // frame meter follows the game by it.
            if (prepare != null || Environment.GetEnvironmentVariable(FrameMeter.Variable) is "log" or "show")
                Setting.Deployment = Setting.Deployment with { KeepsLog = true };
            StartSceneScript.Load();
            window.Run();
        }
        finally
        {
            Runtime.Shutdown();
        }
    }
}
