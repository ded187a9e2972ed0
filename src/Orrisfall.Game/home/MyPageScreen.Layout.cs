/*
 * Builds the home screen's node tree in code and hands its controls to the rest of the class.
 * Layout sets the floating-icon layer, profile card, banner slot, buttons, captain picture, talk
 * balloon and the inspection, facility and unit panels side by side in one overlay, each small
 * builder returning one branch. The out parameters fill the fields as the tree is built, so code
 * that touches a label or button has to run after Layout. What the controls show is set later, by
 * the loading and entry routines.
 */
namespace Orrisfall.Game;

public sealed partial class MyPageScreen
{
    /// <summary>
    /// Applied in ShowCaptain to the pooled character icon, to shrink it for the 64 by 60 slot of
    /// the profile card.
    /// </summary>
    private const float CaptainIconScale = 0.65f;
    /// <summary>
    /// Base height for what is pinned to the bottom edge: the exit button sits at 126, the unit
    /// picture at 112 and the talk balloon at 178, so changing this moves all three together.
    /// </summary>
    private const float AboveMenu = 114;

    /// <summary>
    /// The banner slot starts at -156, so its lower edge is at -156 less its height; -162 leaves
    /// the button a gap of 6 below it.
    /// </summary>
    private const float BeginnerBannerTop = -162 - UIBannerMyPage.Height;

    /// <summary>The top of what stands on the right under the adventure button, clear of its icon and label.</summary>
    private const float BelowBeginnerBanner = BeginnerBannerTop - 92;

    /// <summary>The layer of the icons that float over units and facilities.</summary>
    public SceneObject goFloat = null!;

    private SceneObject tsmMyChar = null!;
    private Label PlayerName = null!;
    private Label PlayerLevel = null!;
    private Slider PlayerExpSlider = null!;
    private Button VipInfoButton = null!;
    private Label m_labelVip = null!;
    private Label m_labelVipInfo = null!;
    private SceneObject m_goTotalPowerRoot = null!;
    private Label m_labelTotalPowerTitle = null!;
    private Label m_labelTotalPower = null!;
    /// <summary>
    /// An empty slot until ProcessEnter fills it with the pooled banner, which is skipped while the
    /// tutorial is pending.
    /// </summary>
    private SceneObject goBanner = null!;
    private Button btnBeginner = null!;
    private Button btnExit = null!;
    private SceneObject goNaviUI = null!;
    private Label labelNaviTalk = null!;
    private Button btnNaviExecute = null!;
    private Picture ui3DUnitTexture = null!;

    protected override Node Layout() =>
        Kit.Overlay(
            Kit.Stack().Fill().Out(out goFloat),
            ProfileCard(),
            Kit.Slot(out goBanner, UIBannerMyPage.Width, UIBannerMyPage.Height).Pin(Anchor.TopRight, -10, -156),
            BeginnerBanner(),
            Kit.IconButton(out btnExit, Icon.Back, 48).Pin(Anchor.BottomLeft, 14, AboveMenu + 12),
            Kit.Picture(out ui3DUnitTexture).Size(200).Pin(Anchor.BottomRight, -96, AboveMenu - 2).Hidden(),
            NaviBalloon(),
            InspectionLayout(),
            FacilityMenuLayout(),
            UnitPanelLayout()
        );

    /// <summary>
    /// Within the card's 490, the icon, total power and VIP button take 64, 144 and 104, and three
    /// gaps of 8 take 24. That leaves 154, less the padding, for the name and level column, which
    /// grows into it.
    /// </summary>
    private Node ProfileCard() =>
        Kit.DarkCard(
                Kit.Row(
                        Kit.Slot(out tsmMyChar, 64, 60),
                        Kit.Column(
                                Kit.Text(out PlayerName).Left(),
                                Kit.Row(
                                        Kit.Literal("Lv.", TextStyle.Caption),
                                        Kit.Text(out PlayerLevel, TextStyle.Accent),
                                        Kit.Gauge(out PlayerExpSlider, Theme.Green, 14).Grow()
                                    )
                                    .Gap(5)
                            )
                            .Gap(0)
                            .Grow(),
                        TotalPower(),
                        Kit.Button(
                                out VipInfoButton,
                                ButtonLook.Secondary,
                                Kit.Column(
                                        Kit.Row(
                                                Kit.Image(Icon.Vip, 28),
                                                Kit.Text(out m_labelVip, TextStyle.Overlay with { Size = 22 })
                                            )
                                            .Gap(4),
                                        Kit.Text(out m_labelVipInfo, TextStyle.Overlay with { Size = 16 })
                                    )
                                    .Gap(-4)
                            )
                            .Padding(4, 0, 4, 4)
                            .MinWidth(0)
                            .Size(104, 60)
                    )
                    .Gap(8)
            )
            .Padding(10, 8)
            .Width(490)
            .Pin(Anchor.TopLeft, 8, -74)
            .Blocking();

    /// <summary>
    /// The whole column is handed out as one root, so that coPopulate can hide title and figure
    /// together during the tutorial.
    /// </summary>
    private Node TotalPower() =>
        Kit.Column(
                Kit.Text(out m_labelTotalPowerTitle, TextStyle.Caption with { Size = 16 }),
                Kit.Row(Kit.Image(Icon.Power, 26), Kit.Text(out m_labelTotalPower, TextStyle.Accent)).Gap(4)
            )
            .Gap(2)
            .Width(144)
            .Out(out m_goTotalPowerRoot);

    private Node BeginnerBanner() =>
        Kit.MenuButton(out btnBeginner, Icon.Story, "label_beginner_banner", 80)
            .Pin(Anchor.TopRight, -14, BeginnerBannerTop);

    /// <summary>
    /// Starts hidden; goNaviUI is the balloon as a whole, its text and execute button included.
    /// </summary>
    private Node NaviBalloon() =>
        Kit.Bubble(
                Kit.Text(out labelNaviTalk, TextStyle.Body with { Size = 20 }),
                Kit.SmallButton(out btnNaviExecute, "label_execute")
            )
            .Gap(6)
            .Width(256)
            .Pin(Anchor.BottomLeft, 122, AboveMenu + 64)
            .PopIn()
            .Hidden()
            .Out(out goNaviUI);
}
