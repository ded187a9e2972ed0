/*
 * Plans how many experience items to spend on raising a unit, then sends the plan as one request.
 * Layout creates the controls, so it must run before Bind and Set use them. The step and max
 * buttons, the check boxes and the end of a drag lead to CalcLevelupByExpItem, which turns a
 * target level into a count per slot and hands the level reached to SetSliderLevel. While a drag
 * lasts the level moves alone, and the counts follow on release. EventOK sends the counts, not the
 * level.
 */
namespace Orrisfall.Game;

/// <summary>Raises a unit to a chosen level at once, from the experience items that the player ticks.</summary>
[Popup(PopupType.CharLvUp)]
public sealed class UIPopup_CharLvUp : DialogPopup
{
    /// <summary>
    /// Sizes the arrays and the grid alike. Set indexes GD.expItemIds by slot, so that list needs
    /// at least this many entries.
    /// </summary>
    private const int MaxExpItemCount = 6;
    private const float ItemScale = 0.85f;

    private readonly ItemIcon[] itemIcon = new ItemIcon[MaxExpItemCount];
    private readonly Toggle[] toggleSelect = new Toggle[MaxExpItemCount];
    private readonly Label[] labelNumber = new Label[MaxExpItemCount];
    /// <summary>
    /// The planned uses by slot, in the order of GD.expItemIds; EventOK pairs the two by position.
    /// </summary>
    private readonly int[] expItemCount = new int[MaxExpItemCount];
    private Button btnCancel = null!,
        btnOK = null!,
        btnMax = null!,
        btnMinus = null!,
        btnPlus = null!;
    private Label labelMyLevel = null!,
        labelDestLevel = null!,
        labelMaxLevel = null!;
    private Slider sliderLevel = null!;
    private CharIcon destCharIcon = null!;
    private PlayerUnit unit = null!;
    private Action<bool>? m_acLvUp;
    /// <summary>
    /// The level shown as the target. A drag changes it before expItemCount has caught up.
    /// </summary>
    private int destLevelUp;

    /// <summary>The highest level that all the held items together reach.</summary>
    private int possibleLevelUp;

    /// <summary>Set while the code moves the controls, whose changes are then not the player's.</summary>
    private bool isAdjusting;

    private static int PlayerLevel => Account.MyPageData.level;

    public void Set(UnitData destUnit, Action<bool>? _cb)
    {
        (unit, m_acLvUp, isAdjusting) = (destUnit.Data, _cb, true);
        destCharIcon.Set(destUnit);
        labelMyLevel.Text = $"{unit.level}";
        labelMaxLevel.Text = $"/{PlayerLevel}";
        foreach (var (slot, icon) in itemIcon.Index())
        {
            icon.ShowHeld(GD.expItemIds[slot]);
            icon.SetActiveCount(false);
            icon.SetSize(ItemScale);
            icon.SetColliderEnable(false);
            toggleSelect[slot].Value = toggleSelect[slot].IsEnabled = icon.Item != null;
        }
        // Every held item is ticked at this point, so the level this reaches is the ceiling for
        // the slider and the max button. Unticking items later does not lower that ceiling.
        CalcLevelupByExpItem(PlayerLevel);
        possibleLevelUp = destLevelUp;
        sliderLevel.IsEnabled = possibleLevelUp != unit.level;
    }

    protected override Node Layout() =>
        Kit.Dialog(
            "label_batch_level_up",
            out btnClose,
            Kit.Row(
                    Kit.Part(out destCharIcon).Size(IconLook.Size),
                    Kit.Row(
                            Kit.Literal("Lv", TextStyle.Caption),
                            Kit.Text(out labelMyLevel, TextStyle.Number),
                            Kit.Image(Icon.ArrowRight, 30).Tint(Theme.Amber),
                            Kit.Text(out labelDestLevel, TextStyle.Good with { Size = 48 }),
                            Kit.Text(out labelMaxLevel, TextStyle.Caption)
                        )
                        .Gap(8)
                )
                .Gap(28),
            Kit.Row(
                Kit.Stepper(out btnMinus, out sliderLevel, out btnPlus).Grow(),
                Kit.SmallButton(out btnMax, "label_growth_max")
            ),
            Kit.Well(
                Kit.Text("label_batch_level_up_explain", TextStyle.Note),
                Kit.Grid(3, Kit.Repeat(MaxExpItemCount, ItemCell))
            ),
            Kit.Buttons(
                Kit.SecondaryButton(out btnCancel, "word_cancel"),
                Kit.PrimaryButton(out btnOK, "word_using_item")
            )
        );

