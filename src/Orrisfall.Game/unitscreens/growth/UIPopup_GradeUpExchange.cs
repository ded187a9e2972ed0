/*
 * Lets the player choose how many target items to make from a source item, and sends the exchange
 * that fits the case. Each Set overload stores its request and then calls Show, which works out
 * the limit and the opening count. The step buttons go through SetCount, which moves the bar as
 * well; a drag goes to ShowCount, which leaves the bar where the player holds it. Both end in
 * ShowCount, which keeps CurrentCount, the label and the two icon previews in step. EventOK runs
 * the stored request with CurrentCount.
 */
namespace Orrisfall.Game;

/// <summary>Exchanges general fragments for those that a unit's next grade or its class-up needs.</summary>
[Popup(PopupType.GradeUpExchange)]
public sealed class UIPopup_GradeUpExchange : DialogPopup
{
    private Button btnCancel = null!,
        btnOK = null!,
        btnMinus = null!,
        btnPlus = null!;
    private Label labelExchangeDesc = null!,
        labelExchangeCount = null!;
    private ItemIcon srcItemIcon = null!,
        destItemIcon = null!;
    private SceneObject goSlider = null!;
    private UIPaddingSlider slider = null!;

    /// <summary>Sends the exchange for a number of target items.</summary>
    private Func<int, IEnumerator> request = null!;
    /// <summary>
    /// The target items to make. A drag can bring it to 0, whereas SetCount keeps it at 1 or more.
    /// </summary>
    private int CurrentCount;
    /// <summary>
    /// The most target items that can be made. At 0 the stepper is hidden, and SetCount must not be
    /// called, as it clamps to and divides by this number.
    /// </summary>
    private int Max_Convert_Count;
    private bool isSettingSlider;

    /// <summary>The source items that one target item costs.</summary>
    private int Min_Convert_Count;

    public void Set(ItemBase item, UnitData unitData)
    {
        // The grade-up case trades one for one, so what is missing is the need less the number
        // held: 30 needed with 12 held leaves 18.
        var (targetId, need) = Tables.GradeUpCost(unitData.Data);
        request = count => Api.coUnitConvertFragment(unitData.Data.id, $"{item.EffectType}", count, EventClose);
        Show(item, targetId, price: 1, need - ItemDataProcess.Instance.CountOf(targetId));
    }

    public void Set(ItemBase item, UnitData unitData, master_unit_class_upRow classupRow)
    {
        // A price below 1 is raised to 1, because the price is used as a divisor.
        var (targetId, price) = (classupRow.class_up_item_id, Math.Max(1, classupRow.exchange_item_count));
        request = count => coConvertClassUpFragment(unitData.Data.id, classupRow.class_up_id, count);
        Show(
            item,
            targetId,
            price,
            classupRow.class_up_item_count - ItemDataProcess.Instance.CountOf(targetId) / price
        );
    }

    private IEnumerator coConvertClassUpFragment(int playerUnitId, int classUpId, int count)
    {
        Unit_ConvertFragment? answer = null;
        yield return Api.RequestAsync<Unit_ConvertFragment>(
            "unit/convertClassUpFragment",
            ["player_unit_id", playerUnitId, "class_id", classUpId, "count", count],
            body => answer = body
        );
        // Without an answer the coroutine ends here: no items are deducted, and the popup stays
        // open.
        if (answer is null)
            yield break;
        // The spent items are deducted and the fragment list is fetched before the screen
        // refreshes, so that it draws from the new counts. Closing comes last, once the refresh
        // has finished.
        ItemDataProcess.Instance.UseItemCount(answer.data.useItem);
        yield return Api.coPlayerGetItemList(Item_Category.soul_fragment);
        if (Screens.Get<CharInfoScreen>()?.RefreshScreen(true) is { } refresh)
            yield return refresh;
        EventClose();
    }

