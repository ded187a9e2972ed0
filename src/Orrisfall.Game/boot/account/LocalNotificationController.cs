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

    /// <summary>The text before the first "#" is the title, and all after it the body.</summary>
    public static (string Title, string Body) GetPushText(int push_id)
    {
        var pieces = (Tables.string_local_notificationList.GetRow(push_id)?.str_ja ?? "").Split('#', 2);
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
            Log.Info((Kind)row.type == Kind.Daily ? $"Add : {delay}" : $"Add:{delay}");
            var (title, body) = GetPushText(row.id);
            if (delay > 0)
                Phone.Notifications.Schedule(new Reminder(row.id, delay, SecondsPerDay, title, body));
            Log.Info(title);
            Log.Info(body);
        }
    }

    protected override void OnApplicationPause(bool paused) => Refresh(paused);

    /// <summary>0 when there is nothing to remind of; null for a row that names no reminder the game knows.</summary>
    private static int? SecondsUntil(local_notificationRow row) =>
        (Kind)row.type switch
        {
            Kind.Daily when GlobalUtils.TryParseDateTime(row.start_time, out var time) => SecondsUntil(time.TimeOfDay),
            Kind.ActionPointsFull => GD.GetAPRecoveryTime(),
            Kind.FacilityRefilled => GD.Instance.ShortestFacilityRechargingTime,
            _ => null,
        };

    private static int SecondsUntil(TimeSpan timeOfDay)
    {
        var seconds = (int)(timeOfDay - GlobalGameDataProcess.Instance.ServerTime.TimeOfDay).TotalSeconds;
        return seconds > 0 ? seconds : seconds + SecondsPerDay;
    }
}
