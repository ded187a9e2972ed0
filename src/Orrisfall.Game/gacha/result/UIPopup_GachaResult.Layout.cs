/*
 * Declares the result popup's controls and builds their layout. Two main lists share the dialog:
 * Set shows either the normal one alone, or the step-up one together with the bonus row. The out
 * arguments fill the fields while the layout is built, so Bind and Set can use them only
 * afterwards.
 */
namespace Orrisfall.Game;

public sealed partial class UIPopup_GachaResult
{
    private const int Columns = 5;
    /// <summary>
    /// Also sets the height of the lists: two lines make 248 for a main list, one line makes 124
    /// for the bonus row.
    /// </summary>
    private const float CellHeight = 124;

    private UIRecycleScrollView scrollview_Normal = null!,
        scrollview_Stepup = null!,
        scrollView_AddReward = null!;
    /// <summary>
    /// The note on converted units starts hidden on each Set and appears once a cell showing such a
    /// unit is drawn.
    /// </summary>
    private Label m_labelChangeDesc = null!,
        labelCashCount = null!,
        label_NextSummon = null!,
        label_NextSummonCost = null!;
    private SceneObject goStone = null!,
        object_NormalGacha = null!,
        object_StepupGacha = null!,
        object_StepupAddGacha = null!;
    /// <summary>
    /// The normal OK shows when there is no next step; otherwise the step-up OK and the next-step
    /// button replace it. Both OK buttons close the popup in the same way.
    /// </summary>
    private Button button_NormalOK = null!,
        button_StepupOK = null!,
        button_StepupNext = null!,
        btnShop = null!;

    protected override Node Layout() =>
        Kit.Dialog(
            "word_summon_result",
            Kit.Text("label_tab_icon_gacha", TextStyle.Caption),
            IconList(out scrollview_Normal, lines: 2).Out(out object_NormalGacha),
            IconList(out scrollview_Stepup, lines: 2).Out(out object_StepupGacha),
            Kit.Section(
                    "label_step_reward",
                    Kit.GridList(out scrollView_AddReward, Columns, CellHeight).Height(CellHeight)
                )
                .Out(out object_StepupAddGacha),
            Kit.Text(out m_labelChangeDesc, "msg_gacha_unit_change_fragment", TextStyle.Note),
            Kit.Row(Kit.Amount(Icon.Stone, out labelCashCount), Kit.IconButton(out btnShop, Icon.Plus, 44))
                .Out(out goStone),
            Kit.Buttons(
                Kit.PrimaryButton(out button_NormalOK, "word_ok"),
                Kit.SecondaryButton(out button_StepupOK, "word_ok").Height(84),
                Kit.CostButton(out button_StepupNext, out label_NextSummon, Icon.Stone, out label_NextSummonCost)
            )
        );

    /// <summary>A list of contents, five to a line, that scrolls past its lines.</summary>
    private static Node IconList(out UIRecycleScrollView list, int lines) =>
        Kit.Well(Kit.GridList(out list, Columns, CellHeight).Height(lines * CellHeight)).Padding(6, 8);
}
