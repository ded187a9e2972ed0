/*
 * Decides the rows of the item list and their order. GroupOf maps an item to a search group, TabOf
 * maps that group to a tab, and IsListed combines both with the open tab and the ticked groups.
 * RefreshItemList filters with IsListed, passes the result to Sorted, then calls SetSortLabel, so
 * a change of tab, groups or sort order shows only after another refresh.
 */
using static Orrisfall.Shared.Item_EffectType;

namespace Orrisfall.Game;

// Which items a tab lists, and in what order.
public sealed partial class ItemListScreen
{
    public enum MainMenu
    {
        all,
        useitem,
        material,
        eventitem,
        fragment,
    }

    /// <summary>
    /// Travels to the sort popup as an int and comes back by a cast, so the numbers must keep their
    /// meaning there.
    /// </summary>
    public enum SortType : byte
    {
        Basic,
        Recv_Date_Down,
        Recv_Date_Up,
    }

    public enum SearchType : byte
    {
        Fragment,
        Box,
        Exp,
        Ether,
        Fruit,
        Scroll,
        ActionPoint,
        EventToken,
    }

    /// <summary>Null for what this screen never lists, such as the currencies.</summary>
    private static SearchType? GroupOf(ItemBase item) =>
        item.EffectType switch
        {
            _ when item.Category == Item_Category.soul_fragment => SearchType.Fragment,
            random_box or select_box or suitable_box or multi_random_box => SearchType.Box,
            unit_exp_increase => SearchType.Exp,
            ability_common_material => SearchType.Ether,
            ability_discrete_material => SearchType.Fruit,
            skill_level_up_material or ra_level_up_material => SearchType.Scroll,
            action_point => SearchType.ActionPoint,
            event_token => SearchType.EventToken,
            _ => null,
        };

    /// <summary>
    /// Exp, Ether, Fruit and Scroll fall through to the material tab, as would a new group that is
    /// not named here.
    /// </summary>
    private static MainMenu TabOf(SearchType group) =>
        group switch
        {
            SearchType.Fragment => MainMenu.fragment,
            SearchType.Box or SearchType.ActionPoint => MainMenu.useitem,
            SearchType.EventToken => MainMenu.eventitem,
            _ => MainMenu.material,
        };

    /// <summary>
    /// An item without a group fails the pattern and is left out even on the all tab. On the
    /// useitem tab with Box unticked, a box is dropped while an action point potion stays.
    /// </summary>
    private bool IsListed(ItemBase item) =>
        item.Count > 0
        && GroupOf(item) is { } group
        && m_listSearch.Contains(group)
        && (m_eMenu == MainMenu.all || m_eMenu == TabOf(group));

    private IEnumerable<ItemBase> Sorted(IEnumerable<ItemBase> items)
    {
        // Compared as text, so date order relies on how the string is written; PlayerItem must be
        // set on each item sorted.
        static string Received(ItemBase item) => item.PlayerItem!.created;
        var byId = items.OrderBy(item => item.ItemIndex);
        // LINQ sorting is stable, so items with equal dates stay in id order; Basic looks at the
        // date only between equal ids.
        return m_eSortType switch
        {
            SortType.Recv_Date_Down => byId.OrderByDescending(Received, StringComparer.Ordinal),
            SortType.Recv_Date_Up => byId.OrderBy(Received, StringComparer.Ordinal),
            _ => byId.ThenByDescending(Received, StringComparer.Ordinal),
        };
    }

    private void SetSortLabel() =>
        labelSort.Text =
            m_eSortType == SortType.Basic
                ? SystemString.Get("word_basic")
                : ListTools.SortName("word_recv_date", m_eSortType == SortType.Recv_Date_Down);
}
