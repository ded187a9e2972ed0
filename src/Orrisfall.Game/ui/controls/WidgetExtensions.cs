namespace Orrisfall.Game;

/// <summary>Wires clicks and click sounds to buttons, toggles and widgets. A missing or destroyed target is ignored.</summary>
public static class WidgetExtensions
{
    public static void AddEventOnClick(this Component? target, Action<SceneObject> handler) =>
        Listener(target)?.Clicked += handler;

    public static void AddEventOnClick(this Component? target, Action handler) =>
        target.AddEventOnClick(_ => handler());

    /// <summary>Replaces every handler, the click sound included.</summary>
    public static void SetEventOnClick(this Component? target, Action<SceneObject>? handler) =>
        Listener(target)?.Clicked = handler;

    public static void SetEventOnClick(this Component? target, Action handler) =>
        target.SetEventOnClick(_ => handler());

    /// <summary>Shows or hides the target's object; <see cref="Component.SetActive"/> for a target that may be gone.</summary>
    public static void SetActive(Component? target, bool active)
    {
        if (target.IsAlive())
            target.SetActive(active);
    }

    public static void SoundOK(this Component? target) => SetSound(target, PlaySoundOK);

    public static void SoundCancel(this Button? button) => SetSound(button, PlaySoundCancel);

    public static void SoundTab(this Toggle? toggle) => SetSound(toggle, PlaySoundTab);

    public static void RemoveButtonSound(this Control? target) => RemoveSoundOKCancel(target?.Object);

    public static void RemoveSoundOKCancel(SceneObject? target)
    {
        if (!target.IsAlive() || target.Get<Touchable>() is not { } listener)
            return;
        listener.Clicked -= PlaySoundOK;
        listener.Clicked -= PlaySoundCancel;
        listener.Clicked -= PlaySoundTab;
    }

    public static void PlaySoundOK(SceneObject? clicked = null) => SoundManager.Instance.Play("click_ok");

    public static void PlaySoundCancel(SceneObject? clicked = null) => SoundManager.Instance.Play("cancel");

    public static void PlaySoundTab(SceneObject? clicked = null) => SoundManager.Instance.Play("select_tab");

    /// <summary>A disabled button ignores taps, and its own sprite, where it has one, is drawn in grey.</summary>
    public static void SetEnable(this Button? button, bool enabled)
    {
        if (!button.IsAlive())
            return;
        button.IsEnabled = enabled;
        button.Background?.Grayscale = !enabled;
    }

    private static void SetSound(Component? target, Action<SceneObject> play)
    {
        RemoveSoundOKCancel(target?.Object);
        target.AddEventOnClick(play);
    }

    private static Touchable? Listener(Component? target) => target.IsAlive() ? Touchable.Of(target.Object) : null;

    [StartupHook(int.MinValue)]
    private static void ConnectTexts() => Texts.Lookup = key => SystemString.Get(key);
}
