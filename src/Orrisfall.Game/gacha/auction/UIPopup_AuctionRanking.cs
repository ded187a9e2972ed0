/*
 * Shows four tabs through a single scroll list: the top players, those near the player, the
 * rewards by rank and the rewards by points. Set stores the ranking data, builds both reward lists
 * and opens the first tab. From then on each tab tap runs SetMenu, which drops the old rows,
 * changes the headings and fills the list with the tab's own row type and height. The row
 * callbacks look up their entries by index in the stored lists, so those must not shrink while
 * rows are up.
 */
namespace Orrisfall.Game;

/// <summary>An auction gacha's best players, those near the player, and what ranks and points earn.</summary>
[Popup(PopupType.AuctionRanking)]
public sealed class UIPopup_AuctionRanking : DialogPopup
{
    /// <summary>
    /// These numbers index both TabKeys and toggleMenu, so a new or moved tab must keep the same
    /// place in all of them.
    /// </summary>
    private const int TopTab = 0,
        NearbyTab = 1,
        RankRewardTab = 2,
        PointRewardTab = 3;
    private const float RankRowHeight = 76,
        RankRewardRowHeight = 88,
        PointRewardRowHeight = 154;
    private static readonly string[] TabKeys =
    [
        "screen_ranking",
        "word_rank_before_after",
        "word_rank_reward",
        "word_point_reward",
    ];

    private readonly Toggle[] toggleMenu = new Toggle[TabKeys.Length];
    /// <summary>
    /// Element 0 holds the three headings shared by both rankings and the point rewards; element 1
    /// holds the two headings of the rank rewards. SetMenu shows one of them at a time.
    /// </summary>
    private readonly SceneObject[] goCategory = new SceneObject[2];
    private readonly List<UIPopup_PvPRankReward.RewardItem> m_listRewardRank = [];
    private readonly List<master_missionRow> m_listPointReward = [];
    private UIRecycleScrollView scrollview = null!;
    private Label labelRankHeading = null!,
        labelNameHeading = null!,
        labelPointHeading = null!;
    /// <summary>
    /// Starts out empty, and is replaced by Set before SetMenu reads it.
    /// </summary>
    private RankGetListData Data = new();
    private List<RankData> rankList = [];

    /// <summary>The list's notice that nobody is ranked yet; the tabs of rewards go without it.</summary>
    private Label? unrankedNotice;

    /// <summary>
    /// Builds the reward lists before it opens a tab, since the tabs only read them. Needs Bind to
    /// have run, because SetMenu puts back the notice that Bind keeps.
    /// </summary>
    public void Set(RankGetListData data, int gacha_id)
    {
        Data = data;
        SetRankRewards(gacha_id);
        setPointReward();
        // Every toggle goes off first, so that a tab chosen during an earlier Set does not stay
        // lit beside the first one.
        foreach (var toggle in toggleMenu)
            toggle.Value = false;
        toggleMenu[TopTab].Value = true;
        SetMenu(TopTab);
    }

    public override void OnExit()
    {
        // The rows go before the lists are cleared, because their callbacks index into those
        // lists.
        scrollview.Destory();
        m_listRewardRank.Clear();
        m_listPointReward.Clear();
    }

    protected override Node Layout() =>
        Kit.Dialog(
            "screen_ranking",
            out btnClose,
            Kit.Tabs(Kit.Repeat(TabKeys.Length, tab => Kit.Tab(out toggleMenu[tab], TabKeys[tab]))),
            Kit.Column(
                Kit.Stack(
                        Kit.Row(
                                Kit.Text(out labelRankHeading, TextStyle.Caption).Width(64),
                                Kit.Text(out labelNameHeading, TextStyle.Caption).Left().Grow(),
                                Kit.Text(out labelPointHeading, TextStyle.Caption)
                            )
                            .Out(out goCategory[0]),
                        Kit.Row(Caption("label_gacha_rank").Width(130), Caption("word_reward").Left().Grow())
                            .Out(out goCategory[1])
                    )
                    .Padding(14, 0),
                Kit.List(out scrollview, RankRowHeight, "msg_gacha_unranked").Height(620)
            )
        );

    protected override void Bind()
    {
        // Kept here because SetMenu sets the list's own notice to null on the reward tabs, and
        // needs this label to restore it on the rankings.
        unrankedNotice = scrollview.EmptyNotice;
        foreach (var (tab, toggle) in toggleMenu.Index())
            toggle.SetEventOnClick(() => SetMenu(tab));
    }

    private static Node Caption(string key) => Kit.Text(key, TextStyle.Caption);

