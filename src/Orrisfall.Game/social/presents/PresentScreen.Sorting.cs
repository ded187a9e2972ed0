/*
 * Decides which presents the screen lists and in what order. coRefreshScreen passes the stored
 * presents through IsSearched and then setSort; the two popups replace sortType or searchTypes and
 * start a new refresh, which asks the server for the tab again.
 */
namespace Orrisfall.Game;

public sealed partial class PresentScreen
{
    private SortType sortType;
    /// <summary>
    /// Empty means not chosen yet: the next refresh fills in every kind. Only Equip has an effect
    /// in IsSearched.
    /// </summary>
    private List<SearchType> searchTypes = [];

    /// <summary>
    /// The value goes to the sort popup as an int and comes back by a cast, so renumbering changes
    /// what a choice there means.
    /// </summary>
    public enum SortType : byte
    {
        Send_Date_Down,
        Send_Date_Up,
        Rare_Grade_Down,
        Rare_Grade_Up,
        Recv_Limit_Date_Down,
        Recv_Limit_Date_Up,
    }

    public enum SearchType : byte
    {
        Fragment,
        Gold,
        Cash,
        Elixir,
        Coin,
        Box,
        Exp,
        Ether,
        Fruit,
        Scroll,
        DarkMatter,
        ActionPoint,
        Equip,
        End,
    }

    /// <summary>
    /// Tries the item table, then the equipment table; a present found in neither ranks as 0.
    /// </summary>
    private static int RarityOf(PlayerPresent present) =>
        Tables.itemList.GetRow(present.item_id)?.rarity
        ?? Tables.equipmentList.GetRow(present.equipment_id)?.rarity
        ?? 0;

    /// <summary>Only accessories can be filtered out.</summary>
    private bool IsSearched(PlayerPresent present) =>
        present.item_id != 0 || present.equipment_id != 0 && searchTypes.Contains(SearchType.Equip);

    /// <summary>Orders the presents, and has the sort button say how.</summary>
    private IEnumerable<PlayerPresent> setSort(IEnumerable<PlayerPresent> presents)
    {
        var isUp = sortType is SortType.Send_Date_Up or SortType.Rare_Grade_Up or SortType.Recv_Limit_Date_Up;
        goSortArrow.LocalEuler = new(0, 0, isUp ? 180 : 0);
        // Dates are compared as plain strings, which follows time only while they share one
        // fixed-width format with the largest unit first. The sort is lazy and runs when the
        // caller makes a list of it.
        var (key, sorted) = sortType switch
        {
            SortType.Send_Date_Down or SortType.Send_Date_Up => (
                "word_send_date",
                By(present => present.created.date, StringComparer.Ordinal)
            ),
            SortType.Rare_Grade_Down or SortType.Rare_Grade_Up => ("word_rare_grade", By(RarityOf)),
            _ => ("word_limit_date", By(present => present.limit_time, StringComparer.Ordinal)),
        };
        labelSort.Text = SystemString.Get(key);
        return sorted;

        IEnumerable<PlayerPresent> By<T>(Func<PlayerPresent, T> value, IComparer<T>? comparer = null) =>
            isUp ? presents.OrderBy(value, comparer) : presents.OrderByDescending(value, comparer);
    }

    private void EventSort() =>
        Popups
            .ShowPopup<UIPopup_PresentSort>(PopupType.PresentSort)
            ?.Set(
                SortMenu.PresentScreen,
                (int)sortType,
                chosen =>
                {
                    sortType = (SortType)chosen;
                    RefreshScreen();
                }
            );

    private void EventSearch() =>
        Popups
            .ShowPopup<UIPopup_PresentSearch>(PopupType.PresentSearch)
            ?.Set(
                searchTypes,
                chosen =>
                {
                    searchTypes = chosen;
                    RefreshScreen();
                }
            );
}
