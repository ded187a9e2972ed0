/*
 * Checks the rules for founding unions and for the officer and servant ties inside a family.
 * Requests between two logged-in players wait until the receiver answers, while computer players,
 * the world's residents, agree within the same call. The tests therefore follow the first kind
 * through the waiting list and read the second kind's outcome straight from the result code.
 */
using Orrisfall.Server;

namespace Orrisfall.Tests;

public sealed class UnionServerTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void Only_its_receiver_can_answer_a_request_and_agreeing_brings_the_servant_into_the_union()
    {
        var (officer, servant) = (server.LogIn(), server.LogIn());
        officer.Call("union/create", new { name = "Larks" });
        officer.Call("union/servantRequest", new { servant_id = servant.Id });
        Assert.Equal(Errors.AlreadyRequested, officer.CodeOf("union/servantRequest", new { servant_id = servant.Id }));
        var waiting = servant.Call<Union_ServantRequestList>("union/servantRequestList").servantRequestList;
        // The answer needs the request's own id, which the receiver looks up by the sender.
        var answer = new { union_servant_request_id = waiting.Single(each => each.player_id == officer.Id).id };

        // The sender cannot agree on the receiver's behalf, and trying must not use the request
        // up.
        Assert.Equal(Errors.RequestGone, officer.CodeOf("union/servantAgree", answer));
        servant.Call("union/servantAgree", answer);
        // Agreeing consumes the request, so there is nothing left to cancel.
        Assert.Equal(Errors.RequestGone, servant.CodeOf("union/servantCancel", answer));

        server.Restart();
        var family = officer.Call<Union_MyFamilyList>("union/myFamilyList", new { player_id = officer.Id }).data;
        Assert.Equal(servant.Id, Assert.Single(family.servant).player.player_unit.player_id);
        Assert.Equal("Larks", servant.Call<Union_GetData>("union/getData", new { servant.Data.union_id }).data.name);
    }

    [Fact]
    public void Computer_players_agree_at_once_within_the_rules_of_a_family()
    {
        var client = server.LogIn();
        // At least six residents without a union are needed, and indexes 4 and 5 must lie beyond
        // those taken as servants, so this holds only while MostServants is at most 4.
        var free = client.Read(player =>
            player.World.Residents.Where(each => each.Data.union_id == 0).Select(each => each.Id).ToList()
        );
        // The role fills both the path and the field name, so "servant" calls union/servantRequest
        // with servant_id.
        int Ask(string role, long id) =>
            client.CodeOf($"union/{role}Request", new Dictionary<string, long> { [$"{role}_id"] = id });

        Assert.All(free.Take(Family.MostServants), id => Assert.Equal(0, Ask("servant", id)));
        Assert.Equal(Errors.FamilyFull, Ask("servant", free[4]));
        // The first resident already serves this player and so cannot become the officer too.
        Assert.Equal(Errors.CannotServe, Ask("officer", free[0]));
        Assert.Equal(Errors.NotOneself, Ask("officer", client.Id));
        // Cut to 32 bits this id would equal free[4], so the lookup must use all 64.
        Assert.Equal(Errors.PlayerNotFound, Ask("officer", (1L << 32) + free[4]));
        Assert.Equal(0, Ask("officer", free[4]));
        Assert.Equal(Errors.AlreadyServing, Ask("officer", free[5]));

        // The client never founded a union; agreeing gave it one, shared with its servants.
        Assert.NotEqual(0, client.Data.union_id);
        Assert.Equal(client.Data.union_id, client.Read(player => player.World.GetPlayer(free[0]).Data.union_id));
    }

    [Fact]
    public void A_union_needs_a_name_of_its_own_and_keeps_its_master()
    {
        var (first, second) = (server.LogIn(), server.LogIn());
        first.Call("union/create", new { name = "Larks" });

        Assert.Equal(Errors.AlreadyInUnion, first.CodeOf("union/create", new { name = "Owls" }));
        // Names are compared without regard to case or the leading space, so this equals Larks.
        Assert.Equal(Errors.UnionNameTaken, second.CodeOf("union/create", new { name = " larks" }));
        Assert.Equal(Errors.BadText, second.CodeOf("union/create", new { name = "" }));
        second.Call("union/create", new { name = "Owls" });
        // The master of Owls may not become a servant in another player's family.
        Assert.Equal(Errors.CannotServe, second.CodeOf("union/officerRequest", new { officer_id = first.Id }));
    }
}
