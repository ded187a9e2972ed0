/*
 * Tells the player the missing number of stones and offers a button to the stone store. The caller
 * works out the number and may word the payment button; Set only writes both into labels that
 * Layout has created.
 */
namespace Orrisfall.Game;

/// <summary>Says how many stones are missing, with a way to the store.</summary>
[Popup(PopupType.NotEnoughCash)]
public sealed class UIPopup_NotEnoughCash : DialogPopup
{
    private Label m_labelContent = null!,
        m_labelPayment = null!;
    private Button m_btnOk = null!,
        m_btnPayment = null!;

    public void Set(long nCash, string paymentText)
    {
        m_labelContent.Text = SystemString.Format("msg_not_enough_cash2", nCash);
        // An empty string, not null, selects the standard purchase wording.
        m_labelPayment.Text = paymentText == "" ? Text("word_paid_pf_coin_buy") : paymentText;
    }

    protected override Node Layout() =>
        Kit.Dialog(
            "word_not_enough_cash",
            out btnClose,
            Kit.Showcase(Kit.Image("item_stone_pile", 130), 180),
            Kit.Text(out m_labelContent, TextStyle.Body),
            Kit.Buttons(
                Kit.SecondaryButton(out m_btnOk, "word_ok"),
                Kit.PrimaryButton(out m_btnPayment, out m_labelPayment)
            )
        );

    protected override void Bind()
    {
        m_btnOk.Clicked = EventClose;
        m_btnPayment.Clicked = ShopLinks.OpenStoneStore;
    }
}
