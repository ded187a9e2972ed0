using Account = Orrisfall.Dev.Account;

namespace Orrisfall.Tests;

public sealed class QuestDetailTests
{
    [Fact]
    public void The_drops_are_listed_wave_by_wave_with_the_gold_after_the_first_wave()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenQuest(1);
        var first = TableManager.Instance.WavesOf(1)[0];
        var firstDrops = TableManager.Instance.DropsOf(first).Count;

        var shown = game.All<RewardIcon>()
            .OrderBy(icon => icon.Object.Position.X)
            .Select(icon => icon.itemIcon?.ItemIndex ?? 0)
            .ToList();

        Assert.Equal(TableManager.Instance.GameCoinIndex, shown[firstDrops]);
        Assert.Single(shown, TableManager.Instance.GameCoinIndex);
    }
}
