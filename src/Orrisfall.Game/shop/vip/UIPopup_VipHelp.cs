/*
 * Shows a fixed help text under a row of icons leading from the paid stone to VIP; Layout assigns
 * only the inherited close and OK buttons.
 */
namespace Orrisfall.Game;

/// <summary>Explains how VIP levels are earned.</summary>
[Popup(PopupType.VipHelp)]
public sealed class UIPopup_VipHelp : ConfirmPopup
{
    protected override Node Layout() =>
        Kit.Dialog(
            "word_help",
            out btnClose,
            Kit.Row(Kit.Image(Icon.StonePaid, 72), Kit.Image(Icon.ArrowRight), Kit.Image(Icon.Vip, 72)),
            Kit.Text("msg_vip_help", TextStyle.Body).Left(),
            Kit.Buttons(Kit.PrimaryButton(out btnOK, "word_ok"))
        );
}
