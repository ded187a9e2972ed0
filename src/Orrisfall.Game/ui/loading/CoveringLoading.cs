namespace Orrisfall.Game;

/// <summary>An overlay that fades in, lets its routines run while it is opaque, and fades out after the last.</summary>
public abstract class CoveringLoading<T> : LoadingOverlay<T>
    where T : CoveringLoading<T>
{
    private Panel MainPanel = null!;

    /// <summary>Whether it is fully shown, so that work may start.</summary>
    protected bool shouldLoading { get; private set; }

    /// <summary>Seconds of a whole fade.</summary>
    protected virtual float fadeTime => 0.2f;

    protected virtual bool TakesTouches => true;

    protected virtual int Depth => UIMainRoot.LoadingDepth + 10;

    protected override bool BlocksInput => TakesTouches && (runningLoadings > 0 || MainPanel.Object.IsActive);

    /// <summary>Runs the routine on the overlay, so that it outlives the screen that started it.</summary>
    public static void Process(IEnumerator routine) => instance.StartRoutine(ProcessAsync(routine));

    /// <summary>Runs the routine as part of the caller's own.</summary>
    public static IEnumerator ProcessAsync(IEnumerator routine)
    {
        var overlay = instance;
        overlay.shouldLoading = false;
        overlay.OnBegun();
        if (overlay.runningLoadings++ == 0)
            overlay.OnFirstBegun();
        // Counted down however the routine ends, thrown or left by its owner, or the screen would stay covered.
        try
        {
            // One without a fade covers from its next step on, and does not wait for that step.
            do yield return Wait.EndOfFrame;
            while (!overlay.shouldLoading && overlay.fadeTime > 0);
            yield return routine;
            // Two frames for what the routine built to be laid out and drawn before it is uncovered.
            yield return Wait.EndOfFrame;
            yield return Wait.EndOfFrame;
        }
        finally
        {
            if (--overlay.runningLoadings == 0)
                overlay.OnLastEnded();
        }
    }

    /// <summary>What covers the screen.</summary>
    protected abstract Node Cover();

    protected override Node Layout() =>
        Kit.Overlay(Cover().Fill().Set<Widget>(cover => cover.Hittable = TakesTouches)).WithPanel(out MainPanel, Depth);

    protected virtual void OnBegun() { }

    protected virtual void OnFirstBegun() { }

    protected virtual void OnLastEnded() { }

    protected override void OnCreate() => Show(0);

    protected override void OnUpdate()
    {
        var step = fadeTime > 0 ? Time.UnscaledDelta / fadeTime : 1;
        var alpha = MainPanel.Alpha + (runningLoadings > 0 ? step : -step);
        shouldLoading = alpha >= 1;
        Show(alpha);
    }

    private void Show(float alpha)
    {
        MainPanel.SetActive(alpha > 0);
        MainPanel.Alpha = MathX.Clamp01(alpha);
    }
}
