/*
 * Builds the exchange popup with one group for gold and one for action points, above the event
 * line, holding and buttons that they share. Both groups are built up front, because the kind is
 * known only when Set runs; ShowOffer then shows one and hides the other. A group's index is its
 * place in both m_goType and m_labelDesc.
 */
namespace Orrisfall.Game;

public sealed partial class UIPopup_Exchange
{
    /// <summary>
    /// Both arrays have exactly two places, so a third kind of goods needs longer arrays as well as
    /// a new index.
    /// </summary>
    private const int GoldGroup = 0,
        APGroup = 1;

    /// <summary>What is sold: gold, then action points. One of them shows, once the offer has arrived.</summary>
    private readonly SceneObject[] m_goType = new SceneObject[2];

    /// <summary>The offer line of each group.</summary>
    private readonly Label[] m_labelDesc = new Label[2];

    /// <summary>
    /// m_labelCash and m_labelGold show the amount held before and after the purchase, for gold and
    /// action points alike. m_labelDescGold and m_labelDescAP carry the price in stones.
    /// </summary>
    private Label m_labelTitle = null!,
        m_labelDescGold = null!,
        m_labelDescAP = null!,
        m_labelCash = null!,
        m_labelGold = null!,
        m_label_Recovery_Time = null!,
        m_label_ServerEvent = null!;
    private Button m_btnCancel = null!,
        m_btnOk = null!,
        btnUseItemAP = null!,
        btnCollectFacilityAP = null!,
        btnCollectFacilityGold = null!;
    /// <summary>
    /// Hidden until the offer arrives. The title and the close button lie outside it, so the popup
    /// can be closed while it waits.
    /// </summary>
    private SceneObject m_goRoot = null!;

    protected override Node Layout() =>
        Kit.Dialog(
            out m_labelTitle,
            out btnClose,
            Kit.Column(
                    Group(GoldGroup, Icon.Gold, out m_labelDescGold),
                    Group(
                        APGroup,
                        Icon.ActionPoint,
                        out m_labelDescAP,
                        Kit.Text(out m_label_Recovery_Time, TextStyle.Note)
                    ),
                    Kit.Text(out m_label_ServerEvent, TextStyle.Good),
                    Kit.Well(Kit.KeyValue("word_possession", Kit.Change(out m_labelCash, out m_labelGold))),
                    Kit.Buttons(
                        Kit.SmallButton(out btnCollectFacilityGold, "word_collect"),
                        Kit.SmallButton(out btnCollectFacilityAP, "word_collect"),
                        Kit.SmallButton(out btnUseItemAP, "label_use_item")
                    ),
                    Kit.Buttons(
                        Kit.SecondaryButton(out m_btnCancel, "word_cancel"),
                        Kit.PrimaryButton(out m_btnOk, "word_buy_ok")
                    )
                )
                .Out(out m_goRoot)
        );

    /// <summary>Stones for one kind of goods: the picture, the offer line, the price line and what the kind adds.</summary>
    private Node Group(int index, Icon goods, out Label price, params Node[] more) =>
        Kit.Column([
                Kit.Showcase(
                    Kit.Row(Kit.Image(Icon.Stone, 84), Kit.Image(Icon.ArrowRight, 44), Kit.Image(goods, 120)).Gap(20),
                    170
                ),
                Kit.Column(Kit.Text(out m_labelDesc[index], TextStyle.Heading), Kit.Text(out price, TextStyle.Body))
                    .Gap(2),
                .. more,
            ])
            .Gap(8)
            .Out(out m_goType[index]);
}
