/*
 * Lists a colosseum's rewards under two tabs, one by current rank and one by best rank. Set drops
 * the old data and requests the new; the reply is kept in currentData and drawn by SetTab, which
 * the tab toggles call too. RankRows and BestRankRows turn table rows into ranges of ranks, and
 * Rows cuts each range into RewardItems of at most two rewards for UIScr_RankingReward to draw. A
 * limitedId of 0 selects the regular reward tables, any other the limited ones.
 */
namespace Orrisfall.Game;

/// <summary>What a colosseum pays: each day by rank, and once for a best rank.</summary>
[Popup(PopupType.PvPRankReward)]
public sealed class UIPopup_PvPRankReward : DialogPopup
{
    private const int RankTab = 0;
    private const int BestRankTab = 1;
    /// <summary>
    /// Tied to the two item slots of RewardItem: Rows reads only the first two of each chunk, so a
    /// larger number would lose rewards. Three rewards make two rows, the second with item_id2 and
    /// amount2 at 0.
    /// </summary>
    private const int RewardsToARow = 2;

    private readonly Toggle[] toggleMenu = new Toggle[2];
    private int limitedId;
    /// <summary>
    /// The tab last chosen, noted even while no data is there, so that the reply can draw it.
    /// </summary>
    private int lastTab;
    private RankingRewardList? currentData;
    private Label labelMyRank = null!;
    private UIRecycleScrollView scrollview = null!;

    public void Set(int limitedId)
    {
        (this.limitedId, currentData) = (limitedId, null);
        labelMyRank.Text = "";
        toggleMenu[RankTab].Value = true;
        StartRoutine(
            Api.RequestColosseum<Pvp_GetRankingRewardList>(
                "getRankingRewardList",
                limitedId,
                [],
                OnReply,
                isTouchBlock: false
            )
        );

        void OnReply(Pvp_GetRankingRewardList body)
        {
            currentData = body.data;
            // Draws lastTab and not simply the first tab, as the player may have switched while
            // the request ran.
            SetTab(lastTab);
        }
    }

    public override void OnExit() => scrollview.Destory();

    protected override Node Layout() =>
        Kit.Dialog(
            "label_reward_check",
            out btnClose,
            Kit.Tabs(
                Kit.Tab(out toggleMenu[RankTab], "word_rank_reward"),
                Kit.Tab(out toggleMenu[BestRankTab], "label_best_rank_achieve")
            ),
            Kit.Row(
                    Kit.Literal(SystemString.Get("label_current_rank") + " :", TextStyle.Caption),
                    Kit.Text(out labelMyRank, TextStyle.Number)
                )
                .Gap(6)
                .Center(),
            // A tab with nothing to pay out stays empty: no notice takes the place of rewards that the tables lack.
            Kit.Well(Kit.List(out scrollview, 88).Grow()).Padding(8, 2).Height(590)
        );

    protected override void Bind()
    {
        foreach (var (tab, toggle) in toggleMenu.Index())
            toggle.Changed += isOn =>
            {
                // A toggle that goes off reports a change as well; only the one that comes on may
                // draw.
                if (isOn)
                    SetTab(tab);
            };
    }

    /// <summary>Only a range's first row names it.</summary>
    private static IEnumerable<RewardItem> Rows(RewardItem range, IEnumerable<ItemAmount> rewards) =>
        rewards
            .Chunk(RewardsToARow)
            .Select(
                (pair, index) =>
                    range with
                    {
                        isFirst = index == 0,
                        item_id1 = pair[0].ItemId,
                        amount1 = pair[0].Count,
                        item_id2 = pair.Length > 1 ? pair[1].ItemId : 0,
                        amount2 = pair.Length > 1 ? pair[1].Count : 0,
                    }
            );

    /// <summary>Mission 0 stands for no reward, even where a mission of that id exists; it keeps its turn of the background.</summary>
    private static IEnumerable<RewardItem> BestRankRows(RankingRewardList data) =>
        data
            .bestRecordRewards.OrderDescending()
            .SelectMany(
                (id, index) =>
                    id != 0 && Tables.missionList.GetRow(id) is { threshold_number: var rank }
                        ? Rows(
                            new()
                            {
                                lower = rank,
                                upper = rank,
                                bgType = index % 2 == 0,
                                isComplete = rank >= data.ranking.bestRecord,
                            },
                            Tables.RewardsOfMission(id).Select(row => new ItemAmount(row.contents_id, row.amount))
                        )
                        : []
            );

