namespace Orrisfall.Game;

/// <summary>The first scene: sets the phone's services up, asks whether this version may run, and loads the title.</summary>
public sealed class StartSceneScript : MonoStaticUI<StartSceneScript>
{
    public const string SceneName = "Start";
    public const string TitleScene = "Scenes/1/1";

    /// <summary>The tag of the object that carries the heartbeat and the reminders.</summary>
    public const string GlobalTag = "Global";

    private const string TitleMusic = "InternalSound/title";

    private volatile bool pushChecked;

    /// <summary>Starts the game. The engine must be running and <see cref="Setting.Deployment"/> set.</summary>
    public static void Load() => Scenes.Load(SceneName);

    protected override void OnCreate()
    {
        base.OnCreate();
        Time.Scale = 1;
        Setting.instance.GameClientVersion = BuildSettings.Version;
        Log.Info($"Game Version:{BuildSettings.Version}");
        // The services are set up beside the version request, which never waits for them.
        StartRoutine(SDKInitialize());
    }

    protected override void OnFirstFrame() => StartRoutine(CheckVersionAndLoadTitle());

    [Scene(SceneName)]
    private static void Fill()
    {
        UIMainRoot.Create();
        var global = new SceneObject(GlobalTag) { Tag = GlobalTag, IsPersistent = true };
        global.Add<Simultaneous_Connection>();
        global.Add<LocalNotificationController>();
        new SceneObject(nameof(StartSceneScript)).Add<StartSceneScript>();
    }

    // The development server choices, as the title offers them. Each takes effect with the restart that it ends in.

    public void onSelectedCancel(int value) => OfferRestart();

    public void onSelectedServerIndex(int index) => OfferRestart();

    public void onSelectedServerUrl(ServerUrl url)
    {
        Setting.instance.ServerType = url.url;
        Prefs.SetString(DeviceKeys.DebugServerUrl, url.url);
        Account.RefreshLocalId();
        OfferRestart();
    }

    public void onSelectedCDNUrl(string url) => TransparentLoading.Process(true, coChangeCDNUrl(url));

    private static IEnumerator coChangeCDNUrl(string url)
    {
        // Started now, so that its own start, which chooses the address of a normal run, comes before the choice.
        var resources = ResourceManager.Instance;
        ResourceManager.DeleteCachedCatalog();
        BundleCache.Clear();
        yield return Wait.Seconds(1);
        resources.URL = $"{url}android";
        Prefs.SetString(DeviceKeys.ContentUrl, url);
        OfferRestart();
    }

    private static void OfferRestart() =>
        Popups.ShowMsgBox(SystemString.Get("label_back_goto_title"), LogoutSceneScript.Load, false);

    private static IEnumerator CheckVersionAndLoadTitle()
    {
        VersionCheck? versionCheck = Setting.instance.isCheckVersion ? VersionCheck.Review : null;
        var strErr = "";
        if (versionCheck is null)
        {
            Setting.instance.ServerType = "";
            yield return Api.coBootVersion((result, error) => (versionCheck, strErr) = (result, error));
        }
        else
            // The review run asks for no version, so its patch version is the one the first run was given: without
            // it the content catalogue would never load and the title would stay on its catalogue error.
            Account.PatchVersion = Setting.instance.ReviewPatchVersion;

        // After a missing reply, the answer comes from the Retry of the error box. Going on at once would take the
        // missing answer for a build under review and load the title with the version never checked.
        yield return Wait.Until(() => versionCheck is not null || GlobalGameDataProcess.Instance.IsMaintenance);
        if (GlobalGameDataProcess.Instance.IsMaintenance)
            yield break;

        LaunchClock.Note("the version is checked");
        // Two frame ends pass between the version reply and the title music, with the screen manager made between.
        yield return Wait.EndOfFrame;
        Screens.Initialize();
        yield return Wait.EndOfFrame;
        Account.Initialize();
        SoundManager.Instance.PlayResourceBGM(TitleMusic, loop: true);
        if (versionCheck == VersionCheck.Error)
            Popups.ShowMsgBox($"Version Check Error\n{strErr}", Api.OnClickTitle, false);
        else
            yield return LoadTitle();

        Phone.Push.Subscribe(OnTokenReceived, OnMessageReceived);
    }

    /// <summary>The token itself is never written down.</summary>
    private static void OnTokenReceived() => Log.Info("Received Registration Token: ");

    private static void OnMessageReceived(string sender) => Log.Info($"Received a new message from: {sender}");

    /// <summary>The title replaces this scene and so ends the routine. It goes on only when the load failed.</summary>
    private static IEnumerator LoadTitle()
    {
        LaunchClock.Note("the title's scene loads");
        yield return ResourceManager.Instance.LoadSceneAsync(TitleScene);
        // A title scene that is in no bundle and not built in would leave the player on this scene for good: it has
        // nothing to touch and only the title music plays. So the player is told, and can start again.
        if (Scenes.ActiveName == SceneName)
            Api.ShowThenTitle("msg_data_download_failed");
    }

    private IEnumerator SDKInitialize()
    {
        Phone.GamesSignIn.Activate();
        Display.SleepTimeout = Display.NeverSleep;
        Phone.Push.CheckDependencies(available =>
        {
            Log.Info($"Push messaging: {(available ? "available" : "unavailable")}");
            if (!available)
                Log.Error("Could not resolve all Firebase dependencies: unavailable");
            pushChecked = true;
        });
        yield return Wait.Until(() => pushChecked);
        // A player's device writes no more log for the rest of the run. When the title replaces this scene before
        // the push service has answered, this routine ends with the scene and the log stays on.
        if (!Setting.Deployment.KeepsLog)
            Log.SwitchOff();
        Phone.SocialSignIn.Activate(isGameShown);
        yield return Wait.EndOfFrame;
    }

    /// <summary>The game stands still while the social service's pages cover it.</summary>
    private static void isGameShown(bool shown) => Time.Scale = shown ? 1 : 0;
}
