namespace Orrisfall.Game;

/// <summary>A popup that offers fixed packs for money. Their purchases left come with the VIP shop's.</summary>
public abstract class OfferPopup : DialogPopup
{
    private Toggle? toggleNotToday;
    private NotToday notToday;
    private Routine? purchase;

    /// <summary>A button for each pack on offer.</summary>
    protected abstract IEnumerable<OfferButton> Offers { get; }

    /// <summary>The icons of the packs' contents, which go back to the pool whenever the contents are dropped.</summary>
    protected abstract IEnumerable<RewardIcon> ItemIcons { get; }

    public void Set() => Refresh();

    public void Refresh()
    {
        Release();
        StartRoutine(coRefresh());
    }

    public override void OnExit() => Release();

    /// <summary>Buys a pack once the server holds a birthday for the account; leaving the popup gives up the wait.</summary>
    public void Purchase(master_special_shop_item_packRow row)
    {
        // One wait at a time: a second tap after a failed birthday must not leave two checkouts to open.
        purchase?.Stop();
        purchase = StartRoutine(IAPManager.coStartPurchase(row));
    }

    // Only the close button silences the offer; the back key just closes it.
    protected override Button? BackButton => null;

    public override void OnAndroidEscape() => ClosePopup();

    /// <summary>Draws the packs. One that waits for its picture may show its purchases left as soon as it has it.</summary>
    protected abstract IEnumerator coShowContents();

    /// <summary>Shows what follows from whether each pack can still be bought, once the server has said.</summary>
    protected virtual void ShowPurchasable() { }

    /// <summary>Puts away what stood for the last answer of the server.</summary>
    protected virtual void OnRelease() { }

    private void Release()
    {
        foreach (var icon in ItemIcons)
            icon.Release();
        foreach (var offer in Offers)
            offer.Suspend();
        OnRelease();
    }

    /// <summary>A tick box that silences the offer for the rest of the day.</summary>
    protected Node NotTodayBox(NotToday mark)
    {
        notToday = mark;
        return Kit.CheckBox(out toggleNotToday, "label_dont_show_tip_for_a_day").Center();
    }

    protected override void EventClose()
    {
        if (toggleNotToday is { Value: true })
            notToday.Set();
        ClosePopup();
    }

    /// <summary>
    /// The packs are drawn once the server has answered for their purchases left, or has failed to; then from what
    /// was known before. A retry from the error box reads them again for the next drawing and draws nothing.
    /// </summary>
    private IEnumerator coRefresh()
    {
        yield return Api.coSpecialShopGetShopObjects(ShopRules.VipShop, true);
        yield return coShowContents();
        foreach (var offer in Offers)
            offer.ShowStock();
        ShowPurchasable();
    }
}
