namespace Orrisfall.Game;

/// <summary>Lists what an automatic enhancement would spend, and carries it out.</summary>
[Popup(PopupType.AutoEnchantEnable)]
public sealed partial class UIPopup_AutoEnchantEnable : DialogPopup
{
    private Action? cbRefreshScreen;

    public AutoEnhancePlan Plan { get; private set; } = null!;

    private UnitData Unit => Roster.CharList[Plan.PlayerUnitId];

    public IEnumerator coRefreshScreen(AutoEnhancePlan plan, Action? mCBRefreshScreen)
    {
        (Plan, cbRefreshScreen) = (plan, mCBRefreshScreen);
        ShowExpItems();
        ShowSkillCosts();
        ShowAccessories();
        btnRun.SetActive(plan.CanRun);
        goPowerUp.SetActive(plan.PowerUp != null);
        foreach (var (icon, material) in iconMaterials.Zip(plan.PowerUp?.Materials() ?? []))
        {
            icon.SetActive(Tables.itemList.GetRow(material.ItemId) != null);
            yield return icon.ShowMaterial(material, clearsShortLook: false, shadesMissing: true);
        }
    }

    protected override void Bind() => btnRun.Clicked = EventRun;

    protected override void EventClose()
    {
        if (!Tutorial.isCompulsory)
            ClosePopup();
    }

    private static HashSet<int> WornBy(UnitData unit) =>
        [.. unit.EquipmentList.OfType<PlayerUnitEquipment>().Select(link => link.player_equipment_id)];

    private void ShowExpItems()
    {
        goLevelUp.SetActive(Plan.ExpItems.Count > 0);
        foreach (var (index, cell) in goExpItems.Index())
            cell.SetActive(index < Plan.ExpItems.Count);
        foreach (var (icon, use) in iconExpItems.Zip(Plan.ExpItems))
            icon.SetItem(use.ItemId, use.Count);
    }

    private void ShowSkillCosts()
    {
        goSkillUp.SetActive(Plan.Skills.m_listID.Count > 0);
        labelSkillGold.Text = SB.NumberStr(Plan.Skills.m_lUsingGold);
        labelMysteryBooks.Text = SB.NumberStr(Plan.Skills.m_nUsingMysteryResCnt);
        labelNormalBooks.Text = SB.NumberStr(Plan.Skills.m_nUsingNormalResCnt);
        ItemIconManager.SetItemIcon(sprMysteryBook, cAutoEnchantSkill.MysteryItemId);
        ItemIconManager.SetItemIcon(sprNormalBook, cAutoEnchantSkill.NormalItemId);
    }

    private void ShowAccessories()
    {
        goEquipment.SetActive(Plan.Accessories.Count > 0);
        accessories.Show(Plan.Accessories);
    }

    private void EventRun()
    {
        UnitListTutorial.RunStarted();
        TransparentLoading.Process(true, coAutoEnchant());
    }

    private IEnumerator coAutoEnchant()
    {
        var previousUnitData = new UnitData(Unit.Data);
        previousUnitData.SetEquippedList(Unit.EquippedList);

        foreach (var step in Steps())
        {
            yield return step;
            // A retry answered after later steps would put an older unit and older counts over theirs.
            yield return Api.FailureSettled();
        }
        Roster.RefreshPowers(sendAPI: false);
        UnitListTutorial.RunEnding();

        if (cbRefreshScreen != null)
            Popups
                .ShowPopup<UIPopup_AutoEnhanceResult>(PopupType.AutoEnhanceResult)
                ?.Set(
                    previousUnitData,
                    Unit,
                    Plan.Skills.m_listID.Distinct().Count(),
                    [.. WornBy(Unit).Except(WornBy(previousUnitData))],
                    RefreshScreen
                );
        yield return UnitListTutorial.coRunFinished();
    }

    /// <summary>A step that is refused shows its error and leaves the unit as it was; the others still run.</summary>
    private IEnumerable<IEnumerator> Steps()
    {
        var (api, id) = (Api, Plan.PlayerUnitId);
        if (Plan.ExpItems.Count > 0)
            yield return api.coUnitUseExpItem(
                id,
                string.Join(',', Plan.ExpItems.Select(use => $"{use.ItemId}:{use.Count}"))
            );
        foreach (var (skillId, levels) in Plan.Skills.m_listID.CountBy(skillId => skillId))
            yield return api.coUnitSkillLvUpBundle(
                id,
                skillId,
                levels,
                null,
                sendAdditionalAPI: false,
                refreshScroll: true
            );
        if (Plan.Accessories.Count > 0)
            yield return EquipmentDataProcess.Instance.CoAutoEquip(Unit);
        if (Plan.PowerUp != null)
            yield return api.coUnitPowerUp(id);
        yield return api.coHomeIndex(true);
        yield return api.coPlayerGetItemList(Item_Category.use_item);
    }

    private void RefreshScreen()
    {
        cbRefreshScreen?.Invoke();
        ClosePopup();
    }
}
