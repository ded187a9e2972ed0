/*
 * Checks how accounts are found, split over game servers and linked to outside users, by sending
 * real requests to a server. xUnit builds the class anew for each test, so no account or link
 * carries over from one test to the next. Call fails the test on a refusal, so expected refusals
 * go through CodeOf, which returns the reply's code.
 */
using System.Net;
using Orrisfall.Server;

namespace Orrisfall.Tests;

public sealed class AccountServerTests : IDisposable
{
    private const int ClosedServer = 3;

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void Credentials_find_their_account_and_wrong_ones_get_401()
    {
        var first = server.Connect().LogIn();

        Assert.Equal(first.playerManage.id, server.Connect().LogIn(first.playerAuth).playerManage.id);
        Assert.NotEqual(first.playerManage.id, server.Connect().LogIn().playerManage.id);
        // Neither an empty record nor the right hash with a wrong sign may log in. This refusal is
        // an HTTP status, not a code in the reply, so the client throws before it opens the body.
        foreach (
            var wrong in new PlayerAuth[]
            {
                new(),
                new() { hash = first.playerAuth.hash, sign = "guess" },
            }
        )
            Assert.Equal(
                HttpStatusCode.Unauthorized,
                Assert.Throws<HttpRequestException>(() => server.Connect().LogIn(wrong)).StatusCode
            );
    }

    [Fact]
    public void Each_server_has_its_own_player_and_a_closed_one_takes_nobody_new()
    {
        var client = server.LogIn(veteran: true);

        Assert.Equal(Errors.ServerClosed, client.CodeOf("boot/server", new { player_server_id = ClosedServer }));
        Assert.Equal(Errors.NotFound, client.CodeOf("boot/server", new { player_server_id = 0 }));
        var second = client.Call<Boot_server>("boot/server", new { player_server_id = 2 });
        var first = client.Call<Boot_server>("boot/server", new { player_server_id = 1 });

        Assert.Equal("1,2", first.playerManage.player_server_id_list);
        Assert.Equal((0, 1), (first.playerData.tutorial_status, second.playerData.tutorial_status));
    }

    [Fact]
    public void A_linked_user_belongs_to_one_account_until_the_link_is_moved()
    {
        var (owner, other) = (server.LogIn(), server.LogIn());
        var link = new
        {
            link_sns_id = "user",
            provider = 2,
            cancel = 0,
        };
        // Asks as the other account who holds the link. With authFlag 1 the sign comes back empty;
        // with 0 the credentials are complete enough to log in as the owner.
        Data_LinkFlag.LinkData Ask(int authFlag) =>
            other.Call<Data_LinkFlag>("data/linkFlag", new { link.link_sns_id, authFlag }).data;
        owner.Call("data/link", link);

        Assert.Equal(Errors.AlreadyLinked, other.CodeOf("data/link", link));
        Assert.Empty(Ask(authFlag: 1).playerAuth.sign);
        Assert.Equal(owner.Id, server.Connect().LogIn(Ask(authFlag: 0).playerAuth).playerManage.id);

        other.Call("data/updateLink", link);
        Assert.Empty(owner.Call<Data_Linked>("data/linked").data.providers);
        Assert.Equal([2], other.Call<Data_Linked>("data/linked").data.providers);

        // Linking the id "0" takes the provider's link away, even though cancel stays 0.
        other.Call("data/link", link with { link_sns_id = "0" });
        Assert.False(Ask(authFlag: 1).linkFlag);
    }

    [Fact]
    public void Debug_endpoints_are_off_unless_asked_for() =>
        Assert.Equal(Errors.UnknownEndpoint, server.LogIn().CodeOf("debug/getFolderName"));
}
