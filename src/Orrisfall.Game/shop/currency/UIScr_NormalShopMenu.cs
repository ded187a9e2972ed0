/*
 * Fills a shop's tab from its table row, lights it when its type is the current one, and hands the
 * shop to the callback on a tap.
 */
namespace Orrisfall.Game;

/// <summary>One currency shop in the menu.</summary>
[Template(Path)]
public sealed class UIScr_NormalShopMenu : ShopTab
{
    public const string Path = "UI/Prefab/Scr_NormalShopMenu";

    private Sprite spriteIcon = null!;

    public void Set(MasterShopType shop, string? currentType, Action<MasterShopType> callback)
    {
        var row = Tables.shopList.GetRow(shop.id);
        labelMenu.Text = row?.name ?? $"Not found : {shop.id}";
        if (IconOf(shop.type) is { } icon)
            spriteIcon.SpriteName = icon;
        else
            ItemIconManager.SetItemIcon(spriteIcon, row?.use_item_id ?? 0);
        setSelect(shop.type == currentType);
        onTap = () => callback(shop);
    }

    protected override Node Emblem() => Kit.Image(out spriteIcon, size: 46);

    /// <summary>
    /// Null for a type without a fixed picture; Set then shows the item that the shop takes as
    /// payment.
    /// </summary>
    private static Icon? IconOf(string type) =>
        type switch
        {
            nameof(ShopType.normal) => Icon.Shop,
            nameof(ShopType.union) => Icon.Union,
            nameof(ShopType.cave) => Icon.CaveCoin,
            _ => null,
        };
}
