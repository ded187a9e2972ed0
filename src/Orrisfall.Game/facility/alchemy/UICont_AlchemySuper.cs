/*
 * Draws the super alchemy pane and starts an attempt from it. Body builds the controls and fills
 * the label and button fields, OnCreate ties the buttons to their handlers, and Draw copies the
 * current super record into the labels. Beyond those controls the class holds no state: Draw and
 * EventAttempt each read Data.getSuperData() anew, so the figures shown and the check made at a
 * tap come from the same source.
 */
namespace Orrisfall.Game;

/// <summary>A short series of attempts, each dearer than the last, that pay back more stones than they cost.</summary>
public sealed class UICont_AlchemySuper : AlchemyPane
{
    private Label labelPeriod = null!,
        labelRemainCount = null!,
        labelMaximum = null!,
        labelMinimum = null!,
        labelNeed = null!;
    private Button btnAttempt = null!,
        btnBuyStone = null!;

    public override ContentType Content => ContentType.alchemy;

    public override SeenMark SeenIn(int scheduleId) => SeenMark.SuperAlchemy(scheduleId);

    protected override int HelpArticle => 5;

    public override bool IsFlaggedIn(Home_Badge.Data badges) => badges.alchemyBadge;

    protected override Node Body() =>
        Kit.Column(
                Headline(Kit.Text("msg_super_cash_acquisition", TextStyle.Heading)),
                Kit.Text(out labelPeriod, TextStyle.Caption),
                Kit.DarkCard(
                        Kit.Stack(Kit.Rays(300).At(0, 0), Kit.Image(Icon.Stone, 120).At(0, 0).Pulse()).Height(130),
                        Kit.Text("msg_big_success", TextStyle.Accent),
                        Kit.Row(
                            Kit.Text("word_maximum"),
                            Kit.Text(out labelMaximum, TextStyle.Banner),
                            Kit.Text("word_amount_text")
                        )
                    )
                    .Gap(2)
                    .Clipped()
                    .Grow(),
                Kit.Well(
                    Kit.KeyValue("msg_get_count", out labelMinimum),
                    Kit.KeyValue("msg_need", Kit.Amount(Icon.Stone, out labelNeed)),
                    Kit.KeyValue("msg_remain_challenge_count", out labelRemainCount)
                ),
                Kit.Buttons(
                    Kit.SecondaryButton(out btnBuyStone, "word_paid_pf_coin_buy"),
                    Kit.PrimaryButton(out btnAttempt, "msg_alchemy_super_attempt")
                )
            )
            .Gap(8);

    protected override void OnCreate()
    {
        // Body must have run by now, since the button fields stay null until its out arguments
        // assign them.
        btnAttempt.SetEventOnClick(EventAttempt);
        btnBuyStone.SetEventOnClick(() => Screens.Set(ScreenState.VipShop));
        base.OnCreate();
    }

    protected override bool Draw()
    {
        var record = Data.getSuperData();
        labelPeriod.Text = Period(record.started_at, record.finished_at, "yyyy/MM/dd/HH:mm");
        // The attempts left are set against the row count of the fund table: with 2 left and 5
        // rows, the message gets 2 and 5. A row added to the table raises that total with no
        // change here.
        labelRemainCount.Text = SystemString.Format(
            "msg_remain_count",
            record.rest_make_count,
            Tables.magic_stone_fund_alchemyList.Data.Count
        );
        labelMaximum.Text = SB.NumberStr(record.upper_lower_count);
        labelMinimum.Text = SystemString.Format("msg_get_minimum", SB.NumberStr(record.lower_count));
        labelNeed.Text = RedIf(record.is_shortage, SB.NumberStr(record.require_coin_count));
        return true;
    }

    private static void EventAttempt()
    {
        // A shortage ends the tap here: the missing amount goes to the notice and no request is
        // sent. The record is read at the tap, so the check does not depend on when Draw last ran.
        if (Data.getSuperData() is { is_shortage: true } record)
            ShowStoneShortage(record.shortage_coin_count);
        else
            TransparentLoading.Process(true, Api.coMagicStoneFundAlchemyMake());
    }
}
