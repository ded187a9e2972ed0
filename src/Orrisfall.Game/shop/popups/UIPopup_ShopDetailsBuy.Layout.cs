/*
 * Builds the widget tree of the purchase popup and hands the parts that the other half of the
 * class fills back through out arguments. Layout therefore has to run before Bind sets the buttons
 * and before either Set fills the labels, since the fields hold null until then. From top to
 * bottom stand the goods, the counts, the price with the player's holding, and the buttons. Some
 * groups are kept as scene objects so that ShowGoods and ShowPrice can switch them whole.
 */
namespace Orrisfall.Game;

public sealed partial class UIPopup_ShopDetailsBuy
{
    private Label labelItemName = null!,
        labelItemDesc = null!,
        labelItem_HaveCount = null!,
        labelItemBuyCount = null!,
        labelHaveCashCount = null!,
        labelBuyCashCount = null!,
        m_labelRemainBuyCount = null!,
        labelItem_HaveCountTitle = null!,
        m_labelRemainBuyCntTitle = null!;
    private Button btnBuy = null!,
        btnCancel = null!;
    /// <summary>
    /// goItemIcon and m_goBoxIco stand side by side in the row, and ShowGoods turns on exactly one:
    /// the reward icon for a shop item, the chest for a pack. m_goHaveCountText holds both the held
    /// and the remaining count, so one switch hides the two.
    /// </summary>
    private SceneObject goItemIcon = null!,
        m_goBoxIco = null!,
        m_goHaveCountText = null!,
        m_goHaveCoinRoot = null!;
    private Sprite haveItemIcon = null!,
        costItemIcon = null!;
    private RewardIcon rewardIcon = null!;
    private CollectButton collect = null!;

    // Titled as a purchase: the action-point text with nothing in it would title every offer " AP".
    protected override Node Layout() =>
        Kit.Dialog(
            "word_buy_ok",
            out btnClose,
            Kit.Row(
                    Kit.Reward(out rewardIcon, 128).Out(out goItemIcon),
                    Kit.Tile(128, Kit.Image(Icon.Chest, 104)).Out(out m_goBoxIco),
                    Kit.Column(
                            Kit.Text(out labelItemName, TextStyle.Heading),
                            Kit.Text(out labelItemDesc, TextStyle.Note)
                        )
                        .Left()
                        .Middle()
                        .Gap(4)
                        .Grow()
                )
                .Gap(16),
            Kit.Well(
                Kit.KeyValue("label_buy_count", out labelItemBuyCount),
                Kit.Column(
                        Kit.KeyValue(out labelItem_HaveCountTitle, Kit.Text(out labelItem_HaveCount).Right()),
                        Kit.KeyValue(out m_labelRemainBuyCntTitle, Kit.Text(out m_labelRemainBuyCount).Right())
                    )
                    .Out(out m_goHaveCountText)
            ),
            Kit.DarkCard(
                Kit.KeyValue("label_cost", Kit.Amount(out costItemIcon, out labelBuyCashCount, TextStyle.Number)),
                Kit.KeyValue(
                        "word_possession",
                        Kit.Row(
                            Kit.Part(out collect).Size(130, 48),
                            Kit.Amount(out haveItemIcon, out labelHaveCashCount)
                        )
                    )
                    .Out(out m_goHaveCoinRoot)
            ),
            // The note of a purchase condition, which no offer shows at present.
            Kit.Text("label_buy_condition_month_one", TextStyle.Note).Hidden(),
            Kit.Buttons(Kit.SecondaryButton(out btnCancel, "word_cancel"), Kit.PrimaryButton(out btnBuy, "word_buy_ok"))
        );
}
