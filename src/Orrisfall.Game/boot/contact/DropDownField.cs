namespace Orrisfall.Game;

/// <summary>Shows one entry of a list, and opens the <see cref="DropDownMenu"/> to choose another.</summary>
public sealed class DropDownField : View
{
    private Button button = null!;
    private Label label = null!;
    private List<string> entries = [];
    private Rect menuRect;

    public int Index { get; private set; }

    /// <summary>The entry shown, or the text that stands in for one.</summary>
    public string Text => label.Text;

    /// <param name="menu">The size of an entry and of the whole menu, as <see cref="DropDownMenu.Set"/> takes them.</param>
    /// <param name="shown">Shown in place of the entry at <paramref name="index"/>, as for a value that no entry holds.</param>
    public void Set(List<string> choices, int index, Rect menu, string? shown = null)
    {
        (entries, menuRect) = (choices, menu);
        Select(index);
        if (shown != null)
            label.Text = shown;
    }

    protected override void OnCreate() => button.Clicked = Open;

    protected override Node Layout() =>
        Kit.ListRow(Kit.Text(out label).Left().Grow(), Kit.Image(Icon.ArrowDown, 22).Tint(Theme.Gold))
            .Tappable(out button);

    private void Select(int index)
    {
        Index = index;
        label.Text = entries.ElementAtOrDefault(index) ?? "Unknown";
    }

    private void Open()
    {
        if (entries.Count == 0 || Popups.ShowPopup<DropDownMenu>(PopupType.DropDownMenu) is not { } menu)
            return;
        var field = button.Widget.WorldRect;
        menu.MoveTo(new(field.X, field.YMax));
        menu.Set(
            entries,
            menuRect,
            index =>
            {
                Log.Info($"Select:{index}");
                Select(index);
                menu.ClosePopup();
            }
        );
    }
}
