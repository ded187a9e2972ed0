/*
 * Checks the gachas: their odds, prices, free pulls, bonuses, refusals and monthly reset. Each
 * test starts with its own server and a veteran account holding 20,000 more stones. Most go
 * through the endpoints with Pull and Listed, while the odds are checked on Summon directly. The
 * server's chance is seeded, so a run draws the same results each time.
 */
using Orrisfall.Server;

namespace Orrisfall.Tests;

public sealed class GachaServerTests : IDisposable
{
    /// <summary>
    /// Stones is an item id and FirstBox a mission id; the others are gacha ids.
    /// </summary>
    private const int Stones = 1,
        Standard = 2,
        Auction = 3,
        Pickup = 4,
        Gold = 5,
        ClassUp = 22,
        FirstBox = 10031;

    private readonly TestServer server = new();
    private readonly TestClient client;

    public GachaServerTests()
    {
        client = server.LogIn(veteran: true);
        client.Change(player => player.Items.Add(Stones, 20_000));
    }

    /// <summary>
    /// Free and paid stones together, so a price can be checked whichever of the two it was taken
    /// from.
    /// </summary>
    private long StonesHeld => client.Read(player => player.Data.pf_coin_1 + player.Data.paid_pf_coin_1);

    public void Dispose() => server.Dispose();

    [Fact]
    public void Draws_follow_the_ratios_shown()
    {
        const int draws = 4000;
        var offer = client.Call<Gacha_GetProvision>("gacha/getProvision", new { gacha_id = Auction }).data;
        // Units that the guaranteed pull can also give are offered once, with their chance in an ordinary pull.
        Assert.Equal(offer.unit.Count, offer.unit.DistinctBy(unit => unit.unit_id).Count());
        Assert.DoesNotContain(offer.unit, unit => unit.is_fixed_item != 0);
        // ToList makes all the draws here, while the player is at hand. Left lazy, the query would
        // draw afresh for every count below.
        List<GachaResult> won = client.Read(player =>
            Enumerable.Range(0, draws).Select(_ => player.Gachas.Summon(player.Tables.gachaList[Auction], 1)).ToList()
        );

        Assert.Equal(
            100,
            offer.unit.Sum(unit => unit.provision)
                + offer.item.Sum(item => item.provision)
                + offer.equipment.Sum(each => each.provision),
            0.01
        );
        // A unit already owned arrives as fragments, an item that carries the unit's id, so both
        // forms count as drawing that unit.
        foreach (var unit in offer.unit)
            Expect(
                unit.provision,
                result =>
                    result.unit.Exists(got => got.unit_id == unit.unit_id)
                    || result.item.Exists(got => got.unit_id == unit.unit_id)
            );
        // Only items without a unit id count here; otherwise fragments from a repeated unit would
        // be mistaken for the item itself.
        foreach (var item in offer.item)
            Expect(
                item.provision,
                result => result.item.Exists(got => got.unit_id == 0 && got.item_id == item.item_id)
            );
        Expect(offer.equipment.Sum(each => each.provision), result => result.equipment.Count > 0);

        void Expect(float percent, Func<GachaResult, bool> holds)
        {
            // The margin is four times the square root of the expected count, roughly four
            // standard deviations for a rare result. At 2 percent, 80 of 4000 draws are expected
            // and 45 to 115 pass.
            var expected = draws * percent / 100;
            Assert.InRange(won.Count(holds), expected - 4 * MathF.Sqrt(expected), expected + 4 * MathF.Sqrt(expected));
        }
    }

    [Fact]
    public void Free_pulls_wait_out_their_timer_and_come_back_the_next_day()
    {
        var gold = client.Read(player => player.Data.game_coin_1);
        Pull(Gold, 1);
        Assert.Equal((2, true), (Listed(Gold).free_num, Listed(Gold).free_cool_time != ""));
        // The timer is still running, so this pull costs 3000 gold and leaves the free ones alone.
        // The first pull and the one after ten minutes are free, which is why gold drops only once
        // and one of the three free pulls remains.
        Pull(Gold, 1);
        server.Advance(TimeSpan.FromMinutes(10));
        Pull(Gold, 1);
        Assert.Equal(gold - 3000, client.Read(player => player.Data.game_coin_1));
        Assert.Equal(1, Listed(Gold).free_num);
        server.Advance(TimeSpan.FromDays(1));
        Assert.Equal((3, ""), (Listed(Gold).free_num, Listed(Gold).free_cool_time));
    }

