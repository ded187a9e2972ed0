/*
 * Builds the battle screen's node tree and hands its parts to the fields through out parameters,
 * so those fields are null until Layout has run. Layout puts the interface, the skill cutscene and
 * a black cover into one overlay, and small helpers build each region of the interface. Regions
 * that are not needed from the start, such as the top bars, clock, treasure, skill card and
 * banners, begin hidden for other code to switch on. The helpers share the size constants below,
 * so changing one moves several regions.
 */
namespace Orrisfall.Game;

public sealed partial class GameScreen
{
    /// <summary>
    /// The bar hangs 10 below the top and so ends at 86. Treasure starts at 76 + 26 = 102 and the
    /// menu at 76 + 20 = 96, both clear of it.
    /// </summary>
    private const float BarHeight = 76;
    private const float ClockWidth = 132;
    private const float TrayHeight = 160;
    private const float PanelPitch = 127;
    private const float BannerHeight = 290;

    private SceneObject interfaceRoot = null!;
    private SceneObject floatRoot = null!;
    private SceneObject menuRoot = null!;
    private Button autoButton = null!;
    private SceneObject autoEffectSprite = null!;
    private Button fastButton = null!;
    private Button pauseButton = null!;
    private SceneObject stageInfoRoot = null!;
    private Label stageNameLabel = null!;
    private SceneObject clockRoot = null!;
    private Label stageTimeLabel = null!;
    private Label stageWaveLabel = null!;
    private SceneObject characterRoot = null!;
    private SceneObject skillInfoRoot = null!;
    private Label skillNameLabel = null!;
    private Label skillDescriptionLabel = null!;
    private UISkillCutscene skillCutscene = null!;
    private SceneObject battleStartObject = null!;
    private SceneObject waveStartObject = null!;
    private Label waveNumberLabel = null!;
    private SceneObject bossBattleObject = null!;
    private SceneObject timeOverObject = null!;
    private SceneObject textEffectObject = null!;
    private SceneObject treasureRoot = null!;
    private Label treasureBronzeLabel = null!;
    private Label treasureSilverLabel = null!;
    private Label treasureGoldLabel = null!;
    private SceneObject pvpInfoRoot = null!;
    private ArenaContender playerInfo = null!;
    private ArenaContender.Rival enemyInfo = null!;
    private SceneObject blackPanelObject = null!;

    /// <summary>
    /// The stage bar and the arena bar take up the same place. The arena bar leaves a gap of
    /// ClockWidth between its contenders, because the clock is a separate node laid over the middle
    /// of either bar.
    /// </summary>
    protected override Node Layout() =>
        Kit.Overlay(
            Kit.Overlay(
                    Kit.Stack().At(0, 0).Out(out floatRoot),
                    TopBar(StageInfo()).Out(out stageInfoRoot),
                    TopBar(
                            Kit.Part(out playerInfo).Grow(),
                            Kit.Space(1).Width(ClockWidth),
                            Kit.Part(out enemyInfo).Grow()
                        )
                        .Out(out pvpInfoRoot),
                    Clock().Pin(Anchor.Top, 0, -18),
                    Treasure().Pin(Anchor.TopLeft, 14, -BarHeight - 26),
                    Menu().Pin(Anchor.TopRight, -12, -BarHeight - 20),
                    Tray().FillWidth().Pin(Anchor.Bottom),
                    SkillInfo().Pin(Anchor.Bottom, 0, TrayHeight + 76),
                    Banners().At(0, BannerHeight)
                )
                .Out(out interfaceRoot),
            Kit.Part(out skillCutscene).At(0, -215),
            Kit.Solid(Color.Black).Fill().Blocking().Hidden().Out(out blackPanelObject)
        );

    /// <summary>
    /// Starts hidden, so that a battle can show whichever of the two bars suits it.
    /// </summary>
    private static Node TopBar(params IEnumerable<Node> children) =>
        Kit.Bar(children).Padding(10, 4).Gap(8).Size(616, BarHeight).Pin(Anchor.Top, 0, -10).Hidden();

