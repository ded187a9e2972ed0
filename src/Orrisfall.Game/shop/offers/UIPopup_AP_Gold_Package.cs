namespace Orrisfall.Game;

/// <summary>Offers a pack of action points and one of gold to a player who is short.</summary>
[Popup(PopupType.AP_GoldPackage)]
public sealed class UIPopup_AP_Gold_Package()
    : PackageOfferPopup(MasterData.BM_Shop_Package_Ap, MasterData.BM_Shop_Package_Gold)
{
    public static void Offer() => Popups.ShowPopup<UIPopup_AP_Gold_Package>(PopupType.AP_GoldPackage)?.Set();

    protected override bool OffersSupplies => true;

    protected override Node Layout() => Dialog("title_supply_offer", "msg_supply_offer", NotToday.ApGoldPackage);
}
