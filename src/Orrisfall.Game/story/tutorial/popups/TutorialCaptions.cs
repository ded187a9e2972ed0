namespace Orrisfall.Game;

/// <summary>Introduces somebody in the opening battle, and closes by itself.</summary>
[Popup(PopupType.Tutorial_Event01)]
public sealed class UIPopup_TutorialEvent01 : HomeEventPopup
{
    private const float Seconds = 3;

    private Label labelText = null!;

    public void Set(string str)
    {
        labelText.Text = SB.Str(str);
        CloseAfter(Seconds);
    }

    protected override Node Layout() =>
        Kit.Overlay(
            Kit.Band(Kit.Text(out labelText, TextStyle.Body with { Size = 30 })).Width(640).At(0, -300).FadeIn()
        );
}

/// <summary>Names a place of the opening battle: it fades in, stays, and fades out.</summary>
[Popup(PopupType.TutorialTitle)]
public sealed class UIPopup_TutorialTitle : UIPopup
{
    private const float Seconds = 3;

    /// <summary>The share of its time that each fade takes.</summary>
    private const float FadeShare = 0.2f;

    private Label labelText = null!;

    /// <param name="str">A text key.</param>
    public void Set(string str, float delay)
    {
        labelText.Text = SB.Str(SystemString.Get(str));
        Panel.Alpha = 0;
        StopAllRoutines();
        StartRoutine(coShow(delay));
    }

    protected override Node Layout() =>
        Kit.Overlay(Kit.Band(Kit.Text(out labelText, TextStyle.Title)).Width(640).At(0, 360));

    private IEnumerator coShow(float delay)
    {
        yield return Wait.Seconds(delay);
        yield return GlobalUtils.ProcessDelta(
            Seconds,
            t => Panel.Alpha = MathX.Clamp01(MathF.Min(t, 1 - t) / FadeShare)
        );
        ClosePopup();
    }
}
