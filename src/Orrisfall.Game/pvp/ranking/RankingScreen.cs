/*
 * Lets the player pick a ranking from a menu and see its top entries or those around their own
 * place. OnEnter resets the view and starts ProcessEnter, which builds the menu from the open
 * colosseums and selects the first entry. Each selection goes through ShowRanking, which requests
 * the data, and the reply is drawn by RefreshRankingList. The reply holds both views, so switching
 * tabs redraws from rankingData without a new request. The shared state is selectedItem,
 * rankingData and sortType, and a redraw needs the first two to be set.
 */
namespace Orrisfall.Game;

/// <summary>The server's rankings, each as its top and as the stretch around the player.</summary>
[Screen(ScreenState.Ranking)]
public sealed partial class RankingScreen : ScreenBase
{
    private List<MenuItem> rankingMenuItems = [];
    private MenuItem? selectedItem;
    /// <summary>
    /// Null from the moment a ranking is chosen until its reply arrives; RefreshRankingList draws
    /// nothing meanwhile.
    /// </summary>
    private RankGetListData? rankingData;
    private SortType sortType;
    /// <summary>
    /// Kept so that choosing another ranking can stop the request before it.
    /// </summary>
    private Routine? listRequest;

    /// <summary>
    /// The member's number is sent as the request's "type", so reordering or inserting members
    /// would ask the server for a different ranking.
    /// </summary>
    public enum RankType : byte
    {
        Zizireru,
        ZizireruDeckPower,
        UnitBestPower,
        UnitPower,
        AuctionGacha,
        LimitedZizireru,
        LimitedZizireruDeckPower,
    }

    /// <summary>
    /// The numbers index m_toggleTopMenu, and OnCreate binds one tab for each member.
    /// </summary>
    public enum SortType : byte
    {
        Top,
        Self,
    }

    public override void OnEnter()
    {
        // These assignments may raise Changed, which is harmless with no data loaded, as the
        // redraw returns early. sortType is still set below, so it doesn't depend on that event.
        m_toggleTopMenu[(int)SortType.Self].Value = false;
        m_toggleTopMenu[(int)SortType.Top].Value = true;
        sortType = SortType.Top;
        m_labelRankTypeTitle.Text = "";
        goUnitChoice.SetActive(false);
        goPlayerColumns.SetActive(false);
        goUnitColumns.SetActive(false);
        StartRoutine(ProcessEnter());
    }

    public override void OnExit()
    {
        (listRequest, selectedItem, rankingData, rankingMenuItems) = (null, null, null, []);
        m_scrollView_Menu.Destory();
        m_scrollView_Item.Destory();
    }

    protected override void OnCreate()
    {
        GlobalUtils.SetUISound(Object);
        btnBack.SoundCancel();
        // Only leaving is decided here; the lists are released in OnExit.
        btnBack.Clicked = () => Screens.backScreen(true);
        m_btnUnitList.Clicked = () =>
            Popups.ShowPopup<UIPopup_RankUnitSelect>(PopupType.RankUnitSelect)?.Set(null, cbUnitSelectOk);
        BindBossControls();
        foreach (var view in Enum.GetValues<SortType>())
            m_toggleTopMenu[(int)view].Changed += isOn =>
            {
                if (isOn)
                    EventTopMenu(view);
            };
    }

    /// <summary>
    /// The two entries of one colosseum carry different targets: its own id for the ranking by
    /// place, and its deck_id for the ranking by power.
    /// </summary>
    private static MenuItem[] MenusOf(master_zizireru_limitedRow colosseum) =>
        [
            new(RankType.LimitedZizireru, colosseum.name, colosseum.id),
            new(RankType.LimitedZizireruDeckPower, PowerCaption(colosseum.name), colosseum.deck_id),
        ];

    private static string PowerCaption(string colosseum) => $"{colosseum}\n{SystemString.Get("word_group_power")}";

    /// <summary>
    /// The menu is built only after the gateway reply, because the open limited colosseums decide
    /// its entries. If the callback doesn't run, open stays empty and the fixed entries still
    /// appear.
    /// </summary>
    private IEnumerator ProcessEnter()
    {
        List<PvPGateway.Item> open = [];
        yield return Api.RequestAsync<PvPGateway>("pvp/gateway", null, body => open = body.data, isTouchBlock: false);

        var arena = SystemString.Get("screen_pvp_top");
        // The arena's own two entries come first, then two for each limited colosseum, then the
        // two for units. With two limited colosseums open that makes 2 + 4 + 2 = 8. Items with
        // limitedId 0 are filtered out, and ids without a table row are dropped by OfType.
        rankingMenuItems =
        [
            new(RankType.Zizireru, arena),
            new(RankType.ZizireruDeckPower, PowerCaption(arena)),
            .. open.Where(item => item.limitedId != 0)
                .Select(item => Tables.zizireru_limitedList.GetRow(item.limitedId))
                .OfType<master_zizireru_limitedRow>()
                .SelectMany(MenusOf),
            new(RankType.UnitBestPower, SystemString.Get("word_unit_all")),
            new(RankType.UnitPower, SystemString.Get("word_unit_individual"), Roster.CaptainChar?.Base.id ?? 0),
        ];
        m_scrollView_Menu.Init<UIScr_RankMenu>(UIScr_RankMenu.Path, rankingMenuItems.Count, OnUpdateRankMenu);
        OnSelectRankMenu(rankingMenuItems[0]);
    }

