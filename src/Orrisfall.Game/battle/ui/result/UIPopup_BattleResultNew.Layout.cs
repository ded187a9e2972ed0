/*
 * Lays out the paged quest result: a backdrop, the victory banner, one sheet for each step of a
 * victory, a shared footer and a separate defeat page. Page stores each sheet in winResultContents
 * under its step's index, so a step can be switched on or off without knowing its content. The
 * sheets are pinned to the same place, so they are meant to be seen one at a time. The builders
 * fill the fields through out parameters, and nothing may touch those fields before Layout has
 * run.
 */
namespace Orrisfall.Game;

public sealed partial class UIPopup_BattleResultNew
{
    private const float UnitRowDelay = 0.5f;
    /// <summary>
    /// Each unit row starts 0.2 seconds after the one before it, so the five rows of a full deck
    /// spread over 0.8 seconds.
    /// </summary>
    private const float UnitRowInterval = 0.2f;

    /// <summary>
    /// Sized by the value of None, so None has to stay behind the real steps in the enum; a step
    /// with a higher value would fall outside the array.
    /// </summary>
    private readonly SceneObject[] winResultContents = new SceneObject[(int)WinResultStepType.None];
    /// <summary>
    /// The index is the deck slot, and UnitRow creates one entry for each.
    /// </summary>
    private readonly DeckUnitInfo[] sDeckUnitInfos = new DeckUnitInfo[QuestOutcome.MaxDeckUnitCount];
    private Button widgetBG = null!;
    private SceneObject goWinUI = null!;
    private SceneObject goLoseUI = null!;
    private SceneObject winBGObject = null!;
    /// <summary>
    /// Both player pages are built each time, in sheets of their own. Each has its own labels, so
    /// Set must be called on the page that will be shown.
    /// </summary>
    private PlayerResultPage.LevelUp levelUpPage = null!;
    private PlayerResultPage normalPage = null!;
    /// <summary>
    /// The whole notice row including its button, so switching it off also takes away the way to
    /// the new contents.
    /// </summary>
    private SceneObject goUnlockContents = null!;
    private Button btnNewContents = null!;
    private Label labelAcquireUnitExpValue = null!;
    private Label labelAcquireEquipmentExpValue = null!;
    private ScrollView scrollViewReward = null!;
    private SceneObject gridRewardItem = null!;
    private Label labelNoReward = null!;
    private SceneObject panelNextBtn = null!;
    private Button btnNext = null!;
    private Button btnStageSelect = null!;
    private Button btnMyPage = null!;
    private Button btnNextStage = null!;
    private Button btnAnalytics = null!;
    private Sprite spriteReturnResource = null!;
    private Label labelReturnResourceDesc = null!;
    private Label labelReturnResourceSummary = null!;
    private Sprite spriteGrowupTip = null!;
    private Label labelGrowupTip = null!;
    private Button btnGrowupTip = null!;
    private Button btnWithdrawal = null!;

    /// <summary>
    /// The order of the children matters: shades and tap area come first, then the banner, the
    /// sheets and the footer, and the defeat page last with its own dimming. The lower shade is the
    /// same picture as the upper one, flipped so that it darkens towards the bottom edge. Sheets
    /// let taps through, so a tap on one can still reach widgetBG.
    /// </summary>
    protected override Node Layout() =>
        Kit.Overlay(
            Kit.Frame(Chrome.FadeDown).Tint(Theme.Dim).Height(330).FillWidth().Pin(Anchor.Top).FadeIn(),
            Kit.Frame(Chrome.FadeDown)
                .Set<Sprite>(fade => fade.FlipY = true)
                .Tint(Theme.Night)
                .Height(420)
                .FillWidth()
                .Pin(Anchor.Bottom)
                .FadeIn(),
            Kit.TapArea(out widgetBG),
            Kit.Rays(620, Theme.Amber.WithAlpha(0.7f)).At(0, 430).FadeIn(duration: 0.8f).Out(out winBGObject),
            VictoryBanner().Out(out goWinUI),
            Page(WinResultStepType.Win_Levelup, Kit.Part(out levelUpPage), UnlockNotice()),
            Page(WinResultStepType.Win_Normal, Kit.Part(out normalPage)),
            UnitPage(),
            RewardPage(),
            Footer(
                    Kit.Button(
                        out btnMyPage,
                        ButtonLook.Secondary,
                        Kit.Image(Icon.Home),
                        Kit.Text("word_quest_type_main", ButtonLook.Secondary.Text)
                    ),
                    Kit.SecondaryButton(out btnStageSelect, "screen_quest_selectarea"),
                    Kit.PrimaryButton(out btnNextStage, "label_next_area"),
                    Kit.PrimaryButton(out btnNext, "label_next_step")
                )
                .FadeIn()
                .Out(out panelNextBtn),
            LosePage().Out(out goLoseUI)
        );

