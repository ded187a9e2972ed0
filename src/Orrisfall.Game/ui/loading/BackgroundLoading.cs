namespace Orrisfall.Game;

/// <summary>A small bar for a download that goes on while the player plays, and that can be folded away.</summary>
[Template("UI/Loading/BackgroundLoading")]
public sealed class BackgroundLoading : ProgressBarLoading<BackgroundLoading>
{
    /// <summary>Whether the bar is unfolded; kept for the whole run.</summary>
    private static bool isOpen = true;

    private Button btnOpenToggle = null!;
    private SceneObject goRoot = null!;

    protected override string Description => SystemString.Get("label_downloading_game_data");

    protected override bool TakesTouches => false;

    protected override int Depth => UIMainRoot.LoadingDepth + 25;

    protected override Node Cover() =>
        Kit.Stack(
            Kit.Row(
                    Kit.IconButton(out btnOpenToggle, Icon.Info, 48),
                    Kit.DarkCard(
                            Kit.Text(out progressDescLabel, TextStyle.Small),
                            Kit.Gauge(out progressSlider, out progressLabel)
                        )
                        .Width(330)
                        .Out(out goRoot)
                )
                .Top()
                .Pin(Anchor.TopLeft, 12, -110)
        );

    protected override void OnCreate()
    {
        base.OnCreate();
        btnOpenToggle.SetEventOnClick(EventOpenToggle);
        GlobalUtils.SetUISound(Object);
    }

    /// <summary>Each new piece of work unfolds the bar again, from its next refresh.</summary>
    public static new void Process(IEnumerator routine)
    {
        isOpen = true;
        CoveringLoading<BackgroundLoading>.Process(routine);
    }

    protected override void SetProgress(float progress)
    {
        if (isOpen && !goRoot.IsActive)
            goRoot.SetActive(true);
        base.SetProgress(progress);
    }

    /// <summary>Folds the bar away or back; the work goes on either way.</summary>
    private void EventOpenToggle()
    {
        isOpen = !isOpen;
        goRoot.SetActive(isOpen);
    }

    [ShutdownHook]
    private static void Reset()
    {
        ForgetWorkers();
        isOpen = true;
    }
}
