/*
 * Builds the widget tree of the profile screen and declares the fields that the other parts of the
 * class write to. The tabs, the pages and MenuType share one index, and the currency rows share
 * theirs with the Currencies table. All pages are built up front, for guests too; SetMenu later
 * shows at most one of them, and OnLoading hides the controls meant for the owner.
 */
namespace Orrisfall.Game;

public sealed partial class PlayerProfileScreen
{
    private const float BestUnitScale = 0.63f;
    /// <summary>
    /// The width of one cell is the scaled icon plus 12 of spacing; an icon size of 100 would give
    /// 63 + 12 = 75. ShowBestUnits sizes its icons by the same scale, so the two stay in step.
    /// </summary>
    private const float BestUnitCell = IconLook.Size * BestUnitScale + 12;

    /// <summary>
    /// The order must follow MenuType: Basic is 0, Coin 1 and Facility 2. The lengths of the toggle
    /// and page arrays come from here, so a new tab needs a key, an enum value and a page in
    /// Layout.
    /// </summary>
    private static readonly string[] MenuKeys = ["label_basic_info", "label_have_coin", "label_facility_effect"];

    private readonly Toggle[] toggleMenus = new Toggle[MenuKeys.Length];
    private readonly SceneObject[] goPages = new SceneObject[MenuKeys.Length];
    /// <summary>
    /// Filled by CurrencyRow and read by ShowCurrencies, both by position in Currencies.
    /// </summary>
    private readonly Label[] labelCurrencies = new Label[Currencies.Length];
    private readonly Sprite[] sprCurrencies = new Sprite[Currencies.Length];
    private CharIcon captainIcon = null!;
    private Slider sliderExp = null!;
    private UIRecycleScrollView m_scrollView_Unit = null!,
        scrollViewFacilityInfo = null!;
    private Button btnBack = null!,
        btnCopyID = null!,
        btnNameChange = null!,
        btnCommentChange = null!,
        btnFavoriteChange = null!;
    private Label labelName = null!,
        labelLevel = null!,
        labelExp = null!,
        labelUserId = null!,
        labelComment = null!,
        labelGroupPower = null!,
        labelTotalPower = null!,
        labelUnitCount = null!,
        labelEquipmentCount = null!,
        labelRank = null!,
        labelLastLogin = null!,
        labelFacilityCount = null!;
    /// <summary>
    /// The backdrop has its own panel and root because coLoadChar rearranges it behind the captain,
    /// and Release hangs it back on the screen. The other two are shown only on the player's own
    /// profile.
    /// </summary>
    private SceneObject goBGRoot = null!,
        goOwnId = null!,
        goSubMenu = null!;

    /// <summary>
    /// The backdrop comes first, then the page, then the back button. The three pages are siblings
    /// that each grow to fill the page, which works because no two are active together.
    /// </summary>
    protected override Node Layout() =>
        Kit.Overlay(
            Kit.Overlay(Kit.Backdrop(Scenery.Terrace, shade: 0.2f)).WithPanel(out _, depth: 0).Out(out goBGRoot),
            Kit.Page(
                Kit.Tabs(Kit.Repeat(MenuKeys.Length, index => Kit.Tab(out toggleMenus[index], MenuKeys[index]))),
                BasicPage().Grow().Out(out goPages[(int)MenuType.Basic]),
                Kit.Sheet(Kit.Repeat(Currencies.Length, CurrencyRow)).Grow().Out(out goPages[(int)MenuType.Coin]),
                FacilityPage().Grow().Out(out goPages[(int)MenuType.Facility])
            ),
            Kit.BackButton(out btnBack)
        );

    private static Node Record(Icon icon, string key, out Label value) =>
        Kit.Row(Kit.Image(icon, 32), Kit.KeyValue(key, out value).Grow()).Gap(8);

    /// <summary>
    /// The spacer pushes the name card to the right and leaves the left side free for the captain's
    /// model. The submenu is captured as a whole so that one switch hides its three buttons from a
    /// guest.
    /// </summary>
    private Node BasicPage() =>
        Kit.Column(
            Kit.Row(Kit.Spacer(), Kit.Column(NameCard()).Middle().Width(320)).Grow(),
            Kit.Sheet(
                    Kit.Column(
                            Record(Icon.Power, "word_group_power", out labelTotalPower),
                            Record(Icon.Units, "label_unit_count", out labelUnitCount),
                            Record(Icon.Accessory, "label_equipment_count", out labelEquipmentCount),
                            Record(Icon.Arena, "screen_pvp_top", out labelRank),
                            Record(Icon.Clock, "label_last_login", out labelLastLogin)
                        )
                        .Gap(6),
                    Kit.Heading("label_unit_power_best"),
                    Kit.SidewaysList(out m_scrollView_Unit, BestUnitCell, "msg_no_record").Height(BestUnitCell + 8)
                )
                .Gap(8),
            Kit.Buttons(
                    Kit.SecondaryButton(out btnFavoriteChange, "label_recommend_change"),
                    Kit.SecondaryButton(out btnNameChange, "label_user_name_change"),
                    Kit.SecondaryButton(out btnCommentChange, "label_comment_edit")
                )
                .Gap(8)
                .Out(out goSubMenu)
        );

    /// <summary>
    /// The id row is captured in goOwnId because it shows the signed-in account's public id, which
    /// would be wrong on someone else's card.
    /// </summary>
    private Node NameCard() =>
        Kit.DarkCard(
                Kit.Row(
                    Kit.Part(out captainIcon).Size(IconLook.Size),
                    Kit.Column(
                            Kit.Text(out labelLevel, TextStyle.Accent).Left(),
                            Kit.Text(out labelName, TextStyle.Heading).Left()
                        )
                        .Gap(2)
                        .Middle()
                        .Grow()
                ),
                Kit.Gauge(out sliderExp, out labelExp),
                Kit.Row(Kit.Image(Icon.Power, 28), Kit.Text(out labelGroupPower, TextStyle.Accent).Left().Grow())
                    .Gap(8),
                Kit.Row(
                        Kit.Literal(SystemString.Get("word_user_name") + ":", TextStyle.Caption),
                        Kit.Text(out labelUserId).Left().Grow(),
                        Kit.IconButton(out btnCopyID, Icon.Copy, 44)
                    )
                    .Gap(8)
                    .Out(out goOwnId),
                Kit.Bubble(Kit.Text(out labelComment, TextStyle.Note with { Tone = Theme.Text }).Left())
                    .MinHeight(100)
                    .Padding(12, 8)
            )
            .Gap(10)
            .Padding(16);

    /// <summary>
    /// Builds the row at this position and stores its sprite and label there; ShowCurrencies fills
    /// them later.
    /// </summary>
    private Node CurrencyRow(int index)
    {
        var (_, titleKey, noteKey, _) = Currencies[index];
        // A currency without a note adds no node, so its title stands alone in the column.
        Node[] note = noteKey == null ? [] : [Kit.Text(noteKey, TextStyle.Note).Left()];
        return Kit.ListRow(
                Kit.Tile(88, Kit.Image(out sprCurrencies[index], "", 68)),
                Kit.Column([Kit.Text(titleKey).Left(), .. note]).Gap(2).Middle().Grow(),
                Kit.Text(out labelCurrencies[index], TextStyle.Number)
            )
            .Grow();
    }

    private Node FacilityPage() =>
        Kit.Sheet(
            Kit.Heading(out labelFacilityCount),
            Kit.List(out scrollViewFacilityInfo, 80, "msg_no_record").Grow()
        );
}
