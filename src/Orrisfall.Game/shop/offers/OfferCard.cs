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

    public void Set(int packageID)
    {
        var pack = Tables.special_shop_item_packList[packageID];
        (labelRewardtitle.Text, labelRewardDescription.Text) = (pack.name, pack.descirption);
        textureReward.Load(pack.icon);
        icons.ShowItems(ShopKit.ContentsOf(packageID), opensDetail: true);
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
