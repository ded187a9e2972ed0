namespace Orrisfall.Game;

/// <summary>Describes an item or an accessory.</summary>
public abstract partial class UIPopup_ItemDetail : UIPopup
{
public enum ItemType { Item, Equip }

public void Set(ItemType type, int id) => NotBuilt.Yet();
}
