using System.Globalization;

namespace Orrisfall.Game;

// An end of DateTime.MinValue or DateTime.MaxValue is one that is not shown, and leaves the caller's text alone.
public sealed partial class QuestDataProcess
{
    private const int DaysInWeek = 7;

    private static readonly string[] WeekdayTitles =
    [
        "label_sunday_quest",
        "label_monday_quest",
        "label_tuesday_quest",
        "label_wednesday_quest",
        "label_thursday_quest",
        "label_friday_quest",
        "label_saturday_quest",
    ];

    public static bool IsOpenQuest(master_questRow quest, DayOfWeek day) => quest.IsHeldOn(day);

    public static bool IsShownEnd(DateTime end) => end != DateTime.MinValue && end != DateTime.MaxValue;

    /// <summary>
    /// Writes the time left until <paramref name="end"/> twice a second, until it is stopped. The span is taken from
    /// the server clock once, and then counted down by real time, so that a reply that sets the clock moves nothing.
    /// </summary>
    public static IEnumerator coCountDown(DateTime end, Action<string> show)
    {
        var startedAt = Time.RealElapsed;
        var span = (float)(end - Now).TotalSeconds;
        while (true)
        {
            show(SB.Countdown(TimeSpan.FromSeconds(span - (Time.RealElapsed - startedAt))));
            yield return Wait.Seconds(0.5f);
        }
    }

    /// <summary>The first midnight at which a daily quest is no longer held.</summary>
    public DateTime GetRemainTimeOfLimitedQuest(master_questRow quest, ref string remainString)
    {
        var today = Now.Date;
        var daysHeld = Enumerable
            .Range(0, DaysInWeek)
            .TakeWhile(ahead => IsOpenQuest(quest, today.AddDays(ahead).DayOfWeek))
            .Count();
        return daysHeld switch
        {
            0 => DateTime.MinValue,
            DaysInWeek => DateTime.MaxValue,
            _ => Describe(today.AddDays(daysHeld), ref remainString),
        };
    }

    public DateTime GetRemainTimeOfEventQuest(master_questRow quest, ref string remainString)
    {
        var end = TableDate.Parse(quest.end_at);
        return Now > end ? DateTime.MaxValue : Describe(end, ref remainString);
    }

    public string GetDailyQuestString(DayOfWeek day) =>
        WeekdayTitles.ElementAtOrDefault((int)day) is { } key ? SystemString.Get(key) : "";

    private static DateTime Describe(DateTime end, ref string remainString)
    {
        remainString = SB.Countdown(end - Now);
        Log.Info($"End:{TableDate.Format(end)} / {remainString}");
        return end;
    }
}
