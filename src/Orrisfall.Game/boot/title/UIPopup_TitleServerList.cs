namespace Orrisfall.Game;

/// <summary>The game servers: the recommended ones with those already played on, or all of them, ten to a page.</summary>
[Popup(PopupType.TitleServerList)]
public sealed class UIPopup_TitleServerList : DialogPopup
{
    /// <summary>Every other page is known by the number of its first server.</summary>
    public const int RecommendedPage = 0;
    public const int PageSize = 10;

    /// <summary>Servers stand two to a line.</summary>
    private const int Columns = 2;

    /// <summary>From one column to the next: as far as the list's width allows.</summary>
    public const float ColumnPitch = 260;

    /// <summary>From one line of servers to the next, and from the last line to the heading below it.</summary>
    public const float LinePitch = 110;

    /// <summary>From a heading to the first line under it.</summary>
    public const float HeadingDrop = 45;

    private readonly PooledRows<UIScr_TitleServerListMenu> pageButtons = new(UIScr_TitleServerListMenu.Path);
    private readonly PooledRows<UIScr_TitleServerListItem> rows = new(UIScr_TitleServerListItem.Path);
    private ScrollView m_scrollView_Menu = null!;
    private ScrollView m_scrollView_Item = null!;
    private SceneObject goRecommendedTitle = null!;
    private SceneObject goPlayedTitle = null!;
    private SceneObject m_goItemRoot = null!;
    private SceneObject goPlayedRoot = null!;
    private List<ServerListData> m_listAllData = [];
    private Action<ServerListData>? m_Action;
    private int m_nMenuIdx;

    private static List<ServerListData> Played =>
        GameSettingManager.Instance.ServersIn(Account.LoginData.player_server_id_list);

    public void Set(Action<ServerListData> callback)
    {
        m_Action = callback;
        m_listAllData = [.. GameSettingManager.Instance.serverList.Values];
        pageButtons.Clear();
        for (var page = RecommendedPage; page <= m_listAllData.Count; page += page == RecommendedPage ? 1 : PageSize)
            pageButtons.Add(m_scrollView_Menu.Content!.Object).Set(page, ShowPage);
        ShowPage(RecommendedPage);
    }

    public override void OnExit()
    {
        pageButtons.Clear();
        rows.Clear();
    }

    protected override Node Layout() =>
        Kit.Dialog(
            "label_select_server",
            out btnClose,
            Kit.ScrollSideways(out m_scrollView_Menu).Height(80).Gap(6),
            Kit.Scroll(
                    out m_scrollView_Item,
                    Kit.Column(
                            Kit.Heading("word_recommended").Height(HeadingDrop).Out(out goRecommendedTitle),
                            Lines().Out(out m_goItemRoot),
                            Kit.Heading("label_playing_server").Height(HeadingDrop).Out(out goPlayedTitle),
                            Lines().Out(out goPlayedRoot)
                        )
                        .Gap(0)
                )
                .Height(460)
        );

    /// <summary>Each row fills its cell, so the cells alone set the distances.</summary>
    private static Node Lines() => Kit.Grid(Columns).Gap(0).Width(Columns * ColumnPitch);

    private void ShowPage(int page)
    {
        m_nMenuIdx = page;
        foreach (var button in pageButtons)
            button.setSelect(page);

        rows.Clear();
        var isRecommended = page == RecommendedPage;
        goRecommendedTitle.SetActive(isRecommended);
        goPlayedTitle.SetActive(isRecommended && m_listAllData.Count > 0);
        AddRows(m_goItemRoot, isRecommended ? Recommended() : m_listAllData.Skip(page - 1).Take(PageSize));
        AddRows(goPlayedRoot, isRecommended ? Played : []);
        m_scrollView_Item.ResetPosition();
    }

    private List<ServerListData> Recommended() =>
        ServerChoice.Recommended(m_listAllData) is { Count: > 0 } recommended ? recommended
        : ServerChoice.Oldest(m_listAllData) is { } oldest ? [oldest]
        : [];

    private void AddRows(SceneObject parent, IEnumerable<ServerListData> servers)
    {
        foreach (var server in servers)
            rows.Add(parent).Set(server, cbItemSelect);
    }

    private void cbItemSelect(ServerListData server)
    {
        Log.Info($"Server chosen: {server.id}");
        // The account's own list counts too: on a new device, with no local data yet, a server closed to new players
        // would otherwise lock the player out of the server they play on.
        var hasPlayed = Account.GetLocalServerData(server.id) is not null || Played.Contains(server);
        if (server.is_account_creating_lock == 1 && !hasPlayed)
        {
            Popups.ShowMsgBox("Error", "Can't create account on this server.");
            return;
        }

        m_Action?.Invoke(server);
        if (Account.MyPageData.tutorial_status == (int)TutorialDataProcess.Phase.opening)
            GlobalUtils.SendSingular(
                m_nMenuIdx == RecommendedPage ? "Tutorial_02_Server_Recommended" : "Tutorial_02_Server_Choose"
            );
        ClosePopup();
    }
}
