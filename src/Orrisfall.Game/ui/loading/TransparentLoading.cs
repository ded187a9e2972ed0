namespace Orrisfall.Game;

/// <summary>Shows only a status line while its routines run, and takes the touches for those that ask it to.</summary>
[Template("UI/Loading/TransparentLoading")]
public sealed class TransparentLoading : LoadingOverlay<TransparentLoading>
{
    private Widget BackgroundWidget = null!;
    private Label StatusTextLabel = null!;
    private int blockInputs;

    protected override bool BlocksInput => blockInputs > 0;

    protected override bool IsBusy => runningLoadings > 0;

    /// <summary>Runs the routine on the overlay, so that it outlives the screen that started it.</summary>
    public static void Process(bool blockInput, IEnumerator routine) => instance.Begin(blockInput, routine);

    /// <summary>As <see cref="Process"/>, for the caller to wait on.</summary>
    public static IEnumerator ProcessAsync(bool blockInput, IEnumerator routine)
    {
        yield return instance.Begin(blockInput, routine);
    }

    public static void SetStatusText(string text) => instance.StatusTextLabel.Text = text;

    protected override Node Layout() =>
        Kit.Overlay(
                Kit.Overlay().Blocking().Out(out BackgroundWidget),
                Kit.Text(out StatusTextLabel, TextStyle.Overlay).Pin(Anchor.BottomRight, -16, 12)
            )
            .WithPanel(out _, UIMainRoot.LoadingDepth + 30);

    protected override void OnCreate() => Count(0, blockInput: false);

    private Routine Begin(bool blockInput, IEnumerator routine) => StartRoutine(coCounted(blockInput, routine));

    private IEnumerator coCounted(bool blockInput, IEnumerator routine)
    {
        Count(+1, blockInput);
        // Counted down however the routine ends, thrown or left by its owner, or the overlay would hold the touches.
        try
        {
            yield return routine;
        }
        finally
        {
            Count(-1, blockInput);
        }
    }

    private void Count(int change, bool blockInput)
    {
        runningLoadings += change;
        blockInputs += blockInput ? change : 0;
        BackgroundWidget.SetActive(blockInputs > 0);
        StatusTextLabel.SetActive(runningLoadings > 0);
        // The line is cleared as the overlay comes and goes, so that none is left over from earlier work.
        if (runningLoadings == 0 || (change > 0 && runningLoadings == change))
            StatusTextLabel.Text = "";
    }
}
