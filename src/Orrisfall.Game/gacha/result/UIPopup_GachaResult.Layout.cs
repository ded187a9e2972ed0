using Cell = (Orrisfall.Engine.SceneObject Root, Orrisfall.Game.RewardIcon Icon);

namespace Orrisfall.Game;

public sealed partial class UIPopup_GachaResult
{
    private const int Columns = 5;

    private readonly Cell[] icons = new Cell[GachaRules.MultiPull];
    private readonly Cell[] bonusIcons = new Cell[GachaRules.MultiPull];
    private Label m_labelChangeDesc = null!,
        labelCashCount = null!,
        label_NextSummon = null!,
        label_NextSummonCost = null!;
    private SceneObject goStone = null!,
        object_StepupAddGacha = null!;
    private Button button_NormalOK = null!,
        button_StepupOK = null!,
        button_StepupNext = null!,
        btnShop = null!;

    protected override Node Layout() =>
        Kit.Dialog(
            "word_summon_result",
            Kit.Text("label_tab_icon_gacha", TextStyle.Caption),
            Kit.Well(IconGrid(icons)).Padding(6, 8),
            Kit.Section("label_step_reward", IconGrid(bonusIcons)).Out(out object_StepupAddGacha),
            Kit.Text(out m_labelChangeDesc, "msg_gacha_unit_change_fragment", TextStyle.Note),
            Kit.Row(Kit.Amount(Icon.Stone, out labelCashCount), Kit.IconButton(out btnShop, Icon.Plus, 44))
                .Out(out goStone),
            Kit.Buttons(
                Kit.PrimaryButton(out button_NormalOK, "word_ok"),
                Kit.SecondaryButton(out button_StepupOK, "word_ok").Height(84),
                Kit.CostButton(out button_StepupNext, out label_NextSummon, Icon.Stone, out label_NextSummonCost)
            )
        );

    private static Node IconGrid(Cell[] cells) =>
        Kit.CenteredGrid(
                Columns,
                Kit.Repeat(
                    cells.Length,
                    index => Kit.Reward(out cells[index].Icon, 96).Size(100, 120).Out(out cells[index].Root)
                )
            )
            .Gap(4);
}
