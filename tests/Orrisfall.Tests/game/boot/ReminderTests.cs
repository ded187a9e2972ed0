/*
 * Pausing the game schedules its daily reminders, and this checks the delay worked out for each
 * from the server time and the text in the table.
 */
namespace Orrisfall.Tests;

public sealed class ReminderTests
{
    /// <summary>Only the time of day of the text counts, in whatever form the date and time are written.</summary>
    [Fact]
    public void A_daily_reminder_reads_its_time_of_day_from_any_date_and_time_and_skips_what_is_none()
    {
        using var game = GameDriver.Start(
            tables:
            [
                (
                    "local_notification",
                    """
                    id | type | start_time
                    1 | 0 | 2020-01-01T20:30:00
                    2 | 0 | 2020/01/01 21:15
                    3 | 0 | 06:45:00
                    4 | 0 | at dusk
                    """
                ),
            ]
        );
        var scheduled = ((LoggedNotifications)Phone.Notifications).Scheduled;
        GlobalGameDataProcess.Instance.SetServerTime(ServerDate.ToUnix(new DateTime(2027, 1, 1, 19, 0, 0)));

        Runtime.SetPaused(true);

        // From 19:00, 20:30 is 90 minutes away and 21:15 is 135. 06:45 has passed for the day, so
        // it falls on the next morning, 11 hours 45 minutes later. Row 4 holds no time and gets no
        // reminder.
        Assert.Equal(
            [(1, 90 * 60), (2, 135 * 60), (3, (11 * 60 + 45) * 60)],
            scheduled.Select(reminder => (reminder.Id, reminder.Delay))
        );
        Runtime.SetPaused(false);
    }
}
