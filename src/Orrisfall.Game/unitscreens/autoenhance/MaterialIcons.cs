namespace Orrisfall.Game;

/// <summary>Shows a power-up material with how many are held and needed.</summary>
internal static class MaterialIcons
{
    public const int PerStep = 5;

    public static IEnumerator ShowMaterial(this ItemIcon icon, ItemAmount material)
    {
        icon.SetNeedCount(material.Count);
        yield return ItemDataProcess.Instance.GetItemByItemIndex(material.ItemId) is { } held
            ? icon.SetAsync(held)
            : icon.SetAsync(material.ItemId);
        icon.SetEmpty(false);
        if (icon.isAvailable)
            icon.SetLongTabCallback(GlobalUtils.cbTabItemDetail);
    }
}
