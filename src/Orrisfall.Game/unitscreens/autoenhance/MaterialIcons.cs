namespace Orrisfall.Game;

/// <summary>Shows a power-up material with how many are held and needed.</summary>
internal static class MaterialIcons
{
    public const int PerStep = 5;

    /// <summary>
    /// A held material keeps the shaded look that a short count gives it unless <paramref name="clearsShortLook"/>; one
    /// not held at all is shaded only when <paramref name="shadesMissing"/>.
    /// </summary>
    public static IEnumerator ShowMaterial(
        this ItemIcon icon,
        ItemAmount material,
        bool clearsShortLook,
        bool shadesMissing
    )
    {
        icon.SetNeedCount(material.Count);
        if (ItemDataProcess.Instance.GetItemByItemIndex(material.ItemId) is { } held)
        {
            yield return icon.SetAsync(held);
            if (clearsShortLook)
                icon.SetEmpty(false);
        }
        else
        {
            yield return icon.SetAsync(material.ItemId);
            if (shadesMissing)
                icon.SetEmpty(true);
        }
        if (icon.isAvailable)
            icon.SetLongTabCallback(GlobalUtils.cbTabItemDetail);
    }
}
