/*
 * Builds the node tree of the character screen and stores the controls that the rest of the class
 * draws into. Layout puts together the backdrop, a page of summary, shortcuts, stats, tabs and
 * panes, the centre slot, the profile, the side list of units and the back button. A tab and its
 * pane are tied together only by number: Tab stores by the value of MainMenu, Panes by position in
 * its array. Every pane starts hidden, so one has to be activated before the sheet shows anything.
 */
namespace Orrisfall.Game;

public sealed partial class CharInfoScreen
{
    /// <summary>
    /// Must equal the number of tabs and of panes, six of each: a smaller value makes the arrays
    /// below too short, a larger one leaves null entries in them.
    /// </summary>
    private const int MenuCount = 6;
    /// <summary>
    /// Also sets the summary's right margin, to keep that card clear of the list. With the page's
    /// padding the card ends 10 + 108 = 118 from the right edge, and the list reaches 12 + 104 =
    /// 116.
    /// </summary>
    private const float SideListWidth = 104;
    /// <summary>
    /// Fixed for the whole sheet, so changing tabs does not shift the rows above it.
    /// </summary>
    private const float PaneHeight = 356;
    private const float ShortcutSize = 84;
    /// <summary>
    /// Shared by MainButton and the release button, which keeps the two accessory buttons equally
    /// wide.
    /// </summary>
    private const float ActionWidth = 230;
    private const string OneLineLock = "label_menu_unlock_oneline";

    /// <summary>
    /// The index is the MainMenu value cast to int, here and in lampMenus; goPanes has to follow
    /// the same numbering.
    /// </summary>
    private readonly Toggle[] toggleMenus = new Toggle[MenuCount];
    private readonly UIStateToggle[] lampMenus = new UIStateToggle[MenuCount];
    private readonly SceneObject[] goPanes = new SceneObject[MenuCount];
    private readonly Label[] labelStatNames = new Label[UnitStats.Count];
    private readonly Label[] labelStats = new Label[UnitStats.Count];
    private SceneObject goBackground = null!,
        goMenuRoot = null!,
        goListRoot = null!,
        goCenter = null!,
        goSkinLock = null!;
    private Button btnBack = null!,
        btnUnitProfile = null!,
        btnUnitDetail = null!,
        btnDetailState = null!,
        btnSkin = null!,
        btnAutoUp = null!;
    private Label labelUnitName = null!,
        labelUnitLevel = null!,
        labelUnitExp = null!,
        labelRole = null!,
        labelFealty = null!;
    private UIStateToggle toggleClass = null!,
        togglePosition = null!;
    private PowerLevelTag powerLevel = null!;
    private Slider gaugeExp = null!;
    private GradeMarks gradeMarks = null!;
    private UIRecycleScrollView scrollUnits = null!;
    private UIProfile m_scrProfile = null!;

    /// <summary>
    /// The page's top padding and the list's offset both use HeaderHeight + 6, so the summary and
    /// the list start level below the header; change them together. The backdrop picture is made
    /// not hittable so that it takes no touches.
    /// </summary>
    protected override Node Layout() =>
        Kit.Overlay(
            Kit.Overlay(
                    Kit.Backdrop(Scenery.Terrace, 0.25f).Set<Widget>(picture => picture.Hittable = false),
                    Kit.Glow(620, Color.White.WithAlpha(0.35f)).At(0, 130)
                )
                .WithPanel(out _, depth: 0)
                .Out(out goBackground),
            Kit.Page(
                    Summary().Margin(right: SideListWidth + 4),
                    Kit.Row(Shortcuts()).Left().Top().Grow(),
                    Stats(),
                    Tabs(),
                    Panes()
                )
                .Gap(6)
                .Padding(10, Theme.HeaderHeight + 6, 10, 10)
                .Out(out goMenuRoot),
            Kit.Overlay(Kit.Slot(out goCenter, 1).At(0, 150)).WithPanel(out _),
            Kit.Part(out m_scrProfile).Fill(),
            Kit.Frame(Chrome.Rounded, Kit.List(out scrollUnits, rowHeight: 100).Grow())
                .Tint(Theme.Night.WithAlpha(0.6f))
                .Size(SideListWidth, 456)
                .Pin(Anchor.TopRight, -12, -Theme.HeaderHeight - 6)
                .Out(out goListRoot),
            Kit.BackButton(out btnBack)
        );

