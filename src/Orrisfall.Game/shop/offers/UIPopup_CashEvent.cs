/*
 * Shows a banner for the double stones and leads to the special menu of the VIP shop; nothing is
 * bought here. Layout creates the picture and buttons, Bind wires them, and Set then loads the
 * banner into the picture.
 */
namespace Orrisfall.Game;

/// <summary>Advertises the packs that hold double stones.</summary>
[Popup(PopupType.CashEvent)]
public sealed class UIPopup_CashEvent : DialogPopup
{
    private Picture textureBG = null!;
    private Button btnMainClose = null!,
        btnGotoShop = null!;

    public void Set() => textureBG.Load("Banner/cash_event/ui_banner_cash_event_01.png");

    protected override Node Layout() =>
        Kit.Dialog(
            "title_double_stone",
            out btnClose,
            ShopKit.Banner(out textureBG, 190, Kit.Literal("×2", TextStyle.Banner).FontSize(96)),
            Kit.Text("msg_double_stone", TextStyle.Body),
            Kit.Buttons(
                Kit.SecondaryButton(out btnMainClose, "label_popup_close"),
                Kit.PrimaryButton(out btnGotoShop, "label_goto_shop")
            )
        );

    protected override void Bind()
    {
        BindCancel(btnMainClose);
        btnGotoShop.Clicked = () =>
        {
            // Only this button goes to the store; the other one is bound as a plain cancel.
            ShopLinks.OpenStore(VipShopMenu.special);
            ClosePopup();
        };
    }
}
