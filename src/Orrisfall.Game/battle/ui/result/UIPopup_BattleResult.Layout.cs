/*
 * Lays out the plainer quest result and holds the widgets that the rest of the class fills and
 * switches. Layout builds the victory and the defeat together, both hidden, and Set then shows one
 * of them. Within the victory, the summary and the drops share a column, and two footers share one
 * place, so only one footer should be active at a time. The builders assign the fields through out
 * parameters, which is why SetTexts and the click handlers can only be wired after the layout
 * exists.
 */
namespace Orrisfall.Game;

public sealed partial class UIPopup_BattleResult
{
    /// <summary>
    /// The same width as the base's Sheet and Footer, so the windows and the buttons under them
    /// line up; change them together.
    /// </summary>
    private const float WindowWidth = 608;

    /// <summary>
    /// The index is the deck slot. Summary creates one icon for each entry, and SetWinData fills
    /// them by the same index.
    /// </summary>
    private readonly CharIcon_BattleResult[] charIcons = new CharIcon_BattleResult[QuestOutcome.MaxDeckUnitCount];
    private SceneObject goVictory = null!;
    private SceneObject goResultTxt = null!;
    /// <summary>
    /// The panel around the victory banner. Set lifts its depth to one above the popup's own panel,
    /// level with the drops' scroll view.
    /// </summary>
    private Panel winMaskEffectPanel = null!;
    private SceneObject goWinContents = null!;

    /// <summary>The row of the deck's units, which gives up its room to the drops once they have gone.</summary>
    private SceneObject unitSlots = null!;
    private Label labelPlayerLv = null!;
    private Label labelGetPlayerExpTitle = null!;
    private Label labelGetPlayerExp = null!;
    private Label labelNextPlayerExp = null!;
    private Label labelGetGameCoinTitle = null!;
    private Label labelGetGameCoin = null!;
    private Label labelGetUnitExpText = null!;
    private Label labelGetUnitExp = null!;
    private Label labelGetEquipExpTitle = null!;
    private Label labelGetEquipExp = null!;
    /// <summary>
    /// Its active state also tells the back key which step is showing, so hiding it makes that key
    /// leave the result instead of opening the drops.
    /// </summary>
    private Button btnWin_Next = null!;
    private Label label_Next = null!;
    private Button btnWin_Analysis = null!;
    private Label labelWin_Analysis = null!;
    /// <summary>
    /// Holds the whole window of drops, in spite of its name; the experience figures are in
    /// goWinContents.
    /// </summary>
    private SceneObject goExpWindow = null!;
    /// <summary>
    /// The well with the list inside goExpWindow. Both are switched off by Set, so both have to be
    /// switched on before the drops can be seen.
    /// </summary>
    private SceneObject goItem = null!;
    /// <summary>
    /// The whole second footer with retry and OK, which takes the place of btnWin_Next once the
    /// drops are listed.
    /// </summary>
    private SceneObject goItemNextButton = null!;
    private UIRecycleScrollView itemScrollView = null!;
    private Label labelRewardItemTitle = null!;
    private Label noItemLabel = null!;
    private Button btnItemOK = null!;
    private Button btnItemRetry = null!;
    private Label labelItemRetry = null!;
    private SceneObject goDefeat = null!;
    private Label labelLose_Desc = null!;
    private Label labelLose_ApReturn = null!;
    private Button btnLose_Exit = null!;
    private Label labelLose_Exit = null!;
    private Button btnLose_Retry = null!;
    private Label labelLoseRetry = null!;

    // The drops come in under the victory, which moves up to make room for them.
    protected override Node Layout() =>
        Kit.Modal(
            Kit.Overlay(
                    Kit.Overlay(VictoryBanner().Out(out goResultTxt)).WithPanel(out winMaskEffectPanel),
                    Kit.Column(Summary().Out(out goWinContents), Drops().Out(out goExpWindow))
                        .Gap(10)
                        .Width(WindowWidth)
                        .Pin(Anchor.Bottom, 0, 108),
                    Footer(Kit.PrimaryButton(out btnWin_Next, out label_Next)),
                    Footer(
                            Kit.SecondaryButton(out btnItemRetry, out labelItemRetry),
                            Kit.PrimaryButton(out btnItemOK, "word_ok")
                        )
                        .Out(out goItemNextButton)
                )
                .Hidden()
                .Out(out goVictory),
            Defeat().Hidden().Out(out goDefeat)
        );

