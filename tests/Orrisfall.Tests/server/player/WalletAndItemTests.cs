/*
 * Checks what a player's currencies, action points, items, levels and profile do when they are
 * spent, used or shown to others. Each test has its own server and a veteran account; a new
 * account is logged in beside it where a fresh player or an outsider is needed. Change sets up the
 * record directly, requests do the spending, and the result is read from replies or from the
 * player the server holds.
 */
using Orrisfall.Server;

namespace Orrisfall.Tests;

public sealed class WalletAndItemTests : IDisposable
{
    private const int Tea = 10;
    private const int MaterialHamper = 62;

    private readonly TestServer server = new();
    private readonly TestClient client;

    public WalletAndItemTests() => client = server.LogIn(veteran: true);

    /// <summary>
    /// Sends a request at every use, so the values are those the player would be shown at the
    /// clock's present time.
    /// </summary>
    private PlayerData Self => client.Call<Player_GetSelfObjects>("player/getSelfObjects").data;

    public void Dispose() => server.Dispose();

    [Fact]
    public void Free_stones_go_before_paid_ones()
    {
        // Together 55 stones. The 10 free ones go first and the paid ones cover the rest, 45 -
        // (use_num - 10), which is 55 - use_num. The amounts must pay for one purchase but not for
        // two, since the second is expected to fail.
        client.Change(player => (player.Data.pf_coin_1, player.Data.paid_pf_coin_1) = (10, 45));
        var (gold, offer) = (
            Self.game_coin_1,
            client.Call<Player_GetPurchaseInfo>("player/getPurchaseInfo", new { type = "gold" }).data
        );

        var after = client.Call<Player_AddGameCoin>("player/addGameCoin").data;

        Assert.Equal(
            (0, 55 - offer.use_num, gold + offer.add_num),
            (after.pf_coin_1, after.paid_pf_coin_1, after.game_coin_1)
        );
        Assert.Equal(Errors.NotEnoughStones, client.CodeOf("player/addGameCoin"));
    }

    [Fact]
    public void The_days_purchases_run_out_and_come_back()
    {
        var offer = client.Call<Player_GetPurchaseInfo>("player/getPurchaseInfo", new { type = "gold" }).data;
        // Call fails the test on any refusal, so every purchase up to the limit has to succeed
        // before the next one is refused.
        for (var bought = 0; bought < offer.max_add_count; bought++)
            client.Call("player/addGameCoin");

        Assert.Equal(Errors.LimitReached, client.CodeOf("player/addGameCoin"));
        server.Advance(TimeSpan.FromDays(1));
        Assert.Equal(0, client.CodeOf("player/addGameCoin"));
    }

    [Fact]
    public void Action_points_recover_from_the_moment_they_are_spent_and_stop_at_the_maximum()
    {
        // Three idle days leave the points full. None of that time may count towards recovery once
        // points are spent, or the first check would find more than two back.
        server.Advance(TimeSpan.FromDays(3));
        client.Change(player => player.Wallet.Spend(Item_EffectType.action_point, 10));
        var (max, interval) = (Self.action_point_max, TimeSpan.FromSeconds(Self.action_point_recovery_interval));

        // Two whole intervals give 2 points: max - 10 + 2 is max - 8. The half left over must be
        // kept although the points are read in between, so another half completes the third point.
        server.Advance(interval * 2.5);
        Assert.Equal(max - 8, Self.action_point_now);
        server.Advance(interval * 0.5);
        Assert.Equal(max - 7, Self.action_point_now);
        server.Advance(TimeSpan.FromDays(1));
        Assert.Equal(max, Self.action_point_now);
    }

    [Fact]
    public void A_potion_may_pass_the_maximum_but_not_reach_the_cap()
    {
        var before = Self.action_point_now;
        Assert.True(client.Call<Player_UseItemAP>("player/useItem", new { item_id = Tea, use_count = 8 }).data);
        // Eight cups at 30 each give 240 points, well past what recovery alone would fill. The tea
        // is then used up but stays in the list with a count of 0.
        Assert.Equal(before + 8 * 30, Self.action_point_now);
        Assert.Contains(
            client.Call<Player_GetItemList>("player/getItemList", new { effect_type = "action_point" }).data,
            item => item is { item_id: Tea, item_count: 0 }
        );

        client.Change(player => player.Data.action_point_now = player.Wallet.ActionPointCap - 60);
        Assert.Equal(Errors.ActionPointsFull, client.CodeOf("player/useItem", new { item_id = 11, use_count = 1 }));
        // A refused item is not spent.
        Assert.Equal(8, Count(11));
    }

    [Theory]
    [InlineData(60, 1)]
    [InlineData(64, 1)]
    [InlineData(65, 3)]
    public void A_box_gives_exactly_what_it_reports(int box, int drawsEach)
    {
        // An item may fill several rows of a box; the first one kept here gives the amount of a
        // single draw.
        var contents = server
            .Tables.item_boxList.Rows.Where(row => row.box_item_id == box)
            .DistinctBy(row => row.item_id)
            .ToDictionary(row => row.item_id);
        var before = contents.Keys.ToDictionary(id => id, Count);

        var won = client.Call<Player_UseItem>("player/useItem", new { item_id = box, use_count = 5 }).data;

        // Dividing a reported amount by the amount per draw gives the number of draws. Box 65
        // makes three at each use, so five uses must add up to 15.
        Assert.Equal(5 * drawsEach, won.Sum(item => item.item_count / contents[item.item_id].count));
        // This holds only if each item is reported once, with its draws added together.
        Assert.All(won, item => Assert.Equal(before[item.item_id] + item.item_count, Count(item.item_id)));
        Assert.Equal(3, Count(box));
    }

