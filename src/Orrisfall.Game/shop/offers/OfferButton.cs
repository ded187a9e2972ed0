namespace Orrisfall.Game;

/// <summary>The price of an offered pack as a button, under the purchases that are left.</summary>
public sealed class OfferButton : View
{
    private Button btnPurchase = null!;
    private Label labelBtnPurchase = null!,
        labelRemainingCount = null!;
    private master_special_shop_item_packRow shopItemRow = null!;

    /// <summary>The price as it stood when the popup was made; refreshes keep it.</summary>
    private string packagePrice = "";

    /// <summary>Whether the server has said the pack can still be bought.</summary>
    public bool availablePurchase { get; private set; }

    /// <summary>Shown while the pack is sold out.</summary>
    public SceneObject? SoldOutMark { get; set; }

    /// <summary>For a pack whose purchases left are not written above its button.</summary>
    public void HidePurchasesLeft() => labelRemainingCount.SetActive(false);

    /// <summary>Gives the button its pack, once, as the popup is made: the price is written at once.</summary>
    public void Set(master_special_shop_item_packRow pack)
    {
        shopItemRow = pack;
        packagePrice = IAPManager.PriceOf(pack);
        ShowPrice();
    }

    public void ShowPrice() => labelBtnPurchase.Text = packagePrice;

    /// <summary>Nothing can be bought until the server has said what is left.</summary>
    public void Suspend()
    {
        availablePurchase = false;
        btnPurchase.SetEnable(false);
    }

    public void ShowStock()
    {
        var state = ShopDataProcess
            .Instance.GetSortedSpecialShopItemList()
            .Find(each => each.id == shopItemRow.id && each.buy_count > 0);
        availablePurchase = state is not null;
        btnPurchase.SetEnable(availablePurchase);
        SoldOutMark?.SetActive(state is null);
        labelBtnPurchase.Text = state is null ? SystemString.Get("word_buy_complete") : packagePrice;
        labelRemainingCount.Text = ShopKit.PurchasesLeft(state?.buy_count ?? 0, state?.buyable_number ?? 0);
    }

    protected override Node Layout() =>
        Kit.Column(
                Kit.Text(out labelRemainingCount, TextStyle.Caption).Height(24),
                Kit.Button(
                        out btnPurchase,
                        ButtonLook.Positive,
                        Kit.Text(out labelBtnPurchase, ButtonLook.Positive.Text)
                    )
                    .MinWidth(0)
                    .Padding(8, 0)
                    .Height(64)
            )
            .Gap(2)
            .On(Surface.Light);

    protected override void OnCreate() => btnPurchase.Clicked = EventPurchase;

    private void EventPurchase() =>
        Popups
            .ShowPopup<UIPopup_ShopDetailsBuy>(PopupType.ShopDetailsBuy)
            ?.Set(shopItemRow, Object.GetInParents<OfferPopup>()!.Purchase);
}
