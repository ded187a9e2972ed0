/*
 * Builds the present screen's controls: three tabs with badges, the count line, the list and the
 * page bar. Layout assigns the control fields through out parameters, so the rest of the class can
 * use them only after it has run.
 */
namespace Orrisfall.Game;

public sealed partial class PresentScreen
{
    /// <summary>
    /// A position here is cast to and from PresentType by the rest of the class, so the order must
    /// follow that enum.
    /// </summary>
    private static readonly string[] TabKeys = ["word_no_time_limit", "word_time_limit", "word_reception_complete"];

    /// <summary>
    /// Each slot is filled as Kit.Tabs walks the lazy Select in Layout, and stays null until then.
    /// </summary>
    private readonly Toggle[] toggleMenu = new Toggle[TabKeys.Length];
    private readonly UIStateToggle[] toggleBadge = new UIStateToggle[TabKeys.Length];
    private Button btnBack = null!,
        btnGetAll = null!,
        btnPageLeft = null!,
        btnPageRight = null!,
        btnSort = null!,
        btnSearch = null!;
    private Label labelCountTitle = null!,
        labelCount = null!,
        labelPage = null!,
        labelSort = null!;
    /// <summary>
    /// The sort button starts hidden, but its label and this arrow must still be built, because
    /// setSort writes to both on every refresh.
    /// </summary>
    private SceneObject goSortArrow = null!;
    private UIRecycleScrollView scrollview = null!;

    protected override Node Layout() =>
        Kit.Overlay(
            Kit.Backdrop(Scenery.Hall, 0.5f),
            Kit.Page(
                Kit.Tabs(
                    TabKeys.Select((key, tab) => Kit.Tab(out toggleMenu[tab], key).With(Kit.Lamp(out toggleBadge[tab])))
                ),
                Kit.Row(
                        Kit.Image(Icon.Present, 40),
                        Kit.Text(out labelCountTitle),
                        Kit.Text(out labelCount, TextStyle.Accent),
                        Kit.Spacer(),
                        Kit.SmallButton(out btnSearch, "word_search").Hidden(),
                        Kit.SmallButton(out btnSort, out labelSort)
                            .With(Kit.Image(Icon.ArrowDown, 20).Out(out goSortArrow))
                            .Hidden()
                    )
                    .Gap(8),
                Kit.Tray(Kit.List(out scrollview, UIScr_PresentItem.Height, "label_no_content_present")),
                Kit.Bar(
                        Kit.IconButton(out btnPageLeft, Icon.ArrowLeft),
                        Kit.Text(out labelPage).Width(110),
                        Kit.IconButton(out btnPageRight, Icon.ArrowRight),
                        Kit.Spacer(),
                        Kit.PrimaryButton(out btnGetAll, "word_get_all").Width(230)
                    )
                    .Height(92)
            ),
            Kit.BackButton(out btnBack)
        );
}
