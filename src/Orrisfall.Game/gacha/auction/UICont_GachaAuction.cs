/*
 * Shows the player's rank and points in an auction gacha, above a bar with one reward box to each
 * step. Set reads the gacha's missions, has BoxProgress turn their thresholds and the points into
 * a bar value and a distance, and then fills a sideways list with one cell more than there are
 * boxes. Bar and cells share one width calculation, so that the end of each step meets its box.
 * The owner hears of taps through RankingAsked and BoxClaimed, and calls Release to drop the
 * cells.
 */
namespace Orrisfall.Game;

/// <summary>The player's standing in an auction gacha, and the boxes that its points open.</summary>
public sealed class UICont_GachaAuction : View
{
    private const float TrackWidth = 548;

    private Label labelAuctionRanking = null!,
        labelAuctionPoint = null!,
        labelAuctionRemain = null!,
        labelAuctionRewardRemain = null!;
    private Button btnRanking = null!;
    private Slider sliderReward = null!;
    private UIRecycleScrollView gachaBoxScrollview = null!;

    public Action? RankingAsked { get; set; }
    /// <summary>
    /// Handed to each box as its row is set, so a handler assigned later reaches only the rows that
    /// are set after it.
    /// </summary>
    public Action<PlayerMissionData>? BoxClaimed { get; set; }

    /// <summary>The bar gives each box an equal step, and fills the next one's by the points since the last.</summary>
    /// <param name="thresholds">Null for a box that the tables do not know.</param>
    public static (float Progress, int Remaining) BoxProgress(IReadOnlyList<int?> thresholds, int points)
    {
        // Thresholds must ascend, since the first one above the points ends the walk. An empty
        // list yields 0 and 0: the float division gives infinity, but the loop that would use it
        // never runs.
        var (step, progress, previous) = (1f / thresholds.Count, 0f, 0);
        foreach (var (index, known) in thresholds.Index())
        {
            // An unknown box keeps its step on the bar, because progress is counted from the
            // index, but it moves neither the progress nor the last threshold.
            if (known is not { } threshold)
                continue;
            // With thresholds 100 and 300 and 200 points, a step is 0.5. The first box is passed,
            // and half of the second step is added: 0.5 + 0.5 * 100 / 200 = 0.75, with 100 points
            // to go.
            if (points < threshold)
                return (progress + step * (points - previous) / (threshold - previous), threshold - points);
            (progress, previous) = (step * (index + 1), threshold);
            // Points exactly on a threshold stop here, so the distance is 0 and not the way to the
            // following box: 100 points against 100 and 300 give 0.5 and 0.
            if (points == threshold)
                break;
        }
        return (progress, 0);
    }

    public void Set(GachaData gacha)
    {
        var boxes = gacha.missionList;
        var (progress, remaining) = BoxProgress(boxes.ConvertAll(UIScr_GachaBox.ThresholdOf), gacha.rank_value);
        Log.Info($"Auction box bar: {progress:F4}, {remaining} points to the next box");
        labelAuctionRanking.Text = SB.Str(gacha.rank);
        labelAuctionPoint.Text = SB.Str(gacha.rank_value);
        labelAuctionRemain.Text = SB.Str(gacha.next_rank_value);
        labelAuctionRewardRemain.Text = SB.Str(remaining);

        // The first cell is empty: the bar starts in its middle and ends under the last box.
        var cell = TrackWidth / (boxes.Count + 1);
        // Three boxes make four cells of 137 and a bar of 411, so each third of the bar is as wide
        // as one cell.
        sliderReward.Widget.Width = TrackWidth - cell;
        sliderReward.Value = progress;
        SetActive(true);
        gachaBoxScrollview.grid.cellWidth = cell;
        // Index 0 asks for element -1, which ElementAtOrDefault answers with null: that is the
        // empty first cell. Box n of the list then sits at row n + 1.
        gachaBoxScrollview.Init<UIScr_GachaBox>(
            UIScr_GachaBox.Path,
            boxes.Count + 1,
            (row, index) => row.Set(boxes.ElementAtOrDefault(index - 1), BoxClaimed)
        );
        gachaBoxScrollview.InitPosition();
    }

    public void Release() => gachaBoxScrollview.Destory();

    protected override Node Layout() =>
        Kit.DarkCard(
                Kit.Row(
                        Figure("label_gacha_rank", out labelAuctionRanking),
                        Figure("label_gacha_points", out labelAuctionPoint),
                        Figure("label_gacha_to_next_rank", out labelAuctionRemain),
                        Figure("label_gacha_to_next_box", out labelAuctionRewardRemain),
                        Kit.IconButton(out btnRanking, Icon.Ranking)
                    )
                    .Gap(8),
                Kit.Stack(
                        Kit.Gauge(out sliderReward, Theme.Amber, 16).At(0, 8),
                        Kit.Text("word_reward", TextStyle.Caption).Pin(Anchor.BottomLeft, 12, 4),
                        Kit.SidewaysList(out gachaBoxScrollview, 110).Size(TrackWidth, 92).At(0, 0)
                    )
                    .Height(92)
            )
            .Gap(0)
            .Padding(12, 8);

    /// <summary>
    /// The property is read at the tap, so the handler can be set or replaced after the view is
    /// created.
    /// </summary>
    protected override void OnCreate() => btnRanking.Clicked = () => RankingAsked?.Invoke();

    private static Node Figure(string key, out Label value) =>
        Kit.Column(Kit.Text(key, TextStyle.Caption with { Size = 16 }), Kit.Text(out value, TextStyle.Heading))
            .Gap(0)
            .Grow();
}
