namespace Orrisfall.Game;

/// <summary>How the growth panes show what the player holds, and what they say when it is too little.</summary>
internal static class Holdings
{
    private static readonly Color availableColor = Color.Bytes(151, 234, 255);
    private static readonly Color disableColor = Color.Bytes(234, 53, 72);

    public static Color ColorOf(bool isEnough) => isEnough ? availableColor : disableColor;

    /// <summary>The player's item, unless none of it is left.</summary>
    public static ItemBase? Held(int itemId) =>
        ItemDataProcess.Instance.GetItemByItemIndex(itemId) is { Count: > 0 } item ? item : null;

    /// <summary>Shows the held item or, failing that, the kind. An id that the tables lack hides the icon.</summary>
    public static void ShowHeld(
        this ItemIcon icon,
        int itemId,
        Action<ItemBase>? onTap = null,
        Action<int>? onTapMissing = null,
        Action<ItemBase>? onHold = null
    )
    {
        if (Held(itemId) is not { } item)
        {
            icon.ShowKind(itemId, onTapMissing);
            return;
        }
        icon.SetActive(true);
        ItemIconManager.Start(icon.SetAsync(item, onTap, onHold));
    }

    public static void ShowKind(this ItemIcon icon, int itemId, Action<int>? onTap = null)
    {
        icon.SetActive(Tables.itemList.GetRow(itemId) != null);
        ItemIconManager.Start(icon.SetAsync(itemId, onTap));
    }

    public static void ShowShortage(int itemId, bool isGold = false) =>
        Popups.ShowPopup<UIPopup_NotEnoughItem>(PopupType.NotEnoughItem)?.Set(itemId, isGold);

    public static void ShowHowToGet(int itemId) =>
        Popups.ShowPopup<UIPopup_ItemHowToGet>(PopupType.ItemHowToGet)?.SetItem(itemId);
}
