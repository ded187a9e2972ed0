/*
 * Tells the player which item is lacking and hands over to UIPopup_ItemHowToGet on request. Set
 * stores the item and whether gold is the thing missing, and the button reads both only when
 * clicked, so a later Set also changes where it leads.
 */
namespace Orrisfall.Game;

/// <summary>Names the item that the player is short of, and offers to show where it can be had.</summary>
[Popup(PopupType.NotEnoughItem)]
public sealed class UIPopup_NotEnoughItem : DialogPopup
{
    private RewardIcon icon = null!;
    private Label labelName = null!;
    private Button btnOk = null!,
        btnHowToGet = null!;
    private int mItemIndex;
    private bool isGoldLack;

    /// <summary>
    /// Falls back to ItemIndex when the item has no Data. The gold flag stays false on this path,
    /// so the next popup shows an owned item count, not the gold balance.
    /// </summary>
    public void Set(ItemBase item) => Set(item.Data?.id ?? item.ItemIndex);

    /// <param name="itemId">Ignored when gold is missing.</param>
    public void Set(long itemId, bool isCoin = false)
    {
        (mItemIndex, isGoldLack) = (isCoin ? ItemIds.Gold : (int)itemId, isCoin);
        labelName.Text = icon.SetItem(mItemIndex, 0, GlobalUtils.cbTabItemDetail)?.name ?? "";
    }

    protected override Node Layout() =>
        Kit.Dialog(
            "word_not_enough_item",
            out btnClose,
            Kit.Row(Kit.Part(out icon).Size(IconLook.Size)).Margin(top: 8),
            Kit.Text(out labelName, TextStyle.Heading),
            Kit.Buttons(
                Kit.SecondaryButton(out btnOk, "word_ok"),
                Kit.PrimaryButton(out btnHowToGet, "word_get_method")
            )
        );

    protected override void Bind()
    {
        btnOk.Clicked = EventClose;
        btnHowToGet.Clicked = () =>
        {
            Popups.ShowPopup<UIPopup_ItemHowToGet>(PopupType.ItemHowToGet)?.SetItem(mItemIndex, isGoldLack);
            ClosePopup();
        };
    }
}
