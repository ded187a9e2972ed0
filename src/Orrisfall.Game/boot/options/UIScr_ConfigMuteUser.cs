/*
 * Layout builds the row and assigns the three controls through out parameters, so Set can only
 * fill a row that has been laid out.
 */
namespace Orrisfall.Game;

/// <summary>One muted player, with the button that releases them.</summary>
[Template(Path)]
public sealed class UIScr_ConfigMuteUser : UIRecycleScrollItem
{
    public const string Path = "UI/Prefab/Scr_ConfigMuteUser";

    private Label NameLabel = null!;
    private Label LevelLabel = null!;
    private Button ReleaseButton = null!;

    public void Set(PlayerGetConfigData.Data.Mute player, Action onRelease)
    {
        NameLabel.Text = player.name;
        LevelLabel.Text = $"{player.level}";
        // Replaces the earlier action instead of adding to it, so a row given another player no
        // longer releases the previous one.
        ReleaseButton.Clicked = onRelease;
    }

    protected override void OnCreate() => GlobalUtils.SetUISound(Object);

    /// <summary>
    /// Markup is off for the name, so one holding a code like [ff6868] shows as typed.
    /// </summary>
    protected override Node Layout() =>
        Kit.ListRow(
            Kit.Literal("Lv", TextStyle.Caption),
            Kit.Text(out LevelLabel, TextStyle.Accent),
            Kit.Text(out NameLabel).Left().Grow().Set<Label>(label => label.ReadsMarkup = false),
            Kit.SmallButton(out ReleaseButton, "label_mute_release")
        );
}
