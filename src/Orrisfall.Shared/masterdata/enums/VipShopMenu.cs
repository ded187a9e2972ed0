namespace Orrisfall.Shared;

/// <summary>The kind of a store tab.</summary>
public enum VipShopMenu
{
    platform_coin,
    vip,
    special,
}
