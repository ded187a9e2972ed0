/*
 * Carries the player from the logos through loading, the touch prompt, the agreement and the login
 * into the game. SetState is the hub: it records the state and runs its entry action, and the
 * routines and popups started there call it again to move on. Touches come in through
 * EventGameStart, which decides by the current state. OnCreate binds the buttons, and OnEnter
 * resets what belongs to one visit and enters Logo. From there the order is resources, input,
 * tables and logos, then network, catalog and sounds.
 */
namespace Orrisfall.Game;

/// <summary>The title: everything between the logos and the first screen of the game, as one state machine.</summary>
[Popup(PopupType.TitleTop)]
public sealed partial class UIPopup_TitleTop : UIPopup
{
    private const string TouchSound = "game_start";
    private const string OpenSound = "field_open_mysterious_01";

    /// <summary>
    /// Null until the opening scene sets it; ShowTouchPrompt skips it then.
    /// </summary>
    private Action? cbTitleStart;
    /// <summary>
    /// Read from the preferences in OnEnter, where any value but 0 counts as accepted. It decides
    /// whether a touch in TouchWait logs in or opens the agreement.
    /// </summary>
    private bool m_bIsAgreement;
    private TitleState m_titleState;
    private int versionState;

    /// <summary>
    /// None, GameStartWait and GameStarted have no entry action in SetState; they record where the
    /// title stands so that EventGameStart can judge a touch.
    /// </summary>
    public enum LoadingState
    {
        None,
        Logo,
        Preload,
        TouchWait,
        Agreement,
        SnS,
        Download,
        BatchDownloading,
        ReadyToStart,
        LoadingGameScene,
        GameStartWait,
        GameStarted,
    }

    /// <summary>Which group of controls is shown.</summary>
    private enum TitleState
    {
        Title,
        Server,
    }

    public LoadingState State { get; private set; }

    /// <summary>The callback runs whenever the touch prompt appears.</summary>
    public void SetTitleStartCallback(Action cb) => cbTitleStart = cb;

    /// <summary>Kept for the scene that opens the title; the title itself does not read it.</summary>
    public void SetVersionState(int ret) => versionState = ret;

    /// <summary>
    /// The state is stored before its action runs, because an action may call SetState again.
    /// Download shows the notice and then enters GameStartWait; stored afterwards, the outer call
    /// would put Download back and touches would no longer start the game.
    /// </summary>
    public void SetState(LoadingState state)
    {
        State = state;
        switch (state)
        {
            case LoadingState.Logo:
                ShowFlow(goLogoFlow);
                DrawWorld(false);
                StartRoutine(InitializeAndShowLogos());
                break;
            case LoadingState.Preload:
                // Hides both flows but leaves the black backdrop, so the checks run over a plain
                // black screen.
                ShowFlow(null);
                StartRoutine(Preload());
                break;
            case LoadingState.TouchWait:
                ShowTouchPrompt();
                break;
            case LoadingState.Agreement:
                Popups.ShowPopup<UIPopup_Agreement>(PopupType.Agreement)?.Set(SetState);
                break;
            case LoadingState.SnS:
                Popups.ShowPopup<UIPopup_ConnectionSnS>(PopupType.ConnectionSnS)?.Set(SetState);
                break;
            case LoadingState.Download:
                ShowDownloadNotice();
                SetState(LoadingState.GameStartWait);
                break;
            case LoadingState.BatchDownloading:
                ProgressLoading.Process(DownloadEverything());
                break;
            case LoadingState.ReadyToStart:
                Log.Info($"local_user_id:{Account.UserID}");
                StartRoutine(ProcessLogin(Account.UserID));
                break;
            case LoadingState.LoadingGameScene:
                GameStart();
                break;
        }
    }

    public override void OnEnter()
    {
        // Lets ShowLeader play the captain's voice once more on this visit.
        isFirst = true;
        m_titleState = TitleState.Title;
        foreach (var logo in m_panelLogo)
            logo.SetActive(false);
        m_bIsAgreement = Prefs.GetInt(DeviceKeys.TermsAccepted) != 0;
        // The routine begun here waits for the end of the frame before it loads anything, so the
        // device id and local user data below are in place before Preload reads the patch version.
        SetState(LoadingState.Logo);
        GetDeviceID.Instance.Init();
        Account.LoadLocalUserData();
        labelVersion.Text = $"Ver. {Setting.instance.GameClientVersion}";
        labelPatchVersion.Text = $"Patch. {Account.PatchVersion}";
        ShowUserId();
    }

    /// <summary>
    /// There is nothing behind the title to go back to: closed, it would leave an empty scene with nothing to touch.
    /// </summary>
    public override void OnAndroidEscape() => BootQuestions.AskToQuit();

    protected override void OnCreate()
    {
        ChangeScrState(TitleState.Title);
        // Without a stored value the setting falls back to Setting.Encrypted.
        Setting.instance.ViewTagType = Prefs.GetInt("encrypt", Setting.Encrypted);
        GlobalUtils.SetUISound(Object);
        texLogo1.Clicked = texLogo2.Clicked = () => bClickLogo = true;
        btnTitle.Clicked = EventGameStart;
        btnSelectServer.Clicked = EventSelectServer;
        btnDataRecovery.Clicked = () =>
            Popups.ShowPopup<UIPopup_DataRecovery>(PopupType.DataRecovery)?.Set(onDataRecovery);
        btnSNS.Clicked = () => Popups.ShowPopup(PopupType.DataContinue);
        btnContact.Clicked = () => Popups.ShowPopup(PopupType.ContactTop);
        btnExit.Clicked = BootQuestions.AskToQuit;
        BindDevelopmentButtons();
    }

