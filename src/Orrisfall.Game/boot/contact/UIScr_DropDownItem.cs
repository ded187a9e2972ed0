/*
 * Shows one entry as a tappable row and, on a tap, reports only its position in the list, so the
 * receiver must know what stands there.
 */
namespace Orrisfall.Game;

/// <summary>One entry of the <see cref="DropDownMenu"/>.</summary>
[Template(Path)]
public sealed class UIScr_DropDownItem : UIRecycleScrollItem
{
    public const string Path = "UI/Prefab/Scr_DropDownItem";

    private Label labelText = null!;
    private Button widgetText = null!;
    private Action<int>? callbackSelect;

    public int Index { get; private set; }

    /// <summary>
    /// May run again for another entry: position, text and callback change together, so a tap
    /// reports the entry now shown.
    /// </summary>
    public void Set(int index, float width, float height, string text, Action<int> cbSelect)
    {
        (Index, labelText.Text, callbackSelect) = (index, text, cbSelect);
        widgetText.Widget.Size = new(width, height);
    }

    protected override void OnCreate()
    {
        widgetText.SoundOK();
        widgetText.Clicked = EventSelect;
    }

    private void EventSelect() => callbackSelect?.Invoke(Index);

    protected override Node Layout() =>
        Kit.Row(Kit.Text(out labelText).Left().Grow()).Padding(10, 0).Tappable(out widgetText);
}
