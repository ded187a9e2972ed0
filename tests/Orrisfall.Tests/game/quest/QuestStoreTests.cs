/*
 * Checks how the quest store takes in lists of records, sorts and groups quests, and works out
 * when they close. The constructor boots a bare game and Dispose tears it down; xUnit builds a new
 * instance for each test, so each one begins with its own boot. Tests that depend on time set the
 * server clock first, then feed in records or table rows and read the answers back from the shared
 * store.
 */
namespace Orrisfall.Tests;

public sealed class QuestStoreTests : IDisposable
{
    private readonly GameDriver game = new();

    public QuestStoreTests() => game.BootBare();

    private static QuestDataProcess Quests => QuestDataProcess.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_newest_chapter_is_never_lowered_and_records_are_replaced_but_never_added()
    {
        SetClock(new(2027, 4, 30));
        Assert.Equal(-1, Quests.MaxChapterNo);
        Quests.SetMainQuestList([
            new() { quest_id = 10, clear_count = 1 },
            new() { quest_id = 11 },
            new() { quest_id = 99999 },
        ]);
        Assert.True(Quests.IsBeginChapterOfMainQuest());
        Assert.Null(Quests.GetClearMainQuestList(11, onlyClear: true));

        // Quest 11 is in the list, so its record is replaced, and its total_count of 1 ends the
        // beginning of the chapter. Quest 12 is not, so its record is dropped and reads back as
        // null.
        Quests.SetPlayerQuest(11, new() { quest_id = 11, total_count = 1 });
        Quests.SetPlayerQuest(12, new() { quest_id = 12 });
        Assert.False(Quests.IsBeginChapterOfMainQuest());
        Assert.Null(Quests.GetQuestProgress(12));

        // This list reaches only quest 1, yet the chapter number gained from the first list
        // stands.
        Quests.SetMainQuestList([new() { quest_id = 1 }]);
        Assert.Equal(2, Quests.MaxChapterNo);
    }

    [Fact]
    public void There_is_no_main_list_until_one_arrives_and_a_chapter_joins_the_callers_sorted_list()
    {
        Assert.Null(Quests.getMainQuestList());
        Assert.Null(Quests.GetClearMainQuestList(3, onlyClear: false));

        Quests.SetMainQuestList([
            new() { id = 1, quest_id = 14 },
            new() { id = 2, quest_id = 3 },
            new() { id = 3, quest_id = 12 },
            new() { id = 4, quest_id = 99999 },
        ]);
        List<PlayerQuest> list = [new() { id = 10, quest_id = 11 }, new() { quest_id = 12 }, new() { quest_id = 13 }];
        Quests.GetProgressMainQuestList(2, list);

        // Each goes in after those of an equal quest id.
        Assert.Equal(
            [(11, 10), (12, 0), (12, 3), (13, 0), (14, 1)],
            list.Select(record => (record.quest_id, record.id))
        );
    }

    [Fact]
    public void Groups_keep_the_order_in_which_they_arrive()
    {
        Quests.SetEventQuestList([
            .. new[] { 3011, 3001, 99999, 4001, 3012 }.Select(id => new PlayerQuest { quest_id = id }),
        ]);

        // Quest 4002 is not among the arrivals and still gets a tab, while 99999 gets 0, which is
        // also the index of the first tab.
        Assert.Equal([0, 0, 2, 0], new[] { 3012, 3001, 4002, 99999 }.Select(Quests.GetEventQuestTabIndex));
        Assert.Equal((0, 3), (Quests.GetMaxDailyLimitCount(3012), Quests.GetMaxDailyLimitCount(3013)));
    }

    [Fact]
    public void A_daily_quest_ends_at_the_midnight_after_its_last_day_in_a_row()
    {
        // 30 April 2027 is a Friday, so a quest open only at the weekend is closed now and yields
        // MinValue. Nine seconds are left before midnight.
        SetClock(new(2027, 4, 30, 23, 59, 51));
        var weekend = new master_questRow { holding_status_saturday = "open", holding_status_sunday = "open" };
        var text = "untouched";

        Assert.Equal(DateTime.MinValue, Quests.GetRemainTimeOfLimitedQuest(weekend, ref text));
        Assert.Equal(
            DateTime.MaxValue,
            Quests.GetRemainTimeOfLimitedQuest(TableManager.Instance.questList[2001], ref text)
        );
        Assert.Equal(
            DateTime.MaxValue,
            Quests.GetRemainTimeOfEventQuest(new() { end_at = "2027/4/1 0:00:00" }, ref text)
        );
        Assert.Equal("untouched", text);

        weekend.holding_status_friday = "open";
        // Friday, Saturday and Sunday now form one run that ends as Monday begins: 9 seconds of
        // today plus two full days make 48 hours, 0 minutes and 9 seconds.
        Assert.Equal(new DateTime(2027, 5, 3), Quests.GetRemainTimeOfLimitedQuest(weekend, ref text));
        Assert.Equal("48:0:09", text);
    }

    /// <summary>
    /// 3900 seconds are 1 hour and 5 minutes, each written with two digits; zero hours or minutes
    /// shrink to a single 0, while seconds keep two. At 0 seconds left the end itself is still
    /// returned, not the MaxValue given for an event already past.
    /// </summary>
    [Theory]
    [InlineData(3900, "01:05:00")]
    [InlineData(9, "0:0:09")]
    [InlineData(0, "0:0:00")]
    public void The_time_left_of_an_event_spends_its_hours_and_minutes_as_one_digit(int secondsLeft, string shown)
    {
        var now = new DateTime(2027, 4, 30, 12, 0, 0);
        SetClock(now);
        var text = "untouched";
        var end = now.AddSeconds(secondsLeft);

        Assert.Equal(end, Quests.GetRemainTimeOfEventQuest(new() { end_at = $"{end:yyyy/M/d H:mm:ss}" }, ref text));
        Assert.Equal(shown, text);
    }

    [Fact]
    public void A_chapter_is_open_from_the_very_second_it_starts()
    {
        var start = new DateTime(2027, 4, 30, 12, 0, 0);
        SetClock(start);
        var chapter = TableManager.Instance.chapterList.GetRow(2)!;
        chapter.start_at = $"{start:yyyy/M/d H:mm:ss}";

        Quests.SetMainQuestList([new() { quest_id = TableManager.Instance.mainQuestDictionary[2][0].id }]);

        Assert.Equal(2, Quests.MaxChapterNo);
    }

    private static void SetClock(DateTime utc) =>
        GlobalGameDataProcess.Instance.SetServerTime((long)(utc - DateTime.UnixEpoch).TotalSeconds);
}
