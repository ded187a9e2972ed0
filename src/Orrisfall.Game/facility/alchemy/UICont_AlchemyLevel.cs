/*
 * Sells the level fund and lists its steps with what can be claimed from them. Draw sorts the
 * missions of the held fund, wraps each in a LevelFundStep and gives the list to the scroll view,
 * which fills its rows through a callback. A claim from one row and the button that claims all
 * both end in cbItemGet, which sends a single request.
 */
namespace Orrisfall.Game;

/// <summary>The level fund: bought once, it pays stones at each of a ladder of player levels.</summary>
public sealed class UICont_AlchemyLevel : AlchemyPane
{
    private Label labelCaption = null!,
        labelDescription = null!,
        labelPrice = null!;
    private SceneObject goBought = null!;
    private Button btnBuy = null!,
        btnGetAll = null!;
    private UIRecycleScrollView scrollview = null!;
    /// <summary>
    /// Replaced at each Draw. The row callback and the claim-all button look it up when they run,
    /// so they work on the steps last drawn.
    /// </summary>
    private List<LevelFundStep> steps = [];

    public override ContentType Content => ContentType.fund;

    public override SeenMark SeenIn(int scheduleId) => SeenMark.LevelFund;

    protected override int HelpArticle => 3;

    /// <summary>
    /// No flag of the server is read for this tab, so its badge goes out for good once the tab has
    /// been opened and marked.
    /// </summary>
    public override bool IsFlaggedIn(Home_Badge.Data badges) => false;

    protected override Node Body() =>
        Kit.Column(
                Headline(Kit.Text(out labelCaption, TextStyle.Heading)),
                Kit.Text(out labelDescription, TextStyle.Note),
                Kit.List(out scrollview, rowHeight: 96).Grow(),
                Kit.Row(
                    Kit.CostButton(out btnBuy, out var labelBuy, Kit.Text(out labelPrice, TextStyle.Overlay))
                        .Width(300)
                        .Set<Label>(_ => labelBuy.Key = "word_buy_ok"),
                    Kit.Row(
                            Kit.Tag("word_buy_complete", Theme.Green),
                            Kit.PrimaryButton(out btnGetAll, "word_get_all_2").Width(260)
                        )
                        .Gap(24)
                        .Out(out goBought)
                )
            )
            .Gap(8);

    protected override void OnCreate()
    {
        btnBuy.SetEventOnClick(EventBuy);
        btnGetAll.SetEventOnClick(() => cbItemGet(steps.Where(step => step.IsReceivable)));
        base.OnCreate();
    }

    /// <summary>The ladder's rows go with the pane, and are made again when it is shown.</summary>
    public override void setDisable()
    {
        base.setDisable();
        scrollview.Destory();
    }

    /// <summary>
    /// Puts cleared steps first, then the rest by the value of their status, and lower levels first
    /// within each status. Cleared steps for levels 20 and 10 with a received one for level 5 come
    /// out as 10, 20, 5.
    /// </summary>
    protected override bool Draw()
    {
        var fund = Data.getFundData();
        // Only 1 counts as bought; with any other value no step can be claimed or shown as
        // received.
        var isBought = fund.magic_stone_fund_level_bonus == 1;
        labelPrice.Text = PriceOf(AlchemyRules.LevelFundId);
        labelCaption.Text = SystemString.Format("msg_alchemy_buy_level_fund", labelPrice.Text);
        labelDescription.Text = SystemString.Format("label_crystal_fund_description", labelPrice.Text);
        // A state that is neither leaves the groups as the last known one drew them.
        if (fund.magic_stone_fund_level_bonus is 0 or 1)
        {
            btnBuy.SetActive(!isBought);
            goBought.SetActive(isBought);
        }

        // The held steps are sorted where they are, so that every later reader meets this order.
        var sorted = fund
            .missionList.OrderByDescending(mission => mission.status == MissionStatus.Cleared)
            .ThenBy(mission => mission.status)
            .ThenBy(mission => Tables.missionList[mission.mission_id].threshold_number)
            .ToList();
        // Clearing does not empty the sorted list, because ToList has already copied it; a query
        // left unread would run after this and find nothing.
        fund.missionList.Clear();
        fund.missionList.AddRange(sorted);
        // Each step keeps the bought state of this drawing, so a purchase shows in the rows only
        // after the next Draw.
        steps = fund.missionList.ConvertAll(mission => new LevelFundStep(mission, isBought));
        scrollview.Init<UIScr_AlchemyLevelItem>(
            UIScr_AlchemyLevelItem.Path,
            steps.Count,
            (row, index) => row.Set(index, steps[index], cbItemGet)
        );
        return true;
    }

    private void EventBuy()
    {
        // The state is checked again at the tap, since the fund held may have changed after the
        // button was drawn. Without a table row for the pack nothing happens.
        if (Data.getFundData().magic_stone_fund_level_bonus != 1 && Pack(AlchemyRules.LevelFundId) is { } pack)
            CoEventBuy(pack);
    }

    private static void cbItemGet(IEnumerable<LevelFundStep> claimed)
    {
        // Steps for missions 101 and 102 are sent as "101,102". When no step is receivable the
        // joined text is empty and no request goes out.
        var ids = string.Join(",", claimed.Select(step => step.Mission.mission_id));
        if (ids != "")
            TransparentLoading.Process(true, Api.coMissionGetIncentive(ids));
    }
}
