/*
 * Builds the list of units beside the panes and keeps its rows, selection and growth lamps in
 * step. SortCharList fills sortedCharList, and InitCharList then hands the scroll view its length
 * and EventListUpdate, which draws a row by its index in that list. A tap goes to onSelectedUnit,
 * which moves the selection, redraws the screen or opens the profile, and loads the new model.
 * setUnitBadgeCheck works out the lamps on a redraw, and rows drawn afterwards read its result.
 */
namespace Orrisfall.Game;

// The list of units down the side, and the lamps that say what could grow.
public sealed partial class CharInfoScreen
{
    private const float ListIconScale = 0.85f;

    public List<ListCharData> sortedCharList { get; private set; } = [];
    private HashSet<ListCharData> listCharBadgeLamp = [];
    private ListCharData? selectedUnitData;
    private CharIcon? selectedCharIcon;

    /// <summary>
    /// Evaluated lazily, so a caller that only asks Any() stops at the first menu that is ready.
    /// The last arm stands for classup, the one value not named above it.
    /// </summary>
    private static IEnumerable<MainMenu> ReadyMenus(UnitData unit) =>
        Enum.GetValues<MainMenu>()
            .Where(menu =>
                menu switch
                {
                    MainMenu.powerup => GD.CheckUnitBadge_PowerUp(unit),
                    MainMenu.levelup => GD.CheckUnitBadge_LevelUp(unit),
                    MainMenu.skillup => ContentsDataProcess.Instance.IsOpen(ContentType.unit_skill)
                        && GD.CheckUnitBadge_SkillUp(unit),
                    MainMenu.equipment => GD.CheckUnitBadge_Equip(unit),
                    MainMenu.gradeup => GD.CheckUnitBadge_GradeUp(unit),
                    _ => GD.CheckUnitBadge_ClassUp(unit),
                }
            );

    private void SortCharList()
    {
        List<ListCharData> list =
        [
            .. ListCharData.FromFragments().Where(entry => entry.CanUnlock),
            .. Roster
                .CharList.Values.Select(unit => new ListCharData(unit))
                .OrderByDescending(entry => entry.Unit.Data.level)
                .ThenByDescending(entry => entry.Unit.Base.class_id),
        ];
        // A unit still being collected is listed once, however many fragment items of it are held.
        var listed = list.Select(entry => entry.UnitID).ToHashSet();
        // Add answers false for an id already in the set, so an owned unit 7 keeps its own row and
        // its locked fragments add none.
        list.AddRange(ListCharData.FromFragments().Where(entry => !entry.CanUnlock && listed.Add(entry.UnitID)));
        sortedCharList = list;
    }

    private void InitCharList() =>
        scrollUnits.Init<CharIcon>(UIResPath.CharIcon, sortedCharList.Count, EventListUpdate);

    /// <summary>Centres the selected unit's row; should it stand in the list twice, its last row.</summary>
    private void SetCharScrollViewStartPosition() =>
        scrollUnits.MoveByItem(Math.Max(0, sortedCharList.FindLastIndex(IsSelected)));

    private bool IsSelected(ListCharData entry) => entry.UnitID == selectedUnitData?.UnitID;

    private void EventListUpdate(CharIcon icon, int index)
    {
        var entry = sortedCharList[index];
        icon.Set(entry.Unit, onSelectedUnit);
        icon.setBadgeBGEnable(true);
        icon.SetGrayScale(!entry.IsOwned);
        icon.SetUnlock(entry.ShowsUnlock);
        icon.SetSize(ListIconScale);
        icon.SetSelect(IsSelected(entry));
        icon.setBadgeEnable(listCharBadgeLamp.Contains(entry));
        // The scroll view may hand the selected unit's icon to another row; it is then forgotten,
        // or a level-up would write the new level on the wrong unit.
        if (IsSelected(entry))
            selectedCharIcon = icon;
        else if (selectedCharIcon == icon)
            selectedCharIcon = null;
    }

    private void onSelectedUnit(UnitData data)
    {
        var entry = sortedCharList.Find(each => each.UnitID == data.Data.unit_id);
        if (entry == null || IsSelected(entry))
            return;
        selectedUnitData = entry;
        // Leaving the profile redraws the screen by itself, so only the last branch asks for a
        // redraw directly.
        if (!entry.IsOwned)
            EventProfile();
        else if (m_scrProfile.isPlay)
            OnEventProfileExit();
        else
            Block(RefreshScreen(true));
        scrollUnits.RefreshItems();
        Block(coLoadChar(entry, isProfile: !entry.IsOwned));
    }

    private void setUnitBadgeCheck()
    {
        listCharBadgeLamp = [.. sortedCharList.Where(entry => entry.IsOwned && ReadyMenus(entry.Unit).Any())];
        var ready = ReadyMenus(Unit).ToList();
        // A lamp's position is read as a MainMenu value, so the lamps must stand in the enum's
        // order.
        foreach (var (index, lamp) in lampMenus.Index())
            lamp.SetToggleState(ready.Contains((MainMenu)index) ? 1 : 0);
        goEquipPossible.SetActive(ready.Contains(MainMenu.equipment));
    }
}
