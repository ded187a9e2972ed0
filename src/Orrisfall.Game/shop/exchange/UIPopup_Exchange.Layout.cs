namespace Orrisfall.Game;

public sealed partial class UIPopup_Exchange
{
    private Label m_labelTitle = null!,
        m_labelDesc = null!,
        m_labelPrice = null!,
        m_labelCash = null!,
        m_labelGold = null!,
        m_label_Recovery_Time = null!,
        m_label_ServerEvent = null!;
    private Button m_btnCancel = null!,
        m_btnOk = null!,
        btnUseItemAP = null!;
    private Sprite spriteGoods = null!;
    private SceneObject m_goRoot = null!;
    private CollectButton collect = null!;

    protected override Node Layout() =>
        Kit.Dialog(
            out m_labelTitle,
            out btnClose,
            Kit.Column(
                    Kit.Showcase(
                        Kit.Row(
                                Kit.Image(Icon.Stone, 84),
                                Kit.Image(Icon.ArrowRight, 44),
                                Kit.Image(out spriteGoods, size: 120)
                            )
                            .Gap(20),
                        170
                    ),
                    Kit.Text(out m_label_ServerEvent, TextStyle.Good),
                    Kit.Column(Kit.Text(out m_labelDesc, TextStyle.Heading), Kit.Text(out m_labelPrice, TextStyle.Body))
                        .Gap(2),
                    Kit.Well(
                        Kit.KeyValue("word_possession", Kit.Change(out m_labelCash, out m_labelGold)),
                        Kit.Text(out m_label_Recovery_Time, TextStyle.Note)
                    ),
                    Kit.Buttons(Kit.Part(out collect), Kit.SmallButton(out btnUseItemAP, "label_use_item")),
                    Kit.Buttons(
                        Kit.SecondaryButton(out m_btnCancel, "word_cancel"),
                        Kit.PrimaryButton(out m_btnOk, "word_buy_ok")
                    )
                )
                .Out(out m_goRoot)
        );
}
