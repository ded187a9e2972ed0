namespace Orrisfall.Game;

/// <summary>The store of the platform, which takes the money for consumable products.</summary>
public interface IPurchasing
{
    void Initialize(IPurchaseListener listener, IEnumerable<StoreListing> listings);

    /// <summary>Opens the checkout, which ends in one call to the listener.</summary>
    /// <param name="buyer">The player whom the receipt is to name.</param>
    void Purchase(StoreProduct product, string buyer);

    /// <summary>What a player has paid for and the game has not yet confirmed, over any number of restarts.</summary>
    IReadOnlyList<StorePurchase> Unfinished(string buyer);

    /// <summary>Tells the store that a purchase has been delivered.</summary>
    void Confirm(StorePurchase purchase);
}

public interface IPurchaseListener
{
    void OnInitialized(IReadOnlyList<StoreProduct> products);
    void OnInitializeFailed(string reason);
    void ProcessPurchase(StorePurchase purchase);
    void OnPurchaseFailed(StoreProduct product, PurchaseFailure reason);
}

public enum PurchaseFailure
{
    UserCancelled,
    PaymentDeclined,
}

/// <summary>A product as the game registers it.</summary>
public sealed record StoreListing(string Id, string Title, string Description, int Price);

/// <summary>A product as the store sells it.</summary>
public sealed record StoreProduct(
    StoreListing Listing,
    string CurrencyCode,
    decimal Price,
    string PriceText,
    bool IsAvailable
);

public sealed record StorePurchase
{
    public string ProductId = "";
    public string Buyer = "";

    /// <summary>A <see cref="StoreReceipt"/> as JSON.</summary>
    public string Receipt = "";
}

public sealed class StoreReceipt
{
    public string Store = "";
    public string TransactionID = "";
    public string Payload = "";
}
