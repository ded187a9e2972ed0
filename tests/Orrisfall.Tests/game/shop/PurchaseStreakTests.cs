/*
 * Checks the popup of the purchase streak: the state of its day slots, its end date, its layout
 * and the claiming of a day. Two tests feed the popup by hand through Set, so they depend on no
 * server state, while the other two open it with btnContinuePayment and take what the running game
 * supplies. Every test starts its own GameDriver, and slots are found by the name slots[n],
 * counted from 0, so day 2 is slots[1]. Call Settle after Set or a claim before reading the
 * widgets.
 */
using Orrisfall.Server;

namespace Orrisfall.Tests;

public sealed class PurchaseStreakTests
{
    /// <summary>
    /// Mission 904 is among the ids but has no entry in the list, which makes slot 3 the
    /// undescribed day. Slot 4 has no id at all and is switched off as a whole.
    /// </summary>
    [Fact]
    public void Each_day_shows_its_state_and_a_day_the_server_did_not_describe_is_locked()
    {
        using var game = GameDriver.Start();
        var popup = game.Show<UIPopup_SerialPurchaseEvent>(PopupType.SerialPurchaseEvent);
        popup.Set(
            new()
            {
                data = new()
                {
                    mission_ids = [901, 902, 903, 904],
                    mission_list =
                    [
                        new() { mission_id = 901, status = MissionStatus.Open },
                        new() { mission_id = 902, status = MissionStatus.Cleared },
                        new() { mission_id = 903, status = MissionStatus.Received },
                    ],
                },
            }
        );
        game.Settle();

        // A part counts as shown just when its slot is active too, because the whole chain of
        // parents is read.
        bool Shows(int slot, string part) => popup.Object.Find($"slots[{slot}]")!.Find(part)!.IsActiveInHierarchy;
        // Not yet, claim, lock, stamp.
        (bool, bool, bool, bool) State(int slot) =>
            (Shows(slot, "btnUnqualified"), Shows(slot, "btnReceive"), Shows(slot, "goLock"), Shows(slot, "goStamp"));
        Assert.Equal((true, false, false, false), State(0));
        Assert.Equal((false, true, false, false), State(1));
        // A received day keeps its claim button under the lock and the stamp, so btnReceive alone
        // does not tell that a day can be claimed.
        Assert.Equal((false, true, true, true), State(2));
        Assert.Equal((false, false, true, false), State(3));
        Assert.False(popup.Object.Find("slots[4]")!.IsActive);
        // Only a described day is named; the day the server left out keeps its blank label.
        string Day(int slot) => popup.Object.Find($"slots[{slot}]")!.Find("labelDay")!.Get<Label>()!.Text;
        Assert.Equal(["Day 1", "Day 2", "Day 3", ""], Enumerable.Range(0, 4).Select(Day));
        Assert.NotNull(popup.Object.Find("slots[0]")!.Find("btnUnqualified")!.Get<Button>());

        // A day past the slots, or before them, changes nothing.
        popup.SetMissionToIndex(12, new() { mission_id = 901, status = MissionStatus.Cleared });
        popup.SetMissionToIndex(-1, new() { mission_id = 901, status = MissionStatus.Cleared });
        // Both calls carried mission 901 as Cleared, which would have turned slot 0 into (false,
        // true, false, false) had either index been bent into range.
        Assert.Equal((true, false, false, false), State(0));
    }

