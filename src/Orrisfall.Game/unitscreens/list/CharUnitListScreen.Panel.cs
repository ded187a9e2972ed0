namespace Orrisfall.Game;

// What is said about the selected unit, and its grade button.
public sealed partial class CharUnitListScreen
{
    private static readonly Color ClosedSlotColor = Color.Hex(0x505050);

    public enum GradeButtonType
    {
        grade_up,
        get_fragment,
        unit_unlock,
    }

    private GradeButtonType gradeUpBtnType =>
        !selectedUnitData.HasEnoughItems ? GradeButtonType.get_fragment
        : isOwnUnit ? GradeButtonType.grade_up
        : GradeButtonType.unit_unlock;

    public void RefreshScreen()
    {
        headline.Show(Selected);
        goPower.SetActive(isOwnUnit);
        labelPower.Text = $"{SystemString.Get("word_unit_power")}:[F6C52B]{Selected.Data.total_power}[-]";
        goOwnedOnly.SetActive(isOwnUnit);
        ShowFragments();
        ShowAccessorySlots();
        setUnitBadgeCheck();
        lockEquip.ShowFor(ContentType.unit_equipment);
        lockAutoUpgrade.ShowFor(ContentType.unit_power);
        lockGradeUp.ShowFor(ContentType.unit_grade);
        scrollview.RefreshItems();
    }

    private void ShowFragments()
    {
        var row = selectedUnitData;
        iconFragment.SetDisplay(row.ItemID);
        iconFragment.SetActiveCount(false);
        labelFragmentCount.Text = row switch
        {
            { ItemID: 0 } => SystemString.Format("label_unitquest_fragment_count1", 0, 0),
            { HasEnoughItems: false } => SystemString.Format(
                "label_unitquest_fragment_count1",
                row.ItemCount,
                row.ItemsNeeded
            ),
            _ => SystemString.Format(
                "label_unitquest_fragment_count2",
                row.ItemCount,
                row.IsAtLastGrade ? "MAX" : row.ItemsNeeded
            ),
        };
        gaugeFragments.Value = Math.Min(1, (float)row.ItemCount / Math.Max(1, row.ItemsNeeded));
        labelGradeUp.Text = SystemString.Get(
            row.IsOwned ? "label_grade_up"
            : row.CanUnlock ? "label_unlock_unit"
            : "label_get_fragment"
        );
        btnGradeUp.SetEnable(row.ItemID != 0);
    }

    private void ShowAccessorySlots()
    {
        foreach (var (slot, pip) in sprEquipSlots.Index())
            pip.Color = Selected.EquipmentList[slot] switch
            {
                _ when AccountManager.Instance.MyPageData.level < Contents.GetEquipmentLimitedLevel(slot) =>
                    ClosedSlotColor,
                null => Theme.Navy.Lighter(0.35f),
                { is_master: 1 } => Theme.Amber,
                _ => Theme.Blue,
            };
    }

    private void setUnitBadgeCheck()
    {
        goEquipBadge.SetActive(selectedUnitData.CanEquip);
        goDetailBadge.SetActive(selectedUnitData.CanGrow);
        goGradeUpBadge.SetActive(selectedUnitData.CanGradeUp || selectedUnitData.CanUnlock);
        goAutoUpgradeBadge.SetActive(selectedUnitData.CanAutoEnhance);
    }

    private void EventGradeUp()
    {
        var (row, id) = (selectedUnitData, Selected.Data.id);
        switch (gradeUpBtnType)
        {
            case GradeButtonType.grade_up:
                TransparentLoading.Process(
                    true,
                    APIRequest.Instance.coUnitGradeUp(id, rose => onGradeUpReturn(id, rose))
                );
                UnitListTutorial.GradeUpTapped();
                break;
            case GradeButtonType.get_fragment:
                Popups
                    .ShowPopup<UIPopup_ItemHowToGet>(PopupType.ItemHowToGet)
                    ?.SetItem(row.ItemID, false, RefreshScreen);
                break;
            case GradeButtonType.unit_unlock:
                TransparentLoading.Process(true, APIRequest.Instance.coUnitOpen(row.ItemID, onUnlockUnit));
                break;
        }
    }

    private static void onGradeUpReturn(int playerUnitId, bool gradeRose)
    {
        GD.SetGradeUpScreenString(playerUnitId, gradeRose ? 1 : 0, up_type: 0, UnitPresentationScreen.ToUnitList);
        Screens.Set(ScreenState.GradeUpProgress);
        UnitListTutorial.GradeRaised();
    }

    private static void onUnlockUnit(int unitId)
    {
        if (CharacterDataProcess.Instance.GetUnitDataByItemIndex(unitId) is not { } unit)
            return;
        GD.SetUnitUnlockScreenString(unit.Data.id, UnitPresentationScreen.ToUnitList);
        Screens.Set(ScreenState.UnitUnlockProgress);
    }
}
