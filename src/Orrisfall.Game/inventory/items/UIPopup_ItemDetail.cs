namespace Orrisfall.Game;

/// <summary>Shows one item or accessory.</summary>
public abstract partial class UIPopup_ItemDetail : UIPopup
{
    public enum ItemType : byte
    {
        Item,
        Equip,
    }

    public void Set(ItemType _eType, int _nItemIndex) => NotBuilt.Yet();
}
