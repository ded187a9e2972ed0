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
}
