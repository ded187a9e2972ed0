/*
 * Shows the presents of one tab a page at a time and receives them singly or by the page. Every
 * change of tab, page, order or filter goes through RefreshScreen, whose coroutine clears the
 * list, fetches the tab, filters and sorts it, and ends in ShowPage. PresentDataProcess holds the
 * listings between requests. Page holds just the rows on show, and both the list and the
 * receive-all button work from it.
 */
namespace Orrisfall.Game;

/// <summary>The present box: what waits for the player and what they have taken, ten to a page.</summary>
[Screen(ScreenState.Present)]
public sealed partial class PresentScreen : ScreenBase
{
    private const int PageSize = 10;

    private PresentType currentTab;
    /// <summary>
    /// Counts from 1 and survives a tab change; ShowPage lowers it when the new list has fewer
    /// pages.
    /// </summary>
    private int currentPage = 1;
    private int lastPage = 1;

    /// <summary>The presents on the current page.</summary>
    public IReadOnlyList<PlayerPresent> Page { get; private set; } = [];

    public override IEnumerator OnLoading()
    {
        (currentTab, sortType) = (PresentType.NoLimit, SortType.Send_Date_Down);
        // currentTab is already set at this point, so if the toggle raises EventMenu, that method
        // returns at once.
        toggleMenu[(int)currentTab].Value = true;
        // Both waiting tabs are read for their badges before the refresh reads the first again.
        yield return Api.coPresentGetPresentList(PresentType.NoLimit);
        yield return Api.coPresentGetPresentList(PresentType.Limit);
        yield return coRefreshScreen();
    }

    public override void OnExit()
    {
        ClearList();
        searchTypes = [];
    }

    public void RefreshScreen() => TransparentLoading.Process(true, coRefreshScreen());

    /// <summary>Shows what was just received, and reads the stores that it went to.</summary>
    public void SetReceiveData(List<PresentReceiveItem> entries)
    {
        // Each entry offers an item and an accessory, and those with an id of 0 are dropped. An
        // entry that carries both therefore counts as two things received.
        var received = entries
            .SelectMany<PresentReceiveItem, GetItemData>(entry =>
                [
                    new(UIPopup_ItemDetail.ItemType.Item, entry.item),
                    new(UIPopup_ItemDetail.ItemType.Equip, entry.equipment),
                ]
            )
            .Where(thing => thing.Data.item_id > 0)
            .ToList();
        // One thing gets its own popup and several share a list; with none, no popup opens, but
        // the stock is still read again below.
        if (received is [var only])
            ShowOne(only);
        else if (received.Count > 1)
            Popups.ShowPopup<UIPopup_ItemGetAll>(PopupType.ItemGetAll)?.Set(GetItemType.Present, received);

        var categories = entries.Where(entry => entry.item.item_id > 0).Select(entry => entry.item.item_category);
        TransparentLoading.Process(
            true,
            Api.coRereadStock(categories, entries.Exists(entry => entry.equipment.item_id > 0))
        );
    }

    protected override void OnCreate()
    {
        btnBack.SetEventOnClick(() => Screens.backScreen(true));
        // Reads Page at the moment of the press, so it receives the current page, at most ten
        // presents, and not the whole tab.
        btnGetAll.SetEventOnClick(() => Receive(Page));
        btnPageLeft.SetEventOnClick(EventPageLeft);
        btnPageRight.SetEventOnClick(EventPageRight);
        btnSort.SetEventOnClick(EventSort);
        btnSearch.SetEventOnClick(EventSearch);
        foreach (var (index, toggle) in toggleMenu.Index())
            toggle.SetEventOnClick(() => EventMenu((PresentType)index));
        GlobalUtils.SetUISound(Object);
        btnBack.SoundCancel();
    }

    /// <summary>
    /// Items and accessories have separate tables, so the id must go to the setter that matches its
    /// type.
    /// </summary>
    private static void ShowOne(GetItemData thing)
    {
        var popup = Popups.ShowPopup<UIPopup_ShopBuyComplete>(PopupType.ShopBuyComplete);
        if (thing.ItemType == UIPopup_ItemDetail.ItemType.Item)
            popup?.Set(thing.Data.item_id, thing.Data.item_count, UIPopup_ShopBuyComplete.Obtained, null);
        else
            popup?.SetEquipment(thing.Data.item_id, thing.Data.item_count, UIPopup_ShopBuyComplete.Obtained, null);
    }

