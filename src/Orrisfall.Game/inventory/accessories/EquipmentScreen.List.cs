namespace Orrisfall.Game;

// Which accessories are listed, and in what order.
public sealed partial class EquipmentScreen
{
    /// <summary>Kept from one visit to the next, unlike the tab and the filter.</summary>
    private SortType m_eSortType;
    private List<SearchType> m_listSearch = [];

    public enum SortType : byte
    {
        Basic,
        Equip_None,
        Proficiency_Down,
        Proficiency_Up,
        Recv_Date_Down,
        Recv_Date_Up,
    }

    /// <summary>The stats, named as the accessory table names them.</summary>
    public enum SearchType : byte
    {
        health,
        strength,
        intelligence,
        agility,
        critical_hit_rate,
        critical_damage_rate,
        critical_hit_reduction_rate,
        critical_damage_reduction_rate,
        hit,
        evade,

        /// <summary>No stat: what the table names otherwise.</summary>
        End,
    }

    private static List<cSortData> ObtainableEntries() =>
        [
            .. Tables
                .equipmentList.Rows.Where(row => Store.GetEquipmentTableID(row.id) == null && isHowToGet(row))
                .Select(row => new cSortData(new EquipmentBase(row), null, false)),
        ];

    private static bool isHowToGet(master_equipmentRow row) =>
        Tables.howToGetEquipList.GetValueOrDefault(row.id)?.Exists(GD.isCheckPeriodHowToGet) == true;

    private List<cSortData> OwnedEntries(List<PlayerUnitEquipment> unitLinks) =>
        [
            .. Store
                .getEquipment()
                .Values.Select(stack => new cSortData(
                    stack,
                    unitLinks.Find(link => link.player_equipment_id == stack.Data.id),
                    Store.getUnitEquipData(stack.Data.id) is { is_equip: 1 }
                        && listSelectUnitEquip?.Exists(link => link.player_equipment_id == stack.Data.id) == true
                )),
        ];

    /// <summary>
    /// Lists each entry once for every chosen stat that it raises. Only a stat's name counts: a number or a list of
    /// names is no stat, and is never listed.
    /// </summary>
    private List<cSortData> setSearchFilter(List<cSortData> entries) =>
        [
            .. entries.SelectMany(entry =>
                m_listSearch.Where(stat => stat != SearchType.End && stat == StatOf(entry)).Select(_ => entry)
            ),
        ];

    private static SearchType StatOf(cSortData entry) =>
        Enum.GetValues<SearchType>()
            .Where(stat => stat != SearchType.End)
            .FirstOrDefault(
                stat => string.Equals($"{stat}", entry.m_cBase.Base.effect_type_en, StringComparison.OrdinalIgnoreCase),
                SearchType.End
            );

    private IEnumerable<cSortData> Sorted(List<cSortData> entries)
    {
        if (m_eTabType == TabType.NoOwn)
            return entries.OrderByDescending(entry => entry.m_nTableID);
        // Each sort is stable, so whatever it leaves equal stays newest first.
        var newest = entries.OrderByDescending(entry => entry.m_nID).ToList();
        return m_eSortType switch
        {
            SortType.Basic => newest.OrderBy(entry => (!entry.m_bIsEquip, -entry.m_fProficiency)),
            SortType.Equip_None => newest.OrderBy(entry => (entry.m_bIsEquip, -entry.m_fProficiency)),
            SortType.Proficiency_Down => newest.OrderBy(entry => (-entry.m_fProficiency, !entry.m_bIsEquip)),
            SortType.Proficiency_Up => newest.OrderBy(entry => (entry.m_fProficiency, !entry.m_bIsEquip)),
            SortType.Recv_Date_Up => newest.OrderBy(entry => entry.m_nID),
            _ => newest,
        };
    }

    private void SetSortLabel() =>
        labelSort.Text = m_eSortType switch
        {
            SortType.Basic => SystemString.Get("word_basic"),
            SortType.Equip_None => SystemString.Get("word_equipment"),
            SortType.Proficiency_Down or SortType.Proficiency_Up => ListTools.SortName(
                "word_proficiency",
                m_eSortType == SortType.Proficiency_Down
            ),
            _ => ListTools.SortName("word_recv_date", m_eSortType == SortType.Recv_Date_Down),
        };

    private void EventSort() =>
        Popups
            .ShowPopup<UIPopup_PresentSort>(PopupType.PresentSort)
            ?.Set(SortMenu.Equipment, (int)m_eSortType, cbSortSelect);

    private void cbSortSelect(int sort)
    {
        m_eSortType = (SortType)sort;
        ShowList();
    }

    private void EventSearch() =>
        Popups.ShowPopup<UIPopup_EquipSearch>(PopupType.EquipSearch)?.Set(m_listSearch, cbSearchSelect);

    private void cbSearchSelect(List<SearchType> stats)
    {
        m_listSearch = [.. stats];
        Reload();
    }

    /// <summary>A stack, with the unit's link to it if the unit has ever worn it, and whether it does now.</summary>
    private sealed record cSortData(EquipmentBase m_cBase, PlayerUnitEquipment? m_cUnitEquip, bool m_bIsEquip)
    {
        /// <summary>Stack ids grow with time, so they also tell which was received first.</summary>
        public int m_nID => m_cBase.Data.id;

        public int m_nTableID => m_cBase.Data.equipment_id;

        public float m_fProficiency => m_cUnitEquip?.proficiency ?? 0;
    }
}
