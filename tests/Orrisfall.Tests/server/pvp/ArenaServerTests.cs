/*
 * Plays arena bouts through the server's pvp calls and checks the ranks, records, points, prices
 * and deck rules that follow. Each test gets a fresh server and one veteran player from the
 * constructor, because xUnit builds a new instance of the class for each test. A bout takes three
 * calls in a fixed order, which Fight makes: reserve an opponent from the list that Top fetches,
 * start the bout, report its result. A limited_id of 0 means the normal arena, and another id a
 * limited colosseum with its own points and deck.
 */
using Orrisfall.Server;

namespace Orrisfall.Tests;

public sealed class ArenaServerTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly TestClient client;

    /// <summary>
    /// The player has to be a veteran, since a new one gets Errors.Locked from the arena, as the
    /// second test checks.
    /// </summary>
    public ArenaServerTests() => client = server.LogIn(veteran: true);

    public void Dispose() => server.Dispose();

    [Fact]
    public void Two_people_meet_change_places_and_both_keep_the_bout_over_a_restart()
    {
        var defender = server.LogIn(veteran: true);
        // The answers are dropped and the ranks read again below, so that nothing a first request
        // changes can spoil the comparison.
        Top(client);
        Top(defender);
        // A larger rank number is a worse place. With ranks 12 and 11, lower is the player at 12,
        // low is 12 and high is 11.
        var (lower, higher) =
            Top(client).myData.rank > Top(defender).myData.rank ? (client, defender) : (defender, client);
        var (low, high) = (Top(lower).myData.rank, Top(higher).myData.rank);

        // State 1 is a win for the challenger, who takes the defender's place. The restart follows
        // at once, so all that is read from here on must have outlived it.
        var result = Fight(lower, higher.Id, state: 1);
        server.Restart();

        Assert.Equal((low, high), (result.before_record, result.after_record));
        Assert.Equal(low, Top(higher).myData.rank);
        Assert.True(higher.Call<Home_Badge>("home/badge").badge.zizireruBadge);
        // Reading the history puts out the badge that was lit just before. The record is told from
        // the defender's side: the target is the challenger, status 0 is the defender's loss, and
        // the target's rank is the one just won.
        var defence = Assert.Single(History(higher));
        Assert.Equal((lower.Id, 0, high), (defence.target_player_id, defence.status, defence.target_player_rank));
        Assert.False(higher.Call<Home_Badge>("home/badge").badge.zizireruBadge);

        var link = new { personal_record_id = defence.id, limited_id = 0 };
        // The winner's deck is cut to one unit after the bout. The replay must still show five, so
        // it can't be drawn from the deck as it stands now. A third player who took no part asks
        // for it.
        lower.Change(player => player.Decks.Store(Decks.Arena, [player.Roster.Captain.id]));
        var replay = server.LogIn().Call<Pvp_Replay>("pvp/replay", link).data;
        Assert.Equal(
            (77, lower.Id, 5),
            (replay.seed, replay.player_id, replay.player_deck.player_unit.ToArray().Length)
        );
        // Only the side that was challenged may ask for a rematch here; the challenger is refused
        // with the same record id.
        Assert.Equal(lower.Id, higher.Call<Pvp_Rematch>("pvp/rematch", link).data.target_player.id);
        Assert.Equal(Errors.NotAllowed, lower.CodeOf("pvp/rematch", link));
        Assert.Equal(
            high,
            higher
                .Call<Player_GetGuestProfile>("player/getGuestProfile", new { guest_player_id = lower.Id })
                .data.basic_info.pvp_rank.rank
        );
    }

    [Fact]
    public void A_bout_must_be_offered_reserved_and_paid_for_and_is_reported_once()
    {
        var top = Top(client);
        // The largest rank number on offer belongs to an opponent placed below the player, so a
        // win over them can't move the player up.
        var below = top.targetPlayers.MaxBy(each => each.zizireru_rank)!.id;
        int Reserve(int id) => client.CodeOf("pvp/startReserve", new { target_player_id = id, limited_id = 0 });
        int Start(int force) =>
            client.CodeOf(
                "pvp/startValidate",
                new
                {
                    target_player_id = below,
                    limited_id = 0,
                    force,
                }
            );
        int Report(int seed = 5, int state = 1) =>
            client.CodeOf(
                "pvp/zizireruResult",
                new
                {
                    state,
                    seed,
                    force = 1,
                    limited_id = 0,
                }
            );

        Assert.Equal(Errors.Locked, server.LogIn().CodeOf("pvp/gateway"));
        Assert.Equal(Errors.OpponentNotOffered, Reserve(top.topRank[0].player_id));
        Assert.Equal(Errors.OpponentNotOffered, Start(force: 1));
        Assert.Equal(Errors.NoOpenBout, Report());
        // The calls run from left to right. Without force the start stops with a warning that the
        // opponent stands below; with force set to 1 it goes ahead on the same reservation.
        Assert.Equal([0, Errors.OpponentOvertaken, 0], [Reserve(below), Start(force: 0), Start(force: 1)]);
        // Seeds just outside both ends of the range and an unknown state are refused. The bout
        // stays open all the same, since the next report succeeds; the one after it finds nothing
        // to close.
        Assert.Equal(
            [Errors.BadRequest, Errors.BadRequest, Errors.BadRequest],
            [Report(seed: 0), Report(seed: Contender.MaxSeed + 1), Report(state: 2)]
        );
        Assert.Equal([0, Errors.NoOpenBout], [Report(), Report()]);
        // The rank is unchanged and one of five points is gone, so the refused starts and reports
        // cost nothing.
        Assert.Equal((top.myData.rank, 4), (Top(client).myData.rank, Top(client).myData.zizireru_point_now));
    }

    [Fact]
    public void Midnight_fills_the_points_resets_the_prices_and_pays_for_the_rank_once()
    {
        var normal = new { limited_id = 0 };
        Assert.Equal(Errors.MatchPointsFull, client.CodeOf("pvp/addZizireruPoint", normal));
        // Defeats use up the points. The list is fetched anew for each bout, so that the target is
        // one currently on offer.
        for (var bout = 0; bout < Contender.MaxPoints; bout++)
            Fight(client, Top(client).targetPlayers[0].id, state: 0);
        var next = new
        {
            target_player_id = Top(client).targetPlayers[0].id,
            limited_id = 0,
            force = 1,
        };
        // A reservation needs no point; the lack of one shows only at the start.
        client.Call("pvp/startReserve", next);
        Assert.Equal(Errors.NoMatchPoints, client.CodeOf("pvp/startValidate", next));
        var stones = client.Data.pf_coin_1;
        for (var refresh = 0; refresh < Contender.MaxRefreshes; refresh++)
            client.Call("pvp/updateTargetList", normal);
        Assert.Equal(Errors.LimitReached, client.CodeOf("pvp/updateTargetList", normal));
        // 280 is the price of all the permitted refreshes together; the refused one adds nothing.
        Assert.Equal(280, stones - client.Data.pf_coin_1);

        server.Advance(TimeSpan.FromDays(3));
        client.Call("home/badge");
        var top = Top(client);

        Assert.Equal((5, 0), (top.myData.zizireru_point_now, top.nextUpdateListUsePfCoin));
        // Three midnights pass in one jump, yet two presents are expected, which is no multiple of
        // three: the reward isn't given per day gone by. The title holds the rank, so presents for
        // another rank wouldn't count.
        Assert.Equal(
            2,
            client.Read(player =>
                player
                    .Presents.List(PresentType.Limit)
                    .Count(present => present.title == $"#arena_rank,{top.myData.rank}")
            )
        );
    }

    [Fact]
    public void A_limited_colosseum_has_its_own_points_and_bars_other_units()
    {
        var cup = server.Tables.zizireru_limitedList[2];
        var top = Top(client, cup.id);
        var allowed = server.Tables.unit_tagDictionary[cup.unit_tag_id].ConvertAll(row => row.unit_id);
        Assert.All(
            top.targetDeck.SelectMany(deck => deck.player_unit.ToArray()),
            unit => Assert.Contains(unit.unit_id, allowed)
        );

        Fight(client, top.targetPlayers[0].id, state: 1, cup.id);
        // The gateway lists three arenas, and only the one just fought in has lost a point. The
        // normal arena's history stays empty, too.
        Assert.Equal([5, 5, 4], client.Call<PvPGateway>("pvp/gateway").data.Select(item => item.point_now));
        Assert.Empty(History(client));

        client.Change(player =>
            player.Decks.Store(cup.deck_id, [player.Roster.All.First(unit => !allowed.Contains(unit.unit_id)).id])
        );
        // The cup's deck now holds one unit without the required tag. Storing and reserving don't
        // look at that; the start does.
        var next = new
        {
            target_player_id = Top(client, cup.id).targetPlayers[0].id,
            limited_id = cup.id,
            force = 1,
        };
        client.Call("pvpLimited/startReserve", next);
        Assert.Equal(Errors.UnitBarred, client.CodeOf("pvpLimited/startValidate", next));
    }

    private static Pvp_Top.Data Top(TestClient who, int limited_id = 0) =>
        who.Call<Pvp_Top>("pvp/top", new { limited_id }).data;

    private static List<ZizireruPersonalRecord> History(TestClient who) =>
        who.Call<Pvp_GetZizireruPersonalRecord>("pvp/getZizireruPersonalRecord", new { limited_id = 0 }).data;

    /// <summary>
    /// One set of fields serves all three calls. Force is 1 so that an opponent placed below
    /// doesn't stop the bout, and the first test looks for the seed 77 in the replay.
    /// </summary>
    private static ZizireruResult Fight(TestClient who, int target_player_id, int state, int limited_id = 0)
    {
        var fields = new
        {
            target_player_id,
            limited_id,
            force = 1,
            state,
            seed = 77,
        };
        who.Call("pvp/startReserve", fields);
        who.Call("pvp/startValidate", fields);
        return who.Call<Pvp_ZizireruResult>("pvp/zizireruResult", fields).data;
    }
}
