namespace Orrisfall.Game;

// The logos before the title.
public sealed partial class UIPopup_TitleTop
{
    private const float PauseBeforeLogos = 0.5f;
    private const float LogoHold = 1.5f;
    private const float PauseAfterLogos = 1;

    private bool bClickLogo;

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
        yield return Wait.Seconds(PauseAfterLogos);
    }
}