    /// <summary>
    /// The order of the icons fixes the meaning of each state. Range(1, 5) yields icon_class_1 to
    /// icon_class_5, so the first state is class 1, and the positions run tanker, dealer, nuker,
    /// healer; code that sets a state relies on this.
    /// </summary>
    private Node Summary() =>
        Kit.DarkCard(
                Kit.Row(
                        Kit.States(out toggleClass, 34, Enumerable.Range(1, 5).Select(level => $"icon_class_{level}")),
                        Kit.Text(out labelUnitName, TextStyle.Title).Left().Grow(),
                        Kit.Part(out powerLevel),
                        Kit.Text("label_grade", TextStyle.Caption with { Size = 14 }),
                        Kit.Part(out gradeMarks)
                    )
                    .Gap(4),
                Kit.Row(
                        Kit.Literal("Lv", TextStyle.Caption),
                        Kit.Text(out labelUnitLevel, TextStyle.Accent with { Size = 26 }).MinWidth(32),
                        Kit.Gauge(out gaugeExp, out labelUnitExp).Grow(),
                        Kit.States(out togglePosition, 30, Icon.Tanker, Icon.Dealer, Icon.Nuker, Icon.Healer),
                        Kit.Text(out labelRole, TextStyle.Small),
                        Kit.Literal(SystemString.Get("word_loyalty") + " :", TextStyle.Small),
                        Kit.Amount(Icon.Heart, out labelFealty, TextStyle.Small).Gap(2)
                    )
                    .Gap(6)
            )
            .Padding(14, 8)
            .Gap(0);

    /// <summary>
    /// The blocking cover lies over the skin button alone: while goSkinLock is active, a press
    /// there does not reach the button.
    /// </summary>
    private Node Shortcuts() =>
        Kit.Column(
                Kit.MenuButton(out btnAutoUp, Icon.Auto, "label_auto_upgrade", ShortcutSize).Width(116),
                Kit.MenuButton(out btnUnitProfile, Icon.Camera, "label_unit_profile", ShortcutSize),
                Kit.MenuButton(out btnUnitDetail, Icon.Info, "label_info", ShortcutSize),
                Kit.MenuButton(out btnSkin, Icon.Skin, "label_dress", ShortcutSize)
                    .With(
                        Kit.Cover(out goSkinLock, Kit.Image(Icon.Lock, 32)).Tint(Theme.Night.WithAlpha(0.5f)).Blocking()
                    )
            )
            .Gap(2);

    private Node Stats() =>
        Kit.Bar(
                Kit.Grid(3, Kit.Repeat(UnitStats.Count, Stat)).Gap(0).Grow(),
                Kit.MenuButton(out btnDetailState, Icon.Chart, "word_detail", 68)
            )
            .Padding(14, 4, 10, 6)
            .Gap(0);

    /// <summary>
    /// The slot picks the icon from UnitStats.Icons and the place of both labels, so the three must
    /// list the stats in one order. Slot 0 alone gets the accent style.
    /// </summary>
    private Node Stat(int slot) =>
        Kit.Row(
                Kit.Image(UnitStats.Icons[slot], 32),
                Kit.Column(
                        Kit.Text(out labelStatNames[slot], TextStyle.Caption with { Size = 16 }).Height(19),
                        Kit.Text(out labelStats[slot], slot == 0 ? TextStyle.Accent : TextStyle.Label).Height(24)
                    )
                    .Gap(-2)
                    .Left()
                    .Grow()
            )
            .Gap(6);

    /// <summary>
    /// The order here is only the order on screen, because Tab files each toggle under its MainMenu
    /// value; moving a line does not change which pane belongs to it.
    /// </summary>
    private Node Tabs() =>
        Kit.Tabs(
                Tab(MainMenu.powerup, Icon.Enhance, "label_power_up"),
                Tab(MainMenu.levelup, Icon.LevelUp, "label_level_up"),
                Tab(MainMenu.skillup, new Icon("item_skill_book"), "label_skill_up"),
                Tab(MainMenu.equipment, Icon.Accessory, "stat_equipment_value"),
                Tab(MainMenu.gradeup, Icon.Star, "label_grade_up"),
                Tab(MainMenu.classup, new Icon("icon_crown_gold"), "word_class_up")
            )
            .Gap(2);

    /// <summary>
    /// The cast value is used as an index, so each menu passed in must lie between 0 and MenuCount
    /// - 1.
    /// </summary>
    private Node Tab(MainMenu menu, Icon icon, string key) =>
        Kit.Tab(
                out toggleMenus[(int)menu],
                Kit.Column(Kit.Image(icon, 36), Kit.Text(key, TextStyle.Overlay with { Size = 16 })).Gap(-2)
            )
            .Padding(1, 4)
            .With(Kit.Lamp(out lampMenus[(int)menu]));

    private Node Panes()
    {
        // This order must match the MainMenu values: the accessory pane at position 3, for
        // example, has to be the one whose tab is stored in toggleMenus[3]. Swapping two entries
        // would open the wrong pane without any error.
        Node[] panes = [PowerPane(), LevelPane(), SkillPane(), AccessoryPane(), GradePane(), ClassPane()];
        // Select is lazy, so goPanes is filled only as Kit.Sheet goes through the sequence;
        // reading it before then gives null.
        return Kit.Sheet(panes.Select((pane, index) => pane.Grow().Hidden().Out(out goPanes[index])))
            .Padding(20, 18)
            .Height(PaneHeight);
    }

    /// <summary>A pane's main button, with the light that says that it is ready and the cover that says that it is locked.</summary>
    private static Node MainButton(out Button button, string key, out SceneObject glow, ContentLock cover) =>
        Kit.PrimaryButton(out button, key).Width(ActionWidth).With(Kit.Selection(out glow).Blink(), cover.Cover);
}
