namespace Orrisfall.Tests;

public sealed class ServerChoiceTests
{
    [Fact]
    public void With_no_open_server_recommended_a_new_account_enters_the_newest_open_one()
    {
        const string columns =
            "id | region | name | type | congested_count | full_count | is_recommended | is_account_creating_lock | started_at";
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
}
