/*
 * Walks a new player through the tutorial and checks what moves it on and what it hands out. The
 * main status advances through tutorial/setData, while the later lessons are reported separately
 * through tutorial/setProgress. Each test creates its own server, and PlayTutorialUpTo skips to
 * the point where a lesson's gifts can be compared.
 */
using Orrisfall.Server;

namespace Orrisfall.Tests;

public sealed class TutorialServerTests
{
    [Fact]
    public void Only_reports_move_the_status_and_each_gives_its_share_once()
    {
        using var server = new TestServer();
        var client = server.LogIn();
        // This refused report must not move the status, since the first accepted one below has to
        // reach 7.
        Assert.NotEqual(0, client.CodeOf("tutorial/setData"));

        foreach (var status in (int[])[7, 9, 11, 13, 15, 17, 18, 0])
        {
            // Reading twice before each report shows that reading does not advance anything.
            client.Call<Tutorial_GetData>("tutorial/getData");
            client.Call<Tutorial_GetData>("tutorial/getData");
            client.Call<Tutorial_GetData>("tutorial/setData", new { name = "Moss" });
            Assert.Equal(status, client.Read(player => player.Data.tutorial_status));
        }

        Assert.Equal(Errors.NotAllowed, client.CodeOf("tutorial/setData"));
        // Eight reports leave four units in this order, with none given twice.
        Assert.Equal([2, 3, 4, 31], client.Read(player => player.Roster.All.Select(unit => unit.unit_id).ToList()));
        Assert.Equal(3, client.Read(player => player.Decks.UnitsOf(Decks.Quest).Count));
    }

    [Fact]
    public void The_lessons_bring_their_materials_when_they_begin_and_a_report_gives_nothing()
    {
        using var server = new TestServer();
        var client = server.LogIn();
        (long Books, int Accessories) Held() =>
            client.Read(player => (player.Items.Count(224), player.Accessories.Stacks.Sum(stack => stack.item_count)));
        // The counts are taken just before the lessons, so that the 3 books and 1 accessory can be
        // put down to their beginning.
        client.Change(player => player.PlayTutorialUpTo(MainTutorial.SecondQuestWon));
        var before = Held();
        client.Change(player => player.PlayTutorialUpTo(MainTutorial.Finished));
        var begun = Held();
        Assert.Equal((before.Books + 3, before.Accessories + 1), begun);

        foreach (var type in (int[])[1, 2, 3, 4, 5])
            client.Call<Tutorial_SetProgress>("tutorial/setProgress", new { type, result = 1 });
        // Type 5 is reported again after the restart, so the answer must combine the stored value
        // of 4 with a repeated report.
        server.Restart();
        var progress = client
            .Call<Tutorial_SetProgress>("tutorial/setProgress", new { type = 5, result = 1 })
            .player_data;

        // Type 6 was not reported and stays 0, and the holdings are unchanged by the six reports.
        Assert.Equal((1, 1, 0), (progress.tutorial_value4, progress.tutorial_value5, progress.tutorial_value6));
        Assert.Equal(begun, Held());
        Assert.Equal(Errors.BadRequest, client.CodeOf("tutorial/setProgress", new { type = 7, result = 1 }));
    }
}
