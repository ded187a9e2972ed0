namespace Orrisfall.Game;

/// <summary>
/// Names the coming wave over the dark fade behind which it is loaded, so that the pause between waves reads as a
/// step of the fight and not as a blank screen. It neither takes touches nor holds anything up.
/// </summary>
[Template("UI/Loading/WaveCaption")]
public sealed class WaveCaption : LoadingOverlay<WaveCaption>
{
    private const float FadeSeconds = 0.2f;

    private Panel panel = null!;
    private Label labelStage = null!;
    private Label labelNumber = null!;
    private bool isShown;

    protected override bool BlocksInput => false;

    protected override bool IsBusy => false;

    /// <summary>Shows the caption as the fade begins, and runs the loading under it.</summary>
    public static IEnumerator Over(
        string stage,
        int wave,
        int waves,
        Func<IEnumerator, IEnumerator> fade,
        IEnumerator loading
    )
    {
        var caption = instance;
        (caption.labelStage.Text, caption.labelNumber.Text) = (stage, $"{wave}/{waves}");
        caption.isShown = true;
        try
        {
            yield return fade(caption.Until(loading));
        }
        finally
        {
            caption.isShown = false;
        }
    }

    /// <summary>It leaves at once when the wave stands ready, while the fade is still dark, for the wave's own banner.</summary>
    private IEnumerator Until(IEnumerator loading)
    {
        try
        {
            yield return loading;
        }
        finally
        {
            isShown = false;
            Show(0);
        }
    }

    /// <summary>Where the wave's own banner comes, which takes its place as the fade lifts.</summary>
    protected override Node Layout() =>
        Kit.Overlay(
                Kit.Frame(Chrome.Band)
                    .Tint(Theme.Navy)
                    .Size(860, 116)
                    .At(0, GameScreen.BannerHeight)
                    .With(Trim(Anchor.Top), Trim(Anchor.Bottom)),
                Kit.Row(Kit.Text("label_battle_wave", TextStyle.Banner), Kit.Text(out labelNumber, TextStyle.Banner))
                    .Gap(16)
                    .At(0, GameScreen.BannerHeight),
                Kit.Text(out labelStage, TextStyle.Heading with { Tone = Theme.Accent })
                    .At(0, GameScreen.BannerHeight - 100)
            )
            .WithPanel(out panel, UIMainRoot.LoadingDepth + 15);

    private static Node Trim(Anchor edge) => Kit.Frame(Chrome.Band).Tint(Theme.Amber).Height(3).FillWidth().Pin(edge);

    protected override void OnCreate() => Show(0);

    protected override void OnUpdate()
    {
        var step = Time.UnscaledDelta / FadeSeconds;
        Show(panel.Alpha + (isShown ? step : -step));
    }

    private void Show(float alpha)
    {
        panel.SetActive(alpha > 0);
        panel.Alpha = MathX.Clamp01(alpha);
    }
}
