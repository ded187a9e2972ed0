namespace Orrisfall.Game;

/// <summary>One of several packs that are offered side by side.</summary>
public sealed class OfferCard : View
{
    private readonly RewardIcon[] icons = new RewardIcon[2];
    private Picture textureReward = null!;
    private Label labelRewardtitle = null!,
        labelRewardDescription = null!;
    private SceneObject goSoldOut = null!;
    private OfferButton offer = null!;

    public OfferButton Offer => offer;
    public IReadOnlyList<RewardIcon> Icons => icons;

    /// <param name="asSupplies">
    /// The pack's main item first and its paid stones after it, as pictures alone: the description gives the amounts.
    /// </param>
    public void Set(int packageID, bool asSupplies)
    {
        var pack = Tables.special_shop_item_packList[packageID];
        (labelRewardtitle.Text, labelRewardDescription.Text) = (pack.name, pack.descirption);
        textureReward.Load(pack.icon);
        // An item the tables do not know takes no place.
        List<Reward> contents = [.. ShopKit.ContentsOf(packageID).Where(item => item.Name is not null)];
        if (asSupplies)
            contents =
            [
                .. contents.OrderBy(item =>
                    Tables.itemList.GetRow(item.Id)?.effect_type == nameof(Item_EffectType.paid_pf_coin)
                ),
            ];
        icons.ShowItems(contents, opensDetail: true);
        if (asSupplies)
            foreach (var icon in icons)
                icon.SetDisableItemCount();
        offer.Set(pack);
        offer.SoldOutMark = goSoldOut;
    }

    protected override Node Layout() =>
        Kit.Card(
                Kit.Text(out labelRewardtitle, TextStyle.Accent),
                Kit.Showcase(Kit.Picture(out textureReward).Size(120), 140)
                    .With(Kit.Cover(out goSoldOut, Kit.Tag("label_shop_sold_out", Theme.Red).Rotate(10).At(0, 0))),
                Kit.Row(Kit.Repeat(icons.Length, i => Kit.Reward(out icons[i], 72))).Gap(4),
                Kit.Text(out labelRewardDescription, TextStyle.Note).FontSize(17).Top().Height(100),
                Kit.Part(out offer)
            )
            .Padding(10)
            .Gap(6);
}