    private void SetTab(int tabIndex)
    {
        // Must come before the check for data, or a tab chosen during the request would be
        // forgotten.
        lastTab = tabIndex;
        if (currentData is not { ranking: var ranks })
            return;
        labelMyRank.Text = $"{(tabIndex == RankTab ? ranks.playerRank : ranks.bestRecord)}";
        // Built into a list once, so the count given to the scroll view and the indexes it asks
        // for later refer to the same rows.
        List<RewardItem> rewardItems =
        [
            .. tabIndex == RankTab ? RankRows(ranks.playerRank) : BestRankRows(currentData),
        ];
        scrollview.Init<UIScr_RankingReward>(
            UIScr_RankingReward.Path,
            rewardItems.Count,
            (row, index) => row.Set(rewardItems[index])
        );
    }

    /// <summary>
    /// Groups without rewards are dropped before they are numbered, so the backgrounds of those
    /// left still alternate. The upper rank is the smaller number: for a range of 11 to 50, rank 30
    /// is the player's own since 11 &lt;= 30 and 30 &lt;= 50.
    /// </summary>
    private IEnumerable<RewardItem> RankRows(int rank) =>
        GetGroupItems(limitedId)
            .Where(group => DetailsOf(group).Count > 0)
            .SelectMany(
                (group, index) =>
                    Rows(
                        new()
                        {
                            lower = group.LowerRank,
                            upper = group.UpperRank,
                            bgType = index % 2 == 0,
                            myRank = group.UpperRank <= rank && rank <= group.LowerRank,
                        },
                        DetailsOf(group).Select(row => new ItemAmount(row.reward_item_id, row.reward_item_amount))
                    )
            );

    /// <summary>
    /// Brings both kinds of table to one shape, so RankRows needn't know which it reads. The
    /// limited groups are not filtered by limitedId here; those without details for this colosseum
    /// fall out in RankRows.
    /// </summary>
    private static IEnumerable<GroupItem> GetGroupItems(int limitedId) =>
        limitedId == 0
            ? Tables.zizireru_ranking_reward_groupList.Rows.Select(row => new GroupItem(
                row.id,
                row.lower_limit_rank,
                row.upper_limit_rank
            ))
            : Tables.zizireru_limited_ranking_reward_groupList.Rows.Select(row => new GroupItem(
                row.id,
                row.lower_limit_rank,
                row.upper_limit_rank
            ));

    /// <summary>
    /// Regular details are found by group alone, limited ones by colosseum and group together. A
    /// missing key gives an empty list, which makes RankRows skip the group.
    /// </summary>
    private List<master_zizireru_ranking_reward_detailRow> DetailsOf(GroupItem group) =>
        limitedId == 0
            ? Tables.zizireru_ranking_reward_detailDictionary.GetValueOrDefault(group.ID, [])
            : Tables.zizireru_limited_ranking_reward_detailDictionary.GetValueOrDefault(new(limitedId, group.ID), []);

    /// <summary>One row of the list: up to two rewards of a range of ranks, of which <c>upper</c> is the better end.
    /// An item id below 1 leaves its slot empty.</summary>
    public sealed record RewardItem
    {
        /// <summary>
        /// BestRankRows sets both to the same rank, which the row then shows as a single rank and
        /// not as a range.
        /// </summary>
        public int lower,
            upper;
        /// <summary>
        /// All rows of one range share bgType, so the background changes by range and not by row.
        /// RankRows sets myRank and BestRankRows sets isComplete: with a best rank of 40, the
        /// reward for rank 100 is complete (100 &gt;= 40) and that for rank 10 is not.
        /// </summary>
        public bool isFirst,
            bgType,
            myRank,
            isComplete;
        public int item_id1,
            amount1,
            item_id2,
            amount2;
    }

    private sealed record GroupItem(int ID, int LowerRank, int UpperRank);
}