    /// <summary>One row to a range of ranks, named by its worst rank: its first reward, and the last of the others.</summary>
    private void SetRankRewards(int gachaId)
    {
        m_listRewardRank.Clear();
        foreach (var row in Tables.master_gacha_auction_ranking_reward_detailList.Rows)
        {
            if (row.gacha_id != gachaId)
                continue;
            // Rows of one range are matched by upper_limit_rank, which is stored as lower. Three
            // rows with the limit 10 and the items A, B and C give one entry with A and C, as each
            // later row overwrites the second reward. bgType is taken from the count before the
            // entry is added, so it is true for the first, false for the second, and so on in
            // turn.
            if (m_listRewardRank.Find(item => item.lower == row.upper_limit_rank) is { } range)
                (range.item_id2, range.amount2) = (row.reward_item_id, row.reward_item_amount);
            else
                m_listRewardRank.Add(
                    new()
                    {
                        lower = row.upper_limit_rank,
                        upper = row.lower_limit_rank,
                        isFirst = true,
                        bgType = m_listRewardRank.Count % 2 == 0,
                        item_id1 = row.reward_item_id,
                        amount1 = row.reward_item_amount,
                    }
                );
        }
    }

    /// <summary>
    /// Every open point box of every auction: the tables give no gacha to tell them apart by. The period is read as the
    /// text it is, so that a mission that names no period is passed over.
    /// </summary>
    private void setPointReward()
    {
        m_listPointReward.Clear();
        // Read once, so that all missions are judged against the same moment.
        var now = GlobalGameDataProcess.Instance.ServerTime;
        // The period type is compared with the enum member's name as text, so renaming
        // MissionPeriodType.gacha would leave this list empty.
        m_listPointReward.AddRange(
            Tables.missionList.Rows.Where(row =>
                row.period_type == nameof(MissionPeriodType.gacha)
                && GlobalUtils.IsPeriodCheck(row.started_at, row.finished_at, now)
            )
        );
    }

    /// <summary>
    /// Switches the one list to another tab. The old rows are destroyed first, as the next tab may
    /// use another row template and cell height.
    /// </summary>
    private void SetMenu(int menu)
    {
        scrollview.Destory();
        // Only an empty ranking asks the player to summon: an empty list of rewards is simply empty.
        scrollview.EmptyNotice = menu is TopTab or NearbyTab ? unrankedNotice : null;
        goCategory[0].SetActive(menu != RankRewardTab);
        goCategory[1].SetActive(menu == RankRewardTab);
        // The point rewards have no headings of their own: they reuse the ranking's three, with
        // points first, the reward second and the third left blank.
        var isPoints = menu == PointRewardTab;
        labelRankHeading.Text = Text(isPoints ? "label_gacha_points" : "label_gacha_rank");
        labelNameHeading.Text = isPoints ? Text("word_reward") : Text("label_gacha_summoner");
        labelPointHeading.Text = isPoints ? "" : Text("label_gacha_points");
        Reflow.Now(Object);
        switch (menu)
        {
            case TopTab or NearbyTab:
                ShowRanking(menu == TopTab ? Data.top : Data.self, centresOnPlayer: menu == NearbyTab);
                break;
            case RankRewardTab:
                scrollview.grid.cellHeight = RankRewardRowHeight;
                scrollview.Init<UIScr_RankingReward>(
                    UIScr_RankingReward.Path,
                    m_listRewardRank.Count,
                    (row, index) => row.Set(m_listRewardRank[index])
                );
                break;
            // Takes PointRewardTab, and would take any number that has no case above.
            default:
                scrollview.grid.cellHeight = PointRewardRowHeight;
                scrollview.Init<UIScr_GachaPointRewardItem>(
                    UIScr_GachaPointRewardItem.Path,
                    m_listPointReward.Count,
                    (row, index) => row.Set(m_listPointReward[index], index)
                );
                break;
        }
        scrollview.InitPosition();
    }

    private void ShowRanking(List<RankData> shown, bool centresOnPlayer)
    {
        // The row callback reads this field and not the parameter, so it is set before Init can
        // ask for rows.
        rankList = shown;
        scrollview.grid.cellHeight = RankRowHeight;
        scrollview.Init<UIScr_GachaRankItem>(
            UIScr_GachaRankItem.Path,
            rankList.Count,
            (row, index) => row.Set(rankList[index])
        );
        scrollview.InitPosition();
        if (centresOnPlayer && rankList.FindIndex(entry => entry.player_id == Account.UserID) is >= 0 and var own)
            scrollview.MoveByItem(own);
    }
}
