/*
 * Builds the screen's tree and, through out parameters, fills the control fields that the rest of
 * the class reads and writes. Those fields are null until Layout has run, so it has to come before
 * OnCreate, which binds the clicks, and before OnLoading, which sets captions.
 */
namespace Orrisfall.Game;

public sealed partial class ItemListScreen
{
    /// <summary>
    /// Must follow the order of MainMenu, because OnCreate casts a toggle's index to it: index 3
    /// opens eventitem. A sixth key without an enum value would give a tab that matches no item.
    /// </summary>
    private static readonly string[] MenuKeys =
    [
        "word_all",
        "word_vip_shop_expendables",
        "word_exp_material",
        "word_vip_shop_event",
        "word_soul_fragment",
    ];

    private readonly Toggle[] toggleMenus = new Toggle[MenuKeys.Length];
    private UIRecycleScrollView scrollview = null!;
    private ItemSummary summary = null!;
    private PaddedCountPicker picker = null!;
    private Button btnBack = null!,
        btnSort = null!,
        btnSearch = null!,
        btnUse = null!,
        btnLimit = null!;
    private Label labelItemCountCaption = null!,
        labelItemCount = null!,
        labelSort = null!;
    /// <summary>
    /// RefreshInfoItem switches both: goInfo is off with nothing selected, goUse is on only for
    /// boxes and action point potions.
    /// </summary>
    private SceneObject goInfo = null!,
        goUse = null!;

    protected override Node Layout() =>
        Kit.Overlay(
            Kit.Backdrop(Scenery.Market, shade: 0.55f),
            Kit.Page(
                Kit.Tabs(Kit.Repeat(MenuKeys.Length, index => Kit.Tab(out toggleMenus[index], MenuKeys[index]))),
                ListTools.Bar(out labelItemCountCaption, out labelItemCount, out btnSort, out labelSort, out btnSearch),
                IconGrid.Dark(out scrollview, "msg_have_no_item").Grow(),
                Kit.Sheet(Info()).Height(306).Out(out goInfo)
            ),
            Kit.BackButton(out btnBack)
        );

    /// <summary>
    /// The caption, picker and use button share one column, so switching goUse hides them together
    /// and leaves the description in place.
    /// </summary>
    private Node Info() =>
        Kit.Column(
                Kit.Heading("word_product_info"),
                Kit.Part(out summary),
                Kit.Column(
                        Kit.Text("label_have_item_count", TextStyle.Caption),
                        Kit.Row(
                                Kit.Part(out picker).Height(56).Grow(),
                                Kit.PrimaryButton(out btnUse, "label_use_item").MinWidth(120).Width(140)
                            )
                            .Gap(4)
                    )
                    .Gap(2)
                    .Out(out goUse),
                // No item expires yet, so the panel never offers the history.
                Kit.SecondaryButton(out btnLimit, "word_deadline_history").Hidden()
            )
            .Gap(8);
}
