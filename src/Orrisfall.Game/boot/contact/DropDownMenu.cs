namespace Orrisfall.Game;

/// <summary>A scrolling column of texts that opens over a field and reports the one that was tapped.</summary>
[Popup(PopupType.DropDownMenu)]
public sealed class DropDownMenu : UIPopup
{
    private const float RowHeight = 52;
    private const float Padding = 12;
    private const float GreatestHeight = 600;

    private Button widgetBlockBg = null!;
    private Widget frame = null!;
    private UIRecycleScrollView scrollview = null!;
    private Action? callbackClose;

    /// <param name="field">The rectangle, in the interface's units, whose top left corner and width the menu takes.</param>
    /// <param name="cbSelect">Is told the tapped entry's index. The menu stays open until its owner closes it.</param>
    /// <param name="cbClose">Runs when a tap beside the menu dismisses it. The back key closes it without a word.</param>
    public void Set(IReadOnlyList<string> texts, Rect field, Action<int> cbSelect, Action? cbClose = null)
    {
        callbackClose = cbClose;
        frame.Size = new(field.Width, Math.Min(texts.Count * RowHeight + 4 * Padding, GreatestHeight));
        var lowest = (frame.Height - InterfaceRoot.DesignSize.Y) / 2 + Padding;
        frame.Object.LocalPosition = new(
            field.Center.X,
            Math.Max(field.Center.Y + (field.Height - frame.Height) / 2, lowest),
            0
        );
        Panel.Refresh();

        void Choose(int index)
        {
            Log.Info($"Select:{index}");
            cbSelect(index);
        }
        scrollview.Init<UIScr_DropDownItem>(
            UIScr_DropDownItem.Path,
            texts.Count,
            (row, index) => row.Set(texts[index], () => Choose(index)),
            isRecycle: false
        );
        scrollview.InitPosition();
    }

    public override void OnExit() => scrollview.Destory();

    protected override void OnCreate() => widgetBlockBg.Clicked = EventClose;

    private void EventClose()
    {
        callbackClose?.Invoke();
        ClosePopup();
    }

    protected override Node Layout() =>
        Kit.Overlay(
            Kit.TapArea(out widgetBlockBg),
            Kit.DarkCard(Kit.List(out scrollview, RowHeight).Grow()).Padding(Padding).At(0, 0).Blocking().Out(out frame)
        );
}
