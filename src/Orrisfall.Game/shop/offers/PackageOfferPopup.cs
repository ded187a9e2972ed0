namespace Orrisfall.Game;

/// <summary>An offer of a few packs side by side, which can be silenced for the day.</summary>
public abstract class PackageOfferPopup(params int[] packageIDs) : OfferPopup
{
    private readonly OfferCard[] cards = new OfferCard[packageIDs.Length];

    protected override IEnumerable<OfferButton> Offers => cards.Select(card => card.Offer);
    protected override IEnumerable<RewardIcon> ItemIcons => cards.SelectMany(card => card.Icons);

    /// <summary>Whether each pack is a supply of one thing with paid stones beside it.</summary>
    protected virtual bool OffersSupplies => false;

    protected override void Bind()
    {
        foreach (var (card, id) in cards.Zip(packageIDs))
            card.Offer.Set(Tables.special_shop_item_packList[id]);
    }

    protected Node Dialog(string titleKey, string pitchKey, NotToday mark) =>
        Kit.Dialog(
            titleKey,
            out btnClose,
            Kit.Text(pitchKey, TextStyle.Body),
            Kit.Grid(cards.Length, Kit.Repeat(cards.Length, i => Kit.Part(out cards[i]))).Gap(6),
            NotTodayBox(mark)
        );

    /// <summary>A pack shown by its picture waits for it before the next pack is drawn, and only then can be bought.</summary>
    protected override IEnumerator coShowContents()
    {
        foreach (var (card, id) in cards.Zip(packageIDs))
        {
            yield return card.coSet(id, OffersSupplies);
            card.Offer.ShowStock();
        }
    }
}
