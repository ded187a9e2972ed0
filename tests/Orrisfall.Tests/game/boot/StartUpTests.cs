/*
 * Follows the start of the game from the first scene to the title. The tests set server faults,
 * server settings or substitute phone services first, then boot, and read the outcome from the
 * log, the requests, the message box and the title. The order they protect is: phone services,
 * push check, version request, account and music, title. Other tests return through the logout
 * scene or relaunch to see what outlasts a restart. The private classes at the end are phone
 * services whose answers the tests hold back or give by hand.
 */
namespace Orrisfall.Tests;

public sealed class StartUpTests : IDisposable
{
    private const string TitleMusic = "InternalSound/title";

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one has its own driver, not
    /// yet booted. Settings, faults and phone services must be in place before Boot.
    /// </summary>
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Asks first whether the manager exists, so the question can be put before any sound has
    /// started and then gives false.
    /// </summary>
    private static bool TitleMusicPlays => SoundManager.IsInstanceExists && SoundManager.Instance.BgmKey == TitleMusic;

    [Fact]
    public void The_phone_services_start_with_the_first_scene_and_the_title_never_waits_for_them()
    {
        var push = new UnansweredPush();
        Phone.Push = push;

        game.Boot();
        // No frame has been stepped since Boot, so the question to the service must come from the
        // making of the scene.
        Assert.True(push.Asked, "the services are set up as the first scene is made, before its first frame");
        Assert.Equal(Display.NeverSleep, Display.SleepTimeout);

        game.WaitForTitle();
        // Neither service has answered, yet the title is there: the start cannot have waited for
        // them.
        Assert.DoesNotContain(game.Log.Lines, line => line.Contains("Sign-in: Social is ready"));
        Assert.DoesNotContain(game.Log.Lines, line => line.StartsWith("Push messaging:"));
    }

