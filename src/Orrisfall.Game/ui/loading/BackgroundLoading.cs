namespace Orrisfall.Game;

/// <summary>A small bar for a download that goes on while the player plays, and that can be folded away.</summary>
[Template("UI/Loading/BackgroundLoading")]
public sealed class BackgroundLoading : ProgressBarLoading<BackgroundLoading>
{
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
        btnOpenToggle.SetEventOnClick(_ => goRoot.SetActive(!goRoot.IsActive));
        GlobalUtils.SetUISound(Object);
    }

    /// <summary>Each new piece of work unfolds the bar again.</summary>
    protected override void OnBegun() => goRoot.SetActive(true);
}
