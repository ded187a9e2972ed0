/*
 * Checks which servers the title offers and which one a new account enters. Each test writes its
 * own master_server rows, boots the game and goes through the title, by the driver's login or by
 * single touches. The outcome is read from the rows on screen, the account's server index and the
 * boot/server requests. The cases differ in the recommended flag, the account-creating lock, the
 * type and the start date.
 */
namespace Orrisfall.Tests;

public sealed class ServerChoiceTests
{
    /// <summary>
    /// Header line for the tables below. The values of each row must follow this order.
    /// </summary>
    private const string columns =
        "id | region | name | type | congested_count | full_count | is_recommended | is_account_creating_lock | started_at";

    [Fact]
    public void Twenty_five_servers_are_listed_ten_to_a_page_after_the_recommended_view()
    {
        var servers = Enumerable
            .Range(1, 25)
            .Select(id =>
                $"{id} | local | Isle {id} | single | 500 | 2000 | {(id == 1 ? 1 : 0)} | 0 | 2024-03-01 00:00:00"
            );
        using var game = new GameDriver(tables: [("master_server", string.Join('\n', [columns, .. servers]))]);
        game.Boot();
        game.LogInAtTitle();
        game.Tap("btnSelectServer");
        game.Advance(0.5f);
        var word = SystemString.Get("word_server");
        // Reads the rows anew at each call, because a touch on a page changes what is listed.
        int[] Shown() => [.. game.All<UIScr_TitleServerListItem>().Select(row => row.ServerId)];

        var pages = game.All<UIScr_TitleServerListMenu>();
        Assert.Equal(
            [SystemString.Get("word_recommended"), $"1-10\n{word}", $"11-20\n{word}", $"21-30\n{word}"],
            pages.Select(page => page.Object.Find("m_labelName")!.Require<Label>().Text)
        );
        // The opening view has two rows, and both hold server 1, the one marked as recommended.
        Assert.Equal([1, 1], Shown());
        game.Tap(pages[2]);
        Assert.Equal(Enumerable.Range(11, 10), Shown());
        // Page 0 is the recommended view, so page 3 starts at server 21. Its label names the full
        // range up to 30, though just five servers are left for it.
        game.Tap(pages[3]);
        Assert.Equal(Enumerable.Range(21, 5), Shown());
    }

    [Fact]
    public void Without_a_recommended_server_the_list_offers_the_oldest_single_one_and_a_pick_there_is_reported()
    {
        using var game = new GameDriver(
            tables:
            [
                (
                    "master_server",
                    $"""
                    {columns}
                    1 | local | Dawnreach | multi | 500 | 2000 | 0 | 0 | 2024-03-01 00:00:00
                    2 | local | Emberhollow | single | 500 | 2000 | 0 | 0 | 2024-09-01 00:00:00
                    3 | local | Old Harbour | single | 500 | 2000 | 0 | 0 | 2023-06-01 00:00:00
                    4 | local | Saltmere | single | 500 | 2000 | 0 | 0 | 2023-06-01 00:00:00
                    """
                ),
            ]
        );
        game.Boot();
        game.LogInAtTitle();
        game.Tap("btnSelectServer");
        game.Advance(0.5f);

        // The first server stands until a single one no later replaces it: of two equally old, the later in the list.
        var rows = game.All<UIScr_TitleServerListItem>();
        // Dawnreach is older than Emberhollow but is of type multi and is passed over. Servers 3
        // and 4 share the oldest date, and 4 wins as the later row.
        Assert.Equal([4, 2], rows.Select(row => row.ServerId));
        game.Tap(rows[0], "m_btnSelect");
        game.WaitUntil(() => AccountManager.Instance.ServerIndex == 4);
        Assert.Contains(game.Log.Lines, line => line.Contains("Singular_Event::Tutorial_02_Server_Recommended"));
    }

    [Fact]
    public void With_no_open_server_recommended_a_new_account_enters_the_newest_open_one()
    {
        // Both rows are locked to new accounts, which rules out the recommended server 1 and the
        // newest server 3. Server 2 is not given here, yet it is the expected choice: the given
        // rows must join the table the game already has, not replace it.
        using var game = new GameDriver(
            tables:
            [
                (
                    "master_server",
                    $"""
                    {columns}
                    1 | local | Dawnreach | single | 500 | 2000 | 1 | 1 | 2024-03-01 00:00:00
                    3 | local | Old Harbour | single | 500 | 2000 | 0 | 1 | 2025-06-01 00:00:00
                    """
                ),
            ]
        );
        game.Boot();
        game.LogInAtTitle();

        Assert.Equal(2, AccountManager.Instance.ServerIndex);
        Assert.Contains("Emberhollow", game.TextOf("labelServerName"));
        Assert.Equal("2", game.Requests.Last("boot/server")["player_server_id"]);
    }

    /// <summary>
    /// With no start date to go by, a new account enters the first open server: a blank choice would ask for server 0,
    /// which no server list holds, and the first login of every new player would be refused.
    /// </summary>
    [Fact]
    public void With_no_server_dated_a_new_account_enters_the_first_open_one()
    {
        using var game = new GameDriver(
            tables:
            [
                (
                    "master_server",
                    $"""
                    {columns}
                    1 | local | Dawnreach | single | 500 | 2000 | 0 | 1 |
                    2 | local | Emberhollow | single | 500 | 2000 | 0 | 0 |
                    3 | local | Old Harbour | single | 500 | 2000 | 0 | 0 |
                    """
                ),
            ]
        );
        game.Boot();
        game.LogInAtTitle();

        // Server 1 is locked, so the first open row is 2. The single request also shows that no
        // other server was tried before it.
        Assert.Equal("2", Assert.Single(game.Requests.FieldsOf("boot/server"))["player_server_id"]);
        Assert.Contains("Emberhollow", game.TextOf("labelServerName"));
    }

    /// <summary>A blank choice would ask for server 0 at every touch, refused each time, with no list to pick from.</summary>
    [Fact]
    public void With_every_server_closed_to_new_players_a_new_account_is_told_so_and_enters_none()
    {
        using var game = new GameDriver(
            tables:
            [
                (
                    "master_server",
                    $"""
                    {columns}
                    1 | local | Dawnreach | single | 500 | 2000 | 1 | 1 | 2024-03-01 00:00:00
                    2 | local | Emberhollow | single | 500 | 2000 | 0 | 1 | 2024-09-01 00:00:00
                    """
                ),
            ]
        );
        game.Boot();
        // The login is touched step by step here, since it is expected to stop at a message and
        // not to reach a server.
        game.WaitForTitle();

        game.Tap("btnTitle");
        game.Tap("toggleAgreetoAllNew");
        game.Tap("btnConfirm");
        game.WaitUntil(() => game.Message != null);

        Assert.Equal(SystemString.Get("msg_no_open_server"), game.Message);
        Assert.Empty(game.Requests.FieldsOf("boot/server"));
        // The title must wait for a touch again, so that the player can retry after closing the
        // message.
        Assert.Equal(UIPopup_TitleTop.LoadingState.TouchWait, game.Title!.State);
    }
}
