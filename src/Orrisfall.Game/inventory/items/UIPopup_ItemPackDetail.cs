/*
 * Fills a purchase dialog from one pack row and hands that same row to the caller when the buy
 * button is pressed. Layout creates the widgets and Bind wires the buttons, so both must have run
 * before Set writes the texts and passes the pack's contents to the inherited choice panes. The
 * buying itself is left to the callback.
 */
namespace Orrisfall.Game;

/// <summary>Shows what a special pack holds and what it costs, and offers to buy it.</summary>
[Popup(PopupType.ItemPackDetail)]
public sealed class UIPopup_ItemPackDetail : ItemChoicePopup
{
    private Label labelTitle = null!,
        labelPackInfo = null!,
        labelAmount = null!,
        labelPrice = null!;
    private Sprite spriteStone = null!;
    private Button btnCancel = null!,
        btnPurchase = null!;
    private master_special_shop_item_packRow specialData = null!;
    /// <summary>
    /// May be null, in which case the buy button only closes the popup.
    /// </summary>
    private Action<master_special_shop_item_packRow>? callback;

    protected override float ChoiceScale => 0.85f;
    protected override float ChosenScale => 0.9f;
    protected override bool IsCountGrouped => false;

    public void Set(master_special_shop_item_packRow pack, Action<master_special_shop_item_packRow>? cb)
    {
        (specialData, callback) = (pack, cb);
        labelTitle.Text = pack.name;
        labelPackInfo.Text = pack.descirption;
        labelAmount.Text = SystemString.Format("word_count", 1);
        // A null or empty store price fails the length test and blanks the label, so no colour
        // tags are written around nothing. A price of "$1.99" becomes "[ffff00]$1.99[-]".
        labelPrice.Text = IAPManager.Instance.GetStoreProductInfo(
            pack.google_play_product_id,
            ProductInfoType.LocalizedPriceString
        )
            is { Length: > 0 } price
            ? $"[ffff00]{price}[-]"
            : "";
        spriteStone.SetActive(false);
        SetChoices(Tables.ContentsOfPack(pack.id).Select(row => new ItemAmount(row.item_id, row.item_count)));
    }

    protected override Node Layout() =>
        Kit.Dialog(
            out labelTitle,
            out btnClose,
            Kit.Text(out labelPackInfo, TextStyle.Body),
            ChoicePanes("msg_item_select"),
            Kit.DarkCard(
                Kit.Row(
                    Kit.Text("label_buy_count", TextStyle.Caption),
                    Kit.Text(out labelAmount).Left().Grow(),
                    Kit.Image(out spriteStone, Icon.Stone),
                    Kit.Text(out labelPrice, TextStyle.Number)
                )
            ),
            Kit.Buttons(
                Kit.SecondaryButton(out btnCancel, "word_cancel"),
                Kit.PrimaryButton(out btnPurchase, "word_buy_ok")
            )
        );

    protected override void Bind()
    {
        BindCancel(btnCancel);
        btnPurchase.Clicked = () =>
        {
            // Runs before the popup closes, with the row kept by the latest Set.
            callback?.Invoke(specialData);
            ClosePopup();
        };
    }
}
