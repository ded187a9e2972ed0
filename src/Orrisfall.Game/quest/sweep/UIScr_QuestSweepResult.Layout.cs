/*
 * Builds the two faces of a result row, stacked in the same place: one run's gains and drops, and
 * the totals of the sweep. Layout fills the widget fields through out parameters, so they hold
 * nothing usable until it has run. Set then activates goSweep, goResult or neither, and ShowRun or
 * ShowTotals writes the texts.
 */
namespace Orrisfall.Game;

public sealed partial class UIScr_QuestSweepResult
{
    /// <summary>
    /// Places for the party's icons, filled by Totals and matched to the party by index in
    /// ShowTotals. The array has to exist before Layout runs, which writes into its elements.
    /// </summary>
    private readonly SceneObject[] tsmCharIcon = new SceneObject[Max_Char_Count];
    private SceneObject goSweep = null!;
    private SceneObject goResult = null!;
    private RunDrops drops = null!;
    private Button btnOK = null!;
    private Label labelSweepNum = null!;
    private Label labelPlayerExpTitle = null!;
    private Label labelPlayerExp = null!;
    private Label labelGoldTitle = null!;
    private Label labelGold = null!;
    private Label labelRewardCount = null!;
    private Label labelPlayerLv = null!;
    private Label labelTotalPlayerExp = null!;
    private Label labelTotalPlayerExpNext = null!;
    private Label labelTotalGold = null!;
    private Label labelTotalUnitExp = null!;
    private Label labelEquipmentExp = null!;

    /// <summary>
    /// The run fills its own row, while the totals are 4 * 120 - 8 = 472 high and pinned to the
    /// top, so they hang down over the rows that follow.
    /// </summary>
    protected override Node Layout() =>
        Kit.Stack(
                Run().Fill().Out(out goSweep),
                Totals().Height(TotalsSpan * Pitch - 8).FillWidth().Pin(Anchor.Top).Out(out goResult)
            )
            .On(Surface.Light);

    private Node Run() =>
        Kit.ListRow(
            Kit.Column(
                    Kit.Text(out labelSweepNum, TextStyle.Accent),
                    Gained(out labelPlayerExpTitle, out labelPlayerExp),
                    Gained(out labelGoldTitle, out labelGold)
                )
                .Gap(2)
                .Left()
                .Width(190),
            Kit.Column(Kit.Text(out labelRewardCount, TextStyle.Caption), Kit.Part(out drops)).Gap(2).Left().Grow()
        );

    /// <summary>
    /// The icon places are sized with CharScale, the same factor that ShowTotals applies to the
    /// icons; change one and the other must follow.
    /// </summary>
    private Node Totals() =>
        Kit.Well(
                Kit.Heading(out labelPlayerLv),
                Total("label_get_player_total_exp", Icon.Exp, out labelTotalPlayerExp),
                Kit.KeyValue("label_sweep_next_level", out labelTotalPlayerExpNext),
                Total("label_get_total_gold", Icon.Gold, out labelTotalGold),
                Total("label_unit_get_exp", Icon.Units, out labelTotalUnitExp),
                Total("label_get_equipment_total_proficiency", Icon.Accessory, out labelEquipmentExp),
                Kit.Row(Kit.Repeat(Max_Char_Count, i => Kit.Slot(out tsmCharIcon[i], IconLook.Size * CharScale)))
                    .Gap(10)
                    .Margin(top: 8),
                Kit.Spacer(),
                Kit.Buttons(Kit.PrimaryButton(out btnOK, "word_ok"))
            )
            .Gap(4);

    /// <summary>
    /// Hands out the title as well as the amount, because OnCreate composes the title from a
    /// looked-up text and a fixed suffix.
    /// </summary>
    private static Node Gained(out Label title, out Label amount) =>
        Kit.Row(Kit.Text(out title, TextStyle.Caption), Kit.Text(out amount, TextStyle.Small)).Gap(6);

    /// <summary>
    /// Here the key alone settles the title, so only the amount is handed out.
    /// </summary>
    private static Node Total(string key, Icon icon, out Label amount) =>
        Kit.KeyValue(key, Kit.Amount(icon, out amount, TextStyle.Good));
}