    private static void Receive(IEnumerable<PlayerPresent> presents) =>
        TransparentLoading.Process(
            true,
            Api.coPresentReceive(string.Join(",", presents.Select(present => present.id)))
        );

    private static List<PlayerPresent> Stored(PresentType tab) => PresentDataProcess.Instance.getData(tab) ?? [];

    private IEnumerator coRefreshScreen()
    {
        // Empties the rows and Page before the request, so that no old row stays on show while the
        // new listing loads.
        ClearList();
        // OnExit and EventMenu leave the filter empty, which here becomes every kind except End.
        if (searchTypes.Count == 0)
            searchTypes = [.. Enum.GetValues<SearchType>().Where(kind => kind != SearchType.End)];
        // Has to finish before Stored is read, or the page would be built from the previous
        // listing.
        yield return Api.coPresentGetPresentList(currentTab);

        var presents = setSort(Stored(currentTab).Where(IsSearched)).ToList();
        var isHistory = currentTab == PresentType.Receive;
        labelCountTitle.Text = SystemString.Get(isHistory ? "word_get_count" : "word_present_count");
        labelCount.Text = presents.Count.ToString();
        btnGetAll.SetActive(!isHistory);
        // Counts the stored presents without the filter. The tab just fetched is up to date, the
        // other shows its last listing, and the history tab never lights.
        foreach (var (index, badge) in toggleBadge.Index())
            badge.SetToggleState(
                (PresentType)index != PresentType.Receive && Stored((PresentType)index).Count > 0 ? 1 : 0
            );
        ShowPage(presents);
    }

    private void ShowPage(List<PlayerPresent> presents)
    {
        var hasAny = presents.Count > 0;
        if (hasAny)
        {
            // Rounds up: 21 presents give 30 / 10 = 3 pages and 20 give 29 / 10 = 2. If the only
            // present on page 3 is taken, the line below moves the player to page 2.
            lastPage = (presents.Count + PageSize - 1) / PageSize;
            currentPage = Math.Min(currentPage, lastPage);
        }
        labelPage.Text = hasAny ? $"{currentPage} [bfbfbf]/ {lastPage}[-]" : "0 [bfbfbf]/ 0[-]";
        Grey(btnPageLeft, !hasAny || currentPage <= 1);
        Grey(btnPageRight, !hasAny || currentPage >= lastPage);

        // Page 2 skips 10 and takes up to 10, which are presents 11 to 20.
        Page = [.. presents.Skip((currentPage - 1) * PageSize).Take(PageSize)];
        scrollview.Init<UIScr_PresentItem>(
            UIScr_PresentItem.Path,
            Page.Count,
            (row, index) => row.Set(Page[index], currentTab, present => Receive([present]))
        );
    }

    /// <summary>
    /// Clears the rows and Page together, since the rows are filled by their index in Page.
    /// </summary>
    private void ClearList()
    {
        scrollview.Destory();
        Page = [];
    }

    /// <summary>
    /// Greys an arrow that leads nowhere on the page shown. It still answers a tap by its own rule, which an empty tab
    /// leaves measured against the last tab that had presents.
    /// </summary>
    private static void Grey(Button arrow, bool isGrey)
    {
        foreach (var sprite in arrow.Object.GetAllInChildren<Sprite>(includeInactive: true))
            sprite.Grayscale = isGrey;
    }

    private void EventPageLeft()
    {
        if (currentPage == 1)
            return;
        currentPage--;
        RefreshScreen();
    }

    /// <summary>
    /// Compares with the lastPage of the latest list that had presents; the refresh then fetches
    /// the tab again before it shows the next page.
    /// </summary>
    private void EventPageRight()
    {
        if (currentPage >= lastPage)
            return;
        currentPage++;
        RefreshScreen();
    }

    private void EventMenu(PresentType tab)
    {
        // Pressing the open tab again keeps its filter and sends no request.
        if (tab == currentTab)
            return;
        (currentTab, searchTypes) = (tab, []);
        RefreshScreen();
    }
}
