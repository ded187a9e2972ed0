namespace Orrisfall.Game;

/// <summary>Lists several received items.</summary>
public abstract partial class UIPopup_ItemGetAll : UIPopup
{
    public void Set(GetItemType type, List<UseItem> items) => NotBuilt.Yet();
}
