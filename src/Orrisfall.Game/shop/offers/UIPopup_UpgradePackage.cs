namespace Orrisfall.Game;

/// <summary>Offers three packs of growth materials, after new units or a defeat.</summary>
[Popup(PopupType.UpgradePackage)]
public sealed class UIPopup_UpgradePackage()
    : PackageOfferPopup(MasterData.BM_Shop_Package1, MasterData.BM_Shop_Package2, MasterData.BM_Shop_Package3)
{
    protected override Node Layout() => Dialog("title_upgrade_offer", "msg_upgrade_offer", NotToday.UpgradePackage);
}
