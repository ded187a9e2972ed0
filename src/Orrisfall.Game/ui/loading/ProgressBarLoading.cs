namespace Orrisfall.Game;

/// <summary>A covering overlay whose bar shows the mean progress of its workers and never jumps when they change.</summary>
public abstract class ProgressBarLoading<T> : CoveringLoading<T>
    where T : ProgressBarLoading<T>
{
    protected Slider progressSlider = null!;
    protected Label progressLabel = null!;
    protected Label progressDescLabel = null!;

    /// <summary>Made once for the whole run: a worker never finished goes on counting, also under a later overlay.</summary>
    private static readonly List<Worker> workers = [];

    /// <summary>The bar's value at a mean progress of 0.</summary>
    private float beginProgress;

    protected abstract string Description { get; }

    private static float WorkersProgress => workers.Count == 0 ? 0 : workers.Average(worker => worker.Percent);

    /// <summary>Shows while the overlay is still fading in; after that its own description does.</summary>
    public static void SetDownloadStatusText(string text)
    {
        if (instance is { shouldLoading: false } overlay)
            overlay.progressDescLabel.Text = string.Format(SystemString.Get("label_loading_download_data"), text);
    }

    /// <summary>For the end of the run.</summary>
    protected static void ForgetWorkers() => workers.Clear();

    protected override void OnFirstBegun() => Restart(0);

    /// <summary>A worker still registered goes on counting when the bar comes back.</summary>
    protected override void OnLastEnded() => Restart(1);

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (shouldLoading)
            SetProgress(WorkersProgress);
    }

    private void Restart(float progress)
    {
        beginProgress = 0;
        SetProgress(progress);
    }

    protected virtual void SetProgress(float progress)
    {
        var shown = MathX.Lerp(beginProgress, 1, progress);
        progressSlider.Value = shown;
        progressLabel.Text = $"{shown * 100:F2}%";
        progressDescLabel.Text = Description;
    }

    private void RecalculateProgress()
    {
        var mean = WorkersProgress;
        beginProgress = mean == 1 ? 1 : (progressSlider.Value - mean) / (1 - mean);
        SetProgress(mean);
    }

    /// <summary>One piece of work that counts towards the bar from its creation until it is finished.</summary>
    public sealed class Worker
    {
        public Worker()
        {
            workers.Add(this);
            instance.RecalculateProgress();
        }

        /// <summary>0 to 1, written by the owner.</summary>
        public float Percent { get; set; }

        public void Finish()
        {
            Percent = 1;
            // A routine that ends as the game goes back to the title finishes its worker after the UI root has gone,
            // and no overlay can be made without it: the worker only stops counting then.
            if (UIMainRoot.Instance is null)
            {
                workers.Remove(this);
                return;
            }
            instance.SetProgress(WorkersProgress);
            if (workers.Remove(this))
                instance.RecalculateProgress();
        }
    }
}
