namespace Orrisfall.Game;

/// <summary>The story player: plays a script's text, characters, backgrounds, sounds and effects over any screen.</summary>
[Popup(PopupType.Textbox)]
public sealed partial class UIPopup_Textbox : UIPopup
{
    private Routine? scriptRoutine;

    /// <summary>Counts clean-ups, so that a play can tell that it was closed or replaced while it was loading.</summary>
    private int generation;

    /// <summary>The open story player, if there is one.</summary>
    public static UIPopup_Textbox? Current => Popups.GetPopup<UIPopup_Textbox>(PopupType.Textbox);

    public bool IsPlaying => scriptRoutine is { IsRunning: true };

    /// <summary>
    /// Plays a script to its end. <paramref name="beginCallback"/> runs just before its first line;
    /// <paramref name="endCallback"/> runs however it ends, also when it is closed early. Neither runs for an empty name
    /// or a script that does not exist.
    /// </summary>
    public static IEnumerator LoadFromFileAsync(
        string? scriptName,
        Action? beginCallback = null,
        Action? endCallback = null
    )
    {
        string? script = null;
        yield return LoadScript(scriptName, text => script = text);
        if (script == null)
            yield break;
        yield return PlayAsync(script, beginCallback);
        endCallback?.Invoke();
    }

    /// <summary>Loads all that a script names and leaves the player open but hidden, for the script to start at once.</summary>
    public static IEnumerator PreloadFromFileAsync(string? scriptName)
    {
        string? script = null;
        yield return LoadScript(scriptName, text => script = text);
        if (script != null && OpenHidden() is not null)
            yield return TransparentLoading.ProcessAsync(true, Preload(script));
    }

    /// <summary>Plays a script's text, in place of any that is playing.</summary>
    public static IEnumerator PlayAsync(string script, Action? beginCallback = null)
    {
        if (OpenHidden() is not { } player)
            yield break;
        var generation = player.generation;
        yield return TransparentLoading.ProcessAsync(true, Preload(script));
        if (generation != player.generation)
            yield break;
        player.SetRootsVisible(true);
        beginCallback?.Invoke();
        if (generation == player.generation)
            yield return player.scriptRoutine = player.StartRoutine(player.RunScript(script));
    }

    public static void Terminate() => Current?.OnClickCloseButton();

    public override void OnEnter() => OnClickMenuOffButton();

    public override void OnExit() => Cleanup();

    protected override void OnCreate()
    {
        FillCommandTable();
        BindControls();
        Cleanup();
        GlobalUtils.SetUISound(Object);
    }

    protected override void OnUpdate()
    {
        UpdateAutoAdvance();
        // A story is also told over a frozen battle, where its animations must still end.
        actions.Advance(Time.Scale == 0 ? Time.UnscaledDelta : Time.Delta);
    }

    private static IEnumerator LoadScript(string? scriptName, Action<string?> loaded)
    {
        if (!string.IsNullOrEmpty(scriptName))
            yield return TransparentLoading.ProcessAsync(
                true,
                GlobalUtils.LoadDataTextAsync(StoryScript.PathOf(scriptName), loaded)
            );
    }

    private static UIPopup_Textbox? OpenHidden()
    {
        var player = Popups.ShowPopup<UIPopup_Textbox>(PopupType.Textbox);
        // A script still running ends here: two told at once would write over each other in the one text box.
        player?.Cleanup();
        player?.SetRootsVisible(false);
        return player;
    }

    private void SetRootsVisible(bool visible)
    {
        BackgroundRoot.SetActive(visible);
        InterfaceRoot.SetActive(visible);
        BackgroundEventTrigger.SetActive(visible);
    }

    private void Cleanup()
    {
        generation++;
        scriptRoutine?.Stop();
        scriptRoutine = null;
        CommandVoiceStop();
        CleanupRunningActions();
        foreach (var character in characterDatas.ToArray())
            Remove(character);
        autoWaiting = isSkipping = waitingForActions = false;
        TextTypewriterEffect.Enabled = false;
        TextLabel.Text = "";
        ShowName("");
        FadeSprite.SetActive(false);
        FullscreenEventTrigger.SetActive(false);
        LoadBackground(null);
    }
}