    /// <summary>
    /// Compares references, as MenuItem defines no equality of its own. The highlight is thus tied
    /// to the very object in rankingMenuItems.
    /// </summary>
    private void OnUpdateRankMenu(UIScr_RankMenu row, int index)
    {
        row.Set(rankingMenuItems[index], OnSelectRankMenu);
        row.SetToggle(rankingMenuItems[index] == selectedItem);
    }

    private void OnSelectRankMenu(MenuItem item)
    {
        // A second tap on the current entry sends no new request. A changed unit therefore has to
        // go through ShowRanking directly, as cbUnitSelectOk does.
        if (item == selectedItem)
            return;
        // Set before RefreshItems, which makes the rows compare themselves with it to move the
        // highlight.
        selectedItem = item;
        m_scrollView_Menu.RefreshItems();
        ShowRanking(item);
    }

    private void cbUnitSelectOk(UnitData unit)
    {
        // The unit is written into the menu entry itself, so it stays chosen when the player
        // visits another ranking and returns.
        foreach (var entry in rankingMenuItems.Where(entry => entry.Type == RankType.UnitPower))
            entry.TargetID = unit.Base.id;
        if (selectedItem != null)
            ShowRanking(selectedItem);
    }

    private void ShowRanking(MenuItem item)
    {
        // Dropped first, so a tab tapped before the reply can't draw the old entries under the new
        // type.
        rankingData = null;
        m_scrollView_Item.Destory();
        // The menu caption may break over two lines; the title joins them into one.
        m_labelRankTypeTitle.Text = item.Caption.Replace("\n", "");
        goUnitChoice.SetActive(item.Type == RankType.UnitPower);
        goPlayerColumns.SetActive(
            item.Type
                is RankType.Zizireru
                    or RankType.ZizireruDeckPower
                    or RankType.LimitedZizireru
                    or RankType.LimitedZizireruDeckPower
        );
        goUnitColumns.SetActive(item.Type is RankType.UnitBestPower or RankType.UnitPower);
        // The face and name belong to the unit shown; one no longer held leaves an empty icon and no name.
        var unit = goUnitChoice.IsActive ? Roster.GetUnitDataByItemIndex(item.TargetID) : null;
        if (unit != null)
            iconUnit.Set(unit);
        else
            iconUnit.Set((master_unitRow?)null);
        labelUnitName.Text = unit?.Base.name_ja ?? "";

        // Stopped before the next one starts, so that a late reply for the previous entry doesn't
        // replace the ranking now chosen.
        listRequest?.Stop();
        listRequest = StartRoutine(
            Api.RequestAsync<Rank_GetList>(
                "ranking/getList",
                ["type", (int)item.Type, "target_id", item.TargetID],
                OnReply,
                isTouchBlock: false
            )
        );

        void OnReply(Rank_GetList body)
        {
            rankingData = body.data;
            RefreshRankingList();
        }
    }

    private void EventTopMenu(SortType view)
    {
        sortType = view;
        RefreshRankingList();
    }

    /// <summary>
    /// Called by both the reply and the tabs, whichever comes last, so it has to cope with data
    /// that isn't there yet.
    /// </summary>
    private void RefreshRankingList()
    {
        if (rankingData is null || selectedItem is not { Type: var type })
            return;
        var entries = sortType == SortType.Top ? rankingData.top : rankingData.self;
        m_scrollView_Item.Init<UIScr_RankItem>(
            UIScr_RankItem.Path,
            entries.Count,
            (row, index) => row.Set(type, entries[index])
        );
        // FindIndex gives -1 when the player isn't listed, and then there is no scrolling. Only
        // the Self view jumps to the player's row, and only after Init has created the list it
        // moves in.
        var own = entries.FindIndex(entry => entry.player_id == Account.UserID);
        if (sortType == SortType.Self && own >= 0)
            m_scrollView_Item.MoveByItem(own);
    }

    /// <summary>One ranking of the menu.</summary>
    public sealed class MenuItem(RankType type, string caption, int targetId = 0)
    {
        public RankType Type => type;
        public string Caption => caption;

        /// <summary>The colosseum, deck type or unit that it is about.</summary>
        public int TargetID { get; set; } = targetId;
    }
}
