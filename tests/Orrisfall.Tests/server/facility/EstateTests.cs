/*
 * Checks what an estate's facilities produce, store and hand over, how proposals build on it, and
 * how long mines run. Each test gets its own server and new account, sets up facilities with
 * Change, moves the clock with Advance and then collects through the endpoint. The clock stands
 * still between those moves, so the expected amounts are exact.
 */
using Orrisfall.Server;

namespace Orrisfall.Tests;

public sealed class EstateTests : IDisposable
{
    private const string CollectPath = "facility/getFacilityProductions";
    private const int Mint = 2;
    private const int Well = 6;
    private const int Inn = 7;
    private const int Baths = 16;
    private const int Cistern = 20;
    private const int GreatMine = 5;
    private const int GreatMineItem = 28;

    private readonly TestServer server = new();
    private readonly TestClient client;

    public EstateTests() => client = server.LogIn();

    public void Dispose() => server.Dispose();

    [Fact]
    public void Stock_grows_at_the_rate_of_the_level_however_often_it_is_read_and_stops_at_the_store()
    {
        // Twenty minutes yield 7, so one minute yields less than a whole unit. The home request
        // every minute would lose all of it if the stock were rounded down at each read.
        client.Change(player => player.Estate.Raise(Well, levels: 3));
        for (var minute = 0; minute < 20; minute++)
        {
            server.Advance(TimeSpan.FromMinutes(1));
            client.Call<Home_index>("home/index");
        }
        // The fraction grown so far has to survive saving and loading too. The clock keeps its
        // offset, because that lives in the settings, which the new server shares.
        server.Restart();
        var before = client.Read(player => player.Data.elixir);

        // An id given twice is collected once and reported once.
        Assert.Equal(7, Collect($"{Well},{Well}").Single().item_count);
        Assert.Equal(before + 7, client.Read(player => player.Data.elixir));
        Assert.Empty(Collect($"{Well}"));

        server.Advance(TimeSpan.FromDays(9));
        Assert.Equal(server.Tables.facilityList[Well].product_store_amount, Collect($"{Well}").Single().item_count);
        // One facility that is not owned refuses the whole request, even beside one that is.
        Assert.Equal(Errors.NotOwned, client.CodeOf(CollectPath, new { facility_ids = $"{Well},{Mint}" }));
    }

    [Fact]
    public void A_storage_facility_makes_room_for_its_own_product_only()
    {
        client.Change(player => player.Estate.Raise(Well));
        client.Change(player => player.Estate.Raise(Mint));
        client.Change(player => player.Estate.Raise(Cistern, levels: 2));
        server.Advance(TimeSpan.FromDays(9));

        // Three ids give two entries, as the Cistern has nothing of its own to collect. It adds 90
        // to the Well's 120 and leaves the Mint's 9600 alone.
        Assert.Equal([120 + 90, 9600], Collect($"{Well},{Mint},{Cistern}").Select(got => got.item_count));
    }

    [Fact]
    public void Action_points_that_do_not_fit_stay_in_the_inn()
    {
        client.Change(player =>
        {
            player.Estate.Raise(Inn).production_volume = 30;
            player.Data.action_point_now = player.Wallet.ActionPointCap - 11;
        });
        var got = Collect($"{Inn}").Single();

        // The cap itself is never reached: with room for 11, only 10 of the 30 are taken and 20
        // stay. The points then stand one below the cap, which already counts as full for the next
        // request.
        Assert.Equal((10, 20), (got.item_count, got.player_facility.production_volume));
        Assert.Equal(Errors.ActionPointsFull, client.CodeOf(CollectPath, new { facility_ids = $"{Inn}" }));
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(-1, 2)]
    [InlineData(1, 2)]
    [InlineData(53, 2)]
    public void A_proposal_builds_on_a_free_open_slot_and_the_next_one_upgrades_there(int wanted, int built)
    {
        // Read before the Baths are raised, so the 5 gained at the end covers them and the three
        // proposals together.
        var maximum = client.Read(player => player.Data.action_point_max);
        var unit = client.Read(player => player.Roster.All[0].id);
        client.Change(player =>
        {
            player.Estate.Raise(Baths);
            player.Roster.Get(unit).fealty = 12;
        });

        // The query is lazy: the three requests go out only when ToList runs in the first
        // assertion. They must be sent before the maximum is read again, and listing the query a
        // second time would send three more.
        var outcomes = Enumerable
            .Range(0, 3)
            .Select(_ =>
                client.Call<Unit_AcceptProposal>("unit/acceptProposal", new { playerUnitId = unit, pos = wanted })
            )
            .Select(reply => (reply.data.type, reply.data.proposal.hex_id, reply.data.proposal.facility_level));

        Assert.Equal([("facility", built, 1), ("quest", 0, 0), ("facility", built, 2)], outcomes.ToList());
        Assert.Equal(maximum + 5, client.Read(player => player.Data.action_point_max));
    }

    [Fact]
    public void A_mine_runs_for_its_terms_and_is_for_sale_again_once_it_has_run_out_and_been_emptied()
    {
        Assert.Equal([(4, ""), (5, "")], Mines().facility.Select(mine => (mine.facility_id, mine.valid_term)));
        // Adding the item is what starts the mine. A second one, a day later, extends the term
        // instead of restarting it: 60 days in all, less the one gone, leaves 59.
        client.Change(player => player.Items.Add(GreatMineItem, 1));
        server.Advance(TimeSpan.FromDays(1));
        client.Change(player => player.Items.Add(GreatMineItem, 1));

        Assert.Equal(59, Mines().info[1].remaining);
        Assert.True(client.Call<Home_Badge>("home/badge").badge.magicStoneFundMinigBadge);
        Assert.Equal(120, Collect($"{GreatMine}").Single().item_count);

        // This reaches day 59.5, and the collection empties the mine. Two more days pass the end
        // at day 60, so only the last half day counts: half of the 120 that a full day gave is 60.
        // The mine keeps its term until that rest is collected.
        server.Advance(TimeSpan.FromDays(58.5));
        Collect($"{GreatMine}");
        server.Advance(TimeSpan.FromDays(2));
        Assert.Equal(60, Mines().facility[1].production_volume);
        Collect($"{GreatMine}");
        Assert.Equal("", Mines().facility[1].valid_term);
    }

    private MiningCampTopData Mines() => client.Call<MagicStoneFund_MiningCampTop>("magicStoneFund/miningCampTop").data;

    private List<GotFacilityProductions> Collect(string ids) =>
        client
            .Call<Facility_GetFacilityProductions>(CollectPath, new { facility_ids = ids })
            .data.got_facility_productions;
}
