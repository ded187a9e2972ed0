/*
 * Ties the shop, special-shop and purchase bodies to concrete reply and wrapper types that declare
 * no members themselves. The two shop families use separate body classes, so a change to one
 * family's body does not by itself alter the other's.
 */
namespace Orrisfall.Shared;

// The reply records of the shop, special-shop and purchase requests: each is the whole reply around its body, and its wrapper names it.

public sealed class RDShopGetShopListObjects : ResponseDefault<Shop_GetShopListObjects>;

public sealed class apiShopGetShopListObjects : ReplyWrapper<RDShopGetShopListObjects>;

public sealed class RDShopGetShopObjects : ResponseDefault<Shop_GetShopObjects>;

public sealed class apiShopGetShopObjects : ReplyWrapper<RDShopGetShopObjects>;

/// <summary>
/// The body brings the offer after the purchase along with the item, but unlike MasterShopList it
/// has no reset_second, so this reply gives no new reset time.
/// </summary>
public sealed class RDShopBuyShopItem : ResponseDefault<Shop_BuyShopItem>;

public sealed class apiShopBuyShopItem : ReplyWrapper<RDShopBuyShopItem>;

/// <summary>
/// Carries the same MasterShopList as RDShopGetShopObjects, so a field added to that class reaches
/// both replies.
/// </summary>
public sealed class RDShopUpdateList : ResponseDefault<Shop_UpdateList>;

public sealed class apiShopUpdateList : ReplyWrapper<RDShopUpdateList>;

public sealed class RDSpecialShopGetShopListObjects : ResponseDefault<SpecialShop_GetShopListObjects>;

public sealed class apiSpecialShopGetShopListObjects : ReplyWrapper<RDSpecialShopGetShopListObjects>;

public sealed class RDSpecialShopGetShopObjects : ResponseDefault<SpecialShop_GetShopObjects>;

public sealed class apiSpecialShopGetShopObjects : ReplyWrapper<RDSpecialShopGetShopObjects>;

public sealed class RDSpecialShopBuyShopItem : ResponseDefault<SpecialShop_BuyShopItem>;

public sealed class apiSpecialShopBuyShopItem : ReplyWrapper<RDSpecialShopBuyShopItem>;

public sealed class RDPurchaseAgeLimit : ResponseDefault<Purchase_AgeLimit>;

public sealed class apiPurchaseAgeLimit : ReplyWrapper<RDPurchaseAgeLimit>;

public sealed class RDPurchaseGoogleComplete : ResponseDefault<Purchase_GoogleComplete>;

public sealed class apiPurchaseGoogleComplete : ReplyWrapper<RDPurchaseGoogleComplete>;
