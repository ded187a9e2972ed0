namespace Orrisfall.Game;

/// <summary>One of several packs that are offered side by side.</summary>
public sealed class OfferCard : View
{
    private readonly RewardIcon[] icons = new RewardIcon[2];
    private Picture textureReward = null!;
    private Label labelRewardtitle = null!,
        labelRewardDescription = null!;
    private SceneObject goSoldOut = null!,
        iconRow = null!;
    private OfferButton offer = null!;

    public OfferButton Offer => offer;
    public IReadOnlyList<RewardIcon> Icons => icons;

    /// <param name="asSupplies">
    /// The pack's main item and its paid stones, each on its own slot, as pictures alone and in place of the pack's
    /// picture: the description gives the amounts. Otherwise the pack is shown by its picture and description alone.
    /// </param>
    public IEnumerator coSet(int packageID, bool asSupplies)
    {
        var pack = Tables.special_shop_item_packList[packageID];
        textureReward.Object.SetActive(!asSupplies);
        iconRow.SetActive(asSupplies);
        if (asSupplies)
            ShowSupplies(packageID);
        else
        {
            textureReward.Texture = null;
            yield return ResourceManager.Instance.LoadAssetAsync<Texture>(
                pack.icon,
                texture => textureReward.Texture = texture
            );
        }
        (labelRewardtitle.Text, labelRewardDescription.Text) = (pack.name, pack.descirption);
        offer.ShowPrice();
        offer.SoldOutMark = goSoldOut;
    }

    private void ShowSupplies(int packageID)
    {
        // An item the tables do not know takes no place. A second item of a kind lies on the same slot as the
        // first, over it, so the last of each kind is the one seen.
        var contents = ShopKit.ContentsOf(packageID).Where(item => item.Name is not null).ToList();
        var main = contents.LastOrDefault(item => !IsPaidStone(item));
        var stones = contents.LastOrDefault(IsPaidStone);
        icons.ShowItems([main, stones], opensDetail: true);
        foreach (var icon in icons)
            icon.SetDisableItemCount();
    }

    private static bool IsPaidStone(Reward item) =>
        Tables.itemList.GetRow(item.Id)?.effect_type == nameof(Item_EffectType.paid_pf_coin);

    protected override Node Layout() =>
        Kit.Card(
                Kit.Text(out labelRewardtitle, TextStyle.Accent),
                Kit.Showcase(
                        Kit.Stack(
                            Kit.Picture(out textureReward).Size(120).At(0, 0),
                            Kit.Row(Kit.Repeat(icons.Length, i => Kit.Reward(out icons[i], 72)))
                                .Gap(4)
                                .Out(out iconRow)
                                .At(0, 0)
                        ),
                        140
                    )
                    .With(Kit.Cover(out goSoldOut, Kit.Tag("label_shop_sold_out", Theme.Red).Rotate(10).At(0, 0))),
                Kit.Text(out labelRewardDescription, TextStyle.Note).FontSize(17).Top().Height(100),
                Kit.Part(out offer)
            )
            .Padding(10)
            .Gap(6);
}
