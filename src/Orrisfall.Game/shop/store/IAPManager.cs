using System.Globalization;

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

/// <summary>
/// Purchases with real money. One stays unfinished with the store until the game server has credited it: finished at
/// once, a purchase whose crediting fails would be paid for and never delivered. A receipt that the server rejects as
/// not valid is finished all the same: it would never be credited, and kept it would come back with an error at every
/// login and stand in for every later checkout of its product.
/// </summary>
public sealed class IAPManager : MonoSingletonDontDestroyed<IAPManager>, IPurchaseListener
{
    /// <summary>The player is not asked for a birthday; an account that has none gets this one.</summary>
    public const string FixedBirthday = "1980-01-01 00:00:00";

    private IReadOnlyList<StoreProduct>? products;
    private int current_item_id;
    private bool market_purchase_complete = true;
    private Routine? redelivery;

    private static string Buyer => StoreOrder.BuyerName(Account.UserID, Account.ServerIndex);
    private static IEnumerable<master_special_shop_item_packRow> Packs => Tables.special_shop_item_packList.Rows;

    private static bool IsHomeAtRest =>
        ScreenManager.IsInstanceExists && Screens.Get<MyPageScreen>() is not null && !LoadingOverlay.IsInputBlocked;

    /// <summary>The store's own price of a pack, or else the table's.</summary>
    public static string PriceOf(master_special_shop_item_packRow pack) =>
        Instance.GetStoreProductInfo(pack.google_play_product_id, ProductInfoType.LocalizedPriceString)
            is { Length: > 0 } price
            ? price
            : $"{pack.selling_token_count}";

    public bool IsInitialized() => products is not null;

    /// <summary>Runs at every login: registers the products once, and takes up what an earlier run left unfinished.</summary>
    public void Initialize()
    {
        Log.Info("IAPManager Initialize Start");
        redelivery?.Stop();
        if (IsInitialized())
        {
            redelivery = StartRoutine(coRedeliver());
            return;
        }
        Phone.Purchasing.Initialize(
            this,
            Packs
                .Where(pack => pack.google_play_product_id != "")
                .Select(pack => new StoreListing(
                    pack.google_play_product_id,
                    pack.name,
                    pack.descirption,
                    pack.selling_token_count
                ))
        );
    }

    /// <summary>Empty while the store is not ready, and for a product that it does not have.</summary>
    public string GetStoreProductInfo(string productID, ProductInfoType productInfoType) =>
        FindProduct(productID) is not { } product
            ? ""
            : productInfoType switch
            {
                ProductInfoType.CurrencyCode => product.CurrencyCode,
                // As the device writes numbers, which is how the revenue event reads it back.
                ProductInfoType.LocalizedPrice => product.Price.ToString(CultureInfo.CurrentCulture),
                ProductInfoType.LocalizedPriceString => product.PriceText,
                ProductInfoType.LocalizedTitle => product.Listing.Title,
                _ => product.Listing.Description,
            };

    /// <summary>
    /// Opens the checkout of a pack once the server holds a birthday for the account. It runs on the routine of what
    /// the pack was bought from, so that the wait ends when that is put away.
    /// </summary>
    public static IEnumerator coStartPurchase(master_special_shop_item_packRow pack)
    {
        if (!Account.bIsBuyFirstStoneCheck)
        {
            TransparentLoading.Process(true, Api.coPlayerUpdateBirthday(FixedBirthday));
            yield return Wait.Until(() => Account.bIsBuyFirstStoneCheck);
        }
        Instance.BuyConsumable(pack);
    }

    public void OnInitialized(IReadOnlyList<StoreProduct> registered)
    {
        products = registered;
        ProductInfoType[] texts =
        [
            ProductInfoType.CurrencyCode,
            ProductInfoType.LocalizedPrice,
            ProductInfoType.LocalizedPriceString,
            ProductInfoType.LocalizedTitle,
            ProductInfoType.LocalizedDescription,
        ];
        foreach (var product in registered)
            Log.Info(string.Join(",", texts.Select(text => GetStoreProductInfo(product.Listing.Id, text))));
        redelivery = StartRoutine(coRedeliver());
    }

    public void OnInitializeFailed(string reason)
    {
        Log.Info($"OnInitializeFailed InitializationFailureReason:{reason}");
        market_purchase_complete = true;
    }

    public void ProcessPurchase(StorePurchase purchase)
    {
        market_purchase_complete = true;
        TransparentLoading.Process(true, coDeliver(purchase, current_item_id));
    }

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailure reason)
    {
        Log.Info($"OnPurchaseFailed: FAIL. Product: '{product.Listing.Id}', PurchaseFailureReason: {reason}");
        market_purchase_complete = true;
    }

    protected override void OnCreate()
    {
        // Out of the managers' group, which ends at the return to the title.
        Object.SetParent(null);
        Object.IsPersistent = true;
    }

    private StoreProduct? FindProduct(string id) => products?.FirstOrDefault(product => product.Listing.Id == id);

    /// <summary>Opens the checkout of a pack; the birthday is already known.</summary>
    public void BuyConsumable(master_special_shop_item_packRow pack)
    {
        market_purchase_complete = false;
        // Asking again for what is paid for but undelivered delivers it, rather than charging twice.
        if (
            Phone.Purchasing.Unfinished(Buyer).FirstOrDefault(each => each.ProductId == pack.google_play_product_id) is
            { } paid
        )
        {
            current_item_id = pack.id;
            ProcessPurchase(paid);
        }
        else
            TransparentLoading.Process(true, Api.coPurchaseAgeLimit(pack.id, OnAnswer));

        void OnAnswer(bool isAllowed)
        {
            if (isAllowed)
            {
                current_item_id = pack.id;
                BuyProductID(pack.google_play_product_id);
            }
            else
                Popups.ShowMsgBox(SystemString.Get("msg_purchase_cant_available"));
        }
    }

    private void BuyProductID(string productId)
    {
        if (FindProduct(productId) is not { IsAvailable: true } product)
        {
            Log.Info(
                IsInitialized()
                    ? $"BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase : {productId}"
                    : $"BuyProductID FAIL. Not initialized. : {productId}"
            );
            return;
        }
        Log.Info($"Purchasing product asychronously: '{productId}'");
        TransparentLoading.Process(true, coMarketPurchase());
        Phone.Purchasing.Purchase(product, Buyer);
    }

    private IEnumerator coMarketPurchase()
    {
        yield return Wait.Until(() => market_purchase_complete);
    }

    /// <summary>
    /// Waits for the home, where the result can be shown. What is left over is reported under the last pack bought
    /// in this run, or none; the server credits it by its receipt alone.
    /// </summary>
    private IEnumerator coRedeliver()
    {
        if (Phone.Purchasing.Unfinished(Buyer).Count == 0)
            yield break;
        yield return Wait.Until(() => IsHomeAtRest);
        foreach (var purchase in Phone.Purchasing.Unfinished(Buyer))
            yield return TransparentLoading.ProcessAsync(true, coDeliver(purchase, current_item_id));
    }

    private static IEnumerator coDeliver(StorePurchase purchase, int packId)
    {
        void Confirm() => Phone.Purchasing.Confirm(purchase);
        if (WireJson.TryRead<StoreReceipt>(purchase.Receipt) is not { Payload.Length: > 0 } receipt)
        {
            Confirm();
            yield break;
        }
        yield return Api.coPurchaseGoogleComplete(receipt, packId, onCredited: Confirm, onRejected: Confirm);
    }
}
