/*
 * Checks that presents are credited once, to the right player and within their time, and that the
 * home badge follows them. Tests put presents in with SendItem, then use Receive for the result
 * code of a claim and Ids for the contents of one tab. The gold balance is read before and after,
 * because a successful code alone does not show how much was paid.
 */
using Orrisfall.Server;

namespace Orrisfall.Tests;

public sealed class PresentServerTests : IDisposable
{
    private const int Gold = 2;

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_present_is_handed_over_once_and_only_to_its_owner()
    {
        var (owner, other) = (server.LogIn(), server.LogIn());
        var id = owner.Read(player => player.Presents.SendItem("Gift", Gold, 500).id);
        var before = owner.Data.game_coin_1;

        // The refused attempt must leave the present in place, since the owner takes it next.
        Assert.Equal(Errors.NotFound, Receive(other, id));
        // The id is doubled within one request, yet the balance below grows by 500 and not 1,000.
        Assert.Equal(0, Receive(owner, id, id));
        server.Restart();
        Assert.Equal(Errors.AlreadyDone, Receive(owner, id));

        Assert.Equal(before + 500, owner.Data.game_coin_1);
        // Receiving moves the present from the NoLimit tab to the Receive tab.
        Assert.Equal([id], Ids(owner, PresentType.Receive));
        Assert.DoesNotContain(id, Ids(owner, PresentType.NoLimit));
    }

    [Fact]
    public void An_expired_present_is_refused_but_does_not_hold_up_its_page()
    {
        var client = server.LogIn();
        var brief = client.Read(player => player.Presents.SendItem("Gift", Gold, 500, TimeSpan.FromMinutes(1)).id);
        var lasting = client.Read(player => player.Presents.SendItem("Gift", Gold, 7, TimeSpan.FromDays(1)).id);
        var before = client.Data.game_coin_1;
        Assert.Contains(brief, Ids(client, PresentType.Limit));
        server.Advance(TimeSpan.FromMinutes(2));

        Assert.DoesNotContain(brief, Ids(client, PresentType.Limit));
        Assert.Equal(Errors.OutOfPeriod, Receive(client, brief));
        // In a mixed request the expired present is skipped instead of failing the call, so only
        // the 7 gold of the lasting one arrives. Alone, the same expired id gives OutOfPeriod.
        Assert.Equal(0, Receive(client, brief, lasting));
        Assert.Equal(before + 7, client.Data.game_coin_1);
    }

    [Fact]
    public void The_badge_is_lit_only_while_a_present_waits()
    {
        var client = server.LogIn();
        bool IsLit() => client.Call<Home_Badge>("home/badge").badge.presentBadge;
        // A request with no ids succeeds and takes nothing, so the badge stays lit by the presents
        // a new player already has.
        Assert.Equal(0, Receive(client));
        Assert.True(IsLit());

        // Both tabs must be emptied, as a present left in either would keep the badge lit.
        Receive(client, [.. Ids(client, PresentType.NoLimit), .. Ids(client, PresentType.Limit)]);
        Assert.False(IsLit());

        server.Settings.DebugEndpoints = true;
        client.Call(
            "debug/presentGrant",
            new
            {
                item_type = 1,
                item_id = 3,
                item_count = 2,
            }
        );
        Assert.True(IsLit());
    }

    private static int Receive(TestClient client, params int[] ids) =>
        client.CodeOf("present/receive", new { present_id_array = string.Join(",", ids) });

    private static List<int> Ids(TestClient client, PresentType tab) =>
        client
            .Call<Present_GetPresentList>("present/getPresentList", new { filter = (int)tab })
            .data.ConvertAll(present => present.id);
}
