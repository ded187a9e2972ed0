using Orrisfall.Server;

namespace Orrisfall.Tests;

/// <summary>
/// The road as a newcomer meets it: the deck that the tutorial leaves, ungrown, against the early quests and each
/// chapter's boss. The first quests are easy, the first boss already asks for the growth of the road, and the later
/// bosses for much more.
/// </summary>
public sealed class QuestCurveTests
{
    [Theory]
    [InlineData(1, true, 0, 20)]
    [InlineData(5, true, 10, 60)]
    [InlineData(9, true, 30, 120)]
    [InlineData(10, false, 20, 180)]
    [InlineData(20, false, 0, 180)]
    [InlineData(30, false, 0, 180)]
    [InlineData(40, false, 0, 180)]
    public void The_tutorials_deck_wins_the_first_quests_and_loses_to_every_boss(
        int questId,
        bool wins,
        int leastSeconds,
        int mostSeconds
    )
    {
        using var game = GameDriver.StartTutorialAt(MainTutorial.Finished);
        List<UnitData> deck =
        [
            .. game.FromServer(player => player.Decks.UnitsOf(Decks.Quest)).Select(unit => new UnitData(unit)),
        ];
        var waves = QuestBattle.WavesOf(TableManager.Instance.questList[questId], []);
        Prefs.SetInt(DeviceKeys.BattleAuto, 1);

        game.OpenBattle(deck, waves);

        Assert.Equal(wins, waves.TrueForAll(_ => WinsWave(game)));
        Assert.InRange(BattleManager.Instance.ElapsedTime, leastSeconds, mostSeconds);
    }

    private static bool WinsWave(GameDriver game)
    {
        var battle = game.WaitForFight();
        game.FightWave();
        return !battle.Living(BattleActor.TeamType.Enemy).Any();
    }
}
