/*
 * A derived popup builds its view through LayoutAround and then calls Cheer to fill it, which also
 * starts the wait that blocks closing. Tap and back key both end in EventClose, which does nothing
 * until the wait is over. The caller's callback is kept from Cheer until then, and OnExit drops it
 * along with the picture.
 */
namespace Orrisfall.Game;

/// <summary>Celebrates a unit's growth under its illustration. After two seconds a tap anywhere moves on.</summary>
public abstract class UnitCheerPopup : UIPopup
{
    private const float SecondsBeforeClosing = 2;

    private Button widgetBG = null!;
    private UnitIllustration texUnit = null!;
    private Label labelUnitName = null!;
    private SceneObject goTapHint = null!;
    private Action? cbClosePopup;
    private Routine? coCheckProcessing;
    private LmSound? levelupSound;

    /// <summary>
    /// The hint's visibility is itself the flag: hiding it blocks closing and showing it allows it,
    /// so other code should not switch it for looks alone.
    /// </summary>
    private bool isEndProcessing => goTapHint.IsActive;

    /// <summary>
    /// The back key is a tap: closing the card alone would leave the caller that waits for it, the battle result or
    /// a lesson, waiting for ever.
    /// </summary>
    public override void OnAndroidEscape() => EventClose();

    public override void OnExit()
    {
        (cbClosePopup, coCheckProcessing, levelupSound) = (null, null, null);
        texUnit.Clear();
    }

    /// <summary>
    /// The cards fade in one after another: the first after 0.3 seconds, the second after 0.5 and
    /// the third after 0.7.
    /// </summary>
    protected Node LayoutAround(string bannerKey, float pictureSize, params Node[] cards) =>
        Kit.Modal(
            Kit.Solid(Theme.Night.WithAlpha(0.9f)).Fill(),
            Kit.Column([
                    Kit.Stack(
                            Kit.Rays(860).Alpha(0.5f).At(0, 0),
                            Kit.Glow(pictureSize * 1.2f).At(0, 0),
                            Kit.Illustration(out texUnit).Size(pictureSize).At(0, 0).PopIn(),
                            Kit.Text(bannerKey, TextStyle.Banner).Width(520).Pin(Anchor.Bottom).PopIn(0.15f)
                        )
                        .Height(pictureSize),
                    Kit.Text(out labelUnitName, TextStyle.Title),
                    .. cards.Select((card, index) => card.FadeIn(0.3f + 0.2f * index)),
                ])
                .Gap(8)
                .Width(520)
                .At(0, 24),
            Kit.Text("label_tap_to_continue", TextStyle.Overlay).Pin(Anchor.Bottom, 0, 22).Blink().Out(out goTapHint),
            Kit.TapArea(out widgetBG)
        );

    protected void Cheer(master_unitRow unit, Action? onClosed)
    {
        cbClosePopup = onClosed;
        texUnit.Show(unit);
        labelUnitName.Text = unit.name_ja;
        // A second cheer during the sound lets it play on and does not start another over it.
        if (levelupSound is not { IsPlaying: true })
            levelupSound = SoundManager.Instance.Play("ui_level_up");
        // The old wait must stop, or it would allow closing before the new cheer had its two
        // seconds.
        coCheckProcessing?.Stop();
        coCheckProcessing = StartRoutine(coAllowClose());
    }

    protected override void OnCreate() => widgetBG.Clicked = EventClose;

    private IEnumerator coAllowClose()
    {
        goTapHint.SetActive(false);
        yield return Wait.Seconds(SecondsBeforeClosing);
        goTapHint.SetActive(true);
    }

    private void EventClose()
    {
        if (!isEndProcessing)
            return;
        // The callback comes before the closing, because OnExit sets it to null.
        cbClosePopup?.Invoke();
        ClosePopup();
    }
}
