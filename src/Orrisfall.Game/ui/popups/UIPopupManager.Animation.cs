namespace Orrisfall.Game;

public sealed partial class UIPopupManager
{
    private const float FadeinAlphaTime = 0.2f;

    /// <summary>The scale that a popup grows from, and the alpha that it fades to.</summary>
    private const float Faint = 0.1f;

    private void Reveal(PopupData entry, bool immediately)
    {
        var popup = entry.m_popup;
        entry.Animations.RemoveAll(shown => !shown.IsRunning);
        if (popup.useFadeAnimation && !immediately)
        {
            popup.SetActive(false);
            var scales = popup.animType == PopupAnimateType.Scale;
            entry.Animations.Add(StartRoutine(scales ? coPopupFadeIn_Scale(entry) : coPopupFadeIn_Blackout(entry)));
            return;
        }
        // Fully grown and opaque: a box shown at once after fading out would otherwise stay all but invisible.
        popup.SetPopupScale(1);
        popup.SetPopupAlpha(1);
        popup.SetActive(true);
        entry.Enter();
    }

    private void AnimateOut(PopupData entry)
    {
        entry.m_isClosing = true;
        var scales = entry.m_popup.animType == PopupAnimateType.Scale;
        StartRoutine(scales ? coPopupFadeOut_Scale(entry) : coPopupFadeOut_Blackout(entry));
    }

    private static IEnumerator coPopupFadeIn_Scale(PopupData entry)
    {
        var popup = entry.m_popup;
        popup.SetPopupAlpha(1);
        popup.SetActive(true);
        // Entered at once, so that a box removed while it still grows gives its answer all the same.
        entry.Enter();
        yield return GlobalUtils.CustomTweenValue(popup.SetPopupScale, FadeinAlphaTime, Faint, 1);
    }

    private IEnumerator coPopupFadeOut_Scale(PopupData entry)
    {
        yield return GlobalUtils.CustomTweenValue(entry.m_popup.SetPopupAlpha, FadeinAlphaTime, 1, Faint);
        yield return Wait.EndOfFrame;
        HidePopupForce(entry);
    }

    private static IEnumerator coPopupFadeIn_Blackout(PopupData entry)
    {
        return UIBlackScreen.Instance.coBehindBlack(Show());

        IEnumerator Show()
        {
            entry.m_popup.SetActive(true);
            yield return Wait.EndOfFrame;
            entry.Enter();
        }
    }

    private IEnumerator coPopupFadeOut_Blackout(PopupData entry)
    {
        return UIBlackScreen.Instance.coBehindBlack(Hide());

        IEnumerator Hide()
        {
            yield return Wait.EndOfFrame;
            HidePopupForce(entry);
            yield return Wait.EndOfFrame;
        }
    }
}
