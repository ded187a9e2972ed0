/*
 * Plays the game from the tutorial to quest 40 through a Traveller, then compares what the journey
 * left on the server with what was done. The calls share one game and build on each other, so
 * their order is part of the test.
 */
using Orrisfall.Server;
using Xunit.Abstractions;

namespace Orrisfall.Tests;

public sealed class JourneyTests(ITestOutputHelper output)
{
    private const int LastQuest = 40;
    private const string Greeting = "The gate is open!";

    private static readonly DateTime FirstLaunch = new(2025, 6, 2, 9, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void A_newcomer_finishes_the_story_by_taps_in_some_hours_but_only_by_growing_units()
    {
        // A cold cache loads in the same frames whichever tests ran before, and no slow reply moves the clock.
        using var game = new GameDriver(coldCache: true) { Patience = TimeSpan.FromMinutes(5) };
        game.Host.Now = FirstLaunch;
        var traveller = new Traveller(game, output.WriteLine);

        traveller.PlayTutorial();
        traveller.PressOnWithoutGrowing(mostDefeats: 5);
        // Five defeats must stop an ungrown party somewhere from quest 9 to 19. The upper bound
        // also leaves TravelTo(20) at least one quest to win.
        Assert.InRange(traveller.Cleared, 9, 19);

        traveller.Chat(Greeting);
        traveller.BuyInShop();
        traveller.TravelTo(20);
        traveller.FightInArena();
        traveller.TravelTo(LastQuest);

        Assert.InRange(traveller.TimeTaken.TotalHours, 2, 8);
        game.OnServer(player =>
        {
            Assert.Contains(ChatRooms.History(player, ChatRules.WorldRoom), line => line.message == Greeting);
            Assert.Contains(player.Missions.Listed, mission => mission.status == MissionStatus.Received);
            Assert.True(player.Roster.All.Count() >= 10);
            Assert.True(player.Tables.facilityList.Rows.Count(row => player.Estate.Find(row.id) != null) >= 5);
            // The client's own gold must agree with the server's after all the earning and
            // spending.
            Assert.Equal(player.Data.game_coin_1, game.Player.game_coin_1);
        });
    }
}
