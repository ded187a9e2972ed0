namespace Orrisfall.Game;

/// <summary>Keeps the reminders in a list and writes them to the log.</summary>
public sealed class LoggedNotifications : INotifications
{
    public List<Reminder> Scheduled { get; } = [];
    public bool IsInitialized { get; private set; }
    public bool Enabled { get; set; } = true;

    public void Initialize() => IsInitialized = true;

    public void Schedule(Reminder reminder)
    {
        if (!Enabled)
            return;
        Scheduled.RemoveAll(each => each.Id == reminder.Id);
        Scheduled.Add(reminder);
        Log.Info($"Notification in {reminder.Delay} s: {reminder.Title} {reminder.Body}");
    }

    public void CancelAll() => Scheduled.Clear();
}