    /// <summary>
    /// The grade becomes the last digit of the sprite name: grade 2 gives ui_ico_treasurebox_04_02.
    /// </summary>
    private static Node Box(int grade, out Label count) =>
        Kit.Amount(new Icon($"ui_ico_treasurebox_04_0{grade}"), out count, TextStyle.Label).Gap(3);

    /// <summary>
    /// The name stops just short of the clock: 10 of padding, 8 of margin and 222 of width end at
    /// 240, while a clock 132 wide, centred on a bar of 616, begins at 242.
    /// </summary>
    private Node[] StageInfo() =>
        [
            Kit.Text(out stageNameLabel).Left().Size(222, BarHeight - 14).Margin(left: 8),
            Kit.Spacer(),
            Kit.Text("label_battle_wave", TextStyle.Accent),
            Kit.Text(out stageWaveLabel, TextStyle.Number).Margin(right: 12),
        ];

    /// <summary>
    /// At 76 - 16 = 60 high and 18 from the top, it spans 18 to 78, centred on the bar's 10 to 86.
    /// </summary>
    private Node Clock() =>
        Kit.DarkWell(Kit.Text(out stageTimeLabel, TextStyle.Number with { Size = 34 }).Size(ClockWidth - 16, 48))
            .Padding(0)
            .Size(ClockWidth, BarHeight - 16)
            .Hidden()
            .Out(out clockRoot);

    private Node Treasure() =>
        Kit.Frame(
                Chrome.Pill,
                Kit.Row(Box(1, out treasureBronzeLabel), Box(2, out treasureSilverLabel), Box(3, out treasureGoldLabel))
            )
            .Tint(Theme.Night.WithAlpha(0.7f))
            .Padding(14, 0, 18, 0)
            .Height(44)
            .Hidden()
            .Out(out treasureRoot);

    /// <summary>
    /// The blinking selection shares a stack with the auto button so that it frames it;
    /// UpdateAutoButton shows it only while auto is on.
    /// </summary>
    private Node Menu() =>
        Kit.Row(
                Kit.Stack(
                    Kit.SmallButton(out autoButton, "label_battle_auto").Size(104, 56),
                    Kit.Selection(out autoEffectSprite).Blink()
                ),
                Kit.SmallButton(out fastButton, "label_battle_fast").MinWidth(0).Size(72, 56),
                Kit.IconButton(out pauseButton, Icon.Pause)
            )
            .Gap(8)
            .Out(out menuRoot);

    /// <summary>
    /// The sockets are added before the panels and use the same positions, so each disc lies under
    /// its panel and shows when the slot is empty. The length of Characters sets how many of both
    /// are made, and the panels are written into that array here.
    /// </summary>
    private Node Tray() =>
        Kit.Solid(Theme.Night)
            .Height(TrayHeight)
            .Blocking()
            .With(
                Kit.Frame(Chrome.FadeDown).Tint(Theme.Navy.Lighter(0.08f)).Fill(),
                Kit.Solid(Theme.Gold).Height(3).FillWidth().Pin(Anchor.Top),
                Kit.Part<DeviceStatus>(out _).Pin(Anchor.BottomRight, -10, 1)
            )
            .With(Kit.Repeat(Characters.Length, slot => Socket().At(PanelX(slot), 6)))
            .With(Kit.Repeat(Characters.Length, slot => Kit.Part(out Characters[slot]).At(PanelX(slot), 6)))
            .Out(out characterRoot);

    /// <summary>What shows of a slot that holds no unit.</summary>
    private static Node Socket() => Kit.Image(Chrome.Disc, 100).Tint(Color.Black.WithAlpha(0.25f));