    /// <summary>
    /// Using one step for two pages would overwrite the first entry and leave that sheet out of
    /// reach of the step switching.
    /// </summary>
    private Node Page(WinResultStepType step, params IEnumerable<Node> children) =>
        Sheet(children).Out(out winResultContents[winResultStepEnumType[step]]);

    /// <summary>
    /// Belongs to the level-up page alone. The delay is shortened by the page's fade time, so a
    /// change to PageFadeSeconds also moves the moment when the notice pops in.
    /// </summary>
    private Node UnlockNotice() =>
        Kit.ListRow(
                Kit.Image(Icon.Unlock, 44),
                Kit.Text("lebel_new_open_contents", TextStyle.Accent).Left().Grow(),
                Kit.SmallButton(out btnNewContents, "label_detail_view")
            )
            .PopIn(UnlockNoticeDelay - PageFadeSeconds)
            .Out(out goUnlockContents);

    /// <summary>
    /// The two totals stand above the rows because they apply to the deck as a whole. Padding and
    /// gap are set again after Page, tighter than the usual 24, to fit five rows.
    /// </summary>
    private Node UnitPage() =>
        Page(
                WinResultStepType.Unit_List,
                Kit.Row(
                        Gain(Icon.Exp, "label_battle_result_unit_exp", out labelAcquireUnitExpValue),
                        Gain(Icon.Accessory, "label_battle_result_equipment_exp", out labelAcquireEquipmentExpValue)
                    )
                    .Gap(16),
                Kit.Column(Kit.Repeat(sDeckUnitInfos.Length, UnitRow)).Gap(0).Margin(top: 10)
            )
            .Padding(20, 18)
            .Gap(6);

    private static Node Gain(Icon icon, string key, out Label value) =>
        Kit.Row(Kit.Image(icon, 34), Kit.Text(key, TextStyle.Small), Kit.Text(out value, TextStyle.Good)).Gap(6).Grow();

    /// <summary>
    /// Writes the new part into the array at its slot, so slot must be a valid index. Slide and
    /// fade take the same delay and start together.
    /// </summary>
    private Node UnitRow(int slot)
    {
        var delay = UnitRowDelay + (slot - 1) * UnitRowInterval;
        return Kit.Part(out sDeckUnitInfos[slot]).SlideIn(90, 0, delay).FadeIn(delay);
    }

    /// <summary>
    /// The grid sits inside the scroll view and is handed out by itself, so icons can be added to
    /// it directly. The area grows with them from 124 to 380 and scrolls beyond that; the minimum
    /// also leaves room for the empty notice.
    /// </summary>
    private Node RewardPage() =>
        Page(
            WinResultStepType.Reward,
            Kit.Row(
                Kit.Image(Icon.ChestOpen, 48),
                Kit.Text("label_get_item", TextStyle.Heading).Left().Grow(),
                Kit.SmallButton(out btnAnalytics, "label_battle_analysis_title")
            ),
            Kit.Well(
                    Kit.Scroll(out scrollViewReward, Kit.CenteredGrid(4).Out(out gridRewardItem))
                        .MinHeight(124)
                        .MaxHeight(380)
                )
                .With(Kit.EmptyNotice(out labelNoReward, "label_no_get_item"))
        );

    /// <summary>
    /// Puts the advice with its own button above the returned resource, and leaves only the retreat
    /// in the footer. Pictures and texts are handed out because they depend on the tip and on which
    /// resource is given back; the headings and button captions are fixed by key.
    /// </summary>
    private Node LosePage() =>
        Kit.Overlay(
            Kit.Solid(Theme.Dim).Fill().FadeIn(duration: 0.6f),
            DefeatBanner(),
            Sheet(
                    Kit.Heading("label_battle_advice"),
                    Kit.Well(
                            Kit.Row(
                                    Kit.Image(out spriteGrowupTip, "", 92),
                                    Kit.Text(out labelGrowupTip, TextStyle.Body).Left().Grow()
                                )
                                .Gap(16),
                            Kit.Buttons(Kit.PrimaryButton(out btnGrowupTip, "word_go"))
                        )
                        .Padding(18),
                    Kit.ListRow(
                        Kit.Image(out spriteReturnResource, "", 60),
                        Kit.Column(
                                Kit.Text(out labelReturnResourceDesc, TextStyle.Note),
                                Kit.Text(out labelReturnResourceSummary, TextStyle.Good)
                            )
                            .Gap(2)
                            .Left()
                            .Grow()
                    )
                )
                .At(0, -10),
            Footer(Kit.SecondaryButton(out btnWithdrawal, "word_retreat")).At(0, -290).FadeIn()
        );
}