    [Fact]
    public void A_select_box_gives_only_what_it_offers()
    {
        var choice = server.Tables.item_boxList.Rows.First(row => row.box_item_id == MaterialHamper);
        // Taken before the refused requests, so the final check also shows that none of them gave
        // anything.
        var held = Count(choice.item_id);

        Assert.Equal(
            Errors.NotFound,
            client.CodeOf(
                "player/useItemBox",
                new
                {
                    box_item_id = MaterialHamper,
                    use_count = 1,
                    add_item_id = 1,
                }
            )
        );
        // Box 60 draws its contents by chance, so it cannot be opened by choosing an item.
        Assert.Equal(
            Errors.ItemNotUsable,
            client.CodeOf(
                "player/useItemBox",
                new
                {
                    box_item_id = 60,
                    use_count = 1,
                    add_item_id = 2,
                }
            )
        );
        Assert.Equal(
            Errors.BadRequest,
            client.CodeOf(
                "player/useItemBox",
                new
                {
                    box_item_id = MaterialHamper,
                    use_count = -1,
                    add_item_id = choice.item_id,
                }
            )
        );
        client.Call(
            "player/useItemBox",
            new
            {
                box_item_id = MaterialHamper,
                use_count = 2,
                add_item_id = choice.item_id,
            }
        );

        // Only the two hampers of the valid request are gone; the three refusals cost none.
        Assert.Equal((held + 2 * choice.count, 6), (Count(choice.item_id), Count(MaterialHamper)));
    }

    [Fact]
    public void A_second_copy_of_a_unit_arrives_as_fragments()
    {
        // The new account does not hold unit 10 yet, so the first copy joins the roster and the
        // second turns into its fragment item. That item still names the unit it came from.
        var result = server.LogIn().Read(player => new Rewards(player).Unit(10).Unit(10).Result);

        Assert.Equal(10, result.unit.Single().unit_id);
        Assert.Equal(
            (server.Tables.FragmentItemOf(10), 10),
            (result.item.Single().item_id, result.item.Single().unit_id)
        );
    }

    [Fact]
    public void New_levels_give_action_points_and_announce_their_contents_once()
    {
        var newcomer = server.LogIn();
        var (levels, before) = (server.Tables.player_expList, newcomer.Data.action_point_now);
        // Enough experience to go from level 1 to level 3 in one step, so level 2 is passed
        // without a request in between.
        newcomer.Change(player => player.Experience.Add(levels[3].threshold_exp));

        // Send rather than Call, because the newly opened contents stand in the envelope beside
        // the body. The next reply must no longer carry them.
        var reply = newcomer.Send<Player_GetSelfObjects>("player/getSelfObjects");

        Assert.Equal((3, levels[3].ap_limit), (reply.body.data.level, reply.body.data.action_point_max));
        // Each level gained adds its own limit to the points held, the skipped level 2 included,
        // so the total may exceed the new maximum.
        Assert.Equal(before + levels[2].ap_limit + levels[3].ap_limit, reply.body.data.action_point_now);
        Assert.Equal(
            server.Tables.GatedContents().Where(row => row.required_user_level is 2 or 3).Select(row => row.id),
            reply.contents
        );
        Assert.Empty(newcomer.Send<object>("player/getSelfObjects").contents);
    }

    [Fact]
    public void Others_see_a_profile_but_no_currencies()
    {
        var captain = client.Read(player => player.Roster.All[3]);
        // The spaces around the name are trimmed, as the guest sees below.
        client.Call("player/updateName", new { name = " Maple " });
        client.Call("player/updateComment", new { text = "Back after lunch." });
        client.Call("player/updateRecommendUnit", new { player_unit_id = captain.id });
        // In turn: blank, more than one line, one character over the limit, and a word from the
        // banned list. None may replace the name already set.
        string[] badNames =
        [
            "  ",
            "two\nlines",
            new('a', PlayerTexts.NameLimit + 1),
            server.Tables.ngword_en_nickList.Data.Keys.First(),
        ];
        Assert.All(badNames, name => Assert.Equal(Errors.BadText, client.CodeOf("player/updateName", new { name })));

        var guest = server.LogIn();
        var info = guest
            .Call<Player_GetGuestProfile>("player/getGuestProfile", new { guest_player_id = client.Id })
            .data.basic_info;
        var record = guest
            .Call<Player_GetPlayerObjects>("player/getPlayerObjects", new { player_id_array = $"{client.Id}" })
            .data.Single();

        Assert.Equal(
            ("Maple", "Back after lunch.", captain.unit_id),
            (info.name, info.comment, info.recommend_unit.unit_id)
        );
        // The currency fields are still part of the record a guest gets, but they read 0.
        Assert.Equal(("Maple", 0, 0), (record.name, record.game_coin_1, record.pf_coin_1));
    }

    private long Count(int itemId) => client.Read(player => player.Items.Count(itemId));
}
