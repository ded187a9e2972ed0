/*
 * Builds the controls of the unit list screen and keeps references to those that the rest of the
 * class fills, switches or wires. Layout stacks the backdrop, the unit's illustration, a page of
 * three sections and the back button. The sections come from Surroundings, UnitPanel and
 * ListPanel, whose out arguments fill the fields, so the fields declared null hold nothing usable
 * until Layout has run.
 */
namespace Orrisfall.Game;

public sealed partial class CharUnitListScreen
{
    private const int Columns = 5;

    /// <summary>
    /// Created with the object and not by Layout, since Surroundings reads its Row while the nodes
    /// are being built.
    /// </summary>
    internal readonly AccessoryPips accessoryPips = new();
    /// <summary>
    /// These exist before Layout for the same reason: the Cover of each is laid over its button
    /// there.
    /// </summary>
    private readonly ContentLock lockEquip = new(),
        lockAutoUpgrade = new(),
        lockGradeUp = new();
    private UIRecycleScrollView scrollview = null!;
    private UnitIllustration texUnit = null!;
    private UnitHeadline headline = null!;
    private ItemIcon iconFragment = null!;
    private Slider gaugeFragments = null!;
    private Button btnBack = null!,
        btnDisplay = null!,
        btnDetail = null!,
        btnAutoUpgrade = null!,
        btnGradeUp = null!,
        btnEquip = null!,
        btnSort = null!;
    private Label labelDisplay = null!,
        labelPower = null!,
        labelFragmentCount = null!,
        labelGradeUp = null!,
        labelSort = null!;
    /// <summary>
    /// Handles for showing and hiding whole groups. goOwnedOnly holds the equipment and
    /// auto-upgrade shortcuts with their badges and locks, so one switch removes them together.
    /// </summary>
    private SceneObject goBGRoot = null!,
        goPower = null!,
        goOwnedOnly = null!,
        goEquipBadge = null!,
        goDetailBadge = null!,
        goGradeUpBadge = null!,
        goAutoUpgradeBadge = null!;

    /// <summary>
    /// The illustration is placed before the page, outside its flow, so its size does not push the
    /// sections about. Surroundings has a fixed height, UnitPanel takes what it needs, and the list
    /// grows into the rest.
    /// </summary>
    protected override Node Layout() =>
        Kit.Overlay(
            Kit.Overlay(Kit.Backdrop(Scenery.Hall, shade: 0.3f), Kit.Glow(560, Theme.Parchment).Alpha(0.5f).At(0, 210))
                .WithPanel(out _, depth: 0)
                .Out(out goBGRoot),
            Kit.Illustration(out texUnit).Size(500).At(0, 205).SlideIn(30, 0).FadeIn(),
            Kit.Page(Surroundings().Height(416), UnitPanel(), ListPanel().Grow()).Gap(8),
            Kit.BackButton(out btnBack)
        );

    /// <summary>
    /// The nodes in below follow the caption inside the same card, so they belong to the tappable
    /// area; the equipment shortcut puts its pips there.
    /// </summary>
    private static Node Shortcut(out Button button, Icon icon, string key, params Node[] below) =>
        Kit.DarkCard([Kit.Row(Kit.Image(icon, 54)), Kit.Text(key, TextStyle.Small), .. below])
            .Gap(2)
            .Padding(6, 8)
            .Width(124)
            .Tappable(out button);

    /// <summary>What stands to the left and right of the unit.</summary>
    private Node Surroundings() =>
        Kit.Stack(
            Kit.ViewSwitch(out btnDisplay, out labelDisplay).Pin(Anchor.TopLeft, 0, -4),
            Kit.Frame(Chrome.Pill, Kit.Row(Kit.Image(Icon.Power, 32), Kit.Text(out labelPower)).Gap(4))
                .Tint(Theme.Night.WithAlpha(0.85f))
                .Padding(12, 0)
                .Height(40)
                .Pin(Anchor.BottomLeft)
                .Out(out goPower),
            Kit.Column(
                    Shortcut(out btnEquip, Icon.Accessory, "screen_equipment", Kit.Row(accessoryPips.Row))
                        .With(Kit.Badge(out goEquipBadge), lockEquip.Cover)
                        .Flag(TutorialFlag.UnitAccessories),
                    Shortcut(out btnAutoUpgrade, Icon.Auto, "label_auto_upgrade")
                        .With(Kit.Badge(out goAutoUpgradeBadge), lockAutoUpgrade.Cover)
                        .Flag(TutorialFlag.AutoEnhance)
                )
                .Pin(Anchor.BottomRight)
                .Out(out goOwnedOnly)
        );

    /// <summary>
    /// The gauge grows into the width that the icon and the two fixed-size buttons leave. The
    /// grade-up button hands out its label so that its caption can be set from code, while the
    /// detail button takes a fixed text key.
    /// </summary>
    private Node UnitPanel() =>
        Kit.DarkCard(
            Kit.Part(out headline),
            Kit.Row(
                    Kit.SizedIcon(out iconFragment, 52),
                    Kit.Gauge(out gaugeFragments, out labelFragmentCount, Theme.Purple).Grow(),
                    Kit.PrimaryButton(out btnGradeUp, out labelGradeUp)
                        .Size(186, 62)
                        .With(Kit.Badge(out goGradeUpBadge), lockGradeUp.Cover)
                        .Flag(TutorialFlag.GradeUp),
                    Kit.SecondaryButton(out btnDetail, "label_btn_detail")
                        .MinWidth(0)
                        .Size(146, 62)
                        .With(Kit.Badge(out goDetailBadge))
                        .Flag(TutorialFlag.UnitDetail)
                )
                .Gap(10)
        );

    /// <summary>
    /// The heading grows and so pushes the sort button to the right edge. The grid below takes the
    /// remaining height, and labelSort is handed out so that its text can be changed.
    /// </summary>
    private Node ListPanel() =>
        Kit.DarkWell(
                Kit.Row(
                        Kit.Image(Icon.Units, 36),
                        Kit.Text("label_view_character").Left().Grow(),
                        ListTools.Tool(
                            out btnSort,
                            Icon.Sort,
                            Kit.Text(out labelSort, ButtonLook.Secondary.Text).FontSize(20)
                        )
                    )
                    .Gap(8),
                Kit.GridList(out scrollview, Columns, 120).Grow()
            )
            .Gap(0)
            .Padding(10, 8, 10, 4);
}