    /// <summary>
    /// The caption is created without a text and handed out, so a row made here stays unnamed until
    /// SetTexts has run.
    /// </summary>
    private static Node Line(Icon icon, out Label caption, out Label value) =>
        Kit.Row(Kit.Image(icon), Kit.Text(out caption).Left().Grow(), Kit.Text(out value, TextStyle.Heading));

    private static Node Window(params IEnumerable<Node> children) =>
        Kit.Frame(Chrome.Dialog, children).Padding(24).Width(WindowWidth);

    /// <summary>
    /// The level, the gains and the unit row make up the first step. The unit row is handed out
    /// separately from the window, so it can be hidden while the gains stay in view above the
    /// drops.
    /// </summary>
    private Node Summary() =>
        Window(
                Kit.Row(
                        // The level is a bare number; the player's picture says whose it is.
                        Kit.Image(Icon.Profile),
                        Kit.Heading(out labelPlayerLv).Grow(),
                        Kit.SmallButton(out btnWin_Analysis, out labelWin_Analysis)
                    )
                    .Gap(12),
                Kit.Well(
                    Line(Icon.Exp, out labelGetPlayerExpTitle, out labelGetPlayerExp),
                    Kit.Row(
                        Kit.Image(Icon.LevelUp),
                        Kit.Literal(SystemString.Get("label_next")).Left().Grow(),
                        Kit.Text(out labelNextPlayerExp, TextStyle.Heading)
                    ),
                    Line(Icon.Gold, out labelGetGameCoinTitle, out labelGetGameCoin),
                    Line(Icon.Units, out labelGetUnitExpText, out labelGetUnitExp),
                    Line(Icon.Accessory, out labelGetEquipExpTitle, out labelGetEquipExp)
                ),
                Kit.Row(Kit.Repeat(charIcons.Length, slot => Kit.Part(out charIcons[slot])))
                    .Gap(8)
                    .Margin(top: 14, bottom: 50)
                    .Out(out unitSlots)
            )
            .SlideIn(0, -50)
            .FadeIn();

    /// <summary>
    /// The empty notice is laid over the list inside the same well, so the window keeps its height
    /// of 250 for the list whether or not anything dropped.
    /// </summary>
    private Node Drops() =>
        Window(
                Kit.Heading(out labelRewardItemTitle),
                Kit.Well(Kit.GridList(out itemScrollView, 4, 120).Height(250).With(Kit.EmptyNotice(out noItemLabel)))
                    .Out(out goItem)
            )
            .SlideIn(0, -50)
            .FadeIn();

    /// <summary>
    /// Uses the base's sheet and footer but moves them from their usual places, the sheet by 40 and
    /// the buttons by -110, and widens the sheet's padding to 36. The two texts come from
    /// Outcome.Refund.
    /// </summary>
    private Node Defeat() =>
        Kit.Overlay(
            DefeatBanner(),
            Sheet(Kit.Text(out labelLose_Desc, TextStyle.Body), Kit.Text(out labelLose_ApReturn, TextStyle.Number))
                .Padding(36)
                .At(0, 40),
            Footer(
                    Kit.SecondaryButton(out btnLose_Exit, out labelLose_Exit),
                    Kit.PrimaryButton(out btnLose_Retry, out labelLoseRetry)
                )
                .At(0, -110)
        );

    /// <summary>The texts that stay as they are, in the player's language.</summary>
    private void SetTexts()
    {
        labelGetUnitExpText.Text = SystemString.Get("label_unit_get_exp");
        labelLose_Exit.Text = SystemString.Get("word_retreat");
        // The retry buttons of the defeat and of the drops are separate widgets with one wording,
        // so both labels are set from a single lookup.
        labelLoseRetry.Text = labelItemRetry.Text = SystemString.Get("label_retry");
        labelWin_Analysis.Text = SystemString.Get("label_battle_analysis_title");
        label_Next.Text = SystemString.Get("label_next");
        // Only the first part is looked up; EXP, like GOLD below, is fixed text in every language.
        labelGetPlayerExpTitle.Text = SystemString.Get("label_get_player") + " EXP";
        labelGetGameCoinTitle.Text = SystemString.Get("word_acquisition") + " GOLD";
        labelGetEquipExpTitle.Text = SystemString.Get("label_get_equipment_proficiency");
        labelRewardItemTitle.Text = SystemString.Get("label_get_item");
        noItemLabel.Text = SystemString.Get("label_no_get_item");
    }
}
