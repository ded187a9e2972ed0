/*
 * Confirms a purchase of action points with a picture and one line of text.
 */
namespace Orrisfall.Game;

/// <summary>Shows the action points that were bought.</summary>
[Popup(PopupType.BuyCompleteAP)]
public sealed class UIPopup_BuyCompleteAP : ConfirmPopup
{
    private Label m_labelDesc = null!;

    /// <summary>
    /// The plus sign is always added, so ap has to be the amount gained, not the new total.
    /// </summary>
    public void Set(int ap) => m_labelDesc.Text = "+" + SB.NumberStr(ap) + SystemString.Get("msg_purchased");

    protected override Node Layout() =>
        Kit.Dialog(
            "word_buy_complete",
            out btnClose,
            Kit.Showcase(Kit.Image(Icon.ActionPoint, 130), 180),
            Kit.Text(out m_labelDesc, TextStyle.Body),
            Kit.Buttons(Kit.PrimaryButton(out btnOK, "word_ok"))
        );
}
