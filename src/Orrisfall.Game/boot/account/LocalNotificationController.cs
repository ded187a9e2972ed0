namespace Orrisfall.Game;

/// <summary>Schedules the game's reminders when the player leaves, and takes them back when the player returns.</summary>
public sealed class LocalNotificationController : Component
{
    private const int SecondsPerDay = 86400;

    private enum Kind
    {
        Daily,
        ActionPointsFull,
        FacilityRefilled,
    }

    public static void CancelAll()
    {
        Phone.Notifications.CancelAll();
        Log.Info("Cancel All Local Notification");
    }

    /// <summary>The text before the first "#" is the title, the text up to the next "#" the body; more is dropped.</summary>
    public static (string Title, string Body) GetPushText(int push_id)
    {
        var pieces = (Tables.string_local_notificationList.GetRow(push_id)?.str_ja ?? "").Split('#');
        return (pieces[0], pieces.ElementAtOrDefault(1) ?? "");
    }

    public void Refresh(bool pause)
    {
        if (!Phone.Notifications.IsInitialized || !Account.HasPlayer)
            return;
        if (!pause)
        {
            CancelAll();
            return;
        }

        foreach (var row in Tables.local_notificationList.Rows)
        {
            if (SecondsUntil(row) is not { } delay)
                continue;
            Log.Info($"Push ID:{row.id}");
            var daily = (Kind)row.type == Kind.Daily;
            Log.Info(daily ? $"Add : {delay}" : $"Add:{delay}");
            var (title, body) = GetPushText(row.id);
            if (daily || delay >= 1)
            {
                var first = (int)Math.Round(delay, MidpointRounding.ToEven);
                Phone.Notifications.Schedule(new Reminder(row.id, first, SecondsPerDay, title, body));
            }
            Log.Info(title);
            Log.Info(body);
        }
    }

    protected override void OnApplicationPause(bool paused) => Refresh(paused);

    /// <summary>
    /// 0 when there is nothing to remind of; null for a row that names no reminder the game knows, or a daily one whose
    /// time is no date and time.
    /// </summary>
    private static double? SecondsUntil(local_notificationRow row) =>
        (Kind)row.type switch
        {
            Kind.Daily when GlobalUtils.CanParseDateTime(row.start_time) => SecondsUntil(
                GlobalUtils.ParseDateTime(row.start_time)
            ),
            Kind.ActionPointsFull => GD.GetAPRecoveryTime(),
            Kind.FacilityRefilled => GD.Instance.ShortestFacilityRechargingTime,
            _ => null,
        };

    /// <summary>Until the next time of day of a reminder by the server's clock, in UTC: today's, or else tomorrow's.</summary>
    private static double SecondsUntil(DateTime timeOfDay)
    {
        var now = GlobalGameDataProcess.Instance.ServerTime;
        var target = new DateTime(now.Year, now.Month, now.Day, timeOfDay.Hour, timeOfDay.Minute, timeOfDay.Second);
        if (now >= target)
            target = target.AddDays(1);
        return (target - now).TotalSeconds;
    }
}
