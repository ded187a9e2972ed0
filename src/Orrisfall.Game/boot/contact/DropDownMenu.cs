namespace Orrisfall.Game;

/// <summary>A scrolling column of texts that opens over a field and reports the one that was tapped.</summary>
[Popup(PopupType.DropDownMenu)]
public sealed class DropDownMenu : UIPopup
{
    private Button widgetBlockBg = null!;
    private Widget sprBG = null!;

    /// <summary>Lies under the rows and hands a drag that begins between or below them to the list.</summary>
    private Widget widgetDrag = null!;
    private UIRecycleScrollView scrollview = null!;
    private Vector2 corner;
    private List<string> strData = [];
    private Rect menuRect;
    private Action<int>? callbackSelect;
    private Action? callbackClose;

    /// <summary>Puts the menu's top left corner on a point, in the interface's units from the middle of the screen.</summary>
    public void MoveTo(Vector2 topLeft) => corner = topLeft;

    /// <param name="menuRect">
    /// X and Y are the width and height of one entry; Width and Height the size of the whole menu, which scrolls
    /// when the entries are taller.
    /// </param>
    /// <param name="cbSelect">Is told the tapped entry's index. The menu stays open until its owner closes it.</param>
    /// <param name="cbClose">Runs when a tap beside the menu dismisses it. The back key closes it without a word.</param>
    public void Set(IReadOnlyList<string> texts, Rect menuRect, Action<int> cbSelect, Action? cbClose = null)
    {
        (callbackSelect, callbackClose, strData, this.menuRect) = (cbSelect, cbClose, [.. texts], menuRect);
        sprBG.Size = menuRect.Size;
        widgetDrag.Size = menuRect.Size;
        widgetDrag.Depth = Panel.Depth + 1;
        // A menu opened low on the screen is lifted until all of it shows: a short list does not scroll, so rows past
        // the screen's edge could never be picked.
        var half = (InterfaceRoot.DesignSize - menuRect.Size) / 2;
        var middle = Vector2.Clamp(corner + new Vector2(menuRect.Width, -menuRect.Height) / 2, -half, half);
        sprBG.Object.LocalPosition = new(middle.X, middle.Y, 0);
        Panel.Refresh();

        (scrollview.grid.cellWidth, scrollview.grid.cellHeight) = (menuRect.X, menuRect.Y);
        scrollview.Init<UIScr_DropDownItem>(
            UIScr_DropDownItem.Path,
            strData.Count,
            (row, index) => row.Set(index, this.menuRect.X, this.menuRect.Y, strData[index], OnSelect),
            isRecycle: false
        );
        scrollview.InitPosition();
        StartRoutine(coKeepInBounds());
    }

    /// <summary>Once the rows have been laid out, a list that stands past its ends goes back at once.</summary>
    private IEnumerator coKeepInBounds()
    {
        yield return Wait.EndOfFrame;
        var list = scrollview.scrollview;
        list.JumpTo(list.Distance);
    }

    /// <summary>Takes the rows away; a new <see cref="Set"/> builds them again, so closing leaves them in place.</summary>
    public void Release() => scrollview.Destory();

    private void OnSelect(int index) => callbackSelect?.Invoke(index);

    protected override void OnFirstFrame() => widgetBlockBg.Clicked = EventClose;

    private void EventClose()
    {
        callbackClose?.Invoke();
        ClosePopup();
    }

    protected override Node Layout()
    {
        var list = Kit.List(out scrollview, 0).Grow().With(Kit.Stack().Blocking().Out(out widgetDrag));
        var menu = Kit.DarkCard(list).Padding(0).At(0, 0).Blocking().Out(out sprBG);
        // Each entry keeps the size that it is given, rather than being stretched over its cell.
        scrollview.grid.Gap = null;
        return Kit.Overlay(Kit.TapArea(out widgetBlockBg), menu);
    }
}
