/*
 * Shows the selected unit's details and acts on its grade button. RefreshScreen redraws the texts,
 * gauge, badges, locks and list icons from selectedUnitData, so that row must be set before it is
 * called. ShowFragments draws the growth item's count, and EventGradeUp picks its action afresh at
 * the tap from the same row. A grade-up or unlock reply comes back through onGradeUpReturn or
 * onUnlockUnit, which opens a progress screen.
 */
namespace Orrisfall.Game;

// What is said about the selected unit, and its grade button.
public sealed partial class CharUnitListScreen
{
    public enum GradeButtonType
    {
        grade_up,
        get_fragment,
        unit_unlock,
    }

    /// <summary>
    /// The count is judged before ownership, so an owned unit short of items gets get_fragment too.
    /// With 20 needed, an owned unit holding 20 gives grade_up, one holding 12 gives get_fragment,
    /// and a unit not owned with 20 gives unit_unlock.
    /// </summary>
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
        accessoryPips.Show(Selected.EquipmentList, Selected.OpenSlots.Count());
        setUnitBadgeCheck();
        lockEquip.ShowFor(ContentType.unit_equipment);
        lockAutoUpgrade.ShowFor(ContentType.unit_power);
        lockGradeUp.ShowFor(ContentType.unit_grade);
        scrollview.RefreshItems();
    }

    private void ShowFragments()
    {
        var row = selectedUnitData;
        iconFragment.SetDisplay(row.GrowthItemID);
        iconFragment.SetActiveCount(false);
        iconFragment.SetActiveFrame(false);
        labelFragmentCount.Text = row switch
        {
            { GrowthItemID: 0 } => SystemString.Format("label_unitquest_fragment_count1", 0, 0),
            { HasEnoughItems: false } => SystemString.Format(
                "label_unitquest_fragment_count1",
                row.GrowthItemCount,
                row.ItemsNeeded
            ),
            _ => SystemString.Format(
                "label_unitquest_fragment_count2",
                row.GrowthItemCount,
                row.IsAtLastGrade ? "MAX" : row.ItemsNeeded
            ),
        };
        // Math.Max keeps a need of 0 from dividing by zero, and Math.Min stops a surplus at a full
        // gauge: 15 of 20 gives 0.75, 30 of 20 gives 1.
        gaugeFragments.Value = Math.Min(1, (float)row.GrowthItemCount / Math.Max(1, row.ItemsNeeded));
        labelGradeUp.Text = SystemString.Get(
            row.IsOwned ? "label_grade_up"
            : row.ShowsUnlock ? "label_unlock_unit"
            : "label_get_fragment"
        );
        btnGradeUp.SetEnable(row.GrowthItemID != 0);
    }

    // Every selection sets the four badges, a unit not owned turning them off: left alone, they would show the badges
    // of the owned unit selected before it.
    private void setUnitBadgeCheck()
    {
        goEquipBadge.SetActive(selectedUnitData.CanEquip);
        goDetailBadge.SetActive(selectedUnitData.CanGrow);
        // The two can't hold together: CanGradeUp needs an owned unit, ShowsUnlock one not owned.
        goGradeUpBadge.SetActive(selectedUnitData.CanGradeUp || selectedUnitData.ShowsUnlock);
        goAutoUpgradeBadge.SetActive(selectedUnitData.CanAutoEnhance);
    }

    private void EventGradeUp()
    {
        // Taken before the request, so that the reply opens the unit that was tapped even if
        // another is selected meanwhile.
        var (row, id) = (selectedUnitData, Selected.Data.id);
        switch (gradeUpBtnType)
        {
            case GradeButtonType.grade_up:
                TransparentLoading.Process(true, Api.coUnitGradeUp(id, rose => onGradeUpReturn(id, rose)));
                UnitListTutorial.GradeUpTapped();
                break;
            case GradeButtonType.get_fragment:
                Popups
                    .ShowPopup<UIPopup_ItemHowToGet>(PopupType.ItemHowToGet)
                    ?.SetItem(row.GrowthItemID, false, RefreshScreen);
                break;
            case GradeButtonType.unit_unlock:
                TransparentLoading.Process(true, Api.coUnitOpen(row.ItemID, onUnlockUnit));
                break;
        }
    }

    private static void onGradeUpReturn(int playerUnitId, bool gradeRose)
    {
        GradeUpProgressScreen.OpenForGrade(playerUnitId, gradeRose, UnitPresentationScreen.ToUnitList);
        UnitListTutorial.GradeRaised();
    }

    /// <summary>The new unit stands among the owned ones now, and is the one selected while the presentation comes.</summary>
    private void onUnlockUnit(int unitId)
    {
        SortCharList(sortType);
        selectedUnitData = sortedCharList.Find(row => row.IsOwned && row.UnitID == unitId) ?? selectedUnitData;
        UnitUnlockProgressScreen.Open(unitId, UnitPresentationScreen.ToUnitList);
    }
}
