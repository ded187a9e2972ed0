/*
 * Shows an item's icon and name above a list that Set gives no rows, with a note of two lines
 * below. ItemListScreen opens it for the selected entry and calls Set, which must run after Layout
 * has filled the fields.
 */
namespace Orrisfall.Game;

/// <summary>Lists when the copies of an item expire. No item does yet, so the list is empty.</summary>
[Popup(PopupType.ItemExpriationDateList)]
public sealed class UIPopup_ItemExpirationDataList : DialogPopup
{
    private ItemIcon icon = null!;
    private Label labelName = null!;
    private UIRecycleScrollView scrollview = null!;
    private Button btnOk = null!;

    public void Set(ItemBase item)
    {
        labelName.Text = item.Name;
        icon.SetDisplay(item);
        // With a count of 0 there is no row to fill, so the callback can be null; a larger count
        // would need a real one.
        scrollview.Init(UIScr_ItemExpirationDateItem.Path, 0, null);
    }

    protected override Node Layout() =>
        Kit.Dialog(
            "word_deadline_history",
            out btnClose,
            Kit.Row(Kit.Part(out icon).Size(IconLook.Size), Kit.Text(out labelName, TextStyle.Heading).Left().Grow()),
            Kit.Well(Kit.List(out scrollview, 64, "msg_no_record").Height(200)),
            Kit.Column(
                    Kit.Text("msg_expiration_date_tip_01", TextStyle.Note),
                    Kit.Text("msg_expiration_date_tip_02", TextStyle.Note)
                )
                .Gap(2),
            Kit.Buttons(Kit.PrimaryButton(out btnOk, "word_ok"))
        );

    protected override void Bind() => btnOk.Clicked = EventClose;
}
