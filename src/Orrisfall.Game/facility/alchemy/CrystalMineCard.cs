/*
 * Draws one mine as a card that switches between an offer with a buy button and a working state
 * with stock, time left and a collect button. The daily pane calls Wire once to attach the two
 * actions, then Set at each drawing. Which of the two groups shows depends only on whether the
 * mine's record carries a term.
 */
namespace Orrisfall.Game;

/// <summary>One crystal mine, for sale or at work.</summary>
public sealed class CrystalMineCard : View
{
    private Picture pictureMine = null!;
    private Label labelName = null!,
        labelRemainTime = null!,
        labelPrice = null!,
        labelSaved = null!,
        labelCount = null!;
    private SceneObject goLocked = null!,
        goUnlocked = null!,
        goBadge = null!;
    private Button btnBuy = null!,
        btnCollect = null!;

    public void Wire(Action buy, Action collect)
    {
        btnBuy.SetEventOnClick(buy);
        btnCollect.SetEventOnClick(collect);
    }

    /// <summary>
    /// The number counts from 1. The mine is null when the server listed none for this slot, and
    /// the card is then drawn as for sale.
    /// </summary>
    public void Set(int number, PlayerFacility? mine, string price)
    {
        // Mine 1 loads mine_03 and mine 2 loads mine_05.
        pictureMine.Load($"FacilityIcon/mine_0{number * 2 + 1}.png");
        labelName.Text = SystemString.Format("word_alchemy_cash_title", number);
        // Any term makes the mine bought; one that cannot be read has run out.
        var bought = !string.IsNullOrEmpty(mine?.valid_term);
        var term = bought ? ServerDate.Parse(mine!.valid_term) ?? DateTime.MinValue : (DateTime?)null;
        goLocked.SetActive(!bought);
        goUnlocked.SetActive(bought);
        // The difference is null for a mine not bought and far below zero for a term that could
        // not be read; both end in the last case of RemainingTime.
        labelRemainTime.Text = RemainingTime(term - GlobalGameDataProcess.Instance.ServerTime);
        labelPrice.Text = SystemString.Format("label_crystal_fund_description", price);
        // What follows fills only the group for a bought mine, which is hidden when there is no
        // record.
        if (mine == null)
            return;
        // A facility without a table row gives null, which prints as nothing, so a stock of 12
        // would read "12/".
        var limit = Tables.facilityList.GetRow(mine.facility_id)?.product_store_amount;
        labelSaved.Text = SystemString.Format("msg_save_stone", " :");
        labelCount.Text = SystemString.Format("word_count", $"[ffd905]{mine.production_volume}/{limit}");
        // One stone is the same threshold that the daily pane sets before it collects, so the
        // badge appears just when a tap would send a request.
        goBadge.SetActive(mine.production_volume >= 1);
    }

    protected override Node Layout() =>
        Kit.ListRow(
            Kit.Picture(out pictureMine).Size(160),
            Kit.Column(
                    Kit.Row(
                        Kit.Text(out labelName, TextStyle.Heading).Left().Grow(),
                        Kit.Tag(out labelRemainTime, Theme.Blue)
                    ),
                    Kit.Column(
                            Kit.Text(out labelPrice, TextStyle.Body).Left(),
                            Kit.Row(Kit.SmallButton(out btnBuy, "word_buy_ok")).Right()
                        )
                        .Out(out goLocked),
                    Kit.Column(
                            Kit.KeyValue(out labelSaved, Kit.Amount(Icon.Stone, out labelCount)),
                            Kit.Text("msg_save_stone_limit_tip", TextStyle.Note).Left(),
                            Kit.Row(
                                    Kit.SmallButton(out btnCollect, "word_collect", ButtonLook.Positive)
                                        .With(Kit.Badge(out goBadge))
                                )
                                .Right()
                        )
                        .Gap(6)
                        .Out(out goUnlocked)
                )
                .Gap(6)
                .Middle()
                .Grow()
        );

    /// <summary>
    /// Whole days win, and the hours beyond them are dropped: 1 day 5 hours reads as 1 day. Under a
    /// day the hours are shown, raised to at least 1, so 40 minutes reads as 1 hour. Less than a
    /// second, a negative span or null reads as stopped.
    /// </summary>
    private static string RemainingTime(TimeSpan? left) =>
        left switch
        {
            { Days: >= 1 } time => SystemString.Format("msg_remain_day", time.Days),
            { TotalSeconds: >= 1 } time => SystemString.Format("msg_remain_hour", Math.Max(time.Hours, 1)),
            _ => SystemString.Get("msg_stopping"),
        };
}
