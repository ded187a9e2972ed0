/*
 * Builds the widget tree of the title and, through Out and the out parameters, fills the fields
 * that the rest of the class drives. Layout stacks a black backdrop, the logo flow and the title
 * flow, and ShowFlow later shows one of the flows or neither. Inside the title flow,
 * ChangeScrState swaps the touch prompt for the server group. The fields hold null until the
 * layout has been built, so code that uses them must run after it.
 */
namespace Orrisfall.Game;

public sealed partial class UIPopup_TitleTop
{
    /// <summary>Lit like the one main action of a view, so that it reads as the way on and never as disabled.</summary>
    private static readonly TextStyle Prompt = TextStyle.Title with
    {
        Size = 38,
        Tone = Theme.Accent,
        Outline = 3,
        AlwaysOutlined = true,
    };
    private static readonly TextStyle SmallPrint = TextStyle.Overlay with { Size = 16 };

    /// <summary>
    /// ShowLogos walks this array from the front, so the index given in LogoFlow is the order in
    /// which the logos appear.
    /// </summary>
    private readonly Widget[] m_panelLogo = new Widget[2];
    /// <summary>
    /// Stays on through the logos and Preload, when both flows may be hidden, and is switched off
    /// by ShowTouchPrompt.
    /// </summary>
    private SceneObject goLogoBlackBG = null!;
    private SceneObject goLogoFlow = null!;
    private SceneObject goTitleFlow = null!;
    private SceneObject goStart = null!;
    private SceneObject goServerSelect = null!;
    private SceneObject goNewChar = null!;
    private SceneObject titleEffectRoot = null!;
    private LeaderIcon leaderIcon = null!;
    private Button texLogo1 = null!;
    private Button texLogo2 = null!;
    private Button btnTitle = null!;
    private Button btnSelectServer = null!;
    private Button btnDataRecovery = null!;
    private Button btnSNS = null!;
    private Button btnContact = null!;
    private Button btnExit = null!;
    private Button btnDebugServerUrl = null!;
    private Button btnEncrypt = null!;
    private Button btnDataReset = null!;
    private Label labelServerName = null!;
    private Label labelServerState = null!;
    private Label labelDownload = null!;
    private Label labelUserID = null!;
    private Label labelVersion = null!;
    private Label labelPatchVersion = null!;
    private Label labelBtnDebugServerUrl = null!;

    /// <summary>
    /// The title flow starts hidden because its labels and server group have nothing to show until
    /// the login has run; the black and the logo flow are there from the first frame.
    /// </summary>
    protected override Node Layout() =>
        Kit.Overlay(
            Kit.Solid(Color.Black).Fill().Out(out goLogoBlackBG),
            LogoFlow().Out(out goLogoFlow),
            TitleFlow().Hidden().Out(out goTitleFlow)
        );

    private static Node TouchPrompt() =>
        Kit.Band(Kit.Text("label_touch_to_start", Prompt).Pulse(1.06f, 0.9f)).Width(560);

    /// <summary>
    /// Both panels start hidden and FadeIn activates them one at a time. Each is tappable as a
    /// whole, and OnCreate gives both the same handler, so a tap on either ends the logo that is
    /// showing.
    /// </summary>
    private Node LogoFlow() =>
        Kit.Overlay(
            Kit.Column(Kit.Image(Icon.Castle, 150), Kit.Text("label_logo_presents", TextStyle.Heading))
                .At(0, 150)
                .Width(560)
                .Hidden()
                .Tappable(out texLogo1)
                .Out(out m_panelLogo[0]),
            Kit.Column(Kit.Image(Icon.Hourglass, 110), Kit.Text("label_logo_autosave", TextStyle.Body))
                .At(0, -110)
                .Width(560)
                .Hidden()
                .Tappable(out texLogo2)
                .Out(out m_panelLogo[1])
        );

    /// <summary>
    /// The prompt and the server group are kept in separate objects so that ChangeScrState can
    /// switch them, while the tap area, user ID and version line belong to neither and stay in both
    /// states. That is why btnTitle serves twice: first to begin the login, later to enter the
    /// game.
    /// </summary>
    private Node TitleFlow() =>
        Kit.Overlay(
            Kit.Frame(Chrome.FadeDown)
                .Tint(Theme.Night)
                .Alpha(0.85f)
                .Size(Display.DesignWidth, 420)
                .At(0, -360)
                .Rotate(180),
            Kit.TapArea(out btnTitle),
            Kit.Overlay().Fill().Out(out titleEffectRoot),
            Kit.Picture(out _)
                .Set<Picture>(logo => logo.Texture = Resources.Load<Texture>("logo"))
                .Size(600, 330)
                .At(0, 370),
            TouchPrompt().At(0, -400).Out(out goStart),
            Kit.Overlay(
                ServerGroup().Pin(Anchor.Bottom, 0, 58).Out(out goServerSelect),
                Kit.IconButton(out btnExit, Icon.Close, 48).Pin(Anchor.TopRight, -12, -12),
                DevelopmentButtons().Pin(Anchor.Left, 12).Hidden()
            ),
            Kit.Text(out labelUserID, SmallPrint).Left().Pin(Anchor.TopLeft, 14, -12),
            Kit.Row(
                    Kit.Text("label_title_copyright", SmallPrint),
                    Kit.Spacer(),
                    Kit.Text(out labelVersion, SmallPrint),
                    Kit.Text(out labelPatchVersion, SmallPrint)
                )
                .Padding(14, 12)
                .Pin(Anchor.Bottom)
                .FillWidth()
        );

    /// <summary>
    /// Two parts start hidden and depend on data that comes later: ShowLeader turns on the "new"
    /// tag when the player's recommend_unit_id is 0, and ShowDownloadNotice turns on the download
    /// label when bundles are missing.
    /// </summary>
    private Node ServerGroup() =>
        Kit.Column(
                Kit.Bar(
                    LeaderIcon.Slot(out leaderIcon, 76).With(Kit.Tag("label_new").At(0, 0).Hidden().Out(out goNewChar)),
                    Kit.Column(Kit.Text(out labelServerName), Kit.Text(out labelServerState, TextStyle.Small))
                        .Gap(0)
                        .Middle()
                        .Left()
                        .Grow(),
                    Kit.SmallButton(out btnSelectServer, "label_select")
                ),
                Kit.Buttons(
                    Kit.SmallButton(out btnDataRecovery, "label_data_recovery"),
                    Kit.SmallButton(out btnSNS, "label_data_continue_title"),
                    Kit.SmallButton(out btnContact, "word_qa")
                ),
                Kit.Text(out labelDownload, TextStyle.Overlay).Wrap().Hidden()
            )
            .Width(560);

    /// <summary>
    /// The first button hands out its label as well, because ShowServerType writes the current
    /// server type on it; the other two keep a fixed text key.
    /// </summary>
    private Node DevelopmentButtons() =>
        Kit.Column(
            Kit.SmallButton(out btnDebugServerUrl, out labelBtnDebugServerUrl),
            Kit.SmallButton(out btnEncrypt, "label_delete_cache"),
            Kit.SmallButton(out btnDataReset, "label_delete_userdata")
        );
}
