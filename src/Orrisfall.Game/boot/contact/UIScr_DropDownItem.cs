namespace Orrisfall.Game;

/// <summary>One entry of the <see cref="DropDownMenu"/>.</summary>
[Template(Path)]
public sealed class UIScr_DropDownItem : UIRecycleScrollItem
{
    public const string Path = "UI/Prefab/Scr_DropDownItem";

    private Label labelText = null!;
    private Button btnSelect = null!;

    public void Set(string text, Action onSelect) => (labelText.Text, btnSelect.Clicked) = (text, onSelect);

    protected override void OnCreate() => btnSelect.SoundOK();

    protected override Node Layout() =>
        Kit.Row(Kit.Text(out labelText).Left().Grow()).Padding(10, 0).Tappable(out btnSelect);
}
