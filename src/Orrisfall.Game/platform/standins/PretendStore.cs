/*
 * Plays the part of a store: Initialize prices the listings and remembers the listener, Purchase
 * asks the player in a message box, and Pay records the purchase before handing it to the
 * listener. A purchase stays in store.json, where Unfinished finds it by buyer, until Confirm
 * removes it. Initialize has to come first, since without a listener no outcome is reported.
 */
using System.Globalization;

namespace Orrisfall.Game;

/// <summary>A checkout that takes no money. It keeps unfinished purchases in a file, as a real store does on its side.</summary>
public sealed class PretendStore : IPurchasing
{
    private const string UnfinishedKey = "unfinished";

    private readonly PrivateFileStore file = new("store.json");
    private IPurchaseListener? client;

    /// <summary>
    /// Each read parses the file anew and gives an empty list when the key is absent. A change to
    /// the returned list is lost unless the list is assigned back.
    /// </summary>
    private List<StorePurchase> Kept
    {
        get => file.Get(UnfinishedKey) is { } json ? WireJson.Read<List<StorePurchase>>(json) : [];
        set => file.Set(UnfinishedKey, WireJson.Write(value));
    }

    public void Initialize(IPurchaseListener listener, IEnumerable<StoreListing> listings)
    {
        client = listener;
        listener.OnInitialized([.. listings.Select(each => PricedFor(GD.Language, each))]);
    }

    /// <summary>
    /// Prices a listing, whose price is in yen, in the currency of the player's language, as a store prices it in the
    /// player's country: rounded to the price steps that stores use there.
    /// </summary>
    public static StoreProduct PricedFor(LanguageType language, StoreListing listing)
    {
        const decimal YenPerDollar = 150;
        const decimal WonPerYen = 9;
        const decimal WonStep = 100;
        // For 120 yen, 1080 won rounds to 1100, and 0.8 dollars rounds to 1, less a cent: 0.99.
        // The minimums keep a tiny price at 100 won or 0.99 dollars. Math.Round takes halves to
        // the even number, so 375 yen, or 2.5 dollars, becomes 1.99.
        var (code, price, text) = language switch
        {
            LanguageType.Japanese => ("JPY", listing.Price, $"¥{SB.NumberStr(listing.Price)}"),
            LanguageType.Korean => (
                "KRW",
                Math.Max(WonStep, Math.Round(listing.Price * WonPerYen / WonStep) * WonStep),
                ""
            ),
            _ => ("USD", Math.Max(1, Math.Round(listing.Price / YenPerDollar)) - 0.01m, ""),
        };
        if (text == "")
            text =
                code == "KRW"
                    ? $"₩{SB.NumberStr((int)price)}"
                    : $"${price.ToString("0.00", CultureInfo.InvariantCulture)}";
        return new StoreProduct(listing, code, price, text, true);
    }

    public void Purchase(StoreProduct product, string buyer)
    {
        void Cancel() => client?.OnPurchaseFailed(product, PurchaseFailure.UserCancelled);
        Popups.ShowMsgBox(
            new MsgBoxInfo
            {
                buttonType = MsgBoxButtonType.YesNo,
                m_title = SystemString.Get("title_checkout"),
                m_msg = SystemString.Format("msg_checkout", product.Listing.Title, product.PriceText),
                m_btn1 = SystemString.Get("label_checkout_confirm"),
                m_btn2 = SystemString.Get("word_cancel"),
                m_event1 = () => Pay(product.Listing.Id, buyer),
                m_event2 = Cancel,
                Replaced = Cancel,
                m_useCloseBtn = true,
            }
        );
    }

    public IReadOnlyList<StorePurchase> Unfinished(string buyer) => Kept.FindAll(each => each.Buyer == buyer);

    /// <summary>
    /// Records compare by value, so a purchase read back from the file matches. The random
    /// TransactionID in the receipt keeps two purchases of the same product apart.
    /// </summary>
    public void Confirm(StorePurchase purchase) => Kept = Kept.FindAll(each => each != purchase);

    private void Pay(string productId, string buyer)
    {
        var receipt = new StoreReceipt
        {
            Store = nameof(PretendStore),
            TransactionID = Guid.NewGuid().ToString("N"),
            Payload = WireJson.Write(new StoreOrder { ProductId = productId, Buyer = buyer }),
        };
        var purchase = new StorePurchase
        {
            ProductId = productId,
            Buyer = buyer,
            Receipt = WireJson.Write(receipt),
        };
        // Saved before the listener hears of it, so a purchase whose delivery is cut short is
        // still listed by Unfinished.
        Kept = [.. Kept, purchase];
        client?.ProcessPurchase(purchase);
    }
}
