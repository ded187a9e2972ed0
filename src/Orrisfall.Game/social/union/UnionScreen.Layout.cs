/*
 * Builds the union screen's interface: a hidden backdrop for the close-up, a card of menu buttons,
 * the view tabs and the back button. Layout fills the fields that OnCreate wires and that
 * ShowCloseUp and ShowNavigation switch.
 */
namespace Orrisfall.Game;

public sealed partial class UnionScreen
{
    private SceneObject goBGRoot = null!;
    private SceneObject goMenus = null!;
    private SceneObject goNavigation = null!;
    private Button btnBack = null!;
    private Button btnMyPage = null!;
    private Button btnOption = null!;
    private Button btnReport = null!;
    private Button btnUnionSetting = null!;

    /// <summary>The menu buttons leave the widest part of the row to the request button's words.</summary>
    private const float MenuSize = 88;

    private Button btnRequest = null!;
    private Toggle btnMyFamily = null!;
    private Toggle btnOfficerFamily = null!;
    private Toggle btnAllUnion = null!;

    /// <summary>
    /// The backdrop has a panel of its own, so that SetLayerArrangeForCloseUp can move it beneath
    /// the other layers without the menus. It starts hidden because it belongs to the close-up.
    /// </summary>
    protected override Node Layout() =>
        Kit.Overlay(
            Kit.Overlay(Kit.Backdrop(Scenery.Velvet)).WithPanel(out _, depth: 0).Hidden().Out(out goBGRoot),
            Kit.Overlay(Kit.Page(Kit.Spacer(), Navigation(), Views()), Kit.BackButton(out btnBack)).Out(out goMenus)
        );

    /// <summary>
    /// ShowNavigation switches this card as a whole, so whatever is added to it disappears during a
    /// close-up and in the view of all unions.
    /// </summary>
    private Node Navigation() =>
        Kit.DarkCard(
                Kit.Text("msg_union_guide", TextStyle.Note),
                Kit.Row(
                        Kit.MenuButton(out btnMyPage, Icon.Home, "label_union_home", MenuSize),
                        Kit.MenuButton(out btnOption, Icon.Settings, "label_union_option", MenuSize),
                        Kit.MenuButton(out btnReport, Icon.Chart, "title_union_report", MenuSize),
                        Kit.MenuButton(out btnUnionSetting, Icon.Friends, "title_union_members", MenuSize),
                        // Its words stay on one line, a little smaller where they would not fit.
                        Kit.PrimaryButton(out btnRequest, "label_union_recruit")
                            .Set<Label>(label => label.Wraps = false)
                            .Padding(10, 4, 10, 8)
                            .Grow()
                    )
                    .Gap(10)
            )
            .Blocking()
            .Out(out goNavigation);

    /// <summary>
    /// The tabs stay outside goNavigation: with the card hidden by EventAllUnion, the family tab is
    /// still there to bring it back.
    /// </summary>
    private Node Views() =>
        Kit.Tabs(
            Kit.Tab(out btnMyFamily, "label_union_my_family"),
            Kit.Tab(out btnOfficerFamily, "label_union_officer_family"),
            Kit.Tab(out btnAllUnion, "label_union_all")
        );
}
