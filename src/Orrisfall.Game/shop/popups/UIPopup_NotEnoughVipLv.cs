/*
 * Explains that a VIP level is too low, adds a tip on raising it, and offers the stone store.
 * Layout creates the labels without text and Set fills them, so the popup stays unworded until Set
 * is called. The message takes no arguments, so it cannot name the level needed.
 */
namespace Orrisfall.Game;

/// <summary>Says that something needs a higher VIP level, with a way to the store.</summary>
[Popup(PopupType.NotEnoughVipLv)]
public sealed class UIPopup_NotEnoughVipLv : DialogPopup
{
    private Label m_labelTitle = null!,
        m_labelContent = null!,
        m_labelTip = null!,
        m_labelCancel = null!,
        m_labelBuy = null!;
    private Button m_btnCancel = null!,
        m_btnBuy = null!;

    public void Set()
    {
        m_labelTitle.Text = Text("msg_not_use");
        m_labelContent.Text = Text("msg_not_enough_vip");
        m_labelTip.Text = Text("msg_vip_rank_up_how");
        m_labelCancel.Text = Text("word_cancel");
        m_labelBuy.Text = Text("word_paid_pf_coin_buy");
    }

    protected override Node Layout() =>
        Kit.Dialog(
            out m_labelTitle,
            out btnClose,
            Kit.Showcase(Kit.Image(Icon.Vip, 130), 180),
            Kit.Text(out m_labelContent, TextStyle.Body),
            Kit.Text(out m_labelTip, TextStyle.Note),
            Kit.Buttons(
                Kit.SecondaryButton(out m_btnCancel, out m_labelCancel),
                Kit.PrimaryButton(out m_btnBuy, out m_labelBuy)
            )
        );

    protected override void Bind()
    {
        BindCancel(m_btnCancel);
        // The press only calls the store link; unlike the cancel button, it is not bound to
        // closing this popup.
        m_btnBuy.Clicked = ShopLinks.OpenStoneStore;
    }
}
