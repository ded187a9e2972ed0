namespace Orrisfall.Game;

/// <summary>One line of the log, with a button that hands out its stack trace.</summary>
[Template("UI/Prefab/Scr_DebugLog")]
public sealed class UIScr_DebugLog : UIRecycleScrollItem
{
    private Label labelMessage = null!;
    private Button btnDetail = null!;

    public void Set(string mMessage, string mStackTrace, Action<string> mOpenCallback)
    {
        labelMessage.Text = mMessage;
        btnDetail.Clicked = () => mOpenCallback(mStackTrace);
    }

    protected override Node Layout() =>
        Kit.ListRow(
            Kit.Text(out labelMessage, TextStyle.Small).Left().Grow().Set<Label>(label => label.ReadsMarkup = false),
            Kit.SmallButton(out btnDetail, "label_detail_view")
        );
}
