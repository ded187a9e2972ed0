/*
 * Checks what the main quest map lays out for the current chapter: its quest points, their stars,
 * the banners above them and the area picture. Each test starts its own game, taps btnMainQuest
 * and waits for the map before it reads any view. Those that change CurChapterIndex or the quest
 * list do so before calling RefreshScreen, because the rebuilt points are drawn from that shared
 * state.
 */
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
        // Cleared up to 7, the banner hangs 140 above its point; cleared up to 6, only 80. The
        // road is trimmed before the map is opened, so the banner is placed from the trimmed
        // progress.
        using var game = GameDriver.Start(Account.Veteran, prepare: player => player.Quests.ClearOnlyUpTo(clearedUpTo));
        game.Tap("btnMainQuest");
        game.WaitForMap();
        Assert.Equal(1, QuestDataProcess.Instance.CurChapterIndex);

        var point = game.All<AreaPoint>().Single(each => each.OriginData.id == QuestDataProcess.Mission01_ID);
        var banners = game.All<UIMissionBanner>();
        // Local positions can be compared only between objects under one parent, so the banner is
        // picked by its point's parent, and exactly one must match.
        var over = Assert.Single(banners, each => each.Object.Parent == point.Object.Parent);
        Assert.Equal(point.Object.LocalPosition + new Vector3(0, lift, 0), over.Object.LocalPosition);
        Assert.Equal(2, banners.Count);

        // The log line proves that the tap reached the banner itself and not something lying over
        // it.
        game.Tap(over, "sprBanner");
        Assert.Contains("UIMissionBanner: article 0", game.Log.Lines);
    }

    [Fact]
    public void The_fourth_chapter_shows_no_banner_even_with_both_banner_quests_left_to_clear()
    {
        using var game = GameDriver.Start(Account.Veteran, prepare: player => player.Quests.ClearOnlyUpTo(6));
        game.Tap("btnMainQuest");
        game.WaitForMap();
        // Banners must show in the first chapter with this same progress, or their absence in the
        // fourth would prove nothing.
        Assert.NotEmpty(game.All<UIMissionBanner>());

        QuestDataProcess.Instance.CurChapterIndex = 4;
        ScreenManager.Instance.Get<QuestAreaScreen>()!.RefreshScreen(4);
        game.Settle();

        // Seeing points of chapter 4 alone shows that the rebuild took place, so the missing
        // banners are not those of an empty map.
        Assert.Equal([4], game.All<AreaPoint>().Select(point => point.OriginData.chapter_id).Distinct());
        Assert.Empty(game.All<UIMissionBanner>());
    }

    [Fact]
    public void Every_quest_point_shows_its_stars_lit_as_far_as_its_grade_and_a_quest_not_reached_shows_them_unlit()
    {
        // Cleared up to 1-8: 1-9 is the quest to play and 1-10 not yet reached.
        using var game = GameDriver.Start(Account.Veteran, prepare: player => player.Quests.ClearOnlyUpTo(8));
        game.Tap("btnMainQuest");
        game.WaitForMap();

        // Failures are gathered and asserted once at the end, so one run names each wrong quest
        // instead of stopping at the first.
        var seen = new List<string>();
        foreach (var point in game.All<AreaPoint>().OrderBy(point => point.OriginData.id))
        {
            var row = point.Object.GetInChildren<StarRow>(includeInactive: true)!;
            var stars = row.Object.Children;
            // A quest without a progress record counts as grade 0: its stars must still be active,
            // but none may carry the lit sprite.
            var lit = point.ProgressData?.clear_result ?? 0;
            if (!row.Object.IsActiveInHierarchy || stars.Count(star => star.IsActive) != QuestRules.BestGrade)
                seen.Add($"quest {point.OriginData.id}: a star is hidden");
            else if (stars.Count(star => star.Require<Sprite>().SpriteName == Chrome.Star) != lit)
                seen.Add($"quest {point.OriginData.id}: not {lit} lit");
        }
        Assert.Equal(10, game.All<AreaPoint>().Count);
        Assert.Null(game.All<AreaPoint>().Single(point => point.OriginData.id == 10).ProgressData);
        Assert.Empty(seen);
    }

    [Fact]
    public void A_rebuilt_area_takes_its_quests_from_the_current_chapter_and_hides_its_picture_until_the_map_shows_it()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.Tap("btnMainQuest");
        game.WaitForMap();
        game.Settle();
        var area = ScreenManager.Instance.Get<QuestAreaScreen>()!;
        var picture = area.Object.Find("area2DBGRoot")!;
        // The picture has to be visible first, or finding it hidden after the refresh would show
        // nothing.
        Assert.True(picture.IsActive);

        QuestDataProcess.Instance.CurChapterIndex = 2;
        // The argument says 1 while the current chapter is 2, so the points found below tell which
        // of the two decides. Nothing settles in between, because the picture is hidden only until
        // the map shows it.
        area.RefreshScreen(1);

        Assert.False(picture.IsActive);
        var chapters = game.All<AreaPoint>().Select(point => point.OriginData.chapter_id).Distinct();
        Assert.Equal([2], chapters);
    }

    /// <summary>
    /// Each of the chapter's records is laid on its quest's point in turn, so of two the later one shows; a record
    /// lights its stars and puts none out.
    /// </summary>
    [Fact]
    public void A_quest_reported_twice_shows_its_later_record_on_its_point()
    {
        using var game = GameDriver.Start(Account.Veteran, prepare: player => player.Quests.ClearOnlyUpTo(8));
        game.Tap("btnMainQuest");
        game.WaitForMap();
        var quests = QuestDataProcess.Instance;
        var list = quests.getMainQuestList()!;
        var cleared = list.First(record => record.quest_id == 1);
        // The new record goes to the end of the list, after the cleared one for the same quest,
        // and its grade of 0 would light no star by itself.
        list.Add(
            new PlayerQuest
            {
                quest_id = 1,
                type = "main",
                clear_count = 0,
                total_count = 1,
                clear_result = 0,
            }
        );
        quests.CurChapterIndex = 1;

        ScreenManager.Instance.Get<QuestAreaScreen>()!.RefreshScreen(1);

        var point = game.All<AreaPoint>().Single(each => each.OriginData.id == 1);
        Assert.NotSame(cleared, point.ProgressData);
        Assert.Equal(0, point.ProgressData!.clear_count);
        var stars = point.Object.GetInChildren<StarRow>(includeInactive: true)!.Object.Children;
        Assert.Equal(cleared.clear_result, stars.Count(star => star.Require<Sprite>().SpriteName == Chrome.Star));
    }
}
