/*
 * Measures how hard chosen quests are by fighting their waves in auto battle with a party of set
 * size, level and grade, and comparing the outcome with the expected one.
 */
namespace Orrisfall.Tests;

public sealed class QuestDifficultyTests
{
    /// <summary>In the order in which a player is likely to meet them.</summary>
    private static readonly int[] Company = [2, 31, 5, 4, 24];

    [Theory]
    [InlineData(1, 1, 1, 1, true)]
    [InlineData(3, 2, 2, 1, true)]
    [InlineData(10, 4, 7, 1, true)]
    [InlineData(19, 5, 2, 1, false)]
    [InlineData(20, 5, 16, 2, true)]
    [InlineData(29, 5, 12, 1, false)]
    [InlineData(39, 5, 20, 2, false)]
    [InlineData(40, 5, 42, 5, true)]
    [InlineData(1353, 5, 48, 5, true)]
    [InlineData(2004, 5, 42, 5, true)]
    [InlineData(3013, 5, 30, 4, true)]
    public void A_new_party_wins_the_first_quests_and_later_ones_need_grown_units(
        int questId,
        int size,
        int level,
        int grade,
        bool wins
    )
    {
        using var game = GameDriver.Start(Account.Beginner);
        var tables = TableManager.Instance;
        // The first units of Company are taken, each at the asked grade or at its own class_id if
        // that is higher: grade 1 with a class_id of 3 gives 3.
        var party = Company
            .Take(size)
            .SelectMany(id => GameDriver.Heroes(level, Math.Max(grade, tables.unitList[id].class_id), id));
        var waves = QuestBattle.WavesOf(tables.questList[questId], []);
        Prefs.SetInt(DeviceKeys.BattleAuto, 1);

        game.OpenBattle([.. party], waves);

        // Waves are fought in order, and TrueForAll stops at the first one lost.
        Assert.Equal(wins, waves.TrueForAll(_ => WinsWave(game)));
    }

    private static bool WinsWave(GameDriver game)
    {
        var battle = game.WaitForFight();
        game.FightWave();
        return !battle.Living(BattleActor.TeamType.Enemy).Any();
    }
}
