namespace Orrisfall.Game;

/// <summary>Lists the player's items, describes the selected one, and opens boxes and drinks potions.</summary>
[Screen(ScreenState.ItemList)]
public sealed partial class ItemListScreen : ScreenBase
{
    private const float RowScale = 0.85f;

    private const string OnlyBoxesText = "You can use [box_item] only now.";

    private MainMenu m_eMenu;
    private SortType m_eSortType;
    private List<SearchType> m_listSearch = [];
    private List<ItemBase> m_listCurItem = [];
    private ItemBase? selected;

    public override IEnumerator OnLoading()
    {
        yield return Wait.EndOfFrame;
        var owned = string.Format("{0} :", SystemString.Get("word_possession_count"));
        (labelItemCountCaption.Text, summary.CountCaption) = (owned, owned);
        picker.Caption = SystemString.Format("word_count", "");
        yield return Api.coPlayerGetItemList();
        m_eSortType = SortType.Basic;
        toggleMenus[(int)MainMenu.all].Value = true;
        OpenTab(MainMenu.all);
    }

    public override void OnExit()
    {
        scrollview.Destory();
        (m_listCurItem, selected) = ([], null);
    }

    public IEnumerator coRefreshScreen()
    {
        yield return Api.coPlayerGetItemList();
        if (Object.IsActive)
            RefreshItemList();
    }

    protected override void OnCreate()
    {
        GlobalUtils.SetUISound(Object);
        btnBack.SoundCancel();
        btnBack.Clicked = () => Screens.backScreen(true);
        btnSort.Clicked = EventSort;
        btnSearch.Clicked = EventSearch;
        btnUse.Clicked = EventUseItem;
        btnLimit.Clicked = EventLimitData;
        foreach (var (index, toggle) in toggleMenus.Index())
            toggle.AddEventOnClick(() => EventMenu((MainMenu)index));
    }

    private void EventMenu(MainMenu menu)
    {
        if (menu != m_eMenu)
            OpenTab(menu);
    }

    private void OpenTab(MainMenu menu)
    {
        (m_eMenu, selected) = (menu, null);
        m_listSearch = [.. Enum.GetValues<SearchType>()];
        RefreshItemList();
    }

    /// <summary>
    /// The rows are drawn while the old selection still stands, so a selection that has gone is not replaced by the
    /// first row at once, lest Use hit another item; with nothing selected the first row is taken when it is drawn.
    /// </summary>
    private void RefreshItemList()
    {
        m_listCurItem = [.. Sorted(ItemDataProcess.Instance.GetSortedItemList().Where(IsListed))];
        scrollview.Init<ItemIcon>(UIResPath.ItemIcon, m_listCurItem.Count, cbListUpdate);
        labelItemCount.Text = $"{m_listCurItem.Count}";
        SetSortLabel();
        RefreshInfoItem();
    }

    private void cbListUpdate(ItemIcon icon, int index)
    {
        var item = m_listCurItem[index];
        icon.SetDisplay(item, _ => cbSelectedItem(item));
        icon.SetSize(RowScale);
        icon.setStatusEnable(ItemIcon.StatusType.Selected, item.ItemIndex == selected?.ItemIndex);
        if (index == 0 && selected == null)
            cbSelectedItem(item);
    }

    private void cbSelectedItem(ItemBase item)
    {
        selected = item;
        scrollview.RefreshItems();
        RefreshInfoItem();
    }

    /// <summary>Describes the selected entry as it is listed now, or nothing once it is no longer listed.</summary>
    private void RefreshInfoItem()
    {
        selected = m_listCurItem.Find(item => item.ItemIndex == selected?.ItemIndex);
        goInfo.SetActive(selected != null);
        if (selected == null)
            return;
        summary.Set(selected);
        picker.Reset(selected.Count, isPlain: true);
        btnLimit.SetActive(false);
        goUse.SetActive(
            selected
                is { Category: Item_Category.box_item }
                    or { Category: Item_Category.use_item, EffectType: Item_EffectType.action_point }
        );
    }

    /// <summary>
    /// The controls show only for boxes and potions; any kind other than a box or a thing for use is still turned away.
    /// </summary>
    internal void EventUseItem()
    {
        if (selected is not { } item)
            return;
        var (api, count) = (Api, picker.Count);
        if (item.Category is not (Item_Category.box_item or Item_Category.use_item))
            Popups.ShowMsgBox(OnlyBoxesText);
        else if (count < 1)
            return;
        else if (item.EffectType == Item_EffectType.select_box)
            Popups.ShowPopup<UIPopup_ItemExchange>(PopupType.ItemExchange)?.Set(item, count);
        else if (item.PlayerItem?.item_effect_type == nameof(Item_EffectType.action_point))
        {
            // The potion's worth comes from its row; a potion without one is not drunk.
            if (item.Data is { } row && GD.CheckAvailableAddAP(row.effect_value * count))
                TransparentLoading.Process(true, api.coPlayerUseItem_AP(item.ItemIndex, count));
        }
        else
            TransparentLoading.Process(true, api.coPlayerUseItem(item.ItemIndex, count));
    }

    private void EventLimitData()
    {
        if (selected is { } item)
            Popups.ShowPopup<UIPopup_ItemExpirationDataList>(PopupType.ItemExpriationDateList)?.Set(item);
    }

    private void EventSort() =>
        Popups
            .ShowPopup<UIPopup_PresentSort>(PopupType.PresentSort)
            ?.Set(
                SortMenu.ItemScreen,
                (int)m_eSortType,
                sort =>
                {
                    m_eSortType = (SortType)sort;
                    RefreshItemList();
                }
            );

    private void EventSearch() =>
        Popups.ShowPopup<UIPopup_ItemSearch>(PopupType.ItemSearch)?.Set(m_listSearch, cbSearchSelect);

    private void cbSearchSelect(List<SearchType> groups)
    {
        m_listSearch = [.. groups];
        RefreshItemList();
    }
}
