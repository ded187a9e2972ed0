namespace Orrisfall.Tests;

public sealed class QuestDifficultyTests
{
    [Fact]
    public void Probe()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var lines = new List<string>();
        (int Q, int L, int G, int[] U)[] cases = [
            (1,1,1,[2]),(2,1,1,[2]),(2,1,1,[2,31]),(3,2,1,[2,31]),(4,3,1,[2,31]),(6,4,1,[2,31]),(6,4,1,[2,31,5]),(8,6,1,[2,31]),(8,6,1,[2,31,5]),(10,7,1,[2,31,5]),(10,7,1,[2,31,5,4]),(10,1,1,[2,31,5,4,24]),
            (15,10,1,[2,31,5,4,24]),(20,13,1,[2,31,5,4,24]),(20,16,2,[2,31,5,4,24]),(25,17,2,[2,31,5,4,24]),(30,20,2,[2,31,5,4,24]),(30,26,3,[2,31,5,4,24]),(35,26,3,[2,31,5,4,24]),(40,26,3,[2,31,5,4,24]),(40,34,4,[2,31,5,4,24]),(19,5,1,[2,31,5,4,24]),(29,12,1,[2,31,5,4,24]),(39,20,2,[2,31,5,4,24]),(50-10,42,5,[2,31,5,4,24])];
        foreach (var c in cases)
        {
            var stars = Fight(game, c.Q, c.L, c.G, c.U);
            lines.Add($"q{c.Q} L{c.L} G{c.G} n{c.U.Length}: {stars}");
            File.WriteAllLines("/tmp/qdiff.txt", lines);
        }
    }

    private static string Fight(GameDriver game, int questId, int level, int grade, int[] unitIds)
    {
        Prefs.SetInt(DeviceKeys.BattleAuto, 1);
        var party = unitIds.SelectMany(id => GameDriver.Heroes(level, Math.Max(grade, TableManager.Instance.unitList[id].class_id), id)).ToList();
        var waves = QuestBattle.WavesOf(TableManager.Instance.questList[questId], []);
        game.OpenBattle(party, waves);
        var r = "";
        foreach (var _ in waves)
        {
            var battle = game.WaitForFight();
            var t = Time.Elapsed;
            game.FightWave();
            var living = battle.Living(BattleActor.TeamType.Player).ToList();
            r += $" [{Time.Elapsed - t:0}s alive {living.Count} hp {living.Sum(a => (float)a.HP) / party.Sum(u => u.MaxHP):0.00} foes {battle.Living(BattleActor.TeamType.Enemy).Count()}]";
            if (battle.Living(BattleActor.TeamType.Enemy).Any())
                break;
        }
        game.Go(ScreenState.BlackScreen);
        return r;
    }
}
