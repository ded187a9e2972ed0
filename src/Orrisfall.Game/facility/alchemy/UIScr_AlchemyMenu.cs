/*
 * Shows a single alchemy tab and reports taps on it. Set binds the view to a menu value, which
 * picks the icon, title and limited tag; from then on setSelect lights the toggle when the chosen
 * menu equals that value. A tap only lights this tab and calls onSelect; nothing here turns the
 * other tabs off.
 */
namespace Orrisfall.Game;

/// <summary>One tab of the alchemy screen.</summary>
public sealed class UIScr_AlchemyMenu : View
{
    private Toggle toggle = null!;
    private Sprite spriteIcon = null!;
    private Label labelTitle = null!;
    private SceneObject goBadge = null!;
    private SceneObject goLimited = null!;
    private AlchemyMenu tab;

    public bool HasBadge
    {
        get => goBadge.IsActive;
        set => goBadge.SetActive(value);
    }

    /// <summary>
    /// A menu value other than Daily, Level and DarkMatter takes the super icon and title, so a new
    /// menu needs its own arm in the switch, and a place in the limited test if it is to carry that
    /// tag.
    /// </summary>
    public void Set(AlchemyMenu menu, Action<AlchemyMenu> onSelect)
    {
        (var icon, labelTitle.Key) = (tab = menu) switch
        {
            AlchemyMenu.Daily => (Icon.Stone, "word_alchemy_daily"),
            AlchemyMenu.Level => (Icon.Chart, "word_alchemy_level"),
            AlchemyMenu.DarkMatter => (Icon.DarkMatter, "word_alchemy_dark_matter"),
            _ => (Icon.Alchemy, "word_alchemy_super_cash"),
        };
        spriteIcon.SpriteName = icon;
        toggle.Object.Name = $"tab{menu}";
        goLimited.SetActive(menu is AlchemyMenu.DarkMatter or AlchemyMenu.Super);
        toggle.SetEventOnClick(() =>
        {
            // Tapping the current tab must not switch it off.
            toggle.Value = true;
            onSelect(menu);
        });
    }

    public AlchemyMenu Tab => tab;

    public void setSelect(AlchemyMenu menu) => toggle.Value = menu == tab;

    protected override Node Layout() =>
        Kit.Tab(
                out toggle,
                Kit.Column(Kit.Image(out spriteIcon, size: 46), Kit.Text(out labelTitle, TextStyle.Overlay))
                    .Gap(0)
                    .Middle()
            )
            .Height(92)
            .With(
                Kit.Tag("label_alchemy_limited", Theme.Purple).Pin(Anchor.TopLeft, -2, 12).Out(out goLimited),
                Kit.Badge(out goBadge).Hidden()
            );
}
