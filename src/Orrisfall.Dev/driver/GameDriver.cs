using Orrisfall.Content;
using Orrisfall.Desktop;

namespace Orrisfall.Dev;

/// <summary>
/// The whole game without a window, against a real local server of its own, with a fresh data folder. It is operated
/// as a player would operate it, and never sleeps on game time.
/// </summary>
public sealed partial class GameDriver : HeadlessEngine
{
    private static readonly Lazy<string> content = new(Packer.Pack);
    private static readonly Lazy<string> sharedCache = new(CreateSharedCache);

    private readonly TempFolder? ownContent;
    private TimeSpan serverClockOffset;

    /// <summary>A device that has never run the game, before <see cref="Boot"/>.</summary>
    /// <param name="coldCache">Whether it has to download every bundle, instead of sharing those of earlier games.</param>
    /// <param name="tables">
    /// Rows, by table, in the form of the content's sources, that both the server and the game read in place of the
    /// packed rows of the same keys, or beside them.
    /// </param>
    public GameDriver(
        DeviceLanguage language = DeviceLanguage.English,
        bool coldCache = false,
        IReadOnlyList<(string Table, string Source)>? tables = null
    )
        : this(language, coldCache, tables is { Count: > 0 } ? PackWithRows(tables) : null) { }

    private GameDriver(DeviceLanguage language, bool coldCache, TempFolder? ownContent)
        : base(typeof(UIMainRoot).Assembly, ownContent?.Path ?? content.Value, language)
    {
        this.ownContent = ownContent;
        // The fonts outlive a game, but each game starts on empty glyph sheets as a launch does. Glyphs that an earlier
        // game in the process drew would lie spread over the sheets, and a label whose glyphs lie on several sheets
        // takes a draw call for each: what a screen costs would then hang on what ran before it.
        SystemFonts.ForgetGlyphs();
        SystemFonts.Install();
        Host.CacheFolder = coldCache ? null : sharedCache.Value;
        Server = StartServer(port: 0, chatPort: 0);
    }

    public GameServer Server { get; private set; }

    /// <summary>Every game request answered so far, by this server and those that it was restarted as.</summary>
    public RequestLog Requests { get; } = new();

    /// <summary>The player record as the game knows it.</summary>
    public PlayerData Player => AccountManager.Instance.MyPageData;

    public int PlayerId { get; private set; }

    /// <summary>
    /// Whether the game keeps its log after the start-up, as a development deployment does. A player's deployment
    /// switches it off, and with it the watch for unexpected errors.
    /// </summary>
    public bool KeepsLog { get; set; } = true;

    /// <summary>Plays from the logos to the home screen, and closes whatever greets the player there.</summary>
    /// <param name="prepare">Changes the account on the server before the game first sees it.</param>
    public static GameDriver Start(
        Account account = Account.Veteran,
        Action<Player>? prepare = null,
        DeviceLanguage language = DeviceLanguage.English,
        IReadOnlyList<(string Table, string Source)>? tables = null
    )
    {
        var game = new GameDriver(language, tables: tables);
        try
        {
            game.LogIn(account, prepare);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>Starts the first scene, as launching the game does.</summary>
    public void Boot()
    {
        Launch.UseServer(Server);
        Setting.Deployment = Setting.Deployment with { KeepsLog = KeepsLog };
        StartSceneScript.Load();
    }

    /// <summary>Sets up the interface root and the tables, with no title and no login: for single widgets and sheets.</summary>
    public void BootBare()
    {
        Launch.UseServer(Server);
        UIMainRoot.Create();
        AccountManager.Instance.PatchVersion = Packer.PatchVersion;
        Run(TableManager.Instance.Initialize());
    }

    public void LogIn(Account account, Action<Player>? prepare = null)
    {
        PlayerId = Launch.UseNewAccount(Server, account == Account.Veteran);
        if (account == Account.Beginner)
            OnServer(player => player.Data.tutorial_status = 0);
        if (prepare != null)
            OnServer(prepare);
        Boot();
        PassTitle();
    }

    /// <summary>Quits, starts again on the same data, and plays through the title.</summary>
    public void Relaunch()
    {
        RestartEngine();
        Boot();
        PassTitle();
    }

    /// <summary>Stops the server and starts it again on the same data and ports.</summary>
    public void RestartServer()
    {
        var (port, chatPort) = (new Uri(Server.Url).Port, Server.ChatPort);
        serverClockOffset = Server.Settings.ClockOffset;
        Server.Dispose();
        Server = StartServer(port, chatPort);
    }

    /// <summary>Moves the server's clock on. The game learns of it with its next reply.</summary>
    public void AdvanceServerClock(TimeSpan time) => Server.Settings.ClockOffset += time;

    /// <summary>Changes the player on the server, behind the game's back.</summary>
    public void OnServer(Action<Player> change) => Server.WithPlayer(PlayerId, change);

    public T FromServer<T>(Func<Player, T> read) => Server.WithPlayer(PlayerId, read);

    /// <summary>How many of an item the server says that the player holds.</summary>
    public int Held(int itemId) => (int)FromServer(player => player.Items.Count(itemId));

    public T Load<T>(string path)
        where T : class
    {
        T? loaded = null;
        Run(ResourceManager.Instance.LoadAssetAsync<T>(path, asset => loaded = asset));
        return loaded ?? throw new DriverException($"{path} is not packed.");
    }

    public override void Dispose()
    {
        Runtime.Shutdown();
        Server.Dispose();
        base.Dispose();
        ownContent?.Dispose();
    }

    private GameServer StartServer(int port, int chatPort)
    {
        var server = new GameServer(
            new ServerSettings
            {
                DataDirectory = Folder.PathOf("server"),
                ContentDirectory = Host.ContentFolder,
                Port = port,
                ChatPort = chatPort,
                Clock = () => Host.UtcNow,
                ClockOffset = serverClockOffset,
                Random = new Random(1),
                OnFailure = Engine.Log.Error,
            }
        );
        server.ServedWithFields += Requests.Add;
        return server;
    }

    private static TempFolder PackWithRows(IReadOnlyList<(string Table, string Source)> tables)
    {
        // The packed content first, so that every other builder's output is waiting in the cache.
        _ = content.Value;
        var folder = new TempFolder();
        try
        {
            Packer.PackWithRows(folder.Path, tables);
            return folder;
        }
        catch
        {
            folder.Dispose();
            throw;
        }
    }

    private static string CreateSharedCache()
    {
        var folder = new TempFolder();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => folder.Dispose();
        return folder.PathOf(BundleCache.FolderName);
    }
}
