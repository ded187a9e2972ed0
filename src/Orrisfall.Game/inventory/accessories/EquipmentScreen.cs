namespace Orrisfall.Game;

/// <summary>Lists the accessories that the player owns or could get, for one unit to wear.</summary>
[Screen(ScreenState.AccEquip)]
public sealed partial class EquipmentScreen : ScreenBase
{
    /// <summary>The unit screen's accessory menu.</summary>
    private const int EquipmentMenu = 3;

    /// <summary>The list's icons are smaller than the one in the detail.</summary>
    private const float ListIconScale = 0.85f;

    private TabType m_eTabType;
    private int m_nSelectUnitIdx;

    /// <summary>The worn accessory whose slot was tapped to come here, and which a new one replaces.</summary>
    private PlayerUnitEquipment? m_playerUnitEquipment;

    /// <summary>What the store held the unit to wear when the owned list was last read; a replacement goes by this.</summary>
    private List<PlayerUnitEquipment>? listSelectUnitEquip;
    private List<cSortData> m_listSortData = [];
    private cSortData? selected;

    /// <summary>What the opener leaves in the screen slot: the unit, and what is in the slot that was tapped.</summary>
    public record struct S_Data(int nUnitDataId, PlayerUnitEquipment? playerUnitEquipment);

    public enum TabType : byte
    {
        Own,
        NoOwn,
    }

    private static EquipmentDataProcess Store => EquipmentDataProcess.Instance;

    public override IEnumerator OnLoading()
    {
        // Coming back from another screen there is no parameter, and the unit is the one from before.
        if (Screens.objSend is S_Data entry)
        {
            (m_nSelectUnitIdx, m_playerUnitEquipment) = entry;
            Screens.objSend = null;
        }
        m_eTabType = TabType.Own;
        toggleTabs[(int)m_eTabType].Value = true;
        m_listSearch = [.. Enum.GetValues<SearchType>().Where(stat => stat != SearchType.End)];
        yield return RefreshScreen();
    }

    public override void OnExit()
    {
        scrollview.Destory();
        (m_listSortData, selected, m_playerUnitEquipment, listSelectUnitEquip, isSkipRefresh) = (
            [],
            null,
            null,
            null,
            false
        );
    }

    /// <summary>Reads the current tab's accessories from the server and lists them.</summary>
    public IEnumerator RefreshScreen()
    {
        if (isSkipRefresh)
        {
            isSkipRefresh = false;
            yield break;
        }
        List<PlayerUnitEquipment> links = [];
        var isOwnTab = m_eTabType == TabType.Own;
        if (isOwnTab)
            yield return Api.coUnitGetPlayerUnitEquipList(
                $"{m_nSelectUnitIdx}",
                APIRequest.AllLinks,
                read => links = read
            );
        yield return Api.coPlayerGetEquipmentList();
        if (!Object.IsActive)
            yield break;
        RecordWearers();
        if (isOwnTab)
            listSelectUnitEquip = Store.getUnitEquipList(m_nSelectUnitIdx);
        var entries = isOwnTab ? OwnedEntries(links) : ObtainableEntries();
        m_listSortData = setSearchFilter(entries);
        var mastered = entries.Count(entry => entry.m_cUnitEquip is { is_master: 1 });
        labelCount.Text = SystemString.Format("label_equipment_have_count", mastered, m_listSortData.Count);
        unitIcon.Set(Roster.GetUnitData(m_nSelectUnitIdx));
        ShowList();
    }

    protected override void OnCreate()
    {
        GlobalUtils.SetUISound(Object);
        btnBack.SoundCancel();
        btnBack.Clicked = EventBack;
        btnSort.Clicked = EventSort;
        btnSearch.Clicked = EventSearch;
        btnEquip.Clicked = EventEquip;
        btnRelease.Clicked = EventRelease;
        btnGainMethod.Clicked = () =>
            Popups.ShowPopup<UIPopup_AccHowToGet>(PopupType.AccHowToGet)?.Set(selected?.m_cBase);
        foreach (var (index, toggle) in toggleTabs.Index())
            toggle.AddEventOnClick(() => EventToggleMenu((TabType)index));
    }

    /// <summary>Tells the store who wears what, forgetting what has been taken off elsewhere since the last time.</summary>
    private static void RecordWearers()
    {
        foreach (var unit in Roster.CharList.Values)
        {
            foreach (var link in Store.getUnitEquipList(unit.Data.id)?.ToArray() ?? [])
                Store.setUnitEquipRelease(unit.Data.id, link.player_equipment_id);
            foreach (var link in unit.EquipmentList.OfType<PlayerUnitEquipment>())
                Store.setUnitEquipList(unit.Data.id, link);
        }
    }

    private void EventBack()
    {
        Screens.backScreen(true);
        GD.SetCharacterMenuString(EquipmentMenu, m_nSelectUnitIdx);
    }

    private void EventToggleMenu(TabType tab)
    {
        m_eTabType = tab;
        Reload();
    }

    private void Reload() => TransparentLoading.Process(true, RefreshScreen());

    private void ShowList()
    {
        m_listSortData = [.. Sorted(m_listSortData)];
        selected = m_listSortData.FirstOrDefault();
        scrollview.Init<EquipItemIcon>(UIResPath.EquipIcon, m_listSortData.Count, cbItemUpdate);
        SetSortLabel();
        ShowDetail();
    }

    private void cbItemUpdate(EquipItemIcon icon, int index)
    {
        var entry = m_listSortData[index];
        icon.Set(entry.m_cBase, _ => cbSelected(entry), entry.m_cUnitEquip);
        icon.setPlay(EquipItemIcon.ShowType.Inventory);
        icon.setEquip(entry.m_bIsEquip);
        icon.SetSize(ListIconScale);
        icon.setSelected(entry == selected);
    }

    private void cbSelected(cSortData entry)
    {
        selected = entry;
        scrollview.RefreshItems();
        ShowDetail();
    }

    private void ShowDetail()
    {
        goInfo.SetActive(selected != null);
        goNoSelection.SetActive(selected == null);
        if (selected is not { m_cBase: var stack })
            return;
        var isOwned = m_eTabType == TabType.Own;
        infoIcon.Set(stack, null, selected.m_cUnitEquip);
        infoIcon.setPlay(EquipItemIcon.ShowType.Info);
        labelName.Text = stack.Name;
        labelEffect.Text = GlobalUtils.getItemEffectContent(stack.Base, isOwned ? stack : null);
        labelOwnCount.Text = $"{stack.Data.item_count}";
        labelFreeCount.Text = $"{stack.Data.item_count - stack.Data.equip_count}";
        ShowProficiency(selected.m_fProficiency, stack.Base.proficiency);
        btnEquip.SetActive(isOwned && !selected.m_bIsEquip);
        btnRelease.SetActive(isOwned && selected.m_bIsEquip);
    }

    private void ShowProficiency(float current, int maximum)
    {
        labelProficiency.Text = $"{current}/{maximum}";
        sliderProficiency.Value = maximum == 0 ? 0 : current / maximum;
        goMaster.SetActive(maximum != 0 && current == maximum);
    }
}
