/*
 * Fills a menu tab for a special shop and passes the shop's row to the callback on a tap.
 */
namespace Orrisfall.Game;

/// <summary>One special shop in the store's menu.</summary>
[Template(Path)]
public sealed class UIScr_SpecialShopMenu : ShopTab
{
    public const string Path = "UI/Prefab/Scr_SpecialShopMenu";

    private UIStateToggle toggleIcon = null!;

    public void Set(master_special_shopRow row, VipShopMenu kind, Action<master_special_shopRow> callback, bool badge)
    {
        labelMenu.Text = row.name;
        // The value of kind picks the icon, so the icons in Emblem must follow the values of
        // VipShopMenu.
        toggleIcon.SetToggleState((int)kind);
        goBadge.SetActive(badge);
        onTap = () => callback(row);
    }

    protected override Node Emblem() => Kit.States(out toggleIcon, 46, Icon.StonePaid, Icon.Vip, Icon.Present);
}
