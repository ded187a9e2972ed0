namespace Orrisfall.Game;

/// <summary>Lists what an automatic enhancement would spend, and carries it out.</summary>
[Popup(PopupType.AutoEnchantEnable)]
public sealed partial class UIPopup_AutoEnchantEnable : DialogPopup
{
    private Action? cbRefreshScreen;
    private UnitData m_cSelectUnit = null!;
    private List<ItemAmount> m_dicLvUpData = [];

    /// <summary>Null unless the plan raises a skill by at least one level.</summary>
    private cAutoEnchantSkill? m_cSkillUpData;

    private List<int> m_listEquipID = [];
    private master_power_upRow? powerUpRow;
    private bool isPossiblePowerUp,
        isMaxPowerUp;

    private UnitData Unit => Roster.CharList[m_cSelectUnit.Data.id];

    private bool PowersUp => isPossiblePowerUp && !isMaxPowerUp;

    /// <param name="_dicLvUpData">The experience items to use, in the order used, with their counts.</param>
    /// <param name="_listEquipID">The accessories to put on.</param>
    public IEnumerator coRefreshScreen(
        UnitData _cUnit,
        List<ItemAmount> _dicLvUpData,
        cAutoEnchantSkill _cSkillUpData,
        List<int> _listEquipID,
        Action? mCBRefreshScreen
    )
    {
        cbRefreshScreen = mCBRefreshScreen;
        (m_cSkillUpData, isPossiblePowerUp, isMaxPowerUp) = (null, false, false);
        (m_cSelectUnit, m_dicLvUpData) = (_cUnit, _dicLvUpData);
        ShowExpItems();

        powerUpRow = _cUnit.GetAvailablePowerUp(ref isMaxPowerUp);
        isPossiblePowerUp = GD.CheckPowerUpItem(_cUnit.Data.level, powerUpRow);
        goPowerUp.SetActive(PowersUp);
        if (PowersUp)
            foreach (var (icon, material) in iconMaterials.Zip(powerUpRow!.Materials()))
            {
                icon.SetActive(Tables.itemList.GetRow(material.ItemId) != null);
                if (icon.Object.IsActive)
                    yield return icon.ShowMaterial(material, clearsShortLook: false, shadesMissing: true);
            }

        if (_cSkillUpData.m_listID.Count > 0)
            m_cSkillUpData = _cSkillUpData;
        ShowSkillCosts();
        m_listEquipID = _listEquipID;
        ShowAccessories();
        btnRun.SetActive(m_dicLvUpData.Count > 0 || m_cSkillUpData != null || m_listEquipID.Count > 0 || PowersUp);
    }

    protected override void Bind() => btnRun.Clicked = EventRun;

    /// <summary>
    /// The back key presses this close button too, so neither closes the plan during a compulsory lesson: the lesson
    /// goes on only through the run, and a plan closed under it leaves the lesson going round for ever.
    /// </summary>
    protected override void EventClose()
    {
        if (!Tutorial.isCompulsory)
            ClosePopup();
    }

    private static HashSet<int> WornBy(UnitData unit) =>
        [.. unit.EquipmentList.OfType<PlayerUnitEquipment>().Select(link => link.player_equipment_id)];

    private void ShowExpItems()
    {
        goLevelUp.SetActive(m_dicLvUpData.Count > 0);
        foreach (var (index, cell) in goExpItems.Index())
            cell.SetActive(index < m_dicLvUpData.Count);
        foreach (var ((icon, label), use) in iconExpItems.Zip(labelExpCounts).Zip(m_dicLvUpData))
        {
            icon.SetItem(use.ItemId, 0);
            icon.SetDisableItemCount();
            label.Text = SB.NumberStr(use.Count);
        }
    }

    private void ShowSkillCosts()
    {
        goSkillUp.SetActive(m_cSkillUpData != null);
        if (m_cSkillUpData == null)
            return;
        labelSkillGold.Text = SB.NumberStr(m_cSkillUpData.m_lUsingGold);
        labelMysteryBooks.Text = SB.NumberStr(m_cSkillUpData.m_nUsingMysteryResCnt);
        labelNormalBooks.Text = SB.NumberStr(m_cSkillUpData.m_nUsingNormalResCnt);
        ItemIconManager.SetItemIcon(sprMysteryBook, cAutoEnchantSkill.MysteryItemId);
        ItemIconManager.SetItemIcon(sprNormalBook, cAutoEnchantSkill.NormalItemId);
    }

    private void ShowAccessories()
    {
        goEquipment.SetActive(m_listEquipID.Count > 0);
        accessories.Show(m_listEquipID);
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
                    m_cSkillUpData?.m_listID.Distinct().Count() ?? 0,
                    [.. WornBy(Unit).Except(WornBy(previousUnitData))],
                    RefreshScreen
                );
        yield return UnitListTutorial.coRunFinished();
    }

    /// <summary>A step that is refused shows its error and leaves the unit as it was; the others still run.</summary>
    private IEnumerable<IEnumerator> Steps()
    {
        var (api, id) = (Api, m_cSelectUnit.Data.id);
        if (m_dicLvUpData.Count > 0)
            yield return api.coUnitUseExpItem(
                id,
                string.Join(',', m_dicLvUpData.Select(use => $"{use.ItemId}:{use.Count}"))
            );
        foreach (var (skillId, levels) in (m_cSkillUpData?.m_listID ?? []).CountBy(skillId => skillId))
            yield return api.coUnitSkillLvUpBundle(
                id,
                skillId,
                levels,
                null,
                sendAdditionalAPI: false,
                refreshScroll: true
            );
        if (m_listEquipID.Count > 0)
            yield return EquipmentDataProcess.Instance.CoAutoEquip(Unit);
        if (PowersUp)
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
