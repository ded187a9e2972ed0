namespace Orrisfall.Game;

/// <summary>Says that something needs a higher VIP level, with a way to the store.</summary>
[Popup(PopupType.NotEnoughVipLv)]
public sealed class UIPopup_NotEnoughVipLv : DialogPopup
{
    private Button m_btnCancel = null!,
        m_btnBuy = null!;

    protected override Node Layout() =>
        Kit.Dialog(
            "msg_not_use",
            out btnClose,
            Kit.Showcase(Kit.Image(Icon.Vip, 130), 180),
            Kit.Text("msg_not_enough_vip", TextStyle.Body),
            Kit.Text("msg_vip_rank_up_how", TextStyle.Note),
            Kit.Buttons(
                Kit.SecondaryButton(out m_btnCancel, "word_cancel"),
                Kit.PrimaryButton(out m_btnBuy, "word_paid_pf_coin_buy")
            )
        );

    protected override void Bind()
    {
        BindCancel(m_btnCancel);
        m_btnBuy.Clicked = ShopLinks.OpenStoneStore;
    }
}
