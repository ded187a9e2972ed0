namespace Orrisfall.Game;

/// <summary>A pack in the store's list: its picture, name and price.</summary>
public abstract class PackRow : UIRecycleScrollItem
{
    public const float Height = 144;
    private const int FirstEndlessYear = 2030;

    protected Label labelName = null!,
        labelPrice = null!,
        labelCount = null!;
    protected SceneObject goSoldOut = null!;
    protected Button btnSelect = null!,
        btnPrice = null!;
    private Picture textureProduct = null!;
    private Sprite spriteStone = null!;
    private Button? btnDetail;
    private Label? labelDetail;

    /// <param name="state">Null for a pack that the server no longer offers.</param>
    /// <param name="callback">Told whether the pack may be bought or only looked at.</param>
    public void Set(
        master_special_shop_item_packRow pack,
        SpecialShop_GetShopObjects.ShopData? state,
        Action<bool, master_special_shop_item_packRow> callback
    )
    {
        textureProduct.Load(pack.icon);
        labelName.Text = pack.name;
        labelCount.Text = "";
        labelPrice.Text = IAPManager.PriceOf(pack);
        spriteStone.SetActive(pack.selling_token_item_id != 0);
        goSoldOut.SetActive(false);
        btnSelect.IsEnabled = btnPrice.IsEnabled = true;
        var isForSale = Fill(pack, state);
        ShowIfWritten(labelCount);
        btnSelect.Clicked = btnPrice.Clicked = () => callback(isForSale, pack);
    }

    /// <summary>Writes what this kind of row adds. False if the pack can only be looked at.</summary>
    protected abstract bool Fill(master_special_shop_item_packRow pack, SpecialShop_GetShopObjects.ShopData? state);

    /// <summary>The texts beside the picture.</summary>
    protected abstract Node Texts();

    /// <summary>Whether the row carries a details button. It leads nowhere: the whole row opens the pack.</summary>
    protected virtual bool HasDetails => false;

    /// <summary>Shows the purchases left, or that there are none. False when sold out.</summary>
    protected bool ShowStock(master_special_shop_item_packRow pack, SpecialShop_GetShopObjects.ShopData? state)
    {
        if (state is null || pack.buyable_number != 0)
            labelCount.Text = ShopKit.PurchasesLeft(
                state?.buy_count ?? 0,
                state?.buyable_number ?? pack.buyable_number
            );
        goSoldOut.SetActive(state is null);
        return state is not null;
    }

    protected static void ShowIfWritten(params Label[] labels)
    {
        foreach (var label in labels)
            label.SetActive(label.Text != "");
    }

    /// <summary>When a sale ends; null if it has no end worth showing.</summary>
    protected static DateTime? EndOf(master_special_shop_item_packRow pack) =>
        TableDate.TryParse(pack.selling_end_datetime, out var end) && end.Year < FirstEndlessYear ? end : null;

    protected override Node Layout() =>
        Kit.ListRow(
                Kit.Tile(112, Kit.Picture(out textureProduct).Size(104)),
                Texts().Left().Middle().Gap(0).Grow(),
                Kit.Column([
                        Kit.Button(
                                out btnPrice,
                                ButtonLook.Positive,
                                Kit.Image(out spriteStone, Icon.Stone, 30),
                                Kit.Text(out labelPrice, ButtonLook.Positive.Text)
                            )
                            .Gap(4)
                            .MinWidth(0)
                            .Padding(8, 0)
                            .Height(HasDetails ? 52 : 58),
                        Kit.Text(out labelCount, TextStyle.Caption),
                        .. HasDetails
                            ? [Kit.SmallButton(out btnDetail, out labelDetail).Height(40).MinWidth(0).Width(120)]
                            : Array.Empty<Node>(),
                    ])
                    .Middle()
                    .Gap(2)
                    .Width(140)
            )
            .Tappable(out btnSelect)
            .With(Kit.Cover(out goSoldOut, Kit.Tag("label_shop_sold_out", Theme.Red).Rotate(6).At(0, 0)));

    protected override void OnCreate()
    {
        GlobalUtils.SetUISound(Object);
        if (labelDetail is not null)
            labelDetail.Text = SystemString.Get("word_detail");
    }
}
