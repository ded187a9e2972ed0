namespace Orrisfall.Game;

/// <summary>One gacha of the featured pane, with the item that it gives and the way left to its goal.</summary>
public sealed class UICont_GachaHalf : View
{
    private const float IconSize = 76;

    private readonly ScaleTween shrink = new()
    {
        From = Vector3.One,
        To = new(0.94f),
        Duration = 0.15f,
        IsPlaying = false,
    };
    private RewardIcon? fragmentClassIcon;
    private SceneObject trasform_IconItemCombine = null!;
    private Label label_DescriptCombine = null!,
        label_HasCount = null!,
        label_GetUnit = null!,
        label_GetSkin = null!;
    private Slider slider_Combine = null!;
    private Button button_Combine = null!;
    private SceneObject object_Fadeout = null!,
        button_Switch = null!;

    public void Set(master_gachaRow gacha, FeaturedGoal goal, Action<master_gachaRow> onTapped)
    {
        Release();
        fragmentClassIcon = UIPool.Instance.Get<RewardIcon>(UIResPath.RewardIcon, trasform_IconItemCombine);
        fragmentClassIcon.SetItem(gacha.soul_fragment_item_id, 1, _ => ShowUnit(gacha));
        fragmentClassIcon.SetSize(IconSize / IconLook.Size);
        fragmentClassIcon.SetDisableItemCount();
        label_DescriptCombine.Text = goal.Description;
        label_HasCount.Text = SystemString.Format("word_count", goal.Remaining);
        label_GetUnit.Text = goal.TargetGrade > 0 ? $"{goal.TargetGrade}★" : "";
        // Without a grade to reach, the goal is the unit or its look itself.
        label_GetSkin.SetActive(goal.TargetGrade == 0);
        slider_Combine.Value = goal.Progress;
        button_Combine.Clicked = () => onTapped(gacha);
    }

    /// <summary>Gives the item's icon back to the pool.</summary>
    public void Release()
    {
        UIPool.Instance.Return(UIResPath.RewardIcon, fragmentClassIcon?.Object);
        fragmentClassIcon = null;
    }

    /// <summary>Marks the half as one of a pair, whichever of the two is chosen.</summary>
    public void SetSwitchMark(bool isShown) => button_Switch.SetActive(isShown);

    /// <summary>Takes the mark and the cover away, before the pane is built anew.</summary>
    public void ClearMarks()
    {
        SetSwitchMark(false);
        object_Fadeout.SetActive(false);
    }

    /// <summary>Shows the half at its full size, as the one half of the pane.</summary>
    public void SetAlone(bool isCovered)
    {
        object_Fadeout.SetActive(isCovered);
        shrink.IsPlaying = false;
        shrink.ResetToBeginning();
    }

    public void SetSelected(bool isSelected)
    {
        object_Fadeout.SetActive(!isSelected);
        if (isSelected)
            shrink.PlayReverse();
        else
            shrink.PlayForward();
    }

    protected override Node Layout() =>
        Kit.Stack(
            Kit.DarkCard(
                    // The whole half answers a tap, under its item, which answers for itself.
                    Kit.Stack().Fill().Tappable(out button_Combine),
                    Kit.Row(
                        Kit.Slot(out trasform_IconItemCombine, IconSize),
                        Kit.Text(out label_DescriptCombine, TextStyle.Small with { Wraps = true })
                            .Left()
                            .Grow()
                            // Clear of the pair's mark in the corner.
                            .Margin(right: 14)
                    ),
                    Kit.Gauge(out slider_Combine, Theme.Purple),
                    Kit.Row(
                        Kit.Text("word_next", TextStyle.Caption),
                        Kit.Text(out label_HasCount, TextStyle.Accent),
                        Kit.Spacer(),
                        Kit.Text(out label_GetUnit, TextStyle.Caption),
                        Kit.Text(out label_GetSkin, "msg_get_count", TextStyle.Caption)
                    )
                )
                .Gap(6)
                .Add(shrink)
                .With(
                    // A shade over the whole half, its texts included, and no lock: what it covers stays in sight,
                    // and a tap passes through it.
                    Kit.Cover(
                        out object_Fadeout,
                        Kit.Bar(Kit.Text("label_switch_gacha_tab", TextStyle.Overlay))
                            .Set<Widget>(plate => plate.Hittable = false)
                            // Low, so that the half's description stays readable above it.
                            .FillWidth()
                            .Margin(10, 0, 10, 0)
                            .Pin(Anchor.Bottom, 0, 8)
                    )
                )
                .With(
                    // Above the cover, and no obstacle to a tap on it.
                    Kit.Frame(Chrome.Disc, Kit.Image(Icon.Swap, 26))
                        .Tint(Theme.Night)
                        .Size(34, 34)
                        .Pin(Anchor.TopRight, 10, 10)
                        .Set<Widget>(mark => mark.Hittable = false)
                        .Hidden()
                        .Out(out button_Switch)
                )
        );

    private static void ShowUnit(master_gachaRow gacha)
    {
        if (gacha.soul_fragment_unit_id > 0)
            Popups
                .ShowPopup<UIPopup_UnitDetail>(PopupType.UnitDetail)
                ?.Set(gacha.soul_fragment_unit_id, gacha.unit_class_up_id, Tables.MaxPlayerLevel);
    }
}
