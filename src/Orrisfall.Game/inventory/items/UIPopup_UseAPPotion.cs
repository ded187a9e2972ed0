/*
 * Offers the held potions as choices and sends a request to drink the picked number of the chosen
 * kind. Set feeds the choices to the base class, OnChoiceShown matches the buttons and count
 * picker to the current choice, and EventUseItem checks the total before starting the request.
 */
namespace Orrisfall.Game;

/// <summary>Picks a kind of action-point potion, and how many to drink.</summary>
[Popup(PopupType.UseAPPotion)]
public sealed class UIPopup_UseAPPotion : ItemChoicePopup
{
    private PaddedCountPicker picker = null!;
    private SceneObject goCount = null!;
    private Button btnCancel = null!,
        btnUse = null!,
        btnDisableUse = null!;

    protected override float ChoiceScale => 0.8f;
    protected override float ChosenScale => 0.9f;
    protected override bool IsCountGrouped => false;

    /// <summary>
    /// A null list counts as empty, and stacks with a count of zero or less are left out.
    /// </summary>
    public void Set(List<ItemBase>? items) =>
        SetChoices(
            (items ?? []).Where(item => item.Count > 0).Select(item => new ItemAmount(item.ItemIndex, item.Count))
        );

    protected override Node Layout() =>
        Kit.Dialog(
            "label_use_selected_item",
            out btnClose,
            ChoicePanes("label_noneselect_item"),
            Kit.Column(Kit.Text("word_using_item", TextStyle.Caption).Left(), Kit.Part(out picker).Height(56))
                .Gap(2)
                .Out(out goCount),
            Kit.Buttons(
                Kit.SecondaryButton(out btnCancel, "word_cancel"),
                Kit.PrimaryButton(out btnUse, "word_using_item"),
                // Stands in for the use button until a kind is chosen.
                Kit.PrimaryButton(out btnDisableUse, "label_select_item")
            )
        );

    protected override void Bind()
    {
        BindCancel(btnCancel);
        btnUse.Clicked = EventUseItem;
        // Disabled once here; OnChoiceShown afterwards changes only whether it is visible.
        btnDisableUse.SetEnable(false);
    }

    protected override void OnChoiceShown()
    {
        btnUse.SetActive(Chosen != null);
        btnDisableUse.SetActive(Chosen == null);
        goCount.Require<Widget>().Alpha = Chosen == null ? 0 : 1;
        // The held count goes to the picker, or 0 when nothing is chosen.
        picker.Reset(Chosen?.Count ?? 0, "word_count");
    }

    private void EventUseItem()
    {
        // Stops without closing when nothing is chosen or the item is not an action-point potion.
        if (
            Chosen is not { ItemId: var itemId }
            || new ItemBase(Tables.itemList.GetRow(itemId))
                is not { Category: Item_Category.use_item, EffectType: Item_EffectType.action_point } potion
        )
            return;
        // Three potions worth 20 each give 60 points. If the check below refuses that total, the
        // popup stays open for a smaller count.
        var points = picker.Count * potion.EffectValue;
        if (!GD.CheckAvailableAddAP(points))
            return;
        TransparentLoading.Process(true, Api.coUseAPPotion(itemId, picker.Count, points));
        ClosePopup();
    }
}
