/*
 * Builds the picture, text and gauge that the base class drives; the out parameters in the cover
 * fill the base's fields, which must be set before any progress is shown.
 */
namespace Orrisfall.Game;

/// <summary>The loading picture with its bar, for battles, downloads and the way home.</summary>
[Template("UI/Loading/ProgressLoading")]
public sealed class ProgressLoading : ProgressBarLoading<ProgressLoading>
{
    protected override string Description => SystemString.Get("label_loading_load_data");

    protected override int Depth => UIMainRoot.LoadingDepth + 20;

    protected override Node Cover() =>
        Kit.Stack(
            Kit.Backdrop(),
            Kit.Rays(620, Theme.Amber.WithAlpha(0.18f)).At(0, 70),
            Kit.Glow(340, Theme.Amber.WithAlpha(0.4f)).At(0, 70),
            Kit.Image("emblem", 180).At(0, 70).Pulse(),
            Kit.Column(Kit.Text(out progressDescLabel), Kit.Gauge(out progressSlider, out progressLabel, Theme.Amber))
                .Width(520)
                .Pin(Anchor.Bottom, 0, 130)
        );

    /// <summary>
    /// The worker list is static and outlives the overlay object, so an unfinished worker would
    /// otherwise stay in the mean.
    /// </summary>
    [ShutdownHook]
    private static void Reset() => ForgetWorkers();
}
