namespace Orrisfall.Game;

/// <summary>The ways into the shops, from anywhere.</summary>
public static class ShopLinks
{
    public static void OpenStore(VipShopMenu menu) => Open(ScreenState.VipShop, menu);

    public static void OpenStoneStore() => OpenStore(VipShopMenu.platform_coin);

    public static void OpenShop(ShopType type) => Open(ScreenState.Shop, type);

    public static void OpenVip() => Screens.Set(ScreenState.Vip);

    internal static void Open(ScreenState screen, Enum menu)
    {
        Screens.objMenuSend = menu;
        Screens.Set(screen);
    }

    /// <summary>Empties the menu slot, and returns what the opener left there if it is of the kind wanted.</summary>
    internal static T? TakeMenu<T>()
        where T : struct, Enum
    {
        var menu = Screens.objMenuSend as T?;
        Screens.objMenuSend = null;
        return menu;
    }
}