    [Fact]
    public void The_push_check_writes_its_answer_to_the_log()
    {
        game.Boot();
        game.WaitForTitle();
        Assert.Contains("Push messaging: available", game.Log.Lines);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_start_switches_the_log_off_once_the_push_check_is_done_for_players_and_developers_alike(
        bool isDevelopment
    )
    {
        // The driver must not keep the log on here, or the switching off could not be seen.
        game.KeepsLog = false;
        game.Server.Settings.DebugEndpoints = isDevelopment;
        game.Boot();
        game.WaitForTitle();

        Assert.Contains("Push messaging: available", game.Log.Lines);
        // The version lines come after the push check, when the log is already off, so they are
        // missing while the push line is present.
        Assert.DoesNotContain(game.Log.Lines, line => line.StartsWith("Patch Android:"));
        Log.Error("after the start");
        Assert.DoesNotContain("after the start", game.Log.TakeErrors());

        // Back through the logout scene the run goes on, and so does its log's silence.
        LogoutSceneScript.Load();
        game.WaitForTitle();
        Assert.False(Log.IsOn);

        // A new start of the program begins with its log on again.
        game.RestartEngine();
        Assert.True(Log.IsOn);
    }

    [Fact]
    public void A_return_to_the_title_keeps_only_the_service_objects_and_clears_its_own_scene_unlogged()
    {
        game.Boot();
        game.WaitForTitle();
        // Objects with these names outlive the logout although it destroys other persistent
        // objects. Renaming one of them in the game without changing the logout would break this.
        string[] services = ["IAPUtil", "NotificationManager", "SocialSignInPlugin", "Firebase Services"];
        var kept = services.Select(name => new SceneObject(name) { IsPersistent = true }).ToList();
        var leftover = new SceneObject("Leftover") { IsPersistent = true };
        var oldRoot = UIMainRoot.Instance!.Object;
        SceneObject? stray = null;
        // Makes one object inside the logout scene as it loads. It is not persistent, so it must
        // go with its scene and without a log line, unlike the leftover. The handler is taken off
        // right after the load, which works because the scene is loaded within that call.
        void AddStray(string scene) => stray ??= scene == LogoutSceneScript.SceneName ? new SceneObject("Stray") : null;
        Scenes.Loaded += AddStray;
        LogoutSceneScript.Load();
        Scenes.Loaded -= AddStray;

        // The old title is still there just after the load. Waiting for the old root to go keeps
        // the next wait from being met by that title.
        game.WaitUntil(() => oldRoot.IsDestroyed);
        game.WaitForTitle();
        Assert.All(kept, each => Assert.False(each.IsDestroyed, each.Name));
        Assert.True(leftover.IsDestroyed && stray!.IsDestroyed);
        Assert.Contains("Logout: Leftover", game.Log.Lines);
        Assert.DoesNotContain("Logout: Stray", game.Log.Lines);
    }

    [Fact]
    public void A_title_that_replaces_the_first_scene_before_the_push_check_is_done_leaves_the_log_on()
    {
        var push = new LatePush();
        Phone.Push = push;
        game.KeepsLog = false;
        game.Boot();
        game.WaitForTitle();

        // The answer comes when the first scene is already gone. It is still logged, but the
        // switching off that follows it in the first scene must not happen any more.
        push.Answer!(true);
        game.Step(10);
        Assert.True(Log.IsOn);
        Log.Info("after the title");
        Assert.Equal(["Push messaging: available", "after the title"], game.Log.Lines.TakeLast(2));
    }

    [Fact]
    public void A_push_service_that_is_not_available_is_logged_as_an_error_and_the_start_goes_on()
    {
        var push = new LatePush();
        Phone.Push = push;
        game.Boot();
        // The answer is given by hand before the title is reached. Just one error may come of it,
        // and the start must still arrive at the title.
        push.Answer!(false);
        Assert.Equal(["Could not resolve all Firebase dependencies: unavailable"], game.Log.TakeErrors());
        Assert.Contains("Push messaging: unavailable", game.Log.Lines);
        game.WaitForTitle();
    }

    [Fact]
    public void The_start_makes_the_screen_manager_also_when_the_version_is_refused()
    {
        game.Server.Faults.Refuse("boot/version", Orrisfall.Server.Errors.NotAllowed);
        game.Boot();
        game.WaitUntil(() => game.Message?.StartsWith("Version Check Error") == true);
        Assert.True(ScreenManager.IsInstanceExists);
    }

    [Fact]
    public void A_lost_version_reply_holds_the_start_until_its_retry_answers()
    {
        game.Server.Faults.DropReply("boot/version");
        game.Boot();
        game.WaitUntil(() => game.Message is not null);
        // Two seconds give the start time to go on wrongly. Music or a title by then would mean
        // that it had not waited for the version.
        game.Advance(2);
        Assert.False(TitleMusicPlays, "without an answer the start does not go on as if the version were known");
        Assert.Null(game.Title);

        game.Tap("btnYes");
        game.WaitForTitle();
        // The lost request and its retry make two. The first did reach the server, as it was the
        // reply that was dropped.
        Assert.Equal(2, game.Requests.FieldsOf("boot/version").Count);
    }

    [Fact]
    public void The_game_stands_still_while_the_social_service_covers_it()
    {
        var social = new CoveringSignIn();
        Phone.SocialSignIn = social;
        game.Boot();
        // The game hands over its callback during the start, so there is nothing to call before
        // this.
        game.WaitUntil(() => social.OnGameShown is not null);

        social.OnGameShown!(false);
        Assert.Equal(0, Time.Scale);
        social.OnGameShown(true);
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void The_title_music_starts_in_the_frame_after_the_version_reply()
    {
        game.Boot();
        // This is the last of the version lines, so its appearance marks the frame in which the
        // reply was handled.
        game.WaitUntil(() => game.Log.Lines.Any(line => line.Contains("Patch Android:")));
        Assert.False(TitleMusicPlays, "the start waits for two frame ends before the account and the music");

        game.Step();
        Assert.True(TitleMusicPlays);
    }

    [Fact]
    public void A_refused_version_request_shows_its_code_instead_of_the_title()
    {
        game.Server.Faults.Refuse("boot/version", Orrisfall.Server.Errors.NotAllowed);
        game.Boot();
        // Before the tables are read, a refusal shows no box of its own.
        List<string?> shown = [];
        // Notes the message at each check while waiting, so a box that shows briefly and closes
        // before the final one is caught as well.
        game.WaitUntil(() =>
        {
            shown.Add(game.Message);
            return game.Message?.StartsWith("Version Check Error") == true;
        });
        Assert.All(shown, message => Assert.True(message is null || message.StartsWith("Version Check Error")));

        Assert.Equal($"Version Check Error\ncode:{Orrisfall.Server.Errors.NotAllowed}", game.Message);
        Assert.True(TitleMusicPlays);
        Assert.Null(game.Title);
    }

    [Fact]
    public void The_version_is_asked_for_as_player_0_until_an_account_logged_in_and_each_version_is_logged_on_a_line_of_its_own()
    {
        // Requiring the build's own version lets the start pass, and a judge version that differs
        // from it keeps the build from counting as under review.
        game.Server.Settings.RequiredVersion = BuildSettings.Version;
        game.Server.Settings.JudgeVersion = "9.9.9";
        game.Server.Settings.PatchVersion = "7";
        game.Boot();
        game.WaitForTitle();

        Assert.Equal("0", game.Requests.FieldsOf("boot/version")[0]["user_id"]);
        string[] expected =
        [
            $"etc:{BuildSettings.Version}",
            $"android:{BuildSettings.Version}",
            "android_judge:9.9.9",
            $"ios:{BuildSettings.Version}",
            "ios_judge:9.9.9",
            "Patch PC:7",
            "Patch iOS:7",
            "Patch Android:7",
        ];
        // Finds the first version line and compares the eight from there on, so another line in
        // between or a changed order fails the test.
        var first = game.Log.Lines.ToList().IndexOf(expected[0]);
        Assert.True(first >= 0, "the version lines are in the log");
        Assert.Equal(expected, game.Log.Lines.Skip(first).Take(expected.Length));
        Assert.False(Setting.instance.isCheckVersion);

        // Once an account has logged in, the next start names it.
        game.LogInAtTitle();
        game.Relaunch();
        // Rules out that the next comparison passes with 0 on both sides, which is what the first
        // start sent.
        Assert.NotEqual(0, AccountManager.Instance.UserID);
        Assert.Equal($"{AccountManager.Instance.UserID}", game.Requests.Last("boot/version")["user_id"]);
    }

    [Fact]
    public void A_build_under_review_restarts_once_onto_the_review_servers_and_then_asks_for_no_version()
    {
        game.Server.Settings.JudgeVersion = BuildSettings.Version;
        game.Boot();
        game.WaitForTitle();

        Assert.True(Setting.instance.isCheckVersion);
        // The game starts twice here, before and after the logout scene, but asks for the version
        // once. The second start must know from the first that it is under review.
        Assert.Single(game.Requests.Paths, path => path.EndsWith("boot/version"));
        Assert.Contains(game.Log.Lines, line => line.Contains("Scene loaded: Logout"));
        Assert.DoesNotContain(game.Log.Lines, line => line.Contains("Version Check Error"));
    }

    [Fact]
    public void Each_development_server_choice_of_the_first_scene_ends_in_a_box_whose_OK_restarts_the_game()
    {
        const string ContentUrl = "http://127.0.0.1:9/content";
        var catalog = Path.Combine(Runtime.Host.DataFolder, "catalog.dat");
        // The first scene stays while it waits for the version. The choices start the content's manager, which asks
        // for a catalogue of no version yet and is refused.
        game.Server.Faults.DelayReply("boot/version", TimeSpan.FromMinutes(1), times: 2);
        game.Log.Expect("Catalog hash request failed");
        game.Boot();
        game.Step();
        var start = Scenes.Find<StartSceneScript>()!;
        // An empty catalogue is laid down so that its removal by the choice of a content address
        // can be seen below.
        File.WriteAllText(catalog, "");
        var restart = SystemString.Get("label_back_goto_title");

        // Closes the box of the choice before and checks that it is gone. Otherwise the old box
        // would meet the wait, and a choice that shows none would pass.
        void Offers(Action choose)
        {
            UIPopupManager.Instance.GetPopup<UIMsgBox>(PopupType.MsgBox)?.SetHide();
            game.Advance(0.5f);
            Assert.NotEqual(restart, game.Message);
            choose();
            game.WaitUntil(() => game.Message == restart);
        }

        Offers(() => start.onSelectedCancel(0));
        Offers(() => start.onSelectedServerIndex(1));
        Offers(() => start.onSelectedServerUrl(new ServerUrl { name = "spare", url = "spare/" }));
        Assert.Equal(("spare/", "spare/"), (Setting.instance.ServerType, Prefs.GetString(DeviceKeys.DebugServerUrl)));
        Offers(() => start.onSelectedCDNUrl(ContentUrl));
        Assert.False(File.Exists(catalog));
        // The manager's address has the platform name joined straight to its end, while the
        // preference keeps the text as it was chosen.
        Assert.Equal(
            ($"{ContentUrl}android", ContentUrl),
            (ResourceManager.Instance.URL, Prefs.GetString(DeviceKeys.ContentUrl))
        );
        // Four choices have been made by now without a restart; it takes the OK of the last box to
        // start one.
        Assert.DoesNotContain(game.Log.Lines, line => line.Contains("Scene loaded: Logout"));

        game.Tap("btnApply");
        Assert.Contains(game.Log.Lines, line => line.Contains("Scene loaded: Logout"));
    }

    [Fact]
    public void The_device_id_is_a_stand_in_until_it_is_read_from_the_device_or_given_by_the_platform()
    {
        // The game is not booted in this test, so the first values are those from before Init.
        // Reading them later would find the device's id.
        var device = GetDeviceID.Instance;
        Assert.Equal(("test", ""), (device.UUID, device.Country));
        device.Init();
        Assert.Equal(Phone.Device.UniqueId, device.UUID);
        device.SetDeviceID("given");
        device.SetCountry("KR");
        Assert.Equal(("given", "KR"), (device.UUID, device.Country));
    }

    /// <summary>A sign-in service that can lay its pages over the game.</summary>
    private sealed class CoveringSignIn : ISignIn
    {
        /// <summary>
        /// Stays null until the game activates the service with a callback. The overload without
        /// one leaves it null, and the test that waits for it would not go on.
        /// </summary>
        public Action<bool>? OnGameShown { get; private set; }

        public void Activate() { }

        public void Activate(Action<bool> onGameShown) => OnGameShown = onGameShown;

        public void SignIn(Action<SignInResult> onDone) { }
    }

    /// <summary>A service whose check of its own parts comes back when the test says.</summary>
    private sealed class LatePush : IPushMessaging
    {
        /// <summary>
        /// Holds the game's callback once the check has been asked for, so a test may call it only
        /// after Boot.
        /// </summary>
        public Action<bool>? Answer { get; private set; }

        public void CheckDependencies(Action<bool> onChecked) => Answer = onChecked;

        public void Subscribe(Action onToken, Action<string> onMessage) { }
    }

    /// <summary>A service whose check of its own parts never comes back.</summary>
    private sealed class UnansweredPush : IPushMessaging
    {
        public bool Asked { get; private set; }

        /// <summary>
        /// Notes that the game asked and drops the callback, so nothing can answer later.
        /// </summary>
        public void CheckDependencies(Action<bool> onChecked) => Asked = true;

        public void Subscribe(Action onToken, Action<string> onMessage) { }
    }
}