    [Theory]
    [InlineData("2030/12/31 23:59:59", "Until 2030/12/31")]
    [InlineData("2030-12-31 23:59:59", "Until 2030/12/31")]
    [InlineData("2030-12-31T23:59:59", "Until 0001/1/1")]
    [InlineData("soon", "Until 0001/1/1")]
    public void The_event_s_end_is_read_in_the_two_forms_of_a_server_date_and_any_other_text_is_the_earliest_date(
        string endAt,
        string shown
    )
    {
        // The id 7 of this row is what continuity_stone_id below refers to; the popup gets its end
        // date through that link.
        using var game = GameDriver.Start(
            tables:
            [
                (
                    "master_continuity_stone",
                    $"""
                    id | start_at | end_at | pay_back_rate | pay_back_limit | success_count | post
                    7 | 2020/1/1 0:00:00 | {endAt} | 20 | 3000 | 12 | 150
                    """
                ),
            ]
        );
        var popup = game.Show<UIPopup_SerialPurchaseEvent>(PopupType.SerialPurchaseEvent);
        popup.Set(new() { data = new() { continuity_stone_id = 7 } });
        game.Settle();

        Assert.Equal(shown, game.TextOf("labelDate"));
    }

    /// <summary>
    /// Lines hold six days, so index 6 opens the second one. Twelve days fill both lines, eight
    /// leave two on the second, and four make a single line.
    /// </summary>
    [Fact]
    public void A_single_line_of_days_is_centred_in_the_place_of_two_and_a_second_line_starts_under_the_first()
    {
        // For 8 days the rows 30109 to 30112 change group, for 4 days 30105 to 30112. Twelve days
        // need no table change, hence the null.
        static (Vector2[] Days, Vector2 Shop) Shown(int days)
        {
            // The packed streak has twelve days; the days beyond the wanted ones are moved to another streak.
            using var game = GameDriver.Start(
                tables: days == 12
                    ? null
                    :
                    [
                        (
                            "master_mission",
                            "id | period_type | mission_group_id | specified_id | threshold_number | order_num\n"
                                + string.Join(
                                    '\n',
                                    Enumerable
                                        .Range(days + 1, 12 - days)
                                        .Select(day => $"{30100 + day} | purchase_continuity | 39 | 2 | {day} | {day}")
                                )
                        ),
                    ]
            );
            game.Tap("btnContinuePayment");
            var popup = game.WaitFor<UIPopup_SerialPurchaseEvent>();
            Vector2 Centre(string name) => popup.Object.Find(name)!.Require<Widget>().WorldRect.Center;
            return ([.. Enumerable.Range(0, days).Select(slot => Centre($"slots[{slot}]"))], Centre("btnGotoShop"));
        }

        var full = Shown(12);
        var eight = Shown(8);
        Assert.Equal([full.Days[0].X, full.Days[1].X], [eight.Days[6].X, eight.Days[7].X]);
        Assert.Equal((full.Days[6].Y, full.Shop), (eight.Days[6].Y, eight.Shop));
        var four = Shown(4);
        // Slots 1 and 4 lie evenly about the middle of a six-day line, as slots 0 and 3 do in a
        // four-day one, so their midpoints must agree to one decimal place.
        Assert.Equal((full.Days[1].X + full.Days[4].X) / 2, (four.Days[0].X + four.Days[3].X) / 2, 1);
        Assert.Equal((full.Days[0].Y + full.Days[6].Y) / 2, four.Days[0].Y, 1);
        Assert.Equal(full.Shop, four.Shop);
    }

    [Fact]
    public void A_claimed_day_s_items_are_counted_at_once_where_the_game_shows_what_is_held()
    {
        const int SecondDayGift = 11;
        using var game = GameDriver.Start();
        // The day must be reached on the server before the popup is opened, or slots[1] would have
        // nothing to claim.
        game.OnServer(player => player.Missions.Reach(MissionGroup.PurchaseDays, 2, 1));
        var before = ItemDataProcess.Instance.CountOf(SecondDayGift);

        game.Tap("btnContinuePayment");
        var popup = game.WaitFor<UIPopup_SerialPurchaseEvent>();
        game.Tap(popup.Object.Find("slots[1]")!.Require<Widget>(), "btnReceive");
        game.Settle();

        Assert.Equal(game.Held(SecondDayGift), ItemDataProcess.Instance.CountOf(SecondDayGift));
        // Equality alone would also hold if the claim had brought nothing to either count, so a
        // rise is required as well.
        Assert.True(ItemDataProcess.Instance.CountOf(SecondDayGift) > before);
    }
}