    protected override Node Layout() =>
        Kit.Dialog(
            "label_piece_exchange",
            out btnClose,
            Kit.Text(out labelExchangeDesc, TextStyle.Body),
            Kit.Well(
                    Kit.Row(
                            Kit.Part(out srcItemIcon).Size(IconLook.Size),
                            Kit.Image(Icon.ArrowRight, 48).Tint(Theme.Amber).Bob(8, 0),
                            Kit.Part(out destItemIcon).Size(IconLook.Size)
                        )
                        .Gap(36)
                )
                .Padding(20),
            Kit.Text(out labelExchangeCount, TextStyle.Heading),
            Kit.Stepper(out btnMinus, out slider, out btnPlus).Out(out goSlider),
            Kit.Buttons(Kit.SecondaryButton(out btnCancel, "word_cancel"), Kit.PrimaryButton(out btnOK, "word_ok2"))
        );

    protected override void Bind()
    {
        BindCancel(btnCancel);
        btnOK.Clicked = EventOK;
        btnMinus.Clicked = () => SetCount(CurrentCount - 1);
        btnPlus.Clicked = () => SetCount(CurrentCount + 1);
        slider.Changed = onSliderLevelChange;
    }

    /// <summary>
    /// The limit is the smaller of what is needed and what the source pays for in whole units: 25
    /// held at a price of 10 allow 2. A negative need becomes 0.
    /// </summary>
    private void Show(ItemBase source, int targetId, int price, int stillNeeded)
    {
        (Min_Convert_Count, Max_Convert_Count) = (price, Math.Clamp(stillNeeded, 0, source.Count / price));
        srcItemIcon.ShowHeld(source.ItemIndex);
        destItemIcon.ShowHeld(targetId);
        labelExchangeDesc.Text = SystemString.Format(
            "label_exchange_fragment",
            source.Name,
            destItemIcon.defaultItem?.name ?? ""
        );
        goSlider.SetActive(Max_Convert_Count > 0);
        if (Max_Convert_Count > 0)
            SetCount(1);
        else
            labelExchangeCount.Text = Text("label_already_have_fragment");
    }

    /// <summary>A drag counts only whole target items, so the most is made only at the end of the bar, and none near its start.</summary>
    private void onSliderLevelChange(float value)
    {
        if (isSettingSlider)
            return;
        // The far left end snaps to one item. Elsewhere the fraction is cut down: with a limit of
        // 5, 0.5 gives 2 and 0.1 gives 0.
        if (value <= 0)
            SetCount(1);
        else
            ShowCount(Math.Clamp((int)(value * Max_Convert_Count), 0, Max_Convert_Count));
    }

    private void SetCount(int count)
    {
        // The flag makes onSliderLevelChange ignore this move; the count is passed on directly
        // instead of being read back from the fraction.
        isSettingSlider = true;
        slider.Value = Math.Clamp(count, 1, Max_Convert_Count) / (float)Max_Convert_Count;
        isSettingSlider = false;
        ShowCount(Math.Clamp(count, 1, Max_Convert_Count));
    }

    private void ShowCount(int count)
    {
        CurrentCount = count;
        labelExchangeCount.Text = SystemString.Format("label_exchange_count", CurrentCount, Max_Convert_Count);
        // The source falls by the price of each target item: 3 items at a price of 10 show 30
        // fewer here and 3 more there.
        Preview(srcItemIcon, -CurrentCount * Min_Convert_Count);
        Preview(destItemIcon, CurrentCount);
    }

    /// <summary>
    /// Adds the change to the owned count and not to the number last previewed, so going from 2 to
    /// 3 shows 3 more, not 5.
    /// </summary>
    private static void Preview(ItemIcon icon, int change) =>
        icon.SetCount(icon.getCount(owned: true) + change, keep: true, mustShow: true);

    private void EventOK()
    {
        // The limit is tested first because Show does not reset CurrentCount when nothing can be
        // made. A count of 0 sends nothing and leaves the popup open.
        if (Max_Convert_Count <= 0)
            ClosePopup();
        else if (CurrentCount != 0)
            TransparentLoading.Process(true, request(CurrentCount));
    }
}
