namespace Orrisfall.Game;

/// <summary>Shows one screen at a time, or lays one over a stashed set, and hands parameters from one to the next.</summary>
public sealed partial class ScreenManager : MonoSingletonDontDestroyed<ScreenManager>
{
    private readonly OrderedDictionary<ScreenState, ScreenBase> loadedScreens = [];
    private readonly Stack<ScreenBase[]> screenStack = new();
    private Routine? change;

    /// <summary>The screen slot: a parameter for the next screen, which reads and clears it.</summary>
    public object? objSend { get; set; }

    /// <summary>The menu slot: the tab or menu that the next screen opens on.</summary>
    public object? objMenuSend { get; set; }

    public bool IsChanging => change is { IsRunning: true };

    /// <summary>Does nothing but make the manager exist; the first scene calls it once.</summary>
    public void Initialize() { }

    /// <summary>Changes screen behind the fade.</summary>
    public void Set(ScreenState state) => Set<ScreenBase>(state, null);

    /// <summary>Changes screen behind the fade; <paramref name="callback"/> gets the screen before its loading step.</summary>
    public void Set<T>(ScreenState state, Action<T>? callback)
        where T : ScreenBase => BehindFade(SetAsync(state, callback));

    /// <summary>Runs a routine that changes screens under the overlays that <see cref="Set"/> uses.</summary>
    public static void BehindFade(IEnumerator routine) =>
        FadeLoading.Process(TransparentLoading.ProcessAsync(false, routine));

    /// <summary>The change itself, for callers that bring their own overlay.</summary>
    public IEnumerator SetAsync(ScreenState state) => SetAsync<ScreenBase>(state, null);

    /// <summary>
    /// A change that starts while another is still loading takes its place; the first would otherwise go on to enter a
    /// screen that is already back in the pool, and play its music.
    /// </summary>
    public IEnumerator SetAsync<T>(ScreenState state, Action<T>? callback)
        where T : ScreenBase
    {
        // The manager owns the change, because its first step disables the screen that asked for it.
        change?.Stop();
        var overtaken = change;
        var started = StartRoutine(coChange(state, callback));
        if (change == overtaken)
            change = started;
        else
            started.Stop();
        yield return started;
    }

    public ScreenBase? Add(ScreenState state, bool isInit) => Add<ScreenBase>(state, isInit, null);

    /// <summary>Builds a screen above the active ones. Null when it is already loaded.</summary>
    public ScreenBase? Add<T>(ScreenState state, bool isInit, Action<T>? callback)
        where T : ScreenBase
    {
        if (loadedScreens.ContainsKey(state) || Build(state) is not { } screen)
            return null;
        callback?.Invoke((T)screen);
        if (isInit)
            screen.OnEnter();
        UIStaticHeader.Instance?.Set(state);
        return screen;
    }

    public ScreenBase? Get(ScreenState state) => loadedScreens.GetValueOrDefault(state);

    public new T? Get<T>()
        where T : class => loadedScreens.Values.OfType<T>().FirstOrDefault();

    public bool Remove(ScreenState state)
    {
        if (!loadedScreens.TryGetValue(state, out var screen))
            return false;
        Runtime.Guard(screen.OnExit);
        if (loadedScreens.Remove(state))
            InstanceManager.Instance.Return(screen.Object);
        return true;
    }

    /// <summary>Removes every loaded screen, or only the active ones. The stashed sets stay on their stack.</summary>
    public void Clear(bool onlyEnabled)
    {
        foreach (var (state, screen) in loadedScreens.ToArray())
            if (!onlyEnabled || screen.Object.IsActive)
                Remove(state);
    }

    /// <summary>Hides the active screens until the next <see cref="Pop"/>.</summary>
    public void Push()
    {
        var active = ActiveScreens.ToArray();
        foreach (var screen in active)
            screen.SetActive(false);
        screenStack.Push(active);
    }

    /// <summary>
    /// Removes the active screens and shows the last stashed ones. Does nothing when none are stashed, rather than
    /// fail with the shown screen already gone and leave the player with no screen at all.
    /// </summary>
    public void Pop()
    {
        if (!screenStack.TryPop(out var stashed))
            return;
        Clear(onlyEnabled: true);
        foreach (var screen in stashed)
            ImmediatelyLoading.Process(coShowAgain(screen));
    }

    /// <summary>Brings back a screen's music, as after a story.</summary>
    public void PlayScreenBGM(ScreenState state)
    {
        if (Tables.bgmplayList.GetRow(state.ToString()) != null)
            SoundManager.Instance.Play(state.ToString().ToLowerInvariant(), 0);
    }

    /// <summary>Creates the header, hidden, when the title hands over to the game.</summary>
    public void SetStaticHeader()
    {
        if (UIStaticHeader.Instance != null)
            return;
        UIMainRoot.Instance?.AddChild(UIRootType.Base, "UI/Prefab/Panel_StaticHeader");
        UIStaticHeader.Instance?.SetVisible(false);
    }

    private IEnumerable<ScreenBase> ActiveScreens => loadedScreens.Values.Where(screen => screen.Object.IsActive);

    private IEnumerator coChange<T>(ScreenState state, Action<T>? callback)
        where T : ScreenBase
    {
        Clear(onlyEnabled: false);
        Popups.HideAll();
        Record(state);
        if (Add(state, false, callback) is not { } screen)
            yield break;

        // Apart from the change, so that a loading step that throws still leaves a screen with a way out.
        var loading = StartRoutine(screen.OnLoading());
        try
        {
            yield return loading;
        }
        finally
        {
            loading.Stop();
        }
        yield return coPlayMusic(state);
        Enter(state, screen);
    }

    private void Enter(ScreenState state, ScreenBase screen)
    {
        Runtime.Guard(screen.OnEnter);
        if (state != ScreenState.InsideCastle)
            UIStaticHeader.Instance?.SetVisible(true);
        if (objMenuSend is PopupType.ChatTop && state != ScreenState.Game)
        {
            objMenuSend = null;
            UIStaticHeader.Instance?.ShowChat();
        }
    }

    private ScreenBase? Build(ScreenState state)
    {
        var instance = InstanceManager.Instance.GetFromResources(PathAttribute.GetPath(state) ?? "");
        if (instance?.Get<ScreenBase>() is not { } screen || UIMainRoot.Instance is not { } root)
            return null;
        root.SetChild(UIRootType.Base, instance);
        instance.SetActive(true);
        loadedScreens[state] = screen;
        var panel = instance.Get<Panel>() ?? instance.Add<Panel>();
        var baseDepth = root.GetRoot(UIRootType.Base).Require<Panel>().Depth;
        root.MakeUIPanelPadding(panel);
        ScreenDepths.Stack(panel, ActiveScreens.Select(shown => shown.Panel), baseDepth);
        return screen;
    }

    private static IEnumerator coPlayMusic(ScreenState state)
    {
        if (Tables.bgmplayList.GetRow(state.ToString()) is not { } music)
            yield break;
        yield return ResourceManager.Instance.LoadAssetAsync<SoundClip>(
            GlobalUtils.GetBundleSoundPath(music.sound),
            null
        );
        SoundManager.Instance.Play(music.sound, 0);
    }

    private IEnumerator coShowAgain(ScreenBase screen)
    {
        // A change of screen since the Push has sent the stashed screens back to the pool, which may have handed them
        // out again. Shown again here, such a screen would stand outside the manager: never exited, never pooled.
        if (!loadedScreens.ContainsValue(screen))
            yield break;
        screen.SetActive(true);
        yield return screen.OnPop();
    }
}