    /// <summary>
    /// The scaling multiplies the emitters' sizes in place, so it belongs in a step that runs once:
    /// at a ratio of 0.5, a second pass would leave a quarter of the size.
    /// </summary>
    protected override void OnFirstFrame()
    {
        ScaleTitleEffects();
        Phone.Notifications.Initialize();
    }

    /// <summary>The title's own effects are made for a square view; they widen with the screen.</summary>
    private void ScaleTitleEffects()
    {
        // The cast comes before the division, which would otherwise be done in integers: a 1080 by
        // 2160 screen gives 0.5, not 0.
        var ratio = (float)Display.Width / Display.Height;
        foreach (var emitter in titleEffectRoot.GetAllInChildren<ParticleEmitter>(includeInactive: true))
            emitter.Settings.Size = new(emitter.Settings.Size.Min * ratio, emitter.Settings.Size.Max * ratio);
    }

    private static IEnumerator AskToRetry(string textKey) =>
        Popups.ShowMsgBoxAsync(
            SystemString.Get(textKey),
            SystemString.Get("word_error"),
            SystemString.Get("word_retry")
        );

    private IEnumerator InitializeAndShowLogos()
    {
        LaunchClock.Note("the title is entered");
        yield return Wait.EndOfFrame;
        yield return ResourceManager.Instance.Initialize();
        yield return InputManager.Instance.Initialize();
        LaunchClock.Note("the tables load");

        // The box leads back to the title; the logos and checks go on behind it meanwhile.
        yield return Tables.Initialize(loaded =>
        {
            if (!loaded)
                Api.ShowThenTitle("msg_data_download_failed");
        });
        LaunchClock.Note("the tables are loaded");
        GlobalGameDataProcess.Instance.Initialize();
        // The server type starts out empty on each run of this routine, so the debug button reads
        // "[Empty]" until a server is chosen.
        Setting.instance.ServerType = "";
        ShowServerType();
        yield return ShowLogos();
        SetState(LoadingState.Preload);
    }

    private IEnumerator Preload()
    {
        var resources = ResourceManager.Instance;
        // The box is shown again for as long as the device is offline; there is no limit on the
        // tries, and the catalog is not looked at before.
        while (!Phone.Device.IsOnline)
            yield return AskToRetry("msg_no_network");
        // Passed over when the catalog is already loaded. Otherwise the player is asked first, and
        // each answer leads to one refresh and a new check.
        while (!resources.IsCatalogLoaded)
        {
            yield return AskToRetry("msg_catalog_error");
            yield return resources.RefreshMainBundleAsync(Account.PatchVersion);
        }

        LaunchClock.Note("the title's sounds load");
        // Both clips are loaded before the prompt, since one plays as it appears and the other at
        // the first touch.
        foreach (var sound in new[] { TouchSound, OpenSound })
            yield return resources.LoadAssetAsync<SoundClip>(GlobalUtils.GetBundleSoundPath(sound), null);
        LaunchClock.Note("the title shows its prompt");
        SetState(LoadingState.TouchWait);
    }

    /// <summary>
    /// Also reached after a failed login. It leaves the choice made by ChangeScrState alone, so a
    /// failure after EnterServer has shown the server group returns to that group and not to the
    /// prompt.
    /// </summary>
    private void ShowTouchPrompt()
    {
        ShowFlow(goTitleFlow);
        goLogoBlackBG.SetActive(false);
        cbTitleStart?.Invoke();
        SoundManager.Instance.Play(OpenSound);
    }

    /// <summary>
    /// Null matches neither flow and so hides both.
    /// </summary>
    private void ShowFlow(SceneObject? flow)
    {
        goLogoFlow.SetActive(flow == goLogoFlow);
        goTitleFlow.SetActive(flow == goTitleFlow);
    }

    private void ChangeScrState(TitleState state)
    {
        m_titleState = state;
        goStart.SetActive(state == TitleState.Title);
        goServerSelect.SetActive(state == TitleState.Server);
    }

    private void ShowUserId() =>
        labelUserID.Text = Account.CachedUserData is { } cached ? $"User ID:{cached.public_id}" : "";

    /// <summary>
    /// The sound plays at every touch, but states without a case do nothing more. A second touch
    /// during ReadyToStart therefore starts no second login.
    /// </summary>
    private void EventGameStart()
    {
        SoundManager.Instance.Play(TouchSound);
        switch (State)
        {
            // Must stand before the next case, which takes TouchWait without a condition and would
            // send players who have agreed back to the agreement.
            case LoadingState.TouchWait when m_bIsAgreement:
                Log.Info($"local_user_id:{Account.UserID}");
                SetState(LoadingState.ReadyToStart);
                break;
            case LoadingState.TouchWait or LoadingState.Agreement:
                SetState(LoadingState.Agreement);
                break;
            // During maintenance, or without a player, the touch is ignored and the title keeps
            // waiting.
            case LoadingState.GameStartWait when !GlobalGameDataProcess.Instance.IsMaintenance && Account.HasPlayer:
                GameStart();
                break;
        }
    }

    private void GameStart()
    {
        // Set directly, as this state has no entry action, and before the screen changes, so that
        // a further touch finds no case and cannot start the game twice.
        State = LoadingState.GameStarted;
        Screens.SetStaticHeader();
        // Neither routine runs on this popup, which the change of screen closes.
        if (Account.MyPageData.tutorial_status != 0)
            Tutorial.StartRoutine(Tutorial.BattleProcess());
        else
            ProgressLoading.Process(Screens.SetAsync(ScreenState.MyPage));
    }
}
