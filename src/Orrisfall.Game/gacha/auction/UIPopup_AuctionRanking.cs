namespace Orrisfall.Game;

/// <summary>An auction gacha's best players, those near the player, and what ranks and points earn.</summary>
[Popup(PopupType.AuctionRanking)]
public sealed class UIPopup_AuctionRanking : DialogPopup
{
    private const int TopTab = 0,
        NearbyTab = 1,
        RankRewardTab = 2,
        PointRewardTab = 3;
    private static readonly string[] TabKeys =
    [
        "screen_ranking",
        "word_rank_before_after",
        "word_rank_reward",
        "word_point_reward",
    ];

    private readonly Toggle[] toggleMenu = new Toggle[TabKeys.Length];
    private UIRecycleScrollView scrollview = null!,
        rewardList = null!;
    private SceneObject goRanking = null!,
        goRewards = null!;
    private Label labelRewardFor = null!;
    private RankGetListData Data = new();
    private int gachaId;

    public void Set(RankGetListData data, int gacha_id)
    {
        (Data, gachaId) = (data, gacha_id);
        toggleMenu[TopTab].Value = true;
        SetMenu(TopTab);
    }

    public override void OnExit()
    {
        scrollview.Destory();
        rewardList.Destory();
    }

    protected override Node Layout() =>
        Kit.Dialog(
            "screen_ranking",
            out btnClose,
            Kit.Tabs(Kit.Repeat(TabKeys.Length, tab => Kit.Tab(out toggleMenu[tab], TabKeys[tab]))),
            Kit.Column(
                    Kit.Row(
                            Caption("label_gacha_rank").Width(64),
                            Caption("label_gacha_summoner").Left().Grow(),
                            Caption("label_gacha_points")
                        )
                        .Padding(14, 0),
                    Kit.List(out scrollview, 76, "msg_gacha_unranked").Height(620)
                )
                .Out(out goRanking),
            Kit.Column(
                    Kit.Row(Kit.Text(out labelRewardFor, TextStyle.Caption).Width(130), Caption("word_reward").Grow())
                        .Padding(14, 0),
                    Kit.List(out rewardList, 154).Height(620)
                )
                .Out(out goRewards)
        );

    protected override void Bind()
    {
        foreach (var (tab, toggle) in toggleMenu.Index())
            toggle.SetEventOnClick(() => SetMenu(tab));
    }

    private static Node Caption(string key) => Kit.Text(key, TextStyle.Caption);

    private void SetMenu(int menu)
    {
        goRanking.SetActive(menu is TopTab or NearbyTab);
        goRewards.SetActive(menu is RankRewardTab or PointRewardTab);
        Reflow.Now(Object);
        if (menu is TopTab or NearbyTab)
            ShowRanking(menu == TopTab ? Data.top : Data.self, centresOnPlayer: menu == NearbyTab);
        else if (menu == RankRewardTab)
            ShowRewards("label_gacha_rank", RankRewards());
        else
            ShowRewards("label_gacha_points", PointRewards());
    }

    private void ShowRanking(List<RankData> rankList, bool centresOnPlayer)
    {
        scrollview.Init<UIScr_GachaRankItem>(
            UIScr_GachaRankItem.Path,
            rankList.Count,
            (row, index) => row.Set(rankList[index])
        );
        scrollview.InitPosition();
        if (centresOnPlayer && rankList.FindIndex(entry => entry.player_id == Account.UserID) is >= 0 and var own)
            scrollview.MoveByItem(own);
    }

    /// <summary>A goal with more rewards than fit in a row goes on in further rows.</summary>
    private void ShowRewards(string headingKey, IEnumerable<(string Goal, IEnumerable<Reward> Rewards)> goals)
    {
        labelRewardFor.Text = Text(headingKey);
        var rows = goals
            .SelectMany(goal =>
                goal.Rewards.Chunk(UIScr_GachaPointRewardItem.Slots)
                    .Select((rewards, line) => (Goal: line == 0 ? goal.Goal : "", Rewards: rewards))
            )
            .ToList();
        rewardList.Init<UIScr_GachaPointRewardItem>(
            UIScr_GachaPointRewardItem.Path,
            rows.Count,
            (row, index) => row.Set(rows[index].Goal, rows[index].Rewards)
        );
        rewardList.InitPosition();
    }

    private IEnumerable<(string, IEnumerable<Reward>)> RankRewards() =>
        from row in Tables.master_gacha_auction_ranking_reward_detailList.Rows
        where row.gacha_id == gachaId
        group row by row.upper_limit_rank into range
        let best = range.First().lower_limit_rank
        select (
            best == range.Key ? $"{best}" : $"{best} ~ {range.Key}",
            range.Select(row => Reward.Item(row.reward_item_id, row.reward_item_amount))
        );

    private IEnumerable<(string, IEnumerable<Reward>)> PointRewards() =>
        from row in Tables.missionList.Rows
        where
            row.Period == MissionPeriodType.gacha
            && (row.specified_id == 0 || row.specified_id == gachaId)
            && GlobalUtils.IsPeriodCheck(row.started_at, row.finished_at, GlobalGameDataProcess.Instance.ServerTime)
        select ($"{row.threshold_number}Pt", Reward.OfMission(row.id).AsEnumerable());
}
