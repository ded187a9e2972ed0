/*
 * Builds sortedCharList, the rows behind the scrolling list, and draws the icon for an index into
 * it. SortCharList puts owned units first in the chosen order, then those that held fragments
 * would unlock, then the rest. The choice is read from local data on loading and written back by
 * onSortSelect. A sort replaces the whole list with new rows, so the icons find the selected one
 * by unit id, not by reference.
 */
namespace Orrisfall.Game;

// Which units are listed, in which order, and their icons.
public sealed partial class CharUnitListScreen
{
    /// <summary>
    /// Indexed by the number of a SortType, so both must keep the same order: latest is 4 and takes
    /// word_get_sequence.
    /// </summary>
    private static readonly string[] SortLabelKeys =
    [
        "level",
        "word_unit_power",
        "word_rare_grade",
        "word_ability",
        "word_get_sequence",
    ];

    private SortType sortType;

    /// <summary>
    /// The number is what local data stores, so changing the order would change what saved choices
    /// mean.
    /// </summary>
    public enum SortType
    {
        level,
        cp,
        grade,
        power,
        latest,
    }

    public List<ListCharData> sortedCharList { get; private set; } = [];

    private static string SortKey => $"{Account.UserID}_unit_sorttype";

    /// <summary>Nothing stored means by level. A number that names no order leaves the units as the roster has them.</summary>
    private static SortType StoredSortType() =>
        int.TryParse(GlobalUtils.GetLocalData(SortKey), out var stored) ? (SortType)stored : SortType.level;

    /// <summary>
    /// The second value breaks ties: by cp, of two units with 500 power the one at level 30 stands
    /// before the one at level 28. The sort is stable, so full ties keep the roster's order.
    /// </summary>
    private static IEnumerable<ListCharData> OwnedRows(SortType sort) =>
        Roster
            .CharList.Values.OrderByDescending(unit =>
                sort switch
                {
                    SortType.level => (unit.Data.level, unit.Base.class_id),
                    SortType.cp => (unit.Data.total_power, unit.Data.level),
                    SortType.grade => (unit.Data.grade, unit.Data.sub_grade),
                    SortType.power => (unit.Data.power_level, unit.Data.grade),
                    SortType.latest => (unit.Data.id, unit.Data.level),
                    _ => (0, 0),
                }
            )
            .Select(unit => new ListCharData(unit));

    private static IEnumerable<ListCharData> LaunchedRows() =>
        Tables
            .unitList.Rows.Where(unit => unit.launching >= 1)
            .OrderByDescending(unit => unit.class_id)
            .Select(unit => ListCharData.NotOwned(unit.id))
            .OfType<ListCharData>();

    private void SortCharList(SortType sort)
    {
        var isTutorial = TutorialDataProcess.IsPending;
        List<ListCharData> rows = [.. OwnedRows(isTutorial ? SortType.level : sort)];
        var fragments = isTutorial ? [] : ListCharData.FromFragments().ToList();
        // Each held item that would unlock its unit gives a row; a unit still being collected, or not held, is listed once.
        rows.AddRange(fragments.Where(row => row.CanUnlock));
        // HashSet.Add is false for an id already there, so the first row to bring a unit wins.
        // With 7 and 9 listed, a collected 12 and launched 7, 12 and 15 add the fragment row of
        // 12, then 15.
        var listed = rows.Select(row => row.UnitID).ToHashSet();
        rows.AddRange(
            fragments.Where(row => !row.CanUnlock).Concat(LaunchedRows()).Where(row => listed.Add(row.UnitID))
        );
        sortedCharList = rows;
    }

    private void SetSortLabel(SortType sort) =>
        labelSort.Text = SortLabelKeys.ElementAtOrDefault((int)sort) is { } key ? SystemString.Get(key) : "";

    private void EventSort() =>
        Popups
            .ShowPopup<UIPopup_PresentSort>(PopupType.PresentSort)
            ?.Set(SortMenu.UnitList, (int)sortType, onSortSelect);

    private void onSortSelect(int type)
    {
        Log.Info($"unit list sort type {type}");
        SetSortLabel(sortType = (SortType)type);
        SortCharList(sortType);
        RefreshScreen();
        GlobalUtils.SetLocalData(SortKey, $"{type}");
    }

    private void EventListUpdate(SceneObject cell, int index)
    {
        var (icon, row) = (cell.Require<CharIcon>(), sortedCharList[index]);
        icon.Set(row.Unit, onSelectedUnit);
        icon.setBadgeBGEnable(true);
        icon.SetSelect(row.UnitID == selectedUnitData.UnitID);
        icon.SetGrayScale(!row.IsOwned);
        icon.SetUnlock(row.ShowsUnlock);
        icon.setBadgeEnable(row.ShowsUnlock || row.CanGrow);
    }
}
