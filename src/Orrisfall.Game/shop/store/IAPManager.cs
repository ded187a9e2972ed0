namespace Orrisfall.Game;

/// <summary>Which text of a store product is wanted.</summary>
public enum ProductInfoType
{
    CurrencyCode,
    LocalizedPrice,
    LocalizedPriceString,
    LocalizedTitle,
    LocalizedDescription,
}

/// <summary>Purchases with real money.</summary>
public sealed partial class IAPManager : MonoSingletonDontDestroyed<IAPManager>
{
    public string GetStoreProductInfo(string productID, ProductInfoType productInfoType) => NotBuilt.Yet(meanwhile: "");

    public void Initialize() => NotBuilt.Yet();

    /// <summary>Starts the checkout of a pack, after the gates of a first purchase.</summary>
    public void StartPurchase(master_special_shop_item_packRow pack) => NotBuilt.Yet();
}
