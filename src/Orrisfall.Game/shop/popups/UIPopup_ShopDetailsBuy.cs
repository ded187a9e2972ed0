namespace Orrisfall.Game;

[Popup(PopupType.ShopDetailsBuy)]
public sealed class UIPopup_ShopDetailsBuy : UIPopup
{
    public void Set(master_special_shop_item_packRow pack, Action callback) => NotBuilt.Yet();

    protected override Node Layout() => NotBuilt.Yet(Kit.Overlay());
}
