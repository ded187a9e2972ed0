namespace Orrisfall.Game;

/// <summary>
/// Keeps the reminders in a list and writes them to the log. Like a phone's own service, it keeps its on and off
/// switch from one start of the game to the next, in a file of its own that no clearing of the settings touches.
/// </summary>
public sealed class LoggedNotifications : INotifications
{
    private const string SwitchedOffFile = "notifications.off";

    public List<Reminder> Scheduled { get; } = [];
    public bool IsInitialized { get; private set; }

    public bool Enabled
    {
        get => !File.Exists(SwitchedOffPath);
        set
        {
            if (value)
                File.Delete(SwitchedOffPath);
            else
                File.WriteAllText(SwitchedOffPath, "");
        }
    }

    private static string SwitchedOffPath => Path.Combine(Runtime.Host.DataFolder, SwitchedOffFile);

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
