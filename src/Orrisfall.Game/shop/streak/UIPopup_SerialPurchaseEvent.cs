namespace Orrisfall.Game;

[Popup(PopupType.SerialPurchaseEvent)]
public sealed class UIPopup_SerialPurchaseEvent : UIPopup
{
    public void Set(PurchaseContinuityInfo response) => NotBuilt.Yet();

    protected override Node Layout() => NotBuilt.Yet(Kit.Overlay());
}
