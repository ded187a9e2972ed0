namespace Orrisfall.Game;

// The logos before the title.
public sealed partial class UIPopup_TitleTop
{
    private const float PauseBeforeLogos = 0.5f;
    private const float LogoHold = 1.5f;
    private const float PauseAfterLogos = 1;

    private bool bClickLogo;

    /// <summary>The scene's camera, which draws nothing while the black behind the logos covers all that it sees.</summary>
    private Camera? worldCamera;

    /// <summary>
    /// Lets the world behind the black be drawn again, or not. Drawn the first time in the pause after the logos, it
    /// costs its first frame where nobody waits on it; drawn from the start, it would cost that frame before the
    /// tables load and every frame of them.
    /// </summary>
    private void DrawWorld(bool drawn)
    {
        worldCamera ??= Camera.Main;
        worldCamera?.Enabled = drawn;
    }

    private static IEnumerator FadeIn(Widget logo)
    {
        logo.SetActive(true);
        for (logo.Alpha = 0; logo.Alpha < 1; logo.Alpha = Math.Min(logo.Alpha + Time.Delta, 1))
            yield return null;
    }

    private static IEnumerator FadeOut(Widget logo, bool atOnce)
    {
        for (logo.Alpha = atOnce ? 0 : 1; logo.Alpha > 0; logo.Alpha = Math.Max(logo.Alpha - Time.Delta, 0))
            yield return null;
        logo.SetActive(false);
    }

    private IEnumerator ShowLogos()
    {
        bClickLogo = false;
        yield return Wait.Seconds(PauseBeforeLogos);
        foreach (var logo in m_panelLogo)
        {
            LaunchClock.Note("a logo shows");
            var fadeIn = StartRoutine(FadeIn(logo));
            var end = Time.RealElapsed + LogoHold;
            yield return Wait.Until(() => bClickLogo || Time.RealElapsed > end);
            fadeIn.Stop();
            StartRoutine(FadeOut(logo, atOnce: bClickLogo));
            bClickLogo = false;
        }
        LaunchClock.Note("the logos end");
        DrawWorld(true);
        yield return Wait.Seconds(PauseAfterLogos);
    }
}
