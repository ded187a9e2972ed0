/*
 * Shows what a used item yielded, in one of two views that share the dialog. A reply with exactly
 * one entry gets a large icon with its name below; any other count, zero included, goes to a
 * scrolling grid of icons. Set chooses the view from the reply, and leaving the popup tears the
 * grid down.
 */
namespace Orrisfall.Game;

/// <summary>Shows the outcome of using an item as icons.</summary>
[Popup(PopupType.ItemGet)]
public sealed class UIPopup_ItemGet : ConfirmPopup
{
    private const int Columns = 4;
    /// <summary>
    /// The layout makes the list 2.5 cells high, 2.5 × 116 = 290, so more rows than that are
    /// reached by scrolling.
    /// </summary>
    private const float CellHeight = 116;
    private const float ListIconScale = 0.9f;

    private SceneObject goSingle = null!,
        goList = null!;
    private ItemIcon itemIcon = null!;
    private Label labelName = null!;
    private UIRecycleScrollView scrollview = null!;

    public void Set(Player_UseItem reply)
    {
        var items = reply.data;
        goSingle.SetActive(items.Count == 1);
        goList.SetActive(items.Count != 1);
        // The pattern matches a list of exactly one entry, the same test that switched the views
        // above.
        if (items is [var only])
            labelName.Text = itemIcon.SetReward(only.item_id, only.item_count)?.name ?? "";
        else
            scrollview.Init<ItemIcon>(
                UIResPath.ItemIcon,
                items.Count,
                (icon, index) =>
                {
                    icon.SetReward(items[index].item_id, items[index].item_count);
                    icon.SetSize(ListIconScale);
                }
            );
    }

    public override void OnExit() => scrollview.Destory();

    protected override Node Layout() =>
        Kit.Dialog(
            "word_get_item",
            out btnClose,
            Kit.Column(Kit.Showcase(Kit.Part(out itemIcon)), Kit.Text(out labelName, TextStyle.Heading))
                .Out(out goSingle),
            Kit.Well(Kit.GridList(out scrollview, Columns, CellHeight).Height(2.5f * CellHeight)).Out(out goList),
            Kit.Buttons(Kit.PrimaryButton(out btnOK, "word_ok"))
        );
}
