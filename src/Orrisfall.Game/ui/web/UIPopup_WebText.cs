namespace Orrisfall.Game;

/// <summary>Downloads a plain text and shows it line by line in a recycling list, so that a long one costs few labels.</summary>
[Popup(PopupType.WebText)]
public sealed class UIPopup_WebText : DialogPopup
{
    private const string RowPath = "UI/Prefab/WebTextList_Unit";
    private const float LineWidth = 510;
    private const float LineHeight = 30;
    private const int SpareLines = 10;

    private Label labelTitle = null!;
    private Label m_label = null!;
    private UIRecycleScrollView scrollview = null!;

    /// <summary>Runs once, when the player closes the popup.</summary>
    public Action? onClose { get; set; }

    public void Set(string title, string url)
    {
        labelTitle.Text = title;
        // A page asked for before stops coming, or its lines would run together with the later page's.
        StopAllRoutines();
        StartRoutine(Download(url));
    }

    public override void OnExit() => scrollview.Destory();

    protected override void EventClose()
    {
        (var closed, onClose) = (onClose, null);
        closed?.Invoke();
        ClosePopup();
    }

    protected override Node Layout() =>
        Kit.Dialog(
            out labelTitle,
            out btnClose,
            Kit.List(out scrollview, LineHeight).Height(720),
            LineOf(out m_label).Hidden()
        );

    /// <summary>The rows and the hidden label that wraps the text are alike, so each line fits its row.</summary>
    private static Node LineOf(out Label label) =>
        Kit.Text(out label, TextStyle.Small).Left().Width(LineWidth).Set<Label>(line => line.ReadsMarkup = false);

    private IEnumerator Download(string url)
    {
        var request = WebRequest.Get(url);
        yield return request;
        var lines = request.Error is null && request.Text.Length > 0 ? m_label.Wrap(request.Text).Split('\n') : [];

        yield return Wait.EndOfFrame;
        scrollview.SetMargin(SpareLines);
        scrollview.Init<Line>(RowPath, lines.Length, (row, index) => row.Label.Text = lines[index]);
        scrollview.InitPosition();
    }

    [Template(RowPath)]
    private sealed class Line : UIRecycleScrollItem
    {
        public Label Label = null!;

        protected override Node Layout() => Kit.Row(LineOf(out Label)).Left().On(Surface.Light);
    }
}
