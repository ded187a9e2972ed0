/*
 * Tells the player that dark matter has run short. Layout builds the dialog and binds its
 * controls, OnCreate gives the close and OK buttons the same closing action and leads the payment
 * button to the VIP shop, and Set fills in the tip.
 */
namespace Orrisfall.Game;

/// <summary>Says where dark matter comes from, and leads to the store.</summary>
[Popup(PopupType.NotEnoughDarkMatter)]
public sealed class UIPopup_NotEnoughDarkMatter : UIPopup
{
    private Label labelTip = null!;
    private Button btnClose = null!,
        btnOK = null!,
        btnPayment = null!;

    /// <summary>
    /// Needs the label that Layout binds. The rate is read from AlchemyRules, so the tip follows a
    /// change made there.
    /// </summary>
    public void Set() =>
        labelTip.Text = SystemString.Format("msg_darkmatter_acquisition_tip", AlchemyRules.PaidStonesPerDarkMatter);

    protected override Node Layout() =>
        Kit.Dialog(
            "word_darkmatter_shortage",
            out btnClose,
            Kit.Image(Icon.DarkMatter, 110),
            Kit.Text("msg_darkmatter_shortage", TextStyle.Body),
            Kit.Well(Kit.Text(out labelTip, TextStyle.Note)),
            Kit.Buttons(
                Kit.SecondaryButton(out btnOK, "word_ok"),
                Kit.PrimaryButton(out btnPayment, "label_get_darkmatter_button")
            )
        );

    protected override void OnCreate()
    {
        SetCloseButtonEvent(btnClose);
        SetCloseButtonEvent(btnOK);
        btnPayment.SetEventOnClick(() => Screens.Set(ScreenState.VipShop));
        GlobalUtils.SetUISound(Object);
        btnClose.SoundCancel();
    }
}