    [Fact]
    public void A_ten_pull_costs_its_discounted_price_and_every_thirtieth_pull_adds_a_bonus()
    {
        var before = StonesHeld;
        // ToList sends the three pulls now, before the stones are counted again. The thirtieth
        // pull falls in the third batch, which therefore holds 11 results, and the count to the
        // next bonus is back at 30.
        var results = Enumerable
            .Range(0, 3)
            .Select(_ => UIPopup_GachaResult.GachaResultItem.AllOf(Pull(Pickup, 10)))
            .ToList();

        Assert.Equal(before - 3 * 900, StonesHeld);
        Assert.Equal([10, 10, 11], results.Select(result => result.Count));
        Assert.Equal([0, 0, 1], results.Select(result => result.Count(content => content.IsBonus)));
        Assert.All(results, result => Assert.Single(result, content => content.IsGuaranteed));
        Assert.Equal(("29,30,33", 30), (Listed(Pickup).pick_up_contents_ids, Listed(Pickup).remaining_until_bonus));
    }

    /// <summary>
    /// The starter is refused here for its count, since it is sold only as a ten-pull. Gacha 12 is
    /// a later step, which opens once 11 has been pulled.
    /// </summary>
    [Theory]
    [InlineData(Standard, 0, Errors.BadRequest)]
    [InlineData(Standard, 7, Errors.BadRequest)]
    [InlineData(GachaRules.StarterId, 1, Errors.BadRequest)]
    [InlineData(1, 1, Errors.OutOfPeriod)]
    [InlineData(12, 10, Errors.OutOfPeriod)]
    [InlineData(ClassUp, 1, Errors.NotReady)]
    [InlineData(77, 1, Errors.NotFound)]
    public void A_summon_that_is_not_on_offer_is_refused(int gacha_id, int count, int code) =>
        Assert.Equal(code, client.CodeOf("gacha/execute", new { gacha_id, count }));

    [Fact]
    public void A_ticket_pays_for_a_single_pull_once_the_daily_one_is_gone()
    {
        const int ticket = 13;
        client.Change(player =>
        {
            // Clears whatever tickets the veteran came with, so that exactly one is left to pay.
            player.Items.Spend(ticket, player.Items.Count(ticket));
            player.Items.Add(ticket, 1);
        });
        var before = StonesHeld;

        // Each pair is the state before a pull. The free count includes the ticket: 2 is the daily
        // pull plus the ticket, 1 is the ticket alone, and at 0 the third pull costs 100 stones.
        foreach (var (free, tickets) in new[] { (2, 1), (1, 1), (0, 0) })
        {
            Assert.Equal((free, ""), (Listed(Standard).free_num, Listed(Standard).free_cool_time));
            Assert.Equal(tickets, client.Read(player => player.Items.Count(ticket)));
            Pull(Standard, 1);
        }
        Assert.Equal(before - 100, StonesHeld);
    }

    [Fact]
    public void The_starter_is_sold_once()
    {
        Pull(GachaRules.StarterId, 10);
        // Once bought, the starter is refused as out of period, the same code as for a gacha that
        // is not open.
        Assert.Equal(
            Errors.OutOfPeriod,
            client.CodeOf("gacha/execute", new { gacha_id = GachaRules.StarterId, count = 10 })
        );
    }

    [Fact]
    public void A_new_month_pays_the_auction_rank_and_starts_points_boxes_and_steps_over()
    {
        Pull(11, 10);
        Pull(Auction, 10);
        // A box can be claimed only through its own gacha, and only once its points are reached.
        Assert.Equal(
            Errors.NotFound,
            client.CodeOf("gacha/receiveReward", new { gacha_id = Pickup, mission_id = FirstBox })
        );
        Assert.Equal(
            Errors.NotReady,
            client.CodeOf("gacha/receiveReward", new { gacha_id = Auction, mission_id = FirstBox + 1 })
        );
        // Rank points and the step reached must be saved, not just held in memory.
        server.Restart();
        Assert.Equal((100, 12), (Listed(Auction).rank_value, List().Single(gacha => gacha.step_up_id != 0).id));
        var fragments = client.Read(player => player.Items.Count(1027));

        // The clock starts on 10 March, so 31 days lead to 10 April, in the next month.
        server.Advance(TimeSpan.FromDays(31));

        Assert.Equal((0, 11), (Listed(Auction).rank_value, List().Single(gacha => gacha.step_up_id != 0).id));
        Assert.All(Listed(Auction).missionList, box => Assert.Equal(MissionStatus.Open, box.status));
        Assert.Equal(fragments + 5, client.Read(player => player.Items.Count(1027)));
        Assert.Contains(
            client.Read(player => player.Presents.List(PresentType.NoLimit)),
            present => present.title.StartsWith("#auction_rank")
        );
    }

    private List<GachaData> List() =>
        client.Call<Gacha_GetGachaObjects>("gacha/getGachaObjects", new { gacha_id = 0 }).data;

    /// <summary>
    /// Asks the server afresh each time, and fails unless the gacha is listed exactly once.
    /// </summary>
    private GachaData Listed(int id) => List().Single(gacha => gacha.id == id);

    private GachaResult Pull(int gacha_id, int count) =>
        client.Call<Gacha_Execute>("gacha/execute", new { gacha_id, count }).data;
}
