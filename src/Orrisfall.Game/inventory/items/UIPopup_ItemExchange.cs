/*
 * Offers the items listed for a select box and sends the player's choice to the server. Set loads
 * the choices into the base class, which keeps the selection and reports each change through
 * OnChoiceShown; EventExchange then sends the box id, the count and the chosen item.
 */
namespace Orrisfall.Game;

/// <summary>Picks the item that select boxes are exchanged for.</summary>
[Popup(PopupType.ItemExchange)]
public sealed class UIPopup_ItemExchange : ItemChoicePopup
{
    private Button btnCancel = null!,
        btnExchange = null!;
    private int boxItemId;
    private int m_nSelectCount;

    protected override float ChoiceScale => 0.8f;
    protected override float ChosenScale => 0.9f;
    protected override bool IsCountGrouped => false;

    public void Set(ItemBase box, int count)
    {
        (boxItemId, m_nSelectCount) = (box.ItemIndex, count);
        // The filter reads boxItemId, so the field is set first. Each choice carries the number of
        // boxes as its count: using 3 boxes shows 3 on each icon.
        SetChoices(
            Tables
                .item_boxList.Rows.Where(row => row.box_item_id == boxItemId)
                .Select(row => new ItemAmount(row.item_id, count))
        );
    }

    protected override Node Layout() =>
        Kit.Dialog(
            "msg_select_item_exchange",
            out btnClose,
            ChoicePanes("msg_item_select"),
            Kit.Buttons(
                Kit.SecondaryButton(out btnCancel, "word_cancel"),
                Kit.PrimaryButton(out btnExchange, "word_exchange")
            )
        );

    protected override void Bind()
    {
        BindCancel(btnCancel);
        btnExchange.Clicked = EventExchange;
    }

    /// <summary>
    /// SetChoices also leads here with nothing chosen, so the button starts disabled.
    /// </summary>
    protected override void OnChoiceShown() => btnExchange.SetEnable(Chosen != null);

    private void EventExchange()
    {
        if (Chosen is not { } item || m_nSelectCount == 0)
            return;
        // The popup closes right after handing over the request, and nothing here reads the
        // result.
        TransparentLoading.Process(true, Api.coPlayerUseItemBox(boxItemId, m_nSelectCount, item.ItemId));
        ClosePopup();
    }
}
