using Orrisfall.Server;
using Account = Orrisfall.Dev.Account;

namespace Orrisfall.Tests;

public sealed class QuestAreaTests
{
    [Theory]
    [InlineData(7, 140)]
    [InlineData(6, 80)]
    public void The_first_chapter_s_banner_stands_over_its_quest_higher_while_the_quest_awaits_its_first_clear(
        int clearedUpTo,
        float lift
    )
    {
        using var game = GameDriver.Start(Account.Veteran, prepare: player => player.Quests.ClearOnlyUpTo(clearedUpTo));
        game.Tap("btnMainQuest");
        game.WaitForMap();
        Assert.Equal(1, QuestDataProcess.Instance.CurChapterIndex);

        var point = game.All<AreaPoint>().Single(each => each.OriginData.id == QuestDataProcess.Mission01_ID);
        var banners = game.All<UIMissionBanner>();
        var over = Assert.Single(banners, each => each.Object.Parent == point.Object.Parent);
        Assert.Equal(point.Object.LocalPosition + new Vector3(0, lift, 0), over.Object.LocalPosition);
        Assert.Equal(2, banners.Count);

        game.Tap(over, "sprBanner");
        Assert.Contains("UIMissionBanner: article 0", game.Log.Lines);
    }
}