    protected override void Bind()
    {
        BindCancel(btnCancel);
        btnOK.Clicked = EventOK;
        // At either end a step does nothing, so a plan short of the next level keeps its items.
        btnMinus.Clicked = () => StepTo(destLevelUp - 1);
        btnPlus.Clicked = () => StepTo(destLevelUp + 1);
        btnMax.Clicked = () => CalcLevelupByExpItem(possibleLevelUp);
        sliderLevel.Changed = onSliderLevelChange;
        sliderLevel.DragFinished = () => CalcLevelupByExpItem(destLevelUp);
        foreach (var toggle in toggleSelect)
            toggle.Changed = _ => EventCheck();
    }

    /// <summary>The whole cell is the check box.</summary>
    private Node ItemCell(int slot) =>
        Kit.CheckBox(out toggleSelect[slot], out labelNumber[slot])
            .Gap(6)
            .Center()
            .Padding(0, 96, 0, 0)
            .With(Kit.Part(out itemIcon[slot]).Size(IconLook.Size).Pin(Anchor.Top, 0, 6));

    /// <summary>Spends the smaller items first, each only on what those before it left to gain.</summary>
    private void CalcLevelupByExpItem(int destLevel)
    {
        // A level without a row in the table leaves the current plan as it is.
        if (Tables.UnitExpFor(destLevel) is not { } goal)
            return;
        long exp = unit.exp;
        foreach (var (slot, icon) in itemIcon.Index())
        {
            // An unticked slot counts as empty, so its label reads 0/0 even when the player holds
            // the item.
            var item = toggleSelect[slot].Value ? icon.Item : null;
            // Division rounded up, limited by the number held: 250 experience short with items
            // worth 100 gives 249 / 100 + 1 = 3, and exactly 200 short gives 199 / 100 + 1 = 2.
            var count = item == null || exp >= goal ? 0 : Math.Min(item.Count, (goal - exp - 1) / item.EffectValue + 1);
            exp += count * (item?.EffectValue ?? 0);
            expItemCount[slot] = (int)count;
            labelNumber[slot].Text = $"{count}/{item?.Count ?? 0}";
        }
        // The last item may carry the experience past the goal, so the level is cut to the target;
        // too few items leave it lower, but not below the unit's present level.
        SetSliderLevel(Math.Min(destLevel, Math.Max(unit.level, Tables.UnitLevelAt(exp))));
    }

    private void StepTo(int level)
    {
        if (level >= unit.level && level <= PlayerLevel)
            CalcLevelupByExpItem(level);
    }

    private void SetSliderLevel(int level)
    {
        (destLevelUp, labelDestLevel.Text, isAdjusting) = (level, $"{level}", true);
        // The bar runs from the unit's level to the player's: with 10 and 20 at its ends, level 15
        // stands at 0.5. isAdjusting keeps this assignment from being taken for a drag.
        sliderLevel.Value = MathX.InverseLerp(unit.level, PlayerLevel, level);
        isAdjusting = false;
    }

    private void onSliderLevelChange(float value)
    {
        if (isAdjusting)
            return;
        float diff = PlayerLevel - unit.level;
        // With no level between unit and player there is no range to drag over, so the bar is put
        // back to its full end.
        if (diff < 1)
        {
            isAdjusting = true;
            sliderLevel.Value = 1;
            isAdjusting = false;
            labelDestLevel.Text = $"{PlayerLevel}";
            return;
        }
        // The fraction is cut to whole levels: from level 10 with 10 to gain, 0.37 gives 13. A
        // level beyond possibleLevelUp snaps back to it.
        destLevelUp = unit.level + (int)(diff * Math.Max(0, value));
        labelDestLevel.Text = $"{destLevelUp}";
        if (destLevelUp > possibleLevelUp)
            SetSliderLevel(possibleLevelUp);
    }

    private void EventCheck()
    {
        if (!isAdjusting)
            CalcLevelupByExpItem(PlayerLevel);
    }

    private void EventOK()
    {
        // Flattens the used slots into item and count in turn, such as [first id, 3, second id,
        // 5], leaving out slots with a count of zero.
        int[] uses =
        [
            .. GD
                .expItemIds.Zip(expItemCount)
                .Where(use => use.Second > 0)
                .SelectMany(use => new[] { use.First, use.Second }),
        ];
        if (uses.Length == 0)
        {
            Popups.ShowMsgBox("At least, You must one exp item.");
            return;
        }
        // The popup closes right after handing the request over, so the outcome goes to the
        // caller's callback and not to this dialog.
        TransparentLoading.Process(true, Api.coUnitUseExpItem(unit.id, GD.ItemStr(uses), m_acLvUp));
        ClosePopup();
    }
}