    /// <summary>
    /// The integer division centres an odd number of panels: five would sit at -254, -127, 0, 127
    /// and 254. An even number leans left: four would run from -254 to 127.
    /// </summary>
    private float PanelX(int slot) => (slot - Characters.Length / 2) * PanelPitch;

    /// <summary>
    /// Stands 160 + 76 = 236 above the bottom edge, which leaves 76 between the card and the tray.
    /// </summary>
    private Node SkillInfo() =>
        Kit.Card(
                Kit.Text(out skillNameLabel, TextStyle.Heading with { Tone = Theme.Accent }),
                Kit.Text(out skillDescriptionLabel, TextStyle.Body with { Size = 20 })
            )
            .Padding(22, 16)
            .Width(Theme.DialogWidth)
            .Hidden()
            .Out(out skillInfoRoot);

    /// <summary>
    /// All the banners share one spot, since each is placed at the stack's centre. Boss and time
    /// over use the alarm style and a crimson band to stand apart from the start and wave banners.
    /// </summary>
    private Node Banners()
    {
        var alarm = TextStyle.Banner with { Foot = Theme.Red, OutlineColor = Color.Hex(0x4A0A14) };
        var crimson = Color.Hex(0x5E0E1E);
        // The glow has to stay the first argument. Arguments are evaluated in order, and each
        // Banner call reads textEffectObject as it builds its motion, so a glow placed later would
        // reach them as null.
        return Kit.Stack(
            Kit.Frame(Chrome.Glow)
                .Tint(Theme.Amber.WithAlpha(0.5f))
                .Size(760, 260)
                .At(0, 0)
                .FadeIn()
                .Hidden()
                .Out(out textEffectObject),
            Banner(1.2f, Theme.Night, Kit.Image(Icon.Battle, 72), Kit.Text("label_battle_start", TextStyle.Banner))
                .Out(out battleStartObject),
            Banner(
                    1.2f,
                    Theme.Night,
                    Kit.Text("label_battle_wave", TextStyle.Banner),
                    Kit.Text(out waveNumberLabel, TextStyle.Banner)
                )
                .Out(out waveStartObject),
            Banner(1.6f, crimson, Kit.Image(Icon.Boss, 80), Kit.Text("label_battle_boss", alarm))
                .Out(out bossBattleObject),
            Banner(1.9f, crimson, Kit.Image(Icon.Hourglass, 72), Kit.Text("label_battle_time_over", alarm))
                .Out(out timeOverObject)
        );
    }

    /// <summary>
    /// Builds a band with words over it and attaches the motion that animates them for the given
    /// seconds. The caller stores the outer node, so switching that one object shows or hides band
    /// and words together.
    /// </summary>
    private Node Banner(float seconds, Color color, params IEnumerable<Node> words)
    {
        var band = Kit.Frame(Chrome.Band)
            .Tint(color.WithAlpha(0.9f))
            .Size(860, 116)
            .At(0, 0)
            .With(Trim(Anchor.Top), Trim(Anchor.Bottom));
        // The cap of 600 keeps long words within the width of the top bar, though the band itself
        // runs to 860.
        var text = Kit.Row(words).MaxWidth(600).At(0, 0);
        // Words and band are handed over as separate scale targets, so they can move differently,
        // while both widgets are listed for the fade.
        var motion = new UIBattleMotionText
        {
            time = seconds,
            effectObject = textEffectObject,
            normalScaleObject = text.Object,
            anotherScaleObject = band.Object,
            anotherScaleType = UIBattleMotionText.AnotherScale.NormalOnlyDestroy,
            alphaWidgets = [band.Widget, text.Widget],
        };
        return Kit.Stack(band, text).At(0, 0).Add(motion).Hidden();

        // Makes a new line at each call, because the top and the bottom edge each need a node of
        // their own.
        static Node Trim(Anchor edge) => Kit.Frame(Chrome.Band).Tint(Theme.Amber).Height(3).FillWidth().Pin(edge);
    }
}
